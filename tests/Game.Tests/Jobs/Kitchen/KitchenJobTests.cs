using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Kitchen;

/// <summary>
/// The bakery and the pizzeria played from their menu tiles to their last block by scripted touches, then back on the
/// menu, which takes taps after the gift and again when the App starts on the same data.
/// </summary>
public sealed class KitchenJobTests
{
    [Fact]
    public void BakeryPlaysFromItsTileToTheMascotsEatingAndItsGiftOnTheMenu()
    {
        using var play = new KitchenPlay(MinigameType.JobBakery);
        play.BakeInOven();
        var icing = play.WaitForBlock<PaintItemJobBlock>();
        Assert.True(play.IceAll(icing) > 0);
        var sprinkles = play.WaitForBlock<SugarCoatingJobBlock>();
        play.DecorateAll(sprinkles, 2);
        var serve = play.WaitForBlock<AssignCollectedItemsJobBlock>();
        Assert.Equal(3, serve.Items.Count);
        // The three pastries stand side by side on the counter, none drawn over another.
        Assert.True(play.StepUntil(() => serve.Items.All(static i => i.GameObject.ActiveInHierarchy && i.CanBeDragged), 15), "the pastries never came out");
        var pastries = serve.Items.Select(static i => i.Transform.Find("Picture")!.GetComponent<SvgRenderer>()!.Bounds).OrderBy(static b => b.Center.X).ToList();
        for (int i = 1; i < pastries.Count; i++)
            Assert.True(pastries[i - 1].Max.X <= pastries[i].Min.X, $"pastry {i - 1} ({pastries[i - 1].Min.X:0.00}..{pastries[i - 1].Max.X:0.00}) overlaps pastry {i} ({pastries[i].Min.X:0.00}..{pastries[i].Max.X:0.00})");
        var reactions = play.FeedMascots(serve);
        Assert.All(reactions, static r => Assert.NotEqual("none", r));
        Assert.True(play.StepUntil(() => play.Job.IsFinished, 20), "the bakery never finished\n" + play.Trace);
        Assert.Empty(play.Errors);
        Assert.Equal(1, play.BackToTheMenuAndAfterARestart());
    }

    [Fact]
    public void PizzeriaPlaysFromItsTileWithTheChosenIngredientsAsToppingsToItsGiftOnTheMenu()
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
        // The first pizzeria gives its gift at once.
        Assert.Equal(1, play.BackToTheMenuAndAfterARestart());
    }

    // Each ingredient pops up from nothing past its size: every size it is drawn at was made when the job was set up,
    // not while the child watches (the choosing step's six and the first one brought to the board).
    [Fact]
    public void PizzeriaIngredientsPopUpDrawnOnlyFromRastersMadeAtSetUp()
    {
        using var play = new KitchenPlay(MinigameType.JobPizzeria);
        var choose = play.WaitForBlock<HandTakeItemBlock>();
        // Objects made from here on have higher ids.
        var mark = new GameObject("mark");
        int madeBefore = mark.InstanceId;
        EngineObject.Destroy(mark);
        var drawn = new HashSet<Texture2D>(ReferenceEqualityComparer.Instance);
        bool Popped(HandTakeItemBlock block, int count, IngredientState state)
        {
            var items = block.GetComponentsInChildren<IngredientItem>().Where(i => i.State == state).ToArray();
            foreach (var item in items)
                if (item.Transform.Find("Picture")?.GetComponent<SvgRenderer>()?.LastTexture is { } texture) drawn.Add(texture);
            // Popped: grown to its size (a queued pop-up is not tweening yet) and still.
            return items.Length >= count && items.All(static i => i.Transform.LossyScale.X > 0.5f && !Tween.IsTweening(i.Transform) && !Tween.IsTweening(i.Transform.Parent!));
        }
        Assert.True(play.StepUntil(() => Popped(choose, 6, IngredientState.Choose), 10), "the ingredients never popped up\n" + play.Trace);
        play.ChooseIngredients(choose);
        var cut = play.WaitForBlock<HandTakeItemBlock>();
        Assert.True(play.StepUntil(() => Popped(cut, 1, IngredientState.Cut), 10), "no ingredient came to the board\n" + play.Trace);

        Assert.True(drawn.Count >= 12, $"{drawn.Count} sizes drawn");
        Assert.All(drawn, t => Assert.True(t.InstanceId < madeBefore, $"{t.Name} at {t.Width} px was made in play"));
        Assert.Empty(play.Errors);
    }
}
