/*
 * Covers the path from eaten balls to a customer's reaction, and the pupils of its eyes.
 * PushBallTaste queues a taste list per ball, TriggerTastes picks the tastes to show and raises
 * one event with the whole list, then TriggerTasteType's layer event comes for each taste in turn.
 * Separate tests call TriggerTasteType directly, draw trigger names from a config, and move an
 * EyeControl by a look direction.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.IceCream.Serving;

/// <summary>How one reaction is built from the balls eaten before it, and what each layer's taste sets off.</summary>
[Collection("Engine")]
public sealed class TasteReactionTests
{
    private static readonly IceCreamTasteType[] Latest = { IceCreamTasteType.Sour, IceCreamTasteType.Lemon, IceCreamTasteType.Strange, IceCreamTasteType.Garnish_Stars };

    /// <summary>
    /// The number of tastes is the smaller of the layer count and the eaten balls plus one. Four
    /// layers give 2 tastes after one ball, 3 after two and 4 after three; five balls still give 4,
    /// and two layers cap the result at 2.
    /// </summary>
    public static TheoryData<int, int, IceCreamTasteType[]> Queues => new()
    {
        // layer configs, balls eaten before the reaction, the reaction's tastes
        { 4, 1, new[] { IceCreamTasteType.Sour, IceCreamTasteType.Lemon } },
        { 4, 2, new[] { IceCreamTasteType.Sour, IceCreamTasteType.Lemon, IceCreamTasteType.Strange } },
        { 4, 3, Latest },
        { 4, 5, Latest },
        { 2, 3, new[] { IceCreamTasteType.Sour, IceCreamTasteType.Lemon } },
    };

    /// <summary>
    /// Every ball the customer eats fills its one scratch list, so each queued entry reads the latest ball's tastes;
    /// layers from the pattern on need one more queued entry each.
    /// </summary>
    [Theory]
    [MemberData(nameof(Queues))]
    public void A_reaction_reads_base_and_ingredient_and_one_more_layer_per_further_ball(int layers, int eaten, IceCreamTasteType[] expected)
    {
        using var engine = new TestEngine();
        var reaction = new GameObject("Customer").AddComponent<IceCreamTasteReaction>();
        // The entries stay null: the array's length alone sets the number of layers, and a layer
        // event is expected even where no config exists.
        reaction._tasteLevelConfigs = new IceCreamTasteReaction.TasteReactionLayerConfig?[layers];
        var scratch = new List<IceCreamTasteType>();
        for (int i = 0; i < eaten; i++)
        {
            // The same list is refilled for each ball, on purpose: the queue holds references, so
            // earlier entries change with it. A new list per ball would leave Sweet and Vanilla in
            // the older entries and give other tastes.
            scratch.Clear();
            scratch.AddRange(i == eaten - 1 ? Latest : new[] { IceCreamTasteType.Sweet, IceCreamTasteType.Vanilla, IceCreamTasteType.None, IceCreamTasteType.None });
            reaction.PushBallTaste(scratch);
        }
        var shown = new List<List<IceCreamTasteType>>();
        var layerEvents = new List<(IceCreamLayerType, IceCreamTasteType)>();
        // Copies the tastes at the moment of the event, so a later change to the passed list
        // cannot alter what is compared.
        reaction.OnTriggerTasteTypes += t => shown.Add(t.ToList());
        reaction.OnTriggerLayerReaction += (l, t) => layerEvents.Add((l, t));

        reaction.TriggerTastes();

        Assert.Equal(expected, Assert.Single(shown));
        // A taste's position is its layer number, so three tastes must raise events for layers 0,
        // 1 and 2 in that order.
        Assert.Equal(expected.Take(layers).Select((t, i) => ((IceCreamLayerType)i, t)), layerEvents);
        // The double space is expected: the prefix ends in a space and each entry starts with one.
        Assert.Equal("Reaction:  Base:Sour Ingredient:Lemon", Extensions.TasteTypeListMessage(expected.Take(2).ToList(), "Reaction: "));
    }

    [Fact]
    public void A_layer_runs_the_actions_of_its_first_matching_taste_and_an_index_beyond_the_layers_is_only_logged()
    {
        using var engine = new TestEngine();
        var reaction = new GameObject("Customer").AddComponent<IceCreamTasteReaction>();
        var first = reaction.GameObject.AddComponent<CountingInvokable>();
        var second = reaction.GameObject.AddComponent<CountingInvokable>();
        // One layer holds two entries for Sweet, so that a search running on past the first match
        // would show up in the second counter.
        reaction._tasteLevelConfigs = new IceCreamTasteReaction.TasteReactionLayerConfig?[]
        {
            new()
            {
                TasteInvokables = new IceCreamTasteReaction.TasteReactionArray?[]
                {
                    new() { TasteType = IceCreamTasteType.Sweet, TriggerImmediately = new Invokable?[] { first } },
                    new() { TasteType = IceCreamTasteType.Sweet, TriggerImmediately = new Invokable?[] { second } },
                },
            },
        };
        int layerEvents = 0;
        reaction.OnTriggerLayerReaction += (_, _) => layerEvents++;

        // Sweet runs the first counter and raises an event, Sour matches nothing but still raises
        // one, and index 3 lies past the single layer and raises none. That makes two events and
        // one run.
        reaction.TriggerTasteType(0, IceCreamTasteType.Sweet);
        reaction.TriggerTasteType(0, IceCreamTasteType.Sour);
        reaction.TriggerTasteType(3, IceCreamTasteType.Garnish_Cherry);

        Assert.Equal(1, first.Runs);
        Assert.Equal(0, second.Runs);
        Assert.Equal(2, layerEvents);
        Assert.Contains(engine.Log.Entries, e => e.Text == "Wexa2 Trigger LayerIndex:3 Taste Type:Garnish_Cherry");
    }

    [Fact]
    public void A_trigger_list_names_one_of_its_triggers_at_random_trimmed()
    {
        using var engine = new TestEngine();
        var config = new IceCreamTasteReaction.TasteReactionConfig { _triggerName = "Yummy , Giggle", TasteType = IceCreamTasteType.Sweet };
        // Sixty draws make it practically certain that both names turn up if each is equally
        // likely. The space before the comma shows the trimming.
        var names = Enumerable.Range(0, 60).Select(_ => config.GetTriggerName()).ToHashSet();
        Assert.Equal(new HashSet<string> { "Yummy", "Giggle" }, names);
        Assert.Equal("", new IceCreamTasteReaction.TasteReactionConfig().GetTriggerName());
    }

    [Theory]
    [InlineData(-1f, 0f, -0.05f, 0f)]
    [InlineData(1f, 0f, 0.06f, 0f)]
    [InlineData(0f, -1f, 0f, -0.04f)]
    [InlineData(0f, 1f, 0f, 0.03f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void A_pupil_moves_by_the_reach_of_the_side_it_looks_to(float dx, float dy, float ex, float ey)
    {
        using var engine = new TestEngine();
        var pupil = new GameObject("Pupil");
        pupil.Transform.LocalPosition = new Vector3(1f, 2f, 0.5f);
        var eye = new EyeControl { EyeNode = pupil.Transform, OriginOffset = new Vector2(0.01f, 0.02f), MinMoveArea = new Vector2(-0.05f, -0.04f), MaxMoveArea = new Vector2(0.06f, 0.03f) };
        // Called once the pupil stands at its rest position, from which the later move is
        // measured.
        eye.SignOrigin();
        // A look straight along the depth axis counts as no direction.
        eye.WatchTarget(new Vector3(dx, dy, dx == 0f && dy == 0f ? 5f : 0f));
        // Rest position plus OriginOffset gives 1.01 and 2.02, and the reach is added to that: a
        // look to the left ends at 1.01 - 0.05 = 0.96. The depth of 0.5 is kept.
        Assert.Equal(new Vector3(1.01f + ex, 2.02f + ey, 0.5f), pupil.Transform.LocalPosition);
    }
}
