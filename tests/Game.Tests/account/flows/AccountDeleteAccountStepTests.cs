/*
 * Exercises the deletion page of an e-mail account in three ways: refused and then retried,
 * accepted, and closed unsent. Each test starts from OpenPage, which leaves the form filled in and
 * ready to submit, then scripts the backend's answer before tapping the delete button. The checks
 * cover the page, the flow step, the sign-in state and the recorded requests together, since a
 * success changes them at different moments.
 */
using BravikWorld.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// Deleting an e-mail account from the parent centre against the loopback backend: confirmed with the password and
/// the typed word, refusals shown on the page, and on success the device signed out before the popup is answered.
/// </summary>
public sealed class AccountDeleteAccountStepTests : IDisposable
{
    private const string Password = "Pw-Delete-31";
    private const string DeletePath = "/account/delete";
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets its own rig, and
    /// Dispose releases it afterwards.
    /// </summary>
    private readonly AccountChangeRig _rig = new(LoginTypes.Email);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Returns the page with both fields filled and nothing sent yet. The button is checked before
    /// and after typing, which shows that the entries are what enable it.
    /// </summary>
    private KezAccountUIPanelDeleteAccount OpenPage()
    {
        _rig.GoToDeletion();
        Assert.IsType<KezAccountFlowStepDeleteAccount>(_rig.Flow.CurrentStep);
        _rig.Pages.Step(2);
        var page = _rig.Page<KezAccountUIPanelDeleteAccount>();
        Assert.True(page.IsShowing());
        Assert.False(page.Layout!.deleteAccountButton!.Interactable);
        _rig.Pages.Enter(page.Layout.passwordInputFieldController!, Password);
        _rig.Pages.Enter(page.Layout.deleteTextInputFieldController!, "delete");
        Assert.True(page.Layout.deleteAccountButton.Interactable);
        return page;
    }

    /// <summary>
    /// Each row pairs a server code with the text the parent reads. Codes 1045 and 5003 share the
    /// general message, so only the error code on the popup, such as AccB1045, tells them apart.
    /// </summary>
    [Theory]
    [InlineData(1010, "Your password is incorrect")]
    [InlineData(1014, "This email address is already in use with a Bravik account.")]
    [InlineData(1041, "We couldn't verify your details, please check that your email address is correct and try again.")]
    [InlineData(4026, "You account is not verified. You need to verify your email address before making any changes to your account.")]
    [InlineData(1045, "Something went wrong, please try again.")]
    [InlineData(5003, "Something went wrong, please try again.")]
    public void A_refusal_shows_on_the_page_keeps_the_parent_signed_in_and_a_retry_can_delete(int code, string message)
    {
        var page = OpenPage();
        _rig.Scope.Backend.Answer(DeletePath, code);
        _rig.Pages.Tap(page.Layout!.deleteAccountButton!);

        Assert.Equal(message, _rig.ErrorShown(page.ErrorPopup!, "AccB" + code));
        Assert.True(page.IsShowing());
        Assert.True(_rig.Scope.Manager.IsUserLoggedIn);
        Assert.IsType<KezAccountFlowStepDeleteAccount>(_rig.Flow.CurrentStep);

        // The new answer applies to the next request. Nothing is typed again, so the retry also
        // shows that the page kept its entries after the refusal.
        _rig.Scope.Backend.Answer(DeletePath, 0);
        _rig.Pages.Tap(page.Layout.deleteAccountButton!);
        Assert.True(_rig.Scope.StepUntil(() => !_rig.Scope.Manager.IsUserLoggedIn));
        // One request for the refusal and one for the retry: neither tap was sent twice.
        Assert.Equal(2, _rig.Scope.Backend.Requests(DeletePath).Count());
    }

    [Fact]
    public void Success_signs_out_at_once_and_the_popups_button_goes_to_the_landing_step()
    {
        var page = OpenPage();
        _rig.Scope.Backend.Answer(DeletePath, 0);
        _rig.Pages.Tap(page.Layout!.deleteAccountButton!);

        var popup = _rig.Page<KezAccountUIPanelCompletePopup>();
        // The popup's own method is the condition, so it is asked again as the engine steps until
        // it returns true.
        Assert.True(_rig.Scope.StepUntil(popup.IsShowing));
        Assert.False(page.IsShowing());
        Assert.Equal("Check your email to complete this process and delete your account", popup.Layout!.MessageText!.Text);
        Assert.Equal("OK", popup.Layout.CustomBtnText!.Text);
        Assert.True(popup.Layout.CompletePopupIcons[(int)KezAccountUIPanelCompletePopupIconType.BravikQuestion].ActiveSelf);
        var sent = Assert.Single(_rig.Scope.Backend.Requests(DeletePath));
        // The body is matched as raw JSON text, so a space after the colon would fail the check.
        Assert.Contains("\"password\":\"" + Password + "\"", sent.Body, StringComparison.Ordinal);
        // Signed out before the popup is answered.
        Assert.False(_rig.Scope.Manager.IsUserLoggedIn);
        // The flow waits on the deletion step although the parent is already signed out; only the
        // popup's button moves it on.
        Assert.IsType<KezAccountFlowStepDeleteAccount>(_rig.Flow.CurrentStep);

        _rig.Pages.Tap(popup.Layout.CustomBtn!);
        Assert.IsType<KezAccountFlowStepLandingPage>(_rig.Flow.CurrentStep);
        // The page was hidden when the popup came up; leaving the step must also destroy it.
        Assert.False(Engine.EngineObject.IsAlive(page));
        Assert.Contains(_rig.Scope.Lines, static l => l.Contains("Delete account finished", StringComparison.Ordinal));
        // The password went out in the request body, so this checks that the request was not
        // logged with it.
        _rig.AssertLogsHoldNo(Password);
    }

    [Fact]
    public void Close_leaves_without_sending_and_the_parent_stays_signed_in()
    {
        var page = OpenPage();
        _rig.Pages.Tap(page.Layout!.closeButton!);

        // Only leaving the step is checked, not which step follows.
        Assert.IsNotType<KezAccountFlowStepDeleteAccount>(_rig.Flow.CurrentStep);
        Assert.False(Engine.EngineObject.IsAlive(page));
        Assert.True(_rig.Scope.Manager.IsUserLoggedIn);
        // The form was complete and the button enabled, so an empty list shows that closing does
        // not submit.
        Assert.Empty(_rig.Scope.Backend.Requests(DeletePath));
        Assert.Contains(_rig.Scope.Lines, static l => l.Contains("Close button clicked", StringComparison.Ordinal));
    }
}
