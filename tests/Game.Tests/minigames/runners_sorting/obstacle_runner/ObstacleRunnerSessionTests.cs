using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Runner;

public sealed class ObstacleRunnerSessionTests
{
    [Fact]
    public void A_session_from_the_tile_runs_every_level_by_lane_taps_and_ends_on_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameAvoidObstacle);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        int levels = MinigameController.Instance!.LevelsToPlay;
        var finger = Finger.Touch(3, scene.Step);
        var templates = new List<string>();
        int eaten = 0;
        AvoidObstacleLevelController? level = null;
        for (int i = 0; i < levels; i++)
        {
            var previous = level;
            Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null && !ReferenceEquals(level, previous), 60));
            templates.Add(level!.Name);
            var item = RunnerPlay.Item(level);
            Assert.True(scene.StepUntil(() => item.CanMove, 10), "the caterpillar never started");
            // The countdown shows whole seconds with two digits.
            scene.Step(30);
            Assert.Matches("^[0-9]{2}$", level.Transform.Find("Timer/Seconds")!.GetComponent<TextMesh>()!.Text);
            // The cloud at the top counts every fruit the caterpillar eats (one may go down before the steering starts).
            var stars = level.GetComponentInChildren<AvoidObstaclesRewardTips>(true)!;
            int before = stars.CurrentCount;
            // Found now: on a loaded machine the level may already be gone when its last fruit is counted.
            var cloudCount = level.Transform.Find("Stars/Cloud/Count")!.GetComponent<TextMesh>()!;
            int fruit = RunnerPlay.PlayToGoal(level, finger, scene.Step, c => scene.StepUntil(c, 60));
            eaten += fruit;
            Assert.Equal(before + fruit, stars.CurrentCount);
            if (stars.CurrentCount > 0)
                Assert.Equal(stars.CurrentCount.ToString(System.Globalization.CultureInfo.InvariantCulture), cloudCount.Text);
        }
        // Pictures rasterise on workers meanwhile: a loaded machine may need more frames.
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null, 60),
            $"templates {string.Join(",", templates)}; level {MinigameController.Instance?.CurrentLevel?.Name}; score {LevelGoalTracker.Instance?.Score}/{LevelGoalTracker.Instance?.Goal}\n"
            + string.Join("\n", scene.Lines.TakeLast(15)));
        Assert.Equal(levels, templates.Distinct().Count());
        Assert.True(eaten > levels, $"only {eaten} fruits were eaten in {levels} levels");
        // A lift of a finger that does not hold the caterpillar is logged as designed (a lane tap while it runs).
        ObstacleRunnerLevelGoalTests.AssertNoErrorButLifts(scene);
        Assert.Equal(levels, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameAvoidObstacle));
    }
}
