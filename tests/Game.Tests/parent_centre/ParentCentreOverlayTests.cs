/*
 * Checks the overlay's states through direct calls on the centre, without passing the gate:
 * opening, closing, background, loading and unloading. Most tests use ParentCentreRig, whose
 * Journal lists the on-screen and service events in the order they were published. Tests clear the
 * journal after a set-up step so that an exact comparison covers one action only. Tests that count
 * events from loading build the rig without Load, subscribe, and then load the centre themselves.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.ParentCentre;

namespace BravikWorld.Tests.ParentCentre;

/// <summary>How the overlay opens and closes, and what the module tells the framework and the services meanwhile.</summary>
[Collection("Engine")]
public sealed class ParentCentreOverlayTests
{
    /// <summary>
    /// Sends a whole key stroke, press and release, with a frame after each so that both are seen.
    /// </summary>
    private static void ReleaseBackKey(ParentCentreRig rig)
    {
        InputSimulator.PressKey(KeyCode.Escape);
        rig.Step(1);
        InputSimulator.ReleaseKey(KeyCode.Escape);
        rig.Step(1);
    }

    [Fact]
    public void A_service_closing_brings_the_overlay_up_without_the_gate_and_a_service_opening_over_a_closed_overlay_only_logs()
    {
        using var rig = new ParentCentreRig().Load();
        KezBaseEventAggregator.GetEvent<OnServiceOpened>().Publish("Lessons");
        // With the overlay closed, a service opening publishes none of the recorded events; the
        // log line is its only trace.
        Assert.Empty(rig.Journal);
        Assert.Contains(rig.Lines, static l => l.EndsWith("Lessons is on screen.", StringComparison.Ordinal));

        KezBaseEventAggregator.GetEvent<OnServiceClosed>().Publish("Lessons");

        Assert.True(rig.UI.Overlay!.ActiveSelf);
        Assert.False(BravikWorld.FrameworkUI.KezParentsLockManager.IsActiveAndVisible);
        // The closing service opens the overlay although it was not open before, and the centre
        // reports itself on screen before services are told they can load.
        Assert.Equal(["on screen KezMyCenter True", "services can load"], rig.Journal);
    }

    [Fact]
    public void The_close_button_hides_without_telling_services_while_the_back_key_and_close_my_center_tell_them()
    {
        using var rig = new ParentCentreRig().Load();
        var toggles = new List<bool>();
        rig.Centre.OnFullScreenOverlayToggled += toggles.Add;
        rig.Centre.TryToggleFullScreenOverlay(true);
        rig.Step(2);
        // Drops the entry made by opening, so the next comparison sees only what the close button
        // causes.
        rig.Journal.Clear();

        rig.Tap(rig.UI.CloseButton!.Button!);
        Assert.Equal(["on screen KezMyCenter False"], rig.Journal);

        rig.Centre.TryToggleFullScreenOverlay(true);
        rig.Journal.Clear();
        ReleaseBackKey(rig);
        Assert.Equal(["on screen KezMyCenter False", "services can unload"], rig.Journal);

        rig.Centre.TryToggleFullScreenOverlay(true);
        rig.Journal.Clear();
        rig.Centre.CloseMyCenter();
        Assert.Equal(["on screen KezMyCenter False", "services can unload"], rig.Journal);
        // The event fires once for each change, whichever way the overlay was closed. Closing it
        // once more finds nothing to close and returns false.
        Assert.Equal([true, false, true, false, true, false], toggles);
        Assert.False(rig.Centre.TryToggleFullScreenOverlay(false));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_overlay_turns_multi_touch_off_and_puts_it_back_as_it_was(bool before)
    {
        using var rig = new ParentCentreRig().Load();
        // Starting from false matters as much as from true: code that simply switched multi-touch
        // on when closing would pass one case and fail the other.
        Input.MultiTouchEnabled = before;
        rig.Centre.TryToggleFullScreenOverlay(true);
        Assert.False(Input.MultiTouchEnabled);
        rig.Centre.CloseMyCenter();
        Assert.Equal(before, Input.MultiTouchEnabled);
    }

    [Fact]
    public void The_framework_can_send_an_open_overlay_to_the_background_and_bring_it_back_with_the_entry_button()
    {
        using var rig = new ParentCentreRig().Load();
        // The rig rounds up and adds a frame: 1.2 * 60 = 72, so 73 frames pass. With the overlay
        // still closed, neither move has anything to act on and both return false.
        rig.Seconds(1.2f);
        Assert.False(rig.Centre.TryMoveModuleToBackground());
        Assert.False(rig.Centre.TryMoveModuleToScreen());
        rig.Centre.TryToggleFullScreenOverlay(true);

        Assert.True(rig.Centre.TryMoveModuleToBackground());
        Assert.True(rig.Centre.IsModuleInTheBackground());
        Assert.False(rig.UI.Overlay!.ActiveSelf);
        Assert.False(rig.UI.EntryButton!.GameObject.ActiveSelf);
        // A second move to the background is refused, because the centre is already there.
        Assert.False(rig.Centre.TryMoveModuleToBackground());

        Assert.True(rig.Centre.TryMoveModuleToScreen());
        Assert.True(rig.UI.Overlay.ActiveSelf);
        Assert.True(rig.UI.EntryButton.GameObject.ActiveSelf);
        Assert.False(rig.Centre.IsModuleInTheBackground());
    }

    [Fact]
    public void The_entry_button_ignores_taps_while_it_grows_in_and_hiding_it_twice_leaves_the_camera_alone()
    {
        using var rig = new ParentCentreRig();
        rig.Centre.LoadMyCenter();
        rig.Centre.ShowMyCenter();
        // About a sixth of a second at 60 frames a second, which is still within the button's
        // growing in.
        rig.Step(10);
        Assert.False(rig.UI.EntryButton!.IsInteractable);
        rig.Tap(rig.UI.EntryButton.Button!);
        Assert.False(BravikWorld.FrameworkUI.KezParentsLockManager.IsActiveAndVisible);
        Assert.False(rig.UI.IsShowing);

        rig.Centre.HideMyCenterInstantly();
        Assert.False(rig.UI.CameraObject!.ActiveSelf);
        // The test switches the camera back on by hand. If the second hide did its work again it
        // would turn the camera off, so a camera still on shows that a hidden centre ignores the
        // call.
        rig.UI.CameraObject.SetActive(true);
        rig.Centre.HideMyCenterInstantly();
        Assert.True(rig.UI.CameraObject.ActiveSelf);
    }

    [Fact]
    public void Loading_twice_does_nothing_and_launch_after_the_start_up_load_only_reports_the_launch()
    {
        using var rig = new ParentCentreRig();
        int enables = 0;
        var launched = new List<string>();
        // Subscribed before the load, because loading is what publishes this event. Two loads and
        // a launch must together raise it once.
        KezBaseEventAggregator.GetEvent<OnAllServicesCanEnable>().Subscribe(() => enables++);
        KezBaseEventAggregator.GetEvent<OnModuleLaunchedEvent>().Subscribe(launched.Add);
        rig.Centre.LoadMyCenter();
        var ui = rig.UI;
        rig.Centre.LoadMyCenter();
        rig.Centre.Launch();

        Assert.Equal(1, enables);
        Assert.Same(ui, rig.UI);
        Assert.Equal(["KezMyCenter"], launched);
    }

    [Fact]
    public void Unloading_closes_the_overlay_disables_the_services_and_a_new_load_builds_the_rows_again()
    {
        using var rig = new ParentCentreRig().Load();
        int disabled = 0;
        KezBaseEventAggregator.GetEvent<OnAllServicesDisabled>().Subscribe(() => disabled++);
        rig.Centre.TryToggleFullScreenOverlay(true);
        // Kept in a variable because the rig's UI property throws once the centre is unloaded.
        var first = rig.UI;

        rig.Centre.UnloadMyCenter();
        rig.Step(2);

        Assert.Equal(1, disabled);
        Assert.False(EngineObject.IsAlive(first));
        Assert.Null(rig.Centre.UI);
        Assert.False(rig.Centre.IsModuleOnScreen());
        Assert.Contains("services can unload", rig.Journal);
        // A service that announces itself while the centre is unloaded is not remembered: the
        // primary row is still empty after the next load.
        KezBaseEventAggregator.GetEvent<OnPrimaryServiceInitialized>().Publish("Late", 1, new GameObject("Late").AddComponent<RectTransform>());

        rig.Centre.LoadMyCenter();
        Assert.Equal(["AboutUs", "KezGameSettings", "Support", "PrivacyServices"], rig.Rows.Secondary);
        Assert.Empty(rig.Rows.Primary);
    }

    [Fact]
    public void Before_the_framework_initialises_it_the_centre_does_nothing()
    {
        // Only the test state is created here, since the rig's constructor would initialise the
        // framework. Each call below must then return without building a UI or throwing.
        using var state = new ShellData.ShellTestState();
        var centre = KezMyCenter.Instance;
        centre.LoadMyCenter();
        centre.ShowMyCenter();
        centre.TryOpenMyCenter();
        centre.CloseMyCenter();
        Assert.False(centre.IsInitialized);
        Assert.Null(centre.UI);
        Assert.False(centre.IsModuleOnScreen());
        Assert.Empty(EngineObject.FindObjectsByType<KezMyCenterBaseUI>());
    }
}
