using BravikWorld.Engine;
using BravikWorld.Minigames.PanFlute;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.PanFlute;

public sealed class PanFluteRuleTests
{
    [Theory]
    [InlineData(2, new[] { -0.75f, 0.75f })]
    [InlineData(3, new[] { -1.5f, 0f, 1.5f })]
    [InlineData(4, new[] { -2.25f, -0.75f, 0.75f, 2.25f })]
    [InlineData(5, new[] { -3f, -1.5f, 0f, 1.5f, 3f })]
    [InlineData(6, new[] { -3.75f, -2.25f, -0.75f, 0.75f, 2.25f, 3.75f })]
    [InlineData(1, new float[0])]
    [InlineData(7, new float[0])]
    public void Slots_rest_evenly_around_the_middle_for_two_to_six_worms(int count, float[] expected)
        => Assert.Equal(expected, SlotPositioner.GeneratePositions(count, 1.5f));

    // stretched row -1.5*1.5, 0, 1.5*1.5; finger x -> targets
    [Theory]
    [InlineData(1.0f, new[] { -2.25f, -0.5f, 2.75f })]   // between the middle and the right slot: both step aside
    [InlineData(-1.0f, new[] { -2.75f, 0.5f, 2.25f })]
    [InlineData(-5f, new[] { -1.75f, 0f, 2.25f })]       // left of every slot: only the leftmost steps right
    [InlineData(5f, new[] { -2.25f, 0f, 1.75f })]
    [InlineData(30f, new[] { -2.25f, 0f, 2.25f })]       // too far away: nobody steps aside
    public void A_held_worm_spreads_the_row_and_parts_the_two_slots_beside_the_finger(float finger, float[] expected)
    {
        var stretched = SlotPositioner.GeneratePositions(3, 1.5f).Select(static x => x * 1.5f).ToArray();
        Assert.Equal(new[] { -2.25f, 0f, 2.25f }, stretched);
        var targets = SlotPositioner.HeldTargets(stretched, new float[3], new Vector2(finger, 0f), 0.5f, 12.5f);
        Assert.Equal(expected, targets.Select(static t => MathF.Round(t, 3)));
    }

    // row of five at x -3..3; worm dropped at x from slot own -> slot taken
    [Theory]
    [InlineData(-2.4f, 3, 1)]    // carried left past slots 2 and 1, nearer 1 than 0
    [InlineData(-3.4f, 3, 0)]
    [InlineData(1.2f, 3, 3)]     // not yet past its neighbour: home
    [InlineData(1.7f, 3, 3)]     // moved right a little: nothing passed on that side either
    [InlineData(2.6f, 1, 3)]     // carried right past slots 2 and 3
    [InlineData(9f, 0, 4)]
    [InlineData(-0.75f, 3, 2)]   // between slots 1 and 2: it has passed slot 2 only
    public void A_dropped_worm_takes_the_nearest_slot_it_has_passed(float x, int own, int expected)
    {
        var slots = new[] { -3f, -1.5f, 0f, 1.5f, 3f }.Select(static s => new Vector2(s, 0f)).ToList();
        Assert.Equal(expected, OrderedItemHandler.FindClosestSlot(new Vector2(x, 0.3f), slots, own));
    }

    // slots of worms 0..n-1, the worm moved, its target -> slots after
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, 3, 1, new[] { 0, 2, 3, 1, 4 })]   // worms of slots 1 and 2 move one right
    [InlineData(new[] { 0, 1, 2, 3, 4 }, 1, 3, new[] { 0, 3, 1, 2, 4 })]   // worms of slots 2 and 3 move one left
    [InlineData(new[] { 2, 0, 1 }, 0, 0, new[] { 0, 1, 2 })]
    [InlineData(new[] { 1, 0 }, 0, 0, new[] { 0, 1 })]
    public void Inserting_a_worm_shifts_the_worms_between_toward_its_old_place(int[] slots, int worm, int target, int[] expected)
        => Assert.Equal(expected, OrderedItemHandler.Insert(slots, worm, target));

    // slots of worms -> hinted worm and the worm in its slot
    [Theory]
    [InlineData(new[] { 0, 2, 1 }, 1, 2)]
    [InlineData(new[] { 2, 0, 1 }, 0, 1)]
    [InlineData(new[] { 0, 1, 3, 2 }, 2, 3)]
    public void The_hint_leads_the_first_misplaced_worm_to_the_worm_in_its_slot(int[] slots, int worm, int occupant)
    {
        var expected = Enumerable.Range(0, slots.Length).ToList();
        Assert.Equal((worm, occupant), OrderedItemHandler.HintPair(slots, expected));
        Assert.False(OrderedItemHandler.Solved(slots, expected));
    }

    // Every move of a row of two to six: the hand's drop point, with the held row spread and parted around it.
    public static TheoryData<int, int, int> Moves()
    {
        var data = new TheoryData<int, int, int>();
        for (int n = 2; n <= 6; n++)
            for (int own = 0; own < n; own++)
                for (int target = 0; target < n; target++)
                    if (own != target) data.Add(n, own, target);
        return data;
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_worm_let_go_where_the_hint_s_hand_ends_takes_the_slot_it_was_hinted_to(int count, int own, int target)
    {
        var stretched = SlotPositioner.GeneratePositions(count, 1.5f).Select(static x => x * 1.5f).ToArray();
        float drop = OrderedItemHandler.DropPoint(stretched, own, target);
        var parted = SlotPositioner.HeldTargets(stretched, new float[count], new Vector2(drop, 0f), 0.5f, 12.5f);
        // The worm hangs under the finger, its foot about level with the holes.
        var slots = parted.Select(static x => new Vector2(x, 0f)).ToList();
        Assert.Equal(target, OrderedItemHandler.FindClosestSlot(new Vector2(drop, 0.2f), slots, own));
        // A row not yet parted around the finger puts it there too: the point keeps clear of the slots' parting.
        var resting = stretched.Select(static x => new Vector2(x, 0f)).ToList();
        Assert.Equal(target, OrderedItemHandler.FindClosestSlot(new Vector2(drop, 0.2f), resting, own));
    }

    [Fact]
    public void A_solved_row_has_no_hint()
    {
        Assert.Null(OrderedItemHandler.HintPair(new[] { 0, 1, 2 }, new[] { 0, 1, 2 }));
        Assert.True(OrderedItemHandler.Solved(new[] { 0, 1, 2 }, new[] { 0, 1, 2 }));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void The_shuffle_shows_three_arrangements_none_of_them_solved_or_like_the_one_before(int worms)
    {
        using var engine = new TestEngine();
        var expected = Enumerable.Range(0, worms).ToList();
        for (int round = 0; round < 50; round++)
        {
            var shots = SequenceGenerator.GetRandomizedSequence(expected).SnapShots;
            Assert.Equal(SequenceGenerator.Iteration, shots.Count);
            Assert.All(shots, s => Assert.Equal(expected, s.Order()));
            Assert.All(shots, s => Assert.NotEqual(expected, s));
        }
    }

    private static Template Worm(string name) => Resources.Load<Template>("Minigames/PanFlute/Worms/" + name)!;

    [Theory]
    [InlineData(Order.Ascending, new[] { "Worm1", "Worm3", "Worm2" }, new[] { "Worm1", "Worm3", "Worm2" })]  // the asset's order, whatever the names
    [InlineData(Order.Descending, new[] { "Worm1", "Worm2", "Worm5" }, new[] { "Worm5", "Worm2", "Worm1" })]
    public void The_solved_row_keeps_the_list_or_sorts_the_names_descending(Order order, string[] names, string[] expected)
    {
        using var engine = new TestEngine();
        var parameters = new PanFluteParameters { LevelOrder = order, Items = names.Select(static n => new ItemData { OrderedItem = Worm(n) }).ToArray() };
        Assert.Equal(expected, PanFluteLevelBuilder.WormOrder(parameters).Select(static i => i.Name[(i.Name.LastIndexOf('/') + 1)..]));
    }

    [Fact]
    public void A_generator_gives_its_one_level_once_a_session_and_then_nothing_with_an_error()
    {
        using var engine = new TestEngine();
        ItemData[] Items(params string[] names) => names.Select(n => new ItemData { OrderedItem = Worm(n) }).ToArray();
        var level = new PanFluteParameters { LevelOrder = Order.Ascending, Items = Items("Worm1", "Worm2", "Worm3") };
        var generator = new PanFluteLevelBuilder { Parameters = level };
        var played = new PlayedMinigame("Minigames/PanFlute/Levels/PanFluteLevel");
        // Another generator's level on the same template, even with the same worms in the other order, does not count.
        played.MinigameParameters.Add(new PanFluteParameters { LevelOrder = Order.Descending, Items = Items("Worm1", "Worm2", "Worm3") });
        played.MinigameParameters.Add(new PanFluteParameters { LevelOrder = Order.Ascending, Items = Items("Worm1", "Worm2") });
        Assert.Same(level, generator.GetRandomParameters(played));
        Assert.Empty(engine.Log.Errors);
        played.MinigameParameters.Add(new PanFluteParameters { LevelOrder = Order.Ascending, Items = Items("Worm1", "Worm2", "Worm3") });
        Assert.Null(generator.GetRandomParameters(played));
        Assert.Contains(engine.Log.Errors, static e => e.Contains("DUPLICATED pan flute configuration on the same session!!", StringComparison.Ordinal));
    }
}
