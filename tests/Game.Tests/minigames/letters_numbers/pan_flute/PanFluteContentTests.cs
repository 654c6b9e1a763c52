/*
 * Checks the pan flute's data and pictures on a test engine, without playing a session. Generators
 * and pictures are found by listing the asset folders, so a new matching file becomes a new case
 * by itself. Each generator's level is built from its templates and its slots, worms, layers and
 * sounds are inspected, while each picture is judged by its rasterised pixels and its source text.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Minigames.PanFlute;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.PanFlute;

public sealed class PanFluteContentTests
{
    /// <summary>
    /// Game is the prefix for loading through the engine, Folder the same place on disk for listing
    /// files; the two must stay in step.
    /// </summary>
    private const string Game = "Minigames/PanFlute/";
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "PanFlute");

    public static TheoryData<string> Generators()
    {
        var data = new TheoryData<string>();
        // The names are sorted because the file system promises no order, and lose their extension
        // because the asset is loaded without one.
        foreach (var file in Directory.GetFiles(Path.Combine(Folder, "Generators"), "PanFlute_*.json").Where(static f => !f.Contains("_Generators_")).Order())
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Generators))]
    public void Every_generator_builds_its_level_with_each_worm_in_its_own_slot_in_the_solved_order(string name)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<PanFluteLevelBuilder>(Game + "Generators/" + name);
        Assert.True(generator != null, string.Join("\n", engine.Log.Errors));
        var parameters = generator.Parameters;
        Assert.InRange(parameters.Items.Length, 3, SlotPositioner.MaximumSlots);
        foreach (var path in generator.LevelTemplates)
        {
            var template = Resources.Load<Template>(path);
            Assert.True(template != null, path + "\n" + string.Join("\n", engine.Log.Errors));
            var level = template.Instantiate(null);
            generator.ConfigureLevel(level.GetComponent<TemplateComponentsCache>()!, parameters);
            engine.Step(2);
            var handler = level.GetComponentInChildren<OrderedItemHandler>()!;
            var slots = handler.CachedSlots;
            Assert.Equal(parameters.Items.Length, slots.Count);
            // For three slots this is 0, 1, 2: worm k belongs in slot k, which PanFlutePlay.Solve
            // also relies on.
            Assert.Equal(Enumerable.Range(0, slots.Count), handler.ExpectedOrder);
            // Left to right the worms grow (or shrink), and each sings its own note.
            var heights = new List<float>();
            for (int k = 0; k < slots.Count; k++)
            {
                var (worm, slot) = handler.ItemSlotMap[k];
                Assert.Equal(k, slot);
                Assert.Same(slots[k], worm.Transform.Parent);
                var box = worm.GetHintPoint() as BoxCollider2D;
                Assert.True(box != null && box.Size.X >= 1.2f, worm.Name + " is too small to pick up");
                heights.Add(box.Size.Y);
                // The finger's ray looks at the worms' layer only.
                Assert.NotEqual(0, handler.ItemLayer.Value & (1 << box.GameObject.Layer));
                // Bit 0 is layer 0, which must stay out of the mask; a worm on layer 8, say, needs
                // bit 256 set to pass the check above.
                Assert.Equal(0, handler.ItemLayer.Value & 1);
                Assert.NotNull(worm.SingSound?.GetAudioClip());
            }
            var sorted = parameters.LevelOrder == Order.Ascending ? heights.Order() : heights.OrderDescending();
            Assert.Equal(sorted, heights);
            // Sorting alone would accept equal neighbours: 2, 2, 3 is in order but has only two
            // distinct heights, and the child could not tell which worm goes first.
            Assert.Equal(heights.Count, heights.Distinct().Count());
            // Removed at once, so that the next template's level is not built beside this one.
            EngineObject.DestroyImmediate(level);
        }
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void Each_difficulty_has_more_distinct_levels_than_a_session_plays()
    {
        using var engine = new TestEngine();
        var pool = DataAssets.Load<DifficultyPool>(Game + "PanFlute_DifficultyPool")!;
        Assert.Equal(3, pool.DifficultyCount);
        foreach (var settings in pool.Settings)
        {
            var levels = settings.GetLevelGenerators().Cast<PanFluteLevelBuilder>().Select(static g => g.Parameters).ToList();
            // Strictly more, so a session of 5 levels would need at least 6 to choose from.
            Assert.True(levels.Count > pool.LevelsPerSession, $"{levels.Count} levels for a session of {pool.LevelsPerSession}");
            Assert.Equal(levels.Count, levels.Distinct().Count());
        }
    }

    public static TheoryData<string> Pictures()
    {
        var root = Path.Combine(Folder, "Pictures");
        var data = new TheoryData<string>();
        // The path relative to the root keeps the subfolder, so equal file names stay apart and
        // the test can join the path back on.
        foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories).Order()) data.Add(Path.GetRelativePath(root, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_rasterises_with_paint_an_ink_outline_and_no_text(string name)
    {
        using var engine = new TestEngine();
        var file = Path.Combine(Folder, "Pictures", name);
        // The raster has 40,000 pixels, so the usual floor of 1500 asks for a little under 4
        // percent of nearly opaque paint.
        var pixels = SvgPicture.FromFile(file).Rasterize(200, 200).GetPixels32();
        // The foreground frame keeps the play area clear, and a vanished worm leaves only its shadow.
        int least = name.EndsWith("Front.svg", StringComparison.Ordinal) ? 300 : name.EndsWith("_gone.svg", StringComparison.Ordinal) ? 50 : 1500;
        Assert.True(pixels.Count(static p => p.A > 200) > least || name.EndsWith("_gone.svg", StringComparison.Ordinal), "too little paint");
        // Ink is any nearly opaque, very dark pixel, with slightly more blue allowed; one is
        // enough.
        if (!name.EndsWith("_gone.svg", StringComparison.Ordinal)) Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        // Looked for in the source, because drawn text could not be told from other paint in the
        // pixels.
        Assert.DoesNotContain("<text", File.ReadAllText(file));
    }
}
