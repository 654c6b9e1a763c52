/*
 * Plays the making step with a simulated finger: each test opens the game from its menu tile,
 * picks the first cone and waits for the work table before touching the bucket. xUnit builds a new
 * instance per test, so every test has its own play session and disposes it. The state to follow
 * is HasInitializeBucket, which turns true when a flavour is in and is false again once the dug
 * ball has reached its slot.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;

namespace BravikWorld.Tests.IceCream.Making;

/// <summary>The make step played from the menu tile by touches: a cone chosen, balls dug from the bucket into the slots.</summary>
[Collection("IceCream")]
public sealed class MakeStepPlayTests : IDisposable
{
    private readonly IceCreamMakingPlay _play = new();

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// Counts the pixels with any alpha, so a failed dig reports how much of the texture is still
    /// visible; a missing texture gives "none" instead of throwing.
    /// </summary>
    private static string Describe(Texture2D? t) => t == null ? "none" : t.Width + "x" + t.Height + " opaque " + t.GetPixels32().Count(static p => p.A > 0);

    [Fact]
    public void Scrubbing_across_the_filled_bucket_digs_a_ball_that_grows_and_flies_into_the_first_slot()
    {
        var step = _play.Open();
        _play.ChooseConeAndWaitForTable(step);

        var ball = _play.DigBall(step);

        var config = Wexa.Configuration!.BallConfig;
        // DigBall gives up after eight passes even when the ball is still too small, so the size
        // has to be checked here.
        Assert.True(ball.GetSize() >= config.IceCreamBallDefaultSize, "the ball only grew to " + ball.GetSize() + " at " + ball.Transform.Position + " base " + step._workTable!._mixture?.BaseLayerConfig?.Name + " pic " + step._workTable!._mixture?._baseLayerRenderer?.Picture?.Name + " at " + step._workTable!._mixture?._baseLayerRenderer?.Transform.Position + " cam " + step._workTable!._camera?.Transform.Position + " texture " + Describe(step._workTable!._eraserPainter!.CurrentTexture) + "\n" + _play.Trace);
        var slot = step._combineView!._completeSlots[0]!;
        // The ball has arrived only when it sits at its slot's origin and the slot itself reports
        // holding it.
        Assert.True(_play.Scene.StepUntil(() => ball.Transform.LocalPosition == Vector3.Zero && slot.GetBall() == ball), _play.Trace);
        Assert.False(step._workTable!.HasInitializeBucket);
    }

    [Fact]
    public void A_touch_on_the_bucket_before_any_flavour_was_poured_starts_no_ball()
    {
        var step = _play.Open();
        _play.ChooseConeAndWaitForTable(step);
        var table = step._workTable!;
        var area = table._dragBallPlaneCollider!.Bounds;

        _play.Press(area.Center);
        _play.MoveTo(area.Center + new Vector3(1f, 0f, 0f));
        _play.Lift();

        Assert.False(table.HasInitializeBucket);
        Assert.Null(table.CurrentDragBall);
        Assert.DoesNotContain(EngineObject.FindObjectsByType<IceCreamBall>(), static b => b.IsMaking);
    }

    [Fact]
    public void Dragging_the_offered_flavour_into_the_bucket_fills_it_with_that_flavour_and_offers_another()
    {
        var step = _play.Open();
        _play.ChooseConeAndWaitForTable(step);
        var table = step._workTable!;
        var bucket = table._ingredientBucket!;
        // Kept from before the drag, because the bucket puts another ingredient on offer
        // afterwards and the last check compares the two.
        var offered = bucket.BaseLayerIngredient!;
        var flavour = offered.GetIngredientConfig();
        _play.Scene.Step(65);

        _play.Drag(offered.Transform.Position, table._dragBallPlaneCollider!.Bounds.Center);

        Assert.True(_play.Scene.StepUntil(() => table.HasInitializeBucket), "the dropped flavour did not fill the bucket\n" + _play.Trace);
        Assert.Same(flavour, table._mixture!.BaseLayerConfig);
        Assert.True(_play.Scene.StepUntil(() => bucket.BaseLayerIngredient != null && bucket.BaseLayerIngredient != offered), _play.Trace);
    }
}
