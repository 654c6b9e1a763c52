/*
 * Drives channel account binding and unbinding from the edit-account page against a scripted
 * backend. Each test opens the settings for one provider, sets the backend's answer for the path,
 * starts the step and, for a binding, supplies the channel's sign-in result by hand. It then reads
 * the popup, the request that was sent, the bound platforms and the flow's current step. The
 * answer has to be set before the action that triggers the request. The rig is created by
 * OpenSettings, so that call comes first in each test.
 */
using BravikWorld.Account;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// Binding and unbinding a channel account for a signed-in parent from the edit-account page's Huawei and Xiaomi buttons:
/// the request goes with the parent's token, a success refreshes the bound platforms, a refusal shows its popup.
/// </summary>
public sealed class AccountChannelBindingFlowTests : IDisposable
{
    private const string LoginData = "hw-bind-81Za";
    private const string Token = "Bearer parent-7";
    /// <summary>
    /// Stays null until OpenSettings runs, because the provider differs by test; Dispose then has
    /// nothing to release if a test stops earlier.
    /// </summary>
    private ChannelAccountRig? _channelRig;

    public void Dispose() => _channelRig?.Dispose();

    private ChannelAccountRig _rig => _channelRig ?? throw new InvalidOperationException("No provider chosen");

    // The channel build of that provider, with a signed-in phone parent on the account settings.
    private void OpenSettings(string provider, string bound = "")
    {
        // The field must be assigned before the next line, since _rig throws while it is null.
        _channelRig = new ChannelAccountRig(providers: [provider]);
        _rig.OpenSignedInSettings(bound);
    }

    private AccountScope Scope => _rig.Scope;

    /// <summary>
    /// One entry of the bound-platform list as JSON, for example {"platformName":"Huawei"}; it is
    /// passed both as the starting state and inside the backend's replies.
    /// </summary>
    private static string Bound(string provider) => "{\"platformName\":\"" + provider + "\"}";

    /// <summary>
    /// Read afresh from the account's current user data on each use, so a check after a reply sees
    /// what that reply changed.
    /// </summary>
    private string[] BoundPlatforms => Scope.Manager.AccountUserData.data.boundPlatformDatas.Select(static b => b.platformName).ToArray();

    [Theory]
    [InlineData("Huawei")]
    [InlineData("Xiaomi")]
    public void A_binding_sends_the_providers_login_with_the_token_and_refreshes_the_bound_platforms(string provider)
    {
        OpenSettings(provider);
        // The reply carries the full user data with the new platform in it; that is where the
        // refreshed list comes from.
        Scope.Backend.Answer(ChannelAccountRig.BindPath, 0, AccountBackend.UserData("p1", phone: "13800000000", kids: [1], bound: Bound(provider)));
        _rig.StartFromEditAccount<KezAccountFlowStepThirdPartyAccountBinding>(provider);
        // The channel has been asked to sign in but has not answered yet; SignIn below plays its
        // answer.
        Assert.Contains("sign in", _rig.Journal);

        _rig.SignIn(provider, LoginData);

        var popup = _rig.Popup();
        Assert.Equal("Account binding successful!", popup.Layout!.Message!.Text);
        Assert.Equal([provider], BoundPlatforms);
        var sent = Scope.Backend.Last(ChannelAccountRig.BindPath);
        Assert.Equal(Token, sent.Headers["Authorization"]);
        Assert.Contains("\"platformName\":\"" + provider + "\"", sent.Body, StringComparison.Ordinal);
        Assert.Contains(LoginData, sent.Body, StringComparison.Ordinal);
        // A first attempt carries no code; only the repeat from the code page adds one.
        Assert.DoesNotContain("validationCode", sent.Body, StringComparison.Ordinal);
        _rig.Screens.Tap(popup.Layout.ButtonOne.Button!);
        Assert.True(Scope.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepEditAccount));
        // The chosen provider must be forgotten once the step ends, or a later action would start
        // with a stale choice.
        Assert.False(Scope.Account!.ThirdPartyAccountServicesManagerManager.HasSelectedThirdPartyAccountServiceForAction);
        _rig.AssertNotLogged(LoginData, "parent-7");
    }

    /// <summary>
    /// Code 4032 and 4033 have their own messages, while 5000 falls to the general one. Code 3001
    /// is general for Xiaomi only: for Huawei it opens the code page, which another test covers.
    /// The shown code is the number behind "AccB", so 4032 reads "AccB4032".
    /// </summary>
    [Theory]
    [InlineData("Huawei", 4032, "This Bravik account is already linked to another Huawei Account.")]
    [InlineData("Xiaomi", 4033, "Account linking failed. This Xiaomi Account is already bound to another Bravik account.")]
    [InlineData("Xiaomi", 3001, "Account binding failed. Please check your internet connection, restart your app and try again.")]
    [InlineData("Huawei", 5000, "Account binding failed. Please check your internet connection, restart your app and try again.")]
    public void A_refused_binding_shows_its_message_and_code_and_closing_ends_it(string provider, int code, string message)
    {
        OpenSettings(provider);
        Scope.Backend.Answer(ChannelAccountRig.BindPath, code);
        _rig.StartFromEditAccount<KezAccountFlowStepThirdPartyAccountBinding>(provider);

        _rig.SignIn(provider, LoginData);

        var popup = _rig.Popup();
        Assert.Equal(message, popup.Layout!.Message!.Text);
        Assert.Equal("AccB" + code, popup.Layout.ErrorCode!.Text);
        // Guards the Xiaomi 3001 row in particular, where the code page must stay shut.
        Assert.False(_rig.Page<KezAccountUIPanelValidateThirdPartyBindCode>().IsShowing());
        _rig.Screens.Tap(popup.Layout.ButtonOne.Button!);
        Assert.True(Scope.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepEditAccount));
        Assert.Empty(BoundPlatforms);
    }

    [Fact]
    public void A_refused_channel_sign_in_is_an_authorisation_failure_and_sends_nothing()
    {
        OpenSettings("Huawei");
        _rig.StartFromEditAccount<KezAccountFlowStepThirdPartyAccountBinding>("Huawei");

        // A null login stands for a channel sign-in that gave nothing back. The step then fails by
        // itself with code 100, before any bind request is made.
        _rig.SignIn("Huawei", null);

        var popup = _rig.Popup();
        Assert.Equal("Account authorization failed. Please restart the app and try again.", popup.Layout!.Message!.Text);
        Assert.Equal("AccB100", popup.Layout.ErrorCode!.Text);
        Assert.Empty(Scope.Backend.Requests(ChannelAccountRig.BindPath));
    }

    [Fact]
    public void A_huawei_binding_that_needs_a_code_opens_the_code_page_and_its_check_repeats_the_login_with_the_code()
    {
        OpenSettings("Huawei");
        Scope.Backend.Answer(ChannelAccountRig.BindPath, 3001);
        // An earlier code request of this page left 25 seconds to wait.
        KezAccountCountDown.GetCountDownByAccessPoint(KezAccountFlowStepThirdPartyAccountBinding.ClassName, 25);
        _rig.StartFromEditAccount<KezAccountFlowStepThirdPartyAccountBinding>("Huawei");

        _rig.SignIn("Huawei", LoginData);

        var page = _rig.Page<KezAccountUIPanelValidateThirdPartyBindCode>();
        Assert.True(Scope.StepUntil(page.IsShowing));
        var layout = page.Layout!;
        Assert.Equal("An SMS message with a verification code was sent to the mobile number: 13800000000", layout.DescriptionText!.Text);
        Assert.True(layout.BtnValidationCode!.IsCountingDown());
        // Takes just the digits out of the button's label. The lower bound of 20 leaves up to five
        // seconds for the page to open after the countdown of 25 began.
        Assert.InRange(int.Parse(new string(layout.BtnValidationCode.ButtonText!.Text.Where(char.IsDigit).ToArray()), System.Globalization.CultureInfo.InvariantCulture), 20, 25);

        // Replaces the refusal with a success before the check is tapped, because the check sends
        // a second request to the same path.
        Scope.Backend.Answer(ChannelAccountRig.BindPath, 0, AccountBackend.UserData("p1", phone: "13800000000", kids: [1], bound: Bound("Huawei")));
        _rig.Screens.Tap(layout.SMSValidationInputFieldController!.InputFields[0]);
        Engine.InputSimulator.Type("975310");
        _rig.Screens.Step(2);
        // Emptied so that the comparison after the tap sees only the sign-in caused by the check,
        // not the one from the first attempt.
        _rig.Journal.Clear();
        _rig.Screens.Tap(layout.BtnCheckValidationCode!);
        Assert.Equal(["sign in"], _rig.Journal);
        // The added "b" makes the second login differ from the first, so the body check below
        // proves the fresh login was sent and not the remembered one.
        _rig.SignIn("Huawei", LoginData + "b");

        var popup = _rig.Popup();
        Assert.Equal("Account binding successful!", popup.Layout!.Message!.Text);
        var sent = Scope.Backend.Last(ChannelAccountRig.BindPath).Body;
        Assert.Contains("\"validationCode\":\"975310\"", sent, StringComparison.Ordinal);
        Assert.Contains(LoginData + "b", sent, StringComparison.Ordinal);
        Assert.Equal(["Huawei"], BoundPlatforms);
        _rig.Screens.Tap(popup.Layout.ButtonOne.Button!);
        Assert.True(Scope.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepEditAccount));
        // The code page has to be destroyed with the finished binding, so that a later binding
        // does not meet its old input.
        Assert.False(Engine.EngineObject.IsAlive(page));
        _rig.AssertNotLogged("975310", LoginData);
    }

    [Fact]
    public void Closing_the_code_page_without_a_code_ends_the_binding()
    {
        OpenSettings("Huawei");
        Scope.Backend.Answer(ChannelAccountRig.BindPath, 3001);
        _rig.StartFromEditAccount<KezAccountFlowStepThirdPartyAccountBinding>("Huawei");
        _rig.SignIn("Huawei", LoginData);
        var page = _rig.Page<KezAccountUIPanelValidateThirdPartyBindCode>();
        Assert.True(Scope.StepUntil(page.IsShowing));

        _rig.Screens.Tap(page.Layout!.BtnClose!);

        Assert.True(Scope.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepEditAccount));
        // The one request is the refused attempt from before; closing the page must not send
        // another.
        Assert.Single(Scope.Backend.Requests(ChannelAccountRig.BindPath));
    }

    [Fact]
    public void The_code_pages_send_button_asks_the_backend_for_a_code_to_the_accounts_number()
    {
        OpenSettings("Huawei");
        Scope.Backend.Answer(ChannelAccountRig.BindPath, 3001);
        Scope.Backend.Answer(ChannelAccountRig.CodePath, 0);
        _rig.StartFromEditAccount<KezAccountFlowStepThirdPartyAccountBinding>("Huawei");
        _rig.SignIn("Huawei", LoginData);
        var page = _rig.Page<KezAccountUIPanelValidateThirdPartyBindCode>();
        Assert.True(Scope.StepUntil(page.IsShowing));

        // Lets a wait of up to a minute run out first, so the button accepts the tap and the
        // countdown checked at the end comes from this request.
        _rig.Screens.Seconds(61f);
        _rig.Screens.Tap(page.Layout!.BtnValidationCode!);

        Assert.True(Scope.StepUntil(() => Scope.Backend.Requests(ChannelAccountRig.CodePath).Any()));
        var sent = Scope.Backend.Last(ChannelAccountRig.CodePath).Body;
        // The number is the signed-in parent's own; nobody typed it on this page.
        Assert.Contains("\"key\":\"13800000000\"", sent, StringComparison.Ordinal);
        Assert.Contains("\"type\":\"27\"", sent, StringComparison.Ordinal);
        Assert.True(page.Layout!.BtnValidationCode!.IsCountingDown());
    }

    [Theory]
    [InlineData("Huawei", true)]
    [InlineData("Xiaomi", false)]
    public void An_unbinding_moves_on_before_its_success_popup_is_closed_and_refreshes_the_bound_platforms(string provider, bool revokes)
    {
        OpenSettings(provider, Bound(provider));
        // Waits for the platform to be bound first; otherwise the empty list checked later could
        // simply mean the data had not arrived.
        Assert.True(Scope.StepUntil(() => BoundPlatforms.Length == 1));
        // No bound platforms are given in this reply, and taking it over is what empties the list.
        Scope.Backend.Answer(ChannelAccountRig.UnbindPath, 0, AccountBackend.UserData("p1", phone: "13800000000", kids: [1]));

        _rig.StartFromEditAccount<KezAccountFlowStepThirdPartyAccountUnbinding>(provider);

        var popup = _rig.Popup();
        Assert.Equal("Account unlinking successful!", popup.Layout!.Message!.Text);
        // Checked while the popup is still open: a successful unbinding does not wait for the tap,
        // unlike a binding or a refused unbinding.
        Assert.IsType<KezAccountFlowStepEditAccount>(_rig.Flow.CurrentStep);
        Assert.Empty(BoundPlatforms);
        var sent = Scope.Backend.Last(ChannelAccountRig.UnbindPath);
        Assert.Equal(Token, sent.Headers["Authorization"]);
        Assert.Contains("\"platformName\":\"" + provider + "\"", sent.Body, StringComparison.Ordinal);
        // Huawei's unbinding also revokes the channel's own authorisation; Xiaomi's must not ask
        // for it.
        Assert.Equal(revokes, _rig.Journal.Contains("revoke"));
        _rig.Screens.Tap(popup.Layout.ButtonOne.Button!);
        Assert.True(Scope.StepUntil(() => !popup.IsShowing()));
        _rig.AssertNotLogged("parent-7");
    }

    [Fact]
    public void A_refused_unbinding_shows_its_code_and_moves_on_when_closed()
    {
        OpenSettings("Xiaomi", Bound("Xiaomi"));
        Scope.Backend.Answer(ChannelAccountRig.UnbindPath, 5000);

        _rig.StartFromEditAccount<KezAccountFlowStepThirdPartyAccountUnbinding>("Xiaomi");

        var popup = _rig.Popup();
        Assert.Equal("Account unbinding failed. Please check your internet connection, restart your app and try again.", popup.Layout!.Message!.Text);
        Assert.Equal("AccB5000", popup.Layout.ErrorCode!.Text);
        // A refusal holds the flow on the unbinding step until its popup is closed.
        Assert.IsType<KezAccountFlowStepThirdPartyAccountUnbinding>(_rig.Flow.CurrentStep);
        _rig.Screens.Tap(popup.Layout.ButtonOne.Button!);
        Assert.True(Scope.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepEditAccount));
        // The refusal brings no user data, so the platform bound at the start must still be there.
        Assert.Equal(["Xiaomi"], BoundPlatforms);
    }
}
