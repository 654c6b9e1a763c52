using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Menu;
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

    /// <summary>
    /// The whole journey twice on the same data: the tile, every level steered to its goal, each next level the one
    /// drawn as the last ended (read under the loader's cover, so no level's end reads a template), the stamp card and
    /// the replay popup, home by its button, and the tile again, whose first level ends into the next as before; and
    /// no error is logged on the way but the finger caterpillar's note of a lift it does not follow. On seed 15 the
    /// last level is the finger level, whose caterpillar still runs under the popup and hears the home tap's lift.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(15)]
    public void From_the_tile_each_level_ends_into_the_one_drawn_for_it_and_the_tile_again_plays_on_the_same_data(int seed)
    {
        using var scene = new FrameScene();
        BravikWorld.Engine.Random.InitState(seed);
        scene.TapTileInMenu(MinigameType.GameAvoidObstacle);
        var madeUnderCover = StepUntilUncovered(scene);
        int levels = MinigameController.Instance!.LevelsToPlay;
        var finger = Finger.Touch(3, scene.Step);

        var first = PlayLevels(scene, finger, levels, seed, madeUnderCover);
        Assert.Equal(levels, first.Distinct().Count());
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null, 60), "the stamp card never showed");
        Assert.True(scene.StepUntil(() => ReplayConfirmPopup.Instance is { IsCountingDown: true } p && p.Transform.Find("UiScale/Replay")!.LocalScale.X >= 1f, 60),
            "the replay popup never counted down");
        Assert.Equal(levels, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameAvoidObstacle));
        AssertNoErrorButLifts(scene);

        TapHomeOnReplayPopup(scene);
        AssertNoErrorButLifts(scene);

        // The tile again, on the data the first session saved.
        MenuSession.TapTile(scene.Step, MinigameType.GameAvoidObstacle);
        madeUnderCover = StepUntilUncovered(scene);
        var again = PlayLevels(scene, finger, 2, seed + levels, madeUnderCover);
        Assert.NotEqual(again[0], again[1]);
        Assert.Equal(levels + 2, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameAvoidObstacle));
        AssertNoErrorButLifts(scene);
    }

    // Home by the replay popup's orange button, seen through its own camera.
    internal static void TapHomeOnReplayPopup(FrameScene scene)
    {
        var popup = ReplayConfirmPopup.Instance!;
        var camera = popup.Transform.Find("PopupCamera")!.GetComponent<Camera>()!;
        var home = camera.WorldToScreenPoint(popup.Transform.Find("UiScale/Home")!.Position);
        InputSimulator.SetTouch(2, new Vector2(home.X, home.Y));
        scene.Step(2);
        InputSimulator.LiftTouch(2);
        Assert.True(scene.StepUntil(() => scene.InMenu && EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true, 30), string.Join("\n", scene.Lines.TakeLast(15)));
    }

    // The finger caterpillar logs every lift of a finger that does not hold it while it runs (a tap on the popup over
    // it too), as designed; any other error fails the journey.
    internal static void AssertNoErrorButLifts(FrameScene scene)
    {
        var others = scene.State.Engine.Log.Errors.Where(static e => !e.Contains("OnTouchUp wrong touchid = ", StringComparison.Ordinal)).ToList();
        Assert.True(others.Count == 0, string.Join("\n", others));
    }

    // Under the cover the workers read the levels' pictures: the virtual clock's frames come far faster than a
    // screen's, so each frame waits for them as the screen's time would. Gives every copy of a thing the game holds
    // once uncovered, the first level's and those made for the later levels.
    internal static HashSet<AvoidObstacleItem> StepUntilUncovered(FrameScene scene)
    {
        for (int frame = 0; frame < 60 * 60 && !(scene.InPlayables && MinigameController.Instance?.CurrentLevel != null && !LwLoader.IsCovering); frame++)
        {
            scene.Step();
            Assert.True(Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1)), "the workers never finished reading");
        }
        Assert.True(MinigameController.Instance?.CurrentLevel != null && !LwLoader.IsCovering, string.Join("\n", scene.Lines.TakeLast(15)));
        return MinigameController.Instance!.GetComponentsInChildren<AvoidObstacleItem>(true).ToHashSet();
    }

    // Once its fills are done, every thing a later level keeps was made under the cover: none is made as a child plays.
    private static void AssertKeepsOnlyCopiesMadeUnderCover(FrameScene scene, AvoidObstacleLevelController level, HashSet<AvoidObstacleItem> madeUnderCover)
    {
        var pool = level.BackgroundController!.Pool;
        Assert.True(scene.StepUntil(() => !pool.IsFilling, 60), "the level's fills never ended");
        var kept = new List<AvoidObstacleItem>();
        pool.GetKept(kept);
        Assert.NotEmpty(kept);
        var made = kept.Where(t => !madeUnderCover.Contains(t)).Select(static t => t.Name).ToList();
        Assert.True(made.Count == 0, $"{level.Name} made {made.Count} copies as it started: {string.Join(", ", made)}");
    }

    // Steers each level to its goal as a child does, and follows it into the next: each next level is the template
    // drawn as the last one ended, neither the level's end nor the next level's build reads a template file, and the
    // next level's things are copies made under the cover.
    private static List<string> PlayLevels(FrameScene scene, Finger finger, int count, int seed, HashSet<AvoidObstacleItem> madeUnderCover)
    {
        var controller = MinigameController.Instance!;
        var templates = controller.CachedLevelGenerator!.GetSource().SelectMany(static g => g.LevelTemplates).ToHashSet();
        // Told on the thread that reads, a worker's read ahead too.
        var read = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Action<string> heard = read.Enqueue;
        Resources.TemplateFileRead += heard;
        var names = new List<string>();
        try
        {
            AvoidObstacleLevelController? level = null;
            for (int i = 0; i < count; i++)
            {
                var previous = level;
                Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null && !ReferenceEquals(level, previous), 60), "no next level");
                names.Add(controller.CurrentLevel!.Name);
                var item = RunnerPlay.Item(level!);
                Assert.True(scene.StepUntil(() => item.CanMove, 10), "the caterpillar never started");
                if (i > 0) AssertKeepsOnlyCopiesMadeUnderCover(scene, level!, madeUnderCover);
                var root = controller.CurrentLevel!;
                int ended = 0;
                Action onEnd = () => ended++;
                controller.OnEndLevelAction += onEnd;
                RunnerPlay.PlayToGoal(level!, finger, scene.Step, c => scene.StepUntil(c, 60));
                Assert.True(scene.StepUntil(() => ended > 0, 10), "the level never ended");
                controller.OnEndLevelAction -= onEnd;
                if (i == count - 1 || controller.LevelsToPlay == 0) break;
                // How long the level ran moves the random source with its things; the next level's draw starts afresh.
                BravikWorld.Engine.Random.InitState(seed + i + 1);
                // The draw is made in the frame after the end; the level built from it comes once the outro has played.
                scene.Step(2);
                string drawn = controller.DrawNextLevelTemplate();
                Assert.Contains(drawn, templates);
                Assert.True(scene.StepUntil(() => !ReferenceEquals(controller.CurrentLevel, root), 30), "the next level was never built");
                Assert.Equal(drawn[(drawn.LastIndexOf('/') + 1)..] + "(Clone)", controller.CurrentLevel!.Name);
            }
        }
        finally
        {
            Resources.TemplateFileRead -= heard;
        }
        Assert.True(read.IsEmpty, $"the levels read template files as they were played: {string.Join(", ", read)}");
        return names;
    }
}
