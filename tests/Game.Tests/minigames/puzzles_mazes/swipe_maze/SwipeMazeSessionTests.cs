/*
 * Plays the swipe maze inside the mini-game frame, started from the menu. PlayBoard does the work
 * for both tests: it waits for a fresh board, lets MazeSolver find the lines, swipes them and
 * returns the controller, which the next call takes as the board to pass over. One test repeats
 * this for three levels up to the reward screen. The other plays a single board with a sound
 * manager present and asks what is sounding.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.PuzzlesMazes;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Minigames.PuzzlesMazes;

public sealed class SwipeMazeSessionTests
{
    /// <summary>Waits for the next board, then swipes every pair along the solver's lines.</summary>
    internal static SwipeMazeController PlayBoard(FrameScene scene, SwipeMazeController? previous)
    {
        SwipeMazeController? maze = null;
        Assert.True(scene.StepUntil(() =>
        {
            maze = MinigameController.Instance?.CurrentLevel?.GetComponent<SwipeMazeController>();
            // A board is ready when it is not the previous one and at least one cell takes
            // touches. The array holds null where the board has no cell, hence the null checks.
            return maze != null && !ReferenceEquals(maze, previous) && maze.Cells.Cast<Cell?>().Any(c => c?.CellCollider2d is { Enabled: true });
        }), string.Join("\n", scene.Lines.TakeLast(15)));
        // The board slides in between levels; swipe once it has stopped.
        scene.StepSeconds(1);
        var paths = MazeSolver.Solve(maze!.Configuration!);
        Assert.NotNull(paths);
        var finger = Finger.Touch(3, scene.Step);
        // The lines come from one joint solution and share no cell, so a later swipe does not run
        // over an earlier pair.
        foreach (var path in paths!) MazeSwipes.Swipe(finger, maze, path);
        Assert.All(maze.GoalState.Values, Assert.True);
        // The last pair reached the level's goal: the board takes no more touches.
        scene.Step();
        // OfType drops the null entries of missing cells, which would otherwise throw in the
        // check.
        Assert.All(maze.Cells.Cast<Cell?>().OfType<Cell>(), static c => Assert.False(c.CellCollider2d!.Enabled));
        return maze;
    }

    [Fact]
    public void A_session_started_from_the_menu_plays_three_boards_by_swiping_and_ends_on_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameSwipeMaze);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        Assert.Equal(3, MinigameController.Instance!.LevelsToPlay);

        SwipeMazeController? maze = null;
        var boards = new List<string>();
        for (int level = 0; level < 3; level++)
        {
            // The board just finished goes back in, so the wait cannot settle on it; the first
            // round passes null.
            maze = PlayBoard(scene, maze);
            boards.Add(maze.Configuration!.Name);
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        // Three names must differ, so a board repeated within the session fails.
        Assert.Equal(3, boards.Distinct().Count());
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        Assert.Equal(3, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameSwipeMaze));
    }

    [Fact]
    public void With_a_sound_manager_the_intro_voice_music_and_the_bugs_sounds_are_all_found_and_play()
    {
        // Static state outlives a scene, so it is reset before the test and again in the finally
        // block, even when an assertion fails.
        BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        try
        {
            using var scene = new FrameScene();
            // The mini-game scene sets up its own sound manager.
            scene.LaunchFromMenu(MinigameType.GameSwipeMaze);
            Assert.True(scene.StepUntil(() => BravikWorld.InputSound.SoundManagerGame.Instance != null, 3));
            var manager = BravikWorld.InputSound.SoundManagerGame.Instance!;
            Assert.True(scene.StepUntil(() => manager.IsSoundPlaying("VO_Maze_Intro"), 3));
            Assert.Equal("M_Game_Playful", manager.CurrentMusicName);

            var maze = PlayBoard(scene, null);
            // Asked a few frames after the last pair was joined, while its sound is still running.
            Assert.True(manager.IsSoundPlaying("S_Maze_Love"));
            Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
            Assert.NotNull(maze);
        }
        finally
        {
            // The scene is declared inside the try block, so it has been disposed by the time this
            // reset runs.
            BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        }
    }
}
