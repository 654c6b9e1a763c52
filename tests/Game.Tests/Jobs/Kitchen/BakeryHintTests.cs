using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Kitchen;

/// <summary>The bakery from its tile: a child who has iced a cake and waits is shown the drag from the cake to the plate.</summary>
public sealed class BakeryHintTests
{
    [Fact]
    public void An_iced_cake_left_on_the_table_gets_a_drag_hint_to_the_plate_and_the_bakery_still_finishes()
    {
        using var play = new KitchenPlay(MinigameType.JobBakery);
        play.BakeInOven();
        var icing = play.WaitForBlock<PaintItemJobBlock>();
        bool hinted = false;
        play.IceAll(icing, afterFirstStroke: () =>
        {
            HintDragVisual? visual = null;
            hinted = play.StepUntil(() => (visual = HintSystem.Instance?.GetComponentInChildren<HintDragVisual>(true))?.Finger?.ActiveSelf == true, HintSystem.InitialDelay + 6);
            if (!hinted) return;
            // The finger starts on the cake and slides to the plate.
            var finger = visual!.Finger!.Transform;
            var cake = icing.Items[0]!.Transform.Position;
            var plate = icing.Plate!.Transform.Position;
            Assert.True(Near(finger.Position, cake), $"the finger starts at {finger.Position}, the cake is at {cake}");
            Assert.True(play.StepUntil(() => Near(finger.Position, plate), 3), $"the finger never reached the plate at {plate}");
        });
        Assert.True(hinted, "no hint showed the way to the plate");
        play.DecorateAll(play.WaitForBlock<SugarCoatingJobBlock>(), 2);
        play.FeedMascots(play.WaitForBlock<AssignCollectedItemsJobBlock>());
        Assert.True(play.StepUntil(() => play.Job.IsFinished, 20), "the bakery never finished\n" + play.Trace);
        Assert.Empty(play.Errors);
    }

    private static bool Near(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Y - b.Y).Magnitude < 1f;
}
