/*
 * Plays a three-level tidy-up session in a real window, from the menu tile to the reward screen,
 * and is skipped when DISPLAY is unset or empty. Each round waits for a new level with items in
 * it, then lets TidyAll drag them home with a simulated mouse until the score reaches the goal.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

[Collection("Engine")]
public sealed class TidyUpRoomWindowTests
{
    [SkippableFact]
    public void The_tile_opens_the_tidy_up_game_whose_items_are_dragged_into_their_rooms_to_the_ending_screen_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameTidyUpRoom);
        var finger = Finger.WindowMouse(window.Backend, window.Step);

        TidyUpRoomLevel? level = null;
        for (int round = 0; round < 3; round++)
        {
            Assert.True(window.StepUntil(() =>
            {
                // Held in a local first, so that level keeps the previous round's level, which the
                // comparison needs, until a new one is ready.
                var current = MinigameController.Instance?.CurrentLevel?.GetComponent<TidyUpRoomLevel>();
                if (current == null || ReferenceEquals(current, level) || current.Trashs.Count == 0) return false;
                level = current;
                return true;
            }));
            window.Step(90);
            var tracker = LevelGoalTracker.Instance!;
            int shot = round;
            TidyDrags.TidyAll(finger, level!, window.Step, () => tracker.Score >= tracker.Goal, drops =>
            {
                // TidyAll reports its running count of drops after each one; only the first drop
                // of the first round is pictured.
                if (shot == 0 && drops == 1) window.Screenshot("tidy-up-room-mid-level.png");
            });
            Assert.Equal(tracker.Goal, tracker.Score);
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null));
        window.Step(120);
        window.Screenshot("tidy-up-room-ending.png");
    }
}
