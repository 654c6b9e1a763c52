/*
 * Plays the obstacle runner in a real window, from its menu tile to the ending screen, with a
 * finger that works through the window's mouse. For each level the test waits until a new one is
 * current and its item can move, then hands it to RunnerPlay.PlayToGoal, which steers to the goal
 * and runs the screenshot callback once something has been eaten. EndState describes the session
 * for the last wait's failure message.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Runner;

[Collection("Engine")]
public sealed class ObstacleRunnerWindowTests
{
    [SkippableFact]
    public void The_tile_opens_the_obstacle_runner_whose_first_level_is_steered_by_lane_taps_to_the_ending_screen_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameAvoidObstacle);
        var finger = Finger.WindowMouse(window.Backend, window.Step);
        int total = 0;
        Assert.True(window.StepUntil(() => MinigameController.Instance?.CurrentLevel != null));
        total = MinigameController.Instance!.LevelsToPlay;
        AvoidObstacleLevelController? level = null;
        bool tracksShot = false;
        for (int i = 0; i < total; i++)
        {
            var previous = level;
            // The level just played can still be current here, so a null check alone could hand it
            // back; comparing with previous makes each round wait for another one. In the first
            // round previous is null and any level will do.
            Assert.True(window.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null && !ReferenceEquals(level, previous), 30));
            var item = RunnerPlay.Item(level!);
            Assert.True(window.StepUntil(() => item.CanMove, 15));
            int round = i;
            var current = level!;
            RunnerPlay.PlayToGoal(current, finger, window.Step, c => window.StepUntil(c, 90), () =>
            {
                // Mid-level on the first level: a fruit eaten, things on their way.
                if (round == 0) window.Screenshot("obstacle-runner-mid-level.png");
                // The second level sends the copies the first one kept.
                if (round == 1) window.Screenshot("obstacle-runner-next-level.png");
                // The first tracks level of the session: frogs on the tracks, trees rolling by.
                if (current.BackgroundController is BackgroundControllerByPath && !tracksShot)
                {
                    tracksShot = true;
                    window.Screenshot("obstacle-runner-tracks.png");
                }
            });
        }
        // Arguments are evaluated from left to right, so EndState reads the session after the wait
        // has ended. It runs on success too, which is why it must cope with a controller or
        // tracker that is null.
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null, 30), EndState() + $", {total} level(s) played");
        window.Step(120);
        window.Screenshot("obstacle-runner-ending.png");
    }

    /// <summary>Where the session stands when the ending screen does not come.</summary>
    private static string EndState()
    {
        var controller = MinigameController.Instance;
        var tracker = LevelGoalTracker.Instance;
        return $"no ending screen: level {controller?.CurrentLevel?.Name ?? "none"}, levels left {controller?.LevelsToPlay}, all finished {controller?.HasFinishedAllLevels}, "
            + $"score {tracker?.Score}/{tracker?.Goal}, switching {SceneSwitcher.IsLoading}, loader {LwLoader.IsLoading}, scene {SceneManager.GetActiveScene().Name}";
    }
}
