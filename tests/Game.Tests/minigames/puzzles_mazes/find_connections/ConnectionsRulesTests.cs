/*
 * Pins the rules of the connections builder and of dragging its cards. The first tests run on
 * small builders made in memory by Builder and Card, so pool sizes can be chosen to make the
 * arithmetic exact. The later ones load shipped generators, instantiate their template and look at
 * the configured rows. The last adds a camera and two fingers and steps the engine by hand to see
 * which card follows a finger.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Minigames.FindConnections;
using BravikWorld.Playables;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.FindConnections;

public sealed class ConnectionsRulesTests
{
    /// <summary>
    /// The drawing is the same for each card; only the name differs, and names are what signatures
    /// and asset checks work on.
    /// </summary>
    private static SvgPicture Card(string name) => SvgPicture.FromSvgText("""<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10"/></svg>""", name);

    /// <summary>
    /// Names carry their pool index (First0 with Second0, Single1), so an expected signature can be
    /// read straight from the selected indices. The planned count feeds the uniqueness check: with
    /// the default of 3, the ratio is (3 - 1) divided by the number of possible pair choices.
    /// </summary>
    private static FindConnectionLevelBuilder Builder(int upper, int lower, int pairs, int singles, int planned = 3)
        => new()
        {
            UpperRowAmount = upper,
            LowerRowAmount = lower,
            PlannedLevelCountPerSession = planned,
            PairsPool = Enumerable.Range(0, pairs).Select(i => (FindConnectionLevelBuilder.MatchedPairs?)new FindConnectionLevelBuilder.MatchedPairs { First = Card("First" + i), Second = Card("Second" + i) }).ToArray(),
            UniqueCards = Enumerable.Range(0, singles).Select(i => (SvgPicture?)Card("Single" + i)).ToList(),
        };

    [Fact]
    public void The_signature_names_the_cards_in_sorted_order_whatever_order_they_were_drawn_in()
    {
        var builder = Builder(4, 3, 6, 2);
        var a = new FindConnectionParameters { SelectedPairsIndices = new[] { 2, 0, 5 }, SelectedUniqueIndices = new[] { 1 } };
        var b = new FindConnectionParameters { SelectedPairsIndices = new[] { 5, 2, 0 }, SelectedUniqueIndices = new[] { 1 } };
        // Indices 2, 0, 5 are sorted to 0, 2, 5; each pair adds an underscore, its first name and
        // its second name, and the single cards follow the pairs.
        Assert.Equal("_First0Second0_First2Second2_First5Second5_Single1", builder.SignatureOf(a));
        // Equal signatures are what make two draws count as the same game, so the draw order must
        // not leak into them.
        Assert.Equal(builder.SignatureOf(a), builder.SignatureOf(b));
    }

    [Fact]
    public void Draws_never_repeat_a_played_signature_and_run_out_when_every_combination_was_played()
    {
        using var engine = new TestEngine();
        // Four pairs, three a level: C(4, 3) = 4 combinations.
        var builder = Builder(3, 3, 4, 0);
        // The history starts empty. The builder only reads it: the test adds each draw itself,
        // after comparing it with the earlier ones.
        var played = new PlayedMinigame("Template");
        for (int i = 0; i < 4; i++)
        {
            var drawn = Assert.IsType<FindConnectionParameters>(builder.GetRandomParameters(played));
            // Compares signatures rather than index arrays, since the same three pairs can be
            // drawn in another order.
            Assert.DoesNotContain(played.MinigameParameters.OfType<FindConnectionParameters>(), p => p.Signature == drawn.Signature);
            played.MinigameParameters.Add(drawn);
        }
        // All 4 combinations are in the history by now, so the fifth draw has nothing left and
        // must return null instead of repeating or looping for ever.
        Assert.Null(builder.GetRandomParameters(played));
    }

    /// <summary>
    /// Columns are upper cards, lower cards, pairs in the pool, single cards in the pool and the
    /// expected messages. A ratio of 0.2 is refused and 0.1 accepted, so the limit lies between
    /// them. Two pairs cannot fill three places at all, as C(2, 3) is 0. Four over three leaves 4 -
    /// 3 = 1 upper card without a partner, so an empty pool of single cards is reported and one of
    /// two cards passes.
    /// </summary>
    public static TheoryData<int, int, int, int, string[]> AssetCases() => new()
    {
        { 3, 3, 5, 0, new[] { "Add more pairs in order to assure the uniqueness of games per session!" } }, // (3 - 1) / C(5, 3) = 0.2
        { 3, 3, 6, 0, Array.Empty<string>() }, // (3 - 1) / 20 = 0.1
        { 3, 3, 2, 0, new[] { "Add more pairs in order to assure the uniqueness of games per session!" } },
        { 4, 3, 6, 0, new[] { "Add more unique cards in order to assure the uniqueness of games per session!" } },
        { 4, 3, 6, 2, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(AssetCases))]
    public void The_asset_checks_ask_for_enough_pairs_and_single_cards(int upper, int lower, int pairs, int singles, string[] messages)
        => Assert.Equal(messages, Builder(upper, lower, pairs, singles).CheckAsset());

    [Fact]
    public void The_asset_checks_name_missing_cards_underscores_and_cards_in_both_groups()
    {
        // Starts from a pool of six pairs and breaks it in four ways, one for each expected
        // message. With no levels planned, no uniqueness message is expected among them.
        var builder = Builder(3, 3, 6, 0, planned: 0);
        builder.PairsPool[0]!.Second = null;
        // Signatures set their entries apart by underscores, so a card name holding one would blur
        // where an entry ends.
        builder.PairsPool[1]!.First = Card("Sea_Shell");
        // Adds the very card object that pair 2 already uses, which puts it in both groups.
        builder.UniqueCards.Add(builder.PairsPool[2]!.First);
        builder.UniqueCards.Add(null);
        // The comparison covers the order as well: the pair checks come first, and the empty
        // single slot is reported last although it is a separate fault from the shared card.
        Assert.Equal(new[]
        {
            "All the pair cards slots should contain cards!",
            "No underscores are allowed on the names of the cards!",
            "The unique cards can't also be on pairs, remove the one which is in both groups!",
            "All the unique cards slots should contain cards!",
        }, builder.CheckAsset());
        // 5 * 4 * 3 / (3 * 2 * 1) = 10, the divisor behind the 0.2 in the asset cases.
        Assert.Equal(10, FindConnectionLevelBuilder.Binomial(5, 3));
    }

    [Fact]
    public void Four_over_three_cards_show_three_pairs_and_one_single_card_without_a_goal_in_the_upper_row()
    {
        using var engine = new TestEngine();
        var builder = DataAssets.Load<FindConnectionLevelBuilder>("Minigames/FindConnections/Generators/Connections_Hard")!;
        var level = Resources.Load<Template>(Assert.Single(builder.LevelTemplates))!.Instantiate();
        var parameters = (FindConnectionParameters)builder.GetRandomParameters(new PlayedMinigame("x"))!;
        builder.ConfigureLevel(level.GetComponent<TemplateComponentsCache>()!, parameters);
        var upper = level.Transform.Find("UpperRow")!.GetComponentsInChildren<MatchedObject>();
        var lower = level.Transform.Find("LowerRow")!.GetComponentsInChildren<MatchedObject>();
        // The two cards of a pair share an object name, and that name is how the scripted play
        // finds a card's partner.
        Assert.Equal(new[] { "match_0", "match_1", "match_2" }, upper.Take(3).Select(static c => c.Name));
        Assert.Equal(new[] { "match_0", "match_1", "match_2" }, lower.Select(static c => c.Name));
        // The fourth upper card is named after its picture instead of match_3, so no lower card
        // has its name. It also lacks the goal component, leaving three goals for three pairs.
        Assert.Equal(builder.UniqueCards[parameters.SelectedUniqueIndices[0]]!.Name, upper[3].Name);
        Assert.Null(upper[3].GetComponent<BcUpdateGoal>());
        // Three lower cards take the three spots in some order; the four upper ones keep the template's places.
        Assert.Equal(new[] { -2.75f, 0f, 2.75f }, lower.Select(static c => c.Transform.LocalPosition.X).Order());
        // Not sorted, unlike the lower row above: here the order itself is under test.
        Assert.Equal(new[] { -4.2f, -1.4f, 1.4f, 4.2f }, upper.Select(static c => c.Transform.LocalPosition.X));
        // Configuring leaves the cards at scale zero. They grow only once the level runs, which is
        // why WaitForCards waits for full size.
        Assert.All(upper.Concat(lower), static c => Assert.Equal(Vector3.Zero, c.Transform.LocalScale));
    }

    [Fact]
    public void While_one_card_is_dragged_another_cannot_be_and_after_the_drop_both_can()
    {
        using var engine = new TestEngine();
        // No frame sets up a camera here, so the test builds one that looks at the cards from z =
        // -10 and casts 2D rays for the touches.
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 5.4f;
        var raycast = camera.AddComponent<KezRaycastCamera>();
        raycast.raycastMode = KezRaycastMode.Raycast2D;
        raycast.blockedByUI = false;
        var builder = DataAssets.Load<FindConnectionLevelBuilder>("Minigames/FindConnections/Generators/Connections_Easy")!;
        var level = Resources.Load<Template>(Assert.Single(builder.LevelTemplates))!.Instantiate();
        builder.ConfigureLevel(level.GetComponent<TemplateComponentsCache>()!, builder.GetRandomParameters(new PlayedMinigame("x")));
        level.GetComponent<LevelController>()!.Initialize();
        // Cards are configured at scale zero; setting them to full size gives the fingers
        // something to press without waiting for the growth.
        foreach (var card in level.GetComponentsInChildren<MatchedObject>()) card.Transform.LocalScale = Vector3.One;
        var lower = level.Transform.Find("LowerRow")!.GetComponentsInChildren<BcDraggable>();
        // Different touch ids make these two separate pointers, while both advance the same
        // engine.
        var first = Finger.Touch(1, frames => engine.Step(frames));
        var second = Finger.Touch(2, frames => engine.Step(frames));

        first.Down(lower[0].Transform.Position);
        // The drag goes up by 1.5 and the finger stays down, so the first card is still held while
        // the second finger tries its own.
        first.SlideTo(lower[0].Transform.Position + new Vector3(0f, 1.5f, 0f));
        Assert.True(lower[0].IsBeingDragged);
        var other = lower[1].Transform.Position;
        second.Down(other);
        second.SlideTo(other + new Vector3(0f, 1.5f, 0f));
        // The second finger pressed and slid just as the first did; only the drag already under
        // way keeps this card still.
        Assert.False(lower[1].IsBeingDragged);
        second.Up();
        first.Up();
        // Lets the drop of the first card run its course before the next attempt.
        engine.Step(40);

        // The same finger now repeats the same gesture on the same card, so success shows that the
        // earlier refusal ended with the first drag.
        second.Down(lower[1].Transform.Position);
        second.SlideTo(lower[1].Transform.Position + new Vector3(0f, 1.5f, 0f));
        Assert.True(lower[1].IsBeingDragged);
        second.Up();
    }
}
