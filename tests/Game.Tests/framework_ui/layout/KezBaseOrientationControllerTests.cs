/*
 * Sends turn requests to the shared KezBaseOrientationController and checks the order of its
 * events, its completion callbacks and the state of the simulated screen. A test creates its
 * TestEngine first, hooks a Recorder to the controller, asks for a change and then steps frames,
 * because a turn runs over frames and not inside the call. Without a start orientation of its own,
 * a test begins in landscape left, and several expectations rest on that. Frames are counted as
 * sixtieths of a second wherever a delay is measured.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Testing;

namespace BravikWorld.Tests.FrameworkLayout;

[Collection("Engine")]
public sealed class KezBaseOrientationControllerTests
{
    /// <summary>
    /// Puts both controller events and the completion callbacks into one list, so a single
    /// comparison proves the order between them. Build it before the first request, since an
    /// earlier event would be missing from the list.
    /// </summary>
    private sealed class Recorder
    {
        public readonly List<string> Events = new();

        public Recorder(KezBaseOrientationController controller)
        {
            controller.OnScreenOrientationWillChange += o => Events.Add("will " + o);
            controller.OnScreenOrientationChanged += o => Events.Add("changed " + o);
        }

        /// <summary>
        /// Returns a callback that logs only when the controller runs it; the name tells which of
        /// several requests completed.
        /// </summary>
        public Action Done(string name) => () => Events.Add("done " + name);
    }

    /// <summary>
    /// With keepDirection true the config is null and only the kind of orientation counts:
    /// landscape right already satisfies landscape left. With RotationChangeExtraConfig(false) the
    /// exact side counts, so the same pair does turn. Asking for the orientation already in place
    /// makes no turn even then, and landscape to portrait turns with the null config too.
    /// </summary>
    [Theory]
    [InlineData(ScreenOrientation.LandscapeRight, ScreenOrientation.LandscapeLeft, true, false)]
    [InlineData(ScreenOrientation.LandscapeRight, ScreenOrientation.LandscapeLeft, false, true)]
    [InlineData(ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeLeft, false, false)]
    [InlineData(ScreenOrientation.LandscapeLeft, ScreenOrientation.Portrait, true, true)]
    [InlineData(ScreenOrientation.Portrait, ScreenOrientation.PortraitUpsideDown, true, false)]
    public void A_change_is_made_only_when_the_screen_cannot_keep_its_rotation(ScreenOrientation start, ScreenOrientation target,
        bool keepDirection, bool turns)
    {
        using var engine = new TestEngine();
        Screen.SimulateOrientation = true;
        Screen.Orientation = start;
        var controller = KezBaseOrientationController.Instance;
        var recorder = new Recorder(controller);

        controller.ChangeOrientation(target, recorder.Done("a"), keepDirection ? null : new RotationChangeExtraConfig(false));
        // Checked before any frame is stepped, so the decision has to be made and logged inside
        // the call, while the screen still has its start orientation.
        Assert.Contains(engine.Log.Entries, e => e.Text == $"<debug> KezBaseOrientationController.ChangeOrientation: target is {target}, current is {start}, requires change: {turns}.");
        engine.Step(5);

        // A request that needs no turn raises neither event, yet its callback must still run, or a
        // caller waiting for it would hang.
        Assert.Equal(turns ? ["will " + target, "changed " + target, "done a"] : ["done a"], recorder.Events);
        Assert.Equal(turns ? target : start, Screen.Orientation);
        Assert.Equal(start, controller.PreviousScreenOrientation);
        // The && binds tighter than the ||: a landscape target is enough by itself, and the start
        // orientation matters only when no turn was made. Portrait to upside down fails both
        // halves, so false is expected.
        Assert.Equal(target is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight || !turns && start is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight,
            controller.IsLandscape);
    }

    [Fact]
    public void A_second_change_stops_the_first_so_only_the_second_completes()
    {
        using var engine = new TestEngine();
        var controller = KezBaseOrientationController.Instance;
        var recorder = new Recorder(controller);
        // Half a second is about 30 frames, so after the 3 frames below this turn is announced but
        // still pending when the next requests arrive.
        controller.ChangeOrientation(ScreenOrientation.Portrait, recorder.Done("first"), new RotationChangeExtraConfig(0.5f, 0f));
        engine.Step(3);
        controller.ChangeOrientation(ScreenOrientation.LandscapeRight, recorder.Done("same kind"), null);
        // Same target as the request before, but here the side counts, so this one has to turn and
        // thereby replaces the pending portrait change.
        controller.ChangeOrientation(ScreenOrientation.LandscapeRight, recorder.Done("second"), new RotationChangeExtraConfig(false));
        // A full second outlasts the half-second delay of the first request, so "done first" would
        // show up in the list if that request were still alive.
        engine.Step(60);

        // Landscape right counts as reached while the screen is still in landscape left: that request needs no change.
        Assert.Equal(["will Portrait", "done same kind", "will LandscapeRight", "changed LandscapeRight", "done second"], recorder.Events);
        Assert.Equal(ScreenOrientation.LandscapeRight, Screen.Orientation);
    }

    [Fact]
    public void Delays_hold_the_change_and_the_scheme_allows_only_orientations_of_the_new_kind()
    {
        using var engine = new TestEngine();
        var controller = KezBaseOrientationController.Instance;
        var recorder = new Recorder(controller);
        // The two delays add up to one second, about 60 frames. After 58 frames only the
        // announcement may be there; after 66 the change and the callback must have followed.
        controller.ChangeOrientation(ScreenOrientation.Portrait, recorder.Done("p"), new RotationChangeExtraConfig(0.5f, 0.5f));
        engine.Step(58);
        Assert.Equal(["will Portrait"], recorder.Events);
        engine.Step(8);
        Assert.Equal(["will Portrait", "changed Portrait", "done p"], recorder.Events);
        Assert.Equal((1080, 1920), (Screen.Width, Screen.Height));
        Assert.False(Screen.AutorotateToLandscapeLeft || Screen.AutorotateToLandscapeRight);

        // Returns to landscape left, where the engine began. No config means no delay, so 5 frames
        // are enough, and the autorotation flags have to swap back with the kind.
        controller.ChangeOrientationToPrevious(null, null);
        engine.Step(5);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
        Assert.True(Screen.AutorotateToLandscapeLeft && !Screen.AutorotateToPortrait);
    }

    [Fact]
    public void A_device_that_never_turns_gets_a_direct_request_and_the_changed_event_after_two_seconds_at_most()
    {
        using var engine = new TestEngine();
        // The request is ignored and the landscape lock refuses the direct set as well.
        var requests = new List<ScreenOrientation>();
        // Records the request instead of carrying it out, so the screen stays as it is and the
        // controller has to run into its time limit.
        KezOrientationHelper.DeviceRequest = requests.Add;
        try
        {
            var controller = KezBaseOrientationController.Instance;
            var recorder = new Recorder(controller);
            controller.ChangeOrientation(ScreenOrientation.Portrait, recorder.Done("p"), null);
            // 100 frames are about 1.67 seconds, still within the two-second wait; the 30 frames
            // that follow bring it to about 2.17 seconds, past the limit.
            engine.Step(100);
            Assert.Equal(["will Portrait"], recorder.Events);
            engine.Step(30);
            Assert.Equal(["will Portrait", "changed Portrait", "done p"], recorder.Events);
            // A single entry: after the wait the controller sets the orientation directly and
            // doesn't ask the device again. The events and the callback come even though the
            // screen is still in landscape left.
            Assert.Equal([ScreenOrientation.Portrait], requests);
            Assert.Contains(engine.Log.Entries, e => e.Text == "The screen is locked to landscape.");
            Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
        }
        finally
        {
            // The request hook is static and outlives this engine, so it is put back even when an
            // assertion fails; later tests would otherwise get a screen that ignores requests.
            KezOrientationHelper.DeviceRequest = KezOrientationHelper.DefaultRequest;
        }
    }

    [Fact]
    public void The_console_commands_turn_the_screen_through_the_controller()
    {
        using var engine = new TestEngine();
        var recorder = new Recorder(KezBaseOrientationController.Instance);
        BravikWorld.Framework.KezBaseConsoleCommands.ChangeOrientation(ScreenOrientation.Portrait);
        engine.Step(5);
        Assert.Equal(["will Portrait", "changed Portrait"], recorder.Events);
        Assert.True(KezBaseOrientationController.IsRuntimeOrientationChangeSupported());
    }

    [Fact]
    public void The_demo_shows_the_buttons_of_its_force_flag_and_its_buttons_turn_the_screen()
    {
        using var engine = new TestEngine();
        var demo = KezOrientationControllerDemo.Create();
        Assert.Equal("Is Orientation Change Supported On Device: True", demo.SupportLabel!.Text);
        // With the force flag off, one landscape button stands in for the separate left and right
        // ones; switching the flag on hides it.
        Assert.True(demo.LandscapeButton!.GameObject.ActiveSelf);
        Assert.False(demo.OrientationButtons[ScreenOrientation.LandscapeRight].GameObject.ActiveSelf);
        Assert.True(demo.OrientationButtons[ScreenOrientation.Portrait].GameObject.ActiveSelf);

        // The flag is needed for the tap below: from landscape left, a request for landscape right
        // turns the screen only when the exact side counts.
        demo.ForceToggle!.IsOn = true;
        Assert.Contains(engine.Log.Entries, e => e.Text == "Changing force direction change flag to True");
        Assert.False(demo.LandscapeButton.GameObject.ActiveSelf);
        demo.OrientationButtons[ScreenOrientation.LandscapeRight].OnClick.Invoke();
        engine.Step(5);
        Assert.Equal(ScreenOrientation.LandscapeRight, Screen.Orientation);
        Assert.Contains(engine.Log.Entries, e => e.Text == "Orientation change to LandscapeRight complete");
    }
}
