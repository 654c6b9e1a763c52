/*
 * Drives the forgot-password form with typed text and taps, and checks what a scripted backend
 * reply does to the panels and to the flow's current step. OpenStep starts from an e-mail login
 * section, moves the global flow to the step and hands back flow, step and page. A test then
 * scripts its reply and calls SendReset, which returns once the request has gone out and the
 * loading popup is down. The reply has to be scripted before SendReset, because that call sends
 * the request. Each test case works on its own AccountPages, torn down in Dispose.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Game.Tests.Account.Pages;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The forgot-password step of the e-mail flow against the loopback backend: typed address, reset tap, and what
/// each reply of the backend leaves on screen; both ways out return the flow towards e-mail log-in.
/// </summary>
public sealed class AccountForgotPasswordStepTests : IDisposable
{
    private const string Path = "/gaccount/forget-pass";
    private readonly AccountPages _pages = new();

    public void Dispose() => _pages.Dispose();

    [Theory]
    [InlineData(1041, KezAccountMessages.EmailDoesNotExist)]
    [InlineData(1045, KezAccountMessages.InvalidEmailFormat)]
    [InlineData(1002, KezAccountMessages.SomethingWentWrong)]
    [InlineData(-1, KezAccountMessages.SomethingWentWrong)]
    public void A_refused_request_explains_itself_and_leaves_the_form_open_for_another_try(int code, string message)
    {
        var (flow, step, page) = OpenStep();
        var backend = _pages.Screens.Scope.Backend;
        // A negative code stands for no backend code at all: the -1 row gets a bare HTTP 503 whose
        // body is not JSON, and must end in the same general text as code 1002.
        if (code < 0) backend.AnswerRaw(Path, 503, "busy");
        else backend.Answer(Path, code);

        SendReset(page, "mum@home.org");

        var popup = _pages.Screens.Root.GetPanel<KezAccountUIGenericPopup>()!;
        Assert.True(popup.IsShowing());
        Assert.Equal(message, popup.Layout!.Message!.Text);
        Assert.Equal(KezAccountMessages.Close, popup.Layout.ButtonOne.ButtonText!.Text);
        // The code label stays hidden in all four rows, so the text alone has to tell the parent
        // what happened.
        Assert.False(popup.Layout.ErrorCode!.GameObject.ActiveSelf);
        Assert.Contains("\"email\":\"mum@home.org\"", backend.Last(Path).Body, StringComparison.Ordinal);
        _pages.Tap(popup.Layout.ButtonOne.Button!);
        Assert.False(popup.IsShowing());
        Assert.True(page.IsShowing());
        // Same, not just the same type: the refusal must leave the very step instance that was
        // opened, so the form can be sent again.
        Assert.Same(step, flow.CurrentStep);
    }

    [Fact]
    public void The_back_key_closes_the_error_popup_and_keeps_the_form()
    {
        var (flow, step, page) = OpenStep();
        _pages.Screens.Scope.Backend.Answer(Path, 1041);
        SendReset(page, "mum@home.org");
        var popup = _pages.Screens.Root.GetPanel<KezAccountUIGenericPopup>()!;
        Assert.True(popup.IsShowing());

        _pages.PressBack();

        Assert.False(popup.IsShowing());
        Assert.True(page.IsShowing());
        Assert.Same(step, flow.CurrentStep);
    }

    [Fact]
    public void A_sent_request_replaces_the_form_with_the_confirmation_and_only_its_button_ends_the_step()
    {
        var (flow, step, page) = OpenStep();
        _pages.Screens.Scope.Backend.Answer(Path, 0);

        SendReset(page, "mum@home.org");

        var done = _pages.Screens.Root.GetPanel<KezAccountUIPanelCompletePopup>()!;
        Assert.False(page.IsShowing());
        Assert.True(done.IsShowing());
        Assert.Equal(KezAccountMessages.ForgotPasswordSuccessMessage, done.Layout!.MessageText!.Text);
        Assert.Equal(KezAccountMessages.OK, done.Layout.CustomBtnText!.Text);
        // The successful reply only swaps the panels; the flow does not move until the
        // confirmation's button is tapped.
        Assert.Same(step, flow.CurrentStep);

        _pages.Tap(done.Layout.CustomBtn!);

        // Both ways out of the form lead back to the e-mail log-in.
        Assert.IsType<KezAccountFlowStepLoginWithEmail>(flow.CurrentStep);
        // Leaving the step destroys both panels rather than hiding them, which IsShowing could not
        // tell apart.
        Assert.False(EngineObject.IsAlive(page));
        Assert.False(EngineObject.IsAlive(done));
        // The reset tap inside SendReset and the tap on the confirmation make up the expected 2.
        var clicks = _pages.Screens.Scope.AnalyticsEvents.Where(static e => e == "KezAccount_Button_Click").Count();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Close_leaves_the_step_without_a_request()
    {
        var (flow, _, page) = OpenStep();

        _pages.Tap(page.Layout!.btnClose!);

        // Both ways out of the form lead back to the e-mail log-in.
        Assert.IsType<KezAccountFlowStepLoginWithEmail>(flow.CurrentStep);
        Assert.False(EngineObject.IsAlive(page));
        Assert.Empty(_pages.Screens.Scope.Backend.Requests(Path));
    }

    private (KezAccountFlow Flow, KezAccountFlowStepForgotPassword Step, KezAccountUIPanelForgotPassword Page) OpenStep()
    {
        var scope = _pages.Screens.Scope;
        scope.ReceiveAccountSection(LoginTypes.Email);
        Assert.True(scope.StepUntil(() => scope.Account!.FlowManager.CurrentFlow is KezAccountFlowGlobal));
        var flow = scope.Account!.FlowManager.CurrentFlow!;
        // The e-mail log-in page that links here is not in this build: the flow is moved as that step's status would.
        var step = flow.GetStep<KezAccountFlowStepForgotPassword>()!;
        // MoveToStep needs the step instance registered in this flow, hence the GetStep lookup
        // before it.
        flow.MoveToStep(step);
        _pages.Step(2);
        var page = _pages.Screens.Root.GetPanel<KezAccountUIPanelForgotPassword>()!;
        Assert.True(page.IsShowing());
        return (flow, step, page);
    }

    private void SendReset(KezAccountUIPanelForgotPassword page, string email)
    {
        var backend = _pages.Screens.Scope.Backend;
        _pages.Enter(page.Layout!.emailInputFieldController!, email);
        _pages.Tap(page.Layout.btnResetPassword!);
        // Both conditions are needed: before the request leaves, the loading popup may not be up
        // yet, so its absence alone could end the wait too early.
        Assert.True(_pages.Screens.StepUntil(() => backend.Requests(Path).Any() && !KezLoadingPopup.IsShowing));
        _pages.Step(2);
    }
}
