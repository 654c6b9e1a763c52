/*
 * Checks how simulated fingers, the mouse and keys turn into the per-frame state that Engine.Input
 * reports. The pattern throughout is to change the simulated input, step the engine, then read
 * Input, because changes show only after a step. The class holds one engine for each test case, as
 * xUnit builds a new instance every time and disposes it afterwards. Touches condenses a frame's
 * touches into a string, so order, finger and phase are compared at once.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.InputDevices;

public class TouchTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Keeps the order in which Input lists the touches, so "0:Ended 1:Stationary" also fixes that
    /// finger 0 comes first.
    /// </summary>
    private static string Touches() => string.Join(" ", Engine.Input.Touches.Select(t => $"{t.FingerId}:{t.Phase}"));

    private static readonly Vector2 A = new(100f, 100f);
    private static readonly Vector2 B = new(500f, 300f);

    // Each row: what happens before a frame, then the touches that frame reports.
    private static readonly (string Action, string Expected)[] Fingers =
    {
        ("", ""),
        ("down 0 A", "0:Began"),
        ("", "0:Stationary"),
        ("move 0 +5", "0:Moved"),
        ("down 1 B", "0:Stationary 1:Began"),
        ("up 0", "0:Ended 1:Stationary"),
        ("", "1:Stationary"),
        ("cancel 1", "1:Cancelled"),
        ("", ""),
        ("up 1", ""),
        ("down 1 B", "1:Began"),
    };

    [Fact]
    public void Fingers_go_through_their_phases_frame_by_frame()
    {
        var steps = Fingers;
        // The simulator takes absolute positions, so the last one of each finger is kept here for
        // "move" to add to.
        var positions = new Dictionary<int, Vector2>();
        for (int frame = 0; frame < steps.Length; frame++)
        {
            var (action, expected) = steps[frame];
            // An empty action splits into no parts: the frame passes without new input, which is
            // how Stationary and the clearing of ended touches are tested.
            var parts = action.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length > 0)
            {
                int finger = int.Parse(parts[1]);
                switch (parts[0])
                {
                    case "down": positions[finger] = parts[2] == "A" ? A : B; InputSimulator.SetTouch(finger, positions[finger]); break;
                    // The distance is fixed here at 5 pixels to the right; the row's third word is
                    // not parsed.
                    case "move": positions[finger] += new Vector2(5f, 0f); InputSimulator.SetTouch(finger, positions[finger]); break;
                    case "up": InputSimulator.LiftTouch(finger); break;
                    case "cancel": InputSimulator.CancelTouch(finger); break;
                }
            }
            _engine.Step();
            Assert.True(expected == Touches(), $"frame {frame} ({action}): expected '{expected}', got '{Touches()}'");
        }
    }

    [Fact]
    public void A_moved_finger_reports_its_position_delta_and_time()
    {
        InputSimulator.SetTouch(3, A);
        _engine.Step(1, 1.0 / 60.0);
        // GetTouch takes a position in the list, not a finger id: finger 3 is at index 0.
        var began = Engine.Input.GetTouch(0);
        InputSimulator.SetTouch(3, A + new Vector2(7f, -2f));
        _engine.Step(1, 1.0 / 60.0);
        var moved = Engine.Input.GetTouch(0);

        // A touch that has just begun has no earlier frame to compare with, so its delta and its
        // time are zero although the step lasted 1/60 second.
        Assert.Equal((3, TouchPhase.Began, A, Vector2.Zero, 0f), (began.FingerId, began.Phase, began.Position, began.DeltaPosition, began.DeltaTime));
        // RawPosition stays where the finger first came down while Position follows it.
        Assert.Equal((TouchPhase.Moved, A + new Vector2(7f, -2f), new Vector2(7f, -2f), A), (moved.Phase, moved.Position, moved.DeltaPosition, moved.RawPosition));
        Assert.Equal(1f / 60f, moved.DeltaTime, 4);
        Assert.Equal(1, Engine.Input.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Engine.Input.GetTouch(1));
    }

    [Fact]
    public void The_mouse_is_finger_minus_one_and_moves_only_beyond_one_pixel()
    {
        // Moving the mouse with no button held must not produce a touch.
        InputSimulator.MoveMouse(A);
        _engine.Step();
        Assert.Equal("", Touches());

        // The offset (0.6, 0.6) is about 0.85 pixels long, below the threshold, so the touch stays
        // Stationary; 3 pixels count as a move.
        var expected = new (Action Act, string Phases)[]
        {
            (() => InputSimulator.SetMouseButton(0, true), "-1:Began"),
            (() => InputSimulator.MoveMouse(A + new Vector2(0.6f, 0.6f)), "-1:Stationary"),
            (() => InputSimulator.MoveMouse(A + new Vector2(3f, 0f)), "-1:Moved"),
            (() => { }, "-1:Stationary"),
            (() => InputSimulator.SetMouseButton(0, false), "-1:Ended"),
            (() => { }, ""),
        };
        foreach (var (act, phases) in expected)
        {
            act();
            _engine.Step();
            Assert.Equal(phases, Touches());
        }
    }

    [Fact]
    public void The_mouse_delta_adds_up_across_small_steps()
    {
        InputSimulator.MoveMouse(A);
        InputSimulator.SetMouseButton(0, true);
        _engine.Step();
        // This step of 0.8 is too small to report. The next ends 1.6 from the start, and the delta
        // must be the full 1.6, not the last 0.8, so it is measured from the last reported
        // position.
        InputSimulator.MoveMouse(A + new Vector2(0.8f, 0f));
        _engine.Step();
        InputSimulator.MoveMouse(A + new Vector2(1.6f, 0f));
        _engine.Step();

        var touch = Engine.Input.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, touch.Phase);
        Assert.Equal(1.6f, touch.DeltaPosition.X, 4);
    }

    [Fact]
    public void With_multi_touch_off_only_the_first_finger_counts_until_the_others_lift()
    {
        Engine.Input.MultiTouchEnabled = false;
        InputSimulator.SetTouch(0, A);
        _engine.Step();
        InputSimulator.SetTouch(1, B);
        // The mouse is pressed as well, to show that it is held back like a second finger.
        InputSimulator.MoveMouse(B);
        InputSimulator.SetMouseButton(0, true);
        _engine.Step();
        Assert.Equal("0:Stationary", Touches());

        InputSimulator.LiftTouch(0);
        _engine.Step();
        Assert.Equal("0:Ended", Touches());
        // Finger 1 and the mouse are still down, yet neither takes over when finger 0 is gone.
        _engine.Step();
        Assert.Equal("", Touches());

        // Finger 1 counts again only after lifting and coming down anew. The mouse button, still
        // held from before, does not stand in its way.
        InputSimulator.LiftTouch(1);
        _engine.Step();
        InputSimulator.SetTouch(1, B);
        _engine.Step();
        Assert.Equal("1:Began", Touches());
    }

    [Fact]
    public void Multi_touch_is_on_by_default_and_reports_every_finger()
    {
        // Another test here turns the static setting off, so a new engine has to start with it on
        // again.
        Assert.True(Engine.Input.MultiTouchEnabled);
        InputSimulator.SetTouch(0, A);
        InputSimulator.SetTouch(1, B);
        InputSimulator.SetMouseButton(0, true);
        _engine.Step();

        // Fingers are listed before the mouse, although all three came down in the same frame.
        Assert.Equal("0:Began 1:Began -1:Began", Touches());
    }

    /// <summary>
    /// The rows change one thing at a time: a short pause at the same place gives a second tap,
    /// while a pause of a second or a shift of 200 pixels starts again at one.
    /// </summary>
    [Theory]
    [InlineData(0.2, 0f, 2)]
    [InlineData(1.0, 0f, 1)]
    [InlineData(0.2, 200f, 1)]
    public void Quick_taps_at_the_same_place_count_up(double pause, float shift, int second)
    {
        InputSimulator.SetTouch(0, A);
        _engine.Step(1, 0.05);
        InputSimulator.LiftTouch(0);
        _engine.Step(1, 0.05);
        // Turns the pause into frames of 1/60 second: 0.2 becomes 12 frames and 1.0 becomes 60.
        _engine.Step((int)(pause * 60), 1.0 / 60.0);
        InputSimulator.SetTouch(0, A + new Vector2(shift, 0f));
        _engine.Step(1, 0.05);

        Assert.Equal(second, Engine.Input.GetTouch(0).TapCount);
    }

    [Fact]
    public void Key_flags_last_one_frame_and_the_back_key_is_Escape_released()
    {
        var seen = new List<string>();
        // Each entry reads down/held/up/back. The back flag has to match the up flag, true only in
        // the frame of the release.
        void Record() => seen.Add($"{Engine.Input.GetKeyDown(KeyCode.Escape)}/{Engine.Input.GetKey(KeyCode.Escape)}/{Engine.Input.GetKeyUp(KeyCode.Escape)}/{Engine.Input.BackPressed}");

        InputSimulator.PressKey(KeyCode.Escape);
        _engine.Step(); Record();
        _engine.Step(); Record();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        _engine.Step(); Record();
        _engine.Step(); Record();

        Assert.Equal(new[] { "True/True/False/False", "False/True/False/False", "False/False/True/True", "False/False/False/False" }, seen);
    }

    [Fact]
    public void A_held_mouse_button_and_key_dragged_along_make_no_garbage_frame_after_frame()
    {
        InputSimulator.MoveMouse(A);
        InputSimulator.SetMouseButton(0, true);
        InputSimulator.PressKey(KeyCode.Space);
        // Lets the press pass through its first frames before counting, so only the steady held
        // state is measured.
        _engine.Step(3);

        long allocated = ThreadGarbage.Measure(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                // The offset alternates between 0 and 5 pixels, so from the second pass on each
                // frame is a real move beyond the threshold.
                InputSimulator.MoveMouse(A + new Vector2(5f * (i % 2), 0f));
                _engine.Step();
            }
        });

        // Confirms the input was still held; otherwise zero garbage would prove nothing.
        Assert.True(Engine.Input.GetMouseButton(0) && Engine.Input.GetKey(KeyCode.Space));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_test_sets_the_screen_dpi_and_a_new_engine_starts_with_it_unknown()
    {
        InputSimulator.SetScreenDpi(254f);
        Assert.Equal(254f, Screen.Dpi);

        // The DPI is static, so the new engine has to reset the 254 set above while the first
        // engine is still alive.
        using var fresh = new TestEngine();
        Assert.Equal(0f, Screen.Dpi);
    }
}
