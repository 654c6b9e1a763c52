/*
 * Plays a waypoint path on a game object: it must hold still during its delay, end on the last
 * waypoint, and return a new active tween when played again.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class PathTweenComponentTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_scene_path_waits_its_delay_then_reaches_its_last_waypoint_and_a_replay_restarts_it()
    {
        var path = new GameObject("walker").AddComponent<PathTweenComponent>();
        path.Waypoints = new[] { new Vector3(2, 0, 0), new Vector3(4, 2, 0) };
        path.Delay = 0.5f;
        path.Duration = 1f;

        var first = path.Play();
        // 0.4 s is still inside the 0.5 s delay; the ten steps after it pass the end at 1.5 s.
        _engine.Step(2, 0.2);
        Assert.Equal(Vector3.Zero, path.Transform.LocalPosition);
        _engine.Step(10, 0.2);
        Assert.Equal(4f, path.Transform.LocalPosition.X, 3);
        Assert.Equal(2f, path.Transform.LocalPosition.Y, 3);

        var second = path.Play();
        Assert.False(first!.IsActive);
        Assert.True(second!.IsActive);
        // Without waypoints Play has nothing to run and returns null.
        Assert.Null(new GameObject("still").AddComponent<PathTweenComponent>().Play());
    }
}
