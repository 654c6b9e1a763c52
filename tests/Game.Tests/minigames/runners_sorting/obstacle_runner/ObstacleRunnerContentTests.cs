/*
 * Checks the obstacle runner's assets as they lie in the output folder. Two member-data methods
 * turn directory listings into theory cases, so a generator, level or picture added there is
 * tested without a change here, while the seam test names its pictures itself. One theory builds
 * each generator with each level template of its kind and inspects the live objects; the others
 * rasterise pictures and judge their pixels.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Minigames.Runner;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Runner;

public sealed class ObstacleRunnerContentTests
{
    private const string Game = "Minigames/AvoidObstacle/";

    /// <summary>
    /// Returns full paths, sorted because GetFiles promises no order and the cases should keep
    /// theirs between runs.
    /// </summary>
    private static IEnumerable<string> Files(string folder, string pattern)
        => Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "AvoidObstacle", folder), pattern).Order();

    public static TheoryData<string, string> GeneratorsAndTemplates()
    {
        var data = new TheoryData<string, string>();
        // Each difficulty has a generator of the scrolling roads and one of the tracks: together they hold every template.
        var levels = Files("Levels", "*.json").Select(Path.GetFileNameWithoutExtension).ToList();
        // The filter sees the whole path, but the Generators folder has no underscores around its
        // name and so does not match by itself.
        foreach (var generator in Files("Generators", "AvoidObstacle_*.json").Where(static f => !f.Contains("_Generators_")))
        {
            string name = Path.GetFileNameWithoutExtension(generator);
            bool tracks = name.EndsWith("Tracks", StringComparison.Ordinal);
            // The name's ending must agree on both sides: AvoidObstacle_Easy is paired with
            // AvoidObstacle_Meadow, and a generator ending in Tracks only with levels ending in
            // Tracks.
            foreach (var level in levels.Where(l => l!.EndsWith("Tracks", StringComparison.Ordinal) == tracks))
                data.Add(name, level!);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(GeneratorsAndTemplates))]
    public void Every_generator_builds_every_level_template_with_a_looping_ground_and_a_look_per_item_level(string generatorName, string levelName)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<AvoidObstacleLevelGenerator>(Game + "Generators/" + generatorName);
        Assert.True(generator != null, string.Join("\n", engine.Log.Errors));
        // A template file on disk is not enough: the generator must list its path too.
        Assert.Contains(Game + "Levels/" + levelName, generator.LevelTemplates);
        var template = Resources.Load<Template>(Game + "Levels/" + levelName);
        Assert.True(template != null, string.Join("\n", engine.Log.Errors));
        var level = template.Instantiate(null);
        generator.ConfigureLevel(level.GetComponent<TemplateComponentsCache>()!, null);
        engine.Step(2);
        var controller = level.GetComponent<AvoidObstacleLevelController>()!;
        Assert.True(controller.GamePlaying);
        Assert.NotNull(controller.ControllerItem!.Item);
        if (controller.ControllerItem is ControllerItemByPath item)
        {
            Assert.Equal(3, item.Receivers.Count);
            // Four points are the least allowed because the track check below reads Points[3] of
            // each lane.
            Assert.All(item.Paths, static p => Assert.True(p!.Count >= 4));
        }
        else
        {
            // A finger level has no lane zones to catch the touch meant for the caterpillar: its look is the only receiver.
            Assert.IsType<ControllerItemByInput>(controller.ControllerItem);
            var look = controller.ControllerItem.Item;
            Assert.All(level.GetComponentsInChildren<BravikWorld.InputSound.KezRaycastReceiver>(true), r => Assert.Same(look, r.GameObject));
        }
        // Every look and thing has a picture and a trigger that can meet the other side.
        foreach (var data in generator.ControllerItemLibrary.ItemData)
        {
            var look = data.Template!.Root;
            Assert.NotNull(look.GetComponent<ControllerItemVisualEvent>()!.Collider);
            Assert.NotNull(look.GetComponentInChildren<SvgRenderer>(true)!.Picture);
        }
        // The type is held both in the library entry and on the template's own component, and the
        // two must agree.
        foreach (var data in generator.ObstaclesLibrary.ObstacleDatas.Concat(generator.ObstaclesLibrary.SpecialObstacleDatas))
        {
            var thing = data.Template!.Root.GetComponent<AvoidObstacleItem>()!;
            Assert.Equal(data.Type, thing.ObstacleType);
            Assert.True(thing.Collider!.IsTrigger);
        }
        if (controller.BackgroundController is BackgroundControllerByPath)
        {
            // On the tracks every thing runs through the caterpillar's lane spot, and the trees roll by.
            var lanes = (ControllerItemByPath)controller.ControllerItem;
            var tracks = level.Transform.Find("Tracks")!.GetComponentsInChildren<ScenePath>(true);
            Assert.Equal(lanes.Paths.Count, tracks.Length);
            // Tracks and lanes are matched by index, so the order of the ScenePath components
            // under Tracks must follow the order of Paths.
            for (int i = 0; i < tracks.Length; i++)
            {
                var spot = lanes.Paths[i]!.Points[3];
                // One of the track's own points must lie near the lane spot: up to 0.6 off
                // sideways, but under 0.01 off in height. A line merely passing between two points
                // does not count.
                Assert.Contains(tracks[i].Points, p => MathF.Abs(p.X - spot.X) < 0.6f && MathF.Abs(p.Y - spot.Y) < 0.01f);
            }
            Assert.Contains(generator.ObstaclesLibrary.ObstacleDatas, static d => d.Template!.Root.GetComponent<AvoidObstacleItemByPath>() != null);
        }
        else
        {
            var ground = level.GetComponentInChildren<MultipleBackgroundLoopMove>(true)!;
            Assert.Equal(19.2f, ground.Width, 3);
        }
        // The evening sky is strewn with stars, all within the sky above the hills.
        if (levelName.Contains("Evening", StringComparison.Ordinal))
        {
            var sky = level.Transform.Find("NightStars")!;
            Assert.Equal(37, sky.ChildCount);
            Assert.All(sky.Children, static s => Assert.InRange(s.Position.Y, 2.3f, 5.1f));
        }
        // Destroyed before the log is read, so errors raised by the teardown fail the test as
        // well.
        EngineObject.DestroyImmediate(level);
        Assert.Empty(engine.Log.Errors);
    }

    public static TheoryData<string> Pictures()
    {
        var root = Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "AvoidObstacle", "Pictures");
        var data = new TheoryData<string>();
        // The path relative to Pictures keeps the subfolder, so pictures of the same name in two
        // folders remain separate cases.
        foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories).Order()) data.Add(Path.GetRelativePath(root, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_rasterises_with_paint_an_ink_outline_and_no_text(string name)
    {
        using var engine = new TestEngine();
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "AvoidObstacle", "Pictures", name);
        // Half the drawn size, so the outlines of the wide scenery stay visible.
        var size = System.Text.RegularExpressions.Regex.Match(File.ReadAllText(file), "width=\"([0-9]+)\" height=\"([0-9]+)\"");
        // A file without whole-number width and height side by side leaves the groups empty, and
        // int.Parse throws. A 1920 by 480 picture is drawn at 960 by 240.
        int width = int.Parse(size.Groups[1].Value) / 2, height = int.Parse(size.Groups[2].Value) / 2;
        var pixels = SvgPicture.FromFile(file).Rasterize(width, height).GetPixels32();
        // A twentieth of the area, capped at 1500 pixels: 100 by 100 needs more than 500, while
        // 960 by 240 would give 11520 and so needs more than 1500.
        int least = Math.Min(1500, width * height / 20);
        Assert.True(pixels.Count(static p => p.A > 200) > least, "too little paint");
        // A single nearly opaque dark pixel is enough to count as ink.
        Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        // Looked for in the source, since drawn letters cannot be told from other shapes in the
        // pixels.
        Assert.DoesNotContain("<text", File.ReadAllText(file));
    }

    /// <summary>The looping layers' pictures must meet at their side edges: the leftmost and rightmost columns match.</summary>
    [Theory]
    [InlineData("Meadow_Ground")]
    [InlineData("Snow_Ground")]
    [InlineData("Beach_Ground")]
    public void A_looping_ground_picture_joins_its_copy_without_a_seam(string name)
    {
        using var engine = new TestEngine();
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "AvoidObstacle", "Pictures", "Scenery", name + ".svg");
        var texture = SvgPicture.FromFile(file).Rasterize(960, 240);
        var pixels = texture.GetPixels32();
        int width = 960, height = 240, differ = 0;
        for (int y = 0; y < height; y++)
        {
            // Columns 1 and 958 are compared, one in from each edge, so blending in the outermost
            // columns does not count.
            var left = pixels[y * width + 1];
            var right = pixels[y * width + width - 2];
            // The three colour differences are summed: 10, 15 and 15 make 40 and still match, 41
            // does not. Alpha is left out.
            if (Math.Abs(left.R - right.R) + Math.Abs(left.G - right.G) + Math.Abs(left.B - right.B) > 40) differ++;
        }
        // 240 / 40 is 6, so at most five rows may differ.
        Assert.True(differ < height / 40, $"{differ} rows differ at the seam");
    }
}
