/*
 * Checks tweens that drive a transform, sprite renderer or camera by stepping a simulated engine a
 * set number of frames and reading the object back. xUnit builds a new instance for each test
 * case, so each gets its own engine, disposed afterwards. A test creates objects, starts tweens,
 * calls `Step(frames, seconds)` and compares. Nothing moves between steps, so the frame count
 * times the frame length gives the tween time reached.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class TweenTargetTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The angle is read at half time and again at the end. For 0 to 540 in FastBeyond360, half way
    /// is 270 and the end reads as 540 - 360 = 180.
    /// </summary>
    [Theory]
    [InlineData(0f, 270f, RotateMode.Fast, 315f)]          // shortest way: -90, so half is -45
    [InlineData(350f, 10f, RotateMode.Fast, 0f)]           // through 0, never the long way
    [InlineData(0f, 270f, RotateMode.FastBeyond360, 135f)]
    [InlineData(0f, 720f, RotateMode.FastBeyond360, 0f)]   // two full turns: half way is one turn
    [InlineData(0f, 540f, RotateMode.FastBeyond360, 270f)]
    public void Euler_rotation_modes_pick_the_way_round(float start, float end, RotateMode mode, float halfWay)
    {
        var t = new GameObject("r").Transform;
        t.EulerAngles = new Vector3(0f, 0f, start);
        t.TweenRotate(new Vector3(0f, 0f, end), 1f, mode).SetEase(Ease.Linear);
        _engine.Step(2, 0.25);
        // The 0.001 lifts an angle such as 359.9999 over the wrap, so it reads as about 0 rather
        // than rounding to 360.
        Assert.Equal(halfWay, Mathf.Repeat(t.EulerAngles.Z + 0.001f, 360f), 1);
        _engine.Step(2, 0.25);
        Assert.Equal(Mathf.Repeat(end, 360f), Mathf.Repeat(t.EulerAngles.Z + 0.001f, 360f), 1);
        Assert.InRange(t.EulerAngles.Z, 0f, 360f);
    }

    [Fact]
    public void Beyond_360_passes_every_quarter_of_two_turns()
    {
        var t = new GameObject("r").Transform;
        var seen = new List<float>();
        t.TweenRotate(new Vector3(0f, 0f, 720f), 2f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        // 720 degrees in 2 s is 90 per quarter-second frame, so the fourth frame lands on 360 and
        // is recorded as 0.
        for (int i = 0; i < 8; i++)
        {
            _engine.Step(1, 0.25);
            seen.Add(MathF.Round(Mathf.Repeat(t.EulerAngles.Z + 0.001f, 360f)));
        }
        Assert.Equal(new[] { 90f, 180f, 270f, 0f, 90f, 180f, 270f, 0f }, seen);
    }

    [Fact]
    public void Move_axis_scale_colour_fade_and_camera_size_reach_their_ends()
    {
        var go = new GameObject("m");
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        // Passing false keeps the local position, so the child starts at world x 10. Reaching
        // world x 12 must then leave local x at 2, which tells world and local moves apart.
        go.Transform.SetParent(parent, false);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Color = new Color(1f, 0f, 0f, 1f);
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.OrthographicSize = 5f;

        go.Transform.TweenLocalMoveY(2f, 1f);
        go.Transform.TweenMoveX(12f, 1f);
        go.Transform.TweenScale(new Vector3(2f, 3f, 1f), 1f);
        renderer.TweenFade(0.5f, 1f);
        camera.TweenOrthoSize(8f, 1f);
        // Five frames make 1.25 s, past the one-second tweens, so the default ease cannot affect
        // the values checked.
        _engine.Step(5, 0.25);

        Assert.Equal(new Vector3(12f, 2f, 0f), go.Transform.Position);
        Assert.Equal(new Vector3(2f, 0f, 0f), new Vector3(go.Transform.LocalPosition.X, 0f, 0f));
        Assert.Equal(new Vector3(2f, 3f, 1f), go.Transform.LocalScale);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), renderer.Color);
        Assert.Equal(8f, camera.OrthographicSize);

        renderer.TweenColor(Color.Blue, 1f).SetEase(Ease.Linear);
        _engine.Step(2, 0.25);
        Assert.Equal(0.5f, renderer.Color.R, 4);
        // The colour tween starts from the faded alpha: 0.5 + (1 - 0.5) * 0.5 = 0.75.
        Assert.Equal(0.75f, renderer.Color.A, 4);
    }

    [Fact]
    public void A_catmull_rom_path_passes_its_waypoints_and_ends_on_the_last()
    {
        var t = new GameObject("p").Transform;
        var waypoints = new[] { new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f), new Vector3(3f, 1f, 0f) };
        var tween = t.TweenPath(waypoints, 2f).SetEase(Ease.Linear).SetLookAhead(0.01f);
        // One short frame starts the tween before its path is read.
        _engine.Step(1, 0.01);
        var path = tween.Path!;
        Assert.Equal(4, path.Points.Count); // the start position leads the path
        // Despite its name, this holds the largest miss among the waypoints, so one waypoint off
        // the curve is enough to fail.
        float nearest = waypoints.Select(w => (path.Evaluate(path.Project(w)) - w).Magnitude).Max();
        Assert.True(nearest < 1e-3f, $"path misses a waypoint by {nearest}");
        _engine.Step(10, 0.25);
        Assert.True((t.Position - new Vector3(3f, 1f, 0f)).Magnitude < 1e-4f);
    }

    [Fact]
    public void Shakes_and_punches_move_and_come_back_to_the_start()
    {
        var t = new GameObject("s").Transform;
        t.LocalPosition = new Vector3(1f, 1f, 0f);
        var moved = false;
        // Movement has to be caught during the updates, because the position is back at its start
        // when the steps end.
        t.TweenShakePosition(1f, new Vector3(0.5f, 0.5f, 0f), vibrato: 10).OnUpdate(() => moved |= (t.LocalPosition - new Vector3(1f, 1f, 0f)).Magnitude > 0.01f);
        _engine.Step(10, 0.11);
        Assert.True(moved);
        Assert.Equal(new Vector3(1f, 1f, 0f), t.LocalPosition);

        float furthest = 0f;
        t.TweenPunchScale(new Vector3(0.5f, 0.5f, 0f), 0.5f, vibrato: 4, elasticity: 0f).SetEase(Ease.Linear)
            .OnUpdate(() => furthest = Math.Max(furthest, t.LocalScale.X));
        _engine.Step(10, 0.0625);
        // Scale starts at 1 and the punch adds up to 0.5, so the peak may not pass 1.5 and must
        // reach at least 1.3.
        Assert.InRange(furthest, 1.3f, 1.5f);
        Assert.Equal(Vector3.One, t.LocalScale);
    }
}
