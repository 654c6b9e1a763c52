/*
 * Checks the shipped content of the balance game: its generators, level templates, weight
 * template, pictures and sounds. Theory cases are read from the asset folders, so a new generator,
 * level or picture file becomes a case of its own. The level test loads a generator, lets it
 * configure a fresh level with the values Extremes yields, and hands the built scale to
 * AssertBuilt, which measures it against those values. The sound test opens no engine and compares
 * files and names on disk.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.Balance;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Balance;

public sealed class BalanceContentTests
{
    private const string Game = "Minigames/Balance/";

    private static string Folder(params string[] parts) => Path.Combine(new[] { AppContext.BaseDirectory, "assets", "Minigames", "Balance" }.Concat(parts).ToArray());

    public static TheoryData<string, string> GeneratorsAndTemplates()
    {
        var data = new TheoryData<string, string>();
        // Each generator is paired with each level file, and the level test requires that level in
        // the generator's LevelTemplates, so a level that one generator does not list fails its
        // case. Names with "_Generators_" would fit the file pattern too, so they are filtered out
        // here.
        foreach (var generator in Directory.GetFiles(Folder("Generators"), "Balance_*_*.json").Order().Where(static f => !f.Contains("_Generators_")))
            foreach (var level in Directory.GetFiles(Folder("Levels"), "*.json").Order())
                data.Add(Path.GetFileNameWithoutExtension(generator), Path.GetFileNameWithoutExtension(level));
        return data;
    }

    /// <summary>The lightest and the heaviest level a generator can give: every target weight at one end of its range.</summary>
    private static IEnumerable<BalanceValues> Extremes(BalanceLevelGenerator generator)
    {
        foreach (int w in new[] { generator.EachTargetWeightRange.start, generator.EachTargetWeightRange.end })
        {
            var targets = Enumerable.Repeat(w, generator.NumOfTargetWeights).ToArray();
            int total = targets.Sum();
            // With fewer units than answer stones, one stone carries the whole total, because each
            // part must be at least 1. Otherwise rate 0 gives the even split without chance: 10
            // over 3 stones is 4, 3, 3.
            var answers = total < generator.NumOfAnswerStones ? new[] { total } : MathUtils.SplitNumber(total, generator.NumOfAnswerStones, 0f);
            // Distractors take the top of their range, which makes them as large as they can get.
            // The floor of zero matters because Enumerable.Repeat throws on a negative count.
            var others = Enumerable.Repeat(generator.OtherStoneRange.end, Math.Max(0, generator.TotalNumOfStones - answers.Length)).ToArray();
            yield return new BalanceValues(targets, answers, others);
        }
    }

    [Theory]
    [MemberData(nameof(GeneratorsAndTemplates))]
    public void Every_generator_builds_every_level_template_with_the_extremes_of_its_ranges(string generatorName, string levelName)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<BalanceLevelGenerator>(Game + "Generators/" + generatorName);
        Assert.True(generator != null, string.Join("\n", engine.Log.Errors));
        Assert.Contains(Game + "Levels/" + levelName, generator.LevelTemplates);
        // Collects the sides drawn over all builds of this case. Two extremes times 12 rounds give
        // 24 builds, so that both sides get a chance to turn up for the count at the end.
        var sides = new HashSet<BalanceControl.Sides>();
        foreach (var values in Extremes(generator))
        {
            for (int round = 0; round < 12; round++)
            {
                var template = Resources.Load<Template>(Game + "Levels/" + levelName);
                Assert.True(template != null, string.Join("\n", engine.Log.Errors));
                var level = template.Instantiate(null);
                generator.ConfigureLevel(level.GetComponent<TemplateComponentsCache>()!, new BalanceParameters(values));
                // The level runs for two steps before anything is measured.
                engine.Step(2);
                var scale = level.GetComponentInChildren<BalanceControl>()!;
                sides.Add(scale.TargetWeightsSide);
                AssertBuilt(scale, values);
                // Removed at once, so that levels of earlier rounds do not pile up beside the next
                // one.
                EngineObject.DestroyImmediate(level);
            }
        }
        // Either pan can hold the target.
        Assert.Equal(2, sides.Count);
        Assert.Empty(engine.Log.Errors);
    }

    private static void AssertBuilt(BalanceControl scale, BalanceValues values)
    {
        var loose = scale.AnswerWeightItems.Concat(scale.OtherWeightItems).ToList();
        // The order counts here: answers come first and then the others, each in the order of the
        // values passed in.
        Assert.Equal(values.AnswerWeights.Concat(values.OtherWeights), loose.Select(static w => w.GetComponent<WeightControl>()!.Number));
        Assert.Equal(values.TargetWeights, scale.TargetWeightItems.Select(static w => w.Number));
        // Loose weights stand apart in one row on the strip under the balance, on the screen; none can be picked up yet.
        var bounds = loose.Select(static w => w.GetComponent<BoxCollider2D>()!.Bounds).OrderBy(static b => b.Center.X).ToList();
        // Bounds are sorted by centre, so comparing each left edge with the right edge of its
        // neighbour is enough to show that no two weights overlap.
        for (int i = 1; i < bounds.Count; i++) Assert.True(bounds[i].Min.X > bounds[i - 1].Max.X, "loose weights overlap");
        Assert.All(bounds, static b => Assert.InRange(b.Min.Y, -4.6f, -4.4f));
        Assert.All(bounds, static b => Assert.InRange(b.Center.X, -8.5f, 8.5f));
        Assert.All(loose, static w => Assert.False(w.GetComponent<BoxCollider2D>()!.Enabled));
        Assert.All(loose, static w => Assert.Equal(w.GetComponent<WeightControl>()!.Number.ToString(), w.GetComponentInChildren<TextMesh>()!.Text));
        // Target weights stand on the target pan, on the side the draw chose, and fit on it.
        bool fillsLeft = BalanceRules.FillsLeft(scale.TargetWeightsSide);
        // The target hangs opposite the fill pan: when the left pan is filled, the target weights
        // must lie right of x = 2, otherwise left of x = -2.
        Assert.All(scale.TargetWeightItems, w => Assert.True(fillsLeft ? w.Transform.Position.X > 2f : w.Transform.Position.X < -2f, $"{w.Name} at {w.Transform.Position}"));
        float width = scale.TargetWeightItems.Sum(static w => w.Size.X);
        Assert.True(width < 4.8f, $"target weights {width} wide do not fit on the pan");
        string target = values.TargetWeights.Sum().ToString();
        // The fill pan starts empty and reads 0, while the other label already shows the target
        // sum. Targets of 2 and 3 with the left pan to fill give "0" on the left and "5" on the
        // right.
        Assert.Equal(fillsLeft ? "0" : target, scale.LeftTotalLabel!.Text);
        Assert.Equal(fillsLeft ? target : "0", scale.RightTotalLabel!.Text);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(5, 1.2f)]
    [InlineData(9, 1.4f)]
    public void A_weight_made_from_the_default_template_grows_a_twentieth_per_unit(int number, float scale)
    {
        using var engine = new TestEngine();
        var template = Resources.Load<Template>(Game + "Weights/Weight")!;
        var go = template.Instantiate(null);
        var weight = go.GetComponent<WeightControl>()!;
        weight.SetWeight(number, true);
        // The expected scale is 1 + 0.05 * (number - 1): 1 for a weight of 1, 1.2 for 5 and 1.4
        // for 9.
        Assert.Equal(scale, go.Transform.LocalScale.X, 4);
        Assert.Equal(scale, go.Transform.LocalScale.Z, 4);
        Assert.Equal(weight.SVGBoundsSize.X * scale, weight.Size.X, 4);
        // The collider covers the picture; the number is printed on it.
        Assert.Equal(weight.SVGBoundsSize.X, go.GetComponent<BoxCollider2D>()!.Size.X, 4);
        Assert.Equal(number.ToString(), weight.TextMesh!.Text);
        // Setting the same number again with the other flag must leave the scale as it was, not
        // multiply it a second time.
        weight.SetWeight(number, false);
        Assert.Equal(scale, go.Transform.LocalScale.X, 4);
    }

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        // The path relative to the picture folder is the case name, so pictures of the same name
        // in different subfolders stay apart.
        foreach (var file in Directory.EnumerateFiles(Folder("Pictures"), "*.svg", SearchOption.AllDirectories).Order()) data.Add(Path.GetRelativePath(Folder("Pictures"), file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_rasterises_with_paint_an_ink_outline_and_no_text(string name)
    {
        using var engine = new TestEngine();
        var file = Folder("Pictures", name);
        var picture = SvgPicture.FromFile(file);
        // Large pictures at a quarter of their size, so their outlines keep a few pixels.
        float scale = Math.Max(200f / picture.NaturalSize.X, 0.25f);
        // Pictures up to 800 wide are drawn 200 pixels wide, wider ones at a quarter: 400 becomes
        // 200, 1600 becomes 400.
        var pixels = picture.Rasterize((int)(picture.NaturalSize.X * scale), (int)(picture.NaturalSize.Y * scale)).GetPixels32();
        // The foreground frame keeps the play area clear: it paints the edges only.
        int least = name.EndsWith("Front.svg", StringComparison.Ordinal) ? 300 : 1200;
        Assert.True(pixels.Count(static p => p.A > 200) > least, "too little paint");
        Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        // Searches the SVG source, since text would be indistinguishable from other paint in the
        // pixels.
        Assert.DoesNotContain("<text", File.ReadAllText(file));
    }

    [Fact]
    public void Every_sound_the_game_plays_by_name_is_in_its_sound_list_and_both_languages_speak_every_voice()
    {
        string root = File.ReadAllText(Folder("GameBalance.json"));
        // The quotes are part of the search, so a longer name that merely begins or ends with this
        // one does not match.
        foreach (var name in new[] { BalanceAnimation.CorrectSound, BalanceAnimation.WalkSound, BalanceAnimation.CompleteSound })
            Assert.Contains($"\"{Game}Sounds/{name}\"", root);
        var english = Directory.GetFiles(Folder("Sounds", "VO", "English"), "*.json").Select(Path.GetFileName).Order();
        var chinese = Directory.GetFiles(Folder("Sounds", "VO", "ChineseSimplified"), "*.json").Select(Path.GetFileName).Order();
        // Two empty folders would compare as equal, so the list must be shown to hold something
        // first.
        Assert.NotEmpty(english);
        Assert.Equal(english, chinese);
    }
}
