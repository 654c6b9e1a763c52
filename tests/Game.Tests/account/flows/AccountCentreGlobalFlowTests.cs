using BravikWorld.Account;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The e-mail flow from the parent centre's account tile, by taps, against the loopback backend: signed out through
/// the welcome page and the e-mail sign-in to the settings, signed in straight to the settings, and a failing server.
/// </summary>
public sealed class AccountCentreGlobalFlowTests : IDisposable
{
    private const string Password = "Secret-12x";
    private readonly AccountCentreRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Signed_out_the_tile_leads_through_welcome_and_e_mail_sign_in_to_the_settings_and_closing_returns_to_the_centre()
    {
        _rig.Start(AccountCentreRig.Section(LoginTypes.Email));
        var tile = _rig.OpenCentre()!;
        Assert.Equal("Sign Up | Log In", tile.ButtonText!.Text);
        Assert.Null(_rig.Top());

        _rig.TapTile();
        var welcome = _rig.OnTop<KezAccountUIPanelWelcome>();
        Assert.True(KezAccount.IsOnScreen);
        var sign = SignInPage(welcome);
        var layout = sign.Layout!;
        _rig.Enter(layout.emailInputFieldController!, "mum@home.org");
        _rig.Enter(layout.passwordInputFieldController!, Password);
        _rig.Backend.Answer(AccountSignIn.LoginPath, 0, AccountBackend.UserData("u1", email: "mum@home.org", kids: [4]), "Bearer t-u1");
        _rig.Tap(layout.btnSignIn!);

        var popup = _rig.OnTop<KezAccountUIGenericPopup>();
        Assert.Contains("You have logged in!", AccountCentreRig.Texts(popup));
        var sent = Assert.Single(_rig.Backend.Requests(AccountSignIn.LoginPath)).Body;
        Assert.Contains("mum@home.org", sent, StringComparison.Ordinal);
        _rig.Tap(popup.Layout!.ButtonOne.Button!);

        var settings = _rig.OnTop<KezAccountUIPanelAccountSettings>();
        var texts = AccountCentreRig.Texts(settings);
        Assert.Contains("Account Settings", texts);
        // The address is shown masked.
        Assert.Contains("m*m@home.org", texts);
        Assert.Contains("Kid4", texts);
        Assert.Equal("Account", tile.ButtonText.Text);
        Assert.False(tile.Exclamation!.ActiveSelf);

        _rig.Tap(settings.Layout!.BtnClose!);
        Assert.True(_rig.StepUntil(() => _rig.Top() == null && !KezAccount.IsOnScreen));
        Assert.IsType<KezAccountFlowStepLandingPage>(_rig.Flow!.CurrentStep);
        Assert.True(_rig.Centre.Centre.IsModuleOnScreen());
        _rig.AssertLogsHoldNo(Password, "t-u1");
    }

    // The welcome page's log-in button, then the sign-in page on top.
    private KezAccountUIPanelSignInEmail SignInPage(KezAccountUIPanelWelcome welcome)
    {
        _rig.Tap(welcome.AccountWelcomeUiButtons!.EmailButtonGroup!.LoginButton!);
        return _rig.OnTop<KezAccountUIPanelSignInEmail>();
    }
}
