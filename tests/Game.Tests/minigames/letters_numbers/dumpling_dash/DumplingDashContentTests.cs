/*
 * Checks the shipped dumpling dash data against the rules of play, without playing it. The theory
 * rows come from the asset folder itself, so a new generator file or picture is tested with no
 * change here. Value sets are built on their real level templates and compared with the plates,
 * foods, voice and card that result. The pools are checked for enough distinct sets, and the
 * pictures are rasterised and judged by their pixels.
 */
using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.Minigames.DumplingDash;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.DumplingDash;

public sealed class DumplingDashContentTests
{
    private const string Game = "Minigames/DumplingDash/";
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "DumplingDash");

    /// <summary>
    /// Gives one row per value set as generator name and index, from which the test loads the set
    /// again under its own engine. The engine here lives only while the sets are counted.
    /// </summary>
    public static TheoryData<string, int> ValueSets()
    {
        using var engine = new TestEngine();
        var data = new TheoryData<string, int>();
        // Sorting keeps the rows in a steady order, since GetFiles promises none. Files with
        // _Generators_ in their name are left out because the rest are loaded as level builders.
        foreach (var file in Directory.GetFiles(Path.Combine(Folder, "Generators"), "DumplingDash_*.json").Where(static f => !f.Contains("_Generators_")).Order())
        {
            string name = Path.GetFileNameWithoutExtension(file);
            int count = DataAssets.Load<DumplingDashLevelBuilder>(Game + "Generators/" + name)!.PossiblesValues.Count;
            for (int i = 0; i < count; i++) data.Add(name, i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ValueSets))]
    public void Every_value_set_builds_on_the_level_template_with_a_plate_for_each_number_and_a_voice_for_the_sum(string generatorName, int index)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<DumplingDashLevelBuilder>(Game + "Generators/" + generatorName)!;
        var values = generator.PossiblesValues[index];
        foreach (var path in generator.LevelTemplates)
        {
            var level = Resources.Load<Template>(path)!.Instantiate(null);
            var cache = level.GetComponent<TemplateComponentsCache>()!;
            generator.ConfigureLevel(cache, new DumplingDashParameters(values));
            // The level is read only after two steps, once the plates have been given their
            // numbers and foods.
            engine.Step(2);
            var updater = cache.CountUpdater!;
            Assert.True(values.PlateValues.Length <= updater.Objects.Length, "more numbers than plates");
            var plates = updater.Objects.Where(static o => o!.ActiveSelf).ToList();
            Assert.Equal(values.PlateValues.Length, plates.Count);
            foreach (var plate in plates)
            {
                // A plate carries its number as its name, so the name must parse as an integer.
                // The plate named 3 must then show exactly three renderers that have a picture.
                int number = int.Parse(plate!.Name, CultureInfo.InvariantCulture);
                var shown = plate.GetComponentInChildren<ChildUpdater>()!.GetActiveChild();
                Assert.True(shown != null, "no picture for " + number);
                Assert.Equal(number, shown.GetComponentsInChildren<SvgRenderer>().Count(static r => r.Picture != null));
                // The foods stay on their plate.
                Assert.All(shown.GetComponentsInChildren<SvgRenderer>(), r => Assert.InRange(Vector3.Distance(r.Transform.Position, plate.Transform.Position), 0f, 1.0f));
            }
            var slot = updater.Slots[0]!.GetComponent<BcSlotCalculate>()!;
            // The sum is read from the built steamer and not added up from the set, so the checks
            // below hold for what the level will really ask.
            int sum = slot.SlotCountValue;
            Assert.True(File.Exists(Path.Combine(Folder, "Sounds", "VO", "English", BcSlotCalculate.NUMBBER_VO + sum.ToString(CultureInfo.InvariantCulture) + ".json")), "no voice for " + sum);
            // The sum can be made with one plate or two.
            var numbers = values.PlateValues;
            // Comparing positions and not numbers stops one plate from being used twice while
            // still allowing two equal plates. With plates 2, 2, 1 a sum of 4 passes; with 2, 1 it
            // fails, although 2 + 2 is 4.
            Assert.True(numbers.Contains(sum) || numbers.Where((a, i) => numbers.Where((b, j) => i != j && a + b == sum).Any()).Any(), $"{sum} cannot be made");
            Assert.Equal(DumplingDashLevelBuilder.AddendsText(values.SlotValues), slot.GetComponentInChildren<NumberPanel>(true)!.Numbers);
            // Each template is removed before the next is built, so two levels never stand in the
            // engine together.
            EngineObject.DestroyImmediate(level);
        }
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void Each_difficulty_has_more_distinct_levels_than_a_session_plays()
    {
        using var engine = new TestEngine();
        var pool = DataAssets.Load<DifficultyPool>(Game + "DumplingDash_DifficultyPool")!;
        Assert.Equal(3, pool.DifficultyCount);
        foreach (var settings in pool.Settings)
        {
            // Sets from all generators of a difficulty are pooled, so a repeat across two
            // generators fails as well as one inside a generator. Equality follows the order of
            // the numbers: addends 2, 3 and 3, 2 count as two sets.
            var sets = settings.GetLevelGenerators().Cast<DumplingDashLevelBuilder>().SelectMany(static g => g.PossiblesValues).ToList();
            // The count must be strictly greater: with five levels per session, five sets would
            // fail and six would pass.
            Assert.True(sets.Count > pool.LevelsPerSession, $"{sets.Count} levels for a session of {pool.LevelsPerSession}");
            Assert.Equal(sets.Count, sets.Distinct().Count());
        }
    }

    /// <summary>
    /// Rows hold the path below the picture folder, which keeps test names the same on every
    /// machine and tells apart equal file names in different subfolders.
    /// </summary>
    public static TheoryData<string> Pictures()
    {
        var root = Path.Combine(Folder, "Pictures");
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories).Order()) data.Add(Path.GetRelativePath(root, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_rasterises_with_paint_an_ink_outline_and_no_text(string name)
    {
        using var engine = new TestEngine();
        var file = Path.Combine(Folder, "Pictures", name);
        var pixels = SvgPicture.FromFile(file).Rasterize(200, 200).GetPixels32();
        // The foreground frame keeps the play area clear; the stain is a faint smear without an outline.
        bool faint = name.EndsWith("Stain.svg", StringComparison.Ordinal);
        // The threshold counts nearly opaque pixels out of 200 x 200 = 40,000. Most pictures need
        // more than 1,500, about 4 percent; the frame, check and mouth pictures need more than
        // 200, or half a percent.
        int least = name.EndsWith("Front.svg", StringComparison.Ordinal) || name.Contains("Check", StringComparison.Ordinal) || name.Contains("Mouth", StringComparison.Ordinal) ? 200 : 1500;
        if (!faint) Assert.True(pixels.Count(static p => p.A > 200) > least, "too little paint");
        // One nearly opaque, very dark pixel is enough to count as ink.
        if (!faint) Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        // This searches the raw file, so a text element fails even if it would paint nothing.
        Assert.DoesNotContain("<text", File.ReadAllText(file));
    }
}
