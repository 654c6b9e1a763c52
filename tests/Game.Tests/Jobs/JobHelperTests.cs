/*
 * Tests the small components that job scenes are built from, each on objects made by hand inside a
 * BlockStage: item places, tints, counters, hint fingers, tweens, tap turns and the hand-over of
 * items through the collector. Components that read their fields when they become active are added
 * to an inactive object, set up, and then switched on. Effects that take time are checked by
 * stepping the stage to just before and just after the expected moment.
 */
using BravikWorld.Engine;
using BravikWorld.Jobs;

namespace BravikWorld.Tests.Jobs;

/// <summary>The item layout and look helpers and the scene event helpers the job templates are put together from.</summary>
public sealed class JobHelperTests
{
    /// <summary>
    /// Puts the area away from the origin so that local and world places differ. The size goes
    /// straight into the field, so the places have to be worked out again after it is set.
    /// </summary>
    private static ItemArea Area(ItemArea.Layout layout, int count, Vector2 itemSize, Vector2 size, float scale = 1f)
    {
        var go = new GameObject("Area");
        go.Transform.Position = new Vector3(10f, 1f, 0f);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var area = go.AddComponent<ItemArea>();
        area.UpdateLayoutAndItemCount(layout, count, itemSize);
        area._size = size;
        area.UpdateLayoutAndItemCountInternal();
        return area;
    }

    [Theory]
    [InlineData(ItemArea.Layout.Horizontal, 3, 1f, 6f, 1f, "-2.5 0 2.5")]
    [InlineData(ItemArea.Layout.Horizontal, 4, 2f, 4f, 1f, "-3 -1 1 3")]
    [InlineData(ItemArea.Layout.Horizontal, 3, 1f, 6f, 2f, "-5 0 5")]
    [InlineData(ItemArea.Layout.Vertical, 2, 1f, 3f, 1f, "-1 1")]
    [InlineData(ItemArea.Layout.Horizontal, 1, 1f, 6f, 1f, "0")]
    [InlineData(ItemArea.Layout.Vertical, 1, 1f, 6f, 1f, "0")]
    [InlineData(ItemArea.Layout.All, 1, 1f, 6f, 1f, "0")]
    public void A_row_or_column_spreads_its_places_over_the_area_and_grows_when_they_need_more_room(ItemArea.Layout layout, int count, float item, float size, float scale, string expected)
    {
        // Three items of width 1 in a width of 6 have their outer edges at -3 and 3, so the
        // centres lie at -2.5, 0 and 2.5. Four items of width 2 need 8 but get 4, so the row grows
        // to 8 and the centres run from -3 to 3. A single item sits in the middle.
        using var stage = new BlockStage();
        var area = Area(layout, count, new Vector2(item, item), new Vector2(size, size), scale);

        var along = area.LocalPositions!.Select(p => layout == ItemArea.Layout.Vertical ? p.Y : p.X);

        Assert.Equal(expected.Split(' ').Select(static s => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture)), along);
        // Local places already contain the area's scale, as the case with scale 2 shows, so the
        // world places differ from them by the area's position alone.
        Assert.Equal(area.LocalPositions!.Select(static p => p + new Vector3(10f, 1f, 0f)), area.Positions!);
    }

    [Fact]
    public void A_grid_fills_its_places_column_by_column()
    {
        using var stage = new BlockStage();
        var area = Area(ItemArea.Layout.All, 4, new Vector2(1f, 1f), new Vector2(2f, 2f));

        // The y value changes fastest: the left column fills from bottom to top before the right
        // one begins.
        Assert.Equal(new[] { new Vector3(-0.5f, -0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f), new Vector3(0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f) }, area.LocalPositions!);
    }

    [Fact]
    public void No_places_leaves_no_positions_and_a_count_of_zero_keeps_the_old_count()
    {
        using var stage = new BlockStage();
        var area = Area(ItemArea.Layout.Horizontal, 0, Vector2.One, new Vector2(6f, 1f));
        Assert.Null(area.LocalPositions);
        Assert.Null(area.Positions);

        area.UpdateItemCount(2);
        // Zero is ignored here, unlike in the full layout update above, where it leaves both
        // arrays null.
        area.UpdateItemCount(0);

        Assert.Equal(2, area.LocalPositions!.Length);
    }

    [Fact]
    public void A_tint_keeps_the_items_own_alpha()
    {
        using var stage = new BlockStage();
        var go = new GameObject("Item");
        var change = go.AddComponent<ChangeItemSVG>();
        change._svg = go.AddComponent<SvgRenderer>();
        change._alpha = 0.5f;

        change.SetColor(new Color(1f, 0f, 0f, 1f));

        // The colour passed in has alpha 1, but the component's own 0.5 wins, so a
        // half-transparent item stays that way when tinted.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), change._svg.Color);
    }

    [Fact]
    public void A_counter_raises_nothing_when_made_then_a_change_and_at_zero_a_disappearance()
    {
        using var stage = new BlockStage();
        var go = new GameObject("Counter");
        // The object is inactive while the start value and listeners are set, so an event raised
        // on activation would be caught by the empty check below.
        go.SetActive(false);
        var counter = go.AddComponent<TextCounter>();
        counter._initialValue = 2;
        var events = new List<string>();
        counter.onChange.AddListener(() => events.Add("change " + counter.Count));
        counter.onDisappear.AddListener(() => events.Add("gone " + counter.Count));
        go.SetActive(true);
        Assert.Empty(events);

        counter.SubtractCount(1);
        counter.SubtractCount(1);

        // Reaching zero raises the disappearance in place of a change, so there is no "change 0".
        // The count is already lowered when listeners run.
        Assert.Equal(new[] { "change 1", "gone 0" }, events);
    }

    [Fact]
    public void The_hint_finger_shows_after_five_seconds_active_and_the_wait_starts_again_after_a_deactivation()
    {
        using var stage = new BlockStage();
        var go = new GameObject("Button");
        go.SetActive(false);
        var hint = go.AddComponent<AddHintFingerToButton>();
        hint._hintFinger = new GameObject("Finger");
        go.SetActive(true);

        stage.StepSeconds(3);
        Assert.False(hint._hintFinger.ActiveSelf);
        go.SetActive(false);
        go.SetActive(true);
        // The object has now been active for 7.5 seconds in all but 4.5 since it came back, so a
        // wait that was not reset would already show the finger.
        stage.StepSeconds(4.5);
        Assert.False(hint._hintFinger.ActiveSelf);
        stage.StepSeconds(0.6);

        Assert.True(hint._hintFinger.ActiveSelf);
    }

    [Fact]
    public void After_a_cancel_a_scale_tween_plays_no_more_while_a_move_tween_still_moves()
    {
        using var stage = new BlockStage();
        var go = new GameObject("Tool");
        var scale = go.AddComponent<ScaleTween>();
        scale._finalScale = new Vector3(2f, 2f, 2f);
        scale._tweenTime = 0.5f;
        var move = go.AddComponent<MoveTween>();
        move._finalPoint = new GameObject("There").Transform;
        move._finalPoint.Position = new Vector3(4f, 0f, 0f);
        move._tweenTime = 0.5f;

        scale.CancelTween();
        move.CancelTween();
        // The cancel has a lasting effect on the scale tween: a later play returns null and the
        // scale stays at one. The move tween accepts a play after its cancel and reaches its end
        // point.
        Assert.Null(scale.PlayTween((Transform?)null));
        move.PlayTween((Transform?)null);
        stage.StepSeconds(0.6);

        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.Equal(4f, go.Transform.Position.X, 3);
    }

    [Fact]
    public void Taps_turn_an_object_step_by_step_and_a_tap_during_a_turn_goes_on_from_where_it_got_to()
    {
        using var stage = new BlockStage();
        var wheel = new GameObject("Wheel");
        var turn = wheel.AddComponent<TapToRotate>();
        turn._transformToRotate = wheel.Transform;

        for (int i = 0; i < 3; i++)
        {
            turn.Rotate();
            stage.StepSeconds(0.3);
        }
        // Three taps give 60 degrees, so one tap turns the object by 20, and 0.3 seconds is enough
        // to finish a turn.
        Assert.Equal(60f, wheel.Transform.LocalEulerAngles.Z, 1);

        turn.Rotate();
        stage.StepSeconds(0.1);
        float halfway = wheel.Transform.LocalEulerAngles.Z;
        turn.Rotate();
        stage.StepSeconds(0.3);

        Assert.InRange(halfway, 61f, 79f);
        // The second tap adds 20 to the angle reached, not to the target of the turn it
        // interrupts: stopped at 70, the object ends at 90 and not at 100.
        Assert.Equal(halfway + 20f, wheel.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void A_collector_block_ended_with_an_output_leaves_its_items_inactive_under_that_id()
    {
        using var stage = new BlockStage();
        var block = stage.Block<CreateItemFromCollectorBlock>("Table");
        var holders = Enumerable.Range(0, 2).Select(i => new GameObject("Holder" + i)).ToArray();
        foreach (var holder in holders) holder.Transform.SetParent(block.Transform, false);
        // The block is switched off while its holders and item scale are filled in, so they are in
        // place when it becomes active.
        block.GameObject.SetActive(false);
        block._itemHolders = holders.Select(static h => h.Transform).ToArray();
        block._itemScale = 1f;
        block.GameObject.SetActive(true);
        var items = Enumerable.Range(0, 2).Select(static i => new GameObject("Cookie" + i)).ToList();
        foreach (var item in items)
        {
            item.AddComponent<BravikWorld.House.DraggableItem>();
            ItemCollector.Instance.Enqueue(10001, item);
        }
        // The job input is the collector id to take items from. The items are active right after
        // the launch, before the camera has arrived.
        block.LaunchBlock(10001, null);
        Assert.All(items, static i => Assert.True(i.ActiveSelf));
        stage.StepSeconds(1.1);

        // The output doubles as the id under which the items are queued again, so the next block
        // can fetch them with 10003, in their old order.
        block.EndBlock(10003);

        Assert.All(items, static i => Assert.False(i.ActiveSelf));
        Assert.Equal(items, new[] { ItemCollector.Instance.DequeueAndAttachTo(10003, null), ItemCollector.Instance.DequeueAndAttachTo(10003, null) });
    }
}
