/*
 * Plays the game through a real window, from tapping its menu tile to the reward screen, with the
 * window's mouse standing in for the finger. Each of the three rounds waits for a new level, sorts
 * it and checks the goal, and two screenshots are taken on the way.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because controllers and
/// trackers are reached through static instances.
/// </summary>
[Collection("Engine")]
public sealed class TrashSortingWindowTests
{
    [SkippableFact]
    public void The_tile_opens_the_trash_sorting_game_whose_items_are_dragged_into_their_bins_to_the_ending_screen_in_the_window()
    {
        // Without a display the test is reported as skipped, not failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameTrashSorting);
        var finger = Finger.WindowMouse(window.Backend, window.Step);

        TrashSortingLevel? level = null;
        for (int round = 0; round < 3; round++)
        {
            Assert.True(window.StepUntil(() =>
            {
                var current = MinigameController.Instance?.CurrentLevel?.GetComponent<TrashSortingLevel>();
                // Rejects the level of the round before, which may still be current, and one that
                // has no items yet.
                if (current == null || ReferenceEquals(current, level) || current.Trashs.Count == 0) return false;
                level = current;
                return true;
            }));
            window.Step(90);
            var tracker = LevelGoalTracker.Instance!;
            // A for variable is shared by the lambdas that capture it, so each round's callback
            // gets its own copy.
            int shot = round;
            TrashDrags.SortAll(finger, level!, window.Step, () => tracker.Score >= tracker.Goal, drops =>
            {
                // Mid-level on the first level: one item swallowed, the next bin still chewing.
                if (shot == 0 && drops == 1) window.Screenshot("trash-sorting-mid-level.png");
            });
            Assert.Equal(tracker.Goal, tracker.Score);
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null));
        window.Step(120);
        window.Screenshot("trash-sorting-ending.png");
    }
}
