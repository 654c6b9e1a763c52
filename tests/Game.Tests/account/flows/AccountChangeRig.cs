using BravikWorld.Account;
using BravikWorld.Framework;
using BravikWorld.Game.Tests.Account.Pages;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// A signed-in parent with the account settings opened from the parent centre against the loopback backend, going on
/// to the e-mail change or the account deletion by taps on the edit-account page. A phone account's delete button
/// opens the deletion web page instead, so its SMS deletion is entered the way the flow's deletion row enters it.
/// The region flow follows the account's type unless given.
/// </summary>
internal sealed class AccountChangeRig : IDisposable
{
    public const string Token = "Bearer tok-5d81c3e0";
    public const string PhoneNumber = "13800000000";

    private readonly AccountPages _pages;
    private readonly IDisposable? _language;

    public AccountChangeRig(LoginTypes accountType, string? chineseDevice = null, LoginTypes? region = null)
    {
        KezAccountMessages.ResetForTests();
        _pages = new AccountPages(start: chineseDevice == null);
        if (chineseDevice != null)
        {
            _language = ShellTestState.DeviceLanguageScope(chineseDevice, "zh_CN");
            Scope.StartAccount();
            Assert.True(Scope.StepUntil(() => KezAccount.IsLocalizationLoaded));
        }
        bool phone = accountType == LoginTypes.PhoneNumber;
        if (phone) AccountSignIn.Phone(Scope.Server, Scope.Engine, Scope.Account!, "p1", Token, 11);
        else AccountSignIn.Email(Scope.Server, Scope.Engine, Scope.Account!, "u1", Token, 11);
        Scope.Backend.Answer("/account/refresh", 0, phone
            ? AccountBackend.UserData("p1", phone: PhoneNumber, kids: [11]) : AccountBackend.UserData("u1", email: "u1@example.test", kids: [11]));
        Scope.ReceiveAccountSection(region ?? accountType);
        Assert.True(Scope.StepUntil(() => Scope.Account!.FlowManager.CurrentFlow is KezAccountFlowBase));
        Flow = (KezAccountFlowBase)Scope.Account!.FlowManager.CurrentFlow!;
        // What the parent centre's account tile raises.
        KezAccount.OpenAccountModule(KezBaseModuleKeys.KezMyCenter, false, false, false, false, false, false);
        Assert.IsType<KezAccountFlowStepAccountSettings>(Flow.CurrentStep);
        _pages.Step(3);
    }

    public AccountPages Pages => _pages;

    public AccountScope Scope => _pages.Screens.Scope;

    public KezAccountFlowBase Flow { get; }

    /// <summary>Edit Account on the settings page, then Change E-mail on the edit-account page.</summary>
    public void GoToUpdateEmail()
    {
        _pages.Tap(OpenEditAccount().BtnUpdateEmail!);
        _pages.Step(2);
    }

    /// <summary>Edit Account, then Delete for an e-mail account; for a phone account the flow's deletion entry, which sends the SMS code.</summary>
    public void GoToDeletion()
    {
        if (Scope.Manager.GetAccountType() == LoginTypes.PhoneNumber) AwaitReply(Flow.MoveToDeleteAccount);
        else _pages.Tap(OpenEditAccount().BtnDeleteAccount!);
        _pages.Step(2);
    }

    private KezAccountUIPanelEditAccountOrientationComponent OpenEditAccount()
    {
        _pages.Tap(Page<KezAccountUIPanelAccountSettings>().Layout!.BtnEditAccount!);
        Assert.IsType<KezAccountFlowStepEditAccount>(Flow.CurrentStep);
        _pages.Step(2);
        return Page<KezAccountUIPanelEditAccount>().Layout!;
    }

    public T Page<T>() where T : KezAccountUIPanel
    {
        var root = KezAccountUIManager.Instance!;
        Assert.True(root.IsLoadedPanel<T>());
        return root.GetPanel<T>()!;
    }

    /// <summary>
    /// Runs the action and waits until the account's request layer has taken in one more reply, so that no request is
    /// still on its way when the test ends.
    /// </summary>
    public void AwaitReply(Action action)
    {
        int before = Answered();
        action();
        Assert.True(Scope.StepUntil(() => Answered() > before));
    }

    private int Answered() => Scope.Lines.Count(static l => l.Contains("KezWebRequestOnRequestDone", StringComparison.Ordinal));

    /// <summary>Waits until the page's error strip shows this code, then gives its message.</summary>
    public string ErrorShown(KezAccountUIErrorPopupComponent strip, string codeText)
    {
        Assert.True(Scope.StepUntil(() => strip.ErrorCodeText!.GameObject.ActiveInHierarchy && strip.ErrorCodeText.Text == codeText));
        return strip.MessageText!.Text;
    }

    /// <summary>No log line holds any of the secrets typed or handed out in the test, nor the session token.</summary>
    public void AssertLogsHoldNo(params string[] secrets)
    {
        foreach (string secret in secrets.Append(Token["Bearer ".Length..]))
            Assert.DoesNotContain(Scope.Lines, l => l.Contains(secret, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        _language?.Dispose();
        _pages.Dispose();
        KezAccountMessages.ResetForTests();
    }
}
