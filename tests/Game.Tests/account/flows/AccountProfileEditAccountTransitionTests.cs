/*
 * Checks the flow's transition table by raising a status on the current step and looking at the
 * step that follows. SignedInSettings brings a signed-in parent to the settings, its open methods
 * reach the profile or edit-account step, and RaiseOnComplete then stands for the step's own
 * report, so no backend call is needed for the move. A second test plays a whole e-mail sign-up,
 * because the way back from its profile step depends on the access point that opened the module.
 */
using BravikWorld.Account;
using BravikWorld.Framework;
using BravikWorld.Game.Tests.Account.Pages;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// Where both region flows go from the kid profile and the edit-account steps, status by status: each step is reached
/// by the settings page's buttons, then reports. A target this build has no step for leaves the flow on the landing step.
/// </summary>
public sealed class AccountProfileEditAccountTransitionTests
{
    private const string Settings = nameof(KezAccountFlowStepAccountSettings);
    private const string Landing = nameof(KezAccountFlowStepLandingPage);

    /// <summary>
    /// Builds each row for both login types, since the two region flows should agree on all but the
    /// delete step. Statuses are passed as int so that one column serves both enums and a value
    /// outside them. A null last column means that no log line is checked.
    /// </summary>
    public static TheoryData<LoginTypes, string, int, string, string?> Rows()
    {
        var rows = new TheoryData<LoginTypes, string, int, string, string?>();
        foreach (var type in new[] { LoginTypes.Email, LoginTypes.PhoneNumber })
        {
            rows.Add(type, "Profile", (int)KezAccountFlowStepProfile.Status.BtnCloseClicked, Settings, null);
            rows.Add(type, "Profile", (int)KezAccountFlowStepProfile.Status.Finished, Settings, null);
            rows.Add(type, "Profile", (int)KezAccountFlowStepProfile.Status.ProfileLimitReached, Settings, null);
            rows.Add(type, "Profile", (int)KezAccountFlowStepProfile.Status.Suspended, Landing, null);
            // A status without a step falls back to the landing page and names its number in the
            // log, so this row depends on AccountBinding having the value 2.
            rows.Add(type, "Profile", (int)KezAccountFlowStepProfile.Status.AccountBinding, Landing, "No next step for profile status 2");
            rows.Add(type, "EditAccount", (int)KezAccountFlowStepEditAccount.Status.BtnCloseClicked, Settings, null);
            rows.Add(type, "EditAccount", (int)KezAccountFlowStepEditAccount.Status.AccountDeleted, Landing, null);
            rows.Add(type, "EditAccount", (int)KezAccountFlowStepEditAccount.Status.BtnUpdateEmailClicked, nameof(KezAccountFlowStepUpdateEmail), null);
            // The only target that differs by region: the e-mail flow deletes by e-mail, the phone
            // flow by mobile number.
            rows.Add(type, "EditAccount", (int)KezAccountFlowStepEditAccount.Status.BtnDeleteAccountClicked,
                type == LoginTypes.Email ? nameof(KezAccountFlowStepDeleteAccount) : nameof(KezAccountFlowStepDeleteAccountMobileNumber), null);
            rows.Add(type, "EditAccount", (int)KezAccountFlowStepEditAccount.Status.BtnAccountBindingClicked, nameof(KezAccountFlowStepAccountBindingRequest_AccountSettings), null);
            rows.Add(type, "EditAccount", (int)KezAccountFlowStepEditAccount.Status.BtnAccountUnBindingClicked, nameof(KezAccountFlowStepAccountUnbindingRequest), null);
            // No provider was picked here: the channel step ends at once and leads back to the edit-account step.
            rows.Add(type, "EditAccount", (int)KezAccountFlowStepEditAccount.Status.BtnBindToThirdPartyClicked, nameof(KezAccountFlowStepEditAccount), "No channel binding for provider ''");
            rows.Add(type, "EditAccount", (int)KezAccountFlowStepEditAccount.Status.BtnUnbindFromThirdPartyClicked, nameof(KezAccountFlowStepEditAccount), "No sub-flow step for provider ''");
            // No status has this value; it proves that an unknown report ends on the landing page
            // with a log line and does not leave the flow stuck.
            rows.Add(type, "EditAccount", 99, Landing, "No next step for edit-account status 99");
        }
        return rows;
    }

    private static string Missing(string step) => "Step " + step + " is not registered in this flow.";

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_status_moves_the_flow_to_its_step(LoginTypes type, string step, int status, string next, string? logged)
    {
        using var rig = new SignedInSettings(type);
        // A social module announces binding, so that the binding request waits for its answer.
        using var social = new RecordingSocialModule();
        social.Announce();
        if (step == "Profile") rig.OpenProfile();
        else rig.OpenEditAccount();
        // Taken before the report, because CurrentStep changes during it and the reporting step is
        // needed for the comparison below.
        var reporting = rig.Flow.CurrentStep!;

        reporting.RaiseOnComplete(status);

        Assert.Equal(next, rig.Flow.CurrentStep?.GetType().Name);
        if (logged != null) Assert.Contains(rig.Scope.Lines, l => l.Contains(logged, StringComparison.Ordinal));
        // A remembered move: the step that reported is the previous one (unless a step that ended at once led back to it).
        if (next != reporting.GetType().Name) Assert.Same(reporting, rig.Flow.PreviousStep);
    }

    /// <summary>
    /// Both rows follow the same path and differ only in the access point: KezMyCenter, the parent
    /// centre, leads back to the settings, "Shop" to the landing page.
    /// </summary>
    [Theory]
    [InlineData(KezBaseModuleKeys.KezMyCenter, Settings)]
    [InlineData("Shop", Landing)]
    public void A_sign_up_that_asks_for_the_profile_returns_to_the_settings_only_when_the_parent_centre_opened_the_module(string accessPoint, string next)
    {
        using var pages = new AccountPages();
        var scope = pages.Screens.Scope;
        // The server section chooses the flow and its options: the e-mail login type selects
        // KezAccountFlowGlobal, and showCompleteProfileAfterRegisterEmail makes the sign-up
        // continue with the profile.
        KezBaseEventAggregator.GetEvent<OnAccountReceiveDataEvent>().Publish("{\"loginType\":" + (int)LoginTypes.Email
            + ",\"urlTermsOfService\":\"https://terms.example.test/tos\",\"flowConfig\":{\"showCompleteProfileAfterRegisterEmail\":true}}");
        // The flow is selected only after the section has been handled, and the module must not be
        // opened before that.
        Assert.True(scope.StepUntil(() => scope.Account!.FlowManager.CurrentFlow is KezAccountFlowGlobal));
        var flow = scope.Account!.FlowManager.CurrentFlow!;
        KezAccount.OpenAccountModule(accessPoint, false, false, false, false, false, false);
        Assert.IsType<KezAccountFlowStepWelcome>(flow.CurrentStep);
        pages.Step(2);
        pages.Tap(SignedInSettings.Page<KezAccountUIPanelWelcome>().AccountWelcomeUiButtons!.EmailButtonGroup!.SignUpButton!);
        pages.Step(2);
        var signUp = SignedInSettings.Page<KezAccountUIPanelSignUpEmail>();
        pages.Enter(signUp.Layout!.EmailInputFieldController!, "mum@home.org");
        pages.Enter(signUp.Layout.PasswordInputFieldController!, "Secret-12x");
        // Scripted before the tap on Next, which sends the registration.
        scope.Backend.Answer("/account/register", 0, AccountBackend.UserData("n1", email: "mum@home.org"));
        pages.Tap(signUp.Layout.BtnNext!);
        var done = SignedInSettings.Page<KezAccountUIPanelCompletePopup>();
        // The popup appears once the registration has been answered; its button, not the answer,
        // moves the flow on to the profile.
        Assert.True(scope.StepUntil(() => done.IsShowing()));
        pages.Tap(done.Layout!.CustomBtn!);

        Assert.IsType<KezAccountFlowStepProfile>(flow.CurrentStep);
        pages.Step(3);
        var profile = SignedInSettings.Page<KezAccountUIPanelProfile>();
        Assert.True(profile.IsShowing());
        // An empty name shows that the page is set up for a new kid.
        Assert.Equal("", profile.GetInputName());
        pages.Tap(profile.Layout!.btnClose!);

        Assert.Equal(next, flow.CurrentStep?.GetType().Name);
    }
}
