/*
 * Checks how LevelGenerator draws levels and what it does when nothing is left to draw. The list
 * of played minigames carries the memory from one draw to the next, so a test that draws
 * repeatedly passes the same list each time. The cases are templates that run out, parameter sets
 * that run out under one template, no parameters at all, and a path that loads nothing.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame;

public sealed class LevelGenerationTests
{
    private sealed class Numbered : IMinigameParameters
    {
        public int Value;
    }

    /// <summary>Hands out parameter sets 0 and 1 once per template.</summary>
    private sealed class TwoSetsGenerator : LevelGenerator
    {
        /// <summary>
        /// Refuses even the first request, which is the case where the generator throws.
        /// </summary>
        public bool NoneAtAll;

        public override bool AreSingleLevelGenerators() => false;

        /// <summary>
        /// The used values are read from the played record, so the generator itself remembers
        /// nothing. The default is -1 because 0 is a real value: after 0 comes 1, and after both
        /// the result is null.
        /// </summary>
        public override IMinigameParameters? GetRandomParameters(PlayedMinigame played)
        {
            if (NoneAtAll) return null;
            var used = played.MinigameParameters.OfType<Numbered>().Select(p => p.Value).ToList();
            int next = Enumerable.Range(0, 2).FirstOrDefault(v => !used.Contains(v), -1);
            return next < 0 ? null : new Numbered { Value = next };
        }
    }

    private static readonly string[] Templates = { "FrameFixtures/Levels/LevelA", "FrameFixtures/Levels/LevelB", "FrameFixtures/Levels/LevelC" };

    [Fact]
    public void Single_templates_are_not_repeated_and_a_repeated_draw_counts_as_a_failed_try()
    {
        using var state = new ShellTestState();
        var parent = new GameObject("page").Transform;
        var generator = new LevelGenerator { LevelTemplates = Templates };
        var played = new List<PlayedMinigame>();
        var built = new List<string>();
        int failures = 0;

        // Forty tries leave ample room for all three templates to come up although a repeated draw
        // yields null: 3 levels built and 37 failures.
        for (int i = 0; i < 40; i++)
        {
            var level = generator.InstantiateLevel(parent, played, MinigameType.GameMemory);
            if (level == null) { failures++; continue; }
            built.Add(level.Name);
            // The level is not played, so its listeners are taken off by hand before the next one
            // is built.
            level.GetComponent<LevelController>()!.ClearListeners();
        }

        Assert.Equal(built.Count, built.Distinct().Count());
        Assert.Equal(3, built.Count);
        Assert.Equal(37, failures);
        Assert.Contains(state.Lines, l => l.Contains("ERROR LEVELS: you need to create more level for this game!"));
    }

    [Fact]
    public void Parameter_sets_run_out_per_template_and_the_first_level_throws_when_there_is_none()
    {
        using var state = new ShellTestState();
        var parent = new GameObject("page").Transform;
        // With a single template the two parameter sets are the whole supply, so the third call
        // has nothing left and returns null.
        var generator = new TwoSetsGenerator { LevelTemplates = new[] { Templates[0] } };
        var played = new List<PlayedMinigame>();

        for (int i = 0; i < 2; i++) generator.InstantiateLevel(parent, played, MinigameType.GameMemory)!.GetComponent<LevelController>()!.ClearListeners();
        Assert.Null(generator.InstantiateLevel(parent, played, MinigameType.GameMemory));
        // Both sets are kept under the one entry of their template, in the order they were handed
        // out.
        Assert.Equal(new[] { 0, 1 }, played[0].MinigameParameters.OfType<Numbered>().Select(p => p.Value));

        var empty = new TwoSetsGenerator { LevelTemplates = Templates, NoneAtAll = true, Name = "Empty" };
        // With an empty played list a missing parameter set is an error, while above, after two
        // levels, it only gave null.
        var error = Assert.Throws<InvalidOperationException>(() => empty.InstantiateLevel(parent, new List<PlayedMinigame>(), MinigameType.GameMemory));
        Assert.EndsWith("Please check the configuration of Empty", error.Message);
    }

    [Fact]
    public void A_path_that_loads_nothing_gives_no_level_with_the_generators_name()
    {
        using var state = new ShellTestState();
        // A missing asset is reported by a log line and a null result, not by an exception.
        var generator = new LevelGenerator { LevelTemplates = new[] { "FrameFixtures/Levels/Missing" }, Name = "Lost" };

        Assert.Null(generator.InstantiateLevel(new GameObject("page").Transform, new List<PlayedMinigame>(), MinigameType.GameMemory));
        Assert.Contains(state.Lines, l => l.Contains("Could not find the level for : Lost"));
    }
}
