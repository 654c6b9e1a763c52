/*
 * Starts the engine with a real window once per language, fills the error strip of the overseas
 * phone page and then of the one-click page, and passes each to WindowShots.Shoot. The messages
 * come from the steps' own LoginFailure methods, so the pages show what a real refusal would. The
 * assertions cover the texts and their language; the shots show how they sit in the strip. Static
 * shell and message state is reset before and after, since it outlives the host.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Game.Tests.Account.UI;
using BravikWorld.Tests.FrameworkUiWindow;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The longest refusals the overseas phone and one-click steps show, on their pages in a real 1280x720 window, in
/// English and Chinese: the strip holds the message and its code.
/// </summary>
[Collection("Engine")]
public sealed class AccountPhoneSignInMessagesWindowTests
{
    [SkippableTheory]
    [InlineData("English", "en_US")]
    [InlineData("ChineseSimplified", "zh_CN")]
    public void The_longest_refusals_fit_the_error_strip(string language, string locale)
    {
        // Opening a window needs a display, so without one the case is reported as skipped, before
        // any state or directory has been touched.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-phone-messages-shot-").FullName;
        ShellTestState.Reset();
        KezAccountMessages.ResetForTests();
        using (ShellTestState.DeviceLanguageScope(language, locale))
        using (var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 }))
        {
            var account = new AccountWindow(host).StartAccount();

            var oversea = account.UIManager.GetPanel<KezAccountUIPanelMobileSignInOversea>()!;
            oversea.Open();
            // LoginFailure gives the message for a result code; here it still goes through
            // GetLocalizedMessage, while the one-click text below is passed to the page as
            // returned.
            var (message, _) = KezAccountFlowStepMobileSignInOversea.LoginFailure(KezAccountAPIResponseCodes.NoInternet);
            oversea.SetupErrorPopup(KezAccountMessages.GetLocalizedMessage(message), "AccB-1");
            WindowShots.Shoot(host, 10, "phone-sign-in-oversea-no-internet-" + language);
            var strip = oversea.OrientationComponent!.ErrorPopupComponent!;
            Assert.Equal(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.NoInternet), strip.MessageText!.Text);
            // Holds for both rows: the text starts with "An error" in English and must not in
            // Chinese, which catches a missing translation.
            Assert.Equal(language == "English", strip.MessageText.Text.StartsWith("An error", StringComparison.Ordinal));
            oversea.Close();

            var oneClick = account.UIManager.GetPanel<KezAccountUIPanelOneClickLogin>()!;
            oneClick.SetupOneClickLoginInfo("13912345678", "CM", language == "English" ? "China Mobile Terms" : "中国移动认证服务条款");
            oneClick.SetAgreementToggle(false);
            oneClick.Open();
            var (bound, _) = KezAccountFlowStepOneClickLogin.LoginFailure(KezAccountAPIResponseCodes.KezAccountAlreadyBound, "Huawei");
            oneClick.ShowErrorPopup(bound, "AccB4032");
            WindowShots.Shoot(host, 10, "phone-sign-in-one-click-already-bound-" + language);
            Assert.Equal(language == "English", bound.Contains("Huawei Account", StringComparison.Ordinal));
            oneClick.Close();
        }
        // Runs after the using block has disposed the host, so the engine no longer works in the
        // directory when it is deleted.
        KezAccountMessages.ResetForTests();
        ShellTestState.Reset();
        Directory.Delete(dir, recursive: true);
    }
}
