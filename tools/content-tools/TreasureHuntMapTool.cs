using System.Text;
using BravikWorld.Engine;
using BravikWorld.Minigames.TreasureHunt;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tools.Content;

/// <summary>
/// The treasure hunt's map authoring aid: holds a generator, builds its map under a map root in each theme the way a
/// level does, and writes the map back as the rows that tools/make_treasure_hunt_game.py takes ("S" start, "E" the
/// treasure to reach, "e" another treasure, "f"/"F" a flag cell on/off the way, "." road, "#" wall, "-" no map).
/// </summary>
public sealed class TreasureHuntMapTool
{
    public const string GeneratorFolder = "Minigames/TreasureHunt/Generators/";

    public TreasureHuntMapTool(TreasureHuntLevelGenerator generator) => Generator = generator;

    public TreasureHuntLevelGenerator Generator { get; }

    /// <summary>The map built last, under <see cref="MapRoot"/>; none before <see cref="BuildMap"/>.</summary>
    public TreasureHuntMap? Map { get; private set; }

    public Transform? MapRoot { get; private set; }

    /// <summary>The generator of that name among the treasure hunt's generators, or none with the reason.</summary>
    public static TreasureHuntMapTool? Load(string name, out string? error)
    {
        var generator = DataAssets.Load<TreasureHuntLevelGenerator>(GeneratorFolder + name);
        error = generator == null ? "No treasure hunt generator is called " + name + " (looked in assets/" + GeneratorFolder + ")." : null;
        return generator == null ? null : new TreasureHuntMapTool(generator);
    }

    /// <summary>The map's rows, top row first.</summary>
    public IReadOnlyList<string> Rows()
    {
        var parameters = Generator.Parameters;
        var grid = Enumerable.Range(0, parameters.MapCellYCount).Select(_ => new StringBuilder(new string('-', parameters.MapCellXCount))).ToArray();
        foreach (var cell in parameters.CellData)
        {
            if (cell.IndexX < 0 || cell.IndexX >= parameters.MapCellXCount || cell.IndexY < 0 || cell.IndexY >= parameters.MapCellYCount) continue;
            grid[parameters.MapCellYCount - 1 - cell.IndexY][cell.IndexX] = Mark(cell);
        }
        return grid.Select(static row => row.ToString()).ToArray();
    }

    private static char Mark(HuntCellData cell) => cell.CellState switch
    {
        HuntCellState.Road => '.',
        HuntCellState.Start => 'S',
        HuntCellState.End => cell.IsCorrectCell ? 'E' : 'e',
        HuntCellState.Flag => cell.IsCorrectCell ? 'f' : 'F',
        HuntCellState.Wall => '#',
        _ => '-',
    };

    /// <summary>
    /// Builds the level in the theme whose template is given (a theme drawn as a level draws one when none is) under a
    /// new map root, and answers the built map, or none with the reason.
    /// </summary>
    public TreasureHuntMap? BuildMap(string? templatePath, out string? error)
    {
        error = null;
        DestroyMap();
        if (Generator.IsTutorialLevel)
        {
            error = "The tutorial's map is made by hand in its level template; there is nothing to build.";
            return null;
        }
        var path = templatePath ?? Generator.GetLevelTemplatePath(MinigameType.Unassigned);
        for (int i = 0; i < 40 && Generator.Library?.TemplatePath != path; i++) Generator.GetLevelTemplatePath(MinigameType.Unassigned);
        var template = Resources.Load<Template>(path);
        if (template == null || Generator.Library?.TemplatePath != path)
        {
            error = "No theme of this generator has the level template " + path + ".";
            return null;
        }
        MapRoot = new GameObject("TreasureHuntMapRoot").Transform;
        var level = template.Instantiate(MapRoot);
        var cache = level.GetComponent<TemplateComponentsCache>();
        if (cache == null)
        {
            error = path + " has no component cache.";
            return null;
        }
        Generator.ConfigureLevel(cache, Generator.GetRandomParameters(new PlayedMinigame(path)));
        Map = level.GetComponent<TreasureHuntController>()?.Map;
        if (Map == null) error = path + " has no treasure hunt controller.";
        return Map;
    }

    /// <summary>The distinct level templates of the generator's themes.</summary>
    public IReadOnlyList<string> ThemeTemplates()
    {
        var paths = new HashSet<string>();
        for (int i = 0; i < 40 && !Generator.IsTutorialLevel; i++) paths.Add(Generator.GetLevelTemplatePath(MinigameType.Unassigned));
        return paths.Order(StringComparer.Ordinal).ToArray();
    }

    public void DestroyMap()
    {
        if (MapRoot != null && EngineObject.IsAlive(MapRoot.GameObject)) EngineObject.DestroyImmediate(MapRoot.GameObject);
        MapRoot = null;
        Map = null;
    }
}
