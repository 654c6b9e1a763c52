/*
 * Checks the data of the three balloon games rather than their play: level generators, difficulty
 * pools and pictures. The generator cases come from the files on disk, so a new file that fits the
 * name pattern is tested without a change here. Each case builds a level in a bare TestEngine and
 * compares the controller's balloons and tips with the counts the generator asks for.
 */
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

public sealed class TapBalloonContentTests
{
    private static readonly string[] Games = ["TapBalloon", "TapNumberBalloon", "TapAlphaBalloon"];

    private static string Folder(string game) => Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", game);

    public static TheoryData<string, string> Generators()
    {
        var data = new TheoryData<string, string>();
        // Names with _Generators_ can match the search pattern too and are left out; sorting keeps
        // the case order the same from run to run.
        foreach (var game in Games)
            foreach (var file in Directory.GetFiles(Path.Combine(Folder(game), "Generators"), "TapBalloon_*_*.json").Where(static f => !f.Contains("_Generators_")).Order())
                data.Add(game, Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Generators))]
    public void Every_generator_loads_and_builds_its_level_with_distinct_targets_and_their_tips(string game, string generatorName)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<TapBalloonLevelGenerator>($"Minigames/{game}/Generators/{generatorName}");
        Assert.True(generator != null, string.Join("\n", engine.Log.Errors));
        Assert.False(generator!.AreSingleLevelGenerators());
        var level = Resources.Load<Template>(Assert.Single(generator.LevelTemplates))!.Instantiate();
        generator.SetBackground(level);
        var cache = level.GetComponent<TemplateComponentsCache>()!;
        // The parameters are drawn anew each round on the same level object, so the exact counts
        // below also fail if a later round keeps balloons or tips of an earlier one.
        for (int round = 0; round < 4; round++)
        {
            generator.ConfigureLevel(cache, generator.GetRandomParameters(new PlayedMinigame("any")));
            var controller = level.GetComponent<TapBalloonController>()!;
            Assert.Equal(generator.TargetBalloonCount + generator.NontargetBalloonCount, controller.BalloonTemplates.Count);
            Assert.Equal(generator.TargetBalloonCount, controller.AllTipsItems.Count);
            // Every tip names a target balloon of the level; a distractor drawn from a library may be a target's twin.
            var targets = controller.BalloonTemplates.Where(static b => b != null && b.IsTargetBalloon()).ToList();
            // With 3 targets and 2 distractors, 3 to 5 balloons may count as targets.
            Assert.InRange(targets.Count, generator.TargetBalloonCount, controller.BalloonTemplates.Count);
            Assert.All(controller.AllTipsItems, t => Assert.Contains(targets, b => b!.TeamId == t.TeamId));
        }
        engine.Step(30);
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void Each_game_has_more_scenes_per_difficulty_than_a_session_plays()
    {
        using var engine = new TestEngine();
        foreach (var game in Games)
        {
            var pool = DataAssets.Load<DifficultyPool>($"Minigames/{game}/TapBalloon_DifficultyPool")!;
            Assert.Equal(3, pool.DifficultyCount);
            // The count must be strictly greater: for a session of 3 levels, 3 generators fail and
            // 4 pass.
            foreach (var settings in pool.Settings)
                Assert.True(settings.GetLevelGenerators().Count() > pool.LevelsPerSession);
        }
    }

    public static TheoryData<string> Pictures() => GamePictures.Names("TapBalloon");

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_balloon_picture_rasterises_with_paint_an_ink_outline_and_no_text(string file)
    {
        GamePictures.AssertDrawn("TapBalloon", file, 150);
    }
}
