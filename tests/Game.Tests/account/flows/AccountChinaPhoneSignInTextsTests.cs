/*
 * Opens the phone page by way of the welcome panel with the device language set to simplified
 * Chinese, then compares two labels and one server refusal with their exact Chinese texts. The
 * account messages are static, so they are reset before and after the test. The texts must have
 * loaded before the page opens, because its labels are read only once.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Game.Tests.Account.Pages.Phone;
using BravikWorld.Game.Tests.Account.UI;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>The China phone sign-in page reached from the parent centre on a Chinese device: its texts and a refusal in Chinese.</summary>
public sealed class AccountChinaPhoneSignInTextsTests
{
    [Fact]
    public void The_phone_page_and_the_servers_refusal_speak_Chinese()
    {
        KezAccountMessages.ResetForTests();
        try
        {
            // Both scopes sit inside the try, so the language and then the screens are disposed
            // before the finally block resets the messages.
            using var screens = new AccountScreens(start: false);
            using var language = ShellTestState.DeviceLanguageScope("ChineseSimplified", "zh_CN");
            var scope = screens.Scope;
            scope.StartAccount();
            Assert.True(screens.StepUntil(() => KezAccount.IsLocalizationLoaded));
            scope.ReceiveAccountSection(LoginTypes.PhoneNumber);
            Assert.True(screens.StepUntil(() => scope.Account!.FlowManager.CurrentFlow is KezAccountFlowChina));
            KezAccount.OpenAccountModule(KezBaseModuleKeys.KezMyCenter, false, false, false, false, false, false);
            screens.Step(2);
            // With all flags false the module opens on the welcome panel, and this button leads on
            // to the phone step.
            screens.Tap(screens.Root.GetPanel<KezAccountUIPanelWelcome>()!.AccountWelcomeUiButtons!.MobileButtonGroup!.LoginSignUpButton!);
            Assert.IsType<KezAccountFlowStepMobileAuthentication>(scope.Account!.FlowManager.CurrentFlow!.CurrentStep);
            screens.Step(3);
            var page = screens.Root.GetPanel<KezAccountUIPanelMobileAuthentication>()!;
            var layout = (KezAccountUIPanelMobileAuthenticationOrientationComponent)page.OrientationComponent!;
            // Gathers the text of the labels under the layout. The checks below match a whole
            // label, so a longer text that merely contains the words would fail.
            var shown = layout.GameObject.GetComponentsInChildren<UiText>().Select(static t => t.Text).ToList();
            Assert.Contains("使用手机号登录", shown);
            Assert.Contains("获取验证码", shown);

            PhonePages.Type(screens, layout.MobileNumberInputField!, "13800138000");
            // No code is requested first: the scripted answer decides the outcome, not these
            // digits.
            PhonePages.Type(screens, layout.SMSCodeInputField!, "123456");
            screens.Tap(layout.ToggleAgreement!);
            // The answer is set before the tap that sends the request. Code 1012 picks the
            // wrong-code message and appears on the popup behind the prefix, as AccB1012.
            scope.Backend.Answer("/account/mobile-login-register-bind", 1012);
            screens.Tap(layout.BtnLoginSignUp!);
            Assert.True(screens.StepUntil(() => layout.ErrorPopupComponent!.GameObject.ActiveInHierarchy));
            Assert.Equal("验证码错误，请重试。", layout.ErrorPopupComponent!.MessageText!.Text);
            Assert.Equal("AccB1012", layout.ErrorPopupComponent.ErrorCodeText!.Text);
        }
        finally
        {
            KezAccountMessages.ResetForTests();
        }
    }
}
