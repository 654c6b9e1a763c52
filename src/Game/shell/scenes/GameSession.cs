using BravikWorld.Framework;
using BravikWorld.Playables;

namespace BravikWorld.Shell;

/// <summary>
/// The play session handed from a menu or the house to the scene that runs the content. Static state, because the
/// scene that sets it is unloaded before the scene that reads it wakes; nothing is saved.
/// </summary>
public sealed class GameSession
{
    public const int DefaultStarsPerSession = 1;
    private static readonly PerEngineState<State> _state = new();

    private GameSession()
    {
    }

    public static GameSession Instance => _state.Value.Instance ??= new GameSession();

    public static GameMenuCategoryType LastCategoryEntered
    {
        get => _state.Value.LastCategoryEntered;
        set => _state.Value.LastCategoryEntered = value;
    }

    /// <summary>When not 0 the overseas maths videos open this sub-page once.</summary>
    public static int LastMathCategoryEntered
    {
        get => _state.Value.LastMathCategoryEntered;
        set => _state.Value.LastMathCategoryEntered = value;
    }

    public static PlayMinigameData? LastMiniGamePlayed
    {
        get => _state.Value.LastMiniGamePlayed;
        set => _state.Value.LastMiniGamePlayed = value;
    }

    /// <summary>The tile the child tapped; the menu's tile entry.</summary>
    public static object? LastMenuTileEntry
    {
        get => _state.Value.LastMenuTileEntry;
        set => _state.Value.LastMenuTileEntry = value;
    }

    /// <summary>Where the way out of content leads: the menu, or the house the content was opened in.</summary>
    public static SceneID ReturnScene
    {
        get => _state.Value.ReturnScene;
        set => _state.Value.ReturnScene = value;
    }

    /// <summary>The menu's sub-menu a game was started from, opened again when the child comes back from it.</summary>
    public static MenuEntry? ReturnSubMenu
    {
        get => _state.Value.ReturnSubMenu;
        set => _state.Value.ReturnSubMenu = value;
    }

    public static string SessionArgs
    {
        get => _state.Value.SessionArgs;
        set => _state.Value.SessionArgs = value ?? "";
    }

    public static bool SessionStarted
    {
        get => _state.Value.SessionStarted;
        set => _state.Value.SessionStarted = value;
    }

    /// <summary>The mini-game host uses the game's newer level generator while set.</summary>
    public static bool IsUpgradeGame
    {
        get => _state.Value.IsUpgradeGame;
        set => _state.Value.IsUpgradeGame = value;
    }

    public static void StartSession(string path, MinigameType type, LevelGenerator? specialLevel)
    {
        Reset();
        SessionStarted = true;
        LastMiniGamePlayed = new PlayMinigameData(path, type, specialLevel);
    }

    public static void StartSession(string path, MinigameType type, string sessionArgs, LevelGenerator? specialLevel)
    {
        StartSession(path, type, specialLevel);
        SessionArgs = sessionArgs;
    }

    public static void Reset() => SessionArgs = "";

    /// <summary>Ends the session; the last item stays for the replay popup.</summary>
    public static void EndSession()
    {
        SessionStarted = false;
        Reset();
    }

    public static PlayMinigameData? GetFirstMinigame() => LastMiniGamePlayed;

    private sealed class State
    {
        public GameSession? Instance;
        public GameMenuCategoryType LastCategoryEntered;
        public int LastMathCategoryEntered;
        public PlayMinigameData? LastMiniGamePlayed;
        public object? LastMenuTileEntry;
        public MenuEntry? ReturnSubMenu;
        public SceneID ReturnScene = SceneID.Menu;
        public string SessionArgs = "";
        public bool SessionStarted;
        public bool IsUpgradeGame;
    }
}
