/*
 * Checks that the deletion and e-mail change screens draw properly in a real engine window, once
 * in English and once in Simplified Chinese. The test starts an engine host under a faked device
 * language, waits for the account module's texts, then opens four screens in turn: notice,
 * completion popup, deletion page and e-mail update page. Each is photographed and must show
 * enough of the card colour. Only the notice also has its text height, button label and closing
 * measured. The language, message and helper state is static, so it is reset around the run.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Game.Tests.Account.UI;
using BravikWorld.Tests.FrameworkUiWindow;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>The deletion and e-mail change screens with their longest texts in a real 1280x720 window: the notice, the popup and an error strip.</summary>
[Collection("Engine")]
public sealed class AccountChangeWindowTests
{
    /// <summary>
    /// Background colour counted in the screenshots; a screen that failed to draw leaves too few
    /// pixels of it.
    /// </summary>
    private static readonly Color32 Cream = new(255, 247, 230, 255);

    [SkippableTheory]
    [InlineData("English", "en_US", "OK")]
    [InlineData("ChineseSimplified", "zh_CN", "好的")]
    public void The_deletion_notice_the_popup_and_an_error_strip_fit_their_boxes(string language, string locale, string ok)
    {
        // A real window needs a display, so without DISPLAY the test is reported as skipped rather
        // than failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-change-shot-").FullName;
        ShellTestState.Reset();
        KezAccountMessages.ResetForTests();
        // Disposal runs in reverse, so the host shuts down while the faked language is still in
        // force.
        using (ShellTestState.DeviceLanguageScope(language, locale))
        using (var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 }))
        {
            var window = new AccountWindow(host, 1280, 720);
            // Passes when more than a twentieth of the window is cream: 1280 * 720 / 20 = 46080
            // pixels. The name goes into the failure message and, with the language, into the
            // picture's name.
            void Shoot(string name) => Assert.True(WindowShots.Count(WindowShots.Shoot(host, 10, $"account-{name}-{language}"), Cream) > 1280 * 720 / 20, name);

            new GameObject("EventSystem").AddComponent<EventSystem>();
            var account = KezAccount.StartModule();
            // Loading advances only as the window steps; the limit of 600 turns a load that never
            // finishes into a failed assertion instead of a hang.
            for (int i = 0; i < 600 && !KezAccount.IsLocalizationLoaded; i++) window.Step(1);
            Assert.True(KezAccount.IsLocalizationLoaded);
            account.UIManager.ToggleCamera(true);

            var notice = account.UIManager.GetPanel<KezAccountUIGenericPopup>()!;
            notice.SetGenericPopupConfig(new KezAccountUIGenericPopupConfig
            {
                Message = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.DeleteMobileNumberSuccessMessage),
                GenericPopupIconType = KezAccountUIGenericPopupIconType.BravikWave,
                ButtonOne = new KezAccountUIGenericPopupButtonConfig { ButtonText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.OK), AutoClose = true },
            });
            notice.Open();
            Shoot("deletion-notice");
            // Drawn smaller than its rich-text sizes ask, the notice fits the card between the picture and the button.
            Assert.InRange(notice.Layout!.Message!.PreferredHeight, 1f, notice.Layout.LayoutContentRoot!.Rect.Height);
            Assert.Equal(ok, notice.Layout.ButtonOne.ButtonText!.Text);
            window.Tap(notice.Layout.ButtonOne.Button!);
            window.Step(2);
            // AutoClose on the button means the tap must destroy the notice, not merely hide it.
            Assert.False(EngineObject.IsAlive(notice));

            var done = account.UIManager.GetPanel<KezAccountUIPanelCompletePopup>()!;
            done.SetMessageAndButtonText(new KezAccountUIPanelCompletePopupConfig(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.DeleteEmailSuccessMessage),
                KezAccountMessages.GetLocalizedMessage(KezAccountMessages.OK), true, KezAccountUIPanelCompletePopupIconType.BravikQuestion));
            done.Open();
            Shoot("deletion-popup");
            done.Close();

            var deletion = account.UIManager.GetPanel<KezAccountUIPanelDeleteAccount>()!;
            deletion.Open();
            deletion.ErrorPopup!.Show(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.ActivateYourAccount), "AccB4026", null);
            Shoot("deletion-error");
            deletion.Close();

            var update = account.UIManager.GetPanel<KezAccountUIPanelEmailUpdate>()!;
            update.Open();
            update.ErrorPopup!.Show(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.EmailDoesNotExist), "AccB1041", null);
            Shoot("update-error");
            update.Close();
        }
        // Runs after the host is disposed, so nothing is still using the static state or the data
        // directory when they are cleared.
        KezAccountMessages.ResetForTests();
        KezAccountAnalyticsHelper.ResetForTests();
        KezAccountHelper.ResetForTests();
        ShellTestState.Reset();
        Directory.Delete(dir, recursive: true);
    }
}
