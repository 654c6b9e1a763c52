/*
 * Plays three levels of one generator in a row and checks that no picture is parsed once play has
 * begun, and that each level shows the scenery of its own template. The test sets a fixed route in
 * the shared minigame context, launches from the menu, and lets the background reads finish before
 * it starts to count parses. It then follows two level ends into the next level, calling
 * AssertDrawsItsOwnScenery on each level as it appears. That helper compares the pictures
 * ScenerySet finds in the template with those in the built level, and returns the weather taken
 * from their names.
 */
using System.Collections.Concurrent;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Minigames.Runner;

/// <summary>The pictures of a runner's levels, read under the loader's cover and drawn by the levels that name them.</summary>
public sealed class ObstacleRunnerLevelPicturesTests
{
    private const string Scenery = "/Pictures/Scenery/";

    [Fact]
    public void From_the_tile_levels_of_new_weathers_parse_no_picture_as_played_and_each_draws_its_own_scenery()
    {
        // The route must be in the context before LaunchFromMenu, so that the first level already
        // comes from it.
        using var scene = new FrameScene();
        // The tester's route plays the first generator's templates in their order: each level a weather of its own.
        var context = MinigameCommands.Context;
        context.MinigameType = MinigameType.GameAvoidObstacle;
        context.DifficultyPoolIndex = 0;
        context.LevelGeneratorIndex = 0;
        context.LevelGeneratorDebugContext = new LevelGeneratorDebugContext { CurrentLevelTemplateIndex = 0 };
        // Parses may be reported from a worker thread, hence the concurrent queue and the volatile
        // flag.
        var parsedAsPlayed = new ConcurrentQueue<string>();
        bool counting = false;
        // Subscribed before the launch but silent until counting is set, so parses made while
        // loading are let through and only later ones are recorded.
        Action<string> parsed = name =>
        {
            if (Volatile.Read(ref counting)) parsedAsPlayed.Enqueue(name);
        };
        Resources.PictureParsed += parsed;
        try
        {
            scene.LaunchFromMenu(MinigameType.GameAvoidObstacle);
            AvoidObstacleLevelController? level = null;
            Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null, 60));
            var templates = MinigameController.Instance!.LevelGenerator!.LevelTemplates;
            // One level at the start and one after each of the two ends followed below.
            Assert.True(templates.Length >= 3, "the route needs three levels");
            // What the workers started under the cover is theirs to finish: the virtual clock gives them no real time.
            Assert.True(Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1)), "the workers never finished reading");
            Volatile.Write(ref counting, true);
            var weathers = new List<string> { AssertDrawsItsOwnScenery(templates) };

            for (int ends = 1; ends <= 2; ends++)
            {
                // Both are captured before stepping, because the wait below reassigns level, and
                // CurrentLevel changes when the next level is built.
                var played = level!;
                var root = MinigameController.Instance!.CurrentLevel!;
                Assert.True(scene.StepUntil(() => RunnerPlay.Item(played).CanMove, 600), "the caterpillar never started");
                // No touch is sent, so the level is left to run until it ends by itself.
                Assert.True(scene.StepUntil(() => !played.GamePlaying, 60 * 120), "the level never ended");
                // Steps by hand instead of with StepUntil, so that background reads can finish
                // after each frame; gives up after 1800 frames.
                for (int frame = 0; frame < 60 * 30 && ReferenceEquals(MinigameController.Instance?.CurrentLevel, root); frame++)
                {
                    scene.Step();
                    Assert.True(Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1)), "the workers never finished reading");
                }
                Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null && !ReferenceEquals(level, played), 120), "no next level");
                weathers.Add(AssertDrawsItsOwnScenery(templates));
            }

            Assert.Equal(3, weathers.Distinct().Count());
            Assert.Empty(parsedAsPlayed);
        }
        finally
        {
            // The event and the context are static and outlive the test, so both are put back even
            // when an assertion throws; a later launch would otherwise still find this route.
            Resources.PictureParsed -= parsed;
            context.MinigameType = MinigameType.Unassigned;
            context.LevelGeneratorDebugContext = null;
            context.DifficultyPoolIndex = context.LevelGeneratorIndex = 0;
        }
    }

    /// <summary>The level built shows the scenery its template names, those very pictures, and no other weather's; gives the weather.</summary>
    private static string AssertDrawsItsOwnScenery(string[] templates)
    {
        var level = MinigameController.Instance!.CurrentLevel!;
        string levelName = level.Name.Replace("(Clone)", "", StringComparison.Ordinal).Trim();
        // The leading slash makes the whole file name match, so a template whose name merely ends
        // in the level's name is not taken.
        string? templatePath = Array.Find(templates, t => t.EndsWith("/" + levelName, StringComparison.Ordinal));
        Assert.True(templatePath != null, $"the level {level.Name} is none of its generator's");
        var template = Resources.Load<Template>(templatePath!);
        Assert.NotNull(template);
        var named = ScenerySet(template!.Root);
        Assert.NotEmpty(named);
        var drawn = ScenerySet(level);
        Assert.Equal(named.Keys.Order(), drawn.Keys.Order());
        // Same reference, not just same name: a second copy of a picture parsed for the level
        // would fail here.
        foreach (var (name, picture) in named) Assert.Same(picture, drawn[name]);
        // The weather is the part of the file name before its first underscore: a name ending in
        // "/rain_hill" gives "rain". A level mixing two weathers fails the Single check.
        var weathers = named.Keys.Select(static n => n[(n.LastIndexOf('/') + 1)..].Split('_')[0]).Distinct().ToList();
        Assert.Single(weathers);
        return weathers[0];
    }

    private static Dictionary<string, SvgPicture> ScenerySet(GameObject root)
    {
        var set = new Dictionary<string, SvgPicture>(StringComparer.Ordinal);
        // Inactive renderers count too, so scenery hidden at the moment of the check is still
        // compared. Renderers sharing a picture name fall into one entry.
        foreach (var renderer in root.GetComponentsInChildren<SvgRenderer>(includeInactive: true))
            if (renderer.Picture is { } picture && picture.Name.Contains(Scenery, StringComparison.Ordinal)) set[picture.Name] = picture;
        return set;
    }
}
