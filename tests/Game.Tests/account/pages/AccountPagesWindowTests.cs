/*
 * Runs the account pages in one real engine window, one after another, takes a picture of each and
 * taps its close button. The pages share one window and one UI root, so each is closed before the
 * next is opened. A single counter collects the close events of the first seven pages, while the
 * last page is checked by whether it still shows. Static state is reset before the engine starts
 * and again after it has shut down.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Game.Tests.Account.UI;
using BravikWorld.Tests.FrameworkUiWindow;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Game.Tests.Account.Pages;

/// <summary>The phone-number and e-mail pages in a real window, in English and Chinese, with a tap on each close button.</summary>
[Collection("Engine")]
public sealed class AccountPagesWindowTests
{
    /// <summary>
    /// The colour searched for in the sign-in picture as a sign that the create-account button was
    /// drawn.
    /// </summary>
    private static readonly Color32 Tangerine = new(242, 140, 40, 255);

    [SkippableTheory]
    [InlineData("English", "en_US", "Log In", "Enter the verification code", false)]
    [InlineData("ChineseSimplified", "zh_CN", "登录", "输入验证码", false)]
    [InlineData("English", "en_US", "Log In", "Enter the verification code", true)]
    public void Every_page_shows_its_texts_and_its_close_button_answers_a_tap(string language, string locale, string logIn, string codeTitle, bool portrait)
    {
        // Without a display the case is reported as skipped, not failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-account-pages-").FullName;
        ShellTestState.Reset();
        KezAccountMessages.ResetForTests();
        // The language scope opens before the engine and closes after it, so the device language
        // holds for the engine's whole life.
        using (ShellTestState.DeviceLanguageScope(language, locale))
        using (var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 }))
        {
            // The suffix only changes the picture names, so that the portrait run does not reuse
            // those of the landscape run; the language scope has already been given the plain
            // name.
            if (portrait)
            {
                Screen.SimulateOrientation = true;
                Screen.Orientation = ScreenOrientation.Portrait;
                language += "-portrait";
            }
            var window = new AccountWindow(host);
            void Tap(Component target) => window.Tap(target);
            var account = window.StartAccount();
            var root = account.UIManager;

            var signIn = root.GetPanel<KezAccountUIPanelSignInEmail>()!;
            // Gives the phone login button its label before the page opens; EmailPagesTests shows
            // that the button stays hidden without one.
            signIn.SetupUIBaseOnBackendData(locale == "en_US" ? "Phone Log In" : "手机号登录");
            signIn.Open();
            var shot = WindowShots.Shoot(host, 10, "account-page-sign-in-" + language);
            Assert.Equal(logIn, signIn.Layout!.btnSignIn!.GetComponentInChildren<UiText>()!.Text);
            // Asks for a large patch of the colour instead of an exact count, so small changes in
            // size or edge smoothing do not fail the test.
            Assert.True(WindowShots.Count(shot, Tangerine) > 2000, "the create-account button");
            // Each page adds its own handler to this counter and the expected value goes up by one
            // per page, from 1 to 7. A tap that raises the event twice, or not at all, fails at
            // that page's check.
            int closed = 0;
            signIn.OnBtnCloseClicked += () => closed++;
            Tap(signIn.Layout.btnHome!);
            Assert.Equal(1, closed);
            signIn.Close();

            var signUp = root.GetPanel<KezAccountUIPanelSignUpEmail>()!;
            signUp.Open();
            WindowShots.Shoot(host, 10, "account-page-sign-up-" + language);
            signUp.OnBtnCloseClicked += () => closed++;
            Tap(signUp.Layout!.BtnClose!);
            Assert.Equal(2, closed);
            signUp.Close();

            var forgot = root.GetPanel<KezAccountUIPanelForgotPassword>()!;
            forgot.Open();
            // The popup is shown directly, without a failed request, so that the picture includes
            // the error message.
            forgot.ErrorMessagePopup!.Show(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.InvalidEmailFormat), "400", null);
            WindowShots.Shoot(host, 10, "account-page-forgot-password-" + language);
            Assert.True(forgot.ErrorMessagePopup.GameObject.ActiveInHierarchy);
            forgot.OnBtnCloseClicked += () => closed++;
            Tap(forgot.Layout!.btnClose!);
            Assert.Equal(3, closed);
            forgot.Close();

            var update = root.GetPanel<KezAccountUIPanelEmailUpdate>()!;
            update.Open();
            WindowShots.Shoot(host, 10, "account-page-email-update-" + language);
            update.OnBtnCloseClicked += () => closed++;
            Tap(update.Layout!.closeButton!);
            Assert.Equal(4, closed);
            update.Close();

            var reset = root.GetPanel<KezAccountUIPanelEmailResetPassword>()!;
            reset.Open();
            WindowShots.Shoot(host, 10, "account-page-reset-password-" + language);
            reset.OnBtnCloseClicked += () => closed++;
            Tap(reset.CloseButton!);
            Assert.Equal(5, closed);
            reset.Close();

            var number = root.GetPanel<KezAccountUIPanelEnterMobileNumber>()!;
            number.Open();
            WindowShots.Shoot(host, 10, "account-page-enter-mobile-number-" + language);
            number.OnBtnCloseClicked += () => closed++;
            Tap(number.CloseButton!);
            Assert.Equal(6, closed);
            number.Close();

            var code = root.GetPanel<KezAccountUIPanelValidateMobileNumberCode>()!;
            // The number is set before the page opens, and the check below expects to find it
            // inside the description.
            code.SetMobileNumber("13800138000", null);
            code.Open();
            WindowShots.Shoot(host, 10, "account-page-sms-code-" + language);
            // The title is picked by its object name because the page holds several texts.
            Assert.Equal(codeTitle, code.Layout!.GameObject.GetComponentsInChildren<UiText>().First(static t => t.GameObject.Name == "Title").Text);
            Assert.Contains("13800138000", code.Layout.DescriptionText!.Text, StringComparison.Ordinal);
            code.OnBtnCloseClicked += () => closed++;
            Tap(code.Layout.BtnClose!);
            Assert.Equal(7, closed);
            code.Close();

            var bind = root.GetPanel<KezAccountUIPanelValidateThirdPartyBindCode>()!;
            bind.SetMobileNumber("13800138000", null);
            bind.Open();
            // Starts the countdown by hand at 45 seconds, after opening, so that the picture shows
            // it running.
            bind.StartRetryCountdownWithCountdownTime(45);
            WindowShots.Shoot(host, 10, "account-page-bind-code-" + language);
            // No event handler is attached here: the tap itself must leave the page hidden,
            // without a call to Close from the test.
            Tap(bind.Layout!.BtnClose!);
            Assert.False(bind.IsShowing());
        }
        KezAccountMessages.ResetForTests();
        KezAccountAnalyticsHelper.ResetForTests();
        KezAccountHelper.ResetForTests();
        ShellTestState.Reset();
        // The folder was the engine's data directory, so it is deleted only after the using block
        // has shut the engine down.
        Directory.Delete(dir, recursive: true);
    }
}
