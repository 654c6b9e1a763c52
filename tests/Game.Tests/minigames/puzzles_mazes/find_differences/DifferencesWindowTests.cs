/*
 * Plays the differences game in a real window with the mouse, from the menu tile to the reward
 * screen, and takes screenshots on the way. It uses the same DifferencesPlay steps as the headless
 * session test, which checks the scores and misses.
 */
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.FindDifferences;

/// <summary>
/// xUnit does not run the tests of one collection in parallel, so this class never overlaps with
/// others in "Engine".
/// </summary>
[Collection("Engine")]
public sealed class DifferencesWindowTests
{
    [SkippableFact]
    public void The_tile_opens_find_the_differences_whose_scenes_are_tapped_through_to_the_ending_screen_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameFindDifferences);
        var finger = Finger.WindowMouse(window.Backend, window.Step);
        bool Until(Func<bool> condition, double seconds) => window.StepUntil(condition, seconds);

        Engine.GameObject? level = null;
        for (int round = 0; round < 3; round++)
        {
            level = DifferencesPlay.WaitForLevel(Until, level);
            if (round == 0) window.Screenshot("differences-start.png");
            DifferencesPlay.FindAll(finger, level, window.Step, i =>
            {
                // Taken right after the second find of the first round, with at least one
                // difference still open.
                if (round == 0 && i == 1) window.Screenshot("differences-mid-level.png");
            });
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null));
        // Gives the ending screen 120 frames to play before it is captured.
        window.Step(120);
        window.Screenshot("differences-ending.png");
    }
}
