/*
 * Checks when the consent popup's answers turn into analytics events, by reading them back from
 * the static event cache after driving the popup through ConsentScreen. Each test starts a screen
 * with a chosen country code, answers its steps and compares three things: the reported outcomes,
 * the cached popup events and the stored marker that they were sent. The marker is what stops a
 * second report, so the tests cover it both unset and set.
 */
using System.Text.Json.Nodes;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using static BravikWorld.FrameworkUI.KezPrivacyPolicyDataHelper;
using Step = BravikWorld.FrameworkUI.KezPrivacyPolicyPopupUI.Type;

namespace BravikWorld.Tests.Consent;

/// <summary>In China the consent popup's three answers are reported once per installation, and only after an agreement.</summary>
[Collection("Engine")]
public sealed class ChinaConsentEventsTests
{
    /// <summary>
    /// The events expected after two agreements in a row. All three are sent together, though only
    /// the first carries true.
    /// </summary>
    private static readonly (string, bool)[] FirstAgreement =
        [("ChinaPrivacyPolicyPopup_1", true), ("ChinaPrivacyPolicyPopup_2", false), ("ChinaPrivacyPolicyPopup_3", false)];

    /// <summary>
    /// Edits the runtime data handed to the new screen. Code 2 is the one these tests use for
    /// China; 0 and 1 stand for places outside it.
    /// </summary>
    private static ConsentScreen Screen(int countryCode)
        => new(r => r["gameInformationData"] = new JsonObject { ["countryCode"] = countryCode, ["region"] = 0, ["regionsEndpoints"] = new JsonArray() });

    // Before the analytics module is ready every event waits in its cache, as the consent handed it on.
    private static List<(string, bool)> PopupEvents()
        => KezAnalyticsEventsCacher.CachedEvents.Where(static e => e.EventName.StartsWith("ChinaPrivacyPolicyPopup_", StringComparison.Ordinal))
            .Select(static e => (e.EventName, (bool)e.EventParameters![KezPrivacyPolicyPopupAnalytics.AgreeParameter]!)).ToList();

    [Fact]
    public void A_first_agreement_in_china_sends_the_three_events_and_a_later_agreement_to_an_update_sends_none()
    {
        using var screen = Screen(countryCode: 2);
        screen.Check();
        screen.Answer(right: true);
        screen.Answer(right: true);

        Assert.Equal([KezBaseLegalAgreementStatus.Accepted], screen.Outcomes);
        Assert.Equal(FirstAgreement, PopupEvents());
        // The marker is stored along with the events; the second half of this test depends on it.
        Assert.Equal(1, ConsentScreen.Stored(HasTrackedPrivacyPolicyEventsKey));

        // A newer policy brings the update step; agreeing to it reports nothing again.
        var record = new KezPrivacyPolicyData { version = 1, region = "China" };
        // Record and URL holder are both updated before the check runs. Version 1 is above the
        // agreed version 0, which is what brings up the update step.
        KezBaseLegalAgreementManager.PrivacyPolicyData = record;
        KezPrivacyPolicy.UpdatePrivacyPolicyURL(record);
        KezBaseLegalAgreementManager.HandleLegalCheck(screen.Outcomes.Add);
        screen.Frames(60);
        Assert.Equal(Step.UpdatePrivacy, ConsentScreen.Popup!.CurrentStep);
        // Answers until the popup is gone, with four as a limit so that a popup that never closes
        // fails the asserts below instead of looping forever.
        for (int i = 0; i < 4 && ConsentScreen.Popup != null; i++) screen.Answer(right: true);

        Assert.Equal([KezBaseLegalAgreementStatus.Accepted, KezBaseLegalAgreementStatus.Accepted], screen.Outcomes);
        Assert.Equal((1, 1), (ConsentScreen.Stored(AgreedPrivacyPolicyVersionKey), ConsentScreen.Stored(HasTrackedPrivacyPolicyEventsKey)));
        // Still the same three; a second report would make six.
        Assert.Equal(FirstAgreement, PopupEvents());
    }

    /// <summary>
    /// The first row refuses twice in China, the other two agree twice outside it. None may send
    /// events or store the marker.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { false, false }, 0)]
    [InlineData(0, new[] { true, true }, 0)]
    [InlineData(1, new[] { true, true }, 0)]
    public void No_event_is_sent_outside_china_or_after_a_refusal_of_a_first_start(int countryCode, bool[] answers, int expectedEvents)
    {
        using var screen = Screen(countryCode);
        screen.Check();
        foreach (bool answer in answers) screen.Answer(answer);

        Assert.Equal(expectedEvents, PopupEvents().Count);
        // Stored gives -1 for a key that was never written.
        Assert.Equal(-1, ConsentScreen.Stored(HasTrackedPrivacyPolicyEventsKey));
    }

    [Fact]
    public void Refusing_an_update_in_china_sends_the_events_when_the_earlier_agreement_sent_none()
    {
        // Agreed before (outside China, so nothing was reported), and the policy has changed since.
        using var screen = Screen(countryCode: 2);
        // Writes an agreement to version 0 without the events marker, then runs Initialize again
        // so that the manager starts from these keys.
        Preferences.SetInt(StatusOfPrivacyPolicyKey, 1);
        Preferences.SetInt(HasAgreedPrivacyPolicyKey, 1);
        Preferences.SetInt(AgreedPrivacyPolicyVersionKey, 0);
        KezBaseLegalAgreementManager.Instance.Initialize();
        var record = new KezPrivacyPolicyData { version = 1, region = "China" };
        KezBaseLegalAgreementManager.PrivacyPolicyData = record;
        KezPrivacyPolicy.UpdatePrivacyPolicyURL(record);
        KezBaseLegalAgreementManager.HandleLegalCheck(screen.Outcomes.Add);
        screen.Frames(60);
        Assert.Equal(Step.UpdatePrivacy, ConsentScreen.Popup!.CurrentStep);

        // Stops as soon as the app asks to quit, since a refusal ends that way and not with an
        // outcome.
        for (int i = 0; i < 4 && !Application.QuitRequested && ConsentScreen.Popup != null; i++) screen.Answer(right: false);

        Assert.True(Application.QuitRequested);
        Assert.Empty(screen.Outcomes);
        // Unlike a refusal at a first start, this one does report, because an earlier agreement is
        // stored and the marker was missing.
        Assert.Equal(3, PopupEvents().Count);
        Assert.Equal(1, ConsentScreen.Stored(HasTrackedPrivacyPolicyEventsKey));
    }
}
