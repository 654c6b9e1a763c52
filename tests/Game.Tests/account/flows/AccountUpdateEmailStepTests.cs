/*
 * Runs the change of a parent's e-mail address from the page to the loopback backend and back.
 * OpenPage brings the flow to the update step and fills in both fields; the test then sets the
 * backend's answer, taps a button and checks the page, the requests sent and the step. The answer
 * has to be set before the tap that sends the request. AccountChangeRig holds the flow, pages and
 * backend, and a fresh one is built for each test case.
 */
using BravikWorld.Account;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// Changing the e-mail address of a signed-in parent, from the parent centre against the loopback backend: the new
/// address and the password sent, the backend's refusals on the page, the success popup and where the flow goes.
/// </summary>
public sealed class AccountUpdateEmailStepTests : IDisposable
{
    /// <summary>
    /// A distinctive text, so that finding it in a request body or in the logs can only mean that
    /// this password was written there.
    /// </summary>
    private const string Password = "Pw-Update-77";
    private const string ResetEmailPath = "/account/reset-email";
    private readonly AccountChangeRig _rig = new(LoginTypes.Email);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Returns the page filled in but not submitted, so the caller can still choose the backend's
    /// answer.
    /// </summary>
    private KezAccountUIPanelEmailUpdate OpenPage(string newEmail)
    {
        _rig.GoToUpdateEmail();
        Assert.IsType<KezAccountFlowStepUpdateEmail>(_rig.Flow.CurrentStep);
        _rig.Pages.Step(2);
        var page = _rig.Page<KezAccountUIPanelEmailUpdate>();
        Assert.True(page.IsShowing());
        _rig.Pages.Enter(page.Layout!.passwordInputFieldController!, Password);
        _rig.Pages.Enter(page.Layout.emailInputFieldController!, newEmail);
        return page;
    }

    /// <summary>
    /// The message belongs to the reply code, and the strip also shows the code behind the prefix
    /// "AccB", as in AccB1010 for 1010.
    /// </summary>
    [Theory]
    [InlineData(1010, "Your password is incorrect")]
    [InlineData(1014, "This email address is already in use with a Bravik account.")]
    [InlineData(1041, "We couldn't verify your details, please check that your email address is correct and try again.")]
    [InlineData(1045, "Please enter a valid email address")]
    [InlineData(4026, "You account is not verified. You need to verify your email address before making any changes to your account.")]
    [InlineData(5003, "Something went wrong, please try again.")]
    public void A_refusal_shows_on_the_page_and_a_retry_sends_the_new_address_and_ends_on_the_success_popup(int code, string message)
    {
        var page = OpenPage("new@home.org");
        _rig.Scope.Backend.Answer(ResetEmailPath, code);
        _rig.Pages.Tap(page.Layout!.confirmButton!);

        Assert.Equal(message, _rig.ErrorShown(page.ErrorPopup!, "AccB" + code));
        Assert.True(page.IsShowing());
        Assert.IsType<KezAccountFlowStepUpdateEmail>(_rig.Flow.CurrentStep);

        // Only the answer changes before the second tap. Nothing is typed again, so the body
        // checks below also prove that the page kept the address and password after the refusal.
        _rig.Scope.Backend.Answer(ResetEmailPath, 0);
        _rig.Pages.Tap(page.Layout.confirmButton!);
        var popup = _rig.Page<KezAccountUIPanelCompletePopup>();
        Assert.True(_rig.Scope.StepUntil(popup.IsShowing));
        Assert.False(page.IsShowing());
        Assert.Equal("Check your email to verify your new email address", popup.Layout!.MessageText!.Text);
        Assert.True(popup.Layout.CompletePopupIcons[(int)KezAccountUIPanelCompletePopupIconType.BravikAndMobo].ActiveSelf);
        var sent = _rig.Scope.Backend.Requests(ResetEmailPath).ToList();
        // One request for the refusal and one for the retry; a third would mean that a tap was
        // sent twice.
        Assert.Equal(2, sent.Count);
        Assert.All(sent, r => Assert.Contains("\"newEmail\":\"new@home.org\"", r.Body, StringComparison.Ordinal));
        Assert.All(sent, r => Assert.Contains("\"password\":\"" + Password + "\"", r.Body, StringComparison.Ordinal));

        _rig.Pages.Tap(popup.Layout.CustomBtn!);
        Assert.False(popup.IsShowing());
        Assert.Contains(_rig.Scope.Lines, static l => l.Contains("Email update finished", StringComparison.Ordinal));
        Assert.True(_rig.Scope.Manager.IsUserLoggedIn);
        _rig.AssertLogsHoldNo(Password);
    }

    /// <summary>
    /// The rows are an empty address, one without the @ sign and one whose domain has no dot.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("new.home.org")]
    [InlineData("new@home")]
    public void An_address_that_cannot_be_one_is_refused_on_the_page_before_anything_is_sent(string newEmail)
    {
        var page = OpenPage(newEmail);
        // The backend is ready to accept, so the error that follows can only come from the page's
        // own check.
        _rig.Scope.Backend.Answer(ResetEmailPath, 0);
        _rig.Pages.Tap(page.Layout!.confirmButton!);

        // The prefix stands without a number because no reply code exists when nothing was sent.
        Assert.Equal("Please enter a valid email address", _rig.ErrorShown(page.ErrorPopup!, "AccB"));
        // A request needs time to reach the backend; without these frames the empty list could
        // just mean that it had not arrived yet.
        _rig.Scope.Engine.StepFor(0.3);
        Assert.Empty(_rig.Scope.Backend.Requests(ResetEmailPath));
        Assert.IsType<KezAccountFlowStepUpdateEmail>(_rig.Flow.CurrentStep);
    }

    [Fact]
    public void Close_leaves_without_sending_and_destroys_the_page()
    {
        var page = OpenPage("new@home.org");
        _rig.Pages.Tap(page.Layout!.closeButton!);

        // The check is only that the update step was left; which step comes next is not fixed
        // here.
        Assert.IsNotType<KezAccountFlowStepUpdateEmail>(_rig.Flow.CurrentStep);
        Assert.False(Engine.EngineObject.IsAlive(page));
        Assert.Contains(_rig.Scope.Lines, static l => l.Contains("Close button clicked", StringComparison.Ordinal));
        Assert.Empty(_rig.Scope.Backend.Requests(ResetEmailPath));
    }
}
