/*
 * Starts the whole App headless on a temporary data directory, taps a missed day, saves its poster
 * and checks the tip, the saved file and the check-in request. What the App may read at start is
 * put in place first: consent, the hosts file, the backend replies, the photo folder and the
 * device language. The fake account and the stored permission follow once the menu is up. Much of
 * this is static state, so the finally block resets it before the directory is deleted.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.NativeShell;
using BravikWorld.Testing;
using BravikWorld.Tests.DeviceServices;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.Menu.VideoMenu;

namespace BravikWorld.Tests.NativeShell.Calendar;

/// <summary>A missed day made up by saving its poster, in the running App, by taps, against the loopback backend.</summary>
[Collection("Engine")]
public sealed class CalendarMakeUpPosterTests
{
    private const string Bundled = "https://content.bravikworld.example/bwv/MoboTime/Bundled/";

    // Day 2 was missed; its poster is a bundled picture.
    private static readonly string Detail = "{\"code\":0,\"data\":{\"punchCode\":\"SPRING\",\"open\":true,\"title\":\"Spring\",\"supplementLimit\":2,\"backgroundUrls\":[],\"detailList\":["
        + "{\"id\":101,\"active\":true,\"complete\":true,\"title\":\"Rainbow\",\"punchType\":1,\"headUrl\":\"" + Bundled + "sky-rainbow.png\"},"
        + "{\"id\":102,\"active\":true,\"title\":\"Seeds\",\"punchType\":1,\"headUrl\":\"" + Bundled + "garden-seeds.png\",\"shareUrl\":\"" + Bundled + "garden-seeds.png\"},"
        + "{\"id\":103,\"active\":true,\"today\":true,\"title\":\"Balloon\",\"punchType\":1,\"headUrl\":\"" + Bundled + "sky-balloon.png\"}]}}";

    /// <summary>
    /// Each row pairs a device language with the texts expected in it. The title is compared by its
    /// end only: the supplementLimit of 2 stands inside a colour tag, followed by the word of that
    /// language.
    /// </summary>
    [Theory]
    [InlineData("English", "en_US", ">2</color> left", "Note", "Picture saved", "Confirm")]
    [InlineData("ChineseSimplified", "zh_CN", ">2</color>次", "提示", "下载成功", "确认")]
    public void Saving_a_missed_days_poster_makes_the_day_up_and_says_so_in_the_childs_language(
        string language, string locale, string title, string tipTitle, string tip, string button)
    {
        // The fresh directory is seeded with an agreed consent, and the path that comes back
        // serves as the App's data directory from here on.
        var dir = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-calendar-poster-").FullName);
        string pictures = Path.Combine(dir, "Pictures");
        using var backend = new FakeBackend();
        Directory.CreateDirectory(Path.Combine(dir, "Settings"));
        // The App learns of this directory only from the options given to Start, so the path is
        // put together by hand here.
        File.WriteAllText(Path.Combine(dir, "Settings", CalendarActivityHosts.FileName), "{\"China\": [\"" + backend.BaseUrl + "\"]}");
        backend.Map(CalendarActivityServerConnect.ActivityEntryAPI, 200, "{\"code\":0,\"data\":{\"punchCode\":\"SPRING\"}}");
        backend.Map(CalendarActivityServerConnect.ActivityDetailAPI, 200, Detail);
        backend.Map(CalendarActivityServerConnect.PunchAPI, 200, "{\"code\":0,\"data\":102}");
        KezWebTransport.HandlerSetup = handler => backend.ConfigureHandler(handler);
        // Keeps saved pictures inside the temporary directory, where they can be counted and are
        // deleted with the rest.
        BravikWorld.Platform.PhotoSaving.KezAccountPhotoSavingHelperAndroidPlugin.FolderOverride = pictures;
        CalendarActivityDataManager.DestroySingleton();
        CalendarActivityRuntimeHelper.ResetForTests();
        using var device = ShellData.ShellTestState.DeviceLanguageScope(language, locale);
        try
        {
            // Declared inside the try so that the App is disposed before the finally block clears
            // the static state and deletes its data directory.
            using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = dir, SceneName = "Menu" }, new HeadlessBackend(), out _)!;
            var run = new VideoMenuRun(host);
            run.WaitForMenu();
            // Installed after the start, so nothing the start does to the account proxy can
            // replace the fake one.
            KezBaseAccountProxyManager.Instance.UseProxy(new FakeAccountProxy(new List<string>()) { LoggedIn = true });
            // A parent let the game save pictures on an earlier run.
            Preferences.SetString("HasPermissionWRITE_EXTERNAL_STORAGE", "true");

            run.Tap(EngineObject.FindObjectsByType<Button>().Single(static b => b.GameObject.Name == "Calendar Button"));
            var page = EngineObject.FindFirstObjectByType<CalendarActivityManager>()!.ActivityPage!;
            // Both conditions are needed, since the next lines index into Cells, which stays empty
            // until the detail reply has been laid out.
            Assert.True(host.StepSettledUntil(() => page.IsShowing && page.Cells.Count > 0, 3000), "the calendar never opened");
            host.StepSettled(30);
            // Index counts from one, so task 102, the second entry of detailList, is day 2.
            run.Tap(page.Cells[0].Items.OfType<CalendarActivityMapItem>().Single(static d => d.Data!.Index == 2));
            Assert.True(host.StepSettledUntil(static () => CalendarMenuRun.Popup("UIPopupTaskShare") != null, 300), "the missed day showed no poster");
            var share = CalendarMenuRun.Popup("UIPopupTaskShare")!;
            Assert.EndsWith(title, CalendarMenuRun.PopupText(share, "title"));

            run.Tap(share.GetElement<Button>("button2")!);
            // The tip appears only some steps after the tap, so the popup is polled for, up to
            // 3000 steps, before its texts are read.
            Assert.True(host.StepSettledUntil(static () => CalendarMenuRun.Popup("UIPopupGeneralTips") != null, 3000), "saving the poster said nothing");
            var said = CalendarMenuRun.Popup("UIPopupGeneralTips")!;
            Assert.Equal(tipTitle, CalendarMenuRun.PopupText(said, "title"));
            Assert.Equal(tip, CalendarMenuRun.PopupText(said, "content"));
            Assert.Equal(button, said.GetElement<Button>("button")!.GetComponentInChildren<UiText>()!.Text);
            // Exactly one file must be there; the folder lies in a fresh directory, so it can only
            // come from this tap.
            Assert.Single(Directory.GetFiles(pictures));
            // A make-up is sent with completeType 2, where the tests of finished tasks expect 1.
            // The body is compared as text, so the order of its fields counts too.
            Assert.Contains(backend.Requests, static r => r.Path == CalendarActivityServerConnect.PunchAPI && r.Body == "{\"punchDetailId\":102,\"completeType\":2,\"kid\":0}");
            Application.Quit();
        }
        finally
        {
            KezWebTransport.HandlerSetup = null;
            BravikWorld.Platform.PhotoSaving.KezAccountPhotoSavingHelperAndroidPlugin.FolderOverride = null;
            CalendarActivityDataManager.DestroySingleton();
            CalendarActivityRuntimeHelper.ResetForTests();
            KezBaseAccountProxyManager.ResetForTests();
            ShellData.ShellTestState.Reset();
            // Runs last, once the App has stopped using its files.
            Directory.Delete(dir, recursive: true);
        }
    }
}
