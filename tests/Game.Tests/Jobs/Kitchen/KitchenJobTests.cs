using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Kitchen;

/// <summary>The bakery and the pizzeria played from their menu tiles to their last block by scripted touches.</summary>
public sealed class KitchenJobTests
{
    [Fact]
    public void BakeryPlaysFromItsTileToTheMascotsEating()
    {
        using var play = new KitchenPlay(MinigameType.JobBakery);
        play.BakeInOven();
        var icing = play.WaitForBlock<PaintItemJobBlock>();
        Assert.True(play.IceAll(icing) > 0);
        var sprinkles = play.WaitForBlock<SugarCoatingJobBlock>();
        play.DecorateAll(sprinkles, 2);
        var serve = play.WaitForBlock<AssignCollectedItemsJobBlock>();
        Assert.Equal(3, serve.Items.Count);
        var reactions = play.FeedMascots(serve);
        Assert.All(reactions, static r => Assert.NotEqual("none", r));
        Assert.True(play.StepUntil(() => play.Job.IsFinished, 20), "the bakery never finished\n" + play.Trace);
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void PizzeriaPlaysFromItsTileWithTheChosenIngredientsAsToppings()
    {
        using var play = new KitchenPlay(MinigameType.JobPizzeria);
        var chosen = play.ChooseIngredients(play.WaitForBlock<HandTakeItemBlock>());
        var cut = play.WaitForBlock<HandTakeItemBlock>();
        Assert.Equal(chosen, IngredientsManager.ChoseIngredients);
        Assert.Equal(chosen.Select(static d => d.CutCount), play.CutIngredients(cut));
        Assert.True(play.IceAll(play.WaitForBlock<PaintItemJobBlock>()) > 0);
        var toppings = play.WaitForBlock<DragIngredientsBlock>();
        Assert.True(play.StepUntil(() => toppings.SpawnConfigs.Count > 0), "the topping plates were never set");
        var library = BravikWorld.Engine.Resources.Load<PaintItemLibrary>("Jobs/Pizzeria/ToppingLibrary")!;
        Assert.Equal(chosen.Select(d => library.PaintItemEntries.First(e => e.SpawCategory == d.Category).PaintConfig), toppings.SpawnConfigs);
        play.DecorateAll(toppings, 3);
        play.BakeInOven();
        var serve = play.WaitForBlock<AssignCollectedItemsJobBlock>();
        Assert.Equal(2, serve.Items.Count);
        Assert.All(play.FeedMascots(serve), static r => Assert.NotEqual("none", r));
        Assert.True(play.StepUntil(() => play.Job.IsFinished, 20), "the pizzeria never finished\n" + play.Trace);
        Assert.Empty(play.Errors);
    }
}
