/*
 * Plays a whole treasure hunt session in a real window, from the menu tile to the reward screen,
 * with the mouse as the finger. The loop hands each PlayLevel call the level that the call before
 * it returned, so the rounds have to run in order. Without an X display the test is skipped.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.TreasureHunt;

[Collection("Engine")]
public sealed class TreasureHuntWindowTests
{
    [SkippableFact]
    public void The_tile_opens_the_treasure_hunt_whose_maps_are_flagged_to_the_ending_screen_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameTreasureHunt);
        var finger = Finger.WindowMouse(window.Backend, window.Step);
        int total = MinigameController.Instance!.LevelsToPlay;
        GameObject? level = null;
        for (int levels = 0; levels < total; levels++)
        {
            // The callback captures this copy, made anew each pass, because the loop variable is
            // shared by all passes.
            int round = levels;
            level = TreasureHuntSessionTests.PlayLevel(window.Step, c => window.StepUntil(c, 40), level, finger, wrongFirst: round == 0, _ =>
            {
                if (round > 0) return;
                window.Step(200);
                // Mid-level on the first level: the flags at the dock, the tip over the character, the hint on its way.
                window.Screenshot("treasure-hunt-mid-level.png");
            });
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null));
        window.Step(120);
        window.Screenshot("treasure-hunt-ending.png");
    }
}
