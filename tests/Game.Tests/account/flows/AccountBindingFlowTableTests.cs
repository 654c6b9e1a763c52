/*
 * Drives the account flow through a table of binding transitions, once with the email section and
 * once with the phone number section. Each row puts the flow on a step, raises one completion
 * status on it and checks which step becomes current and whether a quit was logged. A silent
 * RecordingSocialModule keeps the steps from completing by themselves, so the raised status is the
 * only cause of the move. A second test pins the registration order of the binding steps, because
 * looking up a step by its common base type depends on it.
 */
using BravikWorld.Account;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// Where both region flows go from each status of the social-app binding steps: the sign-up, signed-in and
/// edit-page chains differ only here. A quit from the binding offer is recorded on the login funnel.
/// </summary>
public sealed class AccountBindingFlowTableTests
{
    /// <summary>
    /// Fragment of the log line left when a quit is recorded while no funnel runs, which is the
    /// case in these tests; counting it shows whether a quit was attempted.
    /// </summary>
    private const string QuitWithoutFunnel = "KezAccount_Login_SignUp_Quitflow is NOT started";

    /// <summary>
    /// Statuses come from several enums but share one column of the table and are raised as int,
    /// hence the casts. Equal numbers can mean different things for different steps, so a value is
    /// only meaningful together with its row's first type.
    /// </summary>
    private const int Skip = (int)KezAccountFlowStepAccountBindingPage.Status.BtnSkipClicked;
    private const int Bind = (int)KezAccountFlowStepAccountBindingPage.Status.BtnAccountBindingClicked;
    private const int CodeLoaded = (int)KezAccountFlowStepAccountBindingRequest.Status.SocialAppNotInstalledDataRequestSucceed;
    private const int CodeFailed = (int)KezAccountFlowStepAccountBindingRequest.Status.SocialAppNotInstalledDataRequestFailed;
    private const int Canceled = (int)KezAccountFlowStepAccountBindingRequest.Status.AccountBindingCanceled;
    private const int Bound = (int)KezAccountFlowStepAccountBindingRequest.Status.AccountBindingRequestSucceed;
    private const int Refused = (int)KezAccountFlowStepAccountBindingRequest.Status.AccountBindingRequestFailed;
    private const int QRClose = (int)KezAccountFlowStepAccountBindingQRCodePage.Status.BtnCloseClicked;
    private const int Scanned = (int)KezAccountFlowStepAccountBindingQRCodePage.Status.AccountBindingSuccessful;
    private const int SucceedClose = (int)KezAccountFlowStepAccountBindingSucceed.Status.BtnCloseClicked;

    /// <summary>
    /// Columns are the step left, the status raised, the step expected next and whether a quit is
    /// logged. The first row reads: skipping the sign-up offer leads to the landing page and logs
    /// one quit. Two results are easy to mistake for slips: a bound request leads to the sign-up
    /// succeeded step in all three chains, while a scanned code leads to the succeeded step of its
    /// own chain; and cancelling the signed-in request logs a quit although it returns to the
    /// settings.
    /// </summary>
    public static TheoryData<Type, int, Type, bool> Rows => new()
    {
        { typeof(KezAccountFlowStepAccountBindingPage_SignUp), Skip, typeof(KezAccountFlowStepLandingPage), true },
        { typeof(KezAccountFlowStepAccountBindingPage_SignUp), Bind, typeof(KezAccountFlowStepAccountBindingRequest_SignUp), false },
        { typeof(KezAccountFlowStepAccountBindingPage_LoggedIn), Skip, typeof(KezAccountFlowStepAccountSettings), false },
        { typeof(KezAccountFlowStepAccountBindingPage_LoggedIn), Bind, typeof(KezAccountFlowStepAccountBindingRequest_LoggedIn), false },
        { typeof(KezAccountFlowStepAccountBindingRequest_SignUp), CodeLoaded, typeof(KezAccountFlowStepAccountBindingQRCodePage_SignUp), false },
        { typeof(KezAccountFlowStepAccountBindingRequest_SignUp), CodeFailed, typeof(KezAccountFlowStepAccountBindingPage_SignUp), false },
        { typeof(KezAccountFlowStepAccountBindingRequest_SignUp), Refused, typeof(KezAccountFlowStepAccountBindingPage_SignUp), false },
        { typeof(KezAccountFlowStepAccountBindingRequest_SignUp), Canceled, typeof(KezAccountFlowStepLandingPage), true },
        { typeof(KezAccountFlowStepAccountBindingRequest_SignUp), Bound, typeof(KezAccountFlowStepAccountBindingSucceed_SignUp), false },
        { typeof(KezAccountFlowStepAccountBindingRequest_LoggedIn), CodeLoaded, typeof(KezAccountFlowStepAccountBindingQRCodePage_LoggedIn), false },
        { typeof(KezAccountFlowStepAccountBindingRequest_LoggedIn), CodeFailed, typeof(KezAccountFlowStepAccountBindingPage_LoggedIn), false },
        { typeof(KezAccountFlowStepAccountBindingRequest_LoggedIn), Refused, typeof(KezAccountFlowStepAccountBindingPage_LoggedIn), false },
        { typeof(KezAccountFlowStepAccountBindingRequest_LoggedIn), Canceled, typeof(KezAccountFlowStepAccountSettings), true },
        { typeof(KezAccountFlowStepAccountBindingRequest_LoggedIn), Bound, typeof(KezAccountFlowStepAccountBindingSucceed_SignUp), false },
        { typeof(KezAccountFlowStepAccountBindingRequest_AccountSettings), CodeLoaded, typeof(KezAccountFlowStepAccountBindingQRCodePage_AccountSettings), false },
        { typeof(KezAccountFlowStepAccountBindingRequest_AccountSettings), CodeFailed, typeof(KezAccountFlowStepAccountSettings), false },
        { typeof(KezAccountFlowStepAccountBindingRequest_AccountSettings), Canceled, typeof(KezAccountFlowStepAccountSettings), false },
        { typeof(KezAccountFlowStepAccountBindingRequest_AccountSettings), Refused, typeof(KezAccountFlowStepAccountSettings), false },
        { typeof(KezAccountFlowStepAccountBindingRequest_AccountSettings), Bound, typeof(KezAccountFlowStepAccountBindingSucceed_SignUp), false },
        { typeof(KezAccountFlowStepAccountBindingQRCodePage_SignUp), QRClose, typeof(KezAccountFlowStepAccountBindingPage_SignUp), false },
        { typeof(KezAccountFlowStepAccountBindingQRCodePage_SignUp), Scanned, typeof(KezAccountFlowStepAccountBindingSucceed_SignUp), false },
        { typeof(KezAccountFlowStepAccountBindingQRCodePage_LoggedIn), QRClose, typeof(KezAccountFlowStepAccountBindingPage_LoggedIn), false },
        { typeof(KezAccountFlowStepAccountBindingQRCodePage_LoggedIn), Scanned, typeof(KezAccountFlowStepAccountBindingSucceed_LoggedIn), false },
        { typeof(KezAccountFlowStepAccountBindingQRCodePage_AccountSettings), QRClose, typeof(KezAccountFlowStepAccountSettings), false },
        { typeof(KezAccountFlowStepAccountBindingQRCodePage_AccountSettings), Scanned, typeof(KezAccountFlowStepAccountBindingSucceed_AccountSettings), false },
        { typeof(KezAccountFlowStepAccountBindingSucceed_SignUp), SucceedClose, typeof(KezAccountFlowStepLandingPage), false },
        { typeof(KezAccountFlowStepAccountBindingSucceed_LoggedIn), SucceedClose, typeof(KezAccountFlowStepAccountSettings), false },
        { typeof(KezAccountFlowStepAccountBindingSucceed_AccountSettings), SucceedClose, typeof(KezAccountFlowStepAccountSettings), false },
        { typeof(KezAccountFlowStepAccountUnbindingRequest), (int)KezAccountFlowStepAccountUnbindingRequest.Status.BtnCancelClicked, typeof(KezAccountFlowStepAccountSettings), false },
        { typeof(KezAccountFlowStepAccountUnbindingRequest), (int)KezAccountFlowStepAccountUnbindingRequest.Status.UnbindSuccess, typeof(KezAccountFlowStepAccountSettings), false },
        { typeof(KezAccountFlowStepAccountUnbindingRequest), (int)KezAccountFlowStepAccountUnbindingRequest.Status.UnbindFailed, typeof(KezAccountFlowStepAccountSettings), false },
    };

    /// <summary>
    /// Runs a row under both login types in one test case, so a transition that differs between the
    /// region flows fails with the login type in its message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_binding_status_leads_to_its_step_in_both_region_flows(Type from, int status, Type to, bool quits)
    {
        foreach (var loginType in new[] { LoginTypes.Email, LoginTypes.PhoneNumber })
        {
            // Declared inside the loop, so each login type gets a fresh scope; the social module
            // is disposed before the scope, in reverse order of declaration.
            using var scope = new AccountScope();
            // A social module that announced binding and never answers: each step waits for its report.
            using var social = new RecordingSocialModule();
            social.Announce();
            AccountSignIn.Email(scope.Server, scope.Engine, scope.Account!, "u1", "Bearer t", 1);
            // The refresh answers with the same user and child as the sign-in, so the session
            // stays that of u1.
            scope.Backend.Answer("/account/refresh", 0, AccountBackend.UserData("u1", email: "u1@example.test", kids: [1]));
            scope.ReceiveAccountSection(loginType);
            // The flow is created some steps after the section arrives, so it cannot be read
            // straight away.
            Assert.True(scope.StepUntil(() => scope.Account!.FlowManager.CurrentFlow is KezAccountFlowBase));
            var flow = scope.Account!.FlowManager.CurrentFlow!;
            // Compares exact types, since the chains' steps share base types. Single also fails
            // the test if the step is missing or registered twice.
            var step = flow.Steps.Single(s => s.GetType() == from);
            flow.MoveToStep(step);
            // Counted after entering the step, so that lines logged earlier or on entry are left
            // out of the difference.
            int quitsBefore = scope.Lines.Count(static l => l.Contains(QuitWithoutFunnel, StringComparison.Ordinal));

            // Raised directly in place of a tap or a module report. No engine step follows, so the
            // flow has to move within this call.
            step.RaiseOnComplete(status);

            // A plain comparison is used for the sake of the message, which names login type, step
            // and status. With no current step the type is null and the assertion fails with that
            // message instead of a null reference.
            Assert.True(to == flow.CurrentStep?.GetType(), loginType + ": " + from.Name + " " + status + " went to " + flow.CurrentStep?.GetType().Name);
            // Exactly one new line is expected for a quit, so recording it twice fails as well: 3
            // lines before and 5 after give 2, not 1.
            Assert.Equal(quits ? 1 : 0, scope.Lines.Count(static l => l.Contains(QuitWithoutFunnel, StringComparison.Ordinal)) - quitsBefore);
        }
    }

    /// <summary>
    /// Guards the order in which steps are registered. Moving another succeeded step ahead of the
    /// sign-up one would change where every row with a bound request ends.
    /// </summary>
    [Fact]
    public void Every_binding_step_is_registered_once_in_the_shared_order_so_the_common_succeeded_type_is_the_sign_up_one()
    {
        foreach (var loginType in new[] { LoginTypes.Email, LoginTypes.PhoneNumber })
        {
            using var scope = new AccountScope();
            // No sign-in is needed here, because the steps are read from the flow and none is
            // entered.
            scope.ReceiveAccountSection(loginType);
            Assert.True(scope.StepUntil(() => scope.Account!.FlowManager.CurrentFlow is KezAccountFlowBase));
            var flow = scope.Account!.FlowManager.CurrentFlow!;
            // Ignoring case lets "binding" match inside "Unbinding" too, while
            // KezAccountFlowStepAccountSettings passes the prefix test but is dropped by this one.
            var binding = flow.Steps.Select(static s => s.GetType())
                .Where(static t => t.Name.StartsWith("KezAccountFlowStepAccount", StringComparison.Ordinal) && t.Name.Contains("binding", StringComparison.OrdinalIgnoreCase)).ToList();
            // The comparison is ordered and complete: a new binding step, or one moved, has to be
            // entered here at its place. The unbinding request stands between the last two
            // succeeded steps.
            Assert.Equal(
            [
                typeof(KezAccountFlowStepAccountBindingPage_SignUp), typeof(KezAccountFlowStepAccountBindingPage_LoggedIn),
                typeof(KezAccountFlowStepAccountBindingRequest_SignUp), typeof(KezAccountFlowStepAccountBindingRequest_LoggedIn),
                typeof(KezAccountFlowStepAccountBindingRequest_AccountSettings), typeof(KezAccountFlowStepAccountBindingQRCodePage_SignUp),
                typeof(KezAccountFlowStepAccountBindingQRCodePage_LoggedIn), typeof(KezAccountFlowStepAccountBindingQRCodePage_AccountSettings),
                typeof(KezAccountFlowStepAccountBindingSucceed_SignUp), typeof(KezAccountFlowStepAccountBindingSucceed_LoggedIn),
                typeof(KezAccountFlowStepAccountUnbindingRequest), typeof(KezAccountFlowStepAccountBindingSucceed_AccountSettings),
            ], binding);
            // Three registered steps derive from the requested type; the lookup yields the sign-up
            // one, which comes first in the list above.
            Assert.IsType<KezAccountFlowStepAccountBindingSucceed_SignUp>(flow.GetStep<KezAccountFlowStepAccountBindingSucceed>());
        }
    }
}
