using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;
using SecondHouse = BravikWorld.MoboHouse.MoboHouse;

using static BravikWorld.Bench.AppState;

namespace BravikWorld.Bench;

/// <summary>
/// A child's way through the running App: the splash's start button, the menu's house tile, the house's front
/// door, a game's tile on its page. Each step taps through the pointer and times the switch it starts; the way
/// back to the menu goes through the scene switcher and is not timed.
/// </summary>
public sealed class SceneWalk(SceneClock clock, IScenePointer pointer)
{
    public const string Menu = "menu";
    public const string House = "house";
    public const string SecondHouseName = "mobo-house";
    public const string Episode = "episode";

    /// <summary>
    /// The games, jobs and the colouring world the menu's pages show tiles of, in page order: video tiles play
    /// episodes, not a scene of their own, and the colouring world is measured once (two tiles open it).
    /// </summary>
    public static IReadOnlyList<MinigameType> Games()
    {
        var games = new List<MinigameType>();
        bool colourWorld = false;
        foreach (var type in World.CategoriesDatas.SelectMany(static i => i.Minigames).Select(static m => m.MinigameType))
        {
            if (type == MinigameType.Unassigned || games.Contains(type) || IsVideo(type)) continue;
            if (BravikWorld.Colouring.ColorWorldUtility.OpensColorWorld(type))
            {
                if (colourWorld) continue;
                colourWorld = true;
            }
            games.Add(type);
        }
        return games;
    }

    /// <summary>The video tiles, which play episodes from the content server.</summary>
    public static IReadOnlyList<MinigameType> Videos()
        => World.CategoriesDatas.SelectMany(static i => i.Minigames).Select(static m => m.MinigameType).Where(IsVideo).Distinct().ToList();

    private static bool IsVideo(MinigameType type) => MinigameTypeConstants.IsAVideo(type) || MinigameTypeConstants.IsOverseaVideo(type);

    /// <summary>Seconds from the process's launch until the splash's start button took taps, once <see cref="SplashToMenu"/> saw it.</summary>
    public double? LaunchToStartButton { get; private set; }

    /// <summary>The main thread's processor seconds from the launch until the start button took taps, once <see cref="SplashToMenu"/> saw it.</summary>
    public double? MainThreadToStartButton { get; private set; }

    /// <summary>From the splash (its start button once it takes taps) into the menu.</summary>
    public SceneSwitch? SplashToMenu()
    {
        clock.Until(() => StartButton() != null);
        var start = StartButton();
        if (start == null) return null;
        using (var process = System.Diagnostics.Process.GetCurrentProcess()) LaunchToStartButton = (DateTime.Now - process.StartTime).TotalSeconds;
        // The main thread is the process's first: its clock runs from the launch.
        MainThreadToStartButton = ThreadClock.ProcessorMs() / 1000.0;
        return clock.Switch(() => TapUi(start), MenuReady);
    }

    /// <summary>From the menu's main page: the house tile into the first house.</summary>
    public SceneSwitch? MenuToHouse()
    {
        var tile = EngineObject.FindFirstObjectByType<HouseTile>();
        return tile == null ? null : clock.Switch(() => TapUi(tile), HouseReady);
    }

    /// <summary>From the first house through its front door into Mobo's house.</summary>
    public SceneSwitch? HouseToSecondHouse()
    {
        var camera = EngineObject.FindFirstObjectByType<BravikWorld.House.CameraController>();
        if (camera == null) return null;
        // The child pans to the kitchen's end, where the door is.
        camera.CameraSnapToPosition(new Vector3(-6.4f, 0f, camera.Transform.Position.Z));
        clock.Step();
        var door = EngineObject.FindObjectsByType<SvgRenderer>().FirstOrDefault(static r => r.GameObject.Name == "Front Door");
        if (door == null) return null;
        var screen = camera.Camera.WorldToScreenPoint(door.Transform.Position);
        return clock.Switch(() => TapWorld(new Vector2(screen.X, screen.Y)), SecondHouseReady);
    }

    /// <summary>From the menu: the game's page (or the main island's sub-menu), then its tile into the game.</summary>
    public SceneSwitch? MenuToGame(MinigameType type)
    {
        var tile = ShowTile(type);
        return tile == null ? null : clock.Switch(() => TapUi(tile), GamePlaying, StayedInMenu);
    }

    /// <summary>From the menu: the tile of a game that opens a scene of its own, until <paramref name="done"/> holds.</summary>
    public SceneSwitch? MenuToScene(MinigameType type, Func<bool> done)
    {
        var tile = ShowTile(type);
        if (tile == null)
        {
            LastMiss = "no tile shown";
            return null;
        }
        var centre = RectTransformUtility.ScreenCentre((RectTransform)tile.Transform);
        var switched = clock.Switch(() => TapUi(tile), done, StayedInMenu);
        var opened = ColourWorldReady() ? type : GameSession.LastMiniGamePlayed?.Type;
        LastMiss = switched != null ? (opened == type ? null : $"the tap at ({centre.X:F0}, {centre.Y:F0}) opened {opened}")
            : SceneManager.GetActiveScene().Name == "Menu" ? $"the tap at ({centre.X:F0}, {centre.Y:F0}) opened nothing"
            : $"{SceneManager.GetActiveScene().Name} never showed it ready";
        return LastMiss == null ? switched : null;
    }

    /// <summary>Why the last switch from a menu tile did not end in its scene; null when it did.</summary>
    public string? LastMiss { get; private set; }

    /// <summary>
    /// From the menu: the tile of <paramref name="type"/> into whatever it opens (a game, a job, the colouring world),
    /// until the child sees it ready.
    /// </summary>
    public SceneSwitch? MenuToContent(MinigameType type)
        => MenuToScene(type, static () => GamePlaying() || JobPlaying() || ColourWorldReady());

    /// <summary>The way into the scene <paramref name="type"/>'s tile opens, for the table.</summary>
    public static string Way(MinigameType type)
        => BravikWorld.Colouring.ColorWorldUtility.OpensColorWorld(type) ? "menu → colouring world"
            : type.ToString().StartsWith("Job", StringComparison.Ordinal) ? "menu → job" : "menu → game";

    /// <summary>A tap on a UI object of the scene shown.</summary>
    public void Tap(Component target) => TapUi(target);

    /// <summary>
    /// From the menu: the video page's first series tile (the sample kept on the device when no catalogue came), then
    /// its first episode tile, until the episode plays; <paramref name="series"/> names the series tapped.
    /// </summary>
    public SceneSwitch? MenuToEpisode(out string? series)
    {
        series = null;
        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>();
        if (strip == null) return Missed("no menu strip");
        if (!CloseSubMenus(strip)) return Missed($"the open {strip.SubMenuController?.GetCurrentMenu()?.GetType().Name} did not close by its back button");
        strip.SwitchMenuCategory(GameMenuCategoryType.ChineseVideos, true);
        clock.Step(60);
        Shoot?.Invoke("episode-1-video-page");
        var tile = (strip.Pages.GetValueOrDefault(GameMenuCategoryType.ChineseVideos) as GameMenuCategory)?.MenuTiles.OfType<BravikWorld.Video.VideoSubMenuTile>().FirstOrDefault();
        if (tile == null) return Missed("the video page showed no series tile");
        series = tile.Title;
        TapUi(tile);
        bool opened = clock.Until(() => strip.SubMenuController?.GetCurrentMenu() is BravikWorld.Video.VideoSubCategory { TileGroups.Count: > 0 }, 300);
        Shoot?.Invoke("episode-2-series");
        if (!opened) return Missed($"the series tile opened {strip.SubMenuController?.GetCurrentMenu()?.GetType().Name ?? "nothing"}, no episodes");
        clock.Step(60);
        var episodes = ((BravikWorld.Video.VideoSubCategory)strip.SubMenuController!.GetCurrentMenu()!).TileGroups[0].VideoMenuTiles;
        if (episodes.Count == 0) return Missed("the series showed no episode tiles");
        var episode = episodes[0];
        var centre = RectTransformUtility.ScreenCentre((RectTransform)episode.Transform);
        // The episode plays once the cover has lifted: what it plays under the cover counts as the switch's.
        var switched = clock.Switch(() => TapUi(episode), static () => Idle && EpisodePlaying(), StayedInMenu);
        if (switched == null) Shoot?.Invoke("episode-3-after-the-tap");
        LastMiss = switched != null ? null
            : SceneManager.GetActiveScene().Name == "Menu" ? $"the tap on the episode at ({centre.X:F0}, {centre.Y:F0}) played nothing"
            : $"{SceneManager.GetActiveScene().Name} never played it";
        return switched;
    }

    private SceneSwitch? Missed(string why)
    {
        LastMiss = why;
        return null;
    }

    /// <summary>When set, keeps a window picture of the step named (<c>--shots DIR</c>).</summary>
    public Action<string>? Shoot { get; init; }

    /// <summary>From an episode playing: the back key, until the menu takes taps (it reopens the series).</summary>
    public SceneSwitch? EpisodeToMenu()
    {
        clock.Step(30);
        return clock.Switch(PressBack, MenuReady, static frames => frames > 600 && Idle && !MenuReady());
    }

    /// <summary>Whether the episode now shown still plays, asked without searching the scene each frame.</summary>
    public static Func<bool> WhileEpisodePlays()
    {
        var handler = EngineObject.FindFirstObjectByType<BravikWorld.Video.TVArgsHandler>();
        return () => handler?.VideoPlayer?.State == BravikWorld.Video.VideoPlayerState.Playing;
    }

    /// <summary>The episode's player shows it playing.</summary>
    public static bool EpisodePlaying()
        => EngineObject.FindFirstObjectByType<BravikWorld.Video.TVArgsHandler>()?.VideoPlayer?.State == BravikWorld.Video.VideoPlayerState.Playing;

    /// <summary>Names of the on-screen buttons that take a child from a scene back to the menu.</summary>
    private static readonly string[] BackButtonNames = ["Exit Button", "Home Button", "BackButton"];

    /// <summary>
    /// From a game, a job, the colouring world or a house: the tap on its on-screen home or exit button, until the menu
    /// takes taps; null when the scene shows no such button or the menu never came.
    /// </summary>
    public SceneSwitch? BackByButton()
    {
        // The child looks a moment before the tap.
        clock.Step(30);
        var button = BackButton();
        return button == null ? null : clock.Switch(() => TapUi(button), MenuReady, static frames => frames > 600 && Idle && !MenuReady());
    }

    /// <summary>From the colouring world, whose map takes the back key: the key, until the menu takes taps.</summary>
    public SceneSwitch? BackByKey()
    {
        clock.Step(30);
        return clock.Switch(PressBack, MenuReady, static frames => frames > 600 && Idle && !MenuReady());
    }

    /// <summary>The way back the scene <paramref name="type"/>'s tile opens offers a child: its button, or the back key.</summary>
    public SceneSwitch? Back(MinigameType type)
        => BravikWorld.Colouring.ColorWorldUtility.OpensColorWorld(type) ? BackByKey() : BackByButton();

    private void PressBack()
    {
        pointer.Key(KeyCode.Escape, true);
        clock.Step();
        pointer.Key(KeyCode.Escape, false);
    }

    private static Component? BackButton()
    {
        static bool Shown(Component c) => c.GameObject.ActiveInHierarchy && c.Transform is RectTransform && BackButtonNames.Contains(c.GameObject.Name);
        return EngineObject.FindObjectsByType<BravikWorld.Menu.UiButton>().FirstOrDefault(static b => Shown(b) && b.Enabled)
            ?? (Component?)EngineObject.FindObjectsByType<Button>().FirstOrDefault(static b => Shown(b) && b.IsInteractable());
    }

    /// <summary>Back to the menu's main page, taking taps.</summary>
    public bool BackToMenu()
    {
        if (SceneManager.GetActiveScene().Name != "Menu" || !MenuReady()) SceneSwitcher.SwitchScene(SceneID.Menu);
        if (!clock.Until(MenuReady)) return false;
        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
        strip.SwitchMenuCategory(GameMenuCategoryType.Main, true);
        clock.Step(60);
        return MenuReady();
    }

    /// <summary>
    /// Closes the sub-menus open on the menu by their back buttons, as a child does, so the menu shows its own page;
    /// whether they all closed.
    /// </summary>
    public bool LeaveSubMenus()
    {
        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>();
        return strip != null && CloseSubMenus(strip);
    }

    public static bool HouseReady() => Idle && EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()?.IsHouseReady == true;

    public static bool SecondHouseReady() => Idle && EngineObject.FindFirstObjectByType<SecondHouse>()?.IsHouseReady == true;

    /// <summary>The child sees the game itself: its level is built and drawn, and the loader has gone.</summary>
    public static bool GamePlaying() => Idle && SceneManager.GetActiveScene().Name == PlayablesRoute.PlayablesScene
        && EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true
        && MinigameController.Instance?.CurrentLevel is { ActiveInHierarchy: true };

    /// <summary>The job scene is uncovered with its first block started.</summary>
    public static bool JobPlaying() => Idle && SceneManager.GetActiveScene().Name == nameof(SceneID.Jobs)
        && EngineObject.FindFirstObjectByType<BravikWorld.Jobs.Jobs>()?.IsJobsSceneReady == true
        && EngineObject.FindFirstObjectByType<BravikWorld.Jobs.GenericJob>()?.CurrentBlock != null;

    /// <summary>The colouring world's island shows its animals, its opening transition over.</summary>
    public static bool ColourWorldReady() => Idle && SceneManager.GetActiveScene().Name == nameof(SceneID.ColorWorld)
        && ColouringPageBench.MapReady();

    // A tile that opens no game leaves the menu where it was (a tile plays its press before it switches).
    private static bool StayedInMenu(int frames) => frames > 180 && Idle && SceneManager.GetActiveScene().Name == "Menu";

    private GameMenuBaseTile? ShowTile(MinigameType type)
    {
        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>();
        var island = World.CategoriesDatas.FirstOrDefault(i => i.Minigames.Any(m => m.MinigameType == type));
        if (strip == null || island == null) return null;
        GameMenuCategory? page;
        bool backOnItsPage = strip.SubMenuController?.GetCurrentMenu() is GameMenuCategory shown && shown.MenuTiles.Any(t => t.TileEntry?.MinigameType == type);
        // Back from a game of a sub-menu, the menu shows that sub-menu again; another page lies behind it.
        if (!backOnItsPage && !CloseSubMenus(strip)) return null;
        if (island.Type != GameMenuCategoryType.Main)
        {
            // A page lays its tiles out when it is shown.
            strip.SwitchMenuCategory(island.Type, true);
            clock.Step(2);
            page = strip.Pages.GetValueOrDefault(island.Type) as GameMenuCategory;
        }
        else if (backOnItsPage)
        {
            page = (GameMenuCategory)strip.SubMenuController!.GetCurrentMenu()!;
        }
        else
        {
            // The main island's games are a sub-menu behind its entry tile on the main page.
            var main = (MainMenuCategory)strip.Pages[GameMenuCategoryType.Main];
            var entry = main.MenuBaseTiles.OfType<MainMenuTile>().FirstOrDefault(static t => t.OpenCategoryType == GameMenuCategoryType.Main);
            if (entry == null) return null;
            clock.Step(30);
            TapUi(entry);
            clock.Step(60);
            page = strip.SubMenuController?.GetCurrentMenu() as GameMenuCategory;
        }
        clock.Step(60);
        return page?.MenuTiles.FirstOrDefault(t => t.TileEntry?.MinigameType == type);
    }

    /// <summary>
    /// Closes each open sub-menu by the back button in its corner, as a child leaves one before going to another page;
    /// false when one stayed open.
    /// </summary>
    private bool CloseSubMenus(MenuScrollView strip)
    {
        var controller = strip.SubMenuController;
        while (controller?.GetCurrentMenu() is { } open)
        {
            var back = open.GetComponentsInChildren<UiButton>().FirstOrDefault(static b => b.GameObject.Name == "Back Button" && b.GameObject.ActiveInHierarchy);
            if (back == null) return false;
            clock.Step(30);
            TapUi(back);
            if (!clock.Until(() => controller.GetCurrentMenu() != open && Idle, 120)) return false;
            clock.Step(30);
        }
        return true;
    }

    /// <summary>A press and release on the middle of a UI object, as the event system delivers it.</summary>
    private void TapUi(Component target)
    {
        var rect = (RectTransform)target.Transform;
        var centre = RectTransformUtility.ScreenCentre(rect);
        pointer.Mouse(centre, false);
        clock.Step();
        pointer.Mouse(centre, true);
        clock.Step();
        pointer.Mouse(centre, false);
    }

    private void TapWorld(Vector2 screen)
    {
        pointer.Finger(screen);
        clock.Step();
        pointer.Finger(null);
    }
}
