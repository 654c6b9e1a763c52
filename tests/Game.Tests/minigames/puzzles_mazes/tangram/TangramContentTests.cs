/*
 * Checks the tangram assets that ship with the game rather than the rules of play. File names
 * found on disk become theory cases, so a new generator or picture is covered without touching the
 * tests. Generators are loaded and built into full figures whose slots, pieces and outlines are
 * compared, the difficulty pool is checked for enough distinct figures, and pictures are
 * rasterised to see that they paint something.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.Tangram;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Tangram;

public sealed class TangramContentTests
{
    private const string Game = "Minigames/Tangram/";

    /// <summary>
    /// Points into the copy of the assets beside the test binaries, so a file that is not copied to
    /// the output yields no test case.
    /// </summary>
    private static string AssetsDir(params string[] parts) => Path.Combine(new[] { AppContext.BaseDirectory, "assets", "Minigames", "Tangram" }.Concat(parts).ToArray());

    public static TheoryData<string> Generators()
    {
        var data = new TheoryData<string>();
        // Directory order is not guaranteed, so the names are sorted to keep the case order
        // stable. The extension is dropped because the asset is loaded by its bare name.
        foreach (var file in Directory.GetFiles(AssetsDir("Generators"), "*.json").Order()) data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Generators))]
    public void Every_figure_loads_builds_its_slots_and_pieces_and_fits_the_screen(string generatorName)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<LevelGenerator>(Game + "Generators/" + generatorName)!;
        var template = Resources.Load<Template>(Assert.Single(generator.LevelTemplates));
        Assert.True(template != null, string.Join("\n", engine.Log.Errors));
        var level = template!.Instantiate();
        // The slots are read only after this call, and the checks below expect them initialised
        // with their element and piece in place.
        level.GetComponent<TemplateComponentsCache>()!.Initialize();

        var slots = level.GetComponentsInChildren<TangramSlotLoader>();
        Assert.InRange(slots.Length, 3, 7);
        Assert.Empty(engine.Log.Errors);
        // Random colours: every slot of a figure has its own colour.
        Assert.Equal(slots.Length, slots.Select(static s => TangramTypesHandler.GetType(s.MatchOptions, TangramMatchGroupType.Color)).Distinct().Count());
        foreach (var slot in slots)
        {
            Assert.True(slot.IsInitialized);
            Assert.NotNull(slot.Element);
            var piece = slot.Shape!;
            Assert.Equal(slot.MatchOptions, piece.MatchOptions);
            Assert.StartsWith("Shape", piece.Name);
            var slotOutline = slot.GetComponent<PolygonCollider2D>()!.Points;
            // The lengths must be compared first: Zip stops at the shorter list, so a missing
            // point would otherwise go unnoticed.
            Assert.Equal(slotOutline.Length, piece.GetComponent<PolygonCollider2D>()!.Points.Length);
            Assert.All(slotOutline.Zip(piece.GetComponent<PolygonCollider2D>()!.Points), static pair => Assert.True(Vector2.Distance(pair.First, pair.Second) < 1e-3f));
            // The slot's outline and its piece's outline are the same shape, both on the screen.
            var slotPoints = new List<Vector2>();
            slot.GetColliderPointsInWorld(slotPoints);
            // The visible area reaches 9.6 units to each side of the middle and 5.4 up and down,
            // that is 19.2 by 10.8 in all.
            Assert.All(slotPoints, static p => Assert.True(MathF.Abs(p.X) < 9.6f && MathF.Abs(p.Y) < 5.4f, p.ToString()));
            var home = piece.GetComponent<PolygonCollider2D>()!.Points.Select(p => piece.Transform.TransformPoint(new Vector3(p.X, p.Y, 0f)));
            // At home a piece must also lie wholly right of x = 0.3, so it stays in the right half
            // of the screen.
            Assert.All(home, static p => Assert.True(p.X > 0.3f && p.X < 9.6f && MathF.Abs(p.Y) < 5.4f, p.ToString()));
        }
        Assert.NotEmpty(level.GetComponentsInChildren<TangramOutline>());
    }

    [Fact]
    public void Each_difficulty_has_more_distinct_figures_than_a_session_plays()
    {
        using var engine = new TestEngine();
        var pool = DataAssets.Load<DifficultyPool>(Game + "Tangram_DifficultyPool")!;
        Assert.Equal(2, pool.DifficultyCount);
        var all = new List<string>();
        foreach (var settings in pool.Settings)
        {
            var templates = settings.GetLevelGenerators().Select(static g => Assert.Single(g.LevelTemplates)).ToList();
            // Strictly more, so that a session which plays every level it asks for still leaves
            // one figure over.
            Assert.True(templates.Count > pool.LevelsPerSession, "too few figures");
            all.AddRange(templates);
        }
        // Compares across both difficulties: a template used by the two of them counts twice in
        // the list but once among the distinct ones.
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        // The search includes subfolders, and the relative path keeps pictures of the same name in
        // different folders apart.
        foreach (var file in Directory.GetFiles(AssetsDir("Pictures"), "*.svg", SearchOption.AllDirectories).Order())
            data.Add(Path.GetRelativePath(AssetsDir("Pictures"), file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_tangram_picture_rasterises_with_paint_and_no_text(string file)
    {
        using var engine = new TestEngine();
        string path = AssetsDir("Pictures", file);
        var pixels = SvgPicture.FromFile(path).Rasterize(200, 200).GetPixels32();
        // More than 400 of the 40,000 pixels, or one percent, must be nearly opaque. A picture
        // that parses but draws nothing fails here.
        Assert.True(pixels.Count(static p => p.A > 200) > 400, "too little paint");
        Assert.DoesNotContain("<text", File.ReadAllText(path));
    }
}
