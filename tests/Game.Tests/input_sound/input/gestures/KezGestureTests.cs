/*
 * Feeds scripted touches to the gesture recognisers for swipe, tap, hold, pinch, twist and finger
 * rotation, and checks the events they raise. A test registers a gesture with the static
 * KezGestureRecognizer, subscribes to its events, then moves fingers through FingerScript, which
 * runs engine frames as it goes. Many tests also check that the gesture returns to Idle, since it
 * must be ready for the next stroke. Two theories call the dpi conversion and the swipe angle
 * table directly, and the last test runs the example component from registration to removal.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Testing;

namespace BravikWorld.Tests.InputSound;

public sealed class KezGestureTests : IDisposable
{
    private const double Frame = FingerScript.Frame;
    private readonly TestEngine _engine = new();
    private static readonly Vector2 Start = new(800f, 500f);

    private readonly FingerScript _fingers;

    public KezGestureTests()
    {
        // The result is discarded; the property is read for its effect, before any test puts a
        // finger down.
        _ = KezInput.Instance;
        _fingers = new FingerScript(_engine);
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Returns the same object under its own type, so a test can create, register and subscribe to
    /// specific events without a cast.
    /// </summary>
    private static T Register<T>(T gesture) where T : KezGesture
    {
        KezGestureRecognizer.AddGesture(gesture);
        return gesture;
    }

    /// <summary>
    /// A centimetre is dpi / 2.54 pixels: 160 / 2.54 = 62.992126 when the dpi is 0, and 254 / 2.54
    /// = 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 62.992126f)]
    [InlineData(254f, 100f)]
    public void Pixels_per_centimetre_come_from_the_dpi_or_160_when_unknown(float dpi, float expected)
    {
        InputSimulator.SetScreenDpi(dpi);
        Assert.Equal(expected, KezGestureRecognizer.ScreenPixelsPerCm, 4);
        Assert.Equal(2f, KezGestureRecognizer.ScreenPixelsToCM(expected * 2f), 4);
    }

    /// <summary>
    /// Angles run clockwise from right, so 90 would point down and 270 is up. Each direction covers
    /// 45 degrees, and a shared bound goes to whichever direction is tested first: 22.5 is
    /// DownRight rather than Right, 67.5 is Down, 157.5 is Left, and both 292.5 and 337.5 are
    /// UpRight. Reordering the comparisons would change these rows.
    /// </summary>
    [Theory]
    [InlineData(270f, SwipeDirection.Up)]
    [InlineData(360f, SwipeDirection.Right)]
    [InlineData(0f, SwipeDirection.Right)]
    [InlineData(22.5f, SwipeDirection.DownRight)]
    [InlineData(67.5f, SwipeDirection.Down)]
    [InlineData(292.5f, SwipeDirection.UpRight)]
    [InlineData(337.5f, SwipeDirection.UpRight)]
    [InlineData(337.6f, SwipeDirection.Right)]
    [InlineData(180f, SwipeDirection.Left)]
    [InlineData(157.5f, SwipeDirection.Left)]
    [InlineData(135f, SwipeDirection.DownLeft)]
    [InlineData(225f, SwipeDirection.UpLeft)]
    public void Swipe_angles_map_to_directions_with_inclusive_bounds_in_test_order(float angle, SwipeDirection expected)
        => Assert.Equal(expected, KezSwipe.GetDirection(angle));

    /// <summary>
    /// Here angles run counter-clockwise from right, as screen Y points up, so the sign is opposite
    /// to that of GetDirection: -22.5 on screen is its 22.5, DownRight.
    /// </summary>
    [Theory]
    [InlineData(90f, SwipeDirection.Up)]
    [InlineData(0f, SwipeDirection.Right)]
    [InlineData(-22.5f, SwipeDirection.DownRight)]
    [InlineData(180f, SwipeDirection.Left)]
    public void A_quick_straight_stroke_is_a_swipe_in_its_direction(float screenAngle, SwipeDirection expected)
    {
        var swipe = Register(new KezSwipe(1f, 0.5f));
        var results = new List<KezSwipeResult>();
        swipe.OnSwipe += results.Add;
        // A unit vector times 30 pixels; the four moves below make a straight stroke of 120
        // pixels.
        var step = new Vector2(MathF.Cos(screenAngle * MathF.PI / 180f), MathF.Sin(screenAngle * MathF.PI / 180f)) * 30f;

        _fingers.Put(0, Start);
        for (int i = 1; i <= 4; i++) _fingers.Put(0, Start + step * i);
        _fingers.Lift(0);

        var result = Assert.Single(results);
        Assert.Equal(expected, result.swipeDirection);
        Assert.Equal(Start, result.startPoint);
        Assert.True(result.velocity > 0f);
        Assert.Equal(KezGestureState.Idle, swipe.state);
    }

    [Fact]
    public void A_wandering_stroke_and_a_slow_stroke_are_no_swipes()
    {
        var swipe = Register(new KezSwipe(1f, 0.5f));
        int swipes = 0;
        swipe.OnSwipe += _ => swipes++;

        // Zigzag while going right: by the time it is long enough, the path is far longer than the straight line.
        _fingers.Put(0, Start);
        // The path adds up to about 340 pixels, while the end is only 80 from the start.
        foreach (var (x, y) in new[] { (10f, 40f), (20f, -40f), (30f, 40f), (40f, -40f), (80f, 0f) }) _fingers.Put(0, Start + new Vector2(x, y));
        _fingers.Lift(0);
        // Checked before the second stroke, which would prove nothing if the gesture were still
        // busy with the first.
        Assert.Equal(KezGestureState.Idle, swipe.state);

        _fingers.Put(0, Start);
        // Forty frames pass with only 10 pixels covered, so the long jump that follows comes too
        // late to count as a quick stroke.
        _fingers.Put(0, Start + new Vector2(10f, 0f), frames: 40);
        _fingers.Put(0, Start + new Vector2(200f, 0f));
        _fingers.Lift(0);

        Assert.Equal(0, swipes);
    }

    [Theory]
    [InlineData(0.1, 1)]
    [InlineData(0.5, 0)]
    public void A_double_tap_counts_only_when_both_lifts_fall_in_the_window_from_the_first_touch_down(double pause, int expectedTaps)
    {
        var tap = Register(new KezTap(2, 0.3f, 1f));
        var taps = new List<int>();
        tap.OnTap += taps.Add;

        _fingers.Put(0, Start);
        _fingers.Lift(0);
        // The pause is given in seconds and rounded to whole frames. A pause of 0.1 leaves room
        // for both taps in the 0.3 second window, while 0.5 alone is longer than the window.
        _engine.Step((int)Math.Round(pause / Frame), Frame);
        _fingers.Put(0, Start);
        _fingers.Lift(0);

        Assert.Equal(expectedTaps, taps.Count);
        // The list is empty in the row that expects no tap, so its first entry may be read only in
        // the other row.
        if (expectedTaps == 1) Assert.Equal(2, taps[0]);
        Assert.Equal(KezGestureState.Idle, tap.state);
    }

    [Fact]
    public void A_hold_is_recognised_once_and_ends_when_the_finger_drifts_too_far()
    {
        var hold = Register(new KezHold(1, 0.5f, 10f));
        var events = new List<string>();
        hold.OnHold += t => events.Add("hold");
        hold.OnHoldEnd += t => events.Add("end");

        // The finger stays down well after the hold is recognised, which is what proves that the
        // event isn't repeated every frame.
        _fingers.Put(0, Start, frames: 45);
        Assert.Equal(new[] { "hold" }, events);
        _fingers.Put(0, Start + new Vector2(20f, 0f));

        Assert.Equal(new[] { "hold", "end" }, events);
        Assert.Equal(KezGestureState.Idle, hold.state);
        // The finger has not been lifted. Drifting too far makes the gesture drop the touch by
        // itself.
        Assert.Empty(hold.trackedTouches);
    }

    [Fact]
    public void A_pinch_ends_when_one_finger_lifts_and_waits_for_a_new_second_finger()
    {
        var pinch = Register(new KezPinch(0.5f));
        var events = new List<string>();
        pinch.OnPinchStart += r => events.Add("start");
        pinch.OnPinch += r => events.Add($"pinch {r.accumulatedScale:0.00}");
        pinch.OnPinchEnd += r => events.Add("end");
        float cm = KezGestureRecognizer.ScreenPixelsPerCm;

        _fingers.Put(0, Start);
        _fingers.Put(1, Start + new Vector2(2f * cm, 0f));
        // The distance grows from 2 to 4 cm, past the 0.5 threshold, yet the first scale is 1.00
        // and not 2.00: scale is measured from the distance at which the pinch was recognised.
        _fingers.Put(1, Start + new Vector2(4f * cm, 0f));
        _fingers.Lift(1);
        // The still first finger reports too, so a frame may repeat a pinch with the same scale.
        Assert.Equal(new[] { "start", "pinch 1.00", "end" }, events.Distinct());
        Assert.Equal(KezGestureState.Idle, pinch.state);
        Assert.Single(pinch.trackedTouches);

        // Finger 0 is still tracked, so one new finger completes the pair, and the first distance
        // is taken afresh as 1 cm instead of being kept from the earlier pinch.
        _fingers.Put(2, Start + new Vector2(1f * cm, 0f));
        Assert.Equal(1f, pinch.firstDistance, 3);
        _fingers.Put(2, Start + new Vector2(3f * cm, 0f));
        Assert.Equal("pinch 1.00", events[^1]);
        // The move to 3 cm restarted the pinch at scale 1.00, so 6 cm gives 6 / 3 = 2.00.
        _fingers.Put(2, Start + new Vector2(6f * cm, 0f));
        Assert.Equal("pinch 2.00", events[^1]);
    }

    [Fact]
    public void A_twist_across_the_half_turn_line_reports_small_deltas()
    {
        var twist = Register(new KezTwist(0f));
        var deltas = new List<float>();
        twist.OnTwist += r => deltas.Add(r.deltaAngle);
        int starts = 0;
        twist.OnTwistStart += _ => starts++;

        _fingers.Put(0, Start);
        // The second finger circles the first from 170 to 190 degrees (clockwise from up), crossing straight down.
        foreach (float degrees in new[] { 170f, 176f, 182f, 188f, 194f })
        {
            float radians = degrees * MathF.PI / 180f;
            _fingers.Put(1, Start + new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * 200f);
        }

        Assert.Equal(1, starts);
        // The still first finger reports every frame too, with no turn.
        var turns = deltas.Where(d => d != 0f).ToList();
        Assert.Equal(4, turns.Count);
        // Only the size is checked, with a degree of slack around 6; the sign of the deltas is not
        // covered here.
        Assert.All(turns, d => Assert.InRange(MathF.Abs(d), 5f, 7f));
    }

    [Fact]
    public void An_idle_finger_rotation_counts_no_turn_so_no_phantom_rotation_is_recognised()
    {
        var rotate = Register(new KezFingerRotate(0.5f, 10f, 0f, null));
        int rotations = 0;
        rotate.OnRotate += _ => rotations++;

        _fingers.Put(0, Start);
        // Thirty moves of 5 pixels along one line: the finger travels 150 pixels, but its heading
        // never changes, so there is no angle to add up.
        for (int i = 1; i <= 30; i++) _fingers.Put(0, Start + new Vector2(i * 5f, 0f));

        Assert.Equal(0f, rotate.accumulatedAngle);
        Assert.Equal(0, rotations);
        Assert.Equal(KezGestureState.Idle, rotate.state);
    }

    [Fact]
    public void A_finger_rotation_without_thresholds_starts_at_once_and_counts_clockwise_turns_as_positive()
    {
        var rotate = Register(new KezFingerRotate(0f, 0f, 0f, null));
        var results = new List<KezFingerRotateResult>();
        rotate.OnRotateStart += results.Add;

        _fingers.Put(0, Start);
        // Right, then down: a clockwise turn on screen.
        _fingers.Put(0, Start + new Vector2(50f, 0f));
        _fingers.Put(0, Start + new Vector2(100f, 0f));
        _fingers.Put(0, Start + new Vector2(100f, -50f));
        _fingers.Lift(0);

        // One result for each of the three moves after touch-down. The last move changes the
        // heading from right to down, which is the 90 degrees checked below.
        Assert.Equal(3, results.Count);
        Assert.Equal(RotateDirection.Right, results[^1].rotateDirection);
        Assert.Equal(90f, results[^1].accumulatedAngle, 2);
        Assert.Equal(KezGestureState.Idle, rotate.state);
    }

    [Fact]
    public void The_example_scales_its_object_with_a_pinch_logs_a_swipe_and_unregisters_when_destroyed()
    {
        var target = new GameObject("Target");
        var example = new GameObject("Example").AddComponent<KezGesturesExample>();
        example.transformToModify = target.Transform;
        // The example's five gestures are expected in the registry only after this frame.
        _engine.Step();
        Assert.Equal(5, KezGestureRecognizer.Gestures.Count);
        float cm = KezGestureRecognizer.ScreenPixelsPerCm;

        _fingers.Put(0, Start);
        _fingers.Put(1, Start + new Vector2(2f * cm, 0f));
        _fingers.Put(1, Start + new Vector2(3f * cm, 0f));
        _fingers.Put(1, Start + new Vector2(4f * cm, 0f));
        Assert.Equal(2f, target.Transform.LocalScale.X, 2); // the fingers went from 2 to 4 cm apart
        _fingers.Lift(1);
        _fingers.Lift(0);

        _fingers.Put(0, Start);
        for (int i = 1; i <= 3; i++) _fingers.Put(0, Start + new Vector2(0f, 40f * i));
        _fingers.Lift(0);
        Assert.Contains(_engine.Log.Entries, e => e.Text == "Swipe Up");

        // The registry is static and outlives the object, so the example has to take its gestures
        // out itself; the step lets the destruction run before the check.
        EngineObject.Destroy(example.GameObject);
        _engine.Step();
        Assert.Empty(KezGestureRecognizer.Gestures);
    }
}
