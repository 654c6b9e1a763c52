/*
 * Checks how the paint data picks entries, pictures and sorting orders, with no job being played.
 * Each test opens a BlockStage first, then loads the real library or step configs from Resources
 * and calls them directly. The configs hold the pictures, while the running position lives in a
 * context object: SprayContext for stamps on one surface, SpawnContext for decorations. Hence two
 * contexts used with one config do not disturb each other.
 */
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Minigames.Tracing;
using BravikWorld.Playables;

namespace BravikWorld.Tests.Jobs.Kitchen;

/// <summary>The paint library's draws, the stamp pictures in turn per surface, and the decorations' shuffled runs.</summary>
public sealed class PaintLibraryTests
{
    private const string Icings = "Jobs/Kitchen/PaintLibrary";

    private static SpawningStepConfig Config(string name) => Resources.Load<SpawningStepConfig>("Jobs/Kitchen/Decorations/SpawningStepConfig_" + name)!;

    [Theory]
    [InlineData(3, false)]
    [InlineData(5, true)]
    [InlineData(7, true)]
    public void A_library_of_five_gives_distinct_random_entries_only_when_it_holds_more_than_asked(int amount, bool padded)
    {
        using var stage = new BlockStage();
        var library = Resources.Load<PaintItemLibrary>(Icings)!;
        Assert.Equal(5, library.PaintItemEntries.Count);
        // Five asked of five already takes the padded path: an error is logged and the entries
        // come in library order. Three of five takes the random path.
        var entries = library.TakeRandomEntries(amount);
        Assert.Equal(amount, entries.Count);
        Assert.Equal(padded, stage.Engine.Log.Errors.Any(static e => e.Contains(PaintItemLibrary.NOT_ENOUGH_ENTRIES)));
        if (!padded)
        {
            Assert.Equal(amount, entries.Distinct().Count());
            return;
        }
        // Library order, then the first entry until the list is full.
        Assert.Equal(library.PaintItemEntries, entries.Take(5));
        // For 7 asked, positions 5 and 6 must be the first entry again. For 5 asked nothing is
        // left after the skip, and Assert.All passes on an empty sequence.
        Assert.All(entries.Skip(5), e => Assert.Same(library.PaintItemEntries[0], e));
    }

    [Theory]
    [InlineData("IcingStrawberry", new[] { 0, 1, 2, 0, 1, 2, 0 })]
    [InlineData("ToppingTomato", new[] { 0, 0, 0 })]
    public void Stamps_of_a_set_take_its_pictures_in_turn_on_each_surface(string set, int[] expected)
    {
        using var stage = new BlockStage();
        var config = Config(set);
        var first = new SprayContext(new GameObject("A").Transform, 20);
        var second = new SprayContext(new GameObject("B").Transform, 20);
        // One call is made per expected number. Seven calls on the strawberry set give 0, 1, 2, 0,
        // 1, 2, 0, so it wraps after three pictures; the tomato set stays at 0.
        Assert.Equal(expected, expected.Select(_ => config.GetAndAddIndex(first)));
        // The first surface has moved on by now, yet the second starts at 0, because the index is
        // kept per context.
        Assert.Equal(0, config.GetAndAddIndex(second));
    }

    [Fact]
    public void Sprayed_stamps_draw_over_each_other_in_order_while_decorations_share_one_order()
    {
        using var stage = new BlockStage();
        var config = Config("IcingStrawberry");
        var surface = new SprayContext(new GameObject("Cake").Transform, 20);
        // The context starts at 20 and each stamp takes the next order, so a later stamp covers an
        // earlier one. ToList makes the four sprays happen once, in sequence.
        var orders = Enumerable.Range(0, 4).Select(i => config.Spray(new Vector3(i, 0f, 0f), surface).GetComponent<ClippedRandomizer>()!.Render!.SortingOrder).ToList();
        Assert.Equal(new[] { 20, 21, 22, 23 }, orders);
        var sugar = Config("SugarSprinkles");
        var block = new SpawnContext(SugarCoatingBaseJobBlock.DEFAULT_SUGAR_SOTRING_ORDER);
        var plate = new GameObject("Plate").Transform;
        Assert.All(Enumerable.Range(0, 3).Select(_ => sugar.SpawnSugar(plate, block).GetComponent<ClippedRandomizer>()!.Render!.SortingOrder),
            static o => Assert.Equal(SugarCoatingBaseJobBlock.DEFAULT_SUGAR_SOTRING_ORDER, o));
    }

    [Fact]
    public void Decorations_show_every_picture_of_their_set_once_before_any_repeats_and_a_switch_back_starts_a_new_run()
    {
        using var stage = new BlockStage();
        var sprinkles = Config("SugarSprinkles");
        var hearts = Config("SugarHearts");
        var context = new SpawnContext(10000);
        int n = sprinkles.StepSvgs.Length;
        context.SetupConfig(sprinkles);
        // ToList matters: a lazy query would draw again on every later enumeration and move the
        // context on.
        var run = Enumerable.Range(0, n).Select(_ => context.GetNextSVG()).ToList();
        // The order is shuffled, so both sides are sorted by name before comparing; equal lists
        // mean no picture is missing or doubled.
        Assert.Equal(sprinkles.StepSvgs.OrderBy(static p => p!.Name), run.OrderBy(static p => p!.Name));
        var again = Enumerable.Range(0, n).Select(_ => context.GetNextSVG()).ToList();
        // The second round repeats the first one's order, so the shuffle is kept for as long as
        // the config stays the same.
        Assert.Equal(run, again);
        context.SetupConfig(hearts);
        Assert.Contains(context.GetNextSVG(), hearts.StepSvgs);
        context.SetupConfig(sprinkles);
        var fresh = Enumerable.Range(0, n).Select(_ => context.GetNextSVG()).ToList();
        Assert.Equal(n, fresh.Distinct().Count());
    }
}
