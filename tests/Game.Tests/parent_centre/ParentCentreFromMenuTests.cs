/*
 * Drives the parent centre as a parent would, mostly from the menu: entry button, gate, overlay, a
 * service page and back. ParentCentreRig starts the framework, taps, steps frames and answers the
 * gate. Its Journal records the framework events and its Lines hold the log, so the tests can
 * check what was announced as well as what is visible. The rig must be loaded before its UI is
 * read, because that property throws while the centre has none.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.ParentCentre;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.ParentCentre;

/// <summary>
/// Xunit runs the classes of one collection one after another. These tests need that, since the
/// centre, the gate manager and the event aggregator are reached through statics.
/// </summary>
[Collection("Engine")]
public sealed class ParentCentreFromMenuTests
{
    [Fact]
    public void From_the_menu_a_parent_passes_the_gate_and_sees_every_registered_service_in_order()
    {
        using var rig = new ParentCentreRig().Load();
        MenuSession.Open(rig.Step);
        Assert.True(rig.UI.EntryButton!.GameObject.ActiveInHierarchy);

        rig.OpenThroughGate();

        Assert.True(rig.UI.IsShowing);
        Assert.True(rig.UI.Overlay!.ActiveInHierarchy);
        Assert.True(rig.Centre.IsModuleOnScreen());
        Assert.Empty(rig.Rows.Primary);
        Assert.Equal(["AboutUs", "KezGameSettings", "Support", "PrivacyServices"], rig.Rows.Secondary);
        Assert.All(rig.UI.SecondaryRow!.ServiceObjects, s => Assert.True(s.ObjectTransform.GameObject.ActiveInHierarchy));
        // The gate reports the centre on screen; the overlay that follows it keeps it there without a second report.
        Assert.Equal(["on screen KezMyCenter True"], rig.Journal.Where(static l => l.Contains("KezMyCenter")));
    }

    [Fact]
    public void A_failed_gate_leaves_the_overlay_closed_and_reports_the_centre_off_screen()
    {
        using var rig = new ParentCentreRig().Load();
        MenuSession.Open(rig.Step);
        var gate = KezParentsLockManager.Instance!;
        // The entry button takes no taps until it has grown in, so an earlier tap would be lost
        // and no gate would appear.
        Assert.True(MenuSession.StepUntil(rig.Step, () => rig.UI.EntryButton!.IsInteractable, 5));
        rig.Tap(rig.UI.EntryButton!.Button!);
        rig.Step(40);
        Assert.True(KezParentsLockManager.IsActiveAndVisible);
        KezParentsLockManager.ForceClose();
        rig.Step(30);

        Assert.False(rig.UI.IsShowing);
        Assert.False(rig.UI.Overlay!.ActiveSelf);
        // The first entry comes from the gate going up and the second from its forced closing. The
        // overlay itself was never shown.
        Assert.Equal(["on screen KezMyCenter True", "on screen KezMyCenter False"], rig.Journal.Where(static l => l.Contains("KezMyCenter")));
        Assert.NotNull(gate);
    }

    [Theory]
    [InlineData("AboutUs")]
    [InlineData("PrivacyServices")]
    public void Each_page_opens_over_the_closed_overlay_and_closing_it_brings_the_overlay_back(string id)
    {
        using var rig = new ParentCentreRig().Load();
        rig.OpenThroughGate();
        // Single also checks that the row holds exactly one tile with this id.
        var button = rig.UI.SecondaryRow!.ServiceObjects.Single(s => s.ID == id).ObjectTransform;

        rig.Tap(button.GetComponent<Button>()!);

        Assert.False(rig.UI.Overlay!.ActiveSelf);
        // The centre still counts as on screen although its overlay is hidden, because the open
        // page belongs to the centre.
        Assert.True(rig.Centre.IsModuleOnScreen());
        var close = id == "AboutUs" ? rig.Centre.AboutUs!.Overlay!.CloseButton! : rig.Centre.PrivacyServices!.Overlay!.CloseButton!;
        Assert.True(close.GameObject.ActiveInHierarchy);
        rig.Step(2);
        rig.Tap(close.Button!);

        Assert.False(close.GameObject.ActiveInHierarchy);
        Assert.True(rig.UI.Overlay.ActiveSelf);
        Assert.True(rig.UI.IsShowing);
        Assert.Contains(rig.Lines, l => l.EndsWith(id + " is on screen.", StringComparison.Ordinal));
        Assert.Contains(rig.Lines, l => l.EndsWith(id + " is off screen.", StringComparison.Ordinal));
        // Opening the page publishes the unload event and closing it the load event. Exact
        // equality also shows that passing the gate published neither of them.
        Assert.Equal(["services can unload", "services can load"], rig.Journal.Where(static l => l.StartsWith("services", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_settings_tile_opens_the_settings_page_over_the_centre_and_closing_it_brings_the_overlay_back()
    {
        using var rig = new ParentCentreRig().Load();
        rig.OpenThroughGate();
        var tile = rig.UI.SecondaryRow!.ServiceObjects.Single(static s => s.ID == "KezGameSettings").ObjectTransform;

        rig.Tap(tile.GetComponent<Button>()!);
        rig.Step(40);
        // The settings tile puts up a second gate of its own, after the one already passed to open
        // the centre. The right key is the one whose number equals the result of the gate's
        // formula.
        var gate = Assert.IsType<KezParentsLockChinaHard>(KezParentsLockManager.Instance!.Controller!.CurrentParentsLock);
        var key = gate.GetComponentsInChildren<KezParentsLockChinaHardKeyPad>(includeInactive: true).First(k => k.Number == gate.Formula!.GetResult());
        rig.Tap(key.GetComponent<Button>()!);
        // The gate closes only after its own delay, so the wait is that delay plus a margin of 0.2
        // seconds.
        rig.Seconds(gate.CloseDelayDuration + 0.2f);

        var settings = KezGameSettings.Instance.Overlay!;
        Assert.True(settings.IsShowing);
        Assert.False(rig.UI.Overlay!.ActiveSelf);
        // Here the centre goes to the background, unlike with the AboutUs and PrivacyServices
        // pages, which leave it on screen.
        Assert.True(rig.Centre.IsModuleInTheBackground());
        rig.Tap(settings.CloseButton!);
        rig.Step(2);

        Assert.False(settings.IsShowing);
        Assert.True(rig.UI.Overlay.ActiveSelf);
        Assert.False(rig.Centre.IsModuleInTheBackground());
    }

    [Fact]
    public void The_support_tile_reports_its_page_and_the_overlay_comes_back_when_the_page_closes()
    {
        using var rig = new ParentCentreRig().Load();
        // Both permission questions are answered yes at once, so no dialog can hold up the page.
        CustomerService.AskForCameraPermission = static (_, answer) => answer(true);
        CustomerService.AskForPhotoLibraryPermission = static (_, answer) => answer(true);
        rig.OpenThroughGate();
        var tile = rig.UI.SecondaryRow!.ServiceObjects.Single(static s => s.ID == "Support").ObjectTransform;

        rig.Tap(tile.GetComponent<Button>()!);
        rig.Step(2);

        // The desktop build hands the page to the system browser, so there is nothing to wait for.
        Assert.False(rig.Centre.Support!.IsShowing);
        Assert.True(rig.UI.Overlay!.ActiveSelf);
        // Both lines are logged within the tap and the two frames after it, so the page is
        // reported opened and closed although it never stays up.
        Assert.Contains(rig.Lines, l => l.EndsWith("Support is on screen.", StringComparison.Ordinal));
        Assert.Contains(rig.Lines, l => l.EndsWith("Support is off screen.", StringComparison.Ordinal));
    }

    [Fact]
    public void The_back_key_closes_the_overlay_and_the_menu_behind_it_stays_where_it_was()
    {
        using var rig = new ParentCentreRig().Load();
        MenuSession.Open(rig.Step);
        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
        // The house page: a page of the strip other than the main page that keeps the parents' entry (the game
        // pages have their back button in its corner instead).
        var page = GameMenuCategoryType.House;
        strip.SwitchMenuCategory(page, true);
        rig.Step(40);
        rig.OpenThroughGate();
        rig.Step(40);

        // Press and release fall in different frames, so the engine sees the key go down and then
        // come up.
        InputSimulator.PressKey(KeyCode.Escape);
        rig.Step(1);
        InputSimulator.ReleaseKey(KeyCode.Escape);
        rig.Step(40);

        Assert.False(rig.UI.Overlay!.ActiveSelf);
        Assert.False(rig.Centre.IsModuleOnScreen());
        // An unchanged category shows that the key press that closed the overlay did not also move
        // the menu strip.
        Assert.Equal(page, strip.CurrentCategoryType);
    }
}
