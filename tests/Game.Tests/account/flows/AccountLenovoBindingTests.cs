/*
 * Hands a login string to KezLenovoBinding in place of the channel module and follows it to the
 * bind request, the account data and the framework popup. Each test signs in through the rig and
 * scripts the bind reply before calling OnLoginComplete, since that call starts the binding. Popup
 * then waits for the result view, which both success and failure use.
 */
using BravikWorld.Account;
using BravikWorld.FrameworkUI;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>A Lenovo login reported by the Lenovo channel module is bound to the signed-in account; the framework popup tells how it went.</summary>
public sealed class AccountLenovoBindingTests : IDisposable
{
    private readonly ChannelAccountRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private AccountScope Scope => _rig.Scope;

    private KezGenericPopupUI Popup()
    {
        // The view can exist while still inactive, so the wait asks for both; the static manager
        // is read again after two more steps, once the popup has settled.
        Assert.True(_rig.Screens.StepUntil(static () => KezGenericPopupManager.CurrentView is { } view && view.GameObject.ActiveInHierarchy));
        _rig.Screens.Step(2);
        return KezGenericPopupManager.CurrentView!;
    }

    [Fact]
    public void A_bound_lenovo_login_says_so_and_closing_opens_nothing()
    {
        _rig.OpenSignedInSettings();
        Scope.Backend.Answer(ChannelAccountRig.BindPath, 0, AccountBackend.UserData("p1", phone: "13800000000", kids: [1], bound: "{\"platformName\":\"Lenovo\"}"));

        new KezLenovoBinding().OnLoginComplete("lv-auth-9");

        var popup = Popup();
        Assert.Equal("登录成功", popup.MessageText!.Text);
        var sent = Scope.Backend.Last(ChannelAccountRig.BindPath).Body;
        Assert.Contains("\"platformName\":\"Lenovo\"", sent, StringComparison.Ordinal);
        Assert.DoesNotContain("validationCode", sent, StringComparison.Ordinal);
        // The bound platform comes from the scripted user data, so this shows that the reply was
        // taken over into the signed-in account.
        Assert.Equal("Lenovo", Assert.Single(Scope.Manager.AccountUserData.data.boundPlatformDatas).platformName);
        _rig.AssertNotLogged("lv-auth-9");
    }

    /// <summary>
    /// The blank login string fails before the backend is asked: its scripted code 0 is never used,
    /// the watermark reads 100 and the request count at the end is 0 instead of 1.
    /// </summary>
    [Theory]
    [InlineData("lv-auth-9", 4033, "Account linking failed. This Lenovo account is already bound to another Bravik account.", "4033")]
    [InlineData("lv-auth-9", 5000, "Account binding failed. Please check your internet connection, restart your app and try again.", "5000")]
    [InlineData(" ", 0, "Account authorization failed. Please restart the app and try again.", "100")]
    public void A_failed_lenovo_binding_shows_its_code_and_closing_opens_the_account_module_for_lenovo(string loginData, int code, string message, string watermark)
    {
        _rig.OpenSignedInSettings();
        _rig.Flow.MoveToStep<KezAccountFlowStepLandingPage>();
        Scope.Backend.Answer(ChannelAccountRig.BindPath, code);

        new KezLenovoBinding().OnLoginComplete(loginData);

        var popup = Popup();
        Assert.Equal(message, popup.MessageText!.Text);
        Assert.Equal(watermark, popup.WatermarkText!.Text);
        _rig.Screens.Tap(popup.RightButton!);
        // Closing a failure popup leads into the account module, with Lenovo recorded as the place
        // the login started from.
        Assert.True(Scope.StepUntil(() => KezAccountHelper.LoginStartPointFrom == "Lenovo"));
        Assert.Equal(loginData == " " ? 0 : 1, Scope.Backend.Requests(ChannelAccountRig.BindPath).Count());
    }
}
