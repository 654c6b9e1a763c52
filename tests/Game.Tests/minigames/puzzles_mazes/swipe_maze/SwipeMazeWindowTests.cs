/*
 * Plays the maze game through the real menu window: it taps the tile, solves each of three boards
 * with MazeSolver, swipes every solved path with a mouse-driven finger and waits for the reward
 * screen. The test skips itself when DISPLAY is unset or empty.
 */
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.PuzzlesMazes;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.PuzzlesMazes;

[Collection("Engine")]
public sealed class SwipeMazeWindowTests
{
    [SkippableFact]
    public void The_tile_opens_the_maze_whose_boards_are_swiped_to_the_ending_screen_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameSwipeMaze);
        var finger = Finger.WindowMouse(window.Backend, window.Step);

        SwipeMazeController? maze = null;
        for (int level = 0; level < 3; level++)
        {
            // Waits for a controller other than the last one, because the solved board can still
            // be current for some steps; without the reference check the loop would solve the same
            // board twice.
            Assert.True(window.StepUntil(() =>
            {
                var current = MinigameController.Instance?.CurrentLevel?.GetComponent<SwipeMazeController>();
                if (current == null || ReferenceEquals(current, maze)) return false;
                maze = current;
                return true;
            }));
            window.Step(90);
            var paths = MazeSolver.Solve(maze!.Configuration!)!;
            for (int pair = 0; pair < paths.Count; pair++)
            {
                // A for loop shares one variable among its closures, so the callback gets its own
                // copy of the pair index.
                int shotPair = pair;
                MazeSwipes.Swipe(finger, maze, paths[pair], cell =>
                {
                    // Mid-level on the first board: one pair glowing, the next line half drawn under the finger.
                    if (level == 0 && shotPair == 1 && cell == Math.Min(2, paths[shotPair].Count - 1)) window.Screenshot("swipe-maze-mid-level.png");
                });
            }
            Assert.All(maze.GoalState.Values, Assert.True);
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null));
        window.Step(120);
        window.Screenshot("swipe-maze-ending.png");
    }
}
