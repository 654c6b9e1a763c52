/*
 * Follows the Huawei and Xiaomi buttons from the tap to the step where the flow ends up.
 * TapChannelButton starts the provider's sign-in, SignIn supplies its result, and the flow then
 * posts the login data to the backend, whose answer has to be set before SignIn. A success leads
 * to the account settings, 4029 to the phone binding, and a failure or a suspension to the phone
 * sign-in. The tests also check what becomes of the held login data, which only the binding still
 * needs.
 */
using BravikWorld.Account;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The welcome page's Huawei and Xiaomi buttons from the parent centre: the provider's sign-in, then the backend's
/// login with its data; failures come up in a popup whose button or the back key leaves the login.
/// </summary>
public sealed class AccountChannelLoginFlowTests : IDisposable
{
    /// <summary>
    /// Distinctive enough to be found in a request body or in a log line.
    /// </summary>
    private const string LoginData = "hw-auth-7Q2x";
    private readonly ChannelAccountRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private AccountScope Scope => _rig.Scope;

    [Theory]
    [InlineData("Huawei")]
    [InlineData("Xiaomi")]
    public void A_channel_login_sends_the_providers_data_and_ends_on_the_account_settings(string provider)
    {
        Scope.Backend.Answer(ChannelAccountRig.LoginPath, 0, AccountBackend.UserData("c1", phone: "13900000000", kids: [4]), "Bearer channel-tok");
        _rig.TapChannelButton(provider);

        _rig.SignIn(provider, LoginData);

        Assert.True(Scope.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepAccountSettings));
        Assert.True(Scope.Manager.IsUserLoggedIn);
        var sent = Scope.Backend.Last(ChannelAccountRig.LoginPath).Body;
        Assert.Contains("\"platformName\":\"" + provider + "\"", sent, StringComparison.Ordinal);
        Assert.Contains(LoginData, sent, StringComparison.Ordinal);
        // The choice and the login data are forgotten once the login ended.
        var providers = Scope.Account!.ThirdPartyAccountServicesManagerManager;
        // Both have to be cleared: a leftover choice or leftover login data would be taken up by a
        // later sign-in.
        Assert.False(providers.HasSelectedThirdPartyAccountServiceForAction);
        Assert.Equal("", providers.LatestLoginData.ProviderLoginData);
        Assert.Contains(provider == "Huawei" ? "Account_HuaweiLogin_Open" : "Account_XiaomiLogin_Open", Scope.AnalyticsEvents);
        _rig.AssertNotLogged(LoginData, "channel-tok");
    }

    [Theory]
    [InlineData("Huawei", false)]
    [InlineData("Xiaomi", false)]
    [InlineData("Huawei", true)]
    [InlineData("Xiaomi", true)]
    public void A_refused_channel_sign_in_asks_nothing_of_the_backend_and_its_popup_or_the_back_key_cancels(string provider, bool backKey)
    {
        _rig.TapChannelButton(provider);

        // Null in place of login data plays the provider's refusal.
        _rig.SignIn(provider, null);

        var popup = _rig.Popup();
        Assert.Equal("Something went wrong, please try again.", popup.Layout!.Message!.Text);
        // There is no backend answer at this point, so the popup has no code to show and its code
        // text is switched off.
        Assert.False(popup.Layout.ErrorCode!.GameObject.ActiveSelf);
        Assert.Empty(Scope.Backend.Requests(ChannelAccountRig.LoginPath));
        // The two ways of closing must end alike, so the checks below are shared by both cases.
        if (backKey) _rig.Screens.PressBack();
        else _rig.Screens.Tap(popup.Layout.ButtonOne.Button!);
        // Cancelled: the phone sign-in step comes next.
        Assert.True(Scope.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepMobileAuthentication));
        Assert.False(Scope.Manager.IsUserLoggedIn);
    }

    [Fact]
    public void A_huawei_sign_in_that_never_answers_ends_in_the_popup_after_five_seconds()
    {
        // SignIn is never called here, so only the step's own time limit can end the wait.
        _rig.TapChannelButton("Huawei");

        _rig.Screens.Seconds(4f);
        Assert.DoesNotContain(_rig.Screens.Root.GetComponentsInChildren<KezAccountUIGenericPopup>(), p => p.IsShowing());
        // Brings the total to 5.5 seconds. No popup at 4 seconds and one at 5.5 place the limit
        // between the two.
        _rig.Screens.Seconds(1.5f);

        Assert.Equal("Something went wrong, please try again.", _rig.Popup().Layout!.Message!.Text);
        // The timeout must also cancel the provider's pending sign-in, not just show the popup.
        Assert.Contains("cancel", _rig.Journal);
    }

    /// <summary>
    /// Huawei failures show the code with AccB in front, Xiaomi failures show it bare: 1016 appears
    /// as AccB1016 for one and 1016 for the other.
    /// </summary>
    [Theory]
    [InlineData("Huawei", 1016, "Failed to create the Bravik account.", "AccB1016")]
    [InlineData("Xiaomi", 1016, "Failed to create the Bravik account.", "1016")]
    [InlineData("Huawei", 5000, "Something went wrong, please try again.", "AccB5000")]
    [InlineData("Xiaomi", -1, "Something went wrong, please try again.", "-1")]
    public void A_backend_refusal_shows_its_message_and_code_and_closing_cancels(string provider, int code, string message, string shownCode)
    {
        // Here -1 is not a reply code: it selects a server error with a body that is not JSON,
        // which the popup then reports as -1.
        if (code == -1) Scope.Backend.AnswerRaw(ChannelAccountRig.LoginPath, 500, "not json");
        else Scope.Backend.Answer(ChannelAccountRig.LoginPath, code);
        _rig.TapChannelButton(provider);

        _rig.SignIn(provider, LoginData);

        var popup = _rig.Popup();
        Assert.Equal(message, popup.Layout!.Message!.Text);
        Assert.Equal(shownCode, popup.Layout.ErrorCode!.Text);
        _rig.Screens.Tap(popup.Layout.ButtonOne.Button!);
        Assert.True(Scope.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepMobileAuthentication));
        // Closing the popup gives up the login, so its data must not stay behind for the phone
        // sign-in that follows.
        Assert.Equal("", Scope.Account!.ThirdPartyAccountServicesManagerManager.LatestLoginData.ProviderLoginData);
        _rig.AssertNotLogged(LoginData);
    }

    [Fact]
    public void A_suspended_account_ends_the_channel_login_without_a_popup_of_the_step()
    {
        // The reply code is 0, so it is the suspended flag in the user data, not an error code,
        // that stops the login.
        Scope.Backend.Answer(ChannelAccountRig.LoginPath, 0, AccountBackend.UserData("c1", phone: "13900000000", suspended: true), "Bearer channel-tok");
        _rig.TapChannelButton("Xiaomi");

        _rig.SignIn("Xiaomi", LoginData);

        // Reached without a tap on any popup, which shows that the step did not stop to ask.
        Assert.True(Scope.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepMobileAuthentication));
        Assert.Contains(Scope.Lines, l => l.Contains("AccountManager_OnAccountIsSuspended", StringComparison.Ordinal));
        Assert.False(Scope.Manager.IsUserLoggedIn);
    }

    [Theory]
    [InlineData("Huawei")]
    [InlineData("Xiaomi")]
    public void A_channel_account_bound_to_no_account_opens_the_phone_binding_with_its_login_held(string provider)
    {
        Scope.Backend.Answer(ChannelAccountRig.LoginPath, 4029);
        _rig.TapChannelButton(provider);

        _rig.SignIn(provider, LoginData);

        Assert.True(Scope.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepThirdPartyLoginBind));
        Assert.True(Scope.StepUntil(() => _rig.Page<KezAccountUIPanelMobileThirdPartyLoginBind>().IsShowing()));
        // Unlike the other endings, this one keeps the provider and its data: the bind page sends
        // them with the phone login so that the backend can link the two.
        var held = Scope.Account!.ThirdPartyAccountServicesManagerManager.LatestLoginData;
        Assert.Equal(provider, held.ProviderId);
        Assert.Equal(LoginData, held.ProviderLoginData);
    }
}
