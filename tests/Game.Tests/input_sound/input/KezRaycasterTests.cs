/*
 * Checks which KezRaycastReceiver a touch reaches and which events it then raises. RaycastScene
 * builds cameras and colliders, Receiver hooks the events into a shared journal, and Tap plays a
 * finger through KezInput, whose events drive KezRaycaster. Cameras standing 100 units apart look
 * at separate objects through the same screen point, so the name in the journal tells which camera
 * won. Objects are made first and the engine is stepped once before the finger lands.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Testing;

namespace BravikWorld.Tests.InputSound;

public sealed class KezRaycasterTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _engine.Dispose();

    private static Vector2 Centre => RaycastScene.Centre;

    /// <summary>
    /// Each phase gets its own frame: down, an optional move to liftAt, then the lift. Without
    /// liftAt the finger is never held for an extra frame, so no touching event is expected.
    /// </summary>
    private void Tap(Vector2 at, Vector2? liftAt = null)
    {
        InputSimulator.SetTouch(0, at);
        _engine.Step();
        if (liftAt is { } other)
        {
            InputSimulator.SetTouch(0, other);
            _engine.Step();
        }
        InputSimulator.LiftTouch(0);
        _engine.Step();
    }

    /// <summary>
    /// The object must already carry a receiver; Box and Circle add one unless told not to.
    /// </summary>
    private KezRaycastReceiver Receiver(GameObject owner)
    {
        var receiver = owner.GetComponent<KezRaycastReceiver>()!;
        RaycastScene.Listen(receiver, _journal);
        return receiver;
    }

    [Fact]
    public void With_two_cameras_the_receiver_seen_by_the_deeper_camera_gets_the_touch()
    {
        // Both boxes lie under the screen centre, each for its own camera. The camera with depth 5
        // is asked first, although it was created second, and its hit ends the search.
        RaycastScene.Camera("Low", 0f, depth: 0f);
        RaycastScene.Camera("High", 100f, depth: 5f);
        Receiver(RaycastScene.Box("Near", Vector3.Zero));
        Receiver(RaycastScene.Box("Far", new Vector3(100f, 0f, 0f)));
        _engine.Step();

        Tap(Centre);

        Assert.Equal(new[] { "Far:touch", "Far:release", "Far:tap" }, _journal);
        Assert.Equal("High", KezRaycaster.RaycastCameraList[0].GameObject.Name);
    }

    [Fact]
    public void A_collider_without_a_receiver_in_front_sends_the_search_to_the_next_camera_not_to_the_object_behind()
    {
        RaycastScene.Camera("High", 0f, depth: 5f);
        RaycastScene.Camera("Low", 100f, depth: 0f);
        // At z -1 the blocker is nearer to the camera at z -10 than the receiver at z 0. The hit
        // without a receiver ends the search for this camera only, and the camera with depth 0 is
        // asked next.
        RaycastScene.Box("Blocker", new Vector3(0f, 0f, -1f), receiver: false);
        Receiver(RaycastScene.Box("Behind", Vector3.Zero));
        Receiver(RaycastScene.Box("OtherCamera", new Vector3(100f, 0f, 0f)));
        _engine.Step();

        Tap(Centre);

        Assert.Equal(new[] { "OtherCamera:touch", "OtherCamera:release", "OtherCamera:tap" }, _journal);
    }

    [Fact]
    public void A_silenced_receiver_still_stops_the_search_and_becomes_the_touched_receiver_but_raises_nothing()
    {
        RaycastScene.Camera("Camera", 0f, depth: 0f);
        var receiver = Receiver(RaycastScene.Box("Quiet", Vector3.Zero));
        receiver.Enabled = false;
        _engine.Step();
        InputSimulator.SetTouch(0, Centre);
        _engine.Step();

        // The step has already dispatched this touch; asking again must still answer true, and the
        // disabled receiver is noted on the touch even though it raised nothing.
        var touch = KezInput.GetTouch(0)!;
        Assert.True(KezRaycaster.ProcessTouchDown(touch));
        Assert.Same(receiver, touch.raycastReceiver);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Sliding_from_one_receiver_to_another_gives_touch_to_the_first_and_touching_and_release_to_the_second()
    {
        RaycastScene.Camera("Camera", 0f, depth: 0f);
        Receiver(RaycastScene.Box("A", Vector3.Zero));
        Receiver(RaycastScene.Box("B", new Vector3(3f, 0f, 0f)));
        _engine.Step();
        // The cameras see 10 units in height, so on a screen 1080 pixels high one unit is 108
        // pixels and the slide to B is 324.
        float pixelsPerUnit = Screen.Height / 10f;

        Tap(Centre, liftAt: Centre + new Vector2(3f * pixelsPerUnit, 0f));

        // A gets no release when the finger leaves it, and B gets no tap because the touch did not
        // start there.
        Assert.Equal(new[] { "A:touch", "B:touching", "B:release" }, _journal);
    }

    [Fact]
    public void A_touch_over_the_user_interface_skips_cameras_blocked_by_it_but_not_the_others()
    {
        var blocked = RaycastScene.Camera("Blocked", 0f, depth: 5f);
        var open = RaycastScene.Camera("Open", 100f, depth: 0f);
        open.blockedByUI = false;
        Receiver(RaycastScene.Box("BehindUi", Vector3.Zero));
        Receiver(RaycastScene.Box("Seen", new Vector3(100f, 0f, 0f)));
        _engine.Step();

        // A fake touch is used because its constructor lets the test set isOverUI directly. Only
        // the camera with blockedByUI turned off may answer; the other keeps its default of true,
        // as the last assert confirms.
        KezInput.Instance.HandleFakeTouch(new KezTouch(-2, TouchPhase.Began, Centre, Vector2.Zero, 0f, isOverUI: true, isFake: true));

        Assert.Equal(new[] { "Seen:touch" }, _journal);
        Assert.True(blocked.blockedByUI);
    }

    [Fact]
    public void A_validator_asking_before_the_raycaster_causes_exactly_one_touch_event()
    {
        var answers = new List<bool>();
        // This handler subscribes before a camera exists, so it asks ahead of the raycaster's own
        // handling. The early answer must be remembered, or the target would get a second touch
        // event; after the lift the memory must be empty again.
        KezInput.Instance.OnTouchDown += t => answers.Add(KezRaycaster.ProcessTouchDown(t));
        RaycastScene.Camera("Camera", 0f, depth: 0f);
        Receiver(RaycastScene.Box("Target", Vector3.Zero));
        _engine.Step();

        Tap(Centre);

        Assert.Equal(new[] { true }, answers);
        Assert.Equal(new[] { "Target:touch", "Target:release", "Target:tap" }, _journal);
        Assert.Empty(KezRaycaster.ProcessedTouchDown);
    }

    [Fact]
    public void A_cleared_touch_is_dispatched_by_its_live_phase_never_as_a_release()
    {
        RaycastScene.Camera("Camera", 0f, depth: 0f);
        Receiver(RaycastScene.Box("Held", Vector3.Zero));
        _engine.Step();
        InputSimulator.SetTouch(0, Centre);
        _engine.Step(2);

        // The clear raises an up event whose phase is still Stationary, and the dispatch follows
        // the phase: the receiver gets a second touching and no release. Code waiting for a
        // release will not see one after a clear.
        KezInput.Instance.ClearInput();

        Assert.Equal(new[] { "Held:touch", "Held:touching", "Held:touching" }, _journal);
    }

    private sealed class Sorting : Behaviour, IKezRaycastReceiverSortingProxy
    {
        public int Layer;
        public int Order;

        public int GetLayerValue() => Layer;

        public int GetSortingOrder() => Order;
    }

    /// <summary>
    /// With a radius of 2, a circle moved 1 unit aside still covers the centre, so the circles of a
    /// case overlap there and only the sorting decides.
    /// </summary>
    private GameObject SortedCircle(string name, Vector2 at, int layer, int order)
    {
        var owner = RaycastScene.Circle(name, at, 2f);
        var sorting = owner.AddComponent<Sorting>();
        (sorting.Layer, sorting.Order) = (layer, order);
        Receiver(owner);
        return owner;
    }

    /// <summary>
    /// Each case isolates one rule. Front wins on layer 2 against 1 despite order 0 against 9; High
    /// wins on order 3 against 1 in the same layer; Centred wins on distance 0 against 1 when layer
    /// and order are equal.
    /// </summary>
    public static TheoryData<string, string> SortedCases => new()
    {
        // name layer order x, ...: the winner
        { "Back 1 9 0, Front 2 0 0", "Front" },
        { "Low 2 1 0, High 2 3 0", "High" },
        { "Off 2 3 1, Centred 2 3 0", "Centred" },
    };

    [Theory]
    [MemberData(nameof(SortedCases))]
    public void Sorted_2D_hits_go_by_sorting_layer_then_order_then_distance_to_their_own_object(string objects, string winner)
    {
        RaycastScene.Camera("Camera", 0f, depth: 0f, KezRaycastMode.Raycast2DSorted);
        foreach (var entry in objects.Split(", "))
        {
            var p = entry.Split(' ');
            SortedCircle(p[0], new Vector2(float.Parse(p[3]), 0f), int.Parse(p[1]), int.Parse(p[2]));
        }
        _engine.Step();

        Tap(Centre);

        // The winner must be touched first, and no other circle may appear in the journal at all.
        Assert.Equal(winner + ":touch", _journal[0]);
        Assert.All(_journal, line => Assert.StartsWith(winner + ":", line));
    }

    [Fact]
    public void A_sorted_hit_without_a_sorting_proxy_logs_an_error_and_compares_equal()
    {
        RaycastScene.Camera("Camera", 0f, depth: 0f, KezRaycastMode.Raycast2DSorted);
        Receiver(RaycastScene.Circle("Plain", Vector2.Zero, 2f));
        SortedCircle("Sorted", Vector2.Zero, 1, 0);
        _engine.Step();

        Tap(Centre);

        Assert.Contains("Raycast receiver: Plain doesn't implement IKezRaycastReceiverSortingProxy.", _engine.Log.Errors);
        // Which circle wins is left open, because the two compare equal. Three lines mean that
        // just one of them got the touch, the release and the tap.
        Assert.Equal(3, _journal.Count);
    }

    [Fact]
    public void A_receiver_without_a_collider_logs_that_it_needs_one()
    {
        // The error must come as soon as the component is added, since no step runs before the
        // check.
        new GameObject("Bare").AddComponent<KezRaycastReceiver>();
        Assert.Contains("Raycast receiver: Bare needs a collider", _engine.Log.Errors);
    }

    [Fact]
    public void Removing_the_last_camera_stops_listening_and_forgets_the_processed_fingers()
    {
        var camera = RaycastScene.Camera("Camera", 0f, depth: 0f);
        Receiver(RaycastScene.Box("Target", Vector3.Zero));
        _engine.Step();
        InputSimulator.SetTouch(0, Centre);
        _engine.Step();
        Assert.NotEmpty(KezRaycaster.ProcessedTouchDown);

        // The held touch still gives one touching during the step that follows Destroy. The lift
        // comes a frame later, when nobody listens, so the receiver never gets its release.
        EngineObject.Destroy(camera.GameObject);
        _engine.Step();
        InputSimulator.LiftTouch(0);
        _engine.Step();

        Assert.Empty(KezRaycaster.ProcessedTouchDown);
        Assert.Equal(new[] { "Target:touch", "Target:touching" }, _journal);
    }
}
