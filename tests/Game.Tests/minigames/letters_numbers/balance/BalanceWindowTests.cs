/*
 * Plays the balance game in a real window, from a tap on its menu tile to the reward screen, with
 * the window's mouse as the finger. The dragging and the checks of each level lie in
 * BalanceSessionTests.PlayLevel, which is handed this window's step functions; the loop here only
 * chains the levels and takes screenshots on the way.
 */
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Minigames.Balance;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Balance;

[Collection("Engine")]
public sealed class BalanceWindowTests
{
    [SkippableFact]
    public void The_tile_opens_the_balance_game_whose_pans_are_filled_by_dragging_to_the_ending_screen_in_the_window()
    {
        // A window needs a display, so without DISPLAY the test counts as skipped, not failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameBalance);
        var finger = Finger.WindowMouse(window.Backend, window.Step);
        Assert.True(window.StepUntil(() => MinigameController.Instance?.CurrentLevel != null));
        int total = MinigameController.Instance!.LevelsToPlay;
        BalanceControl? scale = null;
        for (int level = 0; level < total; level++)
        {
            // The loop variable is shared by all passes, so the callback captures a copy that
            // stays fixed for its level.
            int round = level;
            scale = BalanceSessionTests.PlayLevel(window.Step, c => window.StepUntil(c, 30), scale, finger, _ =>
            {
                // Mid-level on the first level: a distractor on the pan, the beam tilted by it.
                if (round == 0) window.Screenshot("balance-mid-level.png");
            });
            // The last level ends at the finish line, with Rufo cheering.
            if (round == total - 1) window.Screenshot("balance-finish-line.png");
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null));
        window.Step(120);
        window.Screenshot("balance-ending.png");
    }
}
