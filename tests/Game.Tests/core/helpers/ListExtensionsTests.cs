/*
 * Checks the list extension methods: random picks, shuffling, circular steps, lookups with
 * defaults, clipped ranges and swaps. The random tests share the static Random generator, seeding
 * it and then comparing its state or its next value. That is why the class joins the "Engine"
 * collection: xUnit does not run classes of one collection in parallel.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Tests.Core.Helpers;

[Collection("Engine")]
public sealed class ListExtensionsTests
{
    [Fact]
    public void Asking_for_more_entries_than_there_are_copies_in_order_without_touching_the_generator()
    {
        var list = new List<int> { 1, 2, 3, 4, 5 };
        Random.InitState(5);
        var before = Random.State;

        // Six is more than the five entries, so the list comes back in its own order; the
        // unchanged state shows that nothing was drawn.
        Assert.Equal(list, list.RandomEntries(6));
        Assert.Equal(before, Random.State);

        var all = list.RandomEntries(5);
        // Asking for exactly the count already takes the random path, so the result is sorted
        // before comparing.
        Assert.Equal(list, all.Order());
        Assert.NotEqual(before, Random.State);
        Assert.Empty(list.RandomEntries(0));
    }

    [Fact]
    public void Shuffle_reseeds_the_shared_generator_so_later_draws_do_not_replay()
    {
        Random.InitState(42);
        float replayed = Random.Value;

        Random.InitState(42);
        // An empty list has nothing to swap, so the changed next value is not owed to draws spent
        // on swapping.
        new List<int>().Shuffle();

        Assert.NotEqual(replayed, Random.Value);
    }

    [Fact]
    public void Shuffle_keeps_the_items_and_moves_them_about()
    {
        var list = Enumerable.Range(0, 50).ToList();
        list.Shuffle();
        Assert.Equal(Enumerable.Range(0, 50), list.Order());
        Assert.NotEqual(Enumerable.Range(0, 50), list);

        var one = new List<string> { "x" };
        one.Shuffle();
        Assert.Equal("x", one.Single());
    }

    /// <summary>
    /// With three items, 2 steps on to 0 and 0 steps back to 2. For index -5 the C# remainder keeps
    /// its sign: -4 % 3 is -1, so a result can be negative.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0, 1)]
    [InlineData(3, 0, 1, 2)]
    [InlineData(0, 4, 5, 3)]
    [InlineData(3, -5, -1, 0)]
    public void Circular_steps_wrap_and_an_empty_list_just_counts(int count, int index, int next, int previous)
    {
        var list = Enumerable.Range(0, count).ToList();
        Assert.Equal(next, list.NextCircularIndex(index));
        Assert.Equal(previous, list.PreviousCircularIndex(index));
    }

    [Fact]
    public void Lookups_that_fall_outside_give_defaults_and_item_steps_on_empty_lists_fail()
    {
        var colours = new List<Color> { Color.Red };
        Assert.Equal(default, colours.GetItemByIndex(-1));
        Assert.Equal(Color.Blue, colours.GetItemByIndex(3, Color.Blue));
        Assert.Null(((List<string>?)null).GetItemByIndex(0));
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => new List<int>().NextCircularItem(0));
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => new List<int>().RandomEntry());
        Assert.Equal(7, new List<int> { 7 }.RandomEntry());
    }

    [Fact]
    public void Ranges_stop_at_the_end_and_swaps_return_the_same_list()
    {
        var list = new List<int> { 0, 1, 2, 3 };
        // Only two items remain from index 2, so the count of 5 is cut; a start of 6, past the
        // end, still throws.
        Assert.Equal(new[] { 2, 3 }, list.GetRangeOrRemaining(2, 5));
        Assert.Equal(new[] { 1 }, list.GetRangeOrRemaining(1, 1));
        Assert.ThrowsAny<ArgumentException>(() => list.GetRangeOrRemaining(6, 1));
        Assert.Same(list, list.Swap(0, 3));
        Assert.Equal(new[] { 3, 1, 2, 0 }, list);
        Assert.True(((List<int>?)null).IsNullOrEmpty());
        Assert.False(list.IsNullOrEmpty());
    }
}
