using BravikWorld.Account;
using BravikWorld.Game.Tests.Account.Pages;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// A signed-in parent on the account settings opened from the parent centre (<see cref="SignedInSettings"/>), going on
/// to the e-mail change or the account deletion by taps on the edit-account page. A phone account's delete button
/// opens the deletion web page instead, so its SMS deletion is entered the way the flow's deletion row enters it.
/// </summary>
internal sealed class AccountChangeRig : IDisposable
{
    public const string PhoneNumber = "13800000000";

    private readonly SignedInSettings _settings;

    public AccountChangeRig(LoginTypes accountType, string? chineseDevice = null, LoginTypes? region = null)
    {
        KezAccountMessages.ResetForTests();
        Func<IDisposable>? language = chineseDevice == null ? null : () => ShellTestState.DeviceLanguageScope(chineseDevice, "zh_CN");
        _settings = new SignedInSettings(accountType, kids: [11], beforeStart: language, region: region);
        Flow = (KezAccountFlowBase)_settings.Flow;
    }

    public AccountPages Pages => _settings.Pages;

    public AccountScope Scope => _settings.Scope;

    public KezAccountFlowBase Flow { get; }

    public T Page<T>() where T : KezAccountUIPanel => SignedInSettings.Page<T>();

    /// <summary>Edit Account on the settings page, then Change E-mail on the edit-account page.</summary>
    public void GoToUpdateEmail()
    {
        Pages.Tap(_settings.OpenEditAccount().Layout!.BtnUpdateEmail!);
        Pages.Step(2);
    }

    /// <summary>Edit Account, then Delete for an e-mail account; for a phone account the flow's deletion entry, which sends the SMS code.</summary>
    public void GoToDeletion()
    {
        if (Scope.Manager.GetAccountType() == LoginTypes.PhoneNumber) AwaitReply(Flow.MoveToDeleteAccount);
        else Pages.Tap(_settings.OpenEditAccount().Layout!.BtnDeleteAccount!);
        Pages.Step(2);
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
        foreach (string secret in secrets)
            Assert.DoesNotContain(Scope.Lines, l => l.Contains(secret, StringComparison.Ordinal));
        _settings.AssertTokenNeverLogged();
    }

    public void Dispose()
    {
        _settings.Dispose();
        KezAccountMessages.ResetForTests();
    }
}
