/*
 * Plays a full cookies session in a real window, from the tap on the menu tile to the reward
 * screen. One mouse finger serves the whole session, and each pass hands PlayLevel the level it
 * returned before. Two screenshots are taken on the way, one during the first level and one at the
 * ending.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Minigames.Cookies;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Cookies;

[Collection("Engine")]
public sealed class CookiesWindowTests
{
    [SkippableFact]
    public void The_tile_opens_the_cookies_game_whose_comparisons_are_dragged_to_the_ending_screen_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameCookies);
        var finger = Finger.WindowMouse(window.Backend, window.Step);
        Assert.True(window.StepUntil(() => MinigameController.Instance?.CurrentLevel != null));
        int total = MinigameController.Instance!.LevelsToPlay;
        CookiesController? level = null;
        for (int levels = 0; levels < total; levels++)
        {
            // A for loop shares one variable among its lambdas, so the callback captures a copy of
            // its own.
            int round = levels;
            level = CookiesSessionTests.PlayLevel(window.Step, c => window.StepUntil(c, 30), level, finger, _ =>
            {
                // Mid-level on the first level: the plates tapped, a wrong symbol sent home.
                if (round == 0) window.Screenshot("cookies-mid-level.png");
            });
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null));
        // The reward screen has only just come into being here, so it gets 120 steps before its
        // picture is taken.
        window.Step(120);
        window.Screenshot("cookies-ending.png");
    }
}
