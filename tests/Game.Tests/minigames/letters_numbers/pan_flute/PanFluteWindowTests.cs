using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Minigames.PanFlute;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.PanFlute;

[Collection("Engine")]
public sealed class PanFluteWindowTests
{
    [SkippableFact]
    public void The_tile_opens_the_pan_flute_whose_rows_are_ordered_by_dragging_to_the_ending_screen_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GamePanFlute);
        var finger = Finger.WindowMouse(window.Backend, window.Step);
        Assert.True(window.StepUntil(() => MinigameController.Instance?.CurrentLevel != null));
        int total = MinigameController.Instance!.LevelsToPlay;
        OrderedItemHandler? level = null;
        for (int levels = 0; levels < total; levels++)
        {
            int round = levels;
            level = PanFluteSessionTests.PlayLevel(window.Step, c => window.StepUntil(c, 30), level, finger, handler =>
            {
                if (round != 0) return;
                // Left alone, the hint's hand shows which worm to carry where.
                Assert.True(window.StepUntil(() => HintSystem.Instance?.DragVisual?.Finger?.ActiveInHierarchy == true, 15));
                window.Step(40);
                window.Screenshot("panflute-hint.png");
                // Mid-level on the first level: a worm held over the spread row.
                // The worm of the rightmost slot, lifted and put back where it stood: it goes home silently.
                int last = handler.CachedSlots.Count - 1;
                var worm = handler.ItemSlotMap.First(p => p.Value == last).Key;
                var home = PanFlutePlay.Centre(worm);
                finger.Down(home);
                finger.SlideTo(home + new Vector3(-0.9f, 0.7f, 0f), 0.2f);
                window.Step(30);
                window.Screenshot("panflute-mid-level.png");
                finger.SlideTo(home, 0.2f);
                finger.Up();
                Assert.True(window.StepUntil(() => !handler.IsMoving));
                // The drag the hand shows, held at its end: the row parts where the worm will go.
                var hint = HintSystem.Instance!.Entries.OfType<HintDrag>().First();
                var start = hint.ObjectCollider!.Transform.Position;
                finger.Down(start);
                finger.SlideTo(new Vector3(hint.Target!.Position.X, hint.Target.Position.Y, start.Z), 0.1f);
                window.Step(20);
                window.Screenshot("panflute-hinted-drag.png");
                finger.Up();
                Assert.True(window.StepUntil(() => !handler.IsMoving));
            });
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null));
        window.Step(120);
        window.Screenshot("panflute-ending.png");
    }
}
