using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Kitchen;

/// <summary>
/// What the pizzeria shows a child along its steps, opened from its tile: the knife line stays a moment after a cut,
/// the sauce stays on the dough however wide the strokes go, and what comes out of the oven looks baked.
/// </summary>
public sealed class PizzeriaLookTests
{
    // The dough's crust in PizzaDough.svg, in the pizza's own units: an ellipse of 1.96 by 1.24 about its middle.
    private static bool OnTheDough(Vector3 local) => MathF.Pow(local.X / 1.96f, 2) + MathF.Pow(local.Y / 1.24f, 2) <= 1f;

    private static HandTakeItemBlock PlayToTheCuttingBoard(KitchenPlay play)
    {
        play.ChooseIngredients(play.WaitForBlock<HandTakeItemBlock>());
        return play.WaitForBlock<HandTakeItemBlock>();
    }

    private static PaintItemJobBlock PlayToTheSauce(KitchenPlay play)
    {
        play.CutIngredients(PlayToTheCuttingBoard(play));
        return play.WaitForBlock<PaintItemJobBlock>();
    }

    [Fact]
    public void The_knife_line_stays_a_moment_where_a_swipe_cut_the_ingredient()
    {
        using var play = new KitchenPlay(MinigameType.JobPizzeria);
        var cut = PlayToTheCuttingBoard(play);
        var knifeLines = new List<bool>();
        play.CutIngredients(cut, afterFirstCut: () =>
        {
            // CutIngredients waits 0.2 s after each swipe before it calls back.
            var knife = cut.GetComponentsInChildren<IngredientItem>().Select(static i => i._knifeLine).First(static k => k != null)!;
            knifeLines.Add(knife.Enabled && knife.Color.A > 0.5f);
        });
        Assert.Equal([true], knifeLines);
        // Gone again once it has faded.
        Assert.All(EngineObject.FindObjectsByType<IngredientItem>(), static i => Assert.False(i._knifeLine!.Enabled));
    }

    [Fact]
    public void The_cut_line_reaches_from_where_the_swipe_began_to_the_finger()
    {
        using var play = new KitchenPlay(MinigameType.JobPizzeria);
        var cut = PlayToTheCuttingBoard(play);
        Bounds? drawn = null;
        Vector3 swipeStart = default, finger = default;
        play.CutIngredients(cut, beforeFirstLift: (item, start, end) =>
        {
            Assert.True(item._cutLine!.Enabled);
            drawn = item._cutLine.Bounds;
            (swipeStart, finger) = (start, end);
        });
        // The swipe runs down and a little right; the line is a thin stroke along it, so its box is the swipe's.
        var box = Assert.NotNull(drawn);
        const float slack = 0.2f;
        Assert.InRange(box.Max.Y, swipeStart.Y - slack, swipeStart.Y + slack);
        Assert.InRange(box.Min.Y, finger.Y - slack, finger.Y + slack);
        Assert.InRange(box.Min.X, swipeStart.X - slack, swipeStart.X + slack);
        Assert.InRange(box.Max.X, finger.X - slack, finger.X + slack);
    }

    [Fact]
    public void Sauce_spread_wider_than_the_dough_stays_on_the_dough()
    {
        using var play = new KitchenPlay(MinigameType.JobPizzeria);
        var sauce = PlayToTheSauce(play);
        Assert.True(play.StepUntil(() => sauce.Items.Count > 0 && sauce.Items[0] != null && sauce.Plate != null
            && sauce.Sprayers.All(static s => s != null && !Tween.IsTweening(s.Transform)), 15), "no pizza came to the table\n" + play.Trace);
        play.WaitForInput();
        var pizza = sauce.Items[0]!;
        var centre = pizza.Transform.Position;
        // Strokes wider and taller than the dough, as a child's finger goes.
        play.Press(sauce.Sprayers[0]!.Transform.Position);
        for (int row = 0; row < 5; row++)
        {
            float y = 1.4f - row * 0.7f;
            play.MoveTo(centre + new Vector3(-2.6f, y, 0f), 8, 2);
            play.MoveTo(centre + new Vector3(2.6f, y, 0f), 16, 2);
        }
        play.Lift();
        play.StepSeconds(1);

        var stamps = pizza.GetComponent<SprayPaintReceiver>()!.Sprays.ToList();
        Assert.True(stamps.Count > 10, "the strokes left " + stamps.Count + " dots of sauce");
        var off = stamps.Select(s => pizza.Transform.InverseTransformPoint(s.Transform.Position)).Where(static p => !OnTheDough(p)).ToList();
        Assert.True(off.Count == 0, off.Count + " of " + stamps.Count + " dots lie off the dough, e.g. at " + off.FirstOrDefault());
    }

    [Fact]
    public void The_pizzas_come_out_of_the_oven_baked()
    {
        using var play = new KitchenPlay(MinigameType.JobPizzeria);
        play.IceAll(PlayToTheSauce(play));
        play.DecorateAll(play.WaitForBlock<DragIngredientsBlock>(), 3);
        var oven = play.WaitForBlock<CreateItemFromCollectorBlock>();
        var baking = oven.Items.ToList();
        Assert.NotEmpty(baking);
        Assert.All(baking, static p => Assert.Equal(Color.White, Dough(p).Color));

        play.BakeInOven();

        var serve = play.WaitForBlock<AssignCollectedItemsJobBlock>();
        Assert.True(play.StepUntil(() => serve.Items.Count > 0, 15), "the pizzas never came out to serve\n" + play.Trace);
        Assert.All(serve.Items, static p => Assert.True(Dough(p).Color.B < 0.8f, "a pizza came out of the oven as pale as it went in"));
    }

    private static SvgRenderer Dough(Component pizza) => pizza.Transform.Find("Picture")!.GetComponent<SvgRenderer>()!;
}
