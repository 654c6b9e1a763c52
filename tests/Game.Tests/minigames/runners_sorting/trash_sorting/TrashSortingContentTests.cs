/*
 * Checks the shipped trash sorting assets against the rules the game relies on, with no session
 * being played. One theory builds a level for each generator file found on disk, and another
 * rasterises each picture file, so a newly added asset becomes a test case by itself. The facts
 * load the difficulty pool and the language configurations and draw from them repeatedly, because
 * their results are random. Each test creates its own TestEngine before it loads anything and
 * disposes it at the end.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

public sealed class TrashSortingContentTests
{
    private const string Game = TrashRig.Game;

    /// <summary>
    /// Searches the assets copied beside the test binaries, subfolders included. Order sorts the
    /// paths, since the file system promises no order and the theory cases should stay in the same
    /// sequence.
    /// </summary>
    private static IEnumerable<string> Files(string folder, string pattern)
        => Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "TrashSorting", folder), pattern, SearchOption.AllDirectories).Order();

    public static TheoryData<string> Generators()
    {
        var data = new TheoryData<string>();
        // The pattern also matches names such as TrashSorting_Generators_X.json, so names
        // containing _Generators_ are dropped here before they can become cases.
        foreach (var file in Files("Generators", "TrashSorting_*_*.json").Where(static f => !f.Contains("_Generators_")))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Generators))]
    public void Every_generator_loads_and_builds_its_level_with_the_largest_sets_it_can_draw(string generatorName)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<TrashSortingLevelGenerator>(Game + "Generators/" + generatorName)!;
        var root = new GameObject("GameTrashSorting");
        var game = root.AddComponent<TrashSorting>();
        var localize = DataAssets.Load<TrashSortingLocalizeConfig>(Game + TrashSortingLocalizeConfig.ASSET_NAME)!;
        // Assert.Single requires exactly one template per generator. The level is placed under the
        // object that carries TrashSorting, so a search through its parents finds the game.
        var level = Resources.Load<Template>(Assert.Single(generator.LevelTemplates))!.Instantiate(root.Transform);
        // Takes the largest value of each array on its own, so the level is at least as crowded as
        // any set the generator can draw, even if random draws rarely combine these values.
        var set = new TrashSortingLevelParameters(generator.TrashTypeNums.Max(), generator.MovingTrashNums.Max(), generator.TrashNums.Max(), generator.NeedHelper);
        level.GetComponent<TrashSortingLevel>()!.Initialize(localize.GetLocalizeConfiguration(), set);
        generator.SetBackground(level);

        var built = level.GetComponent<TrashSortingLevel>()!;
        // A negative type count is expected to build no bins, hence the floor of zero.
        Assert.Equal(Math.Max(set.TrashTypeNum, 0), built.Bins.Count);
        Assert.Equal(set.MovingTrashNum + set.TrashNum, built.Trashs.Count);
        Assert.Equal(set.MovingTrashNum, built.MoveCatchers.Count);
        Assert.NotNull(level.Transform.Find("Backdrop")!.GetComponent<SvgRenderer>()!.Picture);
        Assert.Empty(engine.Log.Errors);
        // Items stay child-sized and on the screen.
        Assert.All(built.Trashs, static t => Assert.True(t.Collider!.Bounds.Size.X * 100f >= 120f));
        // At the 100 pixels per unit used above, 9.6 and 5.4 units either side of the origin make
        // an area of 1920 by 1080 pixels. Both the left and the right edge of the spawn rectangle
        // have to lie within it.
        Assert.InRange(built.TrashBornRect.X, -9.6f, 9.6f);
        Assert.InRange(built.TrashBornRect.X + built.TrashBornRect.Width, -9.6f, 9.6f);
        Assert.InRange(built.TrashBornRect.Y, -5.4f, 5.4f);
        // A press on a resting item is never taken by a bin's drop area lying over it.
        foreach (var bin in built.InScreenBins)
        {
            var area = bin.Collider!.Bounds;
            // World y grows upward, so the top of each item is compared with the bottom of the
            // bin's area; edges that merely touch already fail.
            Assert.All(built.Trashs, t => Assert.True(t.Collider!.Bounds.Max.Y < area.Min.Y, $"{t.Name} reaches under {bin.Name}"));
        }
        Assert.NotNull(game);
    }

    [Fact]
    public void Each_difficulty_plays_more_distinct_scenes_than_a_session_and_draws_sets_from_its_arrays()
    {
        using var engine = new TestEngine();
        var pool = DataAssets.Load<DifficultyPool>(Game + "TrashSorting_DifficultyPool")!;
        Assert.Equal(3, pool.DifficultyCount);
        foreach (var settings in pool.Settings)
        {
            var generators = settings.GetLevelGenerators().Cast<TrashSortingLevelGenerator>().ToList();
            // The background sits in a private field and is read by reflection. Renaming
            // _backgroundAsset therefore breaks this line at run time, not at compile time.
            var scenes = generators.Select(static g => g.GetType().GetField("_backgroundAsset", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(g) as SvgPicture).Select(static p => p!.Name).ToList();
            // The comparison is strict: with three levels in a session, a difficulty needs at
            // least four different scenes. Generators sharing a picture count once.
            Assert.True(scenes.Distinct().Count() > pool.LevelsPerSession, "too few scenes");
            foreach (var generator in generators)
            {
                Assert.False(generator.AreSingleLevelGenerators());
                Assert.Equal(int.MaxValue, generator.ConfigurationCount);
                // Each draw is random, so one draw could match by luck; twenty make a value from
                // outside the arrays likely to show.
                for (int i = 0; i < 20; i++)
                {
                    var set = (TrashSortingLevelParameters)generator.GetRandomParameters(new PlayedMinigame("any"))!;
                    Assert.Contains(set.TrashTypeNum, generator.TrashTypeNums);
                    Assert.Contains(set.MovingTrashNum, generator.MovingTrashNums);
                    Assert.Contains(set.TrashNum, generator.TrashNums);
                    Assert.Equal(generator.NeedHelper, set.NeedHelper);
                }
            }
        }
        // A generator created in code, with nothing loaded into it, must still answer with a set
        // of zeros instead of failing on its arrays.
        Assert.Equal(new TrashSortingLevelParameters(0, 0, 0, false), new TrashSortingLevelGenerator().GetRandomParameters(new PlayedMinigame("any")));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("ChineseSimplified")]
    public void Every_type_has_a_bin_with_a_label_and_a_voice_and_items_that_never_repeat_before_all_came(string language)
    {
        using var engine = new TestEngine();
        var config = DataAssets.Load<TrashSortingConfiguration>(Game + "Configurations/TrashSorting_Configuration_" + language)!;
        Assert.Equal(5, config.TrashTypes.Count);
        for (int type = 0; type < config.TrashTypes.Count; type++)
        {
            var bin = config.GetTrashBinByType(type)!;
            Assert.NotNull(bin.Template);
            Assert.NotNull(bin.MainImage);
            Assert.NotNull(bin.TypeVoice);
            Assert.NotEmpty(bin.TypeVoice!.audioClips);
            int count = config.Trashs.Count(t => t.TrashType == type);
            Assert.True(count >= 2, "each type has several items");
            // Draws exactly as many items as the type has. If a type has three items, the three
            // draws must give three template names, so a repeat before the round is complete fails
            // the next line.
            var drawn = Enumerable.Range(0, count).Select(_ => config.GetRandomTrashByType(type)!.Template!.Name).ToList();
            Assert.Equal(count, drawn.Distinct().Count());
        }
        // Type numbers outside the list give null instead of an exception, both above the five
        // types (99) and below them (-1).
        Assert.Null(config.GetTrashBinByType(99));
        Assert.Null(config.GetRandomTrashByType(99));
        Assert.Null(config.GetTrashType(-1));
        // Starts a new round of type draws, so the five draws that follow must bring each of the
        // five types once.
        config.ResetRandomTrashType();
        Assert.Equal(5, Enumerable.Range(0, 5).Select(_ => config.GetRandomTrashType()).Distinct().Count());
    }

    [Fact]
    public void The_languages_name_the_types_with_their_own_voices()
    {
        using var engine = new TestEngine();
        var localize = DataAssets.Load<TrashSortingLocalizeConfig>(Game + TrashSortingLocalizeConfig.ASSET_NAME)!;
        Assert.Equal(2, localize.Configurations.Count);
        var voices = localize.Configurations.Select(static c => c.Configuration!.GetTrashBinByType(0)!.TypeVoice!.audioClips[0]).ToList();
        // Compares clip instances, so two languages pointing at one shared clip would fail. Type 0
        // is the only type compared.
        Assert.NotSame(voices[0], voices[1]);
        Assert.NotNull(localize.GetLocalizeConfiguration());
    }

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        // Keeps the path relative to the Pictures folder, so case names do not depend on the build
        // directory; the test joins the folder back on.
        foreach (var file in Files("Pictures", "*.svg")) data.Add(Path.GetRelativePath(Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "TrashSorting", "Pictures"), file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_trash_sorting_picture_rasterises_with_paint_an_ink_outline_and_no_text(string file)
    {
        using var engine = new TestEngine();
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "TrashSorting", "Pictures", file);
        // At 200 by 200 there are 40,000 pixels, so the check below asks for nearly opaque paint
        // on more than 0.75 percent of them.
        var pixels = SvgPicture.FromFile(path).Rasterize(200, 200).GetPixels32();
        Assert.True(pixels.Count(static p => p.A > 200) > 300, "too little paint");
        // One nearly opaque, very dark pixel is enough to count as ink; the limit for blue is
        // slightly higher, so a bluish black passes too.
        Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        Assert.DoesNotContain("<text", File.ReadAllText(path));
        // Searches the raw file text, so the word filter is refused wherever it stands, even
        // inside an id or a comment.
        Assert.DoesNotContain("filter", File.ReadAllText(path));
    }
}
