using BravikWorld.Engine;
using BravikWorld.Minigames.PanFlute;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.PanFlute;

public sealed class PanFluteGarbageTests
{
    [Fact]
    public void Carrying_a_held_worm_along_the_spread_row_makes_no_garbage_frame_after_frame()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GamePanFlute);
        OrderedItemHandler? level = null;
        Assert.True(scene.StepUntil(() => (level = PanFlutePlay.Current) != null && level.IsPlaying && !level.IsMoving));
        scene.Step(70);
        var finger = Finger.Touch(3, scene.Step);
        var worm = level!.ItemSlotMap.First(static p => p.Value == 0).Key;
        var start = PanFlutePlay.Centre(worm);
        var across = new Vector3(start.X + 2f, start.Y, start.Z);
        finger.Down(start);
        // The pick sound is played and decoded, the row spreads and the slots have stepped aside once each way.
        finger.SlideTo(across, 0.05f);
        finger.SlideTo(start, 0.05f);
        scene.State.Engine.Host.SettleWorkers();
        scene.Step(5);

        // Each frame the finger moves, the worm follows it and the slots beside it step aside.
        long allocated = ThreadGarbage.Measure(() =>
        {
            finger.SlideTo(across, 0.05f);
            finger.SlideTo(start, 0.05f);
        });

        Assert.Same(worm, level.SelectedItem);
        Assert.Equal(0, allocated);
        finger.Up();
    }
}
