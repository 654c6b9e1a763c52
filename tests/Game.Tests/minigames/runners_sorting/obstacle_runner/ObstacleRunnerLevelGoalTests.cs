using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Runner;

public sealed class ObstacleRunnerLevelGoalTests
{
    /// <summary>
    /// A level scores its goal when its time is up and its things still on the way clear a few seconds later: that
    /// clearing must not score again once the level has ended, or it ends the next level as it opens, or the last one twice.
    /// </summary>
    [Fact]
    public void Each_level_reaches_its_goal_and_ends_once_though_its_things_clear_after_its_end()
    {
        using var scene = new FrameScene();
        // The same levels on every run.
        BravikWorld.Engine.Random.InitState(2);
        scene.LaunchFromMenu(MinigameType.GameAvoidObstacle);
        var controller = MinigameController.Instance!;
        int levels = controller.LevelsToPlay;
        var heard = new List<string>();
        controller.OnReachedGoalAction += () => heard.Add($"goal {controller.CurrentLevel?.Name} {LevelGoalTracker.Instance?.Score}/{LevelGoalTracker.Instance?.Goal} at {Time.TimeSinceStart:F2}");
        controller.OnEndLevelAction += () => heard.Add($"end {controller.CurrentLevel?.Name} at {Time.TimeSinceStart:F2}");
        var finger = Finger.Touch(3, scene.Step);
        AvoidObstacleLevelController? level = null;
        for (int i = 0; i < levels; i++)
        {
            var previous = level;
            Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null && !ReferenceEquals(level, previous), 60));
            var item = RunnerPlay.Item(level!);
            Assert.True(scene.StepUntil(() => item.CanMove, 10), "the caterpillar never started");
            RunnerPlay.PlayToGoal(level!, finger, scene.Step, c => scene.StepUntil(c, 60));
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null, 60));
        // The last level's things clear after it has ended.
        scene.StepSeconds(10);
        string story = string.Join("\n", heard);
        Assert.True(heard.Count(static h => h.StartsWith("goal ", StringComparison.Ordinal)) == levels, story);
        Assert.True(heard.Count(static h => h.StartsWith("end ", StringComparison.Ordinal)) == levels, story);
        Assert.Equal(levels, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameAvoidObstacle));
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
    }
}
