/*
 * Drives a CameraController through simulated touches, direct calls and messages, and checks where
 * its target, its transform and its state end up. Most tests build a Rig, which resets the shared
 * message centre, wires a camera and floors, and records the camera's messages. Drag, Release and
 * Settle then advance the engine by whole frames, so input is set first, a step lets the
 * controller see it, and only then is the result read. The later tests skip the Rig and question
 * the touch calculator and the floor container directly. Singletons and static values are shared
 * between tests, which is why they sit in one xUnit collection and do not run in parallel.
 */
using BravikWorld.Chat;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Testing;

namespace BravikWorld.Tests.HouseWorld;

/// <summary>The house camera driven by a finger, frame by frame: threshold, axes, floors, rubber band, roll-out.</summary>
[Collection("Engine")]
public class HouseCameraTests
{
    /// <summary>
    /// Drag and Release must name the same touch id, otherwise the lift would not end the drag that
    /// was begun.
    /// </summary>
    private const int Finger = 3;

    /// <summary>Two floors 12 units apart, a 1920x1080 view of 10.8 units (100 pixels a unit), 160 dots per inch.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly TestEngine Engine;
        public readonly Camera Camera;
        public readonly CameraController Controller;
        public readonly CameraFloorLevelContainer Floors;
        /// <summary>
        /// Kept in order of arrival. The argument is null except for Gameplay_CameraMovingEnds,
        /// where it is the boxed floor number.
        /// </summary>
        public readonly List<(MessageID Id, object? Arg)> Messages = new();
        private readonly List<Action> _listeners = new();

        /// <summary>
        /// With no arguments the floors lie at 0 and HouseCameraFixture.FloorHeight; any arguments
        /// replace both heights.
        /// </summary>
        public Rig(params float[] floors)
        {
            // The message centre is a singleton that outlives a test, so it is reset before this
            // rig's listeners are added.
            MessageCenter.Instance.ResetForTests();
            Engine = new TestEngine();
            // At 160 dots per inch a fifth of a centimetre is 0.2 / 2.54 * 160, about 12.6 pixels.
            // The drags in these tests are sized around that threshold.
            InputSimulator.SetScreenDpi(160f);
            Camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            Camera.Orthographic = true;
            // The orthographic size is half the view height, so 5.4 shows 10.8 units over 1080
            // pixels. Half the width is 5.4 * 1920 / 1080 = 9.6 units, the figure the floor-end
            // test relies on.
            Camera.OrthographicSize = 5.4f;
            Camera.Transform.Position = new Vector3(0, 0, -10);
            Floors = HouseCameraFixture.Floors(floors.Length == 0 ? [0f, HouseCameraFixture.FloorHeight] : floors);
            Controller = HouseCameraFixture.Rig(Camera, Floors);
            // The message centre holds its listeners weakly: the rig holds these closures for as long as it lives.
            foreach (var id in new[] { MessageID.House_CameraVerticalMoveStart, MessageID.Gameplay_CameraChangedFloor })
            {
                // The loop variable is new in each pass, so each closure records its own message
                // id.
                Action listener = () => Messages.Add((id, null));
                _listeners.Add(listener);
                MessageCenter.Instance.AddEventListener(id, listener);
            }
            MessageCenter.Instance.AddEventListener<object?>(MessageID.House_CameraVerticalMoveEnd, _ => Messages.Add((MessageID.House_CameraVerticalMoveEnd, null)));
            MessageCenter.Instance.AddEventListener<int>(MessageID.Gameplay_CameraMovingEnds, f => Messages.Add((MessageID.Gameplay_CameraMovingEnds, f)));
            // Global variables outlast a rig. Clearing the key lets a test tell "no floor was
            // stored" from a value left by an earlier one.
            GlobalVariables.Set(CameraController.FloorIndexKey, null);
            Engine.Step();
        }

        /// <summary>
        /// This is the controller's own transform, which follows the target over several frames.
        /// Tests that need the immediate effect of a drag read GetCameraTarget instead.
        /// </summary>
        public Vector3 Position => Controller.Transform.Position;

        /// <summary>
        /// Turns a pixel offset from the centre into a screen position; 100 pixels of offset are
        /// one world unit.
        /// </summary>
        public Vector2 Screen(Vector2 offset) => new Vector2(960f, 540f) + offset;

        /// <summary>A finger goes down at the centre, moves by the offset in even steps, one a frame, and stays down.</summary>
        public void Drag(Vector2 offset, int steps = 10)
        {
            // The touch gets a frame of its own at the centre, so the controller has a starting
            // point before the finger moves.
            InputSimulator.SetTouch(Finger, Screen(Vector2.Zero));
            Engine.Step();
            for (int i = 1; i <= steps; i++)
            {
                // The cast keeps the fraction from being an integer division, which would give 0
                // until the last step. A drag of (200, 40) in 10 steps advances by (20, 4) a frame
                // and ends exactly on the offset.
                InputSimulator.SetTouch(Finger, Screen(offset * (i / (float)steps)));
                Engine.Step();
            }
        }

        public void Release()
        {
            InputSimulator.LiftTouch(Finger);
            // The lift takes effect only when a frame is run, so callers can read the released
            // state straight after this method.
            Engine.Step();
        }

        /// <summary>
        /// Counts 60 frames to a second: the default 3 seconds are 180 frames, meant to outlast the
        /// roll-out or snap after a release.
        /// </summary>
        public void Settle(double seconds = 3) => Engine.Step((int)(seconds * 60));

        public int Count(MessageID id) => Messages.Count(m => m.Id == id);

        public void Dispose() => Engine.Dispose();
    }

    /// <summary>
    /// At 160 dots per inch 10 pixels are about 0.16 cm and 30 pixels about 0.48 cm, one on each
    /// side of the 0.2 cm threshold. The finger is still down when the state is read, so a drag
    /// that counts shows MovingManually.
    /// </summary>
    [Theory]
    [InlineData(10f, false)]
    [InlineData(30f, true)]
    public void A_drag_moves_the_camera_only_once_it_has_covered_a_fifth_of_a_centimetre(float pixels, bool moves)
    {
        using var rig = new Rig();
        rig.Drag(new Vector2(pixels, 0f), 4);
        // The camera moves against the finger: a drag to the right takes the target to negative X.
        Assert.Equal(moves, rig.Controller.GetCameraTarget().Position.X < -0.001f);
        Assert.Equal(moves ? CameraControllerState.MovingManually : CameraControllerState.Idle, rig.Controller.State);
    }

    [Fact]
    public void The_camera_follows_a_horizontal_drag_on_one_axis_rolls_on_after_release_and_reports_its_rest()
    {
        using var rig = new Rig();
        rig.Drag(new Vector2(200f, 40f));
        var target = rig.Controller.GetCameraTarget().Position;
        // The finger moved 2 units right and 0.4 up: the camera goes left only, from the moment the threshold passed.
        Assert.InRange(target.X, -2.01f, -1.7f);
        Assert.Equal(0f, target.Y, 3);
        rig.Release();
        // The release frame already sets the final target, at least 1.5 units further on. Reading
        // it here lets the check after Settle compare the resting position with that same value.
        float rolled = rig.Controller.GetCameraTarget().Position.X;
        Assert.True(rolled < target.X - 1.5f, $"rolled to {rolled} from {target.X}");
        rig.Settle();
        Assert.Equal(CameraControllerState.Idle, rig.Controller.State);
        Assert.Equal(rolled, rig.Position.X, 2);
        Assert.Contains((MessageID.Gameplay_CameraMovingEnds, (object?)0), rig.Messages);
        // A move along one floor must not store a floor index, so the key still holds the null set
        // by the rig.
        Assert.Null(GlobalVariables.Get<object>(CameraController.FloorIndexKey));
        Assert.Equal(0, rig.Count(MessageID.House_CameraVerticalMoveStart));
    }

    /// <summary>
    /// With floors 12 units apart, 300 pixels are 3 units, 3 / 12 = 0.25 and above a fifth, so the
    /// camera goes to floor 1. 200 pixels give 2 / 12, about 0.17, and the camera returns to floor
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(-300f, 1)] // finger down 3 units: the target rises a quarter of the floor height
    [InlineData(-200f, 0)] // a sixth of the floor height: back to the floor's own height
    public void A_vertical_drag_of_a_fifth_of_the_floor_height_snaps_to_the_floor_above(float fingerY, int floor)
    {
        using var rig = new Rig();
        rig.Drag(new Vector2(0f, fingerY));
        // Checked before the release: the start message belongs to the drag itself, while the end
        // message is counted after the camera has settled.
        Assert.Equal(1, rig.Count(MessageID.House_CameraVerticalMoveStart));
        rig.Release();
        rig.Settle();
        Assert.Equal(CameraControllerState.Idle, rig.Controller.State);
        Assert.Equal(floor * HouseCameraFixture.FloorHeight, rig.Position.Y, 2);
        Assert.Equal(floor, rig.Controller.CurrentFloorLevelID);
        // The floor number doubles as the expected count: one change message when floor 1 is
        // reached, none when the camera falls back to floor 0.
        Assert.Equal(floor, rig.Count(MessageID.Gameplay_CameraChangedFloor));
        Assert.Equal(1, rig.Count(MessageID.House_CameraVerticalMoveEnd));
        if (floor == 1)
        {
            Assert.Equal(1, GlobalVariables.Get<int>(CameraController.FloorIndexKey));
            Assert.Equal(floor, rig.Controller.CurrentFloorLevel == rig.Floors.FloorLevels[1] ? 1 : 0);
        }
    }

    [Fact]
    public void Beyond_the_top_floor_the_limits_hold_the_camera_and_it_comes_back_down_with_a_drag_up()
    {
        using var rig = new Rig();
        // Places the rig on the upper floor without a drag. The later count of zero floor changes
        // covers this call too.
        rig.Controller.CameraSnapToPosition(new Vector3(0, 12, -10));
        rig.Drag(new Vector2(0f, -500f));
        // The finger travels 5 units, yet the target may rise at most 0.6 above the floor height
        // of 12.
        Assert.InRange(rig.Controller.GetCameraTarget().Position.Y, 12f, 12.6f + 0.001f);
        rig.Release();
        rig.Settle();
        Assert.Equal(12f, rig.Position.Y, 2);
        Assert.Equal(0, rig.Count(MessageID.Gameplay_CameraChangedFloor));

        // 300 pixels upward lower the target by 3 units, a quarter of the floor height, which is
        // enough to reach floor 0.
        rig.Drag(new Vector2(0f, 300f));
        rig.Release();
        rig.Settle();
        Assert.Equal(0f, rig.Position.Y, 2);
        Assert.Equal(0, rig.Controller.CurrentFloorLevelID);
    }

    [Fact]
    public void Near_the_end_of_a_floor_the_camera_gives_like_a_rubber_band_of_at_most_three_units_and_springs_back()
    {
        using var rig = new Rig();
        float max = rig.Controller.TargetPositionMax.X;
        // The limit applies to the camera's centre: 16 less half the view width of 9.6 leaves 6.4,
        // so the view's edge stops at 16.
        Assert.Equal(16f - 9.6f, max, 3);
        rig.Controller.CameraSnapToPosition(new Vector3(max, 0, -10));
        // The overshoot is carried by the target's first child as a local offset, separate from
        // the target's own limited position.
        var subTarget = rig.Controller.GetCameraTarget().GetChild(0);
        rig.Drag(new Vector2(-150f, 0f), 5);
        Assert.InRange(subTarget.LocalPosition.X, 1.0f, 1.5f);
        // There is no Release in between, so the same touch stays down, returns to the centre and
        // then travels 9 units. The offset stops at 3.
        rig.Drag(new Vector2(-900f, 0f), 5);
        Assert.Equal(3f, subTarget.LocalPosition.X, 3);
        Assert.True(rig.Position.X > max + 0.5f);
        rig.Release();
        // The offset is exactly zero after the release frame, while the camera itself still needs
        // the settling time to come back.
        Assert.Equal(0f, subTarget.LocalPosition.X);
        rig.Settle();
        // Near the end the rig is left where it stops, within a hundredth of its target.
        Assert.InRange(rig.Position.X, max - 0.011f, max + 0.011f);
    }

    [Fact]
    public void A_touch_that_starts_on_a_camera_blocker_never_moves_the_camera()
    {
        // The collider covers one unit, or 100 pixels, to each side of the centre where Drag puts
        // the finger down. The drag ends 300 pixels away, well outside it, so it is the starting
        // point that decides.
        using var rig = new Rig();
        var blocker = new GameObject("Blocker");
        blocker.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        blocker.AddComponent<CameraBlocker>();
        rig.Engine.Step(2);
        rig.Drag(new Vector2(300f, 0f));
        rig.Release();
        rig.Settle(1);
        Assert.Equal(0f, rig.Position.X, 4);
        Assert.Equal(CameraControllerState.Idle, rig.Controller.State);
    }

    [Fact]
    public void A_floor_change_request_in_a_busy_state_or_without_a_neighbour_changes_nothing()
    {
        using var rig = new Rig();
        int tries = 0;
        // The event is raised for refused requests as well: one without a lower floor, one
        // accepted and one made during the snap add up to 3.
        rig.Controller.OnTryingToMoveCameraFloor += () => tries++;
        rig.Controller.MoveToPreviousFloorLevel();
        Assert.Equal(CameraControllerState.Idle, rig.Controller.State);
        rig.Controller.MoveToNextFloorLevel();
        Assert.Equal(CameraControllerState.SnappingToFloorLevel, rig.Controller.State);
        Assert.True(rig.Controller.IsMovingVertically);
        // Asked for while the camera is still snapping upward. It must not turn the camera round,
        // as the arrival on floor 1 shows.
        rig.Controller.MoveToPreviousFloorLevel();
        Assert.Equal(3, tries);
        rig.Settle();
        Assert.Equal(1, rig.Controller.CurrentFloorLevelID);
        Assert.Equal(12f, rig.Position.Y, 2);
        Assert.Contains((MessageID.Gameplay_CameraMovingEnds, (object?)1), rig.Messages);
    }

    [Fact]
    public void A_forced_move_drives_the_camera_to_an_object_and_a_bad_argument_is_logged()
    {
        using var rig = new Rig();
        var toy = new GameObject("Toy");
        // X = 4 lies within the limit of 6.4 and can be reached. The toy's height of 3 is not
        // followed: the camera keeps the height of its floor.
        toy.Transform.Position = new Vector3(4f, 3f, 0f);
        rig.Controller.ForceMoveToTarget(toy);
        Assert.Equal(CameraControllerState.ForceToTarget, rig.Controller.State);
        rig.Settle();
        Assert.Equal(CameraControllerState.Idle, rig.Controller.State);
        Assert.Equal(4f, rig.Position.X, 1);
        Assert.Equal(0f, rig.Position.Y, 3);

        rig.Controller.ForceMoveToTarget("the toy");
        Assert.Equal(CameraControllerState.Idle, rig.Controller.State);
        Assert.Contains(rig.Engine.Log.Errors, e => e.Contains("ForceMoveToTarget") && e.Contains("not a scene object"));
    }

    [Fact]
    public void Zooming_out_and_back_in_tweens_size_and_height_and_runs_the_zoom_in_callbacks_once()
    {
        using var rig = new Rig();
        MessageCenter.Instance.TriggerEvent(MessageID.House_CameraZoomOut, MessageReceiverID.UNLINKED);
        // 24 frames are 0.4 seconds at 60 a second, by which time both the size and the local
        // height must have reached their end values.
        rig.Engine.Step(24);
        Assert.Equal(CameraBase.CAMERA_ZOOM_OUT_SIZE, rig.Camera.OrthographicSize, 3);
        Assert.Equal(CameraBase.CAMERA_MOVE_DOWN_LOCAL_POSITION, rig.Camera.Transform.LocalPosition.Y, 3);
        int calls = 0;
        rig.Controller.OnCameraZoomIn.Add(() => calls++);
        MessageCenter.Instance.TriggerEvent(MessageID.House_CameraZoomIn, MessageReceiverID.UNLINKED);
        rig.Engine.Step(20);
        // After 20 frames the zoom in is still under way and the callback has not run. By frame 40
        // it has run once and the list is empty, so callbacks have to be added again for the next
        // zoom.
        Assert.Equal(0, calls);
        rig.Engine.Step(20);
        Assert.Equal(5.4f, rig.Camera.OrthographicSize, 3);
        Assert.Equal(0f, rig.Camera.Transform.LocalPosition.Y, 3);
        Assert.Equal(1, calls);
        Assert.Empty(rig.Controller.OnCameraZoomIn);
    }

    [Fact]
    public void A_rig_without_its_camera_reports_the_missing_reference_by_name()
    {
        using var engine = new TestEngine();
        // No frame is stepped before the check, so the error must be logged as the component is
        // added.
        new GameObject("House Camera").AddComponent<CameraController>();
        Assert.Contains(engine.Log.Errors, e => e == "Main camera needs to be assigned on the House Camera game object!");
    }

    /// <summary>
    /// The direction depends on the difference between the points, hence the arbitrary start at
    /// (10, 10). Outside the vertical bands the sign of X decides, as (-100, -100) gives Left, and
    /// a drag of no length counts as Right.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, CameraControllerDirection.Up)]
    [InlineData(0f, -100f, CameraControllerDirection.Down)]
    [InlineData(-100f, 0f, CameraControllerDirection.Left)]
    [InlineData(100f, 0f, CameraControllerDirection.Right)]
    [InlineData(50f, 100f, CameraControllerDirection.Up)]     // 63 degrees from the x axis
    [InlineData(60f, 100f, CameraControllerDirection.Right)]  // 59 degrees: outside the upward band
    [InlineData(100f, 100f, CameraControllerDirection.Right)] // 45 degrees
    [InlineData(-100f, -100f, CameraControllerDirection.Left)]
    [InlineData(0f, 0f, CameraControllerDirection.Right)]
    public void Drag_directions_follow_the_angle_bands(float dx, float dy, CameraControllerDirection expected)
        => Assert.Equal(expected, CameraControllerTouchCalculator.GetTouchDirection(new Vector2(10f, 10f), new Vector2(10f + dx, 10f + dy)));

    /// <summary>
    /// 254 dots per inch are 100 pixels a centimetre, so the threshold is exactly 20 pixels. A
    /// density of 0 gives the same limit as 160 dots per inch, about 12.598 pixels, which falls
    /// between 12.59 and 12.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 12.59f, false)]
    [InlineData(0f, 12.6f, true)]
    [InlineData(254f, 19.99f, false)]
    [InlineData(254f, 20f, true)]
    public void The_drag_threshold_is_a_fifth_of_a_centimetre_at_the_screen_density(float dpi, float pixels, bool passes)
    {
        using var engine = new TestEngine();
        InputSimulator.SetScreenDpi(dpi);
        Assert.Equal(passes, CameraControllerTouchCalculator.AssertMinTouchDistance(pixels));
    }

    [Fact]
    public void The_floors_answer_their_distance_centres_and_nearest_floor()
    {
        using var engine = new TestEngine();
        // The distance is static and throws until a floor container exists, so this check has to
        // come before the fixture builds one.
        Assert.Throws<InvalidOperationException>(() => CameraFloorLevelContainer.DistanceBetweenFloors);
        var floors = HouseCameraFixture.Floors(0f, 10f);
        Assert.Equal(10f, CameraFloorLevelContainer.DistanceBetweenFloors);
        Assert.Equal(new Vector3(0, 10, 0), CameraFloorLevelContainer.GetFloorCenter(1));
        var error = Assert.Throws<InvalidOperationException>(() => CameraFloorLevelContainer.GetFloorCenter(2));
        Assert.Equal("Trying to get the floor center of an inexistent floor!", error.Message);
        // Height 5 is exactly halfway between the floors at 0 and 10, and the tie goes to the
        // lower one.
        Assert.Equal(0, floors.GetNearestLevelIndex(new Vector3(0, 5, 0)));
        Assert.Equal(1, floors.GetNearestLevelIndex(new Vector3(0, 5.1f, 0)));
        Assert.Equal(new Vector2(0.5f, 0.5f), floors.WorldToClosestFloorportPoint(new Vector3(0, 10, 0)));
        // A floor's port is 12 units high with 0.5 at its centre: 6 units above floor 1 give 0.5 +
        // 6 / 12 = 1. At 7 units the result is 13 / 12, which is logged but not clamped.
        Assert.Equal(new Vector2(0.5f, 1f), floors.WorldToClosestFloorportPoint(new Vector3(0, 16, 0)));
        Assert.DoesNotContain(engine.Log.Entries, e => e.Text.StartsWith("Position "));
        Assert.Equal(13f / 12f, floors.WorldToClosestFloorportPoint(new Vector3(0, 17, 0)).Y, 4);
        Assert.Contains(engine.Log.Entries, e => e.Text.StartsWith("Position ") && e.Text.Contains("Floor 1"));
        EngineObject.DestroyImmediate(floors.GameObject);
        HouseCameraFixture.Floors(3f);
        // A single floor has no neighbour to measure to, so the distance is -1 and not an
        // exception.
        Assert.Equal(-1f, CameraFloorLevelContainer.DistanceBetweenFloors);
    }
}
