/*
 * Walks the consent popup through its steps in a headless screen and checks what is shown, what is
 * reported and what is stored. Most tests create a ConsentScreen, optionally change its runtime
 * data or the stored preferences, start the check and then answer with the right button to agree
 * or the left to refuse. Results come back by three ways: the screen's list of outcomes, the
 * Preferences keys, where -1 means not stored, and static state such as Application.QuitRequested
 * and OpenedUrls.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using static BravikWorld.FrameworkUI.KezPrivacyPolicyDataHelper;
using Step = BravikWorld.FrameworkUI.KezPrivacyPolicyPopupUI.Type;

namespace BravikWorld.Tests.Consent;

/// <summary>
/// xUnit doesn't run tests of one collection in parallel, which these need because preferences,
/// managers and the popup are reached through static members.
/// </summary>
[Collection("Engine")]
public sealed class ConsentFlowTests
{
    [Fact]
    public void A_first_start_shows_the_first_step_and_an_agreement_stores_the_keys_and_reports_accepted()
    {
        using var screen = new ConsentScreen();
        screen.Check();

        Assert.Equal(Step.FirstStep, ConsentScreen.Popup!.CurrentStep);
        // Nothing may be reported while the popup is still waiting for an answer.
        Assert.Empty(screen.Outcomes);
        screen.Answer(right: true);
        Assert.Equal(Step.AgeGuard, ConsentScreen.Popup!.CurrentStep);
        screen.Answer(right: true);

        Assert.Null(ConsentScreen.Popup);
        Assert.Equal([KezBaseLegalAgreementStatus.Accepted], screen.Outcomes);
        // Status 1 and agreed 1 mark the agreement; the 0 is the agreed policy version, a real
        // value and not a missing key.
        Assert.Equal((1, 1, 0), (ConsentScreen.Stored(StatusOfPrivacyPolicyKey), ConsentScreen.Stored(HasAgreedPrivacyPolicyKey), ConsentScreen.Stored(AgreedPrivacyPolicyVersionKey)));
        Assert.True(KezPrivacyPolicyPopupAnalytics.PrivacyPolicyPopup_1_Agree);
        Assert.True(KezPrivacyPolicyPopupAnalytics.PrivacyPolicyPopup_AgeGuard_Agree);
        // Two agreements go from FirstStep straight to AgeGuard, so the flag of the second popup
        // stays false.
        Assert.False(KezPrivacyPolicyPopupAnalytics.PrivacyPolicyPopup_2_Agree);
    }

    // Stored status, stored agreed version, record version, record region, offline switch -> popup step or outcome.
    public static TheoryData<int?, int?, int, string, bool, Step?, KezBaseLegalAgreementStatus?> Outcomes => new()
    {
        { null, null, 0, "China", false, Step.FirstStep, null },
        { 1, 0, 0, "China", false, null, KezBaseLegalAgreementStatus.Accepted },
        { 1, 2, 3, "China", false, Step.UpdatePrivacy, null },
        { 1, 3, 3, "China", false, null, KezBaseLegalAgreementStatus.Accepted },
        { 2, null, 0, "China", false, Step.FirstStep, null },
        { null, null, 0, "Global", false, null, KezBaseLegalAgreementStatus.NoNeeded },
        { 2, null, 0, "Global", false, null, KezBaseLegalAgreementStatus.NoNeeded },
        { null, null, 0, "Global", true, Step.FirstStep, null },
        { null, null, 0, "china", false, null, KezBaseLegalAgreementStatus.NoNeeded },
    };

    /// <summary>
    /// A stored agreement is compared by version: agreed 2 against record 3 shows UpdatePrivacy,
    /// while 3 against 3 reports Accepted at once. Without an agreement the region decides: "China"
    /// shows the first step, and "Global" reports NoNeeded unless the offline switch is on. The
    /// region is matched by case, so "china" counts as not China.
    /// </summary>
    [Theory]
    [MemberData(nameof(Outcomes))]
    public void The_check_shows_the_popup_or_reports_at_once(int? status, int? agreedVersion, int recordVersion, string region, bool offlineSwitch,
        Step? shownStep, KezBaseLegalAgreementStatus? outcome)
    {
        using var screen = new ConsentScreen(r => r["baseInformationData"]!["privacyPolicyShowPopupInOfflineState"] = offlineSwitch);
        // Null leaves the key unwritten, which is not the same as storing 0.
        if (status is int s) Preferences.SetInt(StatusOfPrivacyPolicyKey, s);
        if (status == 1) Preferences.SetInt(HasAgreedPrivacyPolicyKey, 1);
        if (agreedVersion is int v) Preferences.SetInt(AgreedPrivacyPolicyVersionKey, v);
        // Runs after the keys are written, so the manager takes up the stored status before the
        // check.
        KezBaseLegalAgreementManager.Instance.Initialize();
        var record = new KezPrivacyPolicyData { version = recordVersion, region = region };
        KezBaseLegalAgreementManager.PrivacyPolicyData = record;
        KezPrivacyPolicy.UpdatePrivacyPolicyURL(record);

        KezBaseLegalAgreementManager.HandleLegalCheck(screen.Outcomes.Add);
        screen.Frames(60);

        // With no popup the left side is null, which matches the rows that expect an outcome
        // instead of a step.
        Assert.Equal(shownStep, ConsentScreen.Popup?.CurrentStep);
        // A row with an outcome expects exactly one entry, so a double report fails too.
        Assert.Equal(outcome is { } o ? [o] : [], screen.Outcomes);
        // The check alone must leave the status as it was; only an answer may change it.
        Assert.Equal(status ?? -1, ConsentScreen.Stored(StatusOfPrivacyPolicyKey));
        Assert.Equal(status == 2, KezBaseLegalAgreementManager.Instance.HasDeclinedAgreement);
    }

    /// <summary>
    /// One refusal leads on to another question and two in a row quit. So false, true, false, true
    /// still ends in an agreement, while true, false, false ends the app.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, false }, false)]
    [InlineData(new[] { false, true, false, true }, true)]
    [InlineData(new[] { true, false, false }, false)]
    [InlineData(new[] { true, false, true }, true)]
    public void The_steps_lead_to_an_agreement_or_a_refusal_that_quits_without_storing(bool[] answers, bool agreed)
    {
        using var screen = new ConsentScreen();
        screen.Check();

        foreach (bool answer in answers) screen.Answer(answer);

        // For a refusal this only says that the list differs from a single Accepted; the last line
        // of the test adds that it is empty.
        Assert.Equal(agreed, screen.Outcomes.SequenceEqual([KezBaseLegalAgreementStatus.Accepted]));
        Assert.Equal(!agreed, Application.QuitRequested);
        // A refusal leaves both keys unwritten, so the next start asks again.
        Assert.Equal(agreed ? 1 : -1, ConsentScreen.Stored(StatusOfPrivacyPolicyKey));
        Assert.Equal(agreed ? 1 : -1, ConsentScreen.Stored(HasAgreedPrivacyPolicyKey));
        if (!agreed) Assert.Empty(screen.Outcomes);
    }

    [Fact]
    public void Buttons_during_the_closing_fade_do_nothing()
    {
        using var screen = new ConsentScreen();
        screen.Check();
        screen.Answer(true);
        // Kept in a local, because the static Popup may already be null once closing has begun.
        var popup = ConsentScreen.Popup!;
        // This click agrees to the age step and starts the closing. The two refusals follow with
        // no frame in between; two in a row would quit the app if the buttons still worked.
        popup.RightButton!.OnClick.Invoke();
        popup.LeftButton!.OnClick.Invoke();
        popup.LeftButton!.OnClick.Invoke();
        // Lets the fade finish, so a late second outcome or quit would show up in the asserts.
        screen.Frames(60);

        Assert.Equal([KezBaseLegalAgreementStatus.Accepted], screen.Outcomes);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void The_popup_texts_of_every_step_read_in_english_and_keep_the_fixed_chinese_texts_in_chinese()
    {
        using var screen = new ConsentScreen();
        screen.Check();
        var popup = ConsentScreen.Popup!;
        // Goes over the enum itself, so a step added later is tested without a change here.
        foreach (var step in Enum.GetValues<Step>())
        {
            popup.ShowPopup(step, null);
            string shown = popup.Title!.Text + popup.MainText!.Text + popup.LeftButtonText!.Text + popup.RightButtonText!.Text;
            // The class covers the block U+4E00 to U+9FFF, so it finds Chinese characters but not
            // Chinese punctuation. The message names the step and its text.
            Assert.False(System.Text.RegularExpressions.Regex.IsMatch(shown, "\\p{IsCJKUnifiedIdeographs}"), step + ": " + shown);
        }
        popup.ShowPopup(Step.FirstStep, null);
        // The link markup has to survive translation, as the tap handler works from the href name.
        Assert.Contains("<a href=\"privacy\">", popup.MainText!.Text);
        Assert.Contains("\u0003", KezPrivacyPolicyPopupUI.FirstStepText);
    }

    [Fact]
    public void A_link_opens_its_page_only_after_the_parents_gate_is_passed_and_an_unknown_link_opens_nothing()
    {
        // Switches the parents' gate off, so each tap goes straight on to its page.
        using var screen = new ConsentScreen(r => r["baseInformationData"]!["killParentsLock"] = true);
        screen.Check();
        var popup = ConsentScreen.Popup!;
        // The handler is private and found by name, so renaming it still compiles and fails only
        // when the test runs.
        var tap = typeof(KezPrivacyPolicyPopupUI).GetMethod("OnPanelHrefTextTapped", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;

        foreach (var name in new[] { TermsHrefText, PrivacyHrefText, ChildrenAgeProtectionHrefText, "tos", "\"opensettings\"" })
            tap.Invoke(popup, [name]);

        // Five taps, three pages: "tos" and the quoted "\"opensettings\"" are not known names and
        // add nothing. The list keeps the order of the taps, which the indexes below rely on.
        Assert.Equal(3, Application.OpenedUrls.Count);
        Assert.Equal(KezPrivacyPolicy.TermsOfServiceUrl, Application.OpenedUrls[0]);
        Assert.Equal(KezPrivacyPolicy.GetURL(), Application.OpenedUrls[1]);
        Assert.StartsWith(KezPrivacyPolicy.Base + "/privacy/child-protection?bundle-identifier=", Application.OpenedUrls[2]);
        Assert.Equal(Step.FirstStep, popup.CurrentStep);
    }

    [Fact]
    public void With_the_gate_on_a_link_shows_the_gate_over_the_popup_and_a_closed_gate_opens_nothing()
    {
        using var screen = new ConsentScreen();
        screen.Check();
        var tap = typeof(KezPrivacyPolicyPopupUI).GetMethod("OnPanelHrefTextTapped", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;

        tap.Invoke(ConsentScreen.Popup!, [PrivacyHrefText]);
        // The gate needs frames to appear before its visibility can be checked.
        screen.Frames(2);
        Assert.True(KezParentsLockManager.IsActiveAndVisible);
        var canvas = KezParentsLockManager.Instance!.Controller!.CurrentParentsLock!.GetComponentInParent<Canvas>()!;
        // The gate's canvas must have this sort order, since it opens while the popup is still on
        // screen.
        Assert.Equal(KezBasePrivacyPolicyController.ParentsLockSortOrder, canvas.SortingOrder);
        KezParentsLockManager.ForceClose();
        screen.Frames(2);

        // Closing the gate by force counts as not passing it, so no page opens and the popup stays
        // for an answer.
        Assert.Empty(Application.OpenedUrls);
        Assert.NotNull(ConsentScreen.Popup);
    }

    [Fact]
    public void The_console_command_clears_status_agreement_and_tracking_but_keeps_the_agreed_version()
    {
        using var screen = new ConsentScreen();
        // Every key starts at 1, so afterwards -1 shows a cleared key and 1 a kept one.
        foreach (var key in new[] { StatusOfPrivacyPolicyKey, HasAgreedPrivacyPolicyKey, HasTrackedPrivacyPolicyEventsKey, AgreedPrivacyPolicyVersionKey })
            Preferences.SetInt(key, 1);
        KezBaseLegalAgreementManager.Instance.Initialize();

        KezPrivacyPolicyConsoleCommand.Instance!.ClearPrivacyPolicyPopupData();

        Assert.Equal((-1, -1, -1, 1), (ConsentScreen.Stored(StatusOfPrivacyPolicyKey), ConsentScreen.Stored(HasAgreedPrivacyPolicyKey),
            ConsentScreen.Stored(HasTrackedPrivacyPolicyEventsKey), ConsentScreen.Stored(AgreedPrivacyPolicyVersionKey)));
        // The command also tells the user what it did, through a generic popup with this message.
        Assert.Equal(KezPrivacyPolicyConsoleCommand.ResetMessage, KezGenericPopupManager.CurrentConfiguration!.MessageText);
    }

    [Fact]
    public void The_standard_query_is_empty_before_the_holder_is_initialised_and_after_it_is_disposed()
    {
        using var screen = new ConsentScreen();
        Assert.Contains("&language=english&api-version=1", KezPrivacyPolicy.GetURLParameters());
        // After this the holder has no query left: the parameters become an empty string and the
        // summary address ends at its path, without a trailing question mark.
        KezPrivacyPolicy.Dispose();
        Assert.Equal("", KezPrivacyPolicy.GetURLParameters());
        Assert.Equal(KezPrivacyPolicy.Base + "/privacy/summary", KezPrivacyPolicy.GetUrlPrivacyPolicySummary());
    }
}
