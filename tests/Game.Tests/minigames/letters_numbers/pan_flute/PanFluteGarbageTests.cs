using BravikWorld.Engine;
using BravikWorld.Minigames.PanFlute;
using BravikWorld.Playables;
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

    [Fact]
    public void The_worms_start_taking_touches_with_a_listener_made_at_set_up()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GamePanFlute);
        OrderedItemHandler? level = null;
        Assert.True(scene.StepUntil(() => (level = PanFlutePlay.Current) != null));
        long made = -1;
        for (int i = 0; i < 1200 && !level!.IsPlaying; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Step();
            if (level.IsPlaying) made = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, made);
    }

    [Fact]
    public void The_hint_system_comes_in_and_starts_its_idle_loop_making_nothing()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GamePanFlute);
        OrderedItemHandler? level = null;
        Assert.True(scene.StepUntil(() => (level = PanFlutePlay.Current) != null && level.IsPlaying));
        var made = level!.GetComponentInParent<TemplateComponentsCache>()!.Transform.GetComponentsInChildren<HintSystem>(true).Single();
        Assert.False(made.IsRunning);

        // The frame it comes in: its idle loop starts, it listens for touches and the first hint is set up.
        long allocated = -1;
        for (int i = 0; i < 300 && !made.IsRunning; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Step();
            if (made.IsRunning) allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Same(made, HintSystem.Instance);
        Assert.IsType<HintDrag>(Assert.Single(made.Entries));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_intro_ends_with_the_hint_system_made_at_set_up()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GamePanFlute);
        OrderedItemHandler? level = null;
        Assert.True(scene.StepUntil(() => (level = PanFlutePlay.Current) != null));
        var root = level!.GetComponentInParent<TemplateComponentsCache>()!.Transform;
        var made = root.GetComponentsInChildren<HintSystem>(true).Single();
        Assert.False(made.GameObject.ActiveSelf);
        Assert.False(level.IsPlaying);

        for (int i = 0; i < 1200 && !level.IsPlaying; i++) scene.Step();
        Assert.True(level.IsPlaying);
        // The hint system comes in a moment after the worms can be moved, and the first hint is set up, where its
        // visuals were 10 KB and its drag entry's waking 2 KB.
        // A frame a collection's pause fell in is left out: the pause can put part of this thread's allocation block
        // on its count (see ThreadGarbage).
        long most = 0;
        for (int i = 0; i < 90; i++)
        {
            var pauses = GC.GetTotalPauseDuration();
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (GC.GetTotalPauseDuration() == pauses) most = Math.Max(most, bytes);
        }

        Assert.Same(made, HintSystem.Instance);
        Assert.True(made.GameObject.ActiveInHierarchy);
        Assert.Equal(root.ChildCount - 1, made.Transform.GetSiblingIndex());
        Assert.True(made.IsRunning);
        Assert.IsType<HintDrag>(Assert.Single(made.Entries));
        Assert.True(most < 4000, $"{most} bytes in a frame");
    }
}
