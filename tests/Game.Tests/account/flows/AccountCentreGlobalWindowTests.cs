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

/// <summary>
/// The e-mail account pages opened from the parent centre in the Global region, over the splash and over the overseas
/// menu, in a 1280x720 window of the running App.
/// </summary>
[Collection("Engine")]
public sealed class AccountCentreGlobalWindowTests
{
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_account_tile_tapped_over_the_splash_or_the_overseas_menu_shows_the_welcome_page_in_front(bool fromMenu)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var server = new FakeBackend();
        AccountBackend.For(server);
        KezWebTransport.HandlerSetup = handler => server.ConfigureHandler(handler);
        HttpDns.SettingsOverride = new HttpDnsSettings();
        string data = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-account-centre-global-window-").FullName);
        DesktopCredentialStore.Override = () => new EncryptedFileCredentialStore(Path.Combine(data, EncryptedFileCredentialStore.FolderName));
        try
        {
            FrameworkTestState.Reset();
            var window = new RaylibBackend();
            using var host = BravikWorld.App.Program.Start(new EngineOptions
            {
                DataDirectory = data, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720,
            }, window, out _)!;
            KezBaseTestMode.Instance!.DataManager!.SetIsEnabled(true);
            KezBaseTestMode.Instance.DataManager.SetForcedRegion(KezBaseTestModeForcedRegion.GB);
            var run = VideoMenuRun.InWindow(host, window);
            SplashScreenButton? start = null;
            Assert.True(host.StepUntil(() => (start = EngineObject.FindFirstObjectByType<SplashScreenButton>()) is { } s && s.GameObject.ActiveInHierarchy
                && ZunInputManager.Instance!.IsEnableInput() && !SceneSwitcher.IsLoading, 900), "the splash's start button never took taps");
            var startRect = RectTransformUtility.UiScreenRect((RectTransform)start!.Transform);
            if (fromMenu)
            {
                // The splash's start button, tapped, opens the Global region's menu.
                run.Tap(start);
                Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<OverseaMenuStage>()?.MenuReady == true && !SceneSwitcher.IsLoading, 900),
                    "the overseas menu never became ready (active scene " + SceneManager.GetActiveScene().Name + ")");
            }
            Assert.True(AccountCentreWindowTests.WorkUntil(host, static () => KezAccount.IsInitialized && KezAccount.IsLocalizationLoaded), "the account module never started");
            KezBaseEventAggregator.GetEvent<OnAccountReceiveDataEvent>().Publish(AccountCentreRig.Section(LoginTypes.Email));
            Assert.True(AccountCentreWindowTests.WorkUntil(host, static () => KezAccount.Instance?.FlowManager.CurrentFlow is not KezAccountFlowUnified), "the start-up connection never ended");
            string behind = fromMenu ? "oversea-menu" : "splash";
            var before = WindowShots.Shoot(host, 20, "account-centre-" + behind);

            var welcome = AccountCentreWindowTests.OpenWelcome(host, run);
            var shot = WindowShots.Shoot(host, 40, "account-centre-welcome-over-" + behind);

            // The page's card shows whole: its own colour across it, next to none of the scene's pixels through it.
            var card = (RectTransform)welcome.GetComponentsInChildren<SvgImage>().Single(static i => i.GameObject.Name == "Panel").Transform;
            var (cream, through, all) = Colours(shot, before, RectTransformUtility.UiScreenRect(card));
            Assert.True(cream > all / 3, $"the welcome card shows in front: {cream} of {all} pixels are its colour");
            Assert.True(through < all / 20, $"the {behind} shows through the welcome card: {through} of {all} pixels are as it drew them");
            if (!fromMenu)
            {
                // Nor does the splash's start button show over the page.
                (_, through, all) = Colours(shot, before, startRect);
                Assert.True(through < all / 10, $"the start button shows over the welcome page: {through} of {all} pixels are as the splash drew them");
            }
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

    /// <summary>Among a screen rectangle's pixels (origin bottom-left): the card's colour, and the others still as the scene drew them before.</summary>
    private static (int Cream, int Same, int All) Colours(Texture2D shot, Texture2D before, Rect screen)
    {
        float sx = shot.Width / (float)Screen.Width, sy = shot.Height / (float)Screen.Height;
        int cream = 0, same = 0, all = 0;
        for (int y = (int)(screen.YMin * sy); y < (int)(screen.YMax * sy); y++)
            for (int x = (int)(screen.XMin * sx); x < (int)(screen.XMax * sx); x++)
            {
                if (x < 0 || y < 0 || x >= shot.Width || y >= shot.Height) continue;
                var pixel = shot.GetPixel32(x, y);
                all++;
                if (WindowShots.Near(pixel, AccountCentreWindowTests.Cream)) cream++;
                else if (WindowShots.Near(pixel, before.GetPixel32(x, y))) same++;
            }
        return (cream, same, Math.Max(1, all));
    }
}
