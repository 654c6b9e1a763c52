/*
 * Plays through the overseas menu's three ways to a video: a series on the letters page, the row
 * of overseas episodes and the maths topics. Each test starts the app, installs its catalogue and
 * only then waits for the menu; it taps to a video, reads the arguments handed to GameSession and
 * returns by the back key to see where the menu reopens. Changing scenes builds the menu anew, so
 * Strip and SubMenu are looked up at each use, and tiles found before an episode must not be used
 * after it. The region and the catalogue outlive a test and are undone in Dispose.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Tests.Menu.VideoMenu;

/// <summary>
/// The overseas menu's videos in the running App of the Global region, headless and by taps: the letters page's
/// series tiles and overseas videos tile, a series' numbered episodes, and the way back from an episode that
/// reopens the series once.
/// </summary>
[Collection("Engine")]
public sealed class OverseaMenuVideoFlowTests : IDisposable
{
    /// <summary>
    /// Press and lift must name the same finger, or the touch would stay down.
    /// </summary>
    private const int Finger = 4;
    private readonly string _dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-oversea-menu-videos-").FullName);
    /// <summary>
    /// Null until Start has run; the helpers below rely on a test calling that first.
    /// </summary>
    private EngineHost? _host;

    public void Dispose()
    {
        // The null checks let this run even when a test failed before the app had made its test
        // mode.
        KezBaseTestMode.Instance?.DataManager?.SetForcedRegion(KezBaseTestModeForcedRegion.None);
        VideoCatalogueFixture.Uninstall();
        Directory.Delete(_dir, recursive: true);
    }

    // The switch ends and the menu is ready before the loader's cover lifts (it waits for the pictures rasterised on
    // workers): taps count only once the loader gives the input back.
    private static bool InMenu => SceneManager.GetActiveScene().Name == OverseaMenuSceneBuilder.SceneName
        && EngineObject.FindFirstObjectByType<OverseaMenuStage>()?.MenuReady == true && !SceneSwitcher.IsLoading
        && ZunInputManager.Instance?.IsEnableInput() != false;

    /// <summary>
    /// False while a switch is running, so back is not pressed until the episode's scene has taken
    /// over.
    /// </summary>
    private static bool InEpisode => SceneManager.GetActiveScene().Name == nameof(SceneID.Playables) && !SceneSwitcher.IsLoading;

    private static OverseaMenuScrollView Strip => EngineObject.FindFirstObjectByType<OverseaMenuScrollView>()!;

    private static MenuCategoryBase? SubMenu => Strip.SubMenuController!.GetCurrentMenu();

    private EngineHost Start()
    {
        _host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = _dir, SceneName = OverseaMenuSceneBuilder.SceneName }, new HeadlessBackend(), out _)!;
        // The app must be running for its test mode to exist, so the region is forced after the
        // start and before a test waits for the menu.
        KezBaseTestMode.Instance!.DataManager!.SetIsEnabled(true);
        KezBaseTestMode.Instance.DataManager.SetForcedRegion(KezBaseTestModeForcedRegion.GB);
        return _host;
    }

    /// <summary>
    /// Touches the middle of the target on screen for two frames, then lifts and lets two more
    /// pass, so the tap has been handled when this returns. The target's transform must be a
    /// RectTransform.
    /// </summary>
    private void Tap(Component target)
    {
        InputSimulator.SetTouch(Finger, RectTransformUtility.UiScreenRect((RectTransform)target.Transform).Center);
        _host!.Step(2);
        InputSimulator.LiftTouch(Finger);
        _host.Step(2);
    }

    /// <summary>What stood in the way of a tap that started nothing.</summary>
    private static string TapState(MenuBaseTile tile)
    {
        // Asks the event system what lies under the tile's middle, the very point Tap touches. The
        // text is built for taps that succeed too, as an argument of the assertion, so a missing
        // event system or gate must not throw.
        var hits = EventSystem.Current?.RaycastAll(RectTransformUtility.UiScreenRect((RectTransform)tile.Transform).Center);
        var top = hits?.FirstOrDefault().GameObject?.Transform;
        // Texts are collected from the root of whatever was hit, so a popup covering the tile
        // tells its words.
        var texts = top?.Root.GetComponentsInChildren<UiText>().Select(static t => t.Text).Where(static t => !string.IsNullOrEmpty(t)) ?? [];
        return $"tile showing {tile.IsShowing}, refused by {MenuTapRules.Refusal() ?? "nothing"}, held keys [{string.Join(", ", ZunInputManager.Instance?.HeldKeys ?? [])}], "
            + $"top hit {PathOf(top)}, generic popup {BravikWorld.FrameworkUI.KezGenericPopupManager.IsShowing} [{string.Join(" | ", texts)}], "
            + $"online {Application.InternetReachability}, loading {SceneSwitcher.IsLoading}, frame {Time.FrameCount}";
    }

    private static string PathOf(Transform? node)
    {
        var names = new List<string>();
        // Climbs from the node and puts each parent in front, six names at most: a node eight
        // levels deep keeps its own name and the five nearest above it, without the root.
        for (; node != null && names.Count < 6; node = node.Parent) names.Insert(0, node.GameObject.Name);
        return names.Count == 0 ? "none" : string.Join("/", names);
    }

    private void WaitForMenu()
    {
        // The App opens the menu once its texts are read on a worker, which a loaded machine can be slow over.
        Assert.True(BravikWorld.Tests.Minigames.Frame.MenuSession.StepUntilWorkerDone(n => _host!.Step(n), static () => LocalizeStringManager.IsLoaded),
            "the texts never loaded");
        Assert.True(_host!.StepUntil(() => InMenu, 900), "the overseas menu never came: " + SceneManager.GetActiveScene().Name);
        _host.Step(60);
        // The feature popup of a first visit closes beside its card.
        if (EngineObject.FindFirstObjectByType<UIPopUpController>()?.Content is { } popup)
        {
            // Clicked directly and not by Tap. Left open, the popup could take the taps that
            // follow.
            popup.GetComponentInChildren<FeaturePopupCloser>()!.OnPointerClick(new PointerEventData(null));
            _host.Step(10);
        }
    }

    private VideoOverseaMenuCategory OpenLetters()
    {
        // Single fails at once if the bar has no letters tab or more than one.
        var tab = EngineObject.FindFirstObjectByType<OverseaMenuBarManager>()!.MenuBarTiles.Single(static t => t.CategoryType == OverseaGameMenuCategoryType.ABC);
        Tap(tab);
        Assert.True(_host!.StepUntil(() => Strip.CurrentCategoryType == OverseaGameMenuCategoryType.ABC, 120));
        _host.Step(60);
        // The cast is an assertion, so a page of another type fails here by name.
        return Assert.IsType<VideoOverseaMenuCategory>(Strip.Pages[OverseaGameMenuCategoryType.ABC]);
    }

    private void ReturnFromEpisode()
    {
        // The scene must have changed first; otherwise the menu still on screen would pass for the
        // return.
        Assert.True(_host!.StepUntil(() => SceneManager.GetActiveScene().Name == nameof(SceneID.Playables), 600), "no episode opened");
        for (int i = 0; i < 20 && !InMenu; i++)
        {
            // The result is ignored on purpose: the episode may lead back by itself within the 120
            // frames, and if not, back is pressed and the next round waits again.
            _host.StepUntil(() => InMenu, 120);
            // Back only while the episode shows: a press that reaches the menu still getting ready closes the
            // series it reopens, or sends the strip to the main page under it.
            if (!InEpisode) continue;
            // The key is held for two frames and then released, so each round makes a fresh press.
            InputSimulator.PressKey(KeyCode.Escape);
            _host.Step(2);
            InputSimulator.ReleaseKey(KeyCode.Escape);
        }
        // After at most 20 rounds, a last wait covers a menu that is still loading from the final
        // press.
        Assert.True(_host.StepUntil(() => InMenu, 900), "the episode never led back to the overseas menu: " + SceneManager.GetActiveScene().Name);
        _host.Step(60);
    }

    [Fact]
    public void The_letters_page_lists_the_series_and_coming_back_from_an_episode_reopens_the_series_once()
    {
        var host = Start();
        VideoCatalogueFixture.Install(VideoCatalogueFixture.Series("Star Rockets", 3, 0), VideoCatalogueFixture.Series("Garden Friends", 2, 1));
        WaitForMenu();
        var page = OpenLetters();
        var series = page.MenuTiles.OfType<VideoSubMenuTile>().Select(static t => t.TitleText!.Text).ToList();
        // Other series may be on the page, so the list is narrowed to the two installed here; what
        // counts is their order, which is that of the catalogue.
        Assert.Equal(["Star Rockets", "Garden Friends"], series.Where(static t => t is "Star Rockets" or "Garden Friends"));

        Tap(page.MenuTiles.OfType<VideoSubMenuTile>().Single(static t => t.Title == "Star Rockets"));
        Assert.True(host.StepUntil(() => SubMenu is VideoSubMenuPage { TileGroups.Count: > 0 }, 120), "the series did not open");
        host.Step(60);
        var episodes = ((VideoSubMenuPage)SubMenu!).TileGroups.Single().VideoMenuTiles;
        // The card puts the episode's place before its title, so the first reads "1. Star Rockets
        // 1".
        Assert.Equal(["1. Star Rockets 1", "2. Star Rockets 2", "3. Star Rockets 3"], episodes.Select(static t => t.TitleText!.Text));

        // Index 2 is the third episode, and the session's arguments must name just that one.
        Tap(episodes[2]);
        Assert.True(GameSession.SessionStarted, TapState(episodes[2]));
        // The session carries its arguments as JSON, so they are read back to see which video was
        // handed over.
        Assert.Equal("Star Rockets episode 3", JsonRecords.FromJson<VideoArgs>(GameSession.SessionArgs)!.TitleEn);
        ReturnFromEpisode();
        var reopened = Assert.IsType<VideoSubMenuPage>(SubMenu);
        Assert.Equal("Star Rockets", reopened.Entry!.TvEpisodes!.Title);

        // A second episode from the reopened series: this time the menu comes back without it.
        var first = reopened.TileGroups.Single().VideoMenuTiles[0];
        Tap(first);
        Assert.True(GameSession.SessionStarted, TapState(first));
        ReturnFromEpisode();
        // The series opened for the return was used up by the first one. Coming back the second
        // time leaves the menu without a page on top.
        Assert.Null(SubMenu);
        Application.Quit();
    }

    [Fact]
    public void The_overseas_videos_tile_opens_one_row_of_every_overseas_episode()
    {
        var host = Start();
        VideoCatalogueFixture.Install();
        var dinosaurs = VideoCatalogueFixture.Series("Dinosaurs", 3, 0);
        // An episode without an address still gets a card, marked as coming soon, but cannot be
        // played.
        dinosaurs.Episodes[0].VideoUrl = "";
        World.OverseaVideos[dinosaurs.Title] = dinosaurs;
        World.OverseaVideos["Planets"] = VideoCatalogueFixture.Series("Planets", 2, 2);
        WaitForMenu();
        var page = OpenLetters();
        Tap(page.MenuTiles.OfType<OverseaVideoSubMenuTile>().Single());
        // Three episodes of Dinosaurs and two of Planets make five cards, the one without an
        // address included.
        Assert.True(host.StepUntil(() => SubMenu is OverseaVideoSubMenuCategory { VideoTiles.Count: 5 }, 120), "the overseas videos did not open");
        var cards = ((OverseaVideoSubMenuCategory)SubMenu!).VideoTiles.Cast<OverseaVideoMenuTile>().ToList();
        host.Step(30);
        Assert.Equal(["Dinosaurs 1", "Dinosaurs 2", "Dinosaurs 3", "Planets 1", "Planets 2"], cards.Select(static c => c.TitleText!.Text));
        // The cards' middles are rounded to whole pixels before they are compared; a single height
        // left over means a single row.
        Assert.Single(cards.Select(static c => MathF.Round(RectTransformUtility.UiScreenRect(c.RectTransform).Center.Y)).Distinct());
        Assert.True(cards[0].TileEntry!.IsComingSoon);

        // The fifth card is "Planets 2", so the tap starts from the second of the two series.
        Tap(cards[4]);
        Assert.True(GameSession.SessionStarted);
        // The playlist spans both series but leaves out the episode without an address: five
        // cards, four videos.
        Assert.Equal(4, JsonRecords.FromJson<VideoArgs>(GameSession.SessionArgs)!.AllVideos.Count);
        ReturnFromEpisode();
        Assert.IsType<OverseaVideoSubMenuCategory>(SubMenu);
        Application.Quit();
    }

    /// <summary>
    /// A topic finds its video by the address of the picture, so the fixture's addresses must match
    /// those in the topics' own data.
    /// </summary>
    private const string Sample = "https://content.bravikworld.example/bwv/MoboTime/Bundled/";

    [Fact]
    public void The_maths_category_shows_a_page_per_topic_whose_tab_jumps_to_it_and_a_played_video_brings_the_child_back_to_its_topic()
    {
        var host = Start();
        VideoCatalogueFixture.Install();
        // The maths catalogue knows the videos of the first and last topics.
        var maths = VideoCatalogueFixture.Series("Maths", 2, 0);
        // Just two pictures are made known, so the topics between them can show what happens when
        // no catalogue has the video.
        maths.Episodes[0].IconUrl = Sample + "sky-stars.png";
        maths.Episodes[1].IconUrl = Sample + "sky-rainbow.png";
        World.SetMathVideoArgs([maths]);
        WaitForMenu();
        var tab = EngineObject.FindFirstObjectByType<OverseaMenuBarManager>()!.MenuBarTiles.Single(static t => t.CategoryType == OverseaGameMenuCategoryType.Math);
        Tap(tab);
        Assert.True(host.StepUntil(() => Strip.CurrentCategoryType == OverseaGameMenuCategoryType.Math, 120));
        host.Step(60);
        var category = Assert.IsType<VideoOverseaMathCategory>(Strip.Pages[OverseaGameMenuCategoryType.Math]);

        var topics = new[] { OverseaGameSubMenuCategoryType.Number, OverseaGameSubMenuCategoryType.Arithmetic, OverseaGameSubMenuCategoryType.Logic, OverseaGameSubMenuCategoryType.Shape };
        Assert.Equal(topics, category.Pages.Select(static p => p.Topic));
        Assert.Equal(topics, category.Tabs.Select(static t => t.SubMenuCategoryType));
        var lefts = category.Pages.Select(static p => RectTransformUtility.UiScreenRect(p.RectTransform).XMin).ToList();
        // The left edges equal their own sorted list, so the pages stand from left to right in the
        // order of the topics.
        Assert.Equal(lefts.OrderBy(static x => x), lefts);
        Assert.True(category.Tabs[0].GameObject.ActiveInHierarchy, "the topic tabs show on the maths page");
        // Each topic shows its games, and its maths video wherever a catalogue knows the video's picture.
        foreach (var page in category.Pages)
        {
            // A topic's data must hold exactly one video item among its games; Single fails
            // otherwise.
            var item = page.CategoryData!.Minigames.OfType<OverseaContentVideoItemData>().Single();
            bool known = VideoOverseaSubCategory.FindVideo(item.VideoIconUrl) != null;
            // Compares in both directions: a known video must have its tile, and an unknown one
            // must not have one.
            Assert.Equal(known, page.MenuTiles.OfType<VideoMenuTile>().Any(t => t.TileEntry is MenuTileEntry { VideoInfo.IconUrl: var url } && url == item.VideoIconUrl));
            // The video item is one of the entries, so a topic with five entries shows four tiles
            // that are no video, whether or not the video is known.
            Assert.Equal(page.CategoryData.Minigames.Length - 1, page.MenuTiles.Count(static t => t is not VideoMenuTile));
        }
        // The loop above would also pass if no video were found anywhere, so the first and last
        // topics are asked for theirs outright.
        Assert.True(category.Pages[0].MenuTiles.Any(static t => t is VideoMenuTile) && category.Pages[3].MenuTiles.Any(static t => t is VideoMenuTile));

        // The third tab brings the logic page to the view's left and selects only itself.
        Tap(category.Tabs[2]);
        host.Step(10);
        Assert.Equal([false, false, true, false], category.Tabs.Select(static t => t.IsSelected));
        float logicLeft = RectTransformUtility.UiScreenRect(category.Pages[2].RectTransform).XMin;
        // The page need not touch the edge: its left side may lie up to 300 pixels into the view.
        Assert.InRange(logicLeft, 0f, 300f);

        // The shapes video plays by itself; back from it, the menu comes back on the shapes page.
        Tap(category.Tabs[3]);
        host.Step(10);
        var video = category.Pages[3].MenuTiles.OfType<VideoMenuTile>().Single();
        // The page gets further frames to come to rest, so that Tap takes the tile's position
        // where it will stay.
        host.Step(30);
        Tap(video);
        Assert.True(GameSession.SessionStarted);
        var args = JsonRecords.FromJson<VideoArgs>(GameSession.SessionArgs)!;
        Assert.Equal(Sample + "sky-rainbow.png", args.IconUrl);
        // Unlike the overseas row, a topic's video brings no playlist of others with it.
        Assert.Single(args.AllVideos);
        ReturnFromEpisode();
        // The page is fetched again because the one found before the episode belonged to the menu
        // that was left.
        category = Assert.IsType<VideoOverseaMathCategory>(Strip.Pages[OverseaGameMenuCategoryType.Math]);
        Assert.Equal(OverseaGameMenuCategoryType.Math, Strip.CurrentCategoryType);
        // The new page has the fourth tab selected without a tap, so the topic was carried across
        // the episode.
        Assert.Equal([false, false, false, true], category.Tabs.Select(static t => t.IsSelected));
        Assert.Equal(0, GameSession.LastMathCategoryEntered);
        Application.Quit();
    }
}
