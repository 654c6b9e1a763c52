/*
 * Drives the calendar in a real raylib window: both tests seed a temporary data directory, start
 * the app on the Menu scene and tap the buttons a user would. The first serves the calendar from a
 * FakeBackend and follows one day from its popup through the video player to the reward popup; the
 * second starts without a server and reads the message shown instead. RealTimeUntil does the
 * waiting, stepping the host against the wall clock until a condition holds or time runs out. The
 * calendar's singletons are static and shared with other tests, so each test clears them before
 * the app starts and again in its finally block.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.NativeShell;
using BravikWorld.Tests.DeviceServices;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.Menu.VideoMenu;
using BravikWorld.Video;

namespace BravikWorld.Tests.NativeShell.Calendar;

/// <summary>The calendar in a 1280x720 window of the running App, by mouse taps, against the loopback backend.</summary>
[Collection("Engine")]
public sealed class CalendarWindowTests
{
    private const string Bundled = "https://content.bravikworld.example/bwv/MoboTime/Bundled/";

    // Day 3 (today) is a video: the bundled balloon episode, seven seconds long.
    private static readonly string Detail = "{\"code\":0,\"data\":{\"punchCode\":\"SPRING\",\"open\":true,\"title\":\"春天打卡\",\"supplementLimit\":2,"
        + "\"backgroundUrls\":[],\"detailList\":["
        + "{\"id\":101,\"active\":true,\"complete\":true,\"receive\":true,\"award\":true,\"awardName\":\"星星贴纸\",\"title\":\"彩虹\",\"punchType\":1,\"headUrl\":\"" + Bundled + "sky-rainbow.png\",\"awardUrl\":\"" + Bundled + "sky-stars.png\"},"
        + "{\"id\":102,\"active\":true,\"title\":\"种子\",\"punchType\":1,\"headUrl\":\"" + Bundled + "garden-seeds.png\"},"
        + "{\"id\":103,\"active\":true,\"today\":true,\"award\":true,\"awardName\":\"小红花\",\"title\":\"热气球\",\"punchType\":1,\"videoUrl\":\"" + Bundled + "sky-balloon.mp4\",\"headUrl\":\"" + Bundled + "sky-balloon.png\",\"awardUrl\":\"" + Bundled + "garden-flowers.png\"},"
        + "{\"id\":104,\"title\":\"下雨\",\"headUrl\":\"" + Bundled + "garden-rain.png\"},{\"id\":105,\"title\":\"花\"},{\"id\":106,\"title\":\"星星\"},"
        + "{\"id\":107,\"award\":true,\"entity\":true,\"awardName\":\"书包\",\"title\":\"星期\",\"awardUrl\":\"" + Bundled + "series-sky.png\"}]}}";

    /// <summary>
    /// The prefix keeps the calendar's pictures apart from shots taken under the same short name
    /// elsewhere. The returned texture lets a caller check pixels, as the map page does.
    /// </summary>
    private static Texture2D Shot(EngineHost host, int frames, string name) => FrameworkUiWindow.WindowShots.Shoot(host, frames, "calendar-" + name);

    [SkippableFact]
    public void A_video_started_from_the_calendar_and_watched_in_its_player_checks_the_day_in_and_its_reward_shows_back_in_the_menu()
    {
        // Skipping comes before the temporary directory is made, because the finally block that
        // deletes it isn't reached on a skip.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-calendar-window-").FullName);
        using var backend = new FakeBackend();
        Directory.CreateDirectory(Path.Combine(dir, "Settings"));
        // Points the China host list at the loopback server. It has to be on disk before the data
        // manager is made, since a manager made earlier would hold the built-in hosts.
        File.WriteAllText(Path.Combine(dir, "Settings", CalendarActivityHosts.FileName), "{\"China\": [\"" + backend.BaseUrl + "\"]}");
        backend.Map(CalendarActivityServerConnect.ActivityEntryAPI, 200, "{\"code\":0,\"data\":{\"punchCode\":\"SPRING\"}}");
        // Raised on the server's request threads and read by the test's thread, hence Interlocked
        // for writing and Volatile for reading.
        int punches = 0;
        backend.Map(CalendarActivityServerConnect.ActivityDetailAPI, 200, Detail);
        // Answers with 103, the id that Detail gives to today's entry, so the reply belongs to the
        // day the test plays.
        backend.Map(CalendarActivityServerConnect.PunchAPI, async context =>
        {
            Interlocked.Increment(ref punches);
            context.Response.ContentType = "application/json";
            await Microsoft.AspNetCore.Http.HttpResponseWritingExtensions.WriteAsync(context.Response, "{\"code\":0,\"data\":103}");
        });
        // A static hook that outlives the test. It is set back to null in the finally block,
        // before the backend is disposed at the end of the method.
        KezWebTransport.HandlerSetup = handler => backend.ConfigureHandler(handler);
        // A menu opened by an earlier test may have made the data manager against the built-in hosts.
        CalendarActivityDataManager.DestroySingleton();
        CalendarActivityRuntimeHelper.ResetForTests();
        try
        {
            var window = new RaylibBackend();
            // Being declared inside the try, the host is disposed before the finally block runs,
            // so the app is gone by the time its singletons are cleared and its data directory is
            // deleted.
            using var host = BravikWorld.App.Program.Start(new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720, SceneName = "Menu" }, window, out _)!;
            var run = VideoMenuRun.InWindow(host, window);
            run.WaitForMenu();
            KezBaseAccountProxyManager.Instance.UseProxy(new FakeAccountProxy(new List<string>()) { LoggedIn = true });

            run.Tap(EngineObject.FindObjectsByType<Button>().Single(static b => b.GameObject.Name == "Calendar Button"));
            var page = EngineObject.FindFirstObjectByType<CalendarActivityManager>()!.ActivityPage!;
            // Showing alone isn't enough, because the cells are indexed directly further down.
            Assert.True(RealTimeUntil(host, () => page.IsShowing && page.Cells.Count > 0, 60), "the calendar never opened");
            // The condition never holds, so this simply runs the app for two real seconds before
            // the shot; the false result is ignored on purpose.
            RealTimeUntil(host, static () => false, 2);
            var map = Shot(host, 30, "map-page");
            // Dividing by 32 leaves eight levels per channel (a value of 200 becomes 6), so faint
            // shading doesn't count as new colours. A blank or flatly filled page falls short of
            // the 21 distinct colours needed.
            Assert.True(map.GetPixels32().Select(static p => (p.R / 32, p.G / 32, p.B / 32)).Distinct().Count() > 20, "the map page shows");

            // The prize on the second map page explains what it takes.
            var prize = (CalendarActivityGoodsRewardItem)page.Cells[1].Items[^1];
            run.Tap(page.NextButton!);
            // The tap on the prize must wait until the page has stopped sliding, or it would aim
            // at a moving target. Settled wants both the index and the position: cell 1 rests
            // where the parent's X is minus one CellWidth, give or take less than one unit.
            Assert.True(RealTimeUntil(host, () => Settled(page, 1), 20), "the next map page never came");
            run.Tap(prize.Button!);
            Assert.True(RealTimeUntil(host, () => CalendarMenuRun.Popup("UIPopupAwardDetail") != null, 10), "the prize never explained itself: page " + page.ShownCell);
            Shot(host, 30, "prize");
            run.Tap(CalendarMenuRun.Popup("UIPopupAwardDetail")!.GetElement<Button>("closeButton")!);
            // The popup has to be gone before the next tap, which is aimed at the page beneath it.
            Assert.True(RealTimeUntil(host, static () => CalendarMenuRun.Popup("UIPopupAwardDetail") == null, 10), "the prize's popup never closed");
            run.Tap(page.PreviousButton!);
            Assert.True(RealTimeUntil(host, () => Settled(page, 0), 20), "the first map page never came back");

            var today = page.Cells[0].Items.OfType<CalendarActivityMapItem>().Single(static d => d.Data!.Index == 3);
            run.Tap(today);
            Assert.True(RealTimeUntil(host, () => CalendarMenuRun.Popup("UIPopupTaskUnLock") != null, 10), "the day's popup never showed");
            Shot(host, 30, "detail-page");
            AssertPictureInItsSlotUnderTheTitle(host, CalendarMenuRun.Popup("UIPopupTaskUnLock")!);

            run.Tap(CalendarMenuRun.Popup("UIPopupTaskUnLock")!.GetElement<Button>("button")!);
            TVArgsHandler? player = null;
            // The player doesn't exist until its scene has loaded. The lambda looks it up afresh
            // on each poll, and while it is null the comparison is false, so the wait goes on
            // instead of throwing.
            Assert.True(RealTimeUntil(host, () => (player = EngineObject.FindFirstObjectByType<TVArgsHandler>())?.VideoPlayer?.State == VideoPlayerState.Playing, 40),
                "the day's video never played: " + SceneManager.GetActiveScene().Name);
            Assert.True(RealTimeUntil(host, () => Volatile.Read(ref punches) > 0, 40), "watching the video did not check the day in");
            var punch = backend.Requests.First(static r => r.Path == CalendarActivityServerConnect.PunchAPI);
            // The whole body is compared as text, so field order counts too. 103 is today's id in
            // Detail.
            Assert.Equal("{\"punchDetailId\":103,\"completeType\":1,\"kid\":0}", punch.Body);

            // The episode ends, the menu comes back and shows the day's reward.
            Assert.True(RealTimeUntil(host, () => VideoMenuRun.InMenu && CalendarMenuRun.Popup("UIPopupGetAward") != null, 60), "no reward back in the menu: " + SceneManager.GetActiveScene().Name);
            Shot(host, 40, "reward");
            AssertPictureInItsSlotUnderTheTitle(host, CalendarMenuRun.Popup("UIPopupGetAward")!);
            // Counted again after the episode has ended and the menu is back, so a second check-in
            // sent along the way would fail here.
            Assert.Equal(1, Volatile.Read(ref punches));
            Assert.Equal(-1, CalendarActivityRuntimeHelper.CurrentRewardTaskId);
            Application.Quit();
        }
        finally
        {
            KezWebTransport.HandlerSetup = null;
            CalendarActivityDataManager.DestroySingleton();
            CalendarActivityRuntimeHelper.ResetForTests();
            KezBaseAccountProxyManager.ResetForTests();
            BravikWorld.Tests.ShellData.ShellTestState.Reset();
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>The server's picture (wider than its slot here) stands inside the slot, scaled with its aspect, clear of the title.</summary>
    private static void AssertPictureInItsSlotUnderTheTitle(EngineHost host, BravikWorld.Colouring.TemplateHolder popup)
    {
        // Two rectangles are in play: the controller's own transform is the slot, and the Image it
        // manages is the picture fitted inside it.
        var icon = popup.GetElement<BravikWorld.WidgetExtend.NetImageController>("icon")!;
        Assert.True(RealTimeUntil(host, () => icon.CurrentSprite != null, 10), "the popup's picture never came");
        // Gives the layout two steps with the sprite in place before anything is measured.
        host.Step(2);
        var picture = RectTransformUtility.UiScreenRect(icon.Image!.RectTransform);
        var slot = RectTransformUtility.UiScreenRect((RectTransform)icon.Transform);
        var title = RectTransformUtility.UiScreenRect(popup.GetElement<UiText>("title")!.RectTransform);
        // Tolerance for rounding in the screen rectangles.
        const float Slack = 0.5f;
        Assert.True(picture.XMin >= slot.XMin - Slack && picture.XMax <= slot.XMax + Slack && picture.YMin >= slot.YMin - Slack && picture.YMax <= slot.YMax + Slack,
            $"the picture {picture} spills out of its slot {slot}");
        // Y grows upwards in these rectangles, so a picture below the title has its top edge at or
        // under the title's bottom edge.
        Assert.True(picture.YMax <= title.YMin + Slack, $"the picture {picture} covers the title {title}");
        var texture = icon.CurrentSprite!;
        // Compared to two decimals: a 400x300 texture gives 1.33, and so does a picture drawn at
        // 200x150. A stretched picture would fit the slot and still fail here.
        Assert.Equal(texture.Width / (float)texture.Height, picture.Width / picture.Height, 2);
    }

    /// <summary>
    /// Each row sets the device language and expects that language's exact wording, so a missing
    /// translation fails its own row.
    /// </summary>
    [SkippableTheory]
    [InlineData("English", "en_US", "The calendar can't open offline.")]
    [InlineData("ChineseSimplified", "zh_CN", "打卡日历离线时打不开")]
    public void Without_a_backend_the_window_says_the_calendar_cannot_open_offline_inside_the_popups_card(string language, string locale, string message)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-calendar-offline-").FullName);
        CalendarActivityDataManager.DestroySingleton();
        CalendarActivityRuntimeHelper.ResetForTests();
        // Set before the app starts, so the menu comes up in the row's language.
        using var device = BravikWorld.Tests.ShellData.ShellTestState.DeviceLanguageScope(language, locale);
        try
        {
            var window = new RaylibBackend();
            using var host = BravikWorld.App.Program.Start(new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720, SceneName = "Menu" }, window, out _)!;
            var run = VideoMenuRun.InWindow(host, window);
            run.WaitForMenu();

            run.Tap(EngineObject.FindObjectsByType<Button>().Single(static b => b.GameObject.Name == "Calendar Button"));
            Assert.True(RealTimeUntil(host, static () => CalendarMenuRun.Popup("UIPopupGeneralTips") != null, 20), "no message was shown");
            Shot(host, 40, "offline-" + language);

            var popup = CalendarMenuRun.Popup("UIPopupGeneralTips")!;
            Assert.Equal(message, CalendarMenuRun.PopupText(popup, "content"));
            // Every line of the message stays inside the card as it is drawn (its picture keeps its shape in the window's box).
            var content = popup.GetElement<UiText>("content")!;
            var cardImage = content.Transform.Parent!.Find("Card")!.GetComponent<SvgImage>()!;
            var box = UiScreenRect(cardImage.Transform);
            float aspect = cardImage.Picture!.NaturalSize.X / cardImage.Picture.NaturalSize.Y;
            // The card is drawn as large as fits its box without distortion, so its width is
            // limited by the box's width or by its height. A 600x300 box with a 400x300 picture
            // gives an aspect of 1.33 and a card 400 wide, not 600.
            float cardWidth = Math.Min(box.Width, box.Height * aspect);
            // Text is measured in canvas units but the card in screen units. If the text's
            // rectangle is 600 wide locally and 400 on screen, the scale is 0.67 and a line
            // measuring 450 is drawn 300 wide.
            float scale = UiScreenRect(content.Transform).Width / ((RectTransform)content.Transform).Rect.Width;
            float widest = content.Lines.Max(l => UiText.Renderer.Measure(l, content.FontSize).X) * scale;
            // Keeps at least 16 percent of the card's width free: on a card 400 wide, a line may
            // reach 336.
            Assert.True(widest <= cardWidth * 0.84f, $"a line is {widest} wide on a card of {cardWidth}");
            Application.Quit();
        }
        finally
        {
            // The data manager made here knows only the built-in hosts; later tests make their own.
            CalendarActivityDataManager.DestroySingleton();
            CalendarActivityRuntimeHelper.ResetForTests();
            BravikWorld.Tests.ShellData.ShellTestState.Reset();
            Directory.Delete(dir, recursive: true);
        }
    }

    private static Rect UiScreenRect(Transform transform) => RectTransformUtility.UiScreenRect((RectTransform)transform);

    /// <summary>The view rests on the map page of that index.</summary>
    private static bool Settled(CalendarActivityPage page, int cell)
        => page.ShownCell == cell && MathF.Abs(page.CellParent!.AnchoredPosition.X + cell * CalendarActivityPage.CellWidth) < 1f;

    /// <summary>
    /// Checks before the first step, so a condition that already holds costs no frame, and checks
    /// once more at the end so that the last step counts. The condition may therefore run again
    /// after it has held, and must bear being repeated. The sleep lets real time pass for video and
    /// network between steps.
    /// </summary>
    private static bool RealTimeUntil(EngineHost host, Func<bool> condition, double seconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && watch.Elapsed.TotalSeconds < seconds)
        {
            host.Step();
            Thread.Sleep(15);
        }
        return condition();
    }
}
