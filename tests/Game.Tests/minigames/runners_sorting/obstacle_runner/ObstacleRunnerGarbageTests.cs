using BravikWorld.Core;
using BravikWorld.House;
using BravikWorld.Engine;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Minigames.Runner;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Runner;

/// <summary>What an obstacle runner level does again and again while a child plays is made when the level begins.</summary>
public sealed class ObstacleRunnerGarbageTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("1")]
    public void From_the_tile_every_second_the_countdown_will_show_is_laid_out_as_drawn_without_garbage(string? generator)
    {
        using var scene = new FrameScene();
        // A tester's choice of the easy tracks generator opens a tracks level; without one the level is drawn at random.
        if (generator != null) MinigameCommands.DebugMinigame(nameof(MinigameType.GameAvoidObstacle), "0", generator);
        scene.LaunchFromMenu(MinigameType.GameAvoidObstacle);
        AvoidObstacleLevelController? level = null;
        Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null, 60));
        var item = RunnerPlay.Item(level!);
        Assert.True(scene.StepUntil(() => item.CanMove, 10), "the caterpillar never started");
        var timer = level!.Transform.Find("Timer/Seconds")!.GetComponent<TextMesh>()!;
        // Drawn since the level began, so its layout is at the size the camera shows it.
        scene.Step(2);
        string shown = timer.Text;
        int seconds = (int)MathF.Ceiling(level.EndTime - Time.TimeSinceStart);
        Assert.InRange(seconds, 2, 999);
        var texts = Enumerable.Range(0, seconds + 1).Select(static s => AvoidObstacleLevelController.FormatSeconds(s)).ToArray();

        long allocated = ThreadGarbage.Measure(() =>
        {
            foreach (string text in texts)
            {
                timer.Text = text;
                _ = timer.Layout;
            }
        }, attempts: 1);
        timer.Text = shown;

        Assert.Equal(0, allocated);
        Assert.Equal(2, timer.Layout.VisibleGlyphCount);
    }

    [Fact]
    public void A_thing_the_pool_made_shrinks_away_the_first_time_without_garbage()
    {
        using var engine = new TestEngine();
        var template = Resources.Load<Template>("Minigames/AvoidObstacle/Things/Apple")!;
        var pool = new ObstaclePool();
        pool.Fill(template, null, 2);
        pool.EndFill();
        TweenSettings.ReserveRecycled<Vector3>(2);
        var apple = pool.Take(template, null)!;
        apple.Initialize(ObstacleType.Eat, new ObstacleData { Type = ObstacleType.Eat, Template = template, Speed = new MinMaxRange(1f, 1f) });
        engine.Step(3);

        long allocated = ThreadGarbage.Measure(() =>
        {
            apple.ShrinkAway(0.2f);
            engine.Step(20);
        }, attempts: 1);

        Assert.Equal(0, allocated);
        Assert.Equal(Vector3.Zero, apple.Transform.LocalScale);
    }
}
