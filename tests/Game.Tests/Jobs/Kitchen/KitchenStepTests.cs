/*
 * Drives two kitchen jobs through KitchenPlay with simulated touches and checks the steps a full
 * playthrough would not show. The first test takes an ingredient back out of the bowl, fills the
 * bowl properly, then swipes beside and across an ingredient on the cutting step. The second bakes
 * first, because the icing step comes after the oven, then touches a cake before and after using a
 * sprayer. Both wait with StepUntil for the pop-up or slide-in to end before they touch, since
 * positions read earlier would still be changing.
 */
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Kitchen;

/// <summary>Single steps of the kitchen jobs as a child meets them: second thoughts, misses and touches off the sprayers.</summary>
public sealed class KitchenStepTests
{
    [Fact]
    public void An_ingredient_taken_out_of_the_bowl_again_frees_its_place_and_a_swipe_beside_one_cuts_nothing()
    {
        using var play = new KitchenPlay(MinigameType.JobPizzeria);
        var choose = play.WaitForBlock<HandTakeItemBlock>();
        // Six items have to exist and be at nearly full scale, because the home position read
        // below must be a resting place.
        Assert.True(play.StepUntil(() => choose.GetComponentsInChildren<IngredientItem>().Length == 6
            && choose.GetComponentsInChildren<IngredientItem>().All(static i => i.Transform.LocalScale.X > 0.99f), 10));
        play.WaitForInput();
        var bowl = choose.Transform.Find("Bowl")!;
        var first = choose.GetComponentsInChildren<IngredientItem>()[0];
        var home = first.Transform.Position;
        play.Drag(home, bowl.Position + new Vector3(0f, 1.4f, 0f));
        play.StepSeconds(0.6);
        Assert.Equal(new[] { first.Data }, IngredientsManager.ChoseIngredients);
        // Released above the place, at its x but at y 3.5, so reaching home within 0.05 needs the
        // ingredient's own way back and not just the drag.
        play.Drag(first.Transform.Position, new Vector3(home.X, 3.5f, 0f));
        Assert.True(play.StepUntil(() => (first.Transform.Position - home).Magnitude < 0.05f, 3), "the ingredient did not go back to its place");
        Assert.Empty(IngredientsManager.ChoseIngredients);

        play.ChooseIngredients(choose);
        // The cutting step has the same block type as the choosing step, so this second wait has
        // to come after ChooseIngredients has finished the first block.
        var cut = play.WaitForBlock<HandTakeItemBlock>();
        IngredientItem? item = null;
        // The ingredient whose collider is enabled is the one a swipe can hit; the search repeats
        // until there is one.
        Assert.True(play.StepUntil(() => (item = cut.GetComponentsInChildren<IngredientItem>().FirstOrDefault(static i => i.GetComponent<Collider2D>()!.Enabled)) != null, 10));
        play.WaitForInput(0.3);
        var centre = item!.Transform.Position;
        // A straight downward swipe 3.5 units left of the centre: long enough for a cut, but it
        // never crosses the ingredient.
        play.Press(centre + new Vector3(-3.5f, 2f, 0f));
        play.MoveTo(centre + new Vector3(-3.5f, -2f, 0f), 10, 2);
        play.Lift();
        Assert.Equal(0, item.CutCount);
        play.Press(centre + new Vector3(-2.5f, 0.2f, 0f));
        play.MoveTo(centre + new Vector3(2.5f, -0.2f, 0f), 14, 2);
        play.Lift();
        Assert.Equal(1, item.CutCount);
    }

    [Fact]
    public void A_touch_that_starts_on_a_cake_paints_nothing_and_lifting_the_finger_ends_the_spray()
    {
        using var play = new KitchenPlay(MinigameType.JobBakery);
        play.BakeInOven();
        var icing = play.WaitForBlock<PaintItemJobBlock>();
        Assert.True(play.StepUntil(() => icing.Items.Count > 0 && icing.Items[0] != null && icing.Plate != null
            && icing.Sprayers.All(static s => s != null && !Tween.IsTweening(s.Transform)), 15));
        play.WaitForInput();
        var cake = icing.Items[0]!;
        var receiver = cake.GetComponent<SprayPaintReceiver>()!;
        var home = cake.Transform.Position;
        play.Press(home);
        play.MoveTo(home + new Vector3(1.5f, 2.5f, 0f), 10, 2);
        play.Lift();
        Assert.Equal(0, receiver.SpraysCount);
        Assert.Equal(-1, icing.CurrentSprayerIndex);
        // The cake must be home again before going on, because the later strokes aim at the stored
        // home position.
        Assert.True(play.StepUntil(() => (cake.Transform.Position - home).Magnitude < 0.05f, 3), "the cake did not slide back to its place");

        var sprayer = icing.Sprayers[1]!;
        play.Press(sprayer.Transform.Position);
        Assert.Equal(1, icing.CurrentSprayerIndex);
        play.MoveTo(home, 10, 2);
        play.Lift();
        Assert.Equal(-1, icing.CurrentSprayerIndex);
        Assert.False(sprayer._isSpraying);
        int stamps = receiver.SpraysCount;
        // Without at least one stamp here, the equal count at the end would prove nothing about a
        // touch that has no sprayer.
        Assert.True(stamps > 0);
        play.Press(home + new Vector3(0.5f, 0f, 0f));
        play.MoveTo(home + new Vector3(-0.5f, 0f, 0f), 10, 2);
        play.Lift();
        Assert.Equal(stamps, receiver.SpraysCount);
    }
}
