using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Kitchen;

/// <summary>The bakery and the pizzeria in a 1280x720 window: screenshots mid-way and at the end, after the mascots ate.</summary>
[Collection("Engine")]
public sealed class KitchenWindowTests
{
    [SkippableFact]
    public void The_bakery_in_the_window_shows_its_icing_and_its_fed_mascots()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var play = new KitchenPlay(MinigameType.JobBakery, window: true);
        play.BakeInOven(() => play.Screenshot("bakery-oven.png"));
        var icing = play.WaitForBlock<PaintItemJobBlock>();
        play.IceAll(icing, afterFirstStroke: () => play.Screenshot("bakery-icing.png"));
        var sprinkles = play.WaitForBlock<SugarCoatingJobBlock>();
        play.DecorateAll(sprinkles, 3, afterFirstItem: () => play.Screenshot("bakery-sprinkles.png"));
        var serve = play.WaitForBlock<AssignCollectedItemsJobBlock>();
        Assert.All(play.FeedMascots(serve, () => play.Screenshot("bakery-feeding.png")), static r => Assert.NotEqual("none", r));
        Assert.True(play.StepUntil(() => play.Job.IsFinished, 20), "the bakery never finished");
        play.Screenshot("bakery-end.png");
    }

    [SkippableFact]
    public void The_pizzeria_in_the_window_shows_its_ingredients_toppings_and_fed_mascots()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var play = new KitchenPlay(MinigameType.JobPizzeria, window: true);
        var choose = play.WaitForBlock<HandTakeItemBlock>();
        // The six ingredients pop up one after another.
        play.StepSeconds(4);
        play.Screenshot("pizzeria-choose.png");
        play.ChooseIngredients(choose);
        var cut = play.WaitForBlock<HandTakeItemBlock>();
        play.CutIngredients(cut, () => play.Screenshot("pizzeria-cut.png"));
        play.IceAll(play.WaitForBlock<PaintItemJobBlock>(), afterFirstStroke: () => play.Screenshot("pizzeria-sauce.png"));
        var toppings = play.WaitForBlock<DragIngredientsBlock>();
        play.DecorateAll(toppings, 3, afterFirstItem: () => play.Screenshot("pizzeria-toppings.png"));
        play.BakeInOven();
        var serve = play.WaitForBlock<AssignCollectedItemsJobBlock>();
        Assert.All(play.FeedMascots(serve, () => play.Screenshot("pizzeria-feeding.png")), static r => Assert.NotEqual("none", r));
        Assert.True(play.StepUntil(() => play.Job.IsFinished, 20), "the pizzeria never finished");
        play.Screenshot("pizzeria-end.png");
    }
}
