/*
 * Runs the phone and one-click pages in a real engine window, once in English and once in Chinese,
 * to catch what headless tests can't: captions that overflow, cards that aren't drawn and buttons
 * that taps don't reach. One host and one account module serve the whole case. Each page is
 * filled, opened, captured, tapped and closed in turn, while a single list collects the events in
 * order. Static shell and message state is reset before the host starts and again after it is
 * gone.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Tests.FrameworkUiWindow;
using BravikWorld.Game.Tests.Account.UI;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Game.Tests.Account.Pages.Phone;

/// <summary>Each phone page and the one-click page in a real 1280x720 window, in English and Chinese, tapped as a parent does.</summary>
[Collection("Engine")]
public sealed class PhonePagesWindowTests
{
    /// <summary>
    /// Colours looked for in the captures: Leaf fills the main action buttons and Cream the page
    /// cards, so a change of theme colour has to be repeated here.
    /// </summary>
    private static readonly Color32 Leaf = new(63, 163, 77, 255);
    private static readonly Color32 Cream = new(255, 247, 230, 255);

    [SkippableTheory]
    [InlineData("English", "en_US", "Log in with your mobile number", "One-click login")]
    [InlineData("ChineseSimplified", "zh_CN", "使用手机号登录", "一键登录")]
    public void Every_phone_page_shows_its_texts_and_its_buttons_answer_taps(string language, string locale, string title, string oneClick)
    {
        // Without a display no window can be created, so the case is reported as skipped instead
        // of failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-phone-shot-").FullName;
        ShellTestState.Reset();
        KezAccountMessages.ResetForTests();
        // The language scope is entered before the host so that startup already sees the device
        // language, and because usings unwind in reverse, it is left after the host has been
        // disposed.
        using (ShellTestState.DeviceLanguageScope(language, locale))
        using (var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 }))
        {
            var window = new AccountWindow(host);
            void Tap(Component target) => window.Tap(target);
            var account = window.StartAccount();
            var raised = new List<string>();

            var authentication = account.UIManager.GetPanel<KezAccountUIPanelMobileAuthentication>()!;
            authentication.OnClosePanel += () => raised.Add("close");
            authentication.OnOneClickLogin += () => raised.Add("one click");
            authentication.OnOverseasLoginSignUp += () => raised.Add("overseas");
            // Starts unticked; the page's other buttons tapped below must answer without the
            // agreement.
            authentication.SetAgreementToggle(false);
            authentication.SetupUIBaseOnBackendData(KezAccountMessages.GetCustomMessageLocalization("Overseas mobile number", false));
            authentication.EnableOneClickLoginButton();
            authentication.Open();
            var layout = (KezAccountUIPanelMobileAuthenticationOrientationComponent)authentication.OrientationComponent!;
            // The longest captions: the request-code countdown and the longest refusal of the phone sign-in.
            layout.BtnSMSCode!.StartRetryCountdown();
            authentication.SetupErrorPopup(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.DeletingAccountMessage), "AccB4060");
            // The capture also lets frames pass, so the preferred and actual sizes below are
            // measured after layout.
            var shot = WindowShots.Shoot(host, 10, "phone-authentication-" + language);
            var countdown = layout.BtnSMSCode.ButtonText!;
            // The countdown caption is held to its width, while the refusal below may wrap and is
            // held to its height.
            Assert.True(countdown.PreferredWidth <= countdown.RectTransform.Rect.Width, countdown.Text);
            var refusal = layout.ErrorPopupComponent!.MessageText!;
            Assert.True(refusal.PreferredHeight <= refusal.RectTransform.Rect.Height, refusal.Text);
            Assert.Equal(title, layout.Transform.Find("Card/Title")!.GetComponent<UiText>()!.Text);
            Assert.Equal(oneClick, layout.BtnOneClickLoginText!.Text);
            // The text checks would pass even if nothing were drawn; counting pixels shows that
            // the button really is on screen.
            Assert.True(WindowShots.Count(shot, Leaf) > 2000, "the log-in button");
            Tap(layout.BtnOneClickLogin!);
            Tap(layout.BtnOverseasLoginSignUp!);
            Tap(layout.BtnClose!);
            Assert.Equal(["one click", "overseas", "close"], raised);
            authentication.Close();

            // The shared base type allows one loop, and the type tests inside choose which button
            // to tap on each page.
            foreach (var page in new KezAccountUIPanelMobileSignInBase[]
                     {
                         account.UIManager.GetPanel<KezAccountUIPanelMobileAuthenticationMicro>()!,
                         account.UIManager.GetPanel<KezAccountUIPanelMobileThirdPartyLoginBind>()!,
                         account.UIManager.GetPanel<KezAccountUIPanelMobileSignInOversea>()!,
                     })
            {
                page.Open();
                page.SetupErrorPopup(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.InvalidMobileNumberFormat), "1002");
                shot = WindowShots.Shoot(host, 10, "phone-" + page.GetType().Name.Replace("KezAccountUIPanel", "", StringComparison.Ordinal) + "-" + language);
                // At 1280x720 an eighth of the picture is 115200 pixels, so the card must cover
                // more than that.
                Assert.True(WindowShots.Count(shot, Cream) > shot.Width * shot.Height / 8, "the page's card");
                if (page is KezAccountUIPanelMobileSignInOversea oversea)
                {
                    oversea.OnBtnEmailLoginClick += () => raised.Add("e-mail");
                    Tap(((KezAccountUIPanelMobileSignInOverseaOrientationComponent)oversea.OrientationComponent!).BtnEmailLogin!);
                }
                else if (page is KezAccountUIPanelMobileThirdPartyLoginBind bind)
                {
                    bind.OnClosePanel += () => raised.Add("close " + page.GetType().Name);
                    Tap(((KezAccountUIPanelMobileThirdPartyLoginBindOrientationComponent)bind.OrientationComponent!).BtnClose!);
                }
                // Closing from code raises no close event; otherwise the final list would hold
                // extra entries.
                page.Close();
            }

            foreach (var page in new[] { account.UIManager.GetPanel<KezAccountUIPanelOneClickLogin>()!, account.UIManager.GetPanel<KezAccountUIPanelOneClickLoginMicro>()! })
            {
                // The carrier terms are passed in the case's language so that the capture shows
                // text in a matching script.
                page.SetupOneClickLoginInfo("13800138000", "CM", language == "English" ? "China Mobile Terms" : "中国移动认证服务条款");
                page.SetAgreementToggle(false);
                page.Open();
                shot = WindowShots.Shoot(host, 10, "phone-" + page.GetType().Name.Replace("KezAccountUIPanel", "", StringComparison.Ordinal) + "-" + language);
                Assert.True(WindowShots.Count(shot, Leaf) > 2000, "the continue button");
                // Subscribed on each page instance separately, so the two pages add one "continue"
                // and one "other" apiece.
                page.OnBtnContinueClicked += () => raised.Add("continue");
                page.OnBtnDifferentLoginMethodClicked += () => raised.Add("other");
                Tap(page.OrientationComponent!.BtnContinue!);
                Tap(page.OrientationComponent.BtnDifferentLoginMethod!);
                page.Close();
            }
            // The whole run in order: three entries from the authentication page, three from the
            // loop over the sign-in pages, then two for each one-click page.
            Assert.Equal(["one click", "overseas", "close", "close KezAccountUIPanelMobileAuthenticationMicro", "close KezAccountUIPanelMobileThirdPartyLoginBind",
                          "e-mail", "continue", "other", "continue", "other"], raised);
        }
        KezAccountMessages.ResetForTests();
        ShellTestState.Reset();
        // Deleted after the host's scope has ended, because the directory is the engine's data
        // directory while it runs.
        Directory.Delete(dir, recursive: true);
    }
}
