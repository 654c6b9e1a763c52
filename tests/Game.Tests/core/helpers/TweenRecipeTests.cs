/*
 * Checks the durations, peaks and end positions of the TweenerHelper animations, and how
 * TweenerHolder and SafeKill end running tweens. Item and Slot build the scene objects, a recipe
 * returns its sequence, and Run moves the engine clock on so that positions can be read at chosen
 * moments. Nothing moves between steps, so each assertion depends on the total time stepped before
 * it in that test. Expected times come from the distance covered.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Helpers;

[Collection("Engine")]
public sealed class TweenRecipeTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Steps in slices of 0.05 s. Rounding matters because 0.3 / 0.05 can land just below 6 in
    /// floating point, and a plain cast would then lose a step. Times that are no multiple of 0.05
    /// are rounded to the nearest slice.
    /// </summary>
    private void Run(double seconds) => _engine.Step((int)Math.Round(seconds / 0.05), 0.05);

    private static BcDraggable Item(Vector3 position)
    {
        var item = new GameObject("item").AddComponent<BcDraggable>();
        item.Transform.Position = position;
        return item;
    }

    private static Transform Slot(Vector3 position)
    {
        var slot = new GameObject("slot").Transform;
        slot.Position = position;
        return slot;
    }

    /// <summary>
    /// The time is the square root of distance / 30: 7.5 units give the root of 0.25, which is 0.5
    /// s.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(7.5f, 0.5f)]
    [InlineData(30f, 1f)]
    public void Move_time_grows_with_the_square_root_of_distance(float distance, float seconds)
        => Assert.Equal(seconds, TweenerHelper.GetMoveTime(Vector2.Zero, new Vector2(0, distance)), 5);

    [Fact]
    public void A_snap_over_30_units_arrives_in_a_second_then_bounces_1_2_up_and_back_in_a_second()
    {
        var item = Item(new Vector3(0, 0, 0));
        // The slot's depth of 4 must not lengthen the move: the time is taken from the flat
        // distance of 30, while the item still ends at depth 4.
        var slot = Slot(new Vector3(30, 0, 4));
        int done = 0;

        var sequence = TweenerHelper.SnapObjectToSlot(item, slot, false, i => { Assert.Same(item, i); done++; });

        Assert.Equal(2f, sequence.Duration, 4);
        Run(1.0);
        Assert.Equal(30f, item.Transform.Position.X, 3);
        Run(0.3);
        // The bounce peaks 0.3 s after arrival, at depth 0 and not at the slot's depth.
        Assert.Equal(new Vector3(30, 1.2f, 0), item.Transform.Position);
        // Brings the total to 2.05 s, just past the 2 s duration, so the finish callback has
        // surely run; the counter shows it ran once.
        Run(0.75);
        Assert.Equal(slot.Position, item.Transform.Position);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_snap_in_place_uses_the_lowest_bounce_strength()
    {
        var item = Item(new Vector3(2, 3, 0));
        var sequence = TweenerHelper.SnapObjectToSlot(item, Slot(new Vector3(2, 3, 0)), false, null);

        // With no distance to cover, only the bounce is left, at strength 0.35: it lasts 0.35 s
        // instead of 1 s and rises 1.2 * 0.35 = 0.42.
        Assert.Equal(0.35f, sequence.Duration, 4);
        // The peak lies at 0.3 * 0.35 = 0.105 s, which Run cannot hit with its 0.05 slices.
        _engine.Step(1, 0.105);
        Assert.Equal(3.42f, item.Transform.Position.Y, 3);
    }

    /// <summary>
    /// Passing true leaves out the bounce, so 30 units take 1 s and not 2 s.
    /// </summary>
    [Fact]
    public void A_smooth_snap_holds_the_one_move_only()
        => Assert.Equal(1f, TweenerHelper.SnapObjectToSlot(Item(Vector3.Zero), Slot(new Vector3(0, 30, 0)), true, null).Duration, 4);

    [Fact]
    public void A_local_move_peaks_at_local_depth_zero()
    {
        var item = Item(Vector3.Zero);
        // Starts at local depth 5 so that the peak at depth 0 shows a real change.
        item.Transform.LocalPosition = new Vector3(0, 0, 5);
        var sequence = TweenerHelper.MoveItemDraggable(item, new Vector2(7.5f, 0), false, null);
        Assert.Equal(0.5f + 1f, sequence.Duration, 4);
        Run(0.5 + 0.3);
        Assert.Equal(new Vector3(7.5f, 1.2f, 0), item.Transform.LocalPosition);
    }

    [Fact]
    public void Picking_up_aims_at_one_tenth_more_than_the_resting_scale()
    {
        var item = Item(Vector3.Zero);
        var sequence = TweenerHelper.ScaleUpItemDraggable(item, null);

        // The scale grows by 0.1 on x and y, a flat distance of the root of 0.02. Dividing by 7
        // and taking the root again gives about 0.14 s, so Run(0.2) passes the end.
        Assert.Equal(MathF.Sqrt(MathF.Sqrt(0.02f) / 7f), sequence.Duration, 4);
        Run(0.2);
        Assert.Equal(new Vector3(1.1f, 1.1f, 1.1f), item.Transform.LocalScale);

        TweenerHelper.ScaleDownItemDraggable(item, null);
        Run(0.2);
        Assert.Equal(Vector3.One, item.Transform.LocalScale);
    }

    [Fact]
    public void A_hop_goes_up_0_8_and_lands_back_in_a_quarter_second()
    {
        var item = Item(new Vector3(0, 1, 0));
        var sequence = TweenerHelper.PlaceItemDraggable(item, null);
        Assert.Equal(0.25f, sequence.Duration, 4);
        // The rise takes 0.15 s and the fall the remaining 0.1 s.
        Run(0.15);
        Assert.Equal(1.8f, item.Transform.LocalPosition.Y, 3);
        Run(0.1);
        Assert.Equal(1f, item.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Bouncing_several_items_makes_a_wave_of_overlapping_pairs()
    {
        var items = Enumerable.Range(0, 3).Select(i => new GameObject("i" + i).Transform).ToList();

        var sequence = TweenerHelper.BounceItems(items, 2f, 1);

        // One item needs 0.15 s to grow and 0.15 s to shrink. The third starts at 0.3 s, as the
        // checks below show, so the wave ends at 0.6 s.
        Assert.Equal(0.6f, sequence.Duration, 4);
        Run(0.3);
        Assert.Equal(1f, items[2].LocalScale.X, 3);
        Run(0.15);
        Assert.Equal(2f, items[2].LocalScale.X, 3);
        // No items or no repeats give an empty sequence, not null or an exception.
        Assert.Equal(0f, TweenerHelper.BounceItems(new List<Transform>(), 2f, 1).Duration);
        Assert.Equal(0f, TweenerHelper.BounceItems(items, 2f, 0).Duration);
        // Two bounces of one growth and one shrink each make four parts of 0.2 s.
        Assert.Equal(4 * 0.2f, TweenerHelper.BounceItem(items[0], 1.5f, 2, 0.2f).Duration, 4);
    }

    [Fact]
    public void Killing_tracked_tweens_with_completion_calls_each_finish_once_and_forgets_them()
    {
        var holder = new GameObject("holder").AddComponent<TweenerHolder>();
        var item = holder.Transform;
        int finished = 0;
        holder.Setup(item.TweenMoveX(5, 1), () => finished++);
        holder.Setup(Tween.Sequence().Append(item.TweenScale(2f, 1)), () => finished++);
        _engine.Step(1, 0.05);
        Assert.True(holder.IsTweening());

        // Completing jumps the half-run move to its end value, hence position 5 after a single
        // step.
        holder.KillTween(true);

        Assert.Equal(2, finished);
        Assert.False(holder.IsTweening());
        Assert.Equal(5f, item.Position.X);
        // The holder has let go of its tweens, so a second kill must not call the finishes again.
        holder.KillTween(true);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void A_destroyed_holder_kills_without_finishing_and_leaves_later_tweens_alone()
    {
        var holder = new GameObject("holder").AddComponent<TweenerHolder>();
        int finished = 0, own = 0;
        var tracked = holder.Transform.TweenMoveX(5, 1);
        holder.Setup(tracked, () => finished++);
        _engine.Step(1, 0.05);

        // Destroys the component alone; its game object and transform stay, so the tween has to
        // stop because of the holder.
        EngineObject.DestroyImmediate(holder);
        var later = Tween.Value(0, 1, 0.1f, _ => { }).OnComplete(() => own++);
        // Setup on a destroyed holder must neither add its finish callback nor displace the one
        // the tween already has.
        holder.Setup(later, () => finished++);
        Run(0.2);

        Assert.False(tracked.IsActive);
        Assert.Equal((0, 1), (finished, own));
    }

    [Fact]
    public void Safe_kills_accept_null_and_finished_tweens()
    {
        ((Tween?)null).SafeKill();
        // Runs past its end first, so both kills below meet a tween that has already finished.
        var tween = Tween.Value(0, 1, 0.05f, _ => { });
        Run(0.1);
        tween.SafeKill(true);
        tween.SafeKill();
        Assert.Empty(_engine.Log.Errors);
    }
}
