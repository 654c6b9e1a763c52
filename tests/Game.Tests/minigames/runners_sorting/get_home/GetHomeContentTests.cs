/*
 * Checks the shipped way-home assets rather than the game's rules, by loading them through the
 * engine. The two member-data methods list the generator and picture files on disk, so a newly
 * added file becomes a test case by itself. One theory builds each road a generator can lay and
 * inspects it, another rasterises each picture, and a fact compares the difficulty pools with the
 * level files. Each test makes its own engine, and the level tests read that engine's error log to
 * explain or detect failures.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.GetHome;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.GetHome;

public sealed class GetHomeContentTests
{
    private const string Game = "Minigames/GetHome/";

    private static string Folder(params string[] parts) => Path.Combine(new[] { AppContext.BaseDirectory, "assets", "Minigames", "GetHome" }.Concat(parts).ToArray());

    public static TheoryData<string> Generators()
    {
        var data = new TheoryData<string>();
        // Names containing _Generators_ are the per-difficulty pools, which load as another asset
        // type, so they may not become cases here. Sorting keeps the case order independent of the
        // file system.
        foreach (var file in Directory.GetFiles(Folder("Generators"), "GetHome_*_*.json").Order().Where(static f => !f.Contains("_Generators_")))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Generators))]
    public void Every_generator_builds_its_road_with_toys_weather_and_a_closed_umbrella(string generatorName)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<GetHomeLevelGenerator>(Game + "Generators/" + generatorName);
        Assert.True(generator != null, string.Join("\n", engine.Log.Errors));
        var config = generator.LevelConfig;
        Assert.True(config.TileCount >= 5 && config.ToyCount > 0 && config.Toys.Length >= 5 && config.WeatherConfigs.Length > 0);
        foreach (var path in generator.LevelTemplates)
        {
            var template = Resources.Load<Template>(path);
            Assert.True(template != null, string.Join("\n", engine.Log.Errors));
            var level = template.Instantiate(null);
            // The level has to be configured before it is stepped; the 30 frames then give it time
            // to lay the tiles that are read below.
            generator.ConfigureLevel(level.GetComponent<TemplateComponentsCache>()!, null);
            engine.Step(30);
            var controller = level.GetComponentInChildren<GetHomeGameController>()!;
            // The road fills the screen from the left edge; the school stands on the first tile.
            var tiles = controller.ScrollMap!.UsedTiles.ToList();
            Assert.True(tiles.Count >= 2, $"{tiles.Count} tiles laid");
            Assert.Equal(0, tiles[0].Index);
            // The two end tiles give 12 + 16 and each of the TileCount - 2 tiles between them 8,
            // so a road of 5 tiles measures 12 + 16 + 24 = 52.
            Assert.Equal(12f + 16f + 8f * (config.TileCount - 2), controller.ScrollMapLength);
            Assert.True(level.Transform.Find("School")!.GameObject.ActiveSelf);
            Assert.False(level.Transform.Find("Home")!.GameObject.ActiveSelf);
            Assert.True(controller.ClosedUmbrella!.GameObject.ActiveSelf);
            Assert.False(controller.OpenedUmbrella!.ActiveSelf);
            // Rain and snow fall from their clouds.
            foreach (var weather in new[] { GetHomeWeatherTypeEnum.Rain, GetHomeWeatherTypeEnum.Snow })
            {
                controller.Weather!.SetWeatherType(weather);
                engine.Step(60);
                // Inactive systems are searched too, so the emitting one is found wherever it
                // sits. Exactly one may emit: when snow follows rain, the rain has to have stopped
                // within the 60 frames.
                var group = controller.Weather.GetComponentsInChildren<ParticleSystem>(true).Where(static p => p.IsEmitting).ToList();
                Assert.Single(group);
                Assert.True(group[0].ParticleCount > 10, $"{weather}: {group[0].ParticleCount} particles");
                Assert.All(group[0].GetParticles(), static p => Assert.True(p.Size > 0.1f && p.Color.A > 0.5f, $"a particle {p.Size} big, {p.Color.A} opaque"));
            }
            // The next template is built in the same engine, so this level must be gone at once,
            // not at the end of a frame.
            EngineObject.DestroyImmediate(level);
        }
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void Each_difficulty_draws_among_every_road_and_more_roads_than_a_session_plays()
    {
        using var engine = new TestEngine();
        var pool = DataAssets.Load<DifficultyPool>(Game + "GetHome_DifficultyPool")!;
        var roads = Directory.GetFiles(Folder("Levels"), "*.json").Select(static f => Game + "Levels/" + Path.GetFileNameWithoutExtension(f)).Order().ToList();
        // Strictly fewer, so that even a session without repeats leaves a road unplayed.
        Assert.True(pool.LevelsPerSession < roads.Count);
        foreach (var level in new[] { "Easy", "Medium", "Hard" })
        {
            var generators = DataAssets.Load<LevelGeneratorPool>(Game + $"Generators/GetHome_Generators_{level}")!.LevelGenerators;
            // Both lists are sorted and compared with their duplicates, so a road missing from a
            // difficulty fails, and so does one that two of its generators share.
            Assert.Equal(roads, generators.SelectMany(static g => g.LevelTemplates).Order().ToList());
            // A generator draws fresh, empty parameters every time.
            var played = new PlayedMinigame(generators[0].LevelTemplates[0]);
            var first = generators[0].GetRandomParameters(played);
            Assert.IsType<GetHomeParameters>(first);
            Assert.NotSame(first, generators[0].GetRandomParameters(played));
        }
    }

    public static TheoryData<string> Pictures()
    {
        var root = Folder("Pictures");
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories).Order()) data.Add(Path.GetRelativePath(root, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_rasterises_with_paint_an_ink_outline_and_no_text(string name)
    {
        using var engine = new TestEngine();
        var file = Folder("Pictures", name);
        // Large enough that the outline of a screen-wide picture stays a line.
        var pixels = SvgPicture.FromFile(file).Rasterize(800, 800).GetPixels32();
        // The umbrella's shade on the road is a soft translucent shadow, the only picture without an outline.
        bool shade = name.Contains("Shelter", StringComparison.Ordinal);
        // 9600 of the 800 x 800 = 640000 pixels is 1.5 percent, and the count has to exceed it.
        Assert.True(pixels.Count(p => p.A > (shade ? 30 : 100)) > 9600, "too little paint");
        // One nearly opaque, very dark pixel is enough to count as ink; the blue limit is a little
        // higher than the others.
        if (!shade) Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        Assert.DoesNotContain("<text", File.ReadAllText(file));
    }
}
