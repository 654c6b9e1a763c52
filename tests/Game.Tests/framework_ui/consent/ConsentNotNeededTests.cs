using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using static BravikWorld.FrameworkUI.KezPrivacyPolicyDataHelper;
using Step = BravikWorld.FrameworkUI.KezPrivacyPolicyPopupUI.Type;

namespace BravikWorld.Tests.Consent;

/// <summary>Android channel builds with the China personal-information switch on ask for no consent at all.</summary>
[Collection("Engine")]
public sealed class ConsentNotNeededTests
{
    // Switch, build channel, stored status -> the step shown, or the outcome reported at once.
    public static TheoryData<bool, string, int?, Step?, KezBaseLegalAgreementStatus?> Cases => new()
    {
        { true, "Google", null, null, KezBaseLegalAgreementStatus.NoNeeded },
        { true, "Huawei", 2, null, KezBaseLegalAgreementStatus.NoNeeded },
        { true, "Google", 1, null, KezBaseLegalAgreementStatus.NoNeeded },
        { true, "IOS", null, Step.FirstStep, null },
        { false, "Google", null, Step.FirstStep, null },
        { false, "Google", 2, Step.FirstStep, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_check_reports_no_consent_needed_at_once_and_stores_nothing_only_on_an_android_channel_with_the_switch_on(
        bool piplSwitch, string channel, int? storedStatus, Step? shownStep, KezBaseLegalAgreementStatus? outcome)
    {
        using var screen = new ConsentScreen(r =>
        {
            r["baseInformationData"]!["kezChinaPIPLEnabled"] = piplSwitch;
            r["buildInformationData"]!["platform"] = channel;
        });
        if (storedStatus is int status) Preferences.SetInt(StatusOfPrivacyPolicyKey, status);

        screen.Check();

        Assert.Equal(shownStep, ConsentScreen.Popup?.CurrentStep);
        Assert.Equal(outcome is { } o ? [o] : [], screen.Outcomes);
        Assert.Equal((storedStatus ?? -1, -1, -1), (ConsentScreen.Stored(StatusOfPrivacyPolicyKey), ConsentScreen.Stored(HasAgreedPrivacyPolicyKey),
            ConsentScreen.Stored(AgreedPrivacyPolicyVersionKey)));
    }
}
