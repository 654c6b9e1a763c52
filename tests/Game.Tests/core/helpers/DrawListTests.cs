/*
 * Checks the draw lists, the weighted randomizer and the random enum helper. A draw list hands out
 * the items of its source pass by pass and refills when a pass is used up; the two InTurn lists
 * then leave out the item that ended the last pass, while RandomList does not. The tests take long
 * runs of draws, cut them into passes and compare the seams. The random state is seeded before
 * each test so that the results repeat.
 */
using BravikWorld.Core;
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Helpers;

[Collection("Engine")]
public sealed class DrawListTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public DrawListTests() => Random.InitState(1234);

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// ToList makes the draws happen at once and in order; a lazy sequence would draw again each
    /// time it was read.
    /// </summary>
    private static List<T> Draw<T>(Func<T> draw, int count) => Enumerable.Range(0, count).Select(_ => draw()).ToList();

    [Fact]
    public void GetNext_walks_the_source_in_order_and_each_new_pass_drops_the_item_that_ended_the_last()
    {
        // The first pass is a b c. The next drops c and gives a b, the one after drops b and gives
        // a c, so 3 + 4 * 2 = 11 draws show both cases twice.
        var list = new ListInTurn<string>(new[] { "a", "b", "c" });

        Assert.Equal("a b c a b a c a b a c".Split(' '), Draw(list.GetNext, 11));
    }

    public static TheoryData<string> SeamDroppingLists => new() { nameof(ListInTurn<int>), nameof(RandomListInTurn<int>) };

    /// <summary>
    /// A name other than the two InTurn lists gives a RandomList, so a misspelt kind would quietly
    /// test the plain list.
    /// </summary>
    private static DrawList<int> Make(string kind, List<int> source) => kind switch
    {
        nameof(ListInTurn<int>) => new ListInTurn<int>(source),
        nameof(RandomListInTurn<int>) => new RandomListInTurn<int>(source),
        _ => new RandomList<int>(source),
    };

    [Theory]
    [MemberData(nameof(SeamDroppingLists))]
    public void Random_draws_give_every_item_once_per_pass_and_never_repeat_across_the_seam(string kind)
    {
        var list = Make(kind, Enumerable.Range(0, 5).ToList());
        // The first pass holds 5 items and each later one 4, because the item that ended the pass
        // before is left out. That makes 5 + 4 * 200 = 805 draws.
        var draws = Draw(list.GetAny, 5 + 4 * 200);

        Assert.Equal(Enumerable.Range(0, 5), draws.Take(5).Order());
        for (int pass = 0; pass < 200; pass++)
        {
            var items = draws.Skip(5 + pass * 4).Take(4).ToList();
            Assert.Equal(4, items.Distinct().Count());
        }
        for (int i = 1; i < draws.Count; i++) Assert.NotEqual(draws[i - 1], draws[i]);
    }

    [Theory]
    [MemberData(nameof(SeamDroppingLists))]
    public void Two_items_strictly_alternate_after_the_first_draw(string kind)
    {
        // After the first pass the seam rule leaves one item per pass, the one that was not drawn
        // last, so even random draws must alternate.
        var list = Make(kind, new List<int> { 1, 2 });
        var draws = Draw(list.GetAny, 40);
        for (int i = 1; i < draws.Count; i++) Assert.NotEqual(draws[i - 1], draws[i]);
    }

    [Fact]
    public void The_plain_random_list_gives_full_passes_and_may_repeat_across_the_seam()
    {
        var list = new RandomList<int>(new List<int> { 1, 2 });
        var draws = Draw(list.GetAny, 400);

        for (int pass = 0; pass < 200; pass++) Assert.Equal(new[] { 1, 2 }, draws.Skip(pass * 2).Take(2).Order());
        // A repeat can happen only between two passes, since a pass holds both items once. With
        // 199 seams at least one is expected.
        Assert.Contains(Enumerable.Range(1, 399), i => draws[i] == draws[i - 1]);
    }

    [Theory]
    [MemberData(nameof(SeamDroppingLists))]
    [InlineData("RandomList")]
    public void A_one_item_source_always_gives_that_item(string kind)
    {
        // Dropping the last item here would leave an empty pass, so the single item is kept. Count
        // is 1 again after a draw because the refill happens as soon as the pass runs out.
        var list = Make(kind, new List<int> { 9 });
        Assert.All(Draw(list.GetAny, 5), item => Assert.Equal(9, item));
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void A_list_built_from_the_owners_list_sees_its_changes_at_the_next_refill_but_one_from_an_array_does_not()
    {
        var owned = new List<int> { 1, 2 };
        // A List is held by reference and an array is copied, so the Add below reaches the first
        // list and the write to array[0] does not reach the second.
        var shared = new ListInTurn<int>(owned);
        var array = new[] { 1, 2 };
        var copied = new ListInTurn<int>(array);
        owned.Add(3);
        array[0] = 7;

        shared.Reset();
        copied.Reset();

        Assert.Equal(new[] { 1, 2, 3 }, shared.GetRemaining());
        Assert.Equal(new[] { 1, 2 }, copied.GetRemaining());
    }

    [Fact]
    public void Removing_the_last_remaining_item_starts_a_pass_without_it()
    {
        var list = new ListInTurn<string>(new[] { "a", "b", "c" });
        list.RemoveFromRemaining("a");
        list.RemoveFromRemaining("b");
        // This takes out the last remaining item, so a new pass starts at once and leaves c out.
        list.RemoveFromRemaining("c");

        Assert.Equal(new[] { "a", "b" }, list.GetRemaining());

        list.RemoveFromRemaining("z");
        Assert.Equal(new[] { "a", "b" }, list.GetRemaining());
    }

    [Fact]
    public void A_plain_removal_may_empty_the_pass_and_drawing_then_fails_without_change()
    {
        var list = new RandomListInTurn<int>(new[] { 4 });
        list.RemoveFromRemaining(4);

        // GetAny throws on an empty pass instead of refilling it, and Count stays at 0 afterwards.
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => list.GetAny());
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void A_source_with_a_repeated_item_drops_only_one_copy_at_the_seam()
    {
        var list = new ListInTurn<string>(new[] { "a", "a", "b" });
        Assert.Equal(new[] { "a", "a", "b" }, Draw(list.GetNext, 3));
        // The pass ended on b, so b is left out and both copies of a stay, giving two equal items
        // in a row.
        Assert.Equal(new[] { "a", "a" }, list.GetRemaining());
    }

    [Fact]
    public void Added_items_join_the_current_pass_unchecked()
    {
        var list = new ListInTurn<int>(new[] { 1, 2 });
        // Nothing checks for duplicates, so 1 is now in the pass twice. The source stays as it
        // was, and the additions last for this pass.
        list.AddToRemaining(1);
        list.AddToRemaining(5);
        Assert.Equal(new[] { 1, 2, 1, 5 }, list.GetRemaining());
        Assert.Equal(new[] { 1, 2 }, list.GetSource());
    }

    /// <summary>
    /// An unknown item gives 0, the same answer as the first item, so the result cannot tell
    /// whether the item is in the source.
    /// </summary>
    [Theory]
    [InlineData("b", 1)]
    [InlineData("z", 0)]
    public void Source_positions_fall_back_to_zero(string item, int index)
        => Assert.Equal(index, new ListInTurn<string>(new[] { "a", "b" }).GetSourceItemIndex(item));

    [Theory]
    [InlineData(-1, null)]
    [InlineData(1, "b")]
    [InlineData(2, null)]
    public void Source_items_by_position_fall_back_to_the_default(int index, string? item)
        => Assert.Equal(item, new ListInTurn<string>(new[] { "a", "b" }).GetSourceItemByIndex(index));

    [Fact]
    public void Debug_lists_log_each_draw_and_each_refill()
    {
        // The flag is set after the constructor has run, so the first fill is not logged. The one
        // draw uses up the pass, and its refill is logged after the item.
        var list = new RandomList<int>(new List<int> { 3 }) { debug = true };
        list.GetAny();
        Assert.Equal(new[] { "randomlist ret 3", "randomlist reset" }, _engine.Log.Entries.Select(e => e.Text));
    }

    [Fact]
    public void Weighted_picks_follow_the_weights_over_many_draws()
    {
        // The weights add up to 4, so rare should take 1 / 4 = 0.25 of the draws, and a weight of
        // 0 should never be picked.
        var weights = new Dictionary<string, int> { ["rare"] = 1, ["common"] = 3, ["never"] = 0 };
        var randomizer = WeightedRandomizer.From(weights);

        var counts = Draw(randomizer.TakeOne, 20000).CountBy(k => k).ToDictionary();

        Assert.False(counts.ContainsKey("never"));
        Assert.InRange(counts["rare"] / 20000.0, 0.22, 0.28);
    }

    [Fact]
    public void Weighted_picks_read_the_map_afresh_and_all_zero_weights_give_the_last_sorted_key()
    {
        var weights = new Dictionary<string, int> { ["a"] = 0, ["b"] = 5 };
        var randomizer = WeightedRandomizer.From(weights);
        Assert.All(Draw(randomizer.TakeOne, 50), k => Assert.Equal("b", k));

        // The randomizer reads the caller's own dictionary at each pick, so this change counts
        // without building a new one. With no weight left, the pick falls to the last key in
        // sorted order.
        weights["b"] = 0;
        Assert.Equal("b", randomizer.TakeOne());

        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => WeightedRandomizer.From(new Dictionary<int, int>()).TakeOne());
    }

    private enum Fruit { Apple, Pear, Plum }

    /// <summary>
    /// With 300 draws over three members, the chance of missing one is vanishingly small.
    /// </summary>
    [Fact]
    public void Random_enum_values_cover_every_member()
        => Assert.Equal(3, Draw(EnumTools.GetRandomValue<Fruit>, 300).Distinct().Count());
}
