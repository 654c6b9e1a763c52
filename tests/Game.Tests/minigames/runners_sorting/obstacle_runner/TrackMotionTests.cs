/*
 * Checks TrackMotion by running it beside a reference in a TestEngine: a path tween, a delayed
 * call, or a second motion without preparation. A motion takes two callbacks, the first for a
 * delayed send that falls due and the second for a thing that arrives, and it advances as
 * engine.Step runs frames. The tests compare positions and frame numbers, and also cover a thing
 * stopped on its way and the garbage a start makes.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Runner;

/// <summary>A tracks level's motion keeps the timing and the path a linear path tween and a delayed call on unscaled time had.</summary>
public sealed class TrackMotionTests
{
    /// <summary>
    /// Each point lies 6 units left of the one before while the height changes, so a thing that
    /// went straight from the first point to the last would fail the position checks.
    /// </summary>
    private static readonly Vector3[] Track = { new(12f, -1.7f, 0f), new(6f, -2.1f, 0f), new(0f, -1.7f, 0f), new(-6f, -1.2f, 0f), new(-12f, -1.7f, 0f) };

    /// <summary>
    /// The speed range runs from 1 to 1, which leaves no room for chance between two apples, and
    /// each starts on the track's first point.
    /// </summary>
    private static AvoidObstacleItem Apple()
    {
        var apple = Resources.Load<Template>("Minigames/AvoidObstacle/Things/Apple")!.Instantiate(null).GetComponent<AvoidObstacleItem>()!;
        apple.Initialize(ObstacleType.Eat, new ObstacleData { Type = ObstacleType.Eat, Speed = new MinMaxRange(1f, 1f) });
        apple.Transform.Position = Track[0];
        return apple;
    }

    /// <summary>
    /// At a steady rate the cases take duration divided by speed: 2.5 s, about 2.35 s and about
    /// 2.86 s. Steps 40 to 69 run at a tenth of the speed, so those 30 frames cover the way of 3.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.5f)]
    [InlineData(1.7f, 4f)]
    [InlineData(0.35f, 1f)]
    public void A_thing_moves_and_arrives_as_a_linear_path_tween_at_the_same_speed(float speed, float duration)
    {
        using var engine = new TestEngine();
        var byTween = Apple();
        var byMotion = Apple();
        // -1 means not arrived yet. The loop ends when both have arrived or after 600 frames, so
        // one that never arrives keeps its -1 and fails the asserts below.
        int tweenArrived = -1, motionArrived = -1;
        var tween = byTween.Transform.TweenPath(Track, duration).SetEase(Ease.Linear);
        tween.TimeScale = speed;
        tween.OnComplete(() => tweenArrived = Time.FrameCount);
        using var motion = new TrackMotion(_ => { }, _ => motionArrived = Time.FrameCount) { TimeScale = speed };
        motion.Start(byMotion, Track, duration);
        for (int frame = 0; frame < 600 && (tweenArrived < 0 || motionArrived < 0); frame++)
        {
            // The speed changes on the way, as the caterpillar's does.
            if (frame == 40) motion.TimeScale = tween.TimeScale = speed * 0.1f;
            if (frame == 70) motion.TimeScale = tween.TimeScale = speed;
            engine.Step();
            // Compared after each step and without a tolerance, so a drift on the way fails even
            // if both arrive on the same frame.
            Assert.Equal(byTween.Transform.Position, byMotion.Transform.Position);
        }
        Assert.True(tweenArrived > 0);
        Assert.Equal(tweenArrived, motionArrived);
        Assert.False(motion.IsMoving(byMotion));
    }

    [Fact]
    public void A_stopped_thing_stays_where_it_is_and_never_arrives()
    {
        using var engine = new TestEngine();
        var apple = Apple();
        bool arrived = false;
        using var motion = new TrackMotion(_ => { }, _ => arrived = true);
        motion.Start(apple, Track, 1f);
        engine.Step(10);
        // TriggerOther takes the apple off its track after 10 frames. The 120 frames that follow
        // are there to show a late move or arrival.
        apple.TriggerOther();
        var stopped = apple.Transform.Position;
        engine.Step(120);
        Assert.Equal(stopped, apple.Transform.Position);
        Assert.False(arrived);
        Assert.Null(apple.TrackMotion);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1.25f)]
    public void A_send_comes_on_the_frame_a_delayed_call_on_unscaled_time_would(float delay)
    {
        using var engine = new TestEngine();
        int called = -1, sent = -1;
        Tween.DelayedCall(delay, () => called = Time.FrameCount, ignoreTimeScale: true);
        using var motion = new TrackMotion(_ => sent = Time.FrameCount, _ => { });
        motion.SendLater(delay, new ObstacleData());
        // Set once both are scheduled and before the first step. A delay counted in scaled time
        // would last four times as long, 5 s instead of 1.25 s, and miss the delayed call's frame.
        Time.TimeScale = 0.25f;
        for (int frame = 0; frame < 300 && (called < 0 || sent < 0); frame++) engine.Step();
        Time.TimeScale = 1f;
        Assert.True(called > 0);
        Assert.Equal(called, sent);
        Assert.Equal(0, motion.PendingSends);
    }

    [Fact]
    public void A_thing_on_a_track_prepared_ahead_moves_as_one_on_a_track_read_as_it_comes()
    {
        using var engine = new TestEngine();
        var prepared = Apple();
        var plain = Apple();
        using var ahead = new TrackMotion(_ => { }, _ => { });
        using var asItComes = new TrackMotion(_ => { }, _ => { });
        // Only this motion gets room and its path before Start; the other is given the same track
        // with no preparation, so a difference in position comes from preparing.
        ahead.Reserve(3);
        ahead.PreparePath(Track);
        ahead.Start(prepared, Track, 2f);
        asItComes.Start(plain, Track, 2f);
        for (int frame = 0; frame < 300 && asItComes.IsMoving(plain); frame++)
        {
            engine.Step();
            Assert.Equal(plain.Transform.Position, prepared.Transform.Position);
        }
        Assert.False(ahead.IsMoving(prepared));
    }

    [Fact]
    public void Sending_the_first_thing_along_a_track_prepared_ahead_makes_no_garbage()
    {
        using var engine = new TestEngine();
        var apple = Apple();
        using var motion = new TrackMotion(_ => { }, _ => { });
        motion.Reserve(2);
        motion.PreparePath(Track);
        // The motion joins the frame, and the apple is drawn, before the measured start.
        motion.SendLater(60f, new ObstacleData());
        engine.Step(30);
        engine.Host.SettleWorkers();
        engine.Step(5);

        // One attempt only, because a repeat would start an apple that is already under way and no
        // longer measure the first send. The five steps inside count the first frames of movement
        // as well.
        long allocated = ThreadGarbage.Measure(() =>
        {
            motion.Start(apple, Track, 2f);
            engine.Step(5);
        }, attempts: 1);

        Assert.Equal(0, allocated);
        Assert.True(motion.IsMoving(apple));
    }
}
