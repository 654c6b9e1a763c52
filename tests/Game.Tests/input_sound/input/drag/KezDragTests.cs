/*
 * Drives a KezDrag2D toy with scripted fingers and checks when a drag starts, where it carries the
 * object and how it ends. Toy builds the object in the shared DragScene and records its start and
 * end events in one list. Finger turns world positions into screen positions and hands them to the
 * FingerScript, which also advances the engine by the given frames. Tests then read state,
 * touches, position or the engine log, so settings must be in place before the frames they are
 * meant to affect.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Testing;

namespace BravikWorld.Tests.InputSound;

public sealed class KezDragTests : IDisposable
{
    private const double Frame = FingerScript.Frame;
    private readonly TestEngine _engine = new();
    private readonly DragScene _scene;
    private readonly FingerScript _fingers;
    /// <summary>
    /// Start and end events in the order raised. xUnit creates a new instance of the class for each
    /// test, so the list begins empty and an exact comparison also proves that nothing fired twice.
    /// </summary>
    private readonly List<string> _events = new();

    public KezDragTests()
    {
        _fingers = new FingerScript(_engine);
        _scene = new DragScene();
        _engine.Step();
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Subscribes before the engine steps, so a start raised in the very first frame would still be
    /// recorded. Pass body as true for the physics modes, which need a Rigidbody2D on the toy.
    /// </summary>
    private KezDrag2D Toy(Action<KezDragSettings>? tune = null, bool body = false)
    {
        var drag = _scene.Toy(tune, body);
        drag.OnDragStart += _ => _events.Add("start");
        drag.OnDragEnd += _ => _events.Add("end");
        _engine.Step();
        return drag;
    }

    /// <summary>
    /// Positions are given in world units because the assertions compare them with the toy's
    /// position. Tests about pixel distances bypass this helper and call Put directly.
    /// </summary>
    private void Finger(int id, Vector2 world, int frames = 1) => _fingers.Put(id, DragScene.ScreenOf(world), frames);

    [Fact]
    public void With_no_threshold_the_drag_starts_on_the_first_frame_after_touch_down_without_moving()
    {
        var drag = Toy();
        Finger(0, Vector2.Zero);
        // Finger has already run the touch-down frame; the drag begins only on the frame after it,
        // so this extra step is needed.
        _engine.Step(1, Frame);
        Assert.Equal(KezDrag.DragState.Dragging, drag.State);
        Assert.Equal(new[] { "start" }, _events);
    }

    /// <summary>
    /// At 254 dpi a centimetre is 254 / 2.54 = 100 pixels, so 0.5 cm is 50 pixels and the rows sit
    /// one pixel to either side. A dpi of 0 counts as 160, giving 62.99 pixels per centimetre and a
    /// threshold of about 31.5, between 31 and 32.
    /// </summary>
    [Theory]
    [InlineData(254f, 49f, false)]
    [InlineData(254f, 51f, true)]
    [InlineData(0f, 31f, false)]
    [InlineData(0f, 32f, true)]
    public void The_start_threshold_is_in_centimetres_from_the_dpi_and_160_dpi_when_unknown(float dpi, float pixels, bool starts)
    {
        InputSimulator.SetScreenDpi(dpi);
        var drag = Toy(s => s.startDistanceThreshold = 0.5f);
        var down = DragScene.ScreenOf(Vector2.Zero);
        _fingers.Put(0, down);
        _fingers.Put(0, down + new Vector2(pixels / 2f, 0f));
        _fingers.Put(0, down + new Vector2(pixels, 0f));
        _engine.Step(1, Frame);

        Assert.Equal(starts ? KezDrag.DragState.Dragging : KezDrag.DragState.Idle, drag.State);
    }

    [Fact]
    public void The_distance_counts_from_zero_again_after_the_steering_finger_lifts()
    {
        InputSimulator.SetScreenDpi(254f);
        var drag = Toy(s => s.startDistanceThreshold = 0.5f);
        var down = DragScene.ScreenOf(Vector2.Zero);
        _fingers.Put(0, down);
        // Each stroke is 40 pixels, below the 50 that 0.5 cm means at 254 dpi. Together they make
        // 80, so the drag would start if the distance survived the lift.
        _fingers.Put(0, down + new Vector2(40f, 0f));
        _fingers.Lift(0);
        _fingers.Put(0, down);
        _fingers.Put(0, down + new Vector2(40f, 0f));
        _engine.Step(1, Frame);

        Assert.Equal(KezDrag.DragState.Idle, drag.State);
    }

    [Fact]
    public void The_newest_finger_steers_lifting_it_hands_over_to_the_first_and_lifting_both_ends_the_drag_once()
    {
        var drag = Toy();
        Finger(0, Vector2.Zero);
        Finger(1, new Vector2(0.2f, 0f));
        // Each frame closes a sixth of the gap, so after 60 frames about (5/6)^60, or 0.00002, of
        // it is left. That is why two decimals are enough here and in the other 60-frame moves.
        Finger(1, new Vector2(3f, 0f), frames: 60);
        Assert.Equal(3f, drag.Transform.Position.X, 2);

        _fingers.Lift(1);
        // Finger 0 has stayed down all along, so this is a move and not a new touch. The list
        // checked at the end therefore holds a single start, although the steering finger changed
        // twice.
        Finger(0, new Vector2(-2f, 1f), frames: 60);
        Assert.Equal(-2f, drag.Transform.Position.X, 2);
        Assert.Equal(1f, drag.Transform.Position.Y, 2);
        Assert.Equal(KezDrag.DragState.Dragging, drag.State);

        _fingers.Lift(0);
        Assert.Equal(new[] { "start", "end" }, _events);
        Assert.Empty(drag.touches);
        Assert.False(drag.isKezUpdateRegistered);
    }

    [Fact]
    public void A_fifth_finger_on_a_drag_of_four_is_ignored_and_lifting_it_changes_nothing()
    {
        var drag = Toy();
        // Ids 0 to 3 fill the four places and id 4 is the one turned away. Its later lift must not
        // remove a touch that belongs to another finger.
        for (int id = 0; id < 5; id++) Finger(id, new Vector2(id * 0.1f, 0f));
        Assert.Equal(4, drag.touches.Count);

        _fingers.Lift(4);
        Assert.Equal(4, drag.touches.Count);
        Assert.Equal(KezDrag.DragState.Dragging, drag.State);
    }

    [Fact]
    public void Moving_by_transform_covers_a_sixth_of_the_remaining_offset_per_frame_and_never_overshoots()
    {
        var drag = Toy();
        Finger(0, Vector2.Zero, frames: 2);
        Finger(0, new Vector2(6f, 0f));
        // The move to 6 has already run one frame, so the toy is no longer at zero. The expected
        // step is a sixth of what remains from here, not a sixth of 6.
        float before = drag.Transform.Position.X;
        _engine.Step(1, Frame);
        float after = drag.Transform.Position.X;

        Assert.Equal((6f - before) / 6f, after - before, 3);
        for (int i = 0; i < 120; i++)
        {
            _engine.Step(1, Frame);
            // The small tolerance allows for float rounding as the toy closes in on 6.
            Assert.True(drag.Transform.Position.X <= 6f + 1e-4f);
        }
    }

    [Fact]
    public void Without_automatic_stop_a_forced_stop_releases_the_touches_but_the_drag_goes_on()
    {
        var drag = Toy();
        Finger(0, Vector2.Zero, frames: 2);
        // Switched off only after the touch has started the drag, because the test needs a running
        // drag to stop.
        drag.Settings.autoStartStop = false;

        drag.ForceStopDragging();

        Assert.Empty(drag.touches);
        Assert.Equal(KezDrag.DragState.Dragging, drag.State);
        // The first call ends the drag and raises the end event. The second finds nothing being
        // dragged, so it logs the error and adds no second end.
        drag.StopDragging();
        drag.StopDragging();
        Assert.Equal(new[] { "This object is not being dragged." }, _engine.Log.Errors);
        Assert.Equal(new[] { "start", "end" }, _events);
    }

    [Fact]
    public void A_disabled_drag_keeps_its_touches_but_neither_starts_nor_moves()
    {
        var drag = Toy();
        drag.Enabled = false;
        Finger(0, Vector2.Zero);
        Finger(0, new Vector2(2f, 0f), frames: 10);

        // The touch is still recorded while the component is disabled, so touches alone don't tell
        // whether a drag is running; State does.
        Assert.Single(drag.touches);
        Assert.Equal(KezDrag.DragState.Idle, drag.State);
        Assert.Equal(Vector3.Zero, drag.Transform.Position);
    }

    [Fact]
    public void The_screen_offset_is_kept_when_asked_so_the_object_does_not_jump_under_the_finger()
    {
        var drag = Toy(s => s.keepInitialTouchScreenOffset = true);
        // The finger lands 0.3 right of and 0.2 above the toy's centre. With the offset kept, the
        // toy stays at 0, and moving the finger from 1.3 - 0.3 = 1 unit further carries the toy to
        // 1 with Y unchanged.
        Finger(0, new Vector2(0.3f, 0.2f), frames: 30);
        Assert.Equal(0f, drag.Transform.Position.X, 3);
        Finger(0, new Vector2(1.3f, 0.2f), frames: 60);
        Assert.Equal(1f, drag.Transform.Position.X, 2);
        Assert.Equal(0f, drag.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_physics_drag_is_released_within_its_speed_limits_keeping_direction_and_gets_its_gravity_back()
    {
        var drag = Toy(s => s.dragModeType = KezDragModeType.MovePhysics, body: true);
        var body = drag.GetComponent<Rigidbody2D>()!;
        // Must be set before the finger goes down: the drag sets the gravity scale to 0 while it
        // runs and puts this value back at the end.
        body.GravityScale = 2f;
        Finger(0, Vector2.Zero, frames: 2);
        Assert.Equal(0f, body.GravityScale);

        // No frame runs between these lines and the stop, so the release sees exactly these
        // values. The speed is 80 and is cut to 50, with X still 48 / 80 = 0.6 of it; the spin of
        // -45 is limited to -30 with its sign kept.
        body.Velocity = new Vector2(48f, 64f);
        body.AngularVelocity = -45f;
        drag.StopDragging();

        Assert.Equal(50f, body.Velocity.Magnitude, 3);
        Assert.Equal(0.6f, body.Velocity.X / 50f, 3);
        Assert.Equal(-30f, body.AngularVelocity);
        Assert.Equal(2f, body.GravityScale);
    }

    [Fact]
    public void A_physics_drag_pulls_its_body_toward_the_finger_each_physics_step()
    {
        var drag = Toy(s => s.dragModeType = KezDragModeType.MovePhysics, body: true);
        drag.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        Finger(0, Vector2.Zero, frames: 2);
        Finger(0, new Vector2(3f, 0f), frames: 90);
        Assert.Equal(3f, drag.Transform.Position.X, 1);
    }

    [Fact]
    public void A_physics_mode_needs_a_body_and_unknown_modes_fall_back_by_variant()
    {
        var drag = Toy();
        // This toy was built without a body, so the request is refused with an error and the drag
        // falls back to moving the transform.
        drag.SetMode(KezDragModeType.MovePhysics);
        Assert.Contains("To enable DragModePhysics, gameobject Toy needs a rigidbody2D component", _engine.Log.Errors);
        Assert.IsType<KezDragModeMoveTransform>(drag.dragMode);

        // The value 7 has no mode of its own and ends in the same fallback.
        drag.SetMode((KezDragModeType)7);
        Assert.IsType<KezDragModeMoveTransform>(drag.dragMode);
        drag.SetMode(KezDragModeType.Idle);
        Assert.IsType<KezDragModeIdle>(drag.dragMode);
        drag.SetMode(KezDragModeType.RotateTransform);
        Assert.IsType<KezDragModeRotate>(drag.dragMode);
        Assert.Equal(KezDragModeType.RotateTransform, drag.Settings.dragModeType);
    }

    [Fact]
    public void A_drag_without_receiver_logs_it_and_one_without_area_warns_at_each_start()
    {
        var owner = new GameObject("Lonely");
        owner.AddComponent<BoxCollider2D>();
        var drag = owner.AddComponent<KezDrag2D>();
        Assert.Contains("Please specify raycast receiver for Lonely", _engine.Log.Errors);

        // The first call starts the drag and logs the missing area as a warning; the second is
        // refused with an error because the drag is already running.
        drag.StartDragging();
        drag.StartDragging();
        Assert.Contains(_engine.Log.Entries, e => e.Type == LogType.Warning && e.Text == "You didn't assign any drag colliders or fallback plane to DragAreaController on Lonely");
        Assert.Contains("You are already dragging this object.", _engine.Log.Errors);
    }

    [Fact]
    public void Past_the_drag_area_the_toy_stops_at_its_edge_or_follows_the_fallback_plane()
    {
        var drag = Toy();
        Finger(0, Vector2.Zero, frames: 2);
        Finger(0, new Vector2(7.9f, 0f), frames: 60);
        // This point lies outside the drag area, so the toy stays where the last point inside left
        // it, at 7.9, and doesn't follow Y either.
        Finger(0, new Vector2(9f, 4f), frames: 60);
        Assert.Equal(7.9f, drag.Transform.Position.X, 2);

        drag.InstantiateDragPlane();
        drag.dragAreaController.dragOnPlane = true;
        Assert.True(drag.PlaneInitialised());
        Assert.Equal("ToyFallBackDragPlane", drag.dragAreaController.fallbackPlane!.GameObject.Name);
        // The finger is still held at (9, 4). Only the fallback plane is new, so stepping without
        // moving the finger is enough to bring the toy there.
        _engine.Step(60, Frame);
        Assert.Equal(9f, drag.Transform.Position.X, 2);
        Assert.Equal(4f, drag.Transform.Position.Y, 2);
    }

    [Fact]
    public void Turning_along_the_surface_while_the_game_is_paused_by_time_scale_zero_leaves_the_rotation_sound()
    {
        var drag = Toy(s => s.alignWithSurfaceNormals = true);
        Finger(0, Vector2.Zero, frames: 2);
        // Scaled frame time is zero from here on, so any turn worked out by dividing by it could
        // become NaN and stay in the rotation.
        Time.TimeScale = 0f;
        Finger(0, new Vector2(1f, 0f), frames: 3);

        var rotation = drag.Transform.Rotation;
        Assert.False(float.IsNaN(rotation.X) || float.IsNaN(rotation.W), $"rotation {rotation}");
    }
}
