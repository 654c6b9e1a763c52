/*
 * Plays the running game through simulated taps and checks what the parent centre shows once the
 * connection check has ended offline and when a report has no upload address. InTheGame starts the
 * program on a temporary data folder, headless or in a window, and hands a host and a run to a
 * body. ShowOfflinePages and SendReport are the two bodies; both enter through OpenCentre, which
 * passes the gate only when the overlay is closed, so they can follow each other in one game. The
 * centre, the gate and the popup manager are static, which is why InTheGame resets state around
 * each case.
 */
using System.IO.Compression;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.ParentCentre;
using BravikWorld.Testing;
using BravikWorld.Tests.Menu.VideoMenu;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.ParentCentre;

/// <summary>
/// A parent in the running game on a fresh data folder with the built-in placeholder backends: from the splash,
/// through the entry button and the gate by taps, to the pages that cannot work offline, which say so.
/// </summary>
[Collection("Engine")]
public sealed class ParentPagesOfflineTests
{
    /// <summary>
    /// The exact text is compared, so a row also fails when the device language does not reach the
    /// popup.
    /// </summary>
    [Theory]
    [InlineData("English", "en_US", "This page can't open while the game is offline.")]
    [InlineData("ChineseSimplified", "zh_CN", "游戏离线时无法打开这个页面。")]
    public void The_about_privacy_and_support_pages_say_in_the_window_that_they_cannot_open_offline(string language, string locale, string notice)
        => InTheGame(language, locale, window: false, (host, run) => ShowOfflinePages(host, run, notice, shot: null));

    [Theory]
    [InlineData("English", "en_US", "The report could not be sent: no upload address is set up.")]
    [InlineData("ChineseSimplified", "zh_CN", "提交报告失败：未设置上传地址")]
    public void The_diagnostic_report_is_made_from_the_games_own_log_file_and_says_it_has_no_upload_address(string language, string locale, string failure)
        => InTheGame(language, locale, window: false, (host, run) => SendReport(host, run, failure, shot: null));

    /// <summary>
    /// Both walks share one game here: ShowOfflinePages leaves the centre open, so OpenCentre
    /// returns at once for SendReport and the gate is passed only on the way into the first walk or
    /// after a page has closed the overlay.
    /// </summary>
    [SkippableTheory]
    [InlineData("English", "en_US", "This page can't open while the game is offline.", "The report could not be sent: no upload address is set up.")]
    [InlineData("ChineseSimplified", "zh_CN", "游戏离线时无法打开这个页面。", "提交报告失败：未设置上传地址")]
    public void The_window_shows_the_offline_notice_and_the_reports_failure(string language, string locale, string notice, string failure)
    {
        // An unset or empty DISPLAY ends the case here as skipped, before a data folder or a
        // window is made.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        InTheGame(language, locale, window: true, (host, run) =>
        {
            ShowOfflinePages(host, run, notice, shot: "parent-offline-page-" + language);
            SendReport(host, run, failure, shot: "parent-report-failed-" + language);
        });
    }

    /// <summary>
    /// Tries three tiles in turn. AboutUs and PrivacyServices open their own overlay and refuse
    /// only the link inside it, while Support is refused at the tile, so its page must not be
    /// showing afterwards.
    /// </summary>
    private static void ShowOfflinePages(EngineHost host, VideoMenuRun run, string notice, string? shot)
    {
        // The connection check fails in real time on a worker: each frame waits for the work out, as a screen's time would.
        Assert.True(host.StepSettledUntil(static () => KezBaseConnectionManager.Instance.ConnectionState == KezBaseConnectionState.Offline, 3600), "the game never went offline");
        var ui = OpenCentre(host, run);
        var centre = KezMyCenter.Instance;

        run.Tap(Tile(run, ui, "AboutUs"));
        host.Step(30);
        var about = centre.AboutUs!.Overlay!;
        run.Tap(about.BrandIntroductionButton!.Button!);
        host.Step(20);
        Assert.Equal(notice, KezGenericPopupManager.CurrentConfiguration?.MessageText);
        if (shot != null) BravikWorld.Tests.FrameworkUiWindow.WindowShots.Shoot(host, 20, shot);
        Assert.False(about.WebViewIsShowing);
        CloseNotice(host, run);
        // Closing the popup must take away the popup alone; the tap on the page's own close button
        // below depends on it.
        Assert.True(about.IsShowing, "the about page went away with the notice");
        run.Tap(about.CloseButton!.Button!);
        Assert.True(host.StepUntil(() => !about.IsShowing, 120), "the about page did not close");
        host.Step(20);

        // Works from either state: it returns at once if the overlay is still active, and goes
        // through the entry button and the gate if it is not.
        ui = OpenCentre(host, run);
        run.Tap(Tile(run, ui, "PrivacyServices"));
        host.Step(30);
        var privacy = centre.PrivacyServices!.Overlay!;
        run.Tap(privacy.Items[KezMyCenterPrivacyServicesItemKind.PrivacyPolicy].Button!);
        host.Step(20);
        Assert.Equal(notice, KezGenericPopupManager.CurrentConfiguration?.MessageText);
        CloseNotice(host, run);
        run.Tap(privacy.CloseButton!.Button!);
        host.Step(20);

        ui = OpenCentre(host, run);
        run.Tap(Tile(run, ui, "Support"));
        host.Step(20);
        Assert.Equal(notice, KezGenericPopupManager.CurrentConfiguration?.MessageText);
        Assert.False(centre.Support!.IsShowing);
        CloseNotice(host, run);
        Assert.True(ui.Overlay!.ActiveSelf);
    }

    /// <summary>
    /// Confirms the upload in a popup, waits for the failure text, then opens the zip left in the
    /// data folder, which shows that the report was really built before the upload failed.
    /// </summary>
    private static void SendReport(EngineHost host, VideoMenuRun run, string failure, string? shot)
    {
        var ui = OpenCentre(host, run);
        run.Tap(Tile(run, ui, "GelqLogUploader"));
        // Waits for the button to be active and not just for a view to exist, because the tap that
        // follows needs something it can hit.
        Assert.True(host.StepUntil(static () => KezGenericPopupManager.CurrentView?.RightButton?.GameObject.ActiveInHierarchy == true, 120), "the report asked for no confirmation");
        run.Tap(KezGenericPopupManager.CurrentView!.RightButton!);
        // The message argument is built after the wait has ended, so on a timeout it quotes the
        // text that was showing last.
        Assert.True(host.StepUntil(() => KezGenericPopupManager.CurrentConfiguration?.MessageText == failure, 1200),
            "the report's failure said: " + KezGenericPopupManager.CurrentConfiguration?.MessageText);
        if (shot != null) BravikWorld.Tests.FrameworkUiWindow.WindowShots.Shoot(host, 20, shot);

        // The archive of the failed attempt stays; it holds the log the game has written since its start.
        string archive = Assert.Single(Directory.GetFiles(Application.PersistentDataPath, "*.zip"));
        // Closed when the method returns, which is before InTheGame deletes the folder that holds
        // the archive.
        using var zip = ZipFile.OpenRead(archive);
        var log = Assert.Single(zip.Entries, static e => e.Name.StartsWith("log_", StringComparison.Ordinal));
        Assert.Contains(zip.Entries, static e => e.Name == LogUtil.DeviceInfoFileName);
        using var reader = new StreamReader(log.Open());
        Assert.Contains("[Log]", reader.ReadToEnd());
        CloseNotice(host, run);
    }

    /// <summary>The parent centre's overlay, opened through the parents' button and the gate's right answer when it is closed.</summary>
    internal static KezMyCenterDefaultUI OpenCentre(EngineHost host, VideoMenuRun run)
    {
        // The type test is false for null as well as for another kind of UI, so passing it makes
        // the cast below hold.
        Assert.True(host.StepUntil(static () => KezMyCenter.Instance.UI is KezMyCenterDefaultUI, 3600), "the parent centre never loaded");
        var ui = (KezMyCenterDefaultUI)KezMyCenter.Instance.UI!;
        if (ui.Overlay!.ActiveSelf) return ui;
        Assert.True(host.StepUntil(() => ui.EntryButton!.IsInteractable, 1200), "the entry button never took taps");
        run.Tap(ui.EntryButton!.Button!);
        host.Step(40);
        // The answer below is read from this lock's formula, so another kind of lock has to fail
        // here.
        var gate = Assert.IsType<KezParentsLockChinaHard>(KezParentsLockManager.Instance!.Controller!.CurrentParentsLock);
        // The formula's result picks the key: a result of 7 taps the pad whose Number is 7.
        // Inactive pads are searched too, and First throws if none carries the number.
        run.Tap(gate.GetComponentsInChildren<KezParentsLockChinaHardKeyPad>(includeInactive: true).First(k => k.Number == gate.Formula!.GetResult()).GetComponent<Button>()!);
        // Both conditions matter: an active overlay with the gate still visible would leave the
        // gate in the way of the next tap.
        Assert.True(host.StepUntil(() => ui.Overlay!.ActiveSelf && !KezParentsLockManager.IsActiveAndVisible, 600), "the gate did not open the parent centre");
        host.Step(40);
        return ui;
    }

    /// <summary>The service's tile, the row dragged along by a finger first when the tile lies outside the row's view.</summary>
    private static Button Tile(VideoMenuRun run, KezMyCenterDefaultUI ui, string id)
    {
        var tile = (RectTransform)ui.SecondaryRow!.ServiceObjects.Single(s => s.ID == id).ObjectTransform;
        var view = RectTransformUtility.UiScreenRect((RectTransform)ui.ScrollView!.Transform);
        var centre = RectTransformUtility.UiScreenRect(tile).Center;
        // The tile's centre must lie at least 100 inside the view's left and right edges. With a
        // view from 0 to 1000 and a tile centred at 1300, the offset is 800, so the finger goes
        // from x 500 to x -300 and pulls the row left, bringing the tile towards the middle.
        if (centre.X < view.XMin + 100f || centre.X > view.XMax - 100f)
            run.Drag(view.Center, view.Center - new Vector2(centre.X - view.Center.X, 0f), 30);
        return tile.GetComponent<Button>()!;
    }

    private static void CloseNotice(EngineHost host, VideoMenuRun run)
    {
        // Needs the notice to be the current popup. The same right button confirms the upload in
        // SendReport, so a call made too early would answer the wrong question.
        run.Tap(KezGenericPopupManager.CurrentView!.RightButton!);
        Assert.True(host.StepUntil(static () => KezGenericPopupManager.CurrentView == null, 120), "the notice did not close");
        host.Step(10);
    }

    private static void InTheGame(string language, string locale, bool window, Action<EngineHost, VideoMenuRun> body)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-parent-offline-").FullName);
        // Declared outside the try, so the language is put back only after the finally block has
        // done its resets.
        using var device = ShellTestState.DeviceLanguageScope(language, locale);
        try
        {
            ShellTestState.Reset();
            if (window)
            {
                var backend = new RaylibBackend();
                using var host = BravikWorld.App.Program.Start(new EngineOptions { DataDirectory = data, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 }, backend, out _)!;
                body(host, VideoMenuRun.InWindow(host, backend));
                // Reached only when the body passes; if an assertion throws, the host's disposal
                // alone ends the run.
                Application.Quit();
            }
            else
            {
                using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
                body(host, new VideoMenuRun(host));
                Application.Quit();
            }
        }
        finally
        {
            KezParentsLockManager.ResetForTests();
            ShellTestState.Reset();
            // Comes last, when leaving the try has already disposed the host; it is recursive
            // because the run leaves its log and archive inside.
            Directory.Delete(data, recursive: true);
        }
    }
}
