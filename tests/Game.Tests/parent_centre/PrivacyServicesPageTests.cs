using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.ParentCentre;
using static BravikWorld.ParentCentre.KezMyCenterPrivacyServicesItemKind;

namespace BravikWorld.Tests.ParentCentre;

[Collection("Engine")]
public sealed class PrivacyServicesPageTests
{
    public static TheoryData<KezBaseRegion, bool, bool, KezMyCenterPrivacyServicesItemKind[]> Layouts => new()
    {
        // The privacy-policy data of this build lists no SDK, permission or personal-information pages.
        { KezBaseRegion.China, false, true, [PrivacyPolicySummary, PrivacyPolicy, ChildProtectionRules, TermsOfService, DeleteAccountGuidance] },
        { KezBaseRegion.China, true, true, [PrivacyPolicy, TermsOfService, DeleteAccountGuidance] },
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
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish("{}");

        var items = rig.Centre.PrivacyServices!.Overlay!.Items;
        Assert.Equal(shown, items.Where(static i => i.Value.GameObject.ActiveSelf).Select(static i => i.Key).Order());
    }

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
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish("{}");
        var centre = rig.Centre;
        centre.TryToggleFullScreenOverlay(true);
        rig.Step(2);
        rig.Tap(rig.UI.SecondaryRow!.ServiceObjects.Single(static s => s.ID == "PrivacyServices").ObjectTransform.GetComponent<Button>()!);
        var page = centre.PrivacyServices!.Overlay!;

        rig.Tap(page.Items[DeleteAccountGuidance].Button!);

        Assert.Contains(rig.Lines, static l => l.EndsWith("deleteAccountGuidanceUrl is empty in CMS!", StringComparison.Ordinal));
        Assert.False(page.IsExternalPageShowing);
        InputSimulator.PressKey(KeyCode.Escape);
        rig.Step(1);
        InputSimulator.ReleaseKey(KeyCode.Escape);
        rig.Step(1);
        Assert.False(page.IsShowing);
        Assert.True(rig.UI.Overlay!.ActiveSelf);
    }
}
