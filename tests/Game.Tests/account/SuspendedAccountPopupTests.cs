using BravikWorld.Account;
using BravikWorld.Tests.PopupService;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Account;

public sealed class SuspendedAccountPopupTests
{
    [Fact]
    public void A_suspended_sign_in_shows_the_popup_in_the_devices_language_until_its_button_is_tapped()
    {
        using var scope = new AccountScope(start: false);
        using var language = ShellTestState.DeviceLanguageScope("German", "de_DE");
        scope.StartAccount();
        Assert.True(scope.StepUntil(() => KezAccount.IsLocalizationLoaded));
        scope.Backend.Answer("/account/login", 0, AccountBackend.UserData("u1", email: "u1@example.test", suspended: true), "Bearer s");
        bool closed = false;
        scope.Account!.EventManager.OnCloseSuspendedPopup += () => closed = true;

        scope.Manager.LoginWithEmail("u1@example.test", "p", null);

        Assert.True(scope.StepUntil(() => GenericPopupDriver.Current != null));
        Assert.Equal("Ihr Konto wurde gesperrt", GenericPopupDriver.Current!.MessageText);
        Assert.Equal("Schließen", GenericPopupDriver.Current.RightButtonText);
        Assert.True(scope.Account.IsAccountSuspendedPopupVisible);
        Assert.Contains("Account_IsSuspended", scope.AnalyticsEvents);

        Assert.True(GenericPopupDriver.Press(scope.Engine, 2));
        Assert.True(scope.StepUntil(() => closed));
        Assert.False(scope.Account.IsAccountSuspendedPopupVisible);
        Assert.False(KezBaseAccountProxyManagerSignedIn());
    }

    private static bool KezBaseAccountProxyManagerSignedIn() => BravikWorld.Device.KezBaseAccountProxyManager.Instance.IsUserLoggedIn();
}
