/*
 * Checks the bridge that moves a mascot, turns it, opens its mouth, guides its eyes and plays its
 * timelines. Each test builds a Body, which starts a fresh headless engine with a camera, two
 * house floors and one live mascot, then calls the bridge and steps frames at 60 per second.
 * Results are read from the transform, the animator, the messages sent and the engine's error log.
 * Disposing the Body disposes the engine.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Tests.HouseWorld;
using BravikWorld.Mascots;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Mascots.Decision;

/// <summary>
/// Tests in one xUnit collection run one after another, which these need because the message
/// center, the drag manager and the actor lookup are static.
/// </summary>
[Collection("Engine")]
public class ActorBridgeTests
{
    /// <summary>A drawn mascot at x = 0 on floor 0 with an idle and a busy state, a camera and the house camera controller.</summary>
    private sealed class Body : IDisposable
    {
        public readonly TestEngine Engine;
        public readonly ActorDecision Decision;
        public readonly ActorBridge Bridge;
        public readonly ActorState Idle, Busy;
        public readonly List<bool> Facing = new();
        public readonly CameraController CameraController;

        /// <summary>
        /// Everything that must be in place when the mascot wakes comes before SetActive: the idle
        /// state, the caller's tuning and the direction listener. The closing Step gives it one
        /// frame, so tests start with a live mascot.
        /// </summary>
        public Body(Action<ActorBridge>? tune = null, int actorId = 0)
        {
            // Static state outlives an engine, so listeners and drags left by an earlier test are
            // cleared before the new one starts.
            MessageCenter.Instance.ResetForTests();
            DraggingItemManager.ResetForTests();
            Engine = new TestEngine();
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = 5.4f;
            camera.Transform.Position = new Vector3(0, 0, -10);
            CameraController = HouseCameraFixture.Rig(camera, HouseCameraFixture.Floors(0f, HouseCameraFixture.FloorHeight));
            Decision = MascotFactory.Create(MascotKind.Bravik, actorId, Vector3.Zero);
            Bridge = Decision.Bridge!;
            Idle = State("Idle");
            Busy = State("Busy");
            Bridge._idleState = Idle;
            tune?.Invoke(Bridge);
            // Registered before activation because the mascot already sends one direction message
            // while coming alive, and a test counts it.
            MessageCenter.Instance.AddEventListener<bool>(MessageID.Gameplay_ActorDirectionChangedToRightSide, Facing.Add, actorId);
            Decision.GameObject.SetActive(true);
            Step();
        }

        private ActorState State(string name)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(Decision.Transform, false);
            return go.AddComponent<ActorState>();
        }

        public Animator Animator => Bridge.ModelInfo!.Animator!;
        public float X => Decision.Transform.Position.X;

        public void Step(int frames = 1) => Engine.Step(frames, 1 / 60.0);

        /// <summary>
        /// Rounds to whole frames, so 0.45 s is 27 frames.
        /// </summary>
        public void Seconds(double s) => Step((int)Math.Round(s * 60));

        public void Dispose() => Engine.Dispose();
    }

    /// <summary>
    /// The expected times imply a speed of 2 units per second. For x = 10 the target is cut to 3,
    /// which takes 3 / 2 = 1.5 s; for x = 2 with a 0.5 s delay it is 0.5 + 2 / 2 = 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(10f, 3f, 0f, 3f, 1.5f)]
    [InlineData(-10f, 3f, 0f, -2f, 1f)]
    [InlineData(2f, 3f, 0.5f, 2f, 1.5f)]
    public void A_walk_is_clamped_to_the_range_and_its_time_is_the_delay_plus_the_distance_over_the_speed(float x, float maxX, float delay, float expectedX, float expectedTime)
    {
        using var body = new Body(b => { b._maxX = maxX; b._minX = -2f; b._walkDelay = delay; });
        float time = body.Bridge.WalkToX(x, null, true);
        Assert.Equal(expectedTime, time, 3);
        // Steps just past the delay, so that the walk is under way, but not finished, when its
        // destination is read.
        body.Seconds(delay + 0.05);
        Assert.Equal(expectedX, body.Bridge.WalkingDestination);
    }

    [Fact]
    public void A_delayed_walk_waits_then_walks_to_the_exact_point_and_runs_its_callback_and_stop_moving_once()
    {
        using var body = new Body(b => b._walkDelay = 0.5f);
        int reached = 0, stopped = 0;
        body.Decision.OnStopMoving.Add(() => stopped++);
        body.Bridge.WalkToX(2f, () => reached++, true);
        body.Seconds(0.45);
        Assert.Equal(0f, body.X);
        body.Seconds(0.3);
        Assert.True(body.X > 0f);
        // This call passes no callback while the first walk is under way; the first walk's
        // callback must still run, once, on arrival.
        float again = body.Bridge.WalkToX(2f, null, true);
        Assert.True(again > 0.5f, "a walk while walking starts at once but its time still counts the delay");
        body.Seconds(1.5);
        // At 2 units per second a frame moves about 0.033, so the 0.1 of slack covers an overshoot
        // of one frame.
        Assert.InRange(body.X, 2f, 2.1f);
        Assert.Equal(1, reached);
        Assert.Equal(1, stopped);
        Assert.Equal(0f, body.Bridge.WalkingDirection);
    }

    [Fact]
    public void A_second_walk_while_the_first_waits_cancels_it_and_its_callback()
    {
        using var body = new Body(b => b._walkDelay = 0.5f);
        int first = 0, second = 0;
        // Unlike a walk already under way, one still waiting out its delay loses its callback when
        // replaced, hence the expected counts of 0 and 1.
        body.Bridge.WalkToX(2f, () => first++, true);
        body.Bridge.WalkToX(-1f, () => second++, true);
        body.Seconds(2);
        Assert.InRange(body.X, -1.1f, -1f);
        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void Stopping_when_not_walking_only_resets_going_to()
    {
        using var body = new Body();
        int stopped = 0;
        body.Decision.OnStopMoving.Add(() => stopped++);
        body.Bridge.StopWalking();
        Assert.Equal(0, stopped);
        // With no walk to end, the stop callbacks stay silent, but GoingTo must equal the mascot's
        // own position.
        Assert.Equal(body.Decision.Transform.Position, body.Decision.GoingTo);
    }

    [Fact]
    public void The_direction_message_is_sent_only_when_the_facing_sign_changes()
    {
        using var body = new Body();
        Assert.Equal([true], body.Facing);
        body.Bridge.WalkToX(0f);
        Assert.Equal(1f, body.Bridge.WalkingDirection);
        Assert.True(body.Decision.Transform.LocalScale.X < 0, "walking to its own x turns the mascot to face left");
        Assert.Equal([true, true], body.Facing);
        // The mascot stands at x = 0 and already faces left, and both 0 and a tiny negative value
        // count as left, so neither call adds a message. FaceTo(3) then flips the sign and adds
        // the third.
        body.Bridge.FaceTo(0f);
        body.Bridge.FaceTo(-0.00001f);
        Assert.Equal(2, body.Facing.Count);
        body.Bridge.FaceTo(3f);
        Assert.Equal([true, true, true], body.Facing);
        Assert.True(body.Decision.Transform.LocalScale.X > 0);
    }

    [Fact]
    public void Food_over_the_mouth_keeps_it_open_for_0_55_s_after_the_last_hover_and_the_opening_falls_to_0()
    {
        using var body = new Body();
        body.Bridge.OnMouthHovered();
        Assert.True(body.Bridge.IsMouthOpen);
        body.Seconds(0.25);
        // The opening equals the seconds left: 0.55 - 0.25 = 0.3.
        Assert.Equal(0.3f, body.Animator.GetFloat("MouthOpening"), 2);
        // The second hover starts the 0.55 s again. After 0.5 s more, 0.05 s is left and the mouth
        // is still open, though the first hover alone would have run out; another 0.1 s closes it.
        body.Bridge.OnMouthHovered();
        body.Seconds(0.5);
        Assert.True(body.Bridge.IsMouthOpen);
        body.Seconds(0.1);
        Assert.False(body.Bridge.IsMouthOpen);
        Assert.Equal(0f, body.Animator.GetFloat("MouthOpening"));
    }

    [Fact]
    public void Food_over_the_mouth_of_a_busy_mascot_is_reported_to_it()
    {
        using var body = new Body();
        int reports = 0;
        MessageCenter.Instance.AddEventListener(MessageID.Gameplay_FoodInMouthDectected, () => reports++, 0);
        // The mouth opens for food in the idle state; in this other state the hover must send the
        // message for actor 0 instead.
        body.Decision.ChangeState(body.Busy);
        body.Bridge.OnMouthHovered();
        Assert.False(body.Bridge.IsMouthOpen);
        Assert.Equal(1, reports);
    }

    /// <summary>
    /// The rows place the edge of the CAMERA zone between 9.5 and 11 and that of the COMFORT zone
    /// inside 9.5. The last row keeps x at 0 and changes only the camera's floor.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, VisibilityZone.CAMERA, true)]
    [InlineData(9.5f, 0, VisibilityZone.CAMERA, true)]
    [InlineData(9.5f, 0, VisibilityZone.COMFORT, false)]
    [InlineData(11f, 0, VisibilityZone.CAMERA, false)]
    [InlineData(0f, 1, VisibilityZone.CAMERA, false)]
    public void A_mascot_is_in_a_zone_only_on_the_camera_floor_and_inside_the_zone_margins(float x, int cameraFloor, VisibilityZone zone, bool inside)
    {
        using var body = new Body();
        HouseCameraFixture.ShowFloor(body.CameraController, cameraFloor);
        // No frame is stepped after the move, so IsIn has to work from the current position.
        body.Decision.Transform.Position = new Vector3(x, 0, 0);
        Assert.Equal(inside, body.Bridge.IsIn(zone));
    }

    [Fact]
    public void A_second_bridge_with_the_same_actor_id_fails_with_the_duplicate_message()
    {
        using var body = new Body();
        var twin = MascotFactory.Create(MascotKind.Mobo, 0, Vector3.Zero);
        // The duplicate is found during activation, since no frame follows. It logs an error
        // without throwing, and the first bridge stays the one found under the ID.
        twin.GameObject.SetActive(true);
        Assert.Contains("More than a single actor with the actor ID 0 is in the scene, please remove the duplicates!", body.Engine.Log.Errors);
        Assert.Same(body.Bridge, ActorBridge.GetActor(0));
    }

    [Fact]
    public void The_eyes_follow_the_item_dragged_last_and_wander_again_when_the_last_drag_ends()
    {
        using var body = new Body();
        var eyes = body.Bridge.ModelInfo!.RandomEyes3D!;
        var apple = new GameObject("Apple");
        apple.Transform.Position = new Vector3(5, 1, 0);
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(-5, 1, 0);
        DraggingItemManager.StartDrag(apple);
        DraggingItemManager.StartDrag(ball);
        Assert.Same(ball.Transform, eyes.LookTarget);
        Assert.Equal(100f, eyes.RangeOfMotion);
        body.Seconds(1);
        Assert.True(eyes._eyes[0].Pupil!.Transform.LocalPosition.X < 0, "the pupils turn to the ball");
        body.Bridge.FaceTo(-1f);
        body.Seconds(1);
        // Facing left mirrors the mascot through a negative x scale, so local positions are
        // flipped too; world positions of pupil and globe are compared instead.
        Assert.True(eyes._eyes[0].Pupil!.Transform.Position.X < eyes._eyes[0].Globe!.Transform.Position.X, "facing left, the pupils still look at the ball");
        body.Bridge.FaceTo(1f);
        DraggingItemManager.EndDrag(apple);
        // Ending the older drag must not disturb the newer one, so the ball stays the target until
        // its own drag ends.
        Assert.Same(ball.Transform, eyes.LookTarget);
        DraggingItemManager.EndDrag(ball);
        Assert.Null(eyes.LookTarget);
        Assert.Equal(60f, eyes.RangeOfMotion);
        Assert.False(body.Bridge.ModelInfo.Eyes!.IsTracking);
    }

    [Fact]
    public void Changing_outfit_pauses_the_eye_following_for_the_changing_clip_then_follows_the_dragged_item_again()
    {
        using var body = new Body();
        var tracker = body.Bridge.ModelInfo!.Eyes!;
        var toy = new GameObject("Toy");
        body.Bridge.PlayChangingOutfit();
        // The drag starts during the changing clip, so it must be remembered: tracking is still
        // off at 0.5 s and on the toy by 1.5 s.
        DraggingItemManager.StartDrag(toy);
        Assert.False(tracker.IsTracking);
        body.Seconds(0.5);
        Assert.False(tracker.IsTracking);
        body.Seconds(1.0);
        Assert.True(tracker.IsTracking);
        Assert.Same(toy.Transform, body.Bridge.ModelInfo.RandomEyes3D!.LookTarget);
    }

    [Fact]
    public void A_named_timeline_plays_and_returns_its_duration_and_an_unknown_name_returns_0()
    {
        using var body = new Body();
        var asset = new TimelineAsset { FixedDuration = 2.5 };
        TestContent.Actor(0).Timelines.Add(new BravikWorld.House.Timeline { Name = "Dance", Playable = asset });
        // Names are matched by case, so "dance" doesn't find "Dance"; it returns 0 and starts
        // nothing.
        Assert.Equal(0, body.Bridge.PlayTimeline("dance"));
        Assert.False(body.Bridge.IsPlayingTimeline);
        Assert.Equal(2.5, body.Bridge.PlayTimeline("Dance"));
        Assert.True(body.Bridge.IsPlayingTimeline);
        body.Bridge.StopTimeline();
        Assert.False(body.Bridge.IsPlayingTimeline);
    }

    [Fact]
    public void Scene_event_arguments_that_are_not_scene_objects_are_refused_with_their_errors()
    {
        using var body = new Body();
        body.Bridge.PlaceToX("left");
        body.Bridge.FaceTo((object)"left");
        body.Bridge.LookAt(3);
        // Comparing the whole log checks the order of the errors and also that setting up the Body
        // logged none.
        Assert.Equal(["WalkToX received with non-SceneObject argument", "FaceTo received with non-SceneObject argument", "LookAt received with a non-SceneObject argument"],
            body.Engine.Log.Errors.ToArray());
    }

    /// <summary>
    /// The rig has two floors, 0 and 1, so floor 5 has no plane; -1 in the last column stands for
    /// an expected null.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, -1)]
    public void The_drag_plane_is_the_one_of_the_floor_the_mascot_is_on(int floor, int expected)
    {
        using var body = new Body();
        var floors = CameraFloorLevelContainer.Instance!;
        // Select is lazy, so it is ToList that makes the assignments run and gives each floor its
        // plane before the lookup.
        var planes = floors.FloorLevels.Select((level, i) => level.FloorDragPlane = new GameObject("Plane " + i).AddComponent<KezPlane>()).ToList();
        body.Decision.CurrentFloor = floor;

        var plane = body.Bridge.FindDragPlane();

        Assert.Same(expected < 0 ? null : planes[expected], plane);
    }
}
