/*
 * Plays the puzzle in a real window with a simulated mouse, from the menu tile to the reward
 * screen, and saves screenshots on the way. It belongs to the "Engine" collection, whose tests
 * xUnit does not run in parallel with one another.
 */
using BravikWorld.House;
using BravikWorld.Minigames.Puzzle;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Puzzle;

[Collection("Engine")]
public sealed class PuzzleWindowTests
{
    [SkippableFact]
    public void The_tile_opens_the_jigsaw_whose_pictures_are_dragged_together_to_the_ending_screen_in_the_window()
    {
        // The check comes before the window is opened, so a machine without a display reports a
        // skip and not a failure.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GamePuzzle);
        var finger = Finger.WindowMouse(window.Backend, window.Step);
        bool Until(Func<bool> condition, double seconds) => window.StepUntil(condition, seconds);

        // The picture shows whole, then breaks up onto the rug.
        Assert.True(window.StepUntil(() => PuzzlePlay.CurrentLevel() != null));
        window.Step(30);
        window.Screenshot("puzzle-assembled.png");

        PuzzleLevelController? level = null;
        for (int round = 0; round < 3; round++)
        {
            level = PuzzlePlay.WaitForLoosePieces(Until, level);
            PuzzlePlay.PlaceAll(finger, level, Until, i =>
            {
                // The index counts from zero, so the shot is taken after the second piece of the
                // first picture.
                if (round == 0 && i == 1) window.Screenshot("puzzle-mid-level.png");
            });
            if (round == 0)
            {
                // The shot has to come before the next round's wait, which moves on to another
                // picture.
                window.Step(40);
                window.Screenshot("puzzle-picture-done.png");
            }
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null));
        window.Step(120);
        window.Screenshot("puzzle-ending.png");
    }
}
