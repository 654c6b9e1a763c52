/*
 * Feeds served ice creams to the customer and checks that each dragged ball disappears, its tastes
 * are reported and the matching face plays. Both tests follow one path: the rig opens the game and
 * taps on to the eating step, the test waits until the customer can be fed, then drags a ball and
 * gathers animator state names while frames run. The rig's Balls list keeps building order and its
 * Reactions list keeps eating order, so the assertions must map one to the other.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;

namespace BravikWorld.Tests.IceCream.Serving;

/// <summary>The customer eats a made ice cream ball by ball, dragged over by the mouse, and reacts to each taste.</summary>
[Collection("IceCream")]
public sealed class EatingStepTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so none starts with balls or
    /// reactions left by another.
    /// </summary>
    private readonly ServingRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_customer_eats_each_ball_dragged_to_it_and_shows_the_reaction_its_base_taste_earns()
    {
        // Flavour, its base taste and the reaction state the customer's face plays for it.
        var table = new (string Flavour, IceCreamTasteType Taste, IceCreamTasteType Ingredient, string Reaction)[]
        {
            ("Strawberry", IceCreamTasteType.Sweet, IceCreamTasteType.Strawberry, "ReactionSweet"),
            ("Onion", IceCreamTasteType.Disgusting, IceCreamTasteType.Onion, "ReactionDisgusting"),
            ("Pepper", IceCreamTasteType.Spicy, IceCreamTasteType.Pepper, "ReactionSpicy"),
        };
        // The rig stacks flavours in this order from the cone upwards, so row i of the table is
        // also _rig.Balls[i].
        var step = _rig.ServeToEatingStep(table.Select(t => ServingRig.Flavour(t.Flavour, t.Taste, t.Ingredient, Color.White)).ToArray());
        var scene = _rig.Scene;
        var customer = _rig.Customer!;
        var animator = customer.GetAnimator()!;
        Assert.True(scene.StepUntil(() => step.Balls.Count == table.Length && customer.IsCanFeed()), scene.Trace);
        scene.Step(60);

        // The top ball first, as a child takes them off the cone.
        var order = Enumerable.Range(0, table.Length).OrderByDescending(i => _rig.Balls[i].Transform.Position.Y).ToList();
        // Balls are placed 1.7 units apart going up, so ball 2 (Pepper) is eaten first and ball 0
        // (Strawberry) last.
        Assert.Equal(new[] { 2, 1, 0 }, order);
        for (int i = 0; i < table.Length; i++)
        {
            var ball = _rig.Balls[order[i]];
            var row = table[order[i]];
            var states = new HashSet<string>();
            _rig.DragBallToCustomer(ball);
            Assert.True(scene.StepUntil(() =>
            {
                // Collected on every poll, because the reaction state may be over by the time the
                // customer can be fed again.
                states.Add(animator.GetCurrentAnimatorStateInfo(0).Name);
                return !EngineObject.IsAlive(ball) && _rig.Reactions.Count == i + 1 && customer.IsCanFeed();
            }), $"ball {i} ({row.Flavour}) was not eaten: " + string.Join(", ", states) + "\n" + scene.Trace);
            Assert.Contains(row.Reaction, states);
            Assert.Equal(new[] { row.Taste, row.Ingredient }, _rig.Reactions[i]);
            // With three balls, 3 - 0 - 1 = 2 remain after the first and 0 after the last.
            Assert.Equal(table.Length - i - 1, step.Balls.Count);
        }
        Assert.True(scene.StepUntil(() => step.IsInFinishProcess), scene.Trace);
    }

    [Theory]
    [InlineData(IceCreamTasteType.Sweet, "ReactionSweet")]
    [InlineData(IceCreamTasteType.Spicy, "ReactionSpicy")]
    [InlineData(IceCreamTasteType.Sour, "ReactionSour")]
    [InlineData(IceCreamTasteType.Bitter, "ReactionBitter")]
    [InlineData(IceCreamTasteType.Disco, "ReactionDisco")]
    [InlineData(IceCreamTasteType.Disgusting, "ReactionDisgusting")]
    [InlineData(IceCreamTasteType.Strange, "ReactionStrange")]
    public void Each_base_taste_earns_its_own_face(IceCreamTasteType taste, string reaction)
    {
        var step = _rig.ServeToEatingStep(ServingRig.Flavour("Lemon", taste, IceCreamTasteType.Lemon, Color.White));
        var animator = _rig.Customer!.GetAnimator()!;
        var states = new HashSet<string>();
        _rig.Scene.Step(60);
        Assert.True(_rig.Scene.StepUntil(() => step.Balls.Count == 1 && _rig.Customer.IsCanFeed()), _rig.Scene.Trace);
        _rig.DragBallToCustomer(_rig.Balls[0]);
        Assert.True(_rig.Scene.StepUntil(() =>
        {
            states.Add(animator.GetCurrentAnimatorStateInfo(0).Name);
            return _rig.Reactions.Count == 1 && _rig.Customer.IsCanFeed();
        }), string.Join(", ", states));
        Assert.Contains(reaction, states);
        // The set holds a state once however many frames it lasted, so a second entry here means a
        // second, different face was played.
        Assert.Single(states, s => s.StartsWith("Reaction", StringComparison.Ordinal));
    }
}
