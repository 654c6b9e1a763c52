/*
 * Runs the pick-correct game in a real window with a mouse-driven finger, and checks the game's
 * pictures separately. The window test follows the same three-round path as the headless session,
 * borrowing its WaitForLevel, and saves one screenshot mid-level and one at the ending. The
 * picture tests need no window: each name from GamePictures becomes its own case.
 */
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

[Collection("Engine")]
public sealed class PickCorrectWindowTests
{
    /// <summary>
    /// Reported as skipped rather than failed when DISPLAY is unset or empty.
    /// </summary>
    [SkippableFact]
    public void The_tile_opens_the_fish_and_nets_game_whose_fish_are_dragged_into_their_nets_to_the_ending_screen_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GamePickCorrect);
        var finger = Finger.WindowMouse(window.Backend, window.Step);
        DraggableToMatchGroup? area = null;
        for (int round = 0; round < 3; round++)
        {
            area = PickCorrectSessionTests.WaitForLevel(c => window.StepUntil(c), area);
            window.Step(120);
            var tracker = LevelGoalTracker.Instance!;
            // A for variable is shared by closures created in the loop, so the callback captures a
            // per-round copy.
            int shot = round;
            FishDrags.CatchAll(finger, area, window.Step, () => tracker.Score >= tracker.Goal, drops =>
            {
                // The callback receives the drop count; only the second drop of the first round is
                // photographed, giving a picture with the level part done.
                if (shot == 0 && drops == 2) window.Screenshot("pick-correct-mid-level.png");
            });
            Assert.Equal(tracker.Goal, tracker.Score);
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null));
        window.Step(120);
        window.Screenshot("pick-correct-ending.png");
    }
}

public sealed class PickCorrectPictureTests
{
    public static TheoryData<string> Pictures() => GamePictures.Names("PickCorrect");

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_fish_and_net_picture_rasterises_with_paint_an_ink_outline_and_no_text(string file)
    {
        GamePictures.AssertDrawn("PickCorrect", file, 150);
    }
}
