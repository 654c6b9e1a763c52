/*
 * Plays the add-on step through a serving rig: an earned flag is offered, dragged over the ice
 * cream and dropped, then replaced by a second add-on from the same holder. The reward and the
 * Opened handler must both be in place before ServeTo, which brings the game to the step. The test
 * then follows the two-way link between add-on and ball, up to the eating step.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;

namespace BravikWorld.Tests.IceCream.Serving;

/// <summary>Add-ons dragged from their holders fall onto the ice cream and stick to the ball they touch.</summary>
[Collection("IceCream")]
public sealed class AddonStepTests : IDisposable
{
    /// <summary>
    /// Position of the flag among the add-on configs; the reward refers to it by this index, and
    /// the name check below confirms it.
    /// </summary>
    private const int FlagIndex = 3;
    private readonly ServingRig _rig = new("IceCreamFixtures/Serving/AddonJob");

    public void Dispose() => _rig.Dispose();

    private static readonly IceCreamBaseLayerConfig Vanilla = ServingRig.Flavour("Vanilla", IceCreamTasteType.Sweet, IceCreamTasteType.Vanilla, Color.White);

    [Fact]
    public void An_earned_add_on_fills_the_first_holder_and_dropped_add_ons_stick_to_the_top_ball_each_replacing_the_last()
    {
        // The flag needs earning; earned since the last visit, it is offered first with the new-item star.
        Wexa2RewardSaveData.Instance.AddReward(new IceCreamReward(IceCreamRewardType.Addon, FlagIndex));
        // Gives each add-on config the template that bears its name, before the step creates its
        // items.
        _rig.Opened += configuration =>
        {
            foreach (var addon in configuration.AddonConfigs) addon.ItemTemplate = Resources.Load<Template>("IceCream/Addons/" + addon.Name);
        };
        var step = _rig.ServeTo<Wexa2AddonStep>(Vanilla, Vanilla);
        var scene = _rig.Scene;
        Assert.True(scene.StepUntil(() => step.CreatedItems.Count == 3), scene.Trace);
        var holders = step._itemParents.Select(h => h!).ToArray();
        var first = holders[0].GetComponentInChildren<Wexa2AddonItem>()!;
        Assert.Equal("Flag", first.GetConfig()!.Name);
        Assert.NotNull(first.NewSign);
        // Offering the earned add-on uses up its "new" mark, so it is not announced again on a
        // later visit.
        Assert.Empty(Wexa2RewardSaveData.Instance.NewRewards);
        var offered = step.CreatedItems.Select(i => i.GetConfig()!.Name).ToList();
        Assert.Equal(3, offered.Distinct().Count());
        Assert.DoesNotContain("Crown", offered);
        Assert.False(step._finishButton!.GameObject.ActiveSelf);

        var top = _rig.Balls.OrderByDescending(b => b.Transform.Position.Y).First();
        scene.Step(30);
        // Released 2.5 units above the top ball, so the add-on has to fall and touch it to stick.
        _rig.Drag(holders[0].Transform.Position, top.Transform.Position + new Vector3(0f, 2.5f, 0f));
        Assert.Null(first.NewSign);
        Assert.True(scene.StepUntil(() => first.Ball != null), "the flag did not land\n" + scene.Trace);
        Assert.Same(top, first.Ball);
        Assert.Same(first, top.AddonItem);
        Assert.True(step._finishButton.GameObject.ActiveSelf);
        // The holder is filled again once its add-on is taken; it must be a different object, as
        // the first now sits on the ball.
        var refill = holders[0].GetComponentInChildren<Wexa2AddonItem>();
        Assert.NotNull(refill);
        Assert.NotSame(first, refill);

        scene.Step(65);
        _rig.Drag(holders[0].Transform.Position, top.Transform.Position + new Vector3(0f, 2.5f, 0f));
        Assert.True(scene.StepUntil(() => refill!.Ball != null), "the second add-on did not land\n" + scene.Trace);
        Assert.Same(refill, top.AddonItem);
        // A ball keeps one add-on: when the second sticks, the first is destroyed, not just
        // unlinked.
        Assert.True(scene.StepUntil(() => !EngineObject.IsAlive(first)), "the replaced add-on stayed");

        scene.Step(65);
        scene.Tap(step._finishButton.Transform.Position);
        // The change of step is complete only when LastStep is null as well.
        Assert.True(scene.StepUntil(() => _rig.Game.CurrentStep is EatingIceCreamStep && _rig.Game.LastStep == null), scene.Trace);
        // The add-on must survive the move into the eating step.
        Assert.Same(refill, top.AddonItem);
    }
}
