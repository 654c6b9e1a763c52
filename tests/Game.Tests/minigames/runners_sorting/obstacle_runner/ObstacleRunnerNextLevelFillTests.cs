using BravikWorld.Engine;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Minigames.Runner;

/// <summary>The next level's pool of things, filled over the frames of its start rather than in the frame that builds it.</summary>
public sealed class ObstacleRunnerNextLevelFillTests
{
    [Fact]
    public void From_the_tile_the_next_level_fills_its_pool_over_several_frames_before_its_caterpillar_runs()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameAvoidObstacle);
        AvoidObstacleLevelController? level = null;
        Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null, 60));
        var first = level!;
        Assert.True(scene.StepUntil(() => RunnerPlay.Item(first).CanMove, 10), "the caterpillar never started");
        // The countdown ends the level; the next one is built during play.
        Assert.True(scene.StepUntil(() => !first.GamePlaying, 120), "the countdown never ended");
        Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null && !ReferenceEquals(level, first), 30), "no next level");
        var next = level!;
        Assert.False(LwLoader.IsCovering);
        var pool = next.BackgroundController!.Pool;
        var made = new List<int> { pool.MadeCount };
        bool shown = false;
        while (pool.IsFilling && made.Count < 600)
        {
            scene.Step();
            made.Add(pool.MadeCount);
            // A part's copies are hidden in the frame that makes them.
            var kept = new List<AvoidObstacleItem>();
            pool.GetKept(kept);
            shown |= kept.Count != pool.MadeCount;
            Assert.False(RunnerPlay.Item(next).CanMove && pool.IsFilling, "the caterpillar ran before the pool was full");
        }

        Assert.False(pool.IsFilling, "the pool never filled");
        Assert.False(shown, "a filled copy stayed shown past its frame");
        // Built with few or none, then a few more each frame, over several frames.
        Assert.InRange(made[0], 0, 4);
        Assert.True(made.Count >= 4, $"filled in {made.Count - 1} frames");
        for (int i = 1; i < made.Count; i++) Assert.InRange(made[i] - made[i - 1], 1, 4);
        // The same level's things as when filled at once: every template its full count, kept and hidden.
        var things = new List<AvoidObstacleItem>();
        pool.GetKept(things);
        Assert.Equal(pool.MadeCount, things.Count);
        Assert.All(things, static t => Assert.False(t.GameObject.ActiveSelf));
        var perTemplate = things.GroupBy(static t => t.Name).Select(static g => g.Count()).Distinct().ToList();
        Assert.Single(perTemplate);
        // And it plays: sends take kept things and make none.
        Assert.True(scene.StepUntil(() => RunnerPlay.Item(next).CanMove, 10), "the next level's caterpillar never started");
        int filled = pool.MadeCount;
        scene.Step(10 * 60);
        Assert.True(next.BackgroundController.Items.Count > 0 || !next.GamePlaying, "nothing was sent");
        Assert.Equal(filled, pool.MadeCount);
    }
}
