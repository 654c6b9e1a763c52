/*
 * Checks which entries the privacy services page shows for a region and a set of runtime switches,
 * and how its report popup, its fallback page and the back key behave. The rig takes an optional
 * callback that fills the runtime data; the tests then publish the backend data event, except for
 * the one that looks at the layout standing before it. Tests that need the page open tap its tile
 * in the centre, and ScrollToEnd brings the late entries into reach before they are tapped.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.ParentCentre;
using BravikWorld.Tests.Minigames.Frame;
using static BravikWorld.ParentCentre.KezMyCenterPrivacyServicesItemKind;

namespace BravikWorld.Tests.ParentCentre;

/// <summary>
/// Tests of one xUnit collection do not run side by side, which matters because the event
/// aggregator and the input simulator are static.
/// </summary>
[Collection("Engine")]
public sealed class PrivacyServicesPageTests
{
    /// <summary>
    /// The columns are region, KillPrivacyPolicy, account enabled and the entries expected, listed
    /// in enum order because the test sorts the visible keys. In China the kill switch removes the
    /// summary and the child protection rules but leaves the policy itself; in Global, switching
    /// accounts off removes only DeleteAccountGuidance.
    /// </summary>
    public static TheoryData<KezBaseRegion, bool, bool, KezMyCenterPrivacyServicesItemKind[]> Layouts => new()
    {
        // The privacy-policy data of this build lists no SDK, permission or personal-information pages.
        { KezBaseRegion.China, false, true, [PrivacyPolicySummary, PrivacyPolicy, ChildProtectionRules, TermsOfService, DeleteAccountGuidance, IllegalContentReport] },
        { KezBaseRegion.China, true, true, [PrivacyPolicy, TermsOfService, DeleteAccountGuidance, IllegalContentReport] },
        { KezBaseRegion.Global, false, true, [TermsOfService, AnalyticsOptOut, DeleteAccountGuidance] },
        { KezBaseRegion.Global, false, false, [TermsOfService, AnalyticsOptOut] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_page_lists_the_entries_of_the_region_and_the_runtime_switches(KezBaseRegion region, bool kill, bool account, KezMyCenterPrivacyServicesItemKind[] shown)
    {
        using var rig = new ParentCentreRig(runtime =>
        {
            runtime.GameInformationData.Region = region;
            runtime.BaseInformationData.KillPrivacyPolicy = kill;
            runtime.AccountInformationData.Enabled = account;
        }).Load();
        // The payload is an empty object, so what differs between the rows comes from the region
        // and the switches alone.
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish("{}");

        var items = rig.Centre.PrivacyServices!.Overlay!.Items;
        // Reads each entry's own flag, because the page has not been opened and ActiveInHierarchy
        // would also depend on its parents.
        Assert.Equal(shown, items.Where(static i => i.Value.GameObject.ActiveSelf).Select(static i => i.Key).Order());
    }

    /// <summary>
    /// No data event is published here: although the region is Global, PrivacyPolicy is active and
    /// AnalyticsOptOut is not, the reverse of the Global rows in Layouts.
    /// </summary>
    [Fact]
    public void Before_the_backend_data_the_china_layout_stands()
    {
        using var rig = new ParentCentreRig(runtime => runtime.GameInformationData.Region = KezBaseRegion.Global).Load();
        var items = rig.Centre.PrivacyServices!.Overlay!.Items;
        Assert.True(items[PrivacyPolicy].GameObject.ActiveSelf);
        Assert.False(items[AnalyticsOptOut].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_blank_delete_account_guide_opens_the_fallback_page_and_the_back_key_still_closes_the_page()
    {
        using var rig = new ParentCentreRig().Load();
        // The empty object carries no address for the delete-account guide, which is the blank
        // case the expected log line reports.
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish("{}");
        var centre = rig.Centre;
        centre.TryToggleFullScreenOverlay(true);
        rig.Step(2);
        rig.Tap(rig.UI.SecondaryRow!.ServiceObjects.Single(static s => s.ID == "PrivacyServices").ObjectTransform.GetComponent<Button>()!);
        var page = centre.PrivacyServices!.Overlay!;
        ScrollToEnd(rig, page);

        rig.Tap(page.Items[DeleteAccountGuidance].Button!);

        Assert.Contains(rig.Lines, static l => l.EndsWith("deleteAccountGuidanceUrl is empty in CMS!", StringComparison.Ordinal));
        // The fallback must not count as an external page, so that the single Escape below closes
        // the page itself while the centre stays open.
        Assert.False(page.IsExternalPageShowing);
        InputSimulator.PressKey(KeyCode.Escape);
        rig.Step(1);
        InputSimulator.ReleaseKey(KeyCode.Escape);
        rig.Step(1);
        Assert.False(page.IsShowing);
        Assert.True(rig.UI.Overlay!.ActiveSelf);
    }

    /// <summary>
    /// Switches the centre's overlay on directly, without the entry button or the parents' gate,
    /// and only the tile is really tapped.
    /// </summary>
    private static KezMyCenterPrivacyServicesOverlay OpenPrivacyPage(ParentCentreRig rig)
    {
        rig.Centre.TryToggleFullScreenOverlay(true);
        rig.Step(2);
        rig.Tap(rig.UI.SecondaryRow!.ServiceObjects.Single(static s => s.ID == "PrivacyServices").ObjectTransform.GetComponent<Button>()!);
        return rig.Centre.PrivacyServices!.Overlay!;
    }

    /// <summary>A finger drags the page's list up to its last entries and lets go.</summary>
    private static void ScrollToEnd(ParentCentreRig rig, KezMyCenterPrivacyServicesOverlay page)
    {
        var scroll = page.GetComponentInChildren<ScrollRect>()!;
        var rect = (RectTransform)scroll.Transform;
        var start = RectTransformUtility.ScreenCentre(rect);
        MenuSession.Press(start, false);
        rig.Step(1);
        MenuSession.Press(start, true);
        rig.Step(1);
        // Twelve moves of 100, one per step: i = 1 gives 100 and i = 12 gives 1200. Spreading them
        // over steps makes the input a drag and not one jump.
        for (int i = 1; i <= 12; i++)
        {
            MenuSession.Press(start + new Vector2(0f, 1200f * i / 12f), true);
            rig.Step(1);
        }
        MenuSession.Press(start + new Vector2(0f, 1200f), false);
        // Gives the list time to come to rest after the release, so the position checked next is
        // the final one.
        rig.Seconds(1f);
        // The normalized position runs from 1 at the top to 0 at the bottom, so a value under 0.02
        // means the list is practically at its end.
        Assert.True(scroll.VerticalNormalizedPosition < 0.02f, "the list did not scroll to its end: " + scroll.VerticalNormalizedPosition);
    }

    /// <summary>
    /// The key is down for one step and up for the next, so a second call is seen as a new press
    /// and not as a key still held.
    /// </summary>
    private static void PressBack(ParentCentreRig rig)
    {
        InputSimulator.PressKey(KeyCode.Escape);
        rig.Step(1);
        InputSimulator.ReleaseKey(KeyCode.Escape);
        rig.Step(1);
    }

    /// <summary>
    /// The third row leaves the switch off and still expects no note, so the region alone is enough
    /// to hide it.
    /// </summary>
    [Theory]
    [InlineData(KezBaseRegion.China, false, true)]
    [InlineData(KezBaseRegion.China, true, false)]
    [InlineData(KezBaseRegion.Global, false, false)]
    public void The_personalised_notification_note_shows_in_china_unless_the_runtime_data_turns_it_off(KezBaseRegion region, bool disabled, bool shown)
    {
        using var rig = new ParentCentreRig(runtime =>
        {
            runtime.GameInformationData.Region = region;
            runtime.MyCenterInformationData.PrivacyServicesPersonalizedPushNotificationsDisabled = disabled;
        }).Load();
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish("{}");

        var page = OpenPrivacyPage(rig);

        // ActiveInHierarchy is false under an inactive parent, so this check needs the page to be
        // open.
        Assert.Equal(shown, page.PersonalizedPushNotifications!.ActiveInHierarchy);
    }

    /// <summary>
    /// The note is hidden in two different situations. In China the opt-out entry itself is not
    /// listed, so its height stays at 210; in Global the entry stands without the note and takes
    /// OverseaLayoutMinHeight. An unknown region keeps the note and 210.
    /// </summary>
    [Theory]
    [InlineData(KezBaseRegion.Unknown, true, 210f)]
    [InlineData(KezBaseRegion.China, false, 210f)]
    [InlineData(KezBaseRegion.Global, false, KezMyCenterPrivacyServicesOverlay.OverseaLayoutMinHeight)]
    public void Overseas_the_opt_out_entry_stands_taller_without_its_note_and_the_note_never_stands_alone(KezBaseRegion region, bool noteShown, float minHeight)
    {
        using var rig = new ParentCentreRig(runtime => runtime.GameInformationData.Region = region).Load();
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish("{}");
        var page = OpenPrivacyPage(rig);
        rig.Step(2);

        var optOut = page.Items[AnalyticsOptOut];
        Assert.Equal(noteShown, page.AnalyticsOptOutDescription!.ActiveSelf);
        Assert.Equal(minHeight, optOut.GetComponent<LayoutElement>()!.MinHeight);
        // Of the three rows only Global compares the height really laid out, with a tolerance of
        // 1.
        if (region == KezBaseRegion.Global) Assert.Equal(minHeight, ((RectTransform)optOut.Transform).Rect.Height, 1f);
    }

    [Fact]
    public void The_report_entry_shows_the_report_popup_and_the_back_key_closes_the_popup_before_the_page()
    {
        using var rig = new ParentCentreRig(static runtime => runtime.GameInformationData.Region = KezBaseRegion.China).Load();
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish("{}");
        var page = OpenPrivacyPage(rig);
        var popup = page.ReportPopup!;
        Assert.False(popup.IsShowing);
        ScrollToEnd(rig, page);

        rig.Tap(page.Items[IllegalContentReport].Button!);
        Assert.True(popup.IsShowing);
        // IsShowing is the popup's own answer; this also proves that its object and all its
        // parents are active.
        Assert.True(popup.GameObject.ActiveInHierarchy);

        PressBack(rig);
        Assert.False(popup.IsShowing);
        Assert.True(page.IsShowing);
        PressBack(rig);
        Assert.False(page.IsShowing);
        Assert.True(rig.UI.Overlay!.ActiveSelf);
    }

    [Fact]
    public void The_report_popups_close_button_leaves_the_page_open()
    {
        using var rig = new ParentCentreRig(static runtime => runtime.GameInformationData.Region = KezBaseRegion.China).Load();
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish("{}");
        var page = OpenPrivacyPage(rig);
        ScrollToEnd(rig, page);
        rig.Tap(page.Items[IllegalContentReport].Button!);

        rig.Tap(page.ReportPopup!.CloseButton!);

        Assert.False(page.ReportPopup.IsShowing);
        Assert.True(page.IsShowing);
        // The overlay and the service that owns it each report whether they are showing, and the
        // two must agree.
        Assert.True(rig.Centre.PrivacyServices!.IsShowing);
    }
}
