using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Minigames.Frame.Adventures;

/// <summary>
/// The frame's scenes plus the adventure scene, with every catalogue game played by the frame's stub game, and a
/// main page holding the adventure tile the way the menu shows it; the games named in <c>realGames</c> keep their own.
/// </summary>
public sealed class AdventureScene : IDisposable
{
    public AdventureScene(params MinigameType[] realGames)
    {
        Frame = new FrameScene();
        // The tile's switch goes through the real scene switcher, whatever a test before left in its place.
        MenuSceneLauncher.ResetSwitcher();
        AdventureSceneBuilder.Register();
        // The menu has read the texts before any tile shows.
        LanguageManager.Instance.ClearCache();
        LocalizeStringManager.Initialize();
        // The texts are read on a worker: wait for it, not for a number of frames.
        Assert.True(MenuSession.StepUntilWorkerDone(Frame.Step, static () => LocalizeStringManager.IsLoaded), "the texts never loaded");
        Assert.True(World.TryFindMinigameData(MinigameType.GameMemory, out var stub));
        foreach (var island in AccessibleContentAccessor.AccessibleContent.Islands)
            foreach (var game in island.Minigames)
                if (!realGames.Contains(game.MinigameType)) game.MinigamePath = stub!.MinigamePath;
    }

    public FrameScene Frame { get; }

    public bool OnMap => BravikWorld.Playables.Adventure.HaveInstance && BravikWorld.Playables.Adventure.Instance.AppearAdventureMode;

    public AdventureMapNormal? Map => BravikWorld.Playables.Adventure.HaveInstance ? BravikWorld.Playables.Adventure.Instance.Map : null;

    /// <summary>A main page with the adventure tile on it, initialised as the menu does.</summary>
    public AdventureButton CreateTile()
    {
        var canvas = UiBuilder.CreateCanvas("Menu Canvas", new Vector2(1920f, 1080f));
        var page = UiBuilder.CreateObject("Main Page", canvas.Transform).AddComponent<MainMenuCategory>();
        var tile = AdventureTileBuilder.Create(page.Transform);
        page.MenuBaseTiles = new MenuBaseTile[] { tile };
        page.Initialize();
        return tile;
    }

    /// <summary>Taps the tile and waits for the map of the adventure scene.</summary>
    public void EnterFromTile(AdventureButton tile)
    {
        tile.OnAutoClick();
        Assert.True(Frame.StepUntil(() => OnMap && SceneManager.GetSceneByName(nameof(SceneID.Adventure)) != null), string.Join("\n", Frame.Lines.TakeLast(15)));
    }

    /// <summary>Waits for a new game of the run to start its level and finishes it; returns the game's type.</summary>
    public MinigameType PlayNextGame(MinigameController? previous)
    {
        Assert.True(Frame.StepUntil(() => Frame.InPlayables && MinigameController.Instance is { } c && !ReferenceEquals(c, previous)
            && LevelEventJournal.Names.Count(n => n == "start") > LevelEventJournal.Names.Count(n => n == "goal reached")),
            string.Join("\n", Frame.Lines.TakeLast(20)));
        var type = GameSession.LastMiniGamePlayed!.Type;
        LevelGoalTracker.Instance!.IncreaseScore();
        return type;
    }

    /// <summary>The analytics events of that name, with their parameters, as the front queued them.</summary>
    public List<System.Text.Json.Nodes.JsonObject> Events(string name)
    {
        string prefix = "Adding Event To Cache: " + name + " with parameters ";
        return Frame.Lines.Where(l => l.Contains(prefix, StringComparison.Ordinal))
            .Select(l => System.Text.Json.Nodes.JsonNode.Parse(l[(l.IndexOf(prefix, StringComparison.Ordinal) + prefix.Length)..])!.AsObject()).ToList();
    }

    public void Dispose() => Frame.Dispose();
}
