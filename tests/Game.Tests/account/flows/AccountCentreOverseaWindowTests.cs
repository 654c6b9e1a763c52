/*
 * Runs the App against a loopback backend with the region forced to GB, taps from the splash into
 * the overseas menu, and checks by pixels that the account's welcome page covers that menu. The
 * backend, transport, DNS and credential overrides are static, so they are set before the App
 * starts and undone in the finally block. A picture of the menu alone is taken first; the picture
 * with the welcome page open is then compared with it, pixel by pixel, inside the card's
 * rectangle. Starting the account module and walking through the parent centre lean on helpers of
 * AccountCentreWindowTests.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Menu;
using BravikWorld.Platform.Credentials;
using BravikWorld.Shell;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.FrameworkUiWindow;
using BravikWorld.Tests.Menu.VideoMenu;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>The e-mail account pages opened from the parent centre over the Global region's overseas menu, in a 1280x720 window of the running App.</summary>
[Collection("Engine")]
public sealed class AccountCentreOverseaWindowTests
{
    /// <summary>
    /// Skips without a DISPLAY before any static override is set, so a skipped run has nothing to
    /// restore.
    /// </summary>
    [SkippableFact]
    public void The_account_tile_tapped_over_the_overseas_menu_shows_the_welcome_page_in_front_of_the_menu()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var server = new FakeBackend();
        AccountBackend.For(server);
        KezWebTransport.HandlerSetup = handler => server.ConfigureHandler(handler);
        HttpDns.SettingsOverride = new HttpDnsSettings();
        string data = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-account-centre-oversea-window-").FullName);
        DesktopCredentialStore.Override = () => new EncryptedFileCredentialStore(Path.Combine(data, EncryptedFileCredentialStore.FolderName));
        try
        {
            // The host is declared inside the try, so it is disposed before the finally block
            // deletes the data directory it runs on.
            FrameworkTestState.Reset();
            var window = new RaylibBackend();
            using var host = BravikWorld.App.Program.Start(new EngineOptions
            {
                DataDirectory = data, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720,
            }, window, out _)!;
            KezBaseTestMode.Instance!.DataManager!.SetIsEnabled(true);
            // Has to precede the tap on the start button, since the region decides which menu that
            // tap opens.
            KezBaseTestMode.Instance.DataManager.SetForcedRegion(KezBaseTestModeForcedRegion.GB);
            var run = VideoMenuRun.InWindow(host, window);
            // The splash's start button, tapped, opens the Global region's menu.
            SplashScreenButton? start = null;
            // Each poll looks the button up again and stores it in start, so the tap below goes to
            // the instance that passed the checks.
            Assert.True(host.StepUntil(() => (start = EngineObject.FindFirstObjectByType<SplashScreenButton>()) is { } s && s.GameObject.ActiveInHierarchy
                && ZunInputManager.Instance!.IsEnableInput() && !SceneSwitcher.IsLoading, 900), "the splash's start button never took taps");
            run.Tap(start!);
            Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<OverseaMenuStage>()?.MenuReady == true && !SceneSwitcher.IsLoading, 900),
                "the overseas menu never became ready (active scene " + SceneManager.GetActiveScene().Name + ")");
            // Waits by the clock instead of by frames alone, because the module's texts and the
            // backend's answers arrive off the main thread.
            Assert.True(AccountCentreWindowTests.WorkUntil(host, static () => KezAccount.IsInitialized && KezAccount.IsLocalizationLoaded), "the account module never started");
            KezBaseEventAggregator.GetEvent<OnAccountReceiveDataEvent>().Publish(AccountCentreRig.Section(LoginTypes.Email));
            Assert.True(AccountCentreWindowTests.WorkUntil(host, static () => KezAccount.Instance?.FlowManager.CurrentFlow is not KezAccountFlowUnified), "the start-up connection never ended");
            // The reference picture must be taken before the welcome page opens; Colours compares
            // the later picture with it position by position.
            var menu = WindowShots.Shoot(host, 20, "account-centre-oversea-menu");

            var welcome = AccountCentreWindowTests.OpenWelcome(host, run);
            var shot = WindowShots.Shoot(host, 40, "account-centre-welcome-over-oversea-menu");

            // The page's card shows whole: its own colour across it, next to none of the menu's pixels through it.
            var card = (RectTransform)welcome.GetComponentsInChildren<SvgImage>().Single(static i => i.GameObject.Name == "Panel").Transform;
            var (cream, menuThrough, all) = Colours(shot, menu, RectTransformUtility.UiScreenRect(card));
            // For a card of 120,000 pixels this asks for more than 40,000 in the card's colour
            // and, below, fewer than 6,000 matching the menu. The remainder is left for the page's
            // own texts and buttons.
            Assert.True(cream > all / 3, $"the welcome card shows in front: {cream} of {all} pixels are its colour");
            Assert.True(menuThrough < all / 20, $"the menu shows through the welcome card: {menuThrough} of {all} pixels are the menu's");
        }
        finally
        {
            KezBaseTestMode.Instance?.DataManager?.SetForcedRegion(KezBaseTestModeForcedRegion.None);
            KezWebTransport.HandlerSetup = null;
            HttpDns.SettingsOverride = null;
            DesktopCredentialStore.Override = null;
            KezParentsLockManager.ResetForTests();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Among a screen rectangle's pixels (origin bottom-left): the card's colour, and the ones still as the menu drew them.</summary>
    private static (int Cream, int Menu, int All) Colours(Texture2D shot, Texture2D menu, Rect screen)
    {
        // Converts screen units to picture pixels: a picture 640 wide of a screen 1280 wide gives
        // 0.5, so x from 200 to 600 becomes 100 to 300.
        float sx = shot.Width / (float)Screen.Width, sy = shot.Height / (float)Screen.Height;
        int cream = 0, same = 0, all = 0;
        for (int y = (int)(screen.YMin * sy); y < (int)(screen.YMax * sy); y++)
            for (int x = (int)(screen.XMin * sx); x < (int)(screen.XMax * sx); x++)
            {
                // Parts of the rectangle outside the picture are left out of the total as well, so
                // they do not dilute the shares.
                if (x < 0 || y < 0 || x >= shot.Width || y >= shot.Height) continue;
                var pixel = shot.GetPixel32(x, y);
                all++;
                // The card's colour is tested first, so a spot where the menu was cream too counts
                // for the card and not as menu showing through.
                if (WindowShots.Near(pixel, AccountCentreWindowTests.Cream)) cream++;
                else if (WindowShots.Near(pixel, menu.GetPixel32(x, y))) same++;
            }
        // With no pixel inside the picture the total becomes 1; both limits then round down to 0
        // and the caller's first assertion fails, as 0 is not above 0.
        return (cream, same, Math.Max(1, all));
    }
}
