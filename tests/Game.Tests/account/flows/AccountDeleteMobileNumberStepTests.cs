/*
 * Exercises the deletion of a phone account, where a texted code takes the place of a password.
 * OpenPage scripts the send answer and opens the page, which sends the first code; EnterCode then
 * types the digits, and the last one submits the deletion without a button. A test must therefore
 * script the deletion answer between those two calls. Outcomes are read from the page, the
 * recorded requests, the cached analytics events and the flow step.
 */
using BravikWorld.Account;
using BravikWorld.Tests.Framework;
using BravikWorld.Analytics;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// Deleting a phone account from the parent centre against the loopback backend: an SMS code to the account's
/// number on opening and at each allowed resend, the server's answer to a wrong code, and the deletion notice.
/// </summary>
public sealed class AccountDeleteMobileNumberStepTests : IDisposable
{
    private const string Code = "482913";
    private const string SendPath = "/code/send";
    /// <summary>
    /// Not the path used for e-mail accounts, which has no leading /s.
    /// </summary>
    private const string DeletePath = "/s/account/delete";
    private readonly AccountChangeRig _rig = new(LoginTypes.PhoneNumber);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Returns the page showing with one code request already made, so the tests count sends from
    /// one, not zero.
    /// </summary>
    private KezAccountUIPanelValidateMobileNumberCode OpenPage()
    {
        _rig.Scope.Backend.Answer(SendPath, 0);
        // The code is sent as the page opens.
        _rig.GoToDeletion();
        Assert.IsType<KezAccountFlowStepDeleteAccountMobileNumber>(_rig.Flow.CurrentStep);
        _rig.Pages.Step(2);
        var page = _rig.Page<KezAccountUIPanelValidateMobileNumberCode>();
        Assert.True(page.IsShowing());
        return page;
    }

    /// <summary>
    /// Only the first box is tapped; the digits are then typed one at a time and the page spreads
    /// them over its boxes. Entering the full code sends the deletion, so its answer must be
    /// scripted beforehand.
    /// </summary>
    private void EnterCode(KezAccountUIPanelValidateMobileNumberCode page, string code)
    {
        _rig.Pages.Tap(page.Layout!.NumberValidationInputFieldController!.InputFields[0]);
        foreach (char digit in code) _rig.Pages.Type(digit.ToString());
        _rig.Pages.Step(2);
    }

    /// <summary>
    /// Reads the status of each cached deletion event in order. Callers compare the whole sequence,
    /// so a repeated or extra event fails the test as surely as a wrong one.
    /// </summary>
    private IEnumerable<string?> DeletionStatuses()
        => KezAnalyticsEventsCacher.CachedEvents.Where(static e => e.EventName == KezAccountFlowStepDeleteAccountMobileNumber.DeleteAccountEvent)
            .Select(static e => e.EventParameters?["Status"] as string);

    [Fact]
    public void Opening_sends_a_code_to_the_accounts_number_and_a_resend_waits_for_the_minute()
    {
        var page = OpenPage();
        var first = Assert.Single(_rig.Scope.Backend.Requests(SendPath));
        Assert.Contains("\"key\":\"" + AccountChangeRig.PhoneNumber + "\"", first.Body, StringComparison.Ordinal);
        Assert.Contains("\"type\":\"13\"", first.Body, StringComparison.Ordinal);
        Assert.Equal("An SMS message with a verification code was sent to the mobile number: " + AccountChangeRig.PhoneNumber, page.Layout!.DescriptionText!.Text);

        // Within the minute the button takes no tap.
        var button = page.Layout.BtnSMSCode!;
        // One tap at the start and one after 30 seconds must both be ignored. The extra 0.3
        // seconds gives a wrongly sent request time to show up before the count.
        _rig.Pages.Tap(button.Button!);
        _rig.Pages.Seconds(30);
        _rig.Pages.Tap(button.Button!);
        _rig.Scope.Engine.StepFor(0.3);
        Assert.Single(_rig.Scope.Backend.Requests(SendPath));

        // 30 and 31 seconds make 61, just past the minute, so this tap is accepted. The tap runs
        // inside AwaitReply so that the checks below see the state after the server's answer.
        _rig.Pages.Seconds(31);
        _rig.AwaitReply(() => _rig.Pages.Tap(button.Button!));
        Assert.Equal(2, _rig.Scope.Backend.Requests(SendPath).Count());
        // A resend starts the wait again, so the button is closed for another countdown.
        Assert.True(button.IsCountingDown());
        Assert.IsType<KezAccountFlowStepDeleteAccountMobileNumber>(_rig.Flow.CurrentStep);
    }

    /// <summary>
    /// Wrong and expired codes have their own texts, while 5003 falls to the general one. In each
    /// case the boxes are emptied, so the parent can type a new code at once.
    /// </summary>
    [Theory]
    [InlineData(1012, "Incorrect validation code, please try again.")]
    [InlineData(1006, "Validation code expired. Please try again.")]
    [InlineData(5003, "Something went wrong, please try again.")]
    public void A_refused_code_gets_the_servers_answer_once_with_the_boxes_emptied(int code, string message)
    {
        var page = OpenPage();
        _rig.Scope.Backend.Answer(DeletePath, code);
        EnterCode(page, Code);

        Assert.Equal(message, _rig.ErrorShown(page.ErrorPopup!, "AccB" + code));
        Assert.Equal("", page.Layout!.NumberValidationInputFieldController!.GetText());
        // The emptied boxes can't show what was submitted, so the code is checked in the request
        // itself.
        Assert.Contains("\"code\":\"" + Code + "\"", Assert.Single(_rig.Scope.Backend.Requests(DeletePath)).Body, StringComparison.Ordinal);
        // The answer is shown, not retried.
        _rig.Scope.Engine.StepFor(1);
        Assert.Single(_rig.Scope.Backend.Requests(DeletePath));
        // One refusal gives exactly one Fail event, and no Success beside it.
        Assert.Equal(["Fail"], DeletionStatuses());
        Assert.True(_rig.Scope.Manager.IsUserLoggedIn);
        Assert.IsType<KezAccountFlowStepDeleteAccountMobileNumber>(_rig.Flow.CurrentStep);
        _rig.AssertLogsHoldNo(Code);
    }

    /// <summary>
    /// The two rows differ only in how the notice is answered: false taps its button, true presses
    /// the back key. Both must end on the same step.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Success_signs_out_and_the_notice_leads_to_the_landing_step_by_its_button_or_the_back_key(bool back)
    {
        var page = OpenPage();
        _rig.Scope.Backend.Answer(DeletePath, 0);
        EnterCode(page, Code);

        Assert.True(_rig.Scope.StepUntil(() => !_rig.Scope.Manager.IsUserLoggedIn));
        var notice = _rig.Page<KezAccountUIGenericPopup>();
        _rig.Pages.Step(2);
        Assert.True(notice.IsShowing());
        Assert.False(page.IsShowing());
        string shown = notice.Layout!.Message!.Text;
        // The notice is drawn smaller to fit the card, its rich-text sizes too.
        Assert.Matches(@"^<size=\d+><b>Your Bravik Account has been deleted</b></size>\n\n", shown);
        Assert.EndsWith("You will no longer be able to sign in with the account.</size>", shown, StringComparison.Ordinal);
        // Looks for a backslash followed by the letter n, which would mean that a line break from
        // the text source was shown as written.
        Assert.DoesNotContain("\\n", shown, StringComparison.Ordinal);
        Assert.Equal(["Success"], DeletionStatuses());
        // Signing out does not move the flow; it stays here until the notice is answered.
        Assert.IsType<KezAccountFlowStepDeleteAccountMobileNumber>(_rig.Flow.CurrentStep);

        if (back) _rig.Pages.PressBack();
        else _rig.Pages.Tap(notice.Layout.ButtonOne.Button!);

        Assert.IsType<KezAccountFlowStepLandingPage>(_rig.Flow.CurrentStep);
        // The notice must be destroyed, not merely hidden, once it is answered.
        Assert.False(Engine.EngineObject.IsAlive(notice));
        Assert.Contains(_rig.Scope.Lines, static l => l.Contains("Delete account finished", StringComparison.Ordinal));
        _rig.AssertLogsHoldNo(Code);
    }

    [Fact]
    public void Close_leaves_the_account_as_it_is()
    {
        var page = OpenPage();
        _rig.Pages.Tap(page.Layout!.BtnClose!);

        Assert.IsNotType<KezAccountFlowStepDeleteAccountMobileNumber>(_rig.Flow.CurrentStep);
        Assert.False(Engine.EngineObject.IsAlive(page));
        Assert.True(_rig.Scope.Manager.IsUserLoggedIn);
        // Opening the page sent a code, but closing it must send no deletion.
        Assert.Empty(_rig.Scope.Backend.Requests(DeletePath));
    }
}
