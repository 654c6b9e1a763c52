using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.ParentCentre;

namespace BravikWorld.Game.Tests.Account.UI;

public sealed class AccountMyCenterButtonTests
{
    [Fact]
    public void A_parent_past_the_gate_finds_the_account_tile_asking_to_sign_up_and_its_tap_opens_the_account_screens()
    {
        using var rig = new ParentCentreRig(static data =>
        {
            data.AccountInformationData.Enabled = true;
            data.AccountInformationData.AlwaysShowAccountEnabled = true;
        }).Load();
        Assert.True(MenuStepUntil(rig, () => KezAccount.IsInitialized));
        var opened = new List<string>();
        KezAccount.Instance!.EventManager.OnOpenAccountModule += (point, _) => opened.Add(point);

        rig.OpenThroughGate();

        Assert.True(rig.Centre.IsModuleOnScreen());
        var entry = rig.UI.SecondaryRow!.ServiceObjects.Single(static s => s.ID == KezAccount.ClassName);
        var button = entry.ObjectTransform.GetComponentInChildren<KezAccountMyCenterButton>()!;
        Assert.Equal("Sign Up | Log In", button.ButtonText!.Text);
        Assert.True(button.Exclamation!.ActiveInHierarchy);

        rig.Tap(entry.ObjectTransform.GetComponent<Button>()!);
        Assert.Equal([KezAccountService.AccessPoint], opened);
    }

    [Fact]
    public void The_tile_says_account_while_a_parent_is_signed_in_and_shows_the_mark_again_after_logging_out()
    {
        using var screens = new AccountScreens();
        var tiles = new List<RectTransform?>();
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Subscribe((_, _, tile, _) => tiles.Add(tile));
        var service = new KezAccountService();
        KezBaseEventAggregator.GetEvent<OnAllServicesCanEnable>().Publish();
        screens.Scope.ReceiveAccountSection(LoginTypes.Email);
        service.TryLoadAccountService();
        var button = Assert.Single(tiles)!.GetComponent<KezAccountMyCenterButton>()!;
        Assert.Equal("Sign Up | Log In", button.ButtonText!.Text);
        Assert.True(button.Exclamation!.ActiveSelf);
        Assert.True(button.ButtonText.PreferredWidth <= button.ButtonText.RectTransform.Rect.Width, "the caption runs out of the tile");

        AccountSignIn.Email(screens.Scope.Server, screens.Scope.Engine, screens.Account, "parent", "Bearer t", 3);
        Assert.Equal("Account", button.ButtonText.Text);
        Assert.False(button.Exclamation.ActiveSelf);

        screens.Account.AccountManager.LogOut();
        Assert.Equal("Sign Up | Log In", button.ButtonText.Text);
        Assert.True(button.Exclamation.ActiveSelf);

        EngineObject.DestroyImmediate(button.GameObject);
        AccountSignIn.Email(screens.Scope.Server, screens.Scope.Engine, screens.Account, "parent", "Bearer t", 3);
    }

    [Fact]
    public void The_module_shows_the_welcome_back_toast_when_it_comes_online_with_a_parent_signed_in()
    {
        using var screens = new AccountScreens(start: false);
        var proxy = new KezAccountProxy();
        proxy.Initialize();
        proxy.Launch();
        Assert.Null(KezAccountWelcomeBackToast.Instance.Toast);
        KezAccount.Instance!.ReportConnectedOnline();
        Assert.Null(KezAccountWelcomeBackToast.Instance.Toast);

        AccountSignIn.Email(screens.Scope.Server, screens.Scope.Engine, KezAccount.Instance, "parent", "Bearer t", 5);
        KezAccount.Instance.ReportConnectedOnline();
        Assert.Equal("Welcome Back, Kid5", KezAccountWelcomeBackToast.Instance.Toast!.WelcomeBackText!.Text);
    }

    [Fact]
    public void The_module_greets_a_signed_in_parent_at_its_first_launch_only()
    {
        using var screens = new AccountScreens(start: false);
        var proxy = new KezAccountProxy();
        proxy.Initialize();
        // The account section arrives and a parent signs in before the framework launches the module: no greeting yet.
        screens.Scope.ReceiveAccountSection(LoginTypes.Email);
        Assert.True(KezAccount.Instance!.IsFlowOnline);
        AccountSignIn.Email(screens.Scope.Server, screens.Scope.Engine, KezAccount.Instance, "parent", "Bearer t", 5);
        Assert.Null(KezAccountWelcomeBackToast.Instance.Toast);

        proxy.Launch();
        Assert.Equal("Welcome Back, Kid5", KezAccountWelcomeBackToast.Instance.Toast!.WelcomeBackText!.Text);
        screens.Seconds(5f);
        Assert.Null(KezAccountWelcomeBackToast.Instance.Toast);

        // The framework launching the module again greets no one: only a later connection does.
        proxy.Launch();
        Assert.Null(KezAccountWelcomeBackToast.Instance.Toast);
        KezAccount.Instance.ReportConnectedOnline();
        Assert.NotNull(KezAccountWelcomeBackToast.Instance.Toast);
    }

    private static bool MenuStepUntil(ParentCentreRig rig, Func<bool> condition)
    {
        for (int i = 0; i < 600 && !condition(); i++) rig.Step();
        return condition();
    }
}
