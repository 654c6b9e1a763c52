/*
 * Runs the shell's video bridge against a loopback backend and checks what the video manager holds
 * and which sub-menus open from it. The constructor sets the canned replies, so a test calls
 * StartBridge to fetch the series and their episodes, then inspects the manager or sends
 * GotoSubMenu. Opened sub-menus arrive through a message listener and collect in one list, while
 * requests and log lines are read back from the shared scope. The tests of lookups and of
 * decryption call the manager directly and never start the bridge.
 */
using BravikWorld.Core;
using BravikWorld.Testing;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.NativeShell;
using BravikWorld.Platform.AndroidShell;
using BravikWorld.Shell;
using BravikWorld.Tests.NativeShell.Calendar;
using BravikWorld.Video;

namespace BravikWorld.Tests.NativeShell.Video;

/// <summary>The native video catalogue built from the loopback backend's replies, and the sub-menus the shell opens through it.</summary>
[Collection("Engine")]
public sealed class NativeVideoCatalogueTests : IDisposable
{
    /// <summary>
    /// Three series in two bundles. The tests rely on the order iv-0, art-1, song-2, and the
    /// episodeReplies count of 3 passed to StartBridge matches one episode reply for each series.
    /// </summary>
    private const string Catalogue = "{\"code\":0,\"data\":[{\"bundleId\":\"bundle-lessons\",\"courseList\":["
        + "{\"resourceId\":\"iv-0\",\"intro\":\"Animals\",\"videoType\":2,\"title\":\"Animal lessons\",\"iconUrl\":\"https://img.example/iv0.png\",\"bottomStyle\":\"new\"},"
        + "{\"resourceId\":\"art-1\",\"videoType\":3,\"title\":\"Drawing\",\"iconUrl\":\"https://img.example/art1.png\"}]},"
        + "{\"bundleId\":\"bundle-songs\",\"courseList\":[{\"resourceId\":\"song-2\",\"videoType\":1,\"title\":\"Songs\"}]}]}";

    private readonly CalendarBackendScope _scope = new();
    private readonly NativeShellBackendScope _shell;
    private readonly List<MenuEntry> _subMenus = new();
    /// <summary>
    /// Kept in a field so that Dispose removes the same delegate the constructor registered.
    /// </summary>
    private readonly Action<MenuEntry> _onSubMenu;

    public NativeVideoCatalogueTests()
    {
        // The field initialiser has already built _scope, which the shell scope needs.
        _shell = new NativeShellBackendScope(_scope) { Catalogue = Catalogue };
        // Episode1 and Episode2 are the encrypted addresses as the backend sends them; Episode1Url
        // and Episode2Url are the plain ones the tests expect back.
        _shell.Episodes["iv-0"] = NativeShellBackendScope.EpisodeList("iv-0", ("ep-1", "Cats", NativeShellBackendScope.Episode1), ("ep-2", "Dogs", NativeShellBackendScope.Episode2));
        // An address that is not Base64 drops the whole reply.
        _shell.Episodes["art-1"] = NativeShellBackendScope.EpisodeList("art-1", ("a-1", "Lines", NativeShellBackendScope.Episode1), ("a-2", "Dots", "not base64!"));
        // Records of two series: the episodes go to the series of the last record.
        _shell.Episodes["song-2"] = "{\"code\":0,\"data\":[{\"resourceId\":\"iv-0\",\"sectionId\":\"s-1\",\"videoUrl\":\"" + NativeShellBackendScope.Episode1
            + "\"},{\"resourceId\":\"song-2\",\"sectionId\":\"s-2\",\"title\":\"La\",\"videoUrl\":\"" + NativeShellBackendScope.Episode2 + "\"}]}";
        _onSubMenu = _subMenus.Add;
        // The message centre is a singleton that outlives this test object, so the listener has to
        // be taken off again in Dispose.
        MessageCenter.Instance.AddEventListener(MessageID.Menu_GetInSubMenu, _onSubMenu);
    }

    public void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.Menu_GetInSubMenu, _onSubMenu);
        // Released in the reverse order of construction, since the shell scope was built on
        // _scope.
        _shell.Dispose();
        _scope.Dispose();
    }

    private IEnumerable<string> Log => _scope.Http.Lines;

    [Fact]
    public void The_bridge_fetches_the_series_and_each_series_episodes_with_their_addresses_decrypted()
    {
        _shell.StartBridge(episodeReplies: 3);
        var videos = _shell.Videos;

        Assert.Equal(["iv-0", "art-1", "song-2"], videos.BWVCategoriseVideoArgs.Select(static s => s.VideoId));
        var lessons = videos.FindSeries("iv-0")!;
        // Shows where the reply's fields land: intro becomes Description, bottomStyle becomes Tag,
        // and the bundle id is copied down from the enclosing group.
        Assert.Equal(("Animal lessons", "Animals", 2, "https://img.example/iv0.png", "new", "bundle-lessons"),
            (lessons.Title, lessons.Description, lessons.VideoType, lessons.IconUrl, lessons.Tag, lessons.BundleId));
        // The reply gives one title for an episode, and it fills both Title and TitleEn.
        Assert.Equal([("ep-1", NativeShellBackendScope.Episode1Url, "Cats", "Cats"), ("ep-2", NativeShellBackendScope.Episode2Url, "Dogs", "Dogs")],
            lessons.Episodes.Select(static e => (e.SectionId, e.VideoUrl, e.Title, e.TitleEn)));
        Assert.Equal("https://img.example/ep-1.png", lessons.Episodes[0].IconUrl);
        // One of the two art-1 addresses is valid, yet neither episode is kept.
        Assert.Empty(videos.FindSeries("art-1")!.Episodes);
        // Record s-1 names iv-0 but lands in song-2 with its neighbour, while iv-0 still has just
        // its own ep-1 and ep-2 above.
        Assert.Equal(["s-1", "s-2"], videos.FindSeries("song-2")!.Episodes.Select(static e => e.SectionId));
        Assert.Equal("bundle-songs", videos.GetBundleIdByResourceId("song-2"));
        // Sorted, so the check does not depend on the order in which the episode requests reached
        // the backend.
        var asked = _scope.Backend.Requests.Where(static r => r.Path == "/pelvo-api/ns/wiki/detail").Select(static r => r.Query).Order();
        Assert.Equal(["?resourceId=art-1&version=v3", "?resourceId=iv-0&version=v3", "?resourceId=song-2&version=v3"], asked);
    }

    [Fact]
    public void The_animation_catalogue_is_signed_for_its_episodes_which_keep_their_english_address()
    {
        _shell.AnimationCatalogue = "{\"code\":0,\"data\":[{\"resourceId\":\"mobo-5\",\"title\":\"Mobo\",\"headUrl\":\"https://img.example/mobo.png\"}]}";
        _shell.AnimationEpisodes["mobo-5"] = "{\"code\":0,\"data\":[{\"resourceId\":\"mobo-5\",\"sectionId\":\"m-1\",\"title\":\"Hello\",\"videoUrl\":\""
            + NativeShellBackendScope.Animation1 + "\",\"videoUrlEn\":\"https://video.example/en.mp4\"}]}";
        _shell.StartBridge(episodeReplies: 3);
        // StartBridge covers the three lesson, art and song replies; the animation catalogue is
        // asked for separately here, and its episodes follow in a second request, so the test
        // steps the engine until one has arrived.
        NativeUIManager.Instance.Backend.ReceiveAnimationVideoEpisode();
        Assert.True(_scope.Engine.Host.StepSettledUntil(() => _shell.Videos.FindAnimation("mobo-5")?.Episodes.Length == 1, 3000));

        var episode = _shell.Videos.FindAnimation("mobo-5")!.Episodes[0];
        // Only videoUrl goes through decryption; videoUrlEn is plain in the reply and must come
        // out unchanged.
        Assert.Equal((NativeShellBackendScope.Animation1Url, "https://video.example/en.mp4", "m-1"), (episode.VideoUrl, episode.VideoEnUrl, episode.SectionId));
        var detail = _scope.Backend.Requests.Single(static r => r.Path == "/pelvo-api/ns/animation/detail");
        Assert.True(detail.Headers.ContainsKey("sign") && detail.Headers.ContainsKey("timestamp"));
        // The signature belongs to the animation request alone: the episode requests for the
        // ordinary series must go out without a sign header.
        Assert.DoesNotContain(_scope.Backend.Requests, static r => r.Path == "/pelvo-api/ns/wiki/detail" && r.Headers.ContainsKey("sign"));
        // The animation reply has no bundle id, so the lookup answers the fixed text "unlock". The
        // title and icon lookups find animations as well as ordinary series.
        Assert.Equal(("unlock", "Mobo", "https://img.example/mobo.png"),
            (_shell.Videos.GetBundleIdByResourceId("mobo-5"), _shell.Videos.GetTitleById("mobo-5"), _shell.Videos.GetIconUrlById("mobo-5")));
    }

    [Fact]
    public void Lookups_of_an_unknown_id_log_and_answer_empty_and_a_second_catalogue_appends_copies()
    {
        var videos = new NativeVideoManager();
        var groups = new[] { new BWVVideoEpisode { BundleId = "b", CourseList = [new BWVEpisodeInfo { ResourceId = "x", Title = "First" }] } };
        videos.BWVVideoEpisode(groups);
        // Changes the caller's object after the first call. The first series must still read
        // "First" below, which holds only if the manager copied the values instead of keeping the
        // reference.
        groups[0].CourseList[0].Title = "Second";
        videos.BWVVideoEpisode(groups);
        // Both stored series now have the id x. The episode goes to the first match and the second
        // stays without any, just as GetTitleById answers with the first.
        videos.BWVVideoList("[{\"resourceId\":\"x\",\"sectionId\":\"e\",\"videoUrl\":\"" + NativeShellBackendScope.Episode1 + "\"}]");

        Assert.Equal(["First", "Second"], videos.BWVCategoriseVideoArgs.Select(static s => s.Title));
        Assert.Equal("First", videos.GetTitleById("x"));
        Assert.Single(videos.BWVCategoriseVideoArgs[0].Episodes);
        Assert.Empty(videos.BWVCategoriseVideoArgs[1].Episodes);
        Assert.Equal(("", "", ""), (videos.GetTitleById("nope"), videos.GetIconUrlById("nope"), videos.GetBundleIdByResourceId("nope")));
        // One log line for each of the three failed lookups. The text has to match the logged
        // spelling exactly.
        Assert.Equal(3, Log.Count(static l => l.Contains("dont find rescourceId == nope", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The rows with a plain text use the key their cipher was made with. A key of the wrong
    /// length, text that is not Base64 and a different key all give null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(NativeShellBackendScope.Episode1, NativeShellBackendScope.Key, NativeShellBackendScope.Episode1Url)]
    // printf 'hello' | openssl enc -aes-128-ecb -K $(printf 'abcdefghijklmnop' | xxd -p) -base64 -A
    [InlineData("CAX/zDb/Vdu/063a7fE+qQ==", "abcdefghijklmnop", "hello")]
    [InlineData(NativeShellBackendScope.Episode1, "short key", null)]
    [InlineData("not base64!", NativeShellBackendScope.Key, null)]
    [InlineData("", NativeShellBackendScope.Key, null)]
    [InlineData(NativeShellBackendScope.Episode1, "fedcba9876543210fedcba9876543210", null)]
    public void An_address_decrypts_only_under_the_key_of_the_settings(string cipher, string key, string? plain)
        => Assert.Equal(plain, NativeVideoManager.ConvertCommonResourceText(cipher, key));

    [Fact]
    public void The_shell_opens_an_art_series_as_its_video_menu_and_an_animation_as_its_episode_menu()
    {
        _shell.StartBridge(episodeReplies: 3);
        // Hands the animation straight to the manager, so no animation request is needed; it has
        // no episodes and its menu must open all the same.
        _shell.Videos.AnimationVideoEpisode([new AnimationEpisodeInfo { ResourceId = "mobo-5", Title = "Mobo" }]);

        // The argument is split at the @ signs. The first part is the series id, and the blanks
        // around it must be trimmed for art-1 to be found.
        Assert.True(EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, "GotoSubMenu", " art-1 @x@a-9"));
        Assert.True(EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, "GotoSubMenu", "mobo-5"));
        Assert.True(EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, "GotoSubMenu", "nothing-7"));

        // Three messages were accepted but only two menus opened: the unknown id nothing-7 is
        // logged and raises no sub-menu message.
        Assert.Equal(2, _subMenus.Count);
        var art = Assert.IsType<MinigameEntry>(_subMenus[0]);
        var artTile = Assert.IsType<VideoMenuTileEntry>(art.SubMenuCategoryParam);
        Assert.Equal((SubMenuTypeEnum.ArtVideoMenu, MinigameType.ArtVideo, StageCategory.ArtVideo, (int)GameMenuCategoryType.ArtVideoMenu, true),
            (art.SubMenuType, art.Type, art.StageCategory, art.MenuCategory, art.IsSubMenuImmediately));
        // SortingIndex 1 matches the zero-based place of art-1 in the catalogue, after iv-0.
        Assert.Equal(("Drawing", 1, "art-1"), (artTile.VideoTypeName, artTile.SortingIndex, artTile.TvEpisodes!.VideoId));
        var mobo = Assert.IsType<MinigameEntry>(_subMenus[1]);
        Assert.Equal((SubMenuTypeEnum.ChineseVideoCourse, MinigameType.MoboTimeTv, "Mobo", 4), (mobo.SubMenuType, mobo.Type, mobo.MinigameName, mobo.MenuCategory));
        // The session must hold the very tile object the menu was opened with, not an equal one.
        Assert.Same(mobo.SubMenuCategoryParam, GameSession.LastMenuTileEntry);
        Assert.Contains(Log, static l => l.Contains("dont find this videoIndex nothing-7", StringComparison.Ordinal));
        // The last id is remembered even though it matched no series.
        Assert.Equal("nothing-7", NativeUIMenu.LastOpenSubMenuId);
    }

    /// <summary>
    /// The last episode's place among the series' episodes selects the course: ep-2 is the second,
    /// so course 1. An id that is not found falls back to course 0.
    /// </summary>
    [Theory]
    [InlineData("ep-2", 1)]
    [InlineData("ep-unknown", 0)]
    public void The_shell_opens_a_lesson_series_as_its_course_menu_from_the_last_episode(string lastEpisode, int course)
    {
        // Has to come first, because LessonCourseState reads the loaded database in its
        // constructor.
        InteractVideoDatabaseSingleton.Instance.LoadNow();
        // Taken before the bridge starts, since the arriving episodes overwrite the section ids
        // and links of the shared courses. The using puts them back when the test ends.
        using var kept = new LessonCourseState("iv-0");
        _shell.StartBridge(episodeReplies: 3);

        // The third part of the argument carries the last watched episode.
        Assert.True(EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, "GotoSubMenu", "iv-0@x@" + lastEpisode));

        // The lesson menu opens the category's course menu, not a video menu of the series.
        Assert.Contains(Log, l => l.Contains("GotoCourseMenu goto interact video == " + kept.Category.Name, StringComparison.Ordinal));
        Assert.DoesNotContain(_subMenus, static e => e.SubMenuCategoryParam is VideoMenuTileEntry);
        var courses = kept.Category.GetCourses();
        // The two fetched episodes are laid over the first two courses in order; further courses
        // are not checked.
        Assert.Equal(["ep-1", "ep-2"], courses.Take(2).Select(static c => c.SectionId));
        Assert.Equal(NativeShellBackendScope.Episode2Url, courses[1].Steps.OfType<InteractVideoStep_Video>().First().VideoUrl);
        var progress = IV_RemoteDataController.Instance;
        // Only the course position varies between the rows; the two positions after it start at 0.
        Assert.Equal(new IV_ContentIndex(kept.Category.CategoryIndex, course, 0, 0), progress.GetLastEntryData());
        Assert.True(progress.IsNeedBackToStep());
        // The progress controller is a singleton, so the pending jump is cleared to keep it from
        // steering a later test.
        progress.SetNeedBackToStep(false);
        progress.SetEntryAfterBackToStepIndex(null);
    }
}
