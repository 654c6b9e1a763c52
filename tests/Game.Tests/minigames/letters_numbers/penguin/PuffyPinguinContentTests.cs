/*
 * Checks the penguin game's shipped assets by loading them through the engine and by reading the
 * same folder on disk. The main theory pairs each generator file with each level template,
 * instantiates the template, lets the generator configure it, and then inspects penguins, food and
 * obstacles. Other tests cover the pictures, a generator's refusal to repeat its set on one
 * template, and single pixels of the night backdrop. Theory rows come from directory listings, so
 * an added asset file is tested without editing code here. The tests that touch the engine each
 * create and dispose their own, so they share only the two path roots and the listing helpers.
 */
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Engine;
using BravikWorld.Minigames.PuffyPinguin;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.PuffyPinguin;

public sealed class PuffyPinguinContentTests
{
    /// <summary>
    /// Prefix for engine loads, which take forward slashes and no file extension; Root is the same
    /// folder as a disk path.
    /// </summary>
    private const string Game = "Minigames/PuffyPinguin/";

    private static string Root => Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "PuffyPinguin");

    /// <summary>
    /// The pattern needs two underscores after which .json follows, and names containing
    /// "_Generators_" are dropped. Extensions are stripped because the names go straight into
    /// engine loads, and sorting keeps First() the same on any file system.
    /// </summary>
    private static IEnumerable<string> Generators()
        => Directory.GetFiles(Path.Combine(Root, "Generators"), "PuffyPinguin_*_*.json").Where(static f => !f.Contains("_Generators_"))
            .Select(Path.GetFileNameWithoutExtension).Order()!;

    /// <summary>
    /// Builds the full cross product: 3 generators and 4 templates would give 12 rows.
    /// </summary>
    public static TheoryData<string, string> GeneratorsAndTemplates()
    {
        var data = new TheoryData<string, string>();
        foreach (var generator in Generators())
            foreach (var level in Directory.GetFiles(Path.Combine(Root, "Levels"), "*.json").Order())
                data.Add(generator, Path.GetFileNameWithoutExtension(level));
        return data;
    }

    [Theory]
    [MemberData(nameof(GeneratorsAndTemplates))]
    public void Every_generator_builds_every_level_template_with_a_penguin_letter_and_colour_per_group(string generatorName, string levelName)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<PuffyPinguinLevelGenerator>(Game + "Generators/" + generatorName);
        Assert.True(generator != null, string.Join("\n", engine.Log.Errors));
        // As rows pair everything with everything, this demands that each generator list every
        // template in the folder.
        Assert.Contains(Game + "Levels/" + levelName, generator.LevelTemplates);
        var set = generator.Parameters;
        Assert.NotEmpty(set.Groups);
        Assert.True(set.ColorConfig.Count >= set.Groups.Count, "fewer colours than groups");
        var template = Resources.Load<Template>(Game + "Levels/" + levelName);
        Assert.True(template != null, string.Join("\n", engine.Log.Errors));
        var level = template.Instantiate(null);
        var cache = level.GetComponent<TemplateComponentsCache>()!;
        Assert.True(cache.CountUpdater!.Objects.Length >= set.Groups.Count, "fewer penguins than groups");
        generator.ConfigureLevel(cache, set);
        engine.Step(2);

        // Order matters here: groups go to the leading penguins. With 2 groups and 3 penguins,
        // exactly two must be active and the one at index 2 must be hidden.
        var penguins = cache.CountUpdater.Objects.Select(static o => o!.GetComponent<Pinguin>()!).ToList();
        var shown = penguins.Where(static p => p.GameObject.ActiveSelf).ToList();
        Assert.Equal(set.Groups.Count, shown.Count);
        Assert.All(penguins.Skip(set.Groups.Count), static p => Assert.False(p.GameObject.ActiveSelf));
        // No two groups share a colour (the scarf picture) or a letter.
        Assert.Equal(shown.Count, shown.Select(static p => p.Group!.GroupColor).Distinct().Count());
        Assert.Equal(shown.Count, shown.Select(static p => LetterOf(p.Letter!.Picture!)).Distinct().Count());
        foreach (var pinguin in shown)
        {
            Assert.NotNull(pinguin.LetterSound);
            Assert.True(File.Exists(Path.Combine(Root, "Sounds", "VO", "ChineseSimplified", pinguin.LetterSound!.Name + ".json")), pinguin.LetterSound.Name);
            var group = pinguin.Group!;
            Assert.NotEmpty(group.CurrentBatch);
            // Compares element by element, so at the start the food left is the whole current
            // batch in the same order.
            Assert.Equal(group.CurrentBatch, pinguin.PointsLeft);
            // The food wears the penguin's letter in the group's colour, and every batch lies on the screen clear of the home button.
            Assert.All(group.CurrentBatch, f => Assert.Equal(LetterOf(pinguin.Letter!.Picture!), LetterOf(f.LetterSvg!.Picture!)));
            Assert.All(group.CurrentBatch, f => Assert.Equal(group.GroupColor, f.LetterSvg!.Color));
            // Goes through every batch, not just the current one, so food that appears later is
            // held to the same bounds.
            foreach (var batch in group.PointBatches)
                Assert.All(batch.BatchList, static p =>
                {
                    Assert.InRange(p!.Position.X, -9.0f, 9.0f);
                    Assert.InRange(p.Position.Y, -4.8f, 4.4f);
                    // Being in range is not enough: (-7, 3) passes both ranges but falls in the
                    // upper left corner, and (8, -4) in a lower one.
                    Assert.False(Covered(p.Position), $"{p.Name} lies under the home button or the frame");
                });
        }
        // Obstacles keep their distance from food and from where the penguins stand.
        var obstacles = level.GetComponentsInChildren<Obstacle>(true);
        Assert.NotEmpty(obstacles);
        var points = shown.SelectMany(static p => p.Group!.PointBatches).SelectMany(static b => b.BatchList).Select(static t => t!.Position).ToList();
        foreach (var obstacle in obstacles)
        {
            Assert.NotNull(obstacle.Visual!.Picture);
            Assert.False(Covered(obstacle.Transform.Position), $"{obstacle.Name} lies under the home button or the frame");
            Assert.True(obstacle.Transform.Position.Y < 1f, $"{obstacle.Name} floats above the ice");
            // Measured in x and y only. Food at (0, 0) and an obstacle at (1.2, 1.2) are about 1.7
            // apart, which fails.
            Assert.All(points, pt => Assert.True(Vector2.Distance(new(pt.X, pt.Y), new(obstacle.Transform.Position.X, obstacle.Transform.Position.Y)) > 1.8f, "an obstacle sits on the food"));
        }
        // Destroyed before the log is read, so an error logged during teardown also fails the
        // test.
        EngineObject.DestroyImmediate(level);
        Assert.Empty(engine.Log.Errors);
    }

    // The home button's corner and the foreground frame's lower corners.
    private static bool Covered(Vector3 p) => (p.X < -6.5f && p.Y > 2.5f) || (MathF.Abs(p.X) > 7.6f && p.Y < -3.1f);

    /// <summary>
    /// Keeps what follows the last slash; without a slash LastIndexOf gives -1, so the slice starts
    /// at 0 and the whole name is returned.
    /// </summary>
    private static string LetterOf(SvgPicture picture) => picture.Name[(picture.Name.LastIndexOf('/') + 1)..];

    public static TheoryData<string> Pictures() => GamePictures.Names("PuffyPinguin");

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_rasterises_with_paint_an_ink_outline_and_no_text(string name)
    {
        GamePictures.AssertDrawn("PuffyPinguin", name, name.Contains("Front", StringComparison.Ordinal) ? 300 : 1500, inkBlue: 89);
    }

    [Fact]
    public void A_generator_hands_out_its_set_once_per_template_and_then_says_it_ran_out()
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<PuffyPinguinLevelGenerator>(Game + "Generators/" + Generators().First())!;
        // Needs a generator with at least two templates, since index 1 is used at the end.
        var played = new PlayedMinigame(generator.LevelTemplates[0]);
        var set = generator.GetRandomParameters(played);
        Assert.Same(generator.Parameters, set);
        // The test records the set as played itself; that entry is what makes the next call return
        // null.
        played.MinigameParameters.Add(set!);
        Assert.Null(generator.GetRandomParameters(played));
        Assert.Contains(engine.Log.Errors, e => e.Contains("level recycled ( not enough level made by designer ) scriptable: " + generator.GeneratorName));
        // Another template has its own record: the set is fresh there.
        Assert.Same(set, generator.GetRandomParameters(new PlayedMinigame(generator.LevelTemplates[1])));
    }

    [Fact]
    public void The_night_backdrops_crescent_moon_leaves_the_northern_lights_showing_through_its_hollow()
    {
        using var engine = new TestEngine();
        var picture = SvgPicture.FromFile(Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "PuffyPinguin", "Pictures", "Backgrounds", "Aurora.svg"));
        var pixels = picture.Rasterize(1920, 1080).GetPixels32();
        // Takes y from the top and flips it for the bottom-up array: At(40, 30) reads row 1049,
        // index 1049 * 1920 + 40 = 2014120.
        Color32 At(int x, int y) => pixels[(1079 - y) * 1920 + x];
        var sky = new Color32(0x1D, 0x35, 0x57, 255);
        // Rows run bottom up: the sky at the top, the snow at the bottom.
        Assert.Equal(sky, At(40, 30));
        Assert.Equal(new Color32(255, 255, 255, 255), At(960, 1040));
        // Inside the moon's hollow, on the pale band of lights: the band shows, not a disc of sky drawn over it.
        Assert.NotEqual(sky, At(1680, 150));
    }
}
