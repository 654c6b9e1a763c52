/*
 * Tests the map tool that loads a generator by name, prints its map as rows of letters and builds
 * it in each theme. The rows serve as the yardstick for the built map: counts of letters must
 * equal counts of cells, flag slots and treasures. An engine must be running before the tool loads
 * anything, and each built map is destroyed before the next.
 */
using BravikWorld.Minigames.TreasureHunt;
using BravikWorld.Testing;
using BravikWorld.Tools.Content;

namespace BravikWorld.Tests.Minigames.TreasureHunt;

/// <summary>The content tools' treasure hunt map command: a generator's map as rows, and the map built in each theme.</summary>
[Collection("Engine")]
public sealed class TreasureHuntMapToolTests
{
    [Fact]
    public void A_generators_map_reads_back_as_the_rows_it_was_made_from()
    {
        using var engine = new TestEngine();
        var tool = TreasureHuntMapTool.Load("TreasureHunt_Easy1", out var error)!;
        Assert.Null(error);

        // The first easy map of tools/make_treasure_hunt_game.py.
        Assert.Equal(["---------", "---..E---", "---f-----", "S...-----", "---F-----", "---...e--"], tool.Rows());
    }

    /// <summary>
    /// Shares the content tests' list, so both suites cover the same generators.
    /// </summary>
    public static TheoryData<string> Generators() => TreasureHuntContentTests.Generators();

    [Theory]
    [MemberData(nameof(Generators))]
    public void Every_map_has_one_start_one_treasure_to_reach_and_a_right_flag_for_each_of_the_docks_flags(string name)
    {
        using var engine = new TestEngine();
        var tool = TreasureHuntMapTool.Load(name, out _)!;
        // A tutorial map has no generated rows to compare: building it must return null together
        // with a reason, and the test ends there.
        if (tool.Generator.IsTutorialLevel)
        {
            Assert.Null(tool.BuildMap(null, out var why));
            Assert.Contains("by hand", why);
            return;
        }
        var rows = tool.Rows();
        var text = string.Concat(rows);
        Assert.Equal(tool.Generator.Parameters.MapCellYCount, rows.Count);
        Assert.All(rows, r => Assert.Equal(tool.Generator.Parameters.MapCellXCount, r.Length));
        // S is the start, E the treasure to reach, and f a fork with the right flag, whose count
        // must equal the dock's flags. The other forks are F and the decoy treasures e.
        Assert.Equal((1, 1, tool.Generator.Parameters.FlagAmount), (text.Count(c => c == 'S'), text.Count(c => c == 'E'), text.Count(c => c == 'f')));

        foreach (var template in tool.ThemeTemplates())
        {
            var map = tool.BuildMap(template, out var buildError);
            Assert.True(map != null, buildError);
            engine.Step(2);
            Assert.Equal(rows.Count * rows[0].Length, map.CreatedCells.Count);
            // Right and wrong forks both get a slot: the first easy map, with one f and one F, has
            // two.
            Assert.Equal(text.Count(c => c is 'f' or 'F'), map.FlagSlots.Count);
            Assert.Equal(text.Count(c => c is 'E' or 'e'), map.FinalItems.Count);
            // Destroying must also clear the tool's root, so the next theme starts with no map.
            tool.DestroyMap();
            Assert.Null(tool.MapRoot);
        }
        // Guards the loop above, which would pass without checking anything if no themes were
        // listed.
        Assert.Equal(2, tool.ThemeTemplates().Count);
    }

    [Fact]
    public void An_unknown_generator_is_named()
    {
        using var engine = new TestEngine();
        // A failed load returns null and puts the requested name in the error, so a mistyped name
        // can be spotted.
        Assert.Null(TreasureHuntMapTool.Load("TreasureHunt_Nowhere", out var error));
        Assert.Contains("TreasureHunt_Nowhere", error);
    }
}
