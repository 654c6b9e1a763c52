/*
 * Plays a whole session of the penguin game in a real menu window, from the tap on its tile to the
 * ending screen. PuffyPinguinSessionTests.PlayLevel does the dragging in each level, while this
 * test supplies the window's stepping, the mouse finger and the screenshots.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Minigames.PuffyPinguin;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.PuffyPinguin;

[Collection("Engine")]
public sealed class PuffyPinguinWindowTests
{
    [SkippableFact]
    public void The_tile_opens_the_penguin_game_whose_penguins_are_dragged_to_their_fish_to_the_ending_screen_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GamePuffyPinguin);
        var finger = Finger.WindowMouse(window.Backend, window.Step);
        // The number of levels is read only once a level exists, as the controller's instance can
        // still be null just after the tap.
        Assert.True(window.StepUntil(() => MinigameController.Instance?.CurrentLevel != null));
        int total = MinigameController.Instance!.LevelsToPlay;
        PointScoreHandler? level = null;
        for (int round = 0; round < total; round++)
        {
            int shot = round;
            // Each round hands in the level that the previous round returned, null in the first.
            level = PuffyPinguinSessionTests.PlayLevel(window.Step, c => window.StepUntil(c, 30), level, finger, _ =>
            {
                // Mid-level on the first level: a penguin has eaten and swollen, the rest of its fish still waits.
                if (shot == 0) window.Screenshot("puffy-pinguin-mid-level.png");
            });
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null));
        window.Step(120);
        window.Screenshot("puffy-pinguin-ending.png");
    }
}
