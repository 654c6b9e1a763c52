/*
 * Checks how UserInput follows a finger and passes its touches to a gesture detector and a
 * listener, and which touches the validators let through. FingerScript puts fingers down, moves
 * them and lifts them on the test engine, and Client notes what it is told in a list that the
 * tests compare. Some tests use Client in both roles, others leave the detector out with null or
 * put a SwipeDetector there that reports to Client. A touch is judged when the finger goes down,
 * so a finger turned away or missed then has to be lifted and put down again to be heard.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Testing;
using BravikWorld.Tests.InputSound;

namespace BravikWorld.Tests.Menu;

public sealed class UserInputTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private static readonly Vector2 A = new(300f, 300f);

    private readonly FingerScript _fingers;

    public UserInputTests() => _fingers = new FingerScript(_engine);

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Plays listener, detector and swipe listener with one shared list, so the order of calls
    /// across these roles can be checked as well. Positions and deltas are noted by x alone,
    /// rounded to whole pixels.
    /// </summary>
    private sealed class Client : IUserInputListener, IGestureDetector, ISwipeDetectorListner
    {
        public List<string> Calls { get; } = new();

        public void DoTouchDown(Vector2 position) => Calls.Add($"down {position.X:0}");

        public void DoTouching(Vector2 delta) => Calls.Add($"touching {delta.X:0}");

        public void DoTouchUp() => Calls.Add("up");

        public void TouchDown(Vector2 touchPosition) => Calls.Add("detector down");

        public void Touching(Vector2 touchPosition, float deltaTime) => Calls.Add("detector touching");

        public void TouchUp(Vector2 touchPosition, float deltaTime) => Calls.Add($"detector up {touchPosition.X:0}");

        public void DoSwipe(Direction direction) => Calls.Add("swipe " + direction);
    }

    [Fact]
    public void The_first_valid_finger_is_followed_and_a_second_one_stays_silent_until_put_down_anew()
    {
        var client = new Client();
        using var input = new UserInput(client, new StandartTouchValidator(0f)) { Listener = client };

        _fingers.Put(0, A);
        // Putting the second finger down also runs a frame for the first, which has not moved:
        // hence "touching 0" in the expected calls.
        _fingers.Put(1, A);
        _fingers.Put(0, A + new Vector2(10f, 0f));
        _fingers.Lift(0);
        // The first finger is gone, but this one was already down, so it does not take over and
        // neither its move nor its lift is reported.
        _fingers.Put(1, A + new Vector2(50f, 0f));
        _fingers.Lift(1);
        Assert.Equal(new[] { "detector down", "down 300", "detector touching", "touching 0", "detector touching", "touching 10", "detector up 310", "up" },
            client.Calls);

        client.Calls.Clear();
        _fingers.Put(1, A);
        Assert.Equal(new[] { "detector down", "down 300" }, client.Calls);
    }

    [Fact]
    public void A_listener_made_idle_hears_nothing_until_it_listens_then_comes_after_those_there_then()
    {
        var order = new List<string>();
        var late = new Client();
        // An idle input has its listener set but is not yet hooked to KezInput, so the first tap
        // passes it by.
        using var idle = UserInput.Idle(null, new StandartTouchValidator(0f));
        idle.Listener = late;
        KezInputHandler before = _ => order.Add("there before");
        KezInput.Instance.OnTouchDown += before;
        _fingers.Put(0, A);
        _fingers.Lift(0);
        Assert.Empty(late.Calls);

        idle.Listen();
        // The second call must not hook it up twice, or each touch would be noted twice in
        // late.Calls.
        idle.Listen();
        KezInput.Instance.OnTouchDown += _ => order.Add("after " + late.Calls.Count);
        _fingers.Put(0, A);
        _fingers.Lift(0);
        Assert.Equal(new[] { "down 300", "up" }, late.Calls);
        // The handler added after Listen sees a count of 1: the late listener had already noted
        // its "down" when that handler ran. The handler there before ran once in each of the two
        // taps.
        Assert.Equal(new[] { "there before", "there before", "after 1" }, order);
        KezInput.Instance.OnTouchDown -= before;
    }

    [Fact]
    public void Deactivating_ends_the_followed_finger_at_once_and_its_real_lift_says_nothing()
    {
        var client = new Client();
        using var input = new UserInput(client, new StandartTouchValidator(0f)) { Listener = client };
        _fingers.Put(0, A);
        _fingers.Put(0, A + new Vector2(20f, 0f));
        client.Calls.Clear();

        input.Deactivate();
        // The end is reported at the finger's last place, 300 + 20 = 320, to the detector first
        // and then to the listener.
        Assert.Equal(new[] { "detector up 320", "up" }, client.Calls);
        _fingers.Lift(0);
        _fingers.Put(2, A);
        Assert.Equal(2, client.Calls.Count);

        input.Activate();
        // Finger 2 went down while the input was inactive, so it is lifted and put down anew to
        // start a touch that can be followed.
        _fingers.Lift(2);
        _fingers.Put(2, A);
        Assert.Equal("down 300", client.Calls[^1]);
    }

    [Fact]
    public void An_empty_listener_hears_nothing_and_raises_no_error_and_a_disposed_listener_stops_hearing()
    {
        var client = new Client();
        var input = new UserInput(null, new StandartTouchValidator(0f)) { Listener = null! };
        _fingers.Put(0, A);
        _fingers.Lift(0);
        // Setting null stores a NullListener in its place, so a touch always has an object to
        // call.
        Assert.IsType<UserInput.NullListener>(input.Listener);

        input.Listener = client;
        input.Dispose();
        _fingers.Put(0, A);
        Assert.Empty(client.Calls);
        Assert.Empty(_engine.Log.Errors);
    }

    [Fact]
    public void A_touch_on_a_raycast_receiver_is_refused_by_the_raycaster_validator_and_the_receiver_is_touched_once()
    {
        RaycastScene.Camera("Camera", 0f, depth: 0f);
        var receiver = RaycastScene.Box("Toy", Vector3.Zero).GetComponent<KezRaycastReceiver>()!;
        var receiverEvents = new List<string>();
        RaycastScene.Listen(receiver, receiverEvents);
        var client = new Client();
        using var input = new UserInput(null, new KezRaycasterTouchValidator(0f)) { Listener = client };
        _engine.Step();

        _fingers.Put(0, RaycastScene.Centre);
        _fingers.Lift(0);
        // The box at the world's origin appears in the middle of the screen. The receiver takes
        // the touch there, and the validator keeps the same touch from the listener.
        Assert.Empty(client.Calls);
        Assert.Equal(new[] { "Toy:touch", "Toy:release", "Toy:tap" }, receiverEvents);

        _fingers.Put(0, RaycastScene.Centre + new Vector2(400f, 0f));
        // 1360 is the middle of the screen, 960, plus 400; the box does not reach that far, so the
        // touch is let through.
        Assert.Equal(new[] { "down 1360" }, client.Calls);
    }

    [Fact]
    public void With_a_minimum_move_only_sideways_travel_of_that_screen_share_lets_movements_through()
    {
        var client = new Client();
        // A share of 0.1 of a screen 1920 wide is 192 pixels of sideways travel.
        using var input = new UserInput(null, new StandartTouchValidator(0.1f)) { Listener = client };
        _fingers.Put(0, A);
        _fingers.Put(0, A + new Vector2(0f, 500f));
        _fingers.Put(0, A + new Vector2(100f, 500f));
        _fingers.Put(0, A + new Vector2(200f, 500f));

        // The 500 upward do not count, and 100 sideways is below 192. At 200 the movement gets
        // through, reported as the 100 since the previous frame and not as the whole way.
        Assert.Equal(new[] { "down 300", "touching 100" }, client.Calls);
    }

    [Fact]
    public void The_widget_validator_refuses_touches_over_user_interface_elements()
    {
        var events = new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        var hitArea = new GameObject("HitArea").AddComponent<NoGraphicRaycastReceiver>();
        hitArea.Transform.SetParent(canvas.Transform, false);
        hitArea.RectTransform.SizeDelta = new Vector2(200f, 200f);
        _engine.Step();
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);

        // Despite its name, the method answers true over an element of the canvas. The hit area
        // reaches 100 pixels to each side of the middle, so a point 300 away lies outside.
        Assert.True(WidgetTouchValidator.IsPointerOverSceneObject(centre));
        Assert.False(WidgetTouchValidator.IsPointerOverSceneObject(centre + new Vector2(300f, 0f)));
        Assert.NotNull(events);
    }

    // Each row: the finger's moves per frame in pixels, then what the detector reports.
    public static TheoryData<string, string> Swipes => new()
    {
        { "60,0 60,0 60,0 60,0", "swipe Right" },
        { "-60,0 -60,0 -60,0 -60,0", "swipe Left" },
        { "0,60 0,60 0,60 0,60", "swipe Up" },
        { "1,0 1,0 1,0 1,0", "" },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void The_swipe_detector_turns_fast_moves_into_a_direction_and_slow_ones_into_nothing(string moves, string expected)
    {
        var client = new Client();
        var detector = new SwipeDetector(1f, 0.05f, client);
        // No listener is set on the input, so the client's list holds nothing but the swipes the
        // detector reports.
        using var input = new UserInput(detector, new StandartTouchValidator(0f));
        var at = new Vector2(900f, 500f);
        _fingers.Put(0, at);
        foreach (var move in moves.Split(' '))
        {
            var xy = move.Split(',');
            // The rows hold steps, while a finger is put at a position, so the steps are added up:
            // four of 60 take it 240 pixels along.
            at += new Vector2(float.Parse(xy[0]), float.Parse(xy[1]));
            _fingers.Put(0, at);
        }
        _fingers.Lift(0);

        Assert.Equal(expected, string.Join(", ", client.Calls));
    }

    [Fact]
    public void A_move_made_while_the_game_is_paused_by_time_scale_zero_does_not_spoil_the_swipe_that_follows()
    {
        var client = new Client();
        using var input = new UserInput(new SwipeDetector(1f, 0.05f, client), new StandartTouchValidator(0f));
        var at = new Vector2(600f, 500f);
        _fingers.Put(0, at);
        // With the time scale at 0 no game time passes during the next move, so its 3 pixels
        // upward have no usable speed. The three moves of 60 to the right that follow must still
        // decide the direction.
        Time.TimeScale = 0f;
        _fingers.Put(0, at += new Vector2(0f, 3f));
        Time.TimeScale = 1f;
        for (int i = 0; i < 3; i++) _fingers.Put(0, at += new Vector2(60f, 0f));
        _fingers.Lift(0);

        Assert.Equal(new[] { "swipe Right" }, client.Calls);
    }
}
