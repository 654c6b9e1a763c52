/*
 * Opens one account page per case under a chosen device language and looks for two exact texts
 * among those it shows. The language must be set before the account module starts, so the screens
 * are created unstarted and the module is started by hand. The message table is static state
 * shared between cases and is reset before and after each one.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Game.Tests.Account.UI;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Game.Tests.Account.Pages;

/// <summary>Each phone-number and e-mail page shows its title and main caption in the device's language.</summary>
public sealed class AccountPageTextsTests
{
    /// <summary>
    /// The columns are the page key, the device language, the title and one more caption. The keys
    /// are matched by the switch in the test, so a new page needs a row per language here and an
    /// arm there.
    /// </summary>
    public static TheoryData<string, string, string, string> Texts => new()
    {
        { "EnterMobileNumber", "English", "Enter your mobile number", "Continue" },
        { "EnterMobileNumber", "ChineseSimplified", "输入手机号码", "继续" },
        { "SmsCode", "English", "Enter the verification code", "Try again after 60 seconds" },
        { "SmsCode", "ChineseSimplified", "输入验证码", "60秒后重试" },
        { "BindCode", "English", "Enter the verification code", "Confirm" },
        { "BindCode", "ChineseSimplified", "输入验证码", "确认" },
        { "SignIn", "English", "Log In", "Forgot password?" },
        { "SignIn", "ChineseSimplified", "登录", "忘记密码？" },
        { "SignUp", "English", "Create Account", "Next" },
        { "SignUp", "ChineseSimplified", "创建账号", "下一步" },
        { "ForgotPassword", "English", "Forgot your password?", "Reset Password" },
        { "ForgotPassword", "ChineseSimplified", "忘记密码了吗？", "重置密码" },
        { "ResetPassword", "English", "Reset Password", "Send Instructions" },
        { "ResetPassword", "ChineseSimplified", "重置密码", "发送说明" },
        { "EmailUpdate", "English", "Change E-mail Address", "Confirm" },
        { "EmailUpdate", "ChineseSimplified", "更改电子邮箱", "确认" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_page_speaks_the_device_language(string page, string language, string title, string caption)
    {
        KezAccountMessages.ResetForTests();
        try
        {
            using var screens = new AccountScreens(start: false);
            // Any language other than English gets the Chinese locale. The scope is declared after
            // the screens, so it ends before they are disposed.
            using var scope = ShellTestState.DeviceLanguageScope(language, language == "English" ? "en_US" : "zh_CN");
            screens.Scope.StartAccount();
            // The page is fetched only once the texts are loaded, so that it does not show itself
            // without them.
            Assert.True(screens.StepUntil(() => KezAccount.IsLocalizationLoaded));
            // The last arm serves EmailUpdate, but it also takes any key that has no arm of its
            // own, so a misspelt key opens the e-mail update page.
            KezAccountUIPanel panel = page switch
            {
                "EnterMobileNumber" => screens.Root.GetPanel<KezAccountUIPanelEnterMobileNumber>()!,
                "SmsCode" => screens.Root.GetPanel<KezAccountUIPanelValidateMobileNumberCode>()!,
                "BindCode" => screens.Root.GetPanel<KezAccountUIPanelValidateThirdPartyBindCode>()!,
                "SignIn" => screens.Root.GetPanel<KezAccountUIPanelSignInEmail>()!,
                "SignUp" => screens.Root.GetPanel<KezAccountUIPanelSignUpEmail>()!,
                "ForgotPassword" => screens.Root.GetPanel<KezAccountUIPanelForgotPassword>()!,
                "ResetPassword" => screens.Root.GetPanel<KezAccountUIPanelEmailResetPassword>()!,
                _ => screens.Root.GetPanel<KezAccountUIPanelEmailUpdate>()!,
            };
            panel.Open();
            screens.Step(3);
            // Texts are read from the orientation component when the panel has one, otherwise from
            // the panel's own object.
            var shown = (panel.OrientationUiComponent?.GameObject ?? panel.GameObject).GetComponentsInChildren<UiText>().Select(static t => t.Text).ToList();
            // Both checks compare whole texts, not parts. The SMS caption therefore has to read
            // exactly 60 seconds after the three frames stepped above.
            Assert.Contains(title, shown);
            Assert.Contains(caption, shown);
        }
        finally
        {
            KezAccountMessages.ResetForTests();
        }
    }
}
