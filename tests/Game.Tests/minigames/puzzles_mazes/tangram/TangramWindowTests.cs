/*
 * Plays the tangram in a real window with the mouse, from the menu tile to the ending screen, and
 * saves pictures at chosen moments. The steps follow the game's own timing, so each screenshot
 * depends on the waits before it.
 */
using BravikWorld.House;
using BravikWorld.Minigames.Tangram;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Tangram;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection("Engine")]
public sealed class TangramWindowTests
{
    [SkippableFact]
    public void The_tile_opens_the_tangram_whose_figures_are_dragged_together_to_the_ending_screen_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameTangram);
        var finger = Finger.WindowMouse(window.Backend, window.Step);
        bool Until(Func<bool> condition, double seconds) => window.StepUntil(condition, seconds);

        // The picture opens assembled, then falls apart onto the tray.
        Assert.True(window.StepUntil(() => TangramPlay.CurrentFigure() != null));
        // Few enough frames that the figure is still meant to be whole in the picture.
        window.Step(20);
        window.Screenshot("tangram-assembled.png");

        TangramLevel? figure = null;
        for (int level = 0; level < 3; level++)
        {
            figure = TangramPlay.WaitForFigure(Until, figure);
            // Seven slots give 7 / 2 - 1 = 2, the third piece placed. A single slot would give -1,
            // which Math.Max below lifts to 0.
            int shotAt = figure.GetComponentsInChildren<TangramSlotLoader>().Length / 2 - 1;
            TangramPlay.PlaceAll(finger, figure, i =>
            {
                if (level == 0 && i == Math.Max(0, shotAt)) window.Screenshot("tangram-mid-level.png");
            }, Until);
            if (level == 0)
            {
                // Lets the finished figure show for a while before its picture is taken.
                window.Step(40);
                window.Screenshot("tangram-figure-done.png");
            }
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null));
        window.Step(120);
        window.Screenshot("tangram-ending.png");
    }
}
