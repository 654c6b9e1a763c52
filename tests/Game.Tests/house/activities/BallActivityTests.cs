/*
 * Runs the ball set through respawn, camera rests and stopping, and throws single balls at a
 * mascot that carries a BallReact. The set tests start the content's Balls template, let it run
 * for two seconds and then compare the balls with their recorded layout or wait for the set to be
 * removed. The mascot test builds its own scene objects and listens for bark messages.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;

namespace BravikWorld.Tests.HouseActivities;

/// <summary>The ball set: a respawn brings a fresh set back in its first layout, and a ball hitting a mascot hard makes it bark.</summary>
public sealed class BallActivityTests : IDisposable
{
    private readonly ActivityScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Keeps the order of _activityAssets, so index i means the same ball in the layout, the old
    /// set and the new one.
    /// </summary>
    private static Ball[] Balls(BallActivity activity) => activity._activityAssets.Select(static a => a.Asset!.GetComponent<Ball>()!).ToArray();

    [Fact]
    public void Respawn_brings_back_the_first_layout_with_spawn_puffs_while_the_old_balls_go_with_their_set()
    {
        ActivityScene.Start(HouseActivityContent.Build().Balls);
        var first = ActivityScene.Running<BallActivity>();
        _scene.Seconds(2.0);
        // Takes the recorded start positions instead of where the balls are now, since they may
        // have rolled during the two seconds.
        var layout = first._assetStatus.Select(static s => s.LocalPosition).ToArray();
        var oldBalls = Balls(first);
        // Shifts each ball and uses up its one-time flag, so any state carried over into the new
        // set would show.
        foreach (var ball in oldBalls)
        {
            ball.Transform.LocalPosition += new Vector3(2f, 1f, 0f);
            ball._triggerRepositionEventOnlyOnce = false;
        }
        var moved = oldBalls.Select(static b => b.Transform.LocalPosition).ToArray();

        first.Respawn();

        // No frame has passed since Respawn, so the new balls must stand exactly in the first
        // layout, before physics can move them.
        var second = ActivityScene.Running<BallActivity>();
        Assert.NotSame(first, second);
        var newBalls = Balls(second);
        for (int i = 0; i < newBalls.Length; i++)
        {
            Assert.Equal(layout[i], newBalls[i].Transform.LocalPosition);
            Assert.True(newBalls[i]._triggerRepositionEventOnlyOnce, "a fresh ball may fire the reposition area again");
            // The old balls must stay where they were pushed; a respawn that reset them in place
            // would fail here.
            Assert.Equal(moved[i], oldBalls[i].Transform.LocalPosition);
        }
        // Expects one puff per ball, and without a parent, so that removing the old set does not
        // take the puffs with it.
        Assert.Equal(newBalls.Length, EngineObject.FindObjectsByType<FrameAnimator>().Count(static a => a.GameObject.Name.StartsWith("Smoke") && a.Transform.Parent == null));
        _scene.Seconds(0.7);
        Assert.True(first == null && oldBalls.All(static b => b == null), "the old set is gone");
        _scene.Seconds(2.0);
        Assert.DoesNotContain(EngineObject.FindObjectsByType<FrameAnimator>(), static a => a.Transform.Parent == null);
    }

    [Fact]
    public void Balls_in_sight_keep_the_set_through_a_camera_rest_and_out_of_sight_it_ends()
    {
        ActivityScene.Start(HouseActivityContent.Build().Balls);
        var set = ActivityScene.Running<BallActivity>();
        _scene.Seconds(2.0);
        _scene.CameraRests();
        Assert.True(ActivityManager.ActivityIsRunning);

        // Moves the camera instead of the balls, which puts the whole set out of sight at once.
        _scene.Play.Camera.Transform.Position = new Vector3(80f, 0f, -10f);
        _scene.Step(2);
        _scene.CameraRests();
        Assert.False(ActivityManager.ActivityIsRunning);
        _scene.Seconds(0.7);
        Assert.True(set == null);
    }

    [Fact]
    public void A_stopped_ball_set_keeps_its_balls_full_size_until_it_goes()
    {
        ActivityScene.Start(HouseActivityContent.Build().Balls);
        var set = ActivityScene.Running<BallActivity>();
        _scene.Seconds(2.0);
        set.StopActivity();
        _scene.Seconds(0.5);
        // Ordinary animated pieces would be nearly gone 0.5 s after a stop; balls must still have
        // scale 1, and then vanish with the set by 0.7 s.
        Assert.All(Balls(set), static b => Assert.Equal(1f, b.Transform.LocalScale.X, 2));
        _scene.Seconds(0.2);
        Assert.True(set == null);
    }

    [Fact]
    public void A_fast_ball_makes_the_mascot_bark_once_per_cool_down_and_a_slow_one_does_not()
    {
        var barks = new List<(int Bark, int Actor)>();
        var listener = new BarkListener(barks);
        // The receiver id 7 matches the bridge's ActorId below, so the listener hears barks
        // addressed to that actor.
        MessageCenter.Instance.AddEventListener<int>(MessageID.Gameplay_Bark, listener.Heard, 7);
        var mascot = new GameObject("Mascot");
        mascot.Transform.Position = new Vector3(0f, ActivityScene.FloorY + 1f, 0f);
        mascot.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 2f);
        var bridge = mascot.AddComponent<ActorBridge>();
        bridge.ActorId = 7;
        var react = mascot.AddComponent<BallReact>();
        react._barkIDs.AddRange([3]);
        react._actorToReact = bridge;
        react._tooFast = 9f;
        react._coolDown = 5f;

        // The ball has 2.85 units to go (4 less 0.75 for half the mascot and 0.4 for its own
        // radius), so at speed 1 it touches within the 3 seconds. The silence is therefore due to
        // its speed, under the limit of 9.
        Throw(new Vector2(-4f, ActivityScene.FloorY + 1f), new Vector2(1f, 0f));
        _scene.Seconds(3.0);
        Assert.Empty(barks);

        Throw(new Vector2(-4f, ActivityScene.FloorY + 1.2f), new Vector2(12f, 0f));
        // Both balls arrive after about 0.24 s, one from each side; the cool-down of 5 s allows
        // just one bark for the two hits.
        Throw(new Vector2(4f, ActivityScene.FloorY + 1.2f), new Vector2(-12f, 0f));
        _scene.Seconds(1.0);
        Assert.Equal(new[] { (3, 7) }, barks);
        // Together with the second before, this outlasts the cool-down, so the next fast ball must
        // be heard again.
        _scene.Seconds(5.0);
        Throw(new Vector2(-4f, ActivityScene.FloorY + 1.2f), new Vector2(12f, 0f));
        _scene.Seconds(1.0);
        Assert.Equal(2, barks.Count);
        // The message centre holds listeners weakly, so without this the listener could be
        // collected before the last throw and its bark be missed.
        GC.KeepAlive(listener);
    }

    private static void Throw(Vector2 from, Vector2 velocity)
    {
        // The layer marks the object as a ball for BallReact.
        var go = new GameObject("Thrown") { Layer = BallReact.BallLayer };
        go.Transform.Position = new Vector3(from.X, from.Y, 0f);
        var collider = go.AddComponent<CircleCollider2D>();
        collider.Radius = 0.4f;
        collider.Bounciness = 0.9f;
        var body = go.AddComponent<Rigidbody2D>();
        // Without gravity the ball flies level and meets the mascot at the speed it was given.
        body.GravityScale = 0f;
        body.Velocity = velocity;
    }

    private sealed class BarkListener(List<(int Bark, int Actor)> barks)
    {
        public void Heard(int bark) => barks.Add((bark, 7));
    }
}
