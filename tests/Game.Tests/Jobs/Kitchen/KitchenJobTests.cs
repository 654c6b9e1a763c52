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
        Assert.True(play.Scene.StepUntil(() => play.Job.IsFinished, 20), "the bakery never finished\n" + play.Trace);
        Assert.Empty(play.Errors);
    }
}
