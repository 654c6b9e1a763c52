/*
 * Walks one phone sign-in through the page, first asking for a code and then logging in with one,
 * and checks that each attempt ends in the error popup with the flow still on the phone step. The
 * platform name, the SDK settings and the account start are set up in that order, and only then is
 * the page opened. The platform name source and KezBase are static, so the finally block undoes
 * both whatever the outcome.
 */
using BravikWorld.Account;
using BravikWorld.Analytics;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Game.Tests.Account.Pages.Phone;
using BravikWorld.Game.Tests.Account.UI;
using BravikWorld.Platform.PhoneLogin;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The China phone sign-in with the phone-login SDK switched on, on the desktop whose SDK stand-in refuses every
/// request: the code request and the code login go to the SDK, not the backend, and its refusal shows on the page.
/// </summary>
public sealed class AccountChinaPhoneSignInSdkTests
{
    [Fact]
    public void With_the_sdk_on_the_code_request_and_the_login_go_to_it_and_its_refusals_show_on_the_page()
    {
        // The account is not started here, so the channel and the section values below are in
        // place before StartAccount runs.
        using var screens = new AccountScreens(start: false);
        var scope = screens.Scope;
        // Keeps the delegate itself, not the name it returns, so the finally block can put the
        // same source back for later tests.
        var channel = KezBaseRuntimePlatformHelper.PlatformNameSource;
        // A China channel, where the SDK runs.
        KezBaseRuntimePlatformHelper.PlatformNameSource = static () => "Xiaomi";
        try
        {
            KezBase.Initialize();
            var section = KezBase.Instance!.RuntimeCoreData.AccountInformationData;
            section.Enabled = true;
            section.YaxoClientId = "20481024";
            scope.StartAccount();
            // Checks the set-up at once, so a switched-off SDK fails here and not as a puzzling
            // popup text further down.
            Assert.True(KezAccount.IsYaxoEnabled);
            scope.ReceiveAccountSection(LoginTypes.PhoneNumber);
            Assert.True(screens.StepUntil(() => scope.Account!.FlowManager.CurrentFlow is KezAccountFlowChina));
            // With the third flag true the module opens straight on the phone step; with all flags
            // false it shows the welcome panel first.
            KezAccount.OpenAccountModule(KezBaseModuleKeys.KezMyCenter, false, false, true, false, false, false);
            var flow = scope.Account!.FlowManager.CurrentFlow!;
            Assert.IsType<KezAccountFlowStepMobileAuthentication>(flow.CurrentStep);
            screens.Step(2);
            var page = screens.Root.GetPanel<KezAccountUIPanelMobileAuthentication>()!;
            var layout = (KezAccountUIPanelMobileAuthenticationOrientationComponent)page.OrientationComponent!;
            // The one-click button needs the SDK's masked number, which the desktop never has.
            Assert.False(layout.BtnOneClickLogin!.GameObject.ActiveSelf);
            PhonePages.Type(screens, layout.MobileNumberInputField!, "13800138000");
            // One tick of the agreement serves both the code request and the later login.
            screens.Tap(layout.ToggleAgreement!);

            screens.Tap(layout.BtnSMSCode!);
            Assert.True(screens.StepUntil(() => layout.ErrorPopupComponent!.GameObject.ActiveInHierarchy));
            Assert.False(KezLoadingPopup.IsShowing);
            Assert.Equal(UnavailablePhoneLoginPlugin.UnavailableMessage, layout.ErrorPopupComponent!.MessageText!.Text);
            Assert.Equal(UnavailablePhoneLoginPlugin.NotInitializedCode.ToString(System.Globalization.CultureInfo.InvariantCulture), layout.ErrorPopupComponent.ErrorCodeText!.Text);
            // The status joins message and code with a hyphen, so message M with code 7 would read
            // M-7. An event without parameters compares as null and is passed over.
            Assert.Contains(KezAnalyticsEventsCacher.CachedEvents, static e => e.EventName == "KezAccount_ButtonClick_Result"
                && (string?)e.EventParameters?["Status"] == UnavailablePhoneLoginPlugin.UnavailableMessage + "-" + UnavailablePhoneLoginPlugin.NotInitializedCode);

            // Waits out the first popup plus a 0.2 second margin. Without it the next StepUntil
            // could be met by the old popup, and the login's own refusal would go untested.
            screens.Seconds(KezAccountUIErrorPopupComponent.ShowDuration + 0.2f);
            PhonePages.Type(screens, layout.SMSCodeInputField!, "482916");
            screens.Tap(layout.BtnLoginSignUp!);
            Assert.True(screens.StepUntil(() => layout.ErrorPopupComponent.GameObject.ActiveInHierarchy));
            Assert.False(KezLoadingPopup.IsShowing);
            Assert.Equal(UnavailablePhoneLoginPlugin.UnavailableMessage, layout.ErrorPopupComponent.MessageText.Text);
            // The log line carries the code directly after the name, with no separator.
            Assert.Contains(scope.Lines, static l => l.Contains("KezYaxo_OnValidationCodeLoginFailed" + UnavailablePhoneLoginPlugin.NotInitializedCode, StringComparison.Ordinal));

            // The popups alone don't show who refused; no request on either path shows that the
            // backend was not asked.
            Assert.Empty(scope.Backend.Requests("/code/send"));
            Assert.Empty(scope.Backend.Requests("/account/mobile-login-register-bind"));
            Assert.IsType<KezAccountFlowStepMobileAuthentication>(flow.CurrentStep);
            // The typed code must not reach the logs, even when the login fails.
            Assert.DoesNotContain(scope.Lines, static l => l.Contains("482916", StringComparison.Ordinal));
        }
        finally
        {
            // Undoes the set-up in reverse. The screens were declared outside the try, so they are
            // disposed after this block.
            KezBase.Dispose();
            KezBaseRuntimePlatformHelper.PlatformNameSource = channel;
        }
    }
}
