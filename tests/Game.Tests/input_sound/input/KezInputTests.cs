/*
 * Checks how KezInput turns simulated fingers and the mouse into down, touching and up events, and
 * how it tracks and pools the KezTouch records behind them. A test sets the simulator's state,
 * steps the engine so that the source reads it, then compares the text from TouchJournal.Take,
 * which also empties the journal. Clearing, pausing and fake touches raise their events at once,
 * so those tests read the journal without a step. The source is reached through a static instance,
 * so the engine is disposed after each test.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Testing;

namespace BravikWorld.Tests.InputSound;

public sealed class KezInputTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the engine exists before KezInput.Instance is
    /// read on the next line.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly KezInput _source = KezInput.Instance;
    private readonly TouchJournal _journal;

    /// <summary>
    /// The journal subscribes here, ahead of handlers added inside a test, and keeps collecting
    /// lines until Take is called.
    /// </summary>
    public KezInputTests() => _journal = new TouchJournal(_source);

    public void Dispose() => _engine.Dispose();

    private static readonly Vector2 A = new(100f, 100f);

    [Fact]
    public void Scripted_fingers_give_down_touching_and_up_in_platform_order()
    {
        InputSimulator.SetTouch(0, A);
        _engine.Step();
        Assert.Equal("down 0 Began", _journal.Take());

        // Both changes fall in one frame; the expected text fixes their order, with the move of
        // finger 0 before the arrival of finger 1.
        InputSimulator.SetTouch(0, A + new Vector2(10f, 0f));
        InputSimulator.SetTouch(1, A);
        _engine.Step();
        Assert.Equal("touching 0 Moved, down 1 Began", _journal.Take());
        Assert.Equal(new Vector2(10f, 0f), KezInput.GetTouch(0)!.deltaPosition);
        Assert.Equal(A, KezInput.GetTouch(0)!.startPosition);

        InputSimulator.LiftTouch(0);
        _engine.Step();
        Assert.Equal("up 0 Ended, touching 1 Stationary", _journal.Take());
        Assert.Null(KezInput.GetTouch(0));
        Assert.Equal(1, KezInput.TouchCount);

        InputSimulator.CancelTouch(1);
        _engine.Step();
        Assert.Equal("up 1 Cancelled", _journal.Take());
        Assert.Equal(0, KezInput.TouchCount);
    }

    [Fact]
    public void A_kept_listener_joining_and_leaving_the_touch_source_makes_nothing()
    {
        // The lambda is stored once in a variable because it captures heard: writing it anew at
        // each subscription would allocate and spoil the count.
        int heard = 0;
        KezInputHandler listener = _ => heard++;
        // One join and leave before measuring keeps any first-use allocation out of the counted
        // part.
        _source.OnTouchDown += listener;
        _source.OnTouchDown -= listener;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 8; i++)
        {
            _source.OnTouchDown += listener;
            _source.OnTouching += listener;
            _source.OnTouchUp += listener;
        }
        for (int i = 0; i < 8; i++)
        {
            _source.OnTouchDown -= listener;
            _source.OnTouching -= listener;
            _source.OnTouchUp -= listener;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // After all the leaving, a real touch must reach the journal but not the removed listener,
        // which shows that the removals took the right handler.
        InputSimulator.SetTouch(0, A);
        _engine.Step();
        Assert.Equal(0, heard);
        Assert.Equal("down 0 Began", _journal.Take());
    }

    [Fact]
    public void The_mouse_is_finger_minus_one()
    {
        InputSimulator.MoveMouse(A);
        InputSimulator.SetMouseButton(0, true);
        _engine.Step();
        InputSimulator.MoveMouse(A + new Vector2(0f, 30f));
        _engine.Step();
        InputSimulator.SetMouseButton(0, false);
        _engine.Step();

        Assert.Equal("down -1 Began, touching -1 Moved, up -1 Ended", _journal.Take());
        Assert.Equal(-1, KezInput.MouseFingerId);
    }

    [Fact]
    public void A_seventeenth_finger_is_ignored_for_its_whole_life_while_the_sixteen_others_work()
    {
        // Fingers 0 to 16 make seventeen, one more than the source tracks, so the last one, 16,
        // gets no record.
        for (int finger = 0; finger < 17; finger++) InputSimulator.SetTouch(finger, A + new Vector2(finger * 10f, 0f));
        _engine.Step();
        Assert.Equal(16, KezInput.TouchCount);
        Assert.Null(KezInput.GetTouch(16));
        _journal.Take();

        // Lifting finger 0 frees a place, yet finger 16, still down, must not take it when it
        // moves. The count therefore ends at 16 - 1 = 15.
        InputSimulator.LiftTouch(0);
        _engine.Step();
        InputSimulator.SetTouch(16, new Vector2(900f, 900f));
        _engine.Step();
        InputSimulator.LiftTouch(16);
        _engine.Step();

        string events = _journal.Take();
        Assert.Contains("up 0 Ended", events);
        // The spaces on both sides match the id field of a journal line, as in "down 16 Began".
        Assert.DoesNotContain(" 16 ", events);
        Assert.Equal(15, KezInput.TouchCount);
    }

    [Fact]
    public void A_finger_that_comes_down_while_the_source_is_off_produces_nothing_until_it_is_put_down_again()
    {
        // The finger lands while the source is off, so its later move and lift stay silent even
        // though the source is on again by then. Only the next landing starts a new touch.
        _source.DisableInput();
        InputSimulator.SetTouch(0, A);
        _engine.Step();
        _source.EnableInput();
        InputSimulator.SetTouch(0, A + Vector2.One);
        _engine.Step(2);
        InputSimulator.LiftTouch(0);
        _engine.Step();
        Assert.Equal("", _journal.Take());

        InputSimulator.SetTouch(0, A);
        _engine.Step();
        Assert.Equal("down 0 Began", _journal.Take());
    }

    [Theory]
    [InlineData(0, "up 0 Began")]
    [InlineData(1, "up 0 Stationary")]
    public void Clearing_reports_a_held_finger_up_with_its_live_phase_and_forgets_it(int framesHeld, string expected)
    {
        InputSimulator.SetTouch(0, A);
        // One frame leaves the finger in Began, a second one makes it Stationary. ClearInput
        // reports the up with that phase instead of Ended, so a handler cannot rely on Ended to
        // recognise an up event.
        _engine.Step(1 + framesHeld);
        _journal.Take();

        _source.ClearInput();

        Assert.Equal(expected, _journal.Take());
        // The simulated finger is still down here, but a cleared touch must not start again by
        // itself.
        _engine.Step(2);
        Assert.Equal("", _journal.Take());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pausing_or_resuming_the_application_ends_every_tracked_touch(bool pause)
    {
        // For the resume case the application is paused first, so that SetPaused(false) is a real
        // change. The fingers are then put down and tracked while paused.
        if (!pause) Application.SetPaused(true);
        InputSimulator.SetTouch(0, A);
        InputSimulator.SetTouch(1, A * 2f);
        _engine.Step(2);
        _journal.Take();

        Application.SetPaused(pause);

        Assert.Equal("up 0 Stationary, up 1 Stationary", _journal.Take());
        Assert.Equal(0, KezInput.TouchCount);
    }

    [Fact]
    public void A_record_goes_back_to_the_pool_and_may_carry_another_finger_and_free_ids_are_never_tracked()
    {
        // Holding on to a record after its up event is unreliable: its id becomes FreeFingerId at
        // once, and here the same object comes back carrying finger 5. Looking up FreeFingerId
        // must give null, although pooled records carry that id.
        InputSimulator.SetTouch(0, A);
        _engine.Step();
        var first = KezInput.GetTouch(0)!;
        InputSimulator.LiftTouch(0);
        _engine.Step();
        Assert.Equal(KezTouch.FreeFingerId, first.fingerId);

        InputSimulator.SetTouch(5, A);
        _engine.Step();

        Assert.Same(first, KezInput.GetTouch(5));
        Assert.Null(KezInput.GetTouch(KezTouch.FreeFingerId));
        Assert.Null(KezInput.GetTouch(0));
    }

    [Fact]
    public void A_clear_from_inside_a_touch_down_handler_ends_the_touch_once()
    {
        // Both handlers call back into the source while it is raising an event. The counter goes
        // up before the nested clear, so a repeated up event would be counted and would show as
        // more than 1.
        int ups = 0;
        _source.OnTouchDown += _ => _source.ClearInput();
        _source.OnTouchUp += _ =>
        {
            ups++;
            _source.ClearInput();
        };
        InputSimulator.SetTouch(0, A);
        _engine.Step(3);

        Assert.Equal(1, ups);
        Assert.Equal(0, KezInput.TouchCount);
    }

    [Fact]
    public void A_fake_touch_goes_through_the_same_events_and_its_record_never_returns_to_the_pool()
    {
        // The caller owns a fake record and changes its phase between calls; HandleFakeTouch picks
        // the event from that phase, with no engine step needed.
        var fake = new KezTouch(-2, TouchPhase.Began, A, Vector2.Zero, 0f, false, true);
        _source.HandleFakeTouch(fake);
        fake.touchPhase = TouchPhase.Moved;
        _source.HandleFakeTouch(fake);
        fake.touchPhase = TouchPhase.Ended;
        _source.HandleFakeTouch(fake);
        Assert.Equal("down -2 Began, touching -2 Moved, up -2 Ended", _journal.Take());

        // Sixteen fingers fill the source, so if the fake record had entered the pool it could
        // turn up among the tracked touches.
        for (int finger = 0; finger < 16; finger++) InputSimulator.SetTouch(finger, A);
        _engine.Step();
        Assert.DoesNotContain(KezInput.Touches, t => ReferenceEquals(t, fake));
    }

    [Fact]
    public void A_record_prints_its_seven_lines()
    {
        var touch = new KezTouch(3, TouchPhase.Moved, new Vector2(1f, 2f), new Vector2(0.5f, 0f), 0.25f, true, false);
        string[] lines = touch.ToString().Split('\n');
        Assert.Equal(7, lines.Length);
        // The lines at index 2 and 3 are covered only by the count of seven; the other five are
        // compared in full.
        Assert.Equal(("finger id : 3", "touchPhase : Moved", "deltaTime : 0.25", "isOverUI : True", "isFake : False"), (lines[0], lines[1], lines[4], lines[5], lines[6]));
    }

    [Fact]
    public void The_development_simulators_warn_without_a_main_camera_and_the_keyboard_one_removes_itself_outside_an_editor()
    {
        // The scene has no camera at all, so both simulators must warn. The keyboard one also
        // removes its component and leaves its static instance null, while the double touch one
        // stays on the object without a second touch.
        var owner = new GameObject("Simulators");
        owner.AddComponent<KezDoubleTouchSimulator>();
        owner.AddComponent<KezKeyboardTouchSimulator>();
        _engine.Step();

        var warnings = _engine.Log.Entries.Where(e => e.Type == LogType.Warning).Select(e => e.Text).ToList();
        Assert.Contains("to work with KezDoubleTouchSimulator you need to have the main camera with the main camera tag", warnings);
        Assert.Contains("to work with KezKeyboardTouchSimulator you need to have the main camera with the main camera tag", warnings);
        Assert.Null(owner.GetComponent<KezKeyboardTouchSimulator>());
        Assert.Null(KezKeyboardTouchSimulator.instance);
        Assert.Null(owner.GetComponent<KezDoubleTouchSimulator>()!.secondTouch);
    }
}
