/*
 * Blocks touches by key on a ZunInputManager and checks when they come back: by release, by
 * time-out, by force or by the gate's destruction. The test engine is stepped by hand, so a wait
 * is a number of frames of a tenth of a second and takes no clock time. Some tests also listen to
 * KezInput or to a raycast receiver, to see what gets past the gate. Multi-touch has holders of
 * its own, covered last. xUnit builds the class anew for each case, so engine and gate are not
 * shared.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Testing;
using BravikWorld.Tests.InputSound;

namespace BravikWorld.Tests.Menu;

public sealed class ZunInputManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the engine exists before the gate's object is
    /// created.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly ZunInputManager _gate = new GameObject("ZunInputManager").AddComponent<ZunInputManager>();
    private readonly KezInput _source = KezInput.Instance;

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Turns seconds into whole frames of 0.1 s: 2.5 gives 25 frames and 0.1 gives one. A wait of
    /// 0.05 or less rounds to no frame at all.
    /// </summary>
    private void Seconds(double seconds)
    {
        int frames = (int)Math.Round(seconds * 10);
        _engine.Step(frames, 0.1);
    }

    // Each row: a call ("block A 5", "release A", "force", "wait 2"), then whether touches are on afterwards.
    public static TheoryData<string, string> Scripts => new()
    {
        { "block A 5; block A 2; wait 2.5; wait 3", "off off off on" },
        { "block A 5; block A 8; wait 6; wait 2.5", "off off off on" },
        { "block A 5; block B 5; release A; release B", "off off off on" },
        { "release C", "on" },
        { "block A 0; wait 0.1", "off on" },
        { "block A 1; block B 3; wait 1.5; wait 2", "off off off on" },
        { "block InputController 3.4028235e38; wait 1000; release InputController", "off off on" },
        { "block A 5; block B 5; force", "off off on" },
        { "block A 5; release B", "off off" },
    };

    /// <summary>
    /// In the first row A is blocked for 5 s, then for 2 s. After 2.5 s touches are still off, as
    /// the shorter time-out did not replace the longer; after 5.5 s they are on. With A for 1 s and
    /// B for 3 s, 1.5 s ends A alone, and B holds the gate until 3 s have passed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void Keys_and_time_outs_decide_when_touches_come_back(string script, string expected)
    {
        var seen = new List<string>();
        foreach (string step in script.Split("; "))
        {
            var parts = step.Split(' ');
            switch (parts[0])
            {
                // The invariant culture reads "3.4028235e38" and "2.5" alike on a machine whose
                // decimal sign is a comma. The former is the largest float, a block that waiting
                // 1000 s does not end.
                case "block": _gate.DisableInput(parts[1], float.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture)); break;
                case "release": _gate.EnableInput(parts[1]); break;
                case "force": _gate.ForceEnableInput(); break;
                case "wait": Seconds(double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)); break;
            }
            // The gate is asked after each step, so a row expects as many words as it has steps.
            seen.Add(_gate.IsEnableInput() ? "on" : "off");
        }
        Assert.Equal(expected, string.Join(" ", seen));
    }

    /// <summary>
    /// Blocking A again neither lists it twice nor moves it behind B. B therefore stays the newest
    /// key, and the forced opening names it.
    /// </summary>
    [Fact]
    public void A_repeated_key_keeps_its_later_time_out_and_force_names_the_newest_key_in_its_warning()
    {
        _gate.DisableInput("A", 5f);
        _gate.DisableInput("B", 1f);
        _gate.DisableInput("A", 2f);
        Assert.Equal(new[] { "A", "B" }, _gate.HeldKeys);

        _gate.ForceEnableInput();

        Assert.Contains(_engine.Log.Entries, e => e.Type == LogType.Warning && e.Text.Contains("Force Enable Input Current Keys:B"));
        Assert.Empty(_gate.HeldKeys);
    }

    [Fact]
    public void A_finger_held_at_the_block_is_released_then_and_is_silent_after_the_gate_opens_until_put_down_again()
    {
        var journal = new TouchJournal(_source);
        InputSimulator.SetTouch(0, new Vector2(50f, 50f));
        _engine.Step(2);
        // Empties the journal of the finger's going down, so that the next reading holds just what
        // the block causes.
        journal.Take();

        _gate.DisableInput(ZunInputManagerKeys.ZUN_DISABLE_INPUT_KEY_ButtonPress, 0.5f);
        // No frame is stepped between the block and this reading: the release is raised inside
        // DisableInput itself.
        Assert.Equal("up 0 Stationary", journal.Take());
        Seconds(1);
        Assert.True(_gate.IsEnableInput());
        Assert.Equal("", journal.Take());

        InputSimulator.LiftTouch(0);
        _engine.Step();
        InputSimulator.SetTouch(0, new Vector2(50f, 50f));
        _engine.Step();
        Assert.Equal("down 0 Began", journal.Take());
    }

    [Fact]
    public void Taps_on_a_scene_object_while_the_gate_is_up_reach_nothing_and_the_first_tap_after_it_falls_does()
    {
        RaycastScene.Camera("Camera", 0f, depth: 0f);
        var receiver = RaycastScene.Box("Toy", Vector3.Zero).GetComponent<KezRaycastReceiver>()!;
        var journal = new List<string>();
        RaycastScene.Listen(receiver, journal);
        _engine.Step();
        var finger = new FingerScript(_engine);

        // The three taps must fit into this one second, or the gate would open under them.
        _gate.DisableInput("Test", 1f);
        for (int i = 0; i < 3; i++)
        {
            finger.Put(0, RaycastScene.Centre, 5);
            finger.Lift(0);
        }
        Assert.Empty(journal);
        Seconds(1);
        finger.Put(0, RaycastScene.Centre);
        finger.Lift(0);

        Assert.Equal(["Toy:touch", "Toy:release", "Toy:tap"], journal);
    }

    [Fact]
    public void Time_outs_run_on_real_time_also_when_the_game_is_paused_by_a_time_scale_of_zero()
    {
        // With a scale of zero, a time-out counted in scaled time would never run out.
        Time.TimeScale = 0f;
        _gate.DisableInput("A", 1f);
        Seconds(1.5);
        Assert.True(_gate.IsEnableInput());
    }

    [Fact]
    public void Destroying_the_gate_while_it_blocks_switches_touches_back_on()
    {
        // A hundred seconds cannot pass in the single frame stepped below, so the touches come
        // back through the destruction and not the time-out.
        _gate.DisableInput("A", 100f);
        Assert.False(_source.IsEnableInput());

        EngineObject.Destroy(_gate.GameObject);
        _engine.Step();

        Assert.Null(ZunInputManager.Instance);
        Assert.True(_source.IsEnableInput());
    }

    [Fact]
    public void A_second_gate_destroys_its_own_object_and_the_first_stays()
    {
        var second = new GameObject("SecondGate");
        second.AddComponent<ZunInputManager>();
        _engine.Step();

        // The variable still holds its reference, so Assert.Null would fail here. The engine's own
        // == is what reports a destroyed object as null.
        Assert.True(second == null);
        Assert.Same(_gate, ZunInputManager.Instance);
    }

    /// <summary>
    /// Holds are counted per key: two enables of "Game" need two disables, and a disable by
    /// "MenuStage", which holds nothing, takes none of them away.
    /// </summary>
    [Fact]
    public void Multi_touch_stays_on_until_the_last_holder_of_a_key_lets_go()
    {
        _gate.EnableMultipleTouch("Game");
        _gate.EnableMultipleTouch("Game");
        _gate.DisableMultipleTouch("Game");
        Assert.True(_gate.IsEnableMultipleTouch());

        _gate.DisableMultipleTouch("MenuStage");
        Assert.True(_gate.IsEnableMultipleTouch());
        _gate.DisableMultipleTouch("Game");
        Assert.False(_gate.IsEnableMultipleTouch());
    }
}
