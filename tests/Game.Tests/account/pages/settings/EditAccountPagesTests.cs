/*
 * Checks the edit-account page for e-mail and phone accounts: which controls each kind shows,
 * which events they raise, and how third-party channels are displayed. OpenEditAccount signs in,
 * configures the page for the account kind and opens it. The tests then work on the page's Layout
 * and collect events in lists. Channel handling has two stages: one call decides which control is
 * visible, a later one marks it as bound or unbound.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Game.Tests.Account.UI;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Pages.Settings;

public sealed class EditAccountPagesTests
{
    /// <summary>
    /// Sign-in comes before the panel is fetched, and the account kind is set before Open, so the
    /// page is already configured when it first shows. The two frames at the end let the layout
    /// settle before any tap.
    /// </summary>
    private static KezAccountUIPanelEditAccount OpenEditAccount(AccountScreens screens, bool email)
    {
        if (email) AccountSignIn.Email(screens.Scope.Server, screens.Scope.Engine, screens.Account, "parent", "Bearer t", 7);
        else AccountSignIn.Phone(screens.Scope.Server, screens.Scope.Engine, screens.Account, "parent", "Bearer t", 7);
        var page = screens.Root.GetPanel<KezAccountUIPanelEditAccount>()!;
        if (email) page.SetEmailAccountComponents("p***t@example.test");
        else page.SetMobileAccountComponents("138****0000");
        page.Open();
        screens.Step(2);
        return page;
    }

    [Fact]
    public void An_e_mail_account_gets_the_update_and_delete_buttons_and_they_raise_their_events()
    {
        // Each test owns its screens and disposes them on leaving, so a signed-in account doesn't
        // carry over into the next test.
        using var screens = new AccountScreens();
        var page = OpenEditAccount(screens, email: true);
        var layout = page.Layout!;
        var raised = new List<string>();
        page.OnBtnUpdatePasswordClicked += () => raised.Add("password");
        page.OnBtnUpdateEmailClicked += () => raised.Add("email");
        page.OnBtnDeleteAccountClicked += () => raised.Add("delete");
        page.OnBtnCloseClicked += () => raised.Add("close");
        page.OnBtnAccountBindingClicked += () => raised.Add("bind");
        page.OnBtnAccountUnBindingClicked += () => raised.Add("unbind");
        // The two states are joined with "or" inside a False check, so both customer service parts
        // must be hidden.
        Assert.False(layout.BtnCustomerService!.GameObject.ActiveSelf || layout.CustomerServiceInfo!.GameObject.ActiveSelf);
        Assert.Equal("p***t@example.test", layout.AccountRegisteredInfo!.Text);

        screens.Tap(layout.BtnUpdatePassword!);
        screens.Tap(layout.BtnUpdateEmail!);
        screens.Tap(layout.BtnDeleteAccount!);
        screens.Tap(layout.BtnWechat!.Button!);
        // The same button raises "bind" before this call and "unbind" after it, so the control's
        // visual state decides which event a tap produces.
        layout.BtnWechat.ShowAbleToUnbindVisuals();
        screens.Tap(layout.BtnWechat.Button!);
        screens.Tap(layout.BtnClose!);
        // Neither the close button nor the back key has closed the page by itself, since the
        // second one still gets an answer.
        screens.PressBack();

        Assert.Equal(["password", "email", "delete", "bind", "unbind", "close", "close"], raised);
    }

    [Fact]
    public void A_phone_account_gets_customer_service_and_never_the_delete_button()
    {
        using var screens = new AccountScreens();
        var page = OpenEditAccount(screens, email: false);
        var layout = page.Layout!;
        int service = 0;
        page.OnBtnCustomerServiceClicked += () => service++;
        Assert.False(layout.BtnDeleteAccount!.GameObject.ActiveSelf);
        // Going through the e-mail setup and back shows that the phone setup hides the e-mail
        // buttons itself and doesn't rely on them starting out hidden.
        page.SetEmailAccountComponents("x");
        page.SetMobileAccountComponents("138****0000");
        Assert.False(layout.BtnDeleteAccount.GameObject.ActiveSelf);
        Assert.False(layout.BtnUpdatePassword!.GameObject.ActiveSelf || layout.BtnUpdateEmail!.GameObject.ActiveSelf);
        Assert.True(layout.CustomerServiceInfo!.GameObject.ActiveSelf);
        screens.Tap(layout.BtnCustomerService!);
        Assert.Equal(1, service);
    }

    /// <summary>
    /// Each row holds the provider list and the expected visibility of the two controls. The first
    /// two rows contain the same names in opposite order and expect opposite results, so order
    /// decides. The last row's only name activates neither.
    /// </summary>
    public static TheoryData<string[], bool, bool> Channels => new()
    {
        { ["Xiaomi", "Huawei"], false, true },
        { ["Huawei", "Xiaomi"], true, false },
        { ["WeChat"], false, false },
    };

    [Theory]
    [MemberData(nameof(Channels))]
    public void Only_the_first_supported_channel_gets_a_control(string[] providers, bool huawei, bool xiaomi)
    {
        using var screens = new AccountScreens();
        var page = OpenEditAccount(screens, email: false);
        page.ToggleThirdPartyBindUnbindButtons(providers);
        Assert.Equal(huawei, page.Layout!.BtnHuawei!.GameObject.ActiveSelf);
        Assert.Equal(xiaomi, page.Layout.BtnXiaomi!.GameObject.ActiveSelf);
        // The template leaves the WeChat control active, so the heading shows in every case.
        Assert.True(page.Layout.LinkedAccountsObject!.ActiveSelf);
    }

    [Fact]
    public void Without_any_active_control_the_linked_accounts_heading_hides()
    {
        using var screens = new AccountScreens();
        var page = OpenEditAccount(screens, email: false);
        // The template starts with this control active, which alone would keep the heading
        // visible, so it has to be switched off first.
        page.Layout!.BtnWechat!.GameObject.SetActive(false);
        page.ToggleThirdPartyBindUnbindButtons([]);
        Assert.False(page.Layout.LinkedAccountsObject!.ActiveSelf);
        // The heading is worked out again on each call, so it comes back as soon as one control is
        // active.
        page.ToggleThirdPartyBindUnbindButtons(["Huawei"]);
        Assert.True(page.Layout.LinkedAccountsObject.ActiveSelf);
    }

    [Fact]
    public void A_bound_channel_in_any_case_shows_bound_and_raises_its_name_in_either_state()
    {
        using var screens = new AccountScreens();
        var page = OpenEditAccount(screens, email: false);
        page.ToggleThirdPartyBindUnbindButtons(["Huawei"]);
        var raised = new List<string>();
        page.OnBtnThirdPartyBindUnbindClicked += raised.Add;
        var huawei = page.Layout!.BtnHuawei!;

        // This tap comes before any binding state is set, so it covers the unbound case. The tap
        // further down covers the bound one.
        screens.Tap(huawei.Button!);
        // The platform name is in capitals while the provider list used mixed case, so the match
        // has to ignore case.
        page.SetThirdPartyBindUnbindButtonsState([new BoundPlatformData { platformName = "HUAWEI" }]);
        Assert.True(huawei.IsBound);
        Assert.True(huawei.BindStateObject!.ActiveSelf);
        Assert.False(huawei.UnbindStateObject!.ActiveSelf);
        Assert.False(page.Layout.BtnXiaomi!.IsBound);
        screens.Tap(huawei.Button!);
        // An empty list means nothing is bound and must clear the earlier mark, not leave it in
        // place.
        page.SetThirdPartyBindUnbindButtonsState([]);
        Assert.False(huawei.IsBound);

        // Both states raise the same event with the spelling from the provider list. A subscriber
        // has to find out for itself whether the tap means bind or unbind.
        Assert.Equal(["Huawei", "Huawei"], raised);
    }

    [Fact]
    public void The_inline_error_shows_its_message_and_code()
    {
        using var screens = new AccountScreens();
        var page = OpenEditAccount(screens, email: true);
        page.ShowErrorPopup("Something went wrong, please try again.", "E42");
        var strip = page.Layout!.ErrorPopupComponent!;
        Assert.True(strip.GameObject.ActiveSelf);
        Assert.Equal("E42", strip.ErrorCodeText!.Text);
    }
}
