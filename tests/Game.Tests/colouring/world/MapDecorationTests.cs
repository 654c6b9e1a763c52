/*
 * Checks the moving decorations of the islands and the component that reports when an object comes
 * into or goes out of view. The drifter test builds its own track and counts frames against a
 * known speed, while the island test inspects the shipped map templates. The relay test moves an
 * object in and out of a camera's view and counts the events.
 */
using BravikWorld.Colouring;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Colouring;

/// <summary>The islands' drifting decorations and the visibility relay.</summary>
[Collection("Engine")]
public sealed class MapDecorationTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Builds a drifter on a track 10 wide centred on x = 0, so with an offset of 1 it turns at x =
    /// 6 and waits at -6. Giving the range equal ends fixes the speed. The object stays inactive
    /// until its fields and position are set, so it starts up with all of them in place.
    /// </summary>
    private MoveOutScreenTween Drifter(float speed)
    {
        var track = new GameObject("Track").AddComponent<BoxCollider2D>();
        track.Size = new Vector2(10f, 1f);
        // The collider serves only as a measure of the path; the drifter works with it disabled.
        track.Enabled = false;
        var go = new GameObject("Drifter");
        go.SetActive(false);
        var drifter = go.AddComponent<MoveOutScreenTween>();
        drifter.MoveArea = track;
        drifter.Offset = 1f;
        drifter.DisappearDuration = 2f;
        drifter.MoveSpeedRange = new Vector2(speed, speed);
        go.Transform.Position = new Vector3(0f, 3f, 0f);
        go.SetActive(true);
        return drifter;
    }

    [Fact]
    public void A_drifter_passes_the_right_end_waits_off_screen_then_comes_back_in_from_the_left()
    {
        var drifter = Drifter(speed: 2f);
        _engine.Step(60, 1.0 / 60);
        // Sixty frames are one second, and at speed 2 that is 2 units; the margin absorbs a frame
        // more or less.
        Assert.InRange(drifter.Transform.Position.X, 1.9f, 2.1f);
        Assert.True(drifter.IsAppear);

        // From x 0 past 5 + 1 takes three seconds; then it waits at the left end, y kept.
        _engine.Step(130, 1.0 / 60);
        Assert.False(drifter.IsAppear);
        Assert.Equal(new Vector3(-6f, 3f, 0f), drifter.Transform.Position);
        // This is frame 250, about 4.2 seconds in. The wait began near 3 seconds and lasts 2, so
        // the drifter is still hidden; the 70 frames after it reach 5.3 seconds, past the end of
        // the wait.
        _engine.Step(60, 1.0 / 60);
        Assert.False(drifter.IsAppear);
        Assert.Equal(-6f, drifter.Transform.Position.X);

        _engine.Step(70, 1.0 / 60);
        Assert.True(drifter.IsAppear);
        _engine.Step(30, 1.0 / 60);
        Assert.True(drifter.Transform.Position.X > -6f);
        Assert.Equal(2f, drifter.MoveSpeed);
    }

    [Theory]
    [InlineData("Rainforest")]
    [InlineData("City")]
    [InlineData("Wetland")]
    [InlineData("Farm")]
    [InlineData("Arctic")]
    public void Every_island_has_a_flock_drifting_along_its_sky(string island)
    {
        var copy = Resources.Load<Template>("ColorWorld/Maps/" + island)!.Instantiate();
        // Passing true includes inactive objects, so a second flock that is switched off would
        // also fail the check.
        var drifter = Assert.Single(copy.GetComponentsInChildren<MoveOutScreenTween>(true));
        Assert.NotNull(drifter.MoveArea);
        Assert.False(drifter.MoveArea!.Enabled);
        // Under one parent the flock and its track shift together when that parent moves.
        Assert.Same(drifter.Transform.Parent, drifter.MoveArea.Transform.Parent);
        Assert.True(drifter.MoveSpeedRange.X > 0f && drifter.MoveSpeedRange.Y >= drifter.MoveSpeedRange.X);
    }

    [Fact]
    public void The_visibility_relay_raises_its_events_as_a_camera_starts_and_stops_drawing_its_object()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // The camera stands back on z so that the object at the origin starts inside its view.
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var go = new GameObject("Seen");
        var renderer = go.AddComponent<SvgRenderer>();
        renderer.Picture = Resources.Load<SvgPicture>("ColorWorld/Pictures/Birds");
        var relay = go.AddComponent<SceneObjectVisualState>();
        int visible = 0, invisible = 0;
        relay.OnVisible = new GameEvent();
        relay.OnVisible.AddListener(() => visible++);
        relay.OnInvisible = new GameEvent();
        relay.OnInvisible.AddListener(() => invisible++);

        // Three frames are drawn but only one event is expected, which shows that the relay
        // reports changes and not every frame.
        _engine.Step(3);
        Assert.Equal((1, 0), (visible, invisible));
        // At x = 500 the object is far outside the view, so drawing stops without it being
        // disabled.
        go.Transform.Position = new Vector3(500f, 0f, 0f);
        _engine.Step(3);
        Assert.Equal((1, 1), (visible, invisible));
        go.Transform.Position = Vector3.Zero;
        _engine.Step(3);
        Assert.Equal((2, 1), (visible, invisible));
        Assert.Contains(_engine.Log.Entries, e => e.Text.Contains("OnBecameInvisible"));
    }
}
