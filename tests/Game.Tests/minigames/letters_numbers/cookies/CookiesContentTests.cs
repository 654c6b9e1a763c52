/*
 * Checks the shipped cookies content against the code that loads it. Generators and level
 * templates are read from the asset folder by name, and each combination is built at the ends of
 * its number ranges, so a new asset file is covered without a change here. Further tests cover the
 * pictures, the drawing of number pairs without repeats, and the answer of an empty library.
 */
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Engine;
using BravikWorld.Minigames.Cookies;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Cookies;

public sealed class CookiesContentTests
{
    private const string Game = "Minigames/Cookies/";

    /// <summary>
    /// Sorted because `Directory.GetFiles` promises no order, and the test cases should come in the
    /// same one on each run.
    /// </summary>
    private static IEnumerable<string> Files(string folder, string pattern)
        => Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "Cookies", folder), pattern).Order();

    /// <summary>
    /// Pairs each generator with each level, both named without folder or extension, as the loading
    /// paths below expect. Files with `_Generators_` in their name match the pattern too but are
    /// left out.
    /// </summary>
    public static TheoryData<string, string> GeneratorsAndTemplates()
    {
        var data = new TheoryData<string, string>();
        foreach (var generator in Files("Generators", "Cookies_*_*.json").Where(static f => !f.Contains("_Generators_")))
            foreach (var level in Files("Levels", "*.json"))
                data.Add(Path.GetFileNameWithoutExtension(generator), Path.GetFileNameWithoutExtension(level));
        return data;
    }

    [Theory]
    [MemberData(nameof(GeneratorsAndTemplates))]
    public void Every_generator_builds_every_level_template_with_the_extremes_of_its_ranges(string generatorName, string levelName)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<CookiesLevelGenerator>(Game + "Generators/" + generatorName);
        Assert.True(generator != null, string.Join("\n", engine.Log.Errors));
        // Each generator must list every level file, so a new level has to be added to all of
        // them.
        Assert.Contains(Game + "Levels/" + levelName, generator.LevelTemplates);
        // Crosses the ends of the ranges: with 1 to 5 on both sides this builds 1 against 5 and
        // then 5 against 1, so each plate is filled once with its fewest and once with its most.
        foreach (var (left, right) in new[] { (generator.LeftNumber.start, generator.RightNumber.end), (generator.LeftNumber.end, generator.RightNumber.start) })
        {
            var template = Resources.Load<Template>(Game + "Levels/" + levelName);
            Assert.True(template != null, string.Join("\n", engine.Log.Errors));
            var level = template.Instantiate(null);
            generator.ConfigureLevel(level.GetComponent<TemplateComponentsCache>()!, new CookiesParameters(left, right));
            // The positions are measured only after two frames have run on the configured level.
            engine.Step(2);
            var controller = level.GetComponent<CookiesController>()!;
            foreach (var area in new[] { controller.LeftArea!, controller.RightArea! })
            {
                Assert.NotEmpty(area.Items);
                Assert.All(area.Items, static i => Assert.NotNull(i.Renderer!.Picture));
                // Every number a plate can say has its voice.
                Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "Cookies", "Sounds", "VO", "English", area.CookieSound + ".json")), area.CookieSound);
                // The pictures stay on their plate.
                Assert.All(area.Items, i => Assert.InRange(Vector3.Distance(i.Transform.Position, area.Transform.Position), 0f, 2.3f));
            }
            // The slot must hold the symbol that follows from the numbers on the level, whichever
            // side is larger.
            Assert.Equal(CookiesRules.ExpectedSymbol(controller.LeftNumber, controller.RightNumber), controller.SymbolArea!.CookiesSymbolType);
            // Removed at once, so that the second pair is built without the first level still
            // standing in the scene.
            EngineObject.DestroyImmediate(level);
        }
        Assert.Empty(engine.Log.Errors);
    }

    /// <summary>
    /// The names come from the picture folder, so each picture is a test case of its own.
    /// </summary>
    public static TheoryData<string> Pictures() => GamePictures.Names("Cookies");

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_rasterises_with_paint_an_ink_outline_and_no_text(string name)
    {
        // The foreground frame keeps the play area clear: it paints the edges only.
        GamePictures.AssertDrawn("Cookies", name, name.EndsWith("Front.svg", StringComparison.Ordinal) ? 300 : 1500);
    }

    [Fact]
    public void A_session_draws_every_pair_of_a_generator_once_before_any_comes_again()
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<CookiesLevelGenerator>(Game + "Generators/Cookies_Easy_Count5")!;
        var played = new PlayedMinigame(generator.LevelTemplates[0]);
        var drawn = new List<CookiesParameters>();
        for (int i = 0; i < 25; i++)
        {
            // Each set drawn is added to the history that the next draw receives; without that
            // step a pair could come again early.
            var set = (CookiesParameters)generator.GetRandomParameters(played)!;
            played.MinigameParameters.Add(set);
            drawn.Add(set);
        }
        // Both numbers run from 1 to 5, which makes 5 x 5 = 25 pairs. As 25 draws are all
        // different and in range, each pair came exactly once.
        Assert.Equal(25, drawn.Distinct().Count());
        Assert.All(drawn, static p => Assert.InRange(p.Left, 1, 5));
        Assert.All(drawn, static p => Assert.InRange(p.Right, 1, 5));
        // The pool is used up: the draw goes on.
        Assert.NotNull(generator.GetRandomParameters(played));
    }

    [Fact]
    public void The_library_without_an_entry_for_a_type_says_so_and_gives_none()
    {
        using var engine = new TestEngine();
        var library = new CookiesAssetsLibrary();
        Assert.Null(library.GetCookiesAssetsByType(CookiesType.Number));
        // The type's name follows the message without a space, and the text is matched as it is
        // logged.
        Assert.Contains(engine.Log.Entries, static e => e.Text.Contains("dont find the cookies typeNumber"));
    }
}
