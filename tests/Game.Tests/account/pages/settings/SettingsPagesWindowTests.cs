/*
 * Drives the account pages in one real window and checks three things about them: enough
 * card-coloured pixels in a screenshot, the expected text or state, and the events their buttons
 * raise. A single test method runs once per language and orientation. Each page is fetched from
 * the account module's UI manager, opened, shot and, where it has buttons under test, tapped. The
 * handlers append to one shared list, so the taps must stay in their written order for the exact
 * comparison at the end. Engine, language and message state is static and is reset around the run.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Game.Tests.Account.UI;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.FrameworkUiWindow;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Game.Tests.Account.Pages.Settings;

/// <summary>Every settings, edit-account and QR code page in a real 1280x720 window, opened as its step opens it and tapped as a parent taps.</summary>
[Collection("Engine")]
public sealed class SettingsPagesWindowTests
{
    private static readonly Color32 Cream = new(255, 247, 230, 255);

    /// <summary>
    /// The title, delete and agree texts must match what the given locale loads. The third case
    /// repeats the English texts in portrait, so it differs from the first in layout and screenshot
    /// names alone.
    /// </summary>
    [SkippableTheory]
    [InlineData("English", "en_US", "Account Settings", "Delete", "Agree", false)]
    [InlineData("ChineseSimplified", "zh_CN", "账号设置", "删除", "同意", false)]
    [InlineData("English", "en_US", "Account Settings", "Delete", "Agree", true)]
    public void Each_page_shows_its_texts_and_its_buttons_raise_their_events(string language, string locale, string title, string delete, string agree, bool portrait)
    {
        // Skipping comes before the temporary directory is made and before any static state is
        // touched, so a skipped case has nothing to clean up.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-settings-shot-").FullName;
        ShellTestState.Reset();
        KezAccountMessages.ResetForTests();
        // Disposal runs in reverse, host first and language scope last, so the device language
        // stays in force for as long as the engine runs.
        using (ShellTestState.DeviceLanguageScope(language, locale))
        using (var social = new RecordingSocialModule())
        using (var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 }))
        {
            if (portrait)
            {
                // Orientation is set before the window and the account module are created, so the
                // pages are built for portrait from the start.
                Screen.SimulateOrientation = true;
                Screen.Orientation = ScreenOrientation.Portrait;
                // The language scope has already taken the plain name, so this changes nothing but
                // the screenshot names. Shoot captures the variable and sees the new value:
                // account-settings-English becomes account-settings-English-portrait.
                language += "-portrait";
            }
            var window = new AccountWindow(host, 1280, 720);
            void Step(int frames) => window.Step(frames);
            void Tap(Component target) => window.Tap(target);
            string Caption(Component button) => button.GetComponentInChildren<UiText>()!.Text;
            // Passes when more than one pixel in cardShare has exactly the wanted colour. For a
            // 1280x720 shot and a share of 10 that means over 92160 of 921600 pixels; portrait
            // divides by four times as much, giving 23040. A larger cardShare is therefore a
            // weaker demand.
            void Shoot(string page, int frames = 10, int cardShare = 10, Color32? colour = null)
            {
                var shot = WindowShots.Shoot(host, frames, $"account-{page}-{language}");
                Assert.True(WindowShots.Count(shot, colour ?? Cream) > shot.Width * shot.Height / (portrait ? cardShare * 4 : cardShare), page + ": its card or button");
            }

            new GameObject("EventSystem").AddComponent<EventSystem>();
            var account = KezAccount.StartModule();
            // Localization finishes over several frames, so frames are stepped until it reports
            // loaded, 600 at most. The assertion after the loop turns a load that never ends into
            // a failure here, not into wrong captions later.
            for (int i = 0; i < 600 && !KezAccount.IsLocalizationLoaded; i++) Step(1);
            Assert.True(KezAccount.IsLocalizationLoaded);
            account.UIManager.ToggleCamera(true);
            // Shared by the handlers of all pages below. Entries are never cleared, so each later
            // comparison includes the earlier ones.
            var raised = new List<string>();

            var settings = account.UIManager.GetPanel<KezAccountUIPanelAccountSettings>()!;
            settings.EnableGlobalAccountButtons();
            settings.ToggleAddProfileButton(true);
            settings.SetAccountRegisteredInfoText(LoginTypes.Email, "parent@example.test");
            settings.SetAccountFlowTypeAndInfo(LoginTypes.Email, "parent@example.test");
            settings.Open();
            settings.CreateProfileCards([new KidProfileData { id = 11, name = "Mia", age = 5, gender = "F" }, new KidProfileData { id = 12, name = "Leo", age = 7, gender = "M" }]);
            // Profile 11 starts selected, so the later tap on card 12 is a real change of
            // selection. The cards must exist before one can be selected and centred.
            settings.SetSelectedProfile(11);
            settings.CenterSelectedProfile();
            Shoot("settings");
            Assert.Equal(title, settings.Layout!.GetComponentsInChildren<UiText>().First(t => t.GameObject.Name == "Title").Text);
            // The handlers are attached after the setup calls, so nothing raised while the page
            // was being filled can enter the list.
            settings.OnProfileSelected += id => raised.Add("select " + id);
            settings.OnBtnProfileEditClicked += id => raised.Add("edit " + id);
            settings.OnBtnEditAccountClicked += () => raised.Add("edit account");
            Tap(settings.ProfileCards[12].SelectButton!);
            Tap(settings.ProfileCards[11].EditProfileButton!);
            Tap(settings.Layout.BtnEditAccount!);
            Assert.Equal(["select 12", "edit 11", "edit account"], raised);
            settings.Close();

            var profile = account.UIManager.GetPanel<KezAccountUIPanelProfile>()!;
            profile.SetDefaultUIData("Mia", 5, "F");
            profile.Open();
            Shoot("profile");
            // The defaults are age 5 and gender F, so one tap on plus must give 6 and the boy
            // button must give M. Both are read back through the panel's getters, not from events.
            Tap(profile.Layout!.ProfileAgeComponet!.PlusButton!);
            Tap(profile.Layout.ProfileGenderComponet!.BoyButton!);
            Assert.Equal((6, "M"), (profile.GetInputAge(), profile.GetInputGender()));
            profile.Close();

            var deletion = account.UIManager.GetPanel<KezAccountUIPanelDeleteAccount>()!;
            deletion.Open();
            Shoot("delete");
            Assert.Equal(delete, Caption(deletion.Layout!.deleteAccountButton!));
            // The page opens with its delete button disabled, which is why this button is checked
            // but not tapped.
            Assert.False(deletion.Layout.deleteAccountButton!.Interactable);
            deletion.Close();

            var notice = account.UIManager.GetPanel<KezAccountUIPanelDataStorageNotice>()!;
            notice.Open();
            Shoot("notice");
            Assert.Equal(agree, Caption(notice.Layout!.BtnAgree!));
            notice.OnBtnAgreeClicked += () => raised.Add("agree");
            Tap(notice.Layout.BtnAgree!);
            notice.Close();

            var edit = account.UIManager.GetPanel<KezAccountUIPanelEditAccount>()!;
            edit.SetEmailAccountComponents("p***t@example.test");
            edit.ToggleThirdPartyBindUnbindButtons(["Huawei"]);
            edit.Open();
            Shoot("edit-account");
            edit.OnBtnAccountBindingClicked += () => raised.Add("bind");
            edit.OnBtnThirdPartyBindUnbindClicked += name => raised.Add(name);
            // The two account buttons report differently: WeChat raises the binding event,
            // recorded as "bind", while Huawei raises the third-party event, which carries the
            // provider name passed in above.
            Tap(edit.Layout!.BtnWechat!.Button!);
            Tap(edit.Layout.BtnHuawei!.Button!);
            edit.Close();

            // The QR page takes its texts by key from this announcement, and the code image from
            // the binding manager, so both are supplied before that page opens.
            social.Announce(new Dictionary<string, string>
            {
                [KezAccountUIPanelAccountBindingQRCodePage.HeaderTextKey] = "WeChat",
                [KezAccountUIPanelAccountBindingQRCodePage.IntroductionTextKey] = "Scan the code with WeChat on your phone.",
                [KezAccountUIPanelAccountBindingQRCodePage.SafeTipTextKey] = "Only scan codes shown inside this app.",
                [KezAccountUIPanelAccountBindingQRCodePage.TimeOutTextKey] = "The code has expired. <a href=refresh>Get a new code</a>",
            });
            var png = File.ReadAllBytes(Path.Combine(DataPaths.AssetsRoot, "KezAccount", "Settings", "FixedQRCode.png"));
            account.BindingManager.ApplyQRCodeData(120, png);
            account.BindingManager.ApplyScanQRCodeResultTimeLimitationData(0, 5);
            var popup = account.UIManager.GetPanel<KezAccountUIPanelQRCodePopup>()!;
            // The popup gets its texts directly through SetupPanel, unlike the QR page, and is set
            // up before it opens.
            popup.SetupPanel(new KezAccountUIPanelQRCodePopupTexts("WeChat", "Scan the code with WeChat on your phone.",
                "Open WeChat, tap + and Scan.", "Get a new code"), canRefresh: true);
            popup.Open();
            Shoot("qr-popup");
            popup.OnBtnCloseClicked += () => raised.Add("close qr");
            Tap(popup.Layout!.btnClose!);
            popup.Close();

            var qrPage = account.UIManager.GetPanel<KezAccountUIPanelAccountBindingQRCodePage>()!;
            qrPage.Open();
            Shoot("qr-page");
            qrPage.Close();

            var landing = account.UIManager.GetPanel<KezAccountUIPanelLandingPage>()!;
            landing.Open();
            // This page is recognised by its orange button instead of a cream card. The button is
            // small, so 1/80 of the shot is enough, or 1/320 in portrait.
            Shoot("landing", 10, 80, new Color32(242, 140, 40, 255));
            landing.OnBtnAccountSettingsClicked += () => raised.Add("landing");
            Tap(landing.AccountSettingsButton!);
            landing.AnimateOut();

            var starter = account.UIManager.GetPanel<KezAccountUIPanelStarter>()!;
            starter.Open();
            starter.SetInformationText(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.SignUpComplete));
            // Allows 80 frames before the shot instead of the usual 10, and asks for 1/20 of the
            // pixels.
            Shoot("starter", 80, 20);

            // Compares the whole list, so a missing, doubled or misplaced event fails even if it
            // came from an earlier page.
            Assert.Equal(["select 12", "edit 11", "edit account", "agree", "bind", "Huawei", "close qr", "landing"], raised);
        }
        // These values are static and outlive the host, so they are put back for the next test.
        // The directory goes last because the engine uses it as its data directory until the host
        // is disposed.
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Screen.SimulateOrientation = false;
        KezAccountMessages.ResetForTests();
        KezAccountAnalyticsHelper.ResetForTests();
        KezAccountHelper.ResetForTests();
        ShellTestState.Reset();
        Directory.Delete(dir, recursive: true);
    }
}
