/*
 * Plays the bakery and the pizzeria from start to finish in a real window and saves a screenshot
 * at the main steps. KitchenPlay does the work: a test waits for a block, hands it to the matching
 * helper, and passes callbacks that take the picture while that step is still on screen. The
 * blocks must be awaited in the job's own order, as each helper finishes its block and so brings
 * up the next. The pizzeria test goes on to the menu, takes the gift and measures the final
 * picture.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Jobs;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Jobs.Kitchen;

/// <summary>The bakery and the pizzeria in a 1280x720 window: screenshots mid-way, at the end after the mascots ate, and of the gift on the menu.</summary>
[Collection("Engine")]
public sealed class KitchenWindowTests
{
    [SkippableFact]
    public void The_bakery_in_the_window_shows_its_icing_and_its_fed_mascots()
    {
        // A window needs a display, so without DISPLAY the test is reported as skipped and not as
        // failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var play = new KitchenPlay(MinigameType.JobBakery, window: true);
        play.BakeInOven(() => play.Screenshot("bakery-oven.png"));
        var icing = play.WaitForBlock<PaintItemJobBlock>();
        play.IceAll(icing, afterFirstStroke: () => play.Screenshot("bakery-icing.png"));
        var sprinkles = play.WaitForBlock<SugarCoatingJobBlock>();
        play.DecorateAll(sprinkles, 3, afterFirstItem: () => play.Screenshot("bakery-sprinkles.png"));
        var serve = play.WaitForBlock<AssignCollectedItemsJobBlock>();
        // FeedMascots returns one result per feeding, and "none" among them fails the test; the
        // picture is taken by the callback during the feeding.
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
        // The same block type as the choosing step, so this wait finds the cutting board only once
        // ChooseIngredients is done.
        var cut = play.WaitForBlock<HandTakeItemBlock>();
        // The second callback runs before the finger lifts, which is the moment the cut line is
        // visible; its three arguments are not needed for a picture.
        play.CutIngredients(cut, () => play.Screenshot("pizzeria-cut.png"), (_, _, _) => play.Screenshot("pizzeria-cut-swipe.png"));
        play.IceAll(play.WaitForBlock<PaintItemJobBlock>(), afterFirstStroke: () => play.Screenshot("pizzeria-sauce.png"));
        var toppings = play.WaitForBlock<DragIngredientsBlock>();
        play.DecorateAll(toppings, 3, afterFirstItem: () => play.Screenshot("pizzeria-toppings.png"));
        play.BakeInOven();
        var serve = play.WaitForBlock<AssignCollectedItemsJobBlock>();
        Assert.All(play.FeedMascots(serve, () => play.Screenshot("pizzeria-feeding.png")), static r => Assert.NotEqual("none", r));
        Assert.True(play.StepUntil(() => play.Job.IsFinished, 20), "the pizzeria never finished");
        play.Screenshot("pizzeria-end.png");

        // The first pizzeria's gift waits on the menu, uncovered; a tap hands it out and the menu shows whole.
        Assert.True(play.StepUntil(() => EngineObject.FindFirstObjectByType<MenuManager>()?.RewardPopUp is { HideAllPage: false } && !LwLoader.IsCovering, 60),
            "the menu never showed the pizzeria's gift uncovered");
        var popup = EngineObject.FindFirstObjectByType<MenuManager>()!.RewardPopUp!;
        // Assert.Same compares references, so the popup must show the very picture object that
        // Resources.Load hands out, not an equal copy.
        Assert.Same(Resources.Load<SvgPicture>("Pictures/Rewards/StarLamp"), popup.RewardIcon!.svgImage!.Picture);
        play.StepSeconds(1);
        play.Screenshot("pizzeria-gift-on-menu.png");
        MenuSession.Tap(play.Step, popup.Block!.GetComponent<RewardPopUpTap>()!);
        // Checked with no further stepping, so the tap itself has to set the flag; the second that
        // follows gives the screen time to change before the picture.
        Assert.True(popup.HideAllPage);
        play.StepSeconds(1);
        // The 1 by 1 size is just a start, as the loaded screenshot brings its own; the pixel
        // count below uses the loaded size.
        var shot = new Texture2D(1, 1);
        Assert.True(shot.LoadImage(File.ReadAllBytes(play.Screenshot("pizzeria-menu-after-gift.png"))));
        Color32 sky = MenuSceneBuilder.SkyColor;
        // A pixel counts as sky when red, green and blue are each at most 3 off. More than a fifth
        // must match: for a 1280x720 picture, over 184320 of 921600.
        Assert.True(shot.GetPixels32().Count(p => Math.Abs(p.R - sky.R) < 4 && Math.Abs(p.G - sky.G) < 4 && Math.Abs(p.B - sky.B) < 4) > shot.Width * shot.Height / 5,
            "the menu's sky is not on the screen");
    }
}
