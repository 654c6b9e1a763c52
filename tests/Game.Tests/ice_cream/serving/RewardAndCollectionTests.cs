/*
 * Covers the end of the serving flow and the layout of the collection page. The first test eats a
 * whole ice cream through the rig, then follows the earned item from the reward store to its
 * catalogue entry and taps through the reward step until the next round begins. The second uses
 * its own IceCreamTestWorld with a catalogue of chosen sizes, instantiates the page and compares
 * item and section positions with the expected grid.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;

namespace BravikWorld.Tests.IceCream.Serving;

/// <summary>
/// After the last ball, a locked item is earned and the coin comes to the reward step; the collection, opened by its
/// button, is played in the whole flow and the collection page's own tests.
/// </summary>
[Collection("IceCream")]
public sealed class RewardAndCollectionTests : IDisposable
{
    private readonly ServingRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static readonly IceCreamBaseLayerConfig Vanilla = ServingRig.Flavour("Vanilla", IceCreamTasteType.Sweet, IceCreamTasteType.Vanilla, Color.White);

    [Fact]
    public void The_earned_item_is_stored_as_new_and_the_reward_step_closes_the_flow()
    {
        var eating = _rig.ServeToEatingStep(Vanilla, Vanilla);
        var scene = _rig.Scene;
        var store = Wexa2RewardSaveData.Instance;
        // The rig clears the reward store when it is built, so anything found there later was
        // earned in this test.
        Assert.Empty(store.Rewards);
        _rig.EatAll(eating);

        Assert.True(scene.StepUntil(() => _rig.Game.CurrentStep is Wexa2RewardStep && _rig.Game.LastStep == null), scene.Trace);
        var reward = Assert.Single(store.Rewards);
        // The same object must be in both lists, not an equal copy.
        Assert.Same(reward, Assert.Single(store.NewRewards));
        var configuration = Wexa.Configuration!;
        // A reward stores only a type and an index, so the type has to pick the right list before
        // the index means anything.
        var entry = Catalogue(configuration, reward.RewardType)[reward.ConfigIndex];
        Assert.True(entry.IsNeedUnlock, entry.Name + " needed no unlock");
        // Earned items join the draw lists of the making steps at once.
        Assert.True(Wexa2DataAdapter.IsUnlocked(entry, reward.ConfigIndex, reward.RewardType));

        var step = (Wexa2RewardStep)_rig.Game.CurrentStep!;
        Assert.NotNull(step.Coin);
        // The coin flies to its parent's origin, so a zero local position marks its arrival.
        Assert.True(scene.StepUntil(() => step.Coin!.Transform.LocalPosition == Vector3.Zero), "the coin did not fly in");
        scene.Step(65);
        scene.Tap(step._getRewardButton!.Transform.Position);
        scene.Step(65);
        scene.Tap(step._openRewardButton!.Transform.Position);
        Assert.True(scene.StepUntil(() => _rig.Game.CurrentStep is RecordingIceCreamStep && _rig.Game.LastStep == null), "the next work flow did not start\n" + scene.Trace);
    }

    [Fact]
    public void A_section_of_seven_items_in_three_columns_has_three_rows_and_the_sections_stack_by_height()
    {
        using var world = new IceCreamTestWorld();
        // The lengths set the section sizes: two cones, seven flavours and one entry in each other
        // list.
        world.Publish(new[] { false, true }, Enumerable.Repeat(false, 7).ToArray(), new[] { false }, new[] { false }, new[] { false });
        var configuration = Wexa.Configuration!;
        foreach (var e in configuration.ConeConfigs.Concat<IceCreamIngredientConfig>(configuration.BaseLayerConfigs).Concat(configuration.PatternConfigs)
                     .Concat(configuration.GarnishConfigs).Concat(configuration.AddonConfigs))
        {
            e.CollectionGotIcon = MixtureFixture.Load("Collection/MissingScoop");
            e.CollectionMissIcon = MixtureFixture.Load("Collection/MissingItem");
        }
        var page = Resources.Load<Template>("IceCream/Collection/CollectionPage")!.Instantiate().GetComponent<Wexa2_CollectionPage>()!;
        // Set before the frames below run, because the positions are read right after them.
        foreach (var phase in page._phases) phase!._columnNum = 3;
        world.Engine.Step(2);

        var flavours = page._phases[1]!;
        Assert.Equal(7, flavours.Items.Count);
        // Item 5 is row 5 / 3 = 1 and column 5 % 3 = 2, so it lies two spans right and one down;
        // item 6 starts row 2 at X 0.
        Assert.Equal(new Vector3(flavours._itemSpan.X * 2f, -flavours._itemSpan.Y, 0f), flavours.Items[5].Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, -2f * flavours._itemSpan.Y, 0f), flavours.Items[6].Transform.LocalPosition);
        // Seven items need three rows of three, and the partly filled last row counts in full.
        Assert.Equal(3f * flavours._itemSpan.Y, flavours._variableHeight!._contentHeight, 4);
        Assert.Equal(-page._phases[0]!.GetHeight(), flavours.Transform.LocalPosition.Y, 4);
        // Sections hang downwards, each starting at minus the summed heights of those above it.
        Assert.Equal(-(page._phases[0]!.GetHeight() + flavours.GetHeight()), page._phases[2]!.Transform.LocalPosition.Y, 4);
        Assert.Same(configuration.ConeConfigs[1].CollectionMissIcon, page._phases[0]!.Items[1].Icon);
    }

    private static int SectionOf(IceCreamRewardType type) => type switch
    {
        IceCreamRewardType.Cone => 0,
        IceCreamRewardType.Ingredient => 1,
        IceCreamRewardType.Addon => 2,
        IceCreamRewardType.Garnish => 3,
        _ => 4,
    };

    /// <summary>
    /// Finds the list that a reward's ConfigIndex counts in; types without a case of their own fall
    /// to the patterns.
    /// </summary>
    private static IReadOnlyList<IceCreamIngredientConfig> Catalogue(IceCreamConfiguration configuration, IceCreamRewardType type) => type switch
    {
        IceCreamRewardType.Cone => configuration.ConeConfigs,
        IceCreamRewardType.Ingredient => configuration.BaseLayerConfigs,
        IceCreamRewardType.Addon => configuration.AddonConfigs,
        IceCreamRewardType.Garnish => configuration.GarnishConfigs,
        _ => configuration.PatternConfigs,
    };
}
