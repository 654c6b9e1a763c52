using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Minigames.EatLetter;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Runner;

/// <summary>
/// A lane level played as a child plays it: its pool is filled when it starts, the things that end (met or run
/// past) come back for later requests, so play makes no thing, and every thing sent again looks and acts as a new one.
/// </summary>
public sealed class ObstaclePoolTests
{
    [Fact]
    public void Things_that_have_ended_are_sent_again_as_they_were_made()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameAvoidObstacle);
        AvoidObstacleLevelController? level = null;
        Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null, 60));
        var background = level!.BackgroundController!;
        var item = RunnerPlay.Item(level);
        Assert.True(scene.StepUntil(() => item.CanMove, 10), "the caterpillar never started");
        // The level filled its pool when it started: play takes kept things and makes none.
        int filled = background.Pool.MadeCount;
        Assert.True(filled > 0, "the level started with an empty pool");
        var seen = new HashSet<AvoidObstacleItem>(ReferenceEqualityComparer.Instance);
        var lastSent = new List<AvoidObstacleItem>();
        int sent = 0, sentAgain = 0;
        var mismatches = new List<string>();

        // The level watched: the first, then the next, whose sends take the things the first left.
        AvoidObstacleLevelController watched = level;
        void Watch()
        {
            if (!EngineObject.IsAlive(watched)) return;
            var items = watched.BackgroundController!.Items;
            foreach (var thing in items)
            {
                if (thing == null || lastSent.Contains(thing)) continue;
                sent++;
                if (!seen.Add(thing)) sentAgain++;
                Check(thing, mismatches);
            }
            lastSent.Clear();
            lastSent.AddRange(items);
        }

        var finger = Finger.Touch(3, scene.Step);
        RunnerPlay.PlayToGoal(level, finger, frames =>
        {
            for (int i = 0; i < frames; i++)
            {
                scene.Step();
                Watch();
            }
        }, condition => scene.StepUntil(() =>
        {
            Watch();
            return condition();
        }, 60));
        // A goal can come within a few things: the level sends on until it is gone, and those count too.
        scene.StepUntil(() =>
        {
            Watch();
            return sentAgain > 0 || !EngineObject.IsAlive(level);
        }, 20);
        // A level of few sends may have sent each thing once: the next level sends them again.
        if (sentAgain == 0 && scene.StepUntil(() => RunnerPlay.Current<AvoidObstacleLevelController>() is { } next && !ReferenceEquals(next, level), 30))
        {
            watched = RunnerPlay.Current<AvoidObstacleLevelController>()!;
            lastSent.Clear();
            scene.StepUntil(() =>
            {
                Watch();
                return sentAgain > 0;
            }, 30);
        }

        Assert.Empty(mismatches);
        Assert.True(sentAgain > 0, $"none of {sent} things came back");
        Assert.Equal(filled, background.Pool.MadeCount);
        // The finger caterpillar notes each lift of a finger that does not hold it, as designed.
        var errors = scene.State.Engine.Log.Errors.Where(static e => !e.Contains("OnTouchUp wrong touchid = ", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    /// <summary>
    /// A random-start level's sends still due when its time is up come after it (they are not cancelled), once its
    /// pool has left its kept things to the levels after it: such a send takes one of those back rather than making
    /// a thing during play, and it goes back to them when it ends. The send's timing is the random source's, so the
    /// test asks the ended level's pool as that send does.
    /// </summary>
    [Fact]
    public void A_send_due_after_the_time_is_up_takes_a_thing_the_level_kept_and_makes_none()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameAvoidObstacle);
        AvoidObstacleLevelController? level = null;
        Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null, 60));
        var background = level!.BackgroundController!;
        var pool = background.Pool;
        Assert.True(scene.StepUntil(() => RunnerPlay.Item(level).CanMove, 10), "the caterpillar never started");
        var kept = new List<AvoidObstacleItem>();
        pool.GetKept(kept);
        int filled = pool.MadeCount;
        Assert.Equal(filled, kept.Count);
        // The first thing sent names its template and stands where the level's things do.
        AvoidObstacleItem? first = null;
        Assert.True(scene.StepUntil(() => (first = background.Items.FirstOrDefault(static t => t?.Data?.Template != null)) != null, 20), "nothing was sent");
        var template = first!.Data!.Template!;
        var parent = first.Transform.Parent;

        Assert.True(scene.StepUntil(() => !level.GamePlaying, 120), "the countdown never ended");
        var late = pool.Take(template, parent);

        Assert.NotNull(late);
        Assert.Contains(late, kept);
        Assert.Equal(filled, pool.MadeCount);
        Assert.Same(parent, late!.Transform.Parent);
        Assert.True(late.GameObject.ActiveInHierarchy && !late.IsKept, "the thing taken back was not shown");
        Assert.True(Vector3.Distance(template.Root.Transform.LocalScale, late.Transform.LocalScale) < 1e-4f, $"scale {late.Transform.LocalScale}");
        // It ends as a send does: hidden, and left again for the next level.
        late.Initialize(first.Data.Type, first.Data);
        late.Dispose(0f);
        Assert.True(late.IsKept);
        Assert.False(late.GameObject.ActiveSelf);
        Assert.NotSame(parent, late.Transform.Parent);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
    }

    [Fact]
    public void A_letter_level_fills_its_pool_with_its_words_letters_and_makes_none_while_it_is_played()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameEatLetter);
        EatLetterLevelController? level = null;
        Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<EatLetterLevelController>()) != null, 60));
        var pool = level!.LetterBackground!.Pool;
        // A level built out of the loader's cover fills its pool over its first frames.
        Assert.True(scene.StepUntil(() => !pool.IsFilling, 60), "the pool was still filling a second on");
        int filled = pool.MadeCount;
        int letters = level.Words.SelectMany(static w => w.Word.ToUpperInvariant()).Where(static c => c != ' ').Distinct().Count();
        Assert.True(filled >= letters, $"{filled} letters kept for {letters} kinds in the words");
        var finger = Finger.Touch(3, scene.Step);
        LetterRunnerSessionTests.PlayLevel(level, finger, scene.Step, (c, s) => scene.StepUntil(c, s));
        Assert.Equal(filled, pool.MadeCount);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
    }

    [Theory]
    [InlineData(6f, 0.9f, 1.1f, 8)]
    [InlineData(6f, 1f, 2f, 4)]
    [InlineData(6f, 0f, 1f, 0)]
    [InlineData(6f, 1f, 0f, 0)]
    [InlineData(0f, 1f, 1f, 0)]
    public void As_many_are_kept_as_can_be_on_the_way_at_once_and_one_more(float run, float slowest, float interval, int expected)
        => Assert.Equal(expected, ObstaclePool.OutAtOnce(run, slowest, interval));

    [Fact]
    public void A_thing_handed_back_while_fading_and_again_at_its_track_end_is_kept_once_and_its_fading_time_is_void()
    {
        using var engine = new TestEngine();
        var template = Resources.Load<Template>("Minigames/AvoidObstacle/Things/Apple")!;
        var pool = new ObstaclePool();
        var apple = pool.Take(template, null)!;
        apple.Initialize(ObstacleType.Eat, new ObstacleData { Type = ObstacleType.Eat, Speed = new MinMaxRange(1f, 1f) });
        // Out of the play area it fades for a while; its track ends meanwhile.
        apple.Dispose(0.3f);
        engine.Step(3);
        Assert.True(apple.GameObject.ActiveSelf);
        apple.Dispose(0f);
        Assert.True(apple.IsKept);
        Assert.False(apple.GameObject.ActiveSelf);

        var again = pool.Take(template, null)!;
        Assert.Same(apple, again);
        again.Initialize(ObstacleType.Eat, new ObstacleData { Type = ObstacleType.Eat, Speed = new MinMaxRange(1f, 1f) });
        for (int frame = 0; frame < 60; frame++)
        {
            engine.Step();
            pool.Update();
        }
        Assert.True(again.GameObject.ActiveSelf, "the first fading time hid the thing sent again");
        Assert.True(again.IsActive);
        Assert.Equal(1, pool.MadeCount);
        Assert.Empty(engine.Log.Errors);
    }

    /// <summary>On the frame it is sent, a thing stands as its template made it: shown, whole-sized, not kept, and set for its track.</summary>
    private static void Check(AvoidObstacleItem thing, List<string> mismatches)
    {
        var template = thing.Data?.Template;
        if (template == null)
        {
            mismatches.Add($"{thing.Name}: no data");
            return;
        }
        var made = template.Root.GetComponentsInChildren<Transform>(true);
        var now = thing.GetComponentsInChildren<Transform>(true);
        if (made.Length != now.Length) mismatches.Add($"{thing.Name}: {now.Length} nodes, its template {made.Length}");
        for (int i = 1; i < Math.Min(made.Length, now.Length); i++)
        {
            if (Vector3.Distance(made[i].LocalScale, now[i].LocalScale) > 1e-4f) mismatches.Add($"{thing.Name}/{now[i].Name}: scale {now[i].LocalScale}, made {made[i].LocalScale}");
            if (made[i].GameObject.ActiveSelf != now[i].GameObject.ActiveSelf) mismatches.Add($"{thing.Name}/{now[i].Name}: shown {now[i].GameObject.ActiveSelf}");
        }
        if (Vector3.Distance(thing.Transform.LocalScale, template.Root.Transform.LocalScale) > 1e-4f) mismatches.Add($"{thing.Name}: scale {thing.Transform.LocalScale}");
        if (!thing.GameObject.ActiveInHierarchy || thing.IsKept || !thing.IsActive) mismatches.Add($"{thing.Name}: hidden, kept or spent when sent");
    }
}
