/*
 * Plays a dumpling dash session in a real window, from the tap on its menu tile to the reward
 * screen, and saves two screenshots on the way. MenuWindowSession owns the window and its
 * stepping; the finger drives that window's mouse. DumplingDashSessionTests.PlayLevel plays one
 * level per loop pass, and the slot it hands back goes into the next call, so the levels must run
 * in order.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.DumplingDash;

[Collection("Engine")]
public sealed class DumplingDashWindowTests
{
    [SkippableFact]
    public void The_tile_opens_dumpling_dash_whose_sums_are_fed_to_the_guest_to_the_ending_screen_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameDumplingDash);
        var finger = Finger.WindowMouse(window.Backend, window.Step);
        Assert.True(window.StepUntil(() => MinigameController.Instance?.CurrentLevel != null));
        int total = MinigameController.Instance!.LevelsToPlay;
        BcSlotCalculate? slot = null;
        for (int levels = 0; levels < total; levels++)
        {
            // A for loop has one variable for all its passes, so the callback captures this copy
            // and keeps its own level's number.
            int round = levels;
            DumplingDashSessionTests.PlayLevel(window.Step, c => window.StepUntil(c, 30), slot, finger, out var played, _ =>
            {
                // Mid-level on the first level: the card, the guest, the plates and a frog on its way.
                if (round == 0) window.Screenshot("dumplingdash-mid-level.png");
            });
            slot = played;
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null));
        window.Step(120);
        window.Screenshot("dumplingdash-ending.png");
    }
}
