/*
 * Runs the App's menus with the native shell present and follows a "GotoSubMenu" message through
 * to an open series menu or a playing episode. ShellRun brings the App to the point where the
 * bridge routes and the screen-covering iris exists. ReceiveCatalogue then feeds the video manager
 * a series built from two shipped episodes, which has to happen before the message names that
 * series. The tests step the host until the menu or the session changes, and compare what is
 * played with the shipped data.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.NativeShell;
using BravikWorld.Platform.AndroidShell;
using BravikWorld.Shell;
using BravikWorld.Tests.Lessons.Menus;
using BravikWorld.Video;

namespace BravikWorld.Tests.NativeShell;

/// <summary>
/// A video series of the native shell's catalogue opened by the shell's "GotoSubMenu" message in the running App:
/// its lesson series menu lists the episodes the backend sent, plays the one the shell named, and plays a tapped one.
/// </summary>
[Collection("Engine")]
public sealed class NativeSeriesMenuTests
{
    private const string SeriesId = "bwv-songs";

    /// <summary>
    /// Produces the form in which the backend sends addresses: AES in ECB mode with PKCS7 padding,
    /// as Base64. There is no IV to pass along, so the key alone is enough to read it back. The key
    /// text must come to 16, 24 or 32 bytes in UTF-8, or setting it throws.
    /// </summary>
    private static string Encrypt(string address)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(NativeBackendSettings.VideoLinkKey);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(address), PaddingMode.PKCS7));
    }

    /// <summary>The backend's replies as the bridge hands them over: the series catalogue, then the series' episodes.</summary>
    private static TvEpisodes ReceiveCatalogue(NativeVideoManager videos, TvEpisodes shipped)
    {
        videos.BWVVideoEpisode(
        [
            new BWVVideoEpisode
            {
                BundleId = "bundle.songs",
                CourseList = [new BWVEpisodeInfo { ResourceId = SeriesId, Title = "儿歌", VideoType = 1, IconUrl = shipped.IconUrl }],
            },
        ]);
        // The anonymous member names become the JSON keys, so their spelling must match the
        // backend's. Indexes 0 and 1 give sections "s1" and "s2" and chapters 1 and 2.
        var episodes = shipped.Episodes.Take(2).Select((e, i) => new
        {
            resourceId = SeriesId,
            sectionId = "s" + (i + 1),
            title = e.Title,
            headUrl = e.IconUrl,
            videoUrl = Encrypt(e.VideoUrl),
            chapterIndex = i + 1,
        });
        videos.BWVVideoList(JsonSerializer.Serialize(episodes));
        return videos.FindSeries(SeriesId)!;
    }

    /// <summary>
    /// GameSession.SessionArgs is read at the call, so use this only once a session has started.
    /// </summary>
    private static VideoArgs PlayedArgs() => JsonRecords.FromJson<VideoArgs>(GameSession.SessionArgs)!;

    private sealed class ShellRun : IDisposable
    {
        public ShellRun()
        {
            Run = new LessonMenuRun();
            NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_ONE_INDEX);
            NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_TWO_INDEX);
            // Set before the manager is created, so that the bridge starts with the shell's menus
            // in place.
            BravikWorld.Menu.MenuShell.NativeShellPresent = true;
            NativeUIManager.InitializeSingleton();
            NativeUIManager.CreateSingleton();
            // A request sent before the bridge routes is dropped, so the tests must not send
            // theirs earlier.
            Assert.True(Run.Host.StepUntil(static () => NativeUIManager.Instance.IsRouting, 60), "the bridge never routed");
            // The iris the splash scene leaves behind (this run starts in the menu).
            var holder = new GameObject(nameof(DonotDestroyOnLoadTemplate));
            // Kept inactive while the component is added and given its templates, so that it wakes
            // with them already set; the iris exists once the holder is activated.
            holder.SetActive(false);
            holder.AddComponent<DonotDestroyOnLoadTemplate>().OriginTemplates = [Resources.Load<Template>("Templates/" + nameof(FullScreenFadeAnimation))!.Root];
            holder.SetActive(true);
            Assert.NotNull(FullScreenFadeAnimation.Instance);
            // The tests need two episodes, so a series with a single one will not do.
            Shipped = World.CategoriseVideoArgs.Values.First(static s => s.Episodes.Length > 1);
        }

        public LessonMenuRun Run { get; }

        public TvEpisodes Shipped { get; }

        public void Dispose()
        {
            // The flag is static and would otherwise carry over into the next test.
            BravikWorld.Menu.MenuShell.NativeShellPresent = false;
            EngineMsgHandler.ResetForTests();
            Run.Dispose();
        }
    }

    [Fact]
    public void The_shells_series_request_opens_its_lesson_series_menu_where_a_tapped_episode_plays_and_back_leaves_it()
    {
        using var shell = new ShellRun();
        var run = shell.Run;
        var series = ReceiveCatalogue(NativeUIManager.Instance.Videos, shell.Shipped);
        Assert.Equal(2, series.Episodes.Length);
        // The address went in encrypted, so equality shows that it was decrypted on receipt.
        Assert.Equal(shell.Shipped.Episodes[1].VideoUrl, series.Episodes[1].VideoUrl);

        // The spaces around the id check that it is trimmed before the lookup.
        Assert.True(EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, "GotoSubMenu", " " + SeriesId + " "));
        Assert.True(run.Host.StepUntil(() => run.SubMenu is BWVVideoMenu { IsAppear: true }, 300), "the series menu did not open: " + run.SubMenu?.GetType().Name);
        // Leaves the iris time to open again after the menu has appeared.
        run.Host.Step(30);
        // The router closed the iris in white; the opened menu shows through it again.
        Assert.False(FullScreenFadeAnimation.Instance?.IsZoomIn == true, "the screen stayed covered");
        var menu = (BWVVideoMenu)run.SubMenu!;
        Assert.Equal("儿歌", menu.TitleText!.Text);
        // Sorted by index, because the order in which the menu holds its tiles need not be the
        // episode order.
        var tiles = menu.MenuTiles.OfType<InteractVideoVideoTile>().OrderBy(static t => t.VideoEntry!.SortingIndex).ToArray();
        Assert.Equal(shell.Shipped.Episodes.Take(2).Select(static e => e.Title), tiles.Select(static t => t.VideoEntry!.VideoInfo!.Title));
        // A message with only a series id opens the menu and starts no episode.
        Assert.False(GameSession.SessionStarted);

        run.Finger.Tap(tiles[0]);
        Assert.True(run.Host.StepUntil(() => GameSession.SessionStarted, 120), "the tapped episode did not start");
        Assert.Equal(MinigameType.ChineseClassTv, GameSession.LastMiniGamePlayed!.Type);
        Assert.Equal(shell.Shipped.Episodes[0].Title, PlayedArgs().TitleEn);
        Assert.Equal(shell.Shipped.Episodes[0].VideoUrl, PlayedArgs().VideoUrl);
        // The session gets the whole series, not just the tapped episode.
        Assert.Equal(shell.Shipped.Episodes.Take(2).Select(static e => e.VideoUrl), PlayedArgs().AllVideos.Select(static v => v.VideoUrl));

        // Leaving the episode leads back to the series menu first; only the back press after that
        // closes it.
        run.Finger.ReturnFromEpisode();
        Assert.True(run.Host.StepUntil(() => run.SubMenu is BWVVideoMenu { IsAppear: true }, 300), "the series menu did not reopen: " + run.SubMenu?.GetType().Name);
        run.PressBack();
        Assert.True(run.Host.StepUntil(() => !run.Strip.SubMenuController!.IsInSubMenu, 120), "back did not close the series menu");
        Assert.Equal(GameMenuCategoryType.InteractVideos, run.Strip.CurrentCategoryType);
    }

    [Fact]
    public void The_episode_the_shell_names_as_last_watched_plays_at_once()
    {
        using var shell = new ShellRun();
        ReceiveCatalogue(NativeUIManager.Instance.Videos, shell.Shipped);
        // The parts are split at "@": the series id comes first and the section id third. Here
        // "s2" is the second shipped episode, index 1.
        Assert.True(EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, "GotoSubMenu", SeriesId + "@x@s2"));
        Assert.True(shell.Run.Host.StepUntil(() => GameSession.SessionStarted, 300), "the named episode did not start: " + shell.Run.SubMenu?.GetType().Name);
        Assert.Equal(shell.Shipped.Episodes[1].Title, PlayedArgs().TitleEn);
        Assert.Equal(shell.Shipped.Episodes[1].VideoUrl, PlayedArgs().VideoUrl);
    }

    [Fact]
    public void A_series_the_catalogue_does_not_hold_opens_nothing()
    {
        using var shell = new ShellRun();
        // True means that the message was delivered, not that the series was found.
        Assert.True(EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, "GotoSubMenu", "no-such-series"));
        // The result is not asserted here; the last check of the test reports an iris that stayed
        // closed.
        shell.Run.Host.StepUntil(static () => FullScreenFadeAnimation.Instance?.IsZoomIn != true, 120);
        Assert.False(shell.Run.Strip.SubMenuController!.IsInSubMenu);
        Assert.False(GameSession.SessionStarted);
        Assert.False(FullScreenFadeAnimation.Instance?.IsZoomIn == true, "the screen stayed covered");
    }
}
