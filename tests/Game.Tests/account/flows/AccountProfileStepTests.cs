/*
 * Opens the kid profile from the settings of a signed-in parent, edits the form by taps and key
 * presses, and checks the single request that Finish sends to UpsertPath. OpenProfile without an
 * id starts a new record, with an id it loads that kid. A successful answer brings back user data,
 * from which the settings rebuild their cards, and ends the step. A refusal is shown in the page's
 * error strip, and only the profile limit then leaves the page.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The kid profile step reached from the account settings of a signed-in parent: adding and editing a kid by taps,
/// the backend's kid profile request and its refusals shown on the page, and the way back to the settings.
/// </summary>
public sealed class AccountProfileStepTests
{
    private const string UpsertPath = "/s/kid/upsert";

    [Fact]
    public void Adding_a_kid_sends_the_form_and_the_settings_come_back_with_the_new_card()
    {
        using var rig = new SignedInSettings(LoginTypes.Email);
        var page = rig.OpenProfile();
        var layout = page.Layout!;
        // A new record: no name, no gender chosen, age 0.
        Assert.Equal("", page.GetInputName());
        Assert.Equal(KezAccountUIPanelProfileGenderComponet.NoneChosen, page.GetInputGender());
        Assert.Equal("0", layout.ProfileAgeComponet!.AgeText!.Text);

        rig.Pages.Enter(layout.inputField_Nickname!, "Mia");
        // Each tap adds one year to the starting age of 0, so four taps give the 4 expected in the
        // request, whose "birthday" field carries the age.
        for (int i = 0; i < 4; i++) rig.Pages.Tap(layout.ProfileAgeComponet.PlusButton!);
        rig.Pages.Tap(layout.ProfileGenderComponet!.GirlButton!);
        // The answer lists three kids, and the cards checked later must match it: the new card
        // comes from the server's data, not from the form.
        rig.Scope.Backend.Answer(UpsertPath, 0, AccountBackend.UserData("u1", email: "mum@example.test", kids: [11, 22, 33]));
        rig.Pages.Tap(layout.btnFinish!);

        Assert.True(rig.Scope.StepUntil(() => rig.Flow.CurrentStep is KezAccountFlowStepAccountSettings));
        var sent = Assert.Single(rig.Scope.Backend.Requests(UpsertPath)).Body;
        // Id 0 tells the backend to create a record; an edit sends the kid's own id.
        Assert.Contains("\"id\":0", sent, StringComparison.Ordinal);
        Assert.Contains("\"name\":\"Mia\"", sent, StringComparison.Ordinal);
        Assert.Contains("\"birthday\":4", sent, StringComparison.Ordinal);
        Assert.Contains("\"gender\":\"F\"", sent, StringComparison.Ordinal);
        Assert.False(EngineObject.IsAlive(page));
        rig.Pages.Step(3);
        // Sorted first, because the order of the keys is not part of what is checked.
        Assert.Equal([11L, 22L, 33L], rig.Settings.ProfileCards.Keys.Order());
        Assert.Contains("Account_Profile_Complete", rig.Scope.AnalyticsEvents);
        Assert.Contains(KezAccountAnalyticEvents.Account_Profile_AddNewKidInfo_Completed, rig.Scope.AnalyticsEvents);
        rig.AssertTokenNeverLogged();
    }

    /// <summary>
    /// A null second value stands for the kid's present name, which is not known until the rig has
    /// started. Empty and all-space input must both save that name, while "Lulu" replaces it.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("Lulu", "Lulu")]
    public void Editing_a_kid_starts_from_its_record_and_a_blank_nickname_keeps_its_name(string typed, string? saved)
    {
        using var rig = new SignedInSettings(LoginTypes.Email);
        // The selected kid's card carries the edit button.
        long kid = rig.Scope.Manager.AccountUserData.ActiveKidId;
        string name = "Kid" + kid;
        saved ??= name;
        var page = rig.OpenProfile(kid);
        var layout = page.Layout!;
        Assert.Equal(name, page.GetInputName());
        Assert.Equal("5", layout.ProfileAgeComponet!.AgeText!.Text);
        Assert.Equal(KezAccountUIPanelProfileGenderComponet.Girl, page.GetInputGender());

        rig.Pages.Tap(layout.inputField_Nickname!.InputFields[0]);
        // One backspace per letter empties the field: "Kid11" takes five. Without this the typed
        // text would be added to the old name.
        for (int i = 0; i < name.Length; i++) rig.Pages.Press(KeyCode.Backspace);
        if (typed.Length > 0) rig.Pages.Type(typed);
        rig.Pages.Press(KeyCode.Return);
        rig.Scope.Backend.Answer(UpsertPath, 0, rig.UserData);
        rig.Pages.Tap(layout.btnFinish!);

        Assert.True(rig.Scope.StepUntil(() => rig.Flow.CurrentStep is KezAccountFlowStepAccountSettings));
        var sent = Assert.Single(rig.Scope.Backend.Requests(UpsertPath)).Body;
        Assert.Contains("\"id\":" + kid, sent, StringComparison.Ordinal);
        Assert.Contains("\"name\":\"" + saved + "\"", sent, StringComparison.Ordinal);
        // Age and gender were not touched, so they must be sent as loaded, 5 and F.
        Assert.Contains("\"birthday\":5", sent, StringComparison.Ordinal);
        Assert.Contains("\"gender\":\"F\"", sent, StringComparison.Ordinal);
    }

    /// <summary>
    /// Only 4044 has a message of its own here; the other codes share the generic one and stay
    /// apart by their code text, such as AccB1003.
    /// </summary>
    [Theory]
    [InlineData(4044, "Unable to create a new profile, you have reached the profile limit.")]
    [InlineData(5000, "Something went wrong, please try again.")]
    [InlineData(1003, "Something went wrong, please try again.")]
    public void A_refused_save_shows_its_message_and_code_and_only_the_limit_leaves_the_page(int code, string message)
    {
        using var rig = new SignedInSettings(LoginTypes.Email);
        var page = rig.OpenProfile();
        var popup = page.ErrorPopup!;
        rig.Scope.Backend.Answer(UpsertPath, code);
        rig.Pages.Tap(page.Layout!.btnFinish!);

        // Waits for the code text as well as the strip, so the message is not read before this
        // refusal has filled it in.
        Assert.True(rig.Scope.StepUntil(() => popup.GameObject.ActiveSelf && popup.ErrorCodeText!.Text == "AccB" + code));
        Assert.Equal(message, popup.MessageText!.Text);
        var step = rig.Flow.CurrentStep;
        Assert.IsType<KezAccountFlowStepProfile>(step);

        // The strip closes by itself; after the limit the parent is back on the settings, else the page stays for a retry.
        Assert.True(rig.Scope.StepUntil(() => !popup.GameObject.ActiveSelf || !EngineObject.IsAlive(popup), 10));
        rig.Pages.Step(2);
        if (code == KezAccountFlowStepProfile.ProfileLimitReachedCode)
        {
            Assert.IsType<KezAccountFlowStepAccountSettings>(rig.Flow.CurrentStep);
            Assert.False(EngineObject.IsAlive(page));
            return;
        }
        // Must be the same step object: a refusal keeps the step and does not restart it, so
        // Finish can be tapped again on the same page.
        Assert.Same(step, rig.Flow.CurrentStep);
        rig.Scope.Backend.Answer(UpsertPath, 0, rig.UserData);
        rig.Pages.Tap(page.Layout.btnFinish!);
        Assert.True(rig.Scope.StepUntil(() => rig.Flow.CurrentStep is KezAccountFlowStepAccountSettings));
        // One request was refused and one is the retry, so nothing was resent in between.
        Assert.Equal(2, rig.Scope.Backend.Requests(UpsertPath).Count());
    }

    [Fact]
    public void A_failing_server_shows_the_generic_message_and_the_page_stays()
    {
        using var rig = new SignedInSettings(LoginTypes.Email);
        var page = rig.OpenProfile();
        var popup = page.ErrorPopup!;
        rig.Scope.Backend.AnswerRaw(UpsertPath, 503, "");
        rig.Pages.Tap(page.Layout!.btnFinish!);

        // Only the "AccB" prefix is required, because an HTTP failure with an empty body carries
        // no result code to expect.
        Assert.True(rig.Scope.StepUntil(() => popup.GameObject.ActiveSelf && popup.ErrorCodeText!.Text.StartsWith("AccB", StringComparison.Ordinal)));
        Assert.Equal("Something went wrong, please try again.", popup.MessageText!.Text);
        Assert.IsType<KezAccountFlowStepProfile>(rig.Flow.CurrentStep);
    }

    [Fact]
    public void Close_returns_to_the_settings_without_a_request()
    {
        using var rig = new SignedInSettings(LoginTypes.PhoneNumber);
        var page = rig.OpenProfile(11);
        rig.Pages.Tap(page.Layout!.btnClose!);

        Assert.IsType<KezAccountFlowStepAccountSettings>(rig.Flow.CurrentStep);
        Assert.False(EngineObject.IsAlive(page));
        // Gives a late request time to arrive before the check that none was sent.
        rig.Scope.Engine.StepFor(0.3);
        Assert.Empty(rig.Scope.Backend.Requests(UpsertPath));
    }

    [Fact]
    public void The_limit_message_speaks_chinese_on_a_chinese_device()
    {
        // The loaded messages are static, so texts from an earlier test have to go before this one
        // starts, and the Chinese ones must go in the finally block even if an assertion fails.
        KezAccountMessages.ResetForTests();
        try
        {
            // The language is set through beforeStart because the rig starts the module in its
            // constructor, when the device language must already be Chinese.
            using var rig = new SignedInSettings(LoginTypes.PhoneNumber, beforeStart: static () => ShellTestState.DeviceLanguageScope("ChineseSimplified", "zh_CN"));
            Assert.True(rig.Scope.StepUntil(() => KezAccount.IsLocalizationLoaded));
            var page = rig.OpenProfile();
            rig.Scope.Backend.Answer(UpsertPath, 4044);
            rig.Pages.Tap(page.Layout!.btnFinish!);

            var popup = page.ErrorPopup!;
            Assert.True(rig.Scope.StepUntil(() => popup.GameObject.ActiveSelf && popup.ErrorCodeText!.Text == "AccB4044"));
            Assert.Equal("无法创建新的资料，已达到资料数量上限。", popup.MessageText!.Text);
        }
        finally
        {
            KezAccountMessages.ResetForTests();
        }
    }
}
