using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.ParentCentre;
using BravikWorld.Platform.Credentials;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.FrameworkUiWindow;
using BravikWorld.Tests.Menu.VideoMenu;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>The account pages opened from the parent centre over the menu, in a 1280x720 window of the running App.</summary>
[Collection("Engine")]
public sealed class AccountCentreWindowTests
{
    private static readonly Color32 Cream = new(255, 247, 230, 255);
    private static readonly Color32 Sky = MenuSky();

    [SkippableFact]
    public void The_account_tile_tapped_over_the_menu_shows_the_welcome_page_in_front_of_the_menu()
    {
        InApp("Menu", static (host, run) =>
        {
            run.WaitForMenu();
            StartAccount(host);

            var welcome = OpenWelcome(host, run);
            var shot = WindowShots.Shoot(host, 40, "account-centre-welcome-over-menu");

            // The page's card shows whole: its own colour across it, none of the menu's sky through it.
            var (cream, sky, all) = Colours(shot, CardRect(welcome), static (_, _, pixel) => WindowShots.Near(pixel, Sky));
            Assert.True(cream > all / 3, $"the welcome card shows in front: {cream} of {all} pixels are its colour");
            Assert.True(sky < all / 50, $"the menu shows through the welcome card: {sky} of {all} pixels are its sky");
        });
    }

    /// <summary>
    /// The App in a 1280x720 window from <paramref name="scene"/> (its first scene when null), against the loopback
    /// backend and a store of its own; <paramref name="cleanUp"/> runs after, whatever happened.
    /// </summary>
    internal static void InApp(string? scene, Action<EngineHost, VideoMenuRun> body, Action? cleanUp = null)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var server = new FakeBackend();
        AccountBackend.For(server);
        KezWebTransport.HandlerSetup = handler => server.ConfigureHandler(handler);
        HttpDns.SettingsOverride = new HttpDnsSettings();
        string data = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-account-centre-window-").FullName);
        DesktopCredentialStore.Override = () => new EncryptedFileCredentialStore(Path.Combine(data, EncryptedFileCredentialStore.FolderName));
        try
        {
            FrameworkTestState.Reset();
            var window = new RaylibBackend();
            using var host = BravikWorld.App.Program.Start(new EngineOptions
            {
                DataDirectory = data,
                TargetFrameRate = 0,
                WindowWidth = 1280,
                WindowHeight = 720,
                SceneName = scene,
            }, window, out _)!;
            body(host, VideoMenuRun.InWindow(host, window));
        }
        finally
        {
            cleanUp?.Invoke();
            KezWebTransport.HandlerSetup = null;
            HttpDns.SettingsOverride = null;
            DesktopCredentialStore.Override = null;
            KezParentsLockManager.ResetForTests();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The account module started with the e-mail accounts and its start-up connection ended.</summary>
    internal static void StartAccount(EngineHost host)
    {
        Assert.True(WorkUntil(host, static () => KezAccount.IsInitialized && KezAccount.IsLocalizationLoaded), "the account module never started");
        KezBaseEventAggregator.GetEvent<OnAccountReceiveDataEvent>().Publish(AccountCentreRig.Section(LoginTypes.Email));
        Assert.True(WorkUntil(host, static () => KezAccount.Instance?.FlowManager.CurrentFlow is not KezAccountFlowUnified), "the start-up connection never ended");
    }

    /// <summary>Through the parents' entry button, the gate's answer and the parent centre's account tile, by taps, to the welcome page.</summary>
    internal static KezAccountUIPanelWelcome OpenWelcome(EngineHost host, VideoMenuRun run)
    {
        var ui = (KezMyCenterDefaultUI)KezMyCenter.Instance.UI!;
        Assert.True(host.StepUntil(() => ui.EntryButton!.IsInteractable, 600), "the entry button never took taps");
        run.Tap(ui.EntryButton!.Button!);
        host.Step(40);
        AnswerGate(run);
        Assert.True(host.StepUntil(() => ui.Overlay!.ActiveSelf && !KezParentsLockManager.IsActiveAndVisible, 600), "the gate did not open the parent centre");
        host.Step(40);

        var tile = ui.SecondaryRow!.ServiceObjects.Single(static s => s.ID == KezAccount.ClassName).ObjectTransform;
        run.Tap(tile.GetComponent<Button>()!);
        KezAccountUIPanelWelcome? welcome = null;
        Assert.True(host.StepUntil(() => (welcome = KezAccountUIManager.Instance?.LoadedPanels.OfType<KezAccountUIPanelWelcome>().FirstOrDefault()) is { } w
            && w.IsShowing() && KezAccount.IsOnScreen, 600), "the tile did not open the welcome page");
        return welcome!;
    }

    /// <summary>Answers the parents' gate a region shows: a sum on the keypad, or a parent's year of birth.</summary>
    internal static void AnswerGate(VideoMenuRun run)
    {
        switch (KezParentsLockManager.Instance!.Controller!.CurrentParentsLock)
        {
            case KezParentsLockChinaHard hard:
                run.Tap(hard.GetComponentsInChildren<KezParentsLockChinaHardKeyPad>(includeInactive: true).First(k => k.Number == hard.Formula!.GetResult()).GetComponent<Button>()!);
                break;
            case KezParentsLockYearOfBirthParentsLock birth:
                foreach (char digit in (DateTime.Now.Year - 35).ToString(System.Globalization.CultureInfo.InvariantCulture))
                    run.Tap(birth.DigitButtons[digit - '0']);
                break;
            case var other:
                Assert.Fail("An unexpected gate: " + other?.GetType().Name);
                break;
        }
    }

    /// <summary>The welcome page's card on the screen.</summary>
    internal static Rect CardRect(KezAccountUIPanelWelcome welcome)
        => RectTransformUtility.UiScreenRect((RectTransform)welcome.GetComponentsInChildren<SvgImage>().Single(static i => i.GameObject.Name == "Panel").Transform);

    /// <summary>Frames until work off the main thread (texts read from disk, the loopback backend's answers) shows, for at most a minute.</summary>
    private static bool WorkUntil(EngineHost host, Func<bool> condition)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && watch.Elapsed < TimeSpan.FromMinutes(1))
        {
            host.Step();
            Thread.Sleep(5);
        }
        return condition();
    }

    /// <summary>
    /// Among all the pixels of a screen rectangle (screen pixels, origin bottom-left): the card's colour, and the
    /// others that <paramref name="behind"/> (shot x, y and pixel) takes for the scene behind showing through.
    /// </summary>
    internal static (int Cream, int Behind, int All) Colours(Texture2D shot, Rect screen, Func<int, int, Color32, bool> behind)
    {
        float sx = shot.Width / (float)Screen.Width, sy = shot.Height / (float)Screen.Height;
        int cream = 0, through = 0, all = 0;
        for (int y = (int)(screen.YMin * sy); y < (int)(screen.YMax * sy); y++)
            for (int x = (int)(screen.XMin * sx); x < (int)(screen.XMax * sx); x++)
            {
                if (x < 0 || y < 0 || x >= shot.Width || y >= shot.Height) continue;
                var pixel = shot.GetPixel32(x, y);
                all++;
                if (WindowShots.Near(pixel, Cream)) cream++;
                else if (behind(x, y, pixel)) through++;
            }
        return (cream, through, Math.Max(1, all));
    }

    private static Color32 MenuSky() => BravikWorld.Menu.MenuSceneBuilder.SkyColor;
}
