/*
 * Runs the account module in a real window and checks both its state and the pixels drawn. One
 * long pass, made once in English and once in Chinese, goes through the welcome page, a popup and
 * the welcome-back toast in turn. Each page is closed before the next opens, so taps and pixel
 * counts belong to a single page. Language, messages and helpers are static, so they are reset
 * around the run.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Tests.ShellData;

using BravikWorld.Tests.FrameworkUiWindow;

namespace BravikWorld.Game.Tests.Account.UI;

/// <summary>The welcome page and an account popup in a real 1280x720 window, tapped and keyed as a parent does.</summary>
[Collection("Engine")]
public sealed class AccountScreensWindowTests
{
    /// <summary>
    /// Colours counted in the screenshots: the first two belong to the welcome page's e-mail
    /// buttons and the third to the popup's card.
    /// </summary>
    private static readonly Color32 Leaf = new(63, 163, 77, 255);
    private static readonly Color32 Tangerine = new(242, 140, 40, 255);
    private static readonly Color32 Cream = new(255, 247, 230, 255);

    [SkippableTheory]
    [InlineData("English", "en_US", "Sign Up", "Close", "Sign up to keep your child's progress safe on every device.")]
    [InlineData("ChineseSimplified", "zh_CN", "注册", "关闭", "注册账号，孩子的学习进度在每台设备上都不会丢失。")]
    public void The_window_shows_the_welcome_page_and_a_popup_whose_buttons_answer_taps_and_the_back_key(string language, string locale, string signUp,
        string close, string subtitleText)
    {
        // Without a display no window can open, so the test is reported as skipped and not as
        // failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-account-shot-").FullName;
        ShellTestState.Reset();
        KezAccountMessages.ResetForTests();
        // The language is set before the engine starts and, as usings unwind in reverse, is put
        // back only after the host has closed.
        using (ShellTestState.DeviceLanguageScope(language, locale))
        using (var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 }))
        {
            var window = new AccountWindow(host);
            var backend = window.Backend;
            void Step(int frames) => window.Step(frames);
            void Tap(Component target) => window.Tap(target);
            var account = window.StartAccount();

            var welcome = account.UIManager.GetPanel<KezAccountUIPanelWelcome>()!;
            // Chooses the e-mail login before opening, which is why EmailButtonGroup can be relied
            // on below.
            welcome.ConfigureForLoginType(LoginTypes.Email, []);
            welcome.Open();
            var shot = WindowShots.Shoot(host, 10, "account-welcome-" + language);
            var group = welcome.AccountWelcomeUiButtons!.EmailButtonGroup!;
            Assert.Equal(signUp, group.SignUpButton!.GetComponentInChildren<UiText>()!.Text);
            // Both colours must cover a fair area, so a button that exists but is not drawn, or is
            // hidden behind something, fails here.
            Assert.True(WindowShots.Count(shot, Leaf) > 2000 && WindowShots.Count(shot, Tangerine) > 2000, "both e-mail buttons");
            // The subtitle wraps inside its box in every language, Chinese lines breaking between characters.
            var subtitle = welcome.GetComponentsInChildren<UiText>().Single(static t => t.GameObject.Name == "Subtitle");
            Assert.Equal(subtitleText, subtitle.Text);
            var geometry = subtitle.TextGeometry!;
            var box = ((RectTransform)subtitle.Transform).Rect;
            // Exactly two lines: one would mean that the text did not wrap. The bounds checks that
            // follow make sure that neither line leaves the box.
            Assert.Equal(2, geometry.LineCount);
            Assert.True(geometry.GlyphBounds.XMin >= box.XMin && geometry.GlyphBounds.XMax <= box.XMax, $"subtitle {geometry.GlyphBounds} outside {box}");
            Assert.True(geometry.GlyphBounds.YMin >= box.YMin && geometry.GlyphBounds.YMax <= box.YMax, $"subtitle {geometry.GlyphBounds} outside {box}");

            var raised = new List<string>();
            group.OnBtnSignUpClicked += () => raised.Add("sign up");
            group.OnBtnLoginClicked += () => raised.Add("log in");
            welcome.AccountWelcomeUiButtons.OnBtnSkipClicked += () => raised.Add("skip");
            Tap(group.SignUpButton);
            Tap(group.LoginButton!);
            Tap(welcome.AccountWelcomeUiButtons.SkipButton!);
            // The back key acts as the skip button does, which accounts for the second "skip" in
            // the expected list.
            window.PressBack();
            Assert.Equal(["sign up", "log in", "skip", "skip"], raised);
            welcome.DestroyUIPanel();

            var popup = account.UIManager.GetPanel<KezAccountUIGenericPopup>()!;
            bool closed = false;
            // The popup is configured before it opens. AutoClose and the click handler are both
            // set, so the one tap has to run the handler and also close the popup.
            popup.SetGenericPopupConfig(new KezAccountUIGenericPopupConfig
            {
                Message = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.AccountSuspended),
                GenericPopupIconType = KezAccountUIGenericPopupIconType.BravikQuestion,
                ButtonOne = new KezAccountUIGenericPopupButtonConfig
                {
                    ButtonText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.Close),
                    AutoClose = true,
                    OnButtonClick = () => closed = true,
                },
            });
            popup.Open();
            shot = WindowShots.Shoot(host, 10, "account-popup-" + language);
            Assert.Equal(close, popup.Layout!.ButtonOne.ButtonText!.Text);
            // A sixth of a 1280 by 720 picture is 153,600 pixels, so the card itself must be drawn
            // and not only its text and button.
            Assert.True(WindowShots.Count(shot, Cream) > shot.Width * shot.Height / 6, "the popup's card");
            Tap(popup.Layout.ButtonOne.Button!);
            Assert.True(closed);
            // The handler has run by now, but the popup gets two more frames to be destroyed.
            Step(2);
            Assert.False(EngineObject.IsAlive(popup));

            // Set before the toast is shown, because the greeting takes in the child's name; the
            // last check looks for it at the end of the text, which holds in both languages.
            account.AccountManager.CurrentKidProfileData!.name = "Mia";
            KezAccountWelcomeBackToast.Instance.TryShowToast();
            WindowShots.Shoot(host, 80, "account-toast-" + language);
            Assert.EndsWith("Mia", KezAccountWelcomeBackToast.Instance.Toast!.WelcomeBackText!.Text, StringComparison.Ordinal);
        }
        // Cleared after the host has closed, so that nothing in the running module can fill these
        // statics again.
        KezAccountMessages.ResetForTests();
        KezAccountAnalyticsHelper.ResetForTests();
        KezAccountHelper.ResetForTests();
        ShellTestState.Reset();
        // Comes last because the host uses this folder as its data directory until it is disposed.
        Directory.Delete(dir, recursive: true);
    }
}
