/*
 * Checks the shipped treasure hunt content: each generator is built in its theme templates and its
 * map inspected, and each picture is rasterised and its pixels judged. The test cases come from
 * the asset folders on disk, so a new generator or picture is covered as soon as its file is
 * there. Generated maps and the tutorial are checked by separate helpers, because the tutorial has
 * its own controller.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.TreasureHunt;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.TreasureHunt;

public sealed class TreasureHuntContentTests
{
    private const string Game = "Minigames/TreasureHunt/";

    /// <summary>
    /// Leads to the asset files beside the test binaries, for listing and reading them directly;
    /// Game above is the matching path for the asset loader.
    /// </summary>
    private static string Folder(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", "Minigames", "TreasureHunt", .. parts]);

    public static TheoryData<string> Generators()
    {
        var data = new TheoryData<string>();
        // Sorting keeps the cases in a steady order, and files with "_Generators_" in their name
        // are left out. The extension is dropped because the loader is given the bare name.
        foreach (var file in Directory.GetFiles(Folder("Generators"), "TreasureHunt_*.json").Where(static f => !f.Contains("_Generators_")).Order())
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Generators))]
    public void Every_generator_builds_its_map_in_every_theme_template(string generatorName)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<TreasureHuntLevelGenerator>(Game + "Generators/" + generatorName);
        Assert.True(generator != null, string.Join("\n", engine.Log.Errors));
        // A tutorial generator lists its template itself. For the others the set collapses
        // repeated draws, so just the distinct theme paths remain.
        var paths = generator.IsTutorialLevel ? generator.LevelTemplates.ToHashSet() : new HashSet<string>();
        // Each level draws its theme anew: draw until every theme's template has been built.
        for (int i = 0; i < 40 && !generator.IsTutorialLevel; i++) paths.Add(generator.GetLevelTemplatePath(BravikWorld.Shell.MinigameType.Unassigned));
        // Fails if the forty draws missed a theme, so the loop below can't silently skip one.
        Assert.Equal(generator.IsTutorialLevel ? 1 : 2, paths.Count);
        foreach (var path in paths)
        {
            var template = Resources.Load<Template>(path);
            Assert.True(template != null, string.Join("\n", engine.Log.Errors));
            var level = template.Instantiate(null);
            var cache = level.GetComponent<TemplateComponentsCache>()!;
            // Drawing a path also sets the generator's library, and the last draw may have chosen
            // the other theme. It is drawn again until the library belongs to this template,
            // before the level is configured from it.
            if (!generator.IsTutorialLevel)
            {
                while (generator.Library!.TemplatePath != path) generator.GetLevelTemplatePath(BravikWorld.Shell.MinigameType.Unassigned);
            }
            generator.ConfigureLevel(cache, generator.GetRandomParameters(new PlayedMinigame(path)));
            // Gives the new level's components two frames before the map is examined.
            engine.Step(2);
            if (generator.IsTutorialLevel) CheckTutorial(level.GetComponent<TreasureHuntTutorialMapController>()!);
            else CheckMap(level.GetComponent<TreasureHuntController>()!, generator.Parameters);
            // Removed at once, so that the next template's level does not share the scene with
            // this one.
            EngineObject.DestroyImmediate(level);
        }
        Assert.Empty(engine.Log.Errors);
    }

    private static void CheckMap(TreasureHuntController controller, TreasureHuntParameters parameters)
    {
        var map = controller.Map!;
        // The grid has no gaps: 9 columns by 6 rows must give 54 cells.
        Assert.Equal(parameters.MapCellXCount * parameters.MapCellYCount, map.CreatedCells.Count);
        Assert.NotNull(map.Character);
        Assert.NotNull(map.FinalCorrectItem);
        // Each end cell gets a treasure, the right one and the decoys alike.
        Assert.Equal(parameters.CellData.Count(static c => c.CellState == HuntCellState.End), map.FinalItems.Count);
        // Every treasure shows a picture, and no two look alike.
        Assert.All(map.FinalItems, static f => Assert.NotNull(f.Renderer!.Picture));
        // In a colour library the treasures are told apart by colour, otherwise by picture name.
        // The cast to object lets both kinds go through one Distinct.
        Assert.Equal(map.FinalItems.Count, map.FinalItems.Select(f => map.LibraryState == HuntLibraryState.Color ? (object)f.Renderer!.Color : f.Renderer!.Picture!.Name).Distinct().Count());
        Assert.False(string.IsNullOrEmpty(map.Character!.SoundInfoName));
        // The character's spoken line must exist as a file, not just be named.
        Assert.True(File.Exists(Folder("Sounds", "VO", "English", map.Character.SoundInfoName + ".json")), map.Character.SoundInfoName);
        Assert.True(map.CorrectFlag >= 1 && map.CorrectFlag == parameters.FlagAmount);
        Assert.All(map.CreatedMapCells, static c => Assert.NotNull(c.Renderer!.Picture));
        // A freshly built map has no flag placed, so no fork may be passable yet.
        Assert.All(map.FlagSlots, static s => Assert.False(s.HuntCell!.CanPassCell));
        // Fork cells stay on the screen, so a child can reach each without dragging the map first.
        Assert.All(map.FlagSlots, static s => Assert.InRange(s.Transform.Position.X, -7f, 8.5f));
        Assert.All(map.CreatedMapCells, static c => Assert.InRange(c.Transform.Position.Y, -4.5f, 4.5f));
    }

    /// <summary>
    /// The tutorial is checked through the references its controller holds: the two slots must lead
    /// to a right and a wrong cell, and the end cell must be marked as one.
    /// </summary>
    private static void CheckTutorial(TreasureHuntTutorialMapController tutorial)
    {
        Assert.NotNull(tutorial.Flag);
        Assert.True(tutorial.CorrectSlot!.HuntCell!.CellData.IsCorrectCell);
        Assert.False(tutorial.WrongSlot!.HuntCell!.CellData.IsCorrectCell);
        Assert.Equal(HuntCellState.End, tutorial.EndCell!.CellData.CellState);
    }

    public static TheoryData<string> Pictures()
    {
        var root = Folder("Pictures");
        var data = new TheoryData<string>();
        // Relative paths keep the case names the same on each machine.
        foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories).Order()) data.Add(Path.GetRelativePath(root, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_rasterises_with_paint_an_ink_outline_and_no_text(string name)
    {
        using var engine = new TestEngine();
        var file = Path.Combine(Folder("Pictures"), name);
        // The picture has 40,000 pixels, so the usual floor of 1500 asks for just under 4 percent
        // of nearly opaque paint.
        var pixels = SvgPicture.FromFile(file).Rasterize(200, 200).GetPixels32();
        // The foreground frame keeps the play area clear and the brush is thin: they paint less.
        int least = name.EndsWith("Front.svg", StringComparison.Ordinal) ? 300 : name.EndsWith("Brush.svg", StringComparison.Ordinal) ? 600 : 1500;
        Assert.True(pixels.Count(static p => p.A > 200) > least, "too little paint");
        // One dark, nearly opaque pixel is enough to count as ink.
        Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        Assert.DoesNotContain("<text", File.ReadAllText(file));
    }
}
