/*
 * Takes the e-mail change and both kinds of deletion through their ways out and checks the step
 * the flow lands on. The rig opens the page, Close or Finish leaves it, and the test then reads
 * the current step, the log and the sign-in state. Both helpers choose their taps by the flow's
 * current step, because an e-mail and a phone deletion start from the same call but show different
 * pages. Backend replies are scripted before the tap or digit that triggers the request.
 */
using BravikWorld.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// Where the region flows go from the e-mail change and the deletions, by the way the parent leaves each page: back to
/// the edit-account step, or after a deletion to the landing step.
/// </summary>
public sealed class AccountChangeFlowRowsTests
{
    /// <summary>
    /// The middle row tells account type and region apart: an e-mail account in a phone number
    /// region still gets the e-mail deletion step.
    /// </summary>
    [Theory]
    [InlineData(LoginTypes.Email, LoginTypes.Email, typeof(KezAccountFlowStepDeleteAccount))]
    [InlineData(LoginTypes.Email, LoginTypes.PhoneNumber, typeof(KezAccountFlowStepDeleteAccount))]
    [InlineData(LoginTypes.PhoneNumber, LoginTypes.PhoneNumber, typeof(KezAccountFlowStepDeleteAccountMobileNumber))]
    public void Deletion_goes_by_the_signed_in_accounts_type(LoginTypes accountType, LoginTypes region, Type step)
    {
        using var rig = new AccountChangeRig(accountType, region: region);
        rig.Scope.Backend.Answer("/code/send", 0);
        rig.GoToDeletion();
        Assert.IsType(step, rig.Flow.CurrentStep);
    }

    /// <summary>
    /// The logged text matters where the next step alone cannot decide: closing and finishing the
    /// e-mail change both return to the edit-account step, and only "Close button clicked" or
    /// "Email update finished" shows which way was taken.
    /// </summary>
    [Theory]
    [InlineData(LoginTypes.Email, LoginTypes.Email, "update", "close", "Close button clicked", typeof(KezAccountFlowStepEditAccount))]
    [InlineData(LoginTypes.Email, LoginTypes.Email, "update", "done", "Email update finished", typeof(KezAccountFlowStepEditAccount))]
    [InlineData(LoginTypes.Email, LoginTypes.PhoneNumber, "update", "done", "Email update finished", typeof(KezAccountFlowStepEditAccount))]
    [InlineData(LoginTypes.Email, LoginTypes.Email, "delete", "close", "Close button clicked", typeof(KezAccountFlowStepEditAccount))]
    [InlineData(LoginTypes.Email, LoginTypes.Email, "delete", "done", "Delete account finished", typeof(KezAccountFlowStepLandingPage))]
    [InlineData(LoginTypes.Email, LoginTypes.PhoneNumber, "delete", "done", "Delete account finished", typeof(KezAccountFlowStepLandingPage))]
    [InlineData(LoginTypes.PhoneNumber, LoginTypes.PhoneNumber, "delete", "close", "Close button clicked", typeof(KezAccountFlowStepEditAccount))]
    [InlineData(LoginTypes.PhoneNumber, LoginTypes.PhoneNumber, "delete", "done", "Delete account finished", typeof(KezAccountFlowStepLandingPage))]
    public void Each_way_out_moves_the_flow_as_its_row_says(LoginTypes accountType, LoginTypes region, string entry, string way, string logged, Type next)
    {
        using var rig = new AccountChangeRig(accountType, region: region);
        rig.Scope.Backend.Answer("/code/send", 0);
        if (entry == "update") rig.GoToUpdateEmail();
        else rig.GoToDeletion();
        // Lets the opened page run two frames before it is tapped.
        rig.Pages.Step(2);

        if (way == "close") Close(rig);
        else Finish(rig);

        Assert.IsType(next, rig.Flow.CurrentStep);
        Assert.Contains(rig.Scope.Lines, l => l.Contains(logged, StringComparison.Ordinal));
        // Only a finished deletion signs the parent out.
        Assert.Equal(!(entry == "delete" && way == "done"), rig.Scope.Manager.IsUserLoggedIn);
    }

    /// <summary>
    /// Leaves the page without sending its request, so the parent stays signed in whichever page it
    /// was.
    /// </summary>
    private static void Close(AccountChangeRig rig)
    {
        switch (rig.Flow.CurrentStep)
        {
            case KezAccountFlowStepUpdateEmail:
                rig.Pages.Tap(rig.Page<KezAccountUIPanelEmailUpdate>().Layout!.closeButton!);
                break;
            case KezAccountFlowStepDeleteAccount:
                rig.Pages.Tap(rig.Page<KezAccountUIPanelDeleteAccount>().Layout!.closeButton!);
                break;
            // Stands for the phone deletion step; any other unexpected step would also come here
            // and look for the SMS code page.
            default:
                rig.Pages.Tap(rig.Page<KezAccountUIPanelValidateMobileNumberCode>().Layout!.BtnClose!);
                break;
        }
    }

    // The success reply, then the button of the popup that follows it.
    private static void Finish(AccountChangeRig rig)
    {
        switch (rig.Flow.CurrentStep)
        {
            case KezAccountFlowStepUpdateEmail:
                {
                    var layout = rig.Page<KezAccountUIPanelEmailUpdate>().Layout!;
                    rig.Pages.Enter(layout.passwordInputFieldController!, "Pw-Rows-1");
                    rig.Pages.Enter(layout.emailInputFieldController!, "new@home.org");
                    // Code 0 is the success reply, the counterpart of the refusal codes such as
                    // 1010, and must be in place before the confirm tap.
                    rig.Scope.Backend.Answer("/account/reset-email", 0);
                    rig.Pages.Tap(layout.confirmButton!);
                    TapCompletePopup(rig);
                    break;
                }
            case KezAccountFlowStepDeleteAccount:
                {
                    var layout = rig.Page<KezAccountUIPanelDeleteAccount>().Layout!;
                    rig.Pages.Enter(layout.passwordInputFieldController!, "Pw-Rows-1");
                    // The confirmation word follows the device's language; this rig names no
                    // Chinese device, so the English word is typed.
                    rig.Pages.Enter(layout.deleteTextInputFieldController!, "Delete");
                    rig.Scope.Backend.Answer("/account/delete", 0);
                    rig.Pages.Tap(layout.deleteAccountButton!);
                    TapCompletePopup(rig);
                    break;
                }
            default:
                {
                    var page = rig.Page<KezAccountUIPanelValidateMobileNumberCode>();
                    rig.Scope.Backend.Answer("/s/account/delete", 0);
                    rig.Pages.Tap(page.Layout!.NumberValidationInputFieldController!.InputFields[0]);
                    // The sixth digit completes the code and submits it without a button, so the
                    // success reply is scripted before typing starts.
                    foreach (char digit in "246810") rig.Pages.Type(digit.ToString());
                    // A phone deletion ends in the generic popup instead of the complete popup.
                    // Waiting for the sign-out first makes sure the reply has been handled before
                    // that popup is looked up and its button tapped.
                    Assert.True(rig.Scope.StepUntil(() => !rig.Scope.Manager.IsUserLoggedIn));
                    rig.Pages.Step(2);
                    rig.Pages.Tap(rig.Page<KezAccountUIGenericPopup>().Layout!.ButtonOne.Button!);
                    break;
                }
        }
    }

    /// <summary>
    /// Shared by the e-mail change and the e-mail deletion. The popup is awaited until it is
    /// showing, as the backend's reply takes some frames to arrive; the flow's next step is checked
    /// only after its button is tapped.
    /// </summary>
    private static void TapCompletePopup(AccountChangeRig rig)
    {
        var popup = rig.Page<KezAccountUIPanelCompletePopup>();
        Assert.True(rig.Scope.StepUntil(popup.IsShowing));
        rig.Pages.Tap(popup.Layout!.CustomBtn!);
    }
}
