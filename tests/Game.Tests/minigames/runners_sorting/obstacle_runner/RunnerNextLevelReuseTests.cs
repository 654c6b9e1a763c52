using BravikWorld.House;
using BravikWorld.Engine;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Minigames.EatLetter;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Runner;

/// <summary>The next level of a runner takes the things the level before it kept, reached from the tile as a child plays.</summary>
public sealed class RunnerNextLevelReuseTests
{
    // The frames of the next level's start that only take left copies, for each copy taken: the change's tweens and
    // a few lists' room, where a copy made takes 10-40 KB.
    private const long CarriedCopyBound = 2 * 1024;

    [SkippableTheory]
    [InlineData(MinigameType.GameAvoidObstacle)]
    [InlineData(MinigameType.GameEatLetter)]
    public void From_the_tile_the_next_level_sends_the_things_the_last_one_kept_and_makes_none_while_it_starts(MinigameType game)
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(game);
        AvoidObstacleLevelControllerBase? level = null;
        Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelControllerBase>()) != null, 60));
        var first = level!;
        var root = MinigameController.Instance!.CurrentLevel!;
        Assert.True(scene.StepUntil(() => RunnerPlay.Item(first).CanMove, 15), "the caterpillar never started");
        // Every copy the level makes is made before its caterpillar runs.
        var madeBefore = root.GetComponentsInChildren<AvoidObstacleItem>(true).ToHashSet();
        Assert.NotEmpty(madeBefore);
        // The countdown or the words' time ends the level.
        Assert.True(scene.StepUntil(() => !first.GamePlaying, 120), "the level never ended");
        Assert.True(scene.StepUntil(() => !ReferenceEquals(MinigameController.Instance?.CurrentLevel, root), 30), "no next level");
        var next = RunnerPlay.Current<AvoidObstacleLevelControllerBase>()!;
        Assert.NotSame(first, next);
        // Words are dealt at random: two levels may spell no letter in common.
        Skip.If(first is EatLetterLevelController spelled && next is EatLetterLevelController spelling && !Letters(spelled).Overlaps(Letters(spelling)), "the two levels' words share no letter");
        int playedBefore = DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(game);

        // Frame by frame as the next level fills its pool: the copies it gains, and what the frame made.
        var seen = Kept(next);
        long carriedBytes = 0;
        int carriedFrames = 0, carriedInThem = 0;
        int carried = seen.Count(madeBefore.Contains), fresh = seen.Count - carried;
        for (int frame = 0; frame < 60 * 20 && !(RunnerPlay.Item(next).CanMove && !next.BackgroundController!.Pool.IsFilling); frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var gained = Kept(next).Where(t => !seen.Contains(t)).ToList();
            seen.UnionWith(gained);
            int old = gained.Count(madeBefore.Contains);
            carried += old;
            fresh += gained.Count - old;
            // The level's first frame starts it, whatever it takes.
            if (frame == 0 || old == 0 || old != gained.Count) continue;
            carriedFrames++;
            carriedInThem += old;
            carriedBytes += bytes;
        }

        Assert.True(RunnerPlay.Item(next).CanMove, "the next level's caterpillar never started");
        // Of the things both levels send, the next level keeps the last level's copies; only a thing the last level
        // never sent is made anew. A frame that takes only left copies makes next to nothing.
        Assert.True(carried > 0, $"no copy of the last level's was taken ({fresh} made)");
        // The runner's levels send the same fruit and stones; a letter level may share a letter or two.
        Assert.True(carriedFrames > 0 || next is EatLetterLevelController, "no frame took only left copies");
        Assert.InRange(carriedBytes, 0, carriedInThem * CarriedCopyBound);
        // The copies are the next level's now and outlive the last level.
        Assert.False(EngineObject.IsAlive(root), "the last level stayed");
        var keptNow = Kept(next);
        Assert.All(keptNow.Where(madeBefore.Contains), t => Assert.True(EngineObject.IsAlive(t) && t.Transform.IsChildOf(next.Transform), $"{t.Name} is not the next level's"));
        Assert.All(keptNow, static t => Assert.False(t.GameObject.ActiveSelf));
        // And the level plays on them as on new ones: sent, steered to its goal by lane taps, saved as played, with
        // no copy made meanwhile.
        var controller = MinigameController.Instance!;
        var copies = controller.GetComponentsInChildren<AvoidObstacleItem>(true).ToHashSet();
        var finger = Finger.Touch(3, scene.Step);
        if (next is EatLetterLevelController letters) LetterRunnerSessionTests.PlayLevel(letters, finger, scene.Step, (c, s) => scene.StepUntil(c, s));
        else RunnerPlay.PlayToGoal(next, finger, scene.Step, c => scene.StepUntil(c, 120));
        Assert.Subset(copies, controller.GetComponentsInChildren<AvoidObstacleItem>(true).ToHashSet());
        Assert.True(scene.StepUntil(() => DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(game) > playedBefore, 30), "the next level was not saved as played");
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
    }

    [Fact]
    public void From_the_menu_the_copies_left_by_a_level_go_with_the_game_and_a_second_visit_plays_on_new_ones()
    {
        using var scene = new FrameScene();
        MenuSession.Open(scene.Step);
        scene.Step(60);
        // A second round plays the game again on the data the first one saved.
        for (int round = 1; round <= 2; round++)
        {
            var left = PlayPastTheFirstLevelAndGoHome(scene, round);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Assert.Null(LeftThings.Current);
            Assert.DoesNotContain(left, static w => w.TryGetTarget(out _));
        }
    }

    // Kept apart so no strong reference to the game stays on the test's stack; gives the copies the first level left.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<AvoidObstacleItem>[] PlayPastTheFirstLevelAndGoHome(FrameScene scene, int round)
    {
        MenuSession.TapTile(scene.Step, MinigameType.GameAvoidObstacle);
        AvoidObstacleLevelController? level = null;
        Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null, 60), $"round {round}: no level");
        var first = level!;
        Assert.True(scene.StepUntil(() => RunnerPlay.Item(first).CanMove, 15), $"round {round}: the caterpillar never started");
        // A new visit starts with nothing left: its first level makes its own copies under the cover, and those for
        // the later levels are the game's own.
        Assert.True(LeftThings.Current is not { } ahead || ahead.Transform.IsChildOf(MinigameController.Instance!.Transform), "a copy of the last visit's was left");
        Assert.True(first.BackgroundController!.Pool.MadeCount > 0);
        Assert.True(scene.StepUntil(() => !first.GamePlaying, 120), $"round {round}: the countdown never ended");
        Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null && !ReferenceEquals(level, first), 30), $"round {round}: no next level");
        var next = level!;
        Assert.True(scene.StepUntil(() => RunnerPlay.Item(next).CanMove, 15), $"round {round}: the next caterpillar never started");
        var left = (LeftThings.Current ?? throw new InvalidOperationException("the ended level left nothing"))
            .GetComponentsInChildren<AvoidObstacleItem>(true).Select(static t => new WeakReference<AvoidObstacleItem>(t)).ToArray();
        Assert.NotEmpty(left);
        MenuSession.Tap(scene.Step, PlayablesController.Instance!.ExitButton!);
        Assert.True(scene.StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.Menu.MenuStage>()?.IsInteractive == true, 60), $"round {round}: the menu never came back");
        return left;
    }

    private static HashSet<char> Letters(EatLetterLevelController level)
        => level.Words.SelectMany(static w => w.Word.ToUpperInvariant()).Where(static c => c != ' ').ToHashSet();

    // Every copy a level keeps hidden, of its things and of a letter level's outlines.
    private static HashSet<AvoidObstacleItem> Kept(AvoidObstacleLevelControllerBase level)
    {
        var kept = new List<AvoidObstacleItem>();
        level.BackgroundController!.Pool.GetKept(kept);
        if (level.BackgroundController is EatLetterBackgroundControllerByPath letters) letters.Outlines.GetKept(kept);
        return kept.ToHashSet();
    }
}
