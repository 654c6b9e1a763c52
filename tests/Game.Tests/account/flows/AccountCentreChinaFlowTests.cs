using BravikWorld.Account;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The phone flow from the parent centre's account tile, by taps, against the loopback backend: signed out to the
/// welcome page and its log-in button, signed in straight to the settings.
/// </summary>
public sealed class AccountCentreChinaFlowTests : IDisposable
{
    private readonly AccountCentreRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("English", "en_US", "Sign Up | Log In", "Welcome to Bravik World!\nSign up to keep your child's progress safe on every device.\nSign Up | Log In\nSkip")]
    [InlineData("ChineseSimplified", "zh_CN", "注册 | 登录", "欢迎来到布拉维克世界！\n注册账号，孩子的学习进度在每台设备上都不会丢失。\n注册 | 登录\n跳过")]
    public void Signed_out_the_tile_opens_the_phone_welcome_page_whose_log_in_button_leads_on_to_the_phone_sign_in(string language, string locale, string caption, string shown)
    {
        using var device = ShellTestState.DeviceLanguageScope(language, locale);
        _rig.Start(AccountCentreRig.Section(LoginTypes.PhoneNumber));
        var tile = _rig.OpenCentre()!;
        Assert.Equal(caption, tile.ButtonText!.Text);

        _rig.TapTile();
        var welcome = _rig.OnTop<KezAccountUIPanelWelcome>();
        var buttons = welcome.AccountWelcomeUiButtons!;
        Assert.True(buttons.MobileButtonGroup!.GameObject.ActiveInHierarchy);
        Assert.False(buttons.EmailButtonGroup!.GameObject.ActiveInHierarchy);
        // Its texts top to bottom, in the device's language.
        Assert.Equal(shown.Split('\n'), AccountCentreRig.Texts(welcome));

        _rig.Tap(buttons.MobileButtonGroup.LoginSignUpButton!);
        // The phone sign-in step is not in this build yet: the flow goes back to its landing step off screen.
        Assert.True(_rig.StepUntil(() => _rig.Flow!.CurrentStep is KezAccountFlowStepLandingPage && _rig.Top() == null));
        Assert.Contains(_rig.Lines, static l => l.Contains("KezAccountFlowStepMobileAuthentication", StringComparison.Ordinal));
        Assert.True(_rig.StepUntil(() => _rig.Centre.Centre.IsModuleOnScreen()), "the parent centre did not come back");
        Assert.DoesNotContain(_rig.Scope.Server.Requests, static r => r.Path.StartsWith("/account/", StringComparison.Ordinal));
    }

    [Fact]
    public void Signed_in_by_phone_on_an_earlier_run_the_tile_opens_the_settings_with_the_number()
    {
        _rig.SignedInBefore(phone: true, "p1", 3);
        _rig.Backend.Answer("/account/refresh", 0, AccountBackend.UserData("p1", phone: "13800000000", kids: [3]));
        _rig.Start(AccountCentreRig.Section(LoginTypes.PhoneNumber));
        var tile = _rig.OpenCentre()!;
        Assert.Equal("Account", tile.ButtonText!.Text);

        _rig.TapTile();
        var settings = _rig.OnTop<KezAccountUIPanelAccountSettings>();
        var texts = AccountCentreRig.Texts(settings);
        Assert.Contains("Kid3", texts);
        // The number is shown masked.
        Assert.Contains("138****0000", texts);
        Assert.Equal("Bearer p1", Assert.Single(_rig.Backend.Requests("/account/refresh")).Headers["Authorization"]);
        _rig.AssertLogsHoldNo("Bearer p1", "1234");
    }
}
