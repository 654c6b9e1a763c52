/*
 * Checks the scroll views that wrap their items or snap to one, and a scrollbar that stops at a
 * limit. Strip lays out equal items 200 wide in a 400-wide view, which keeps the expected
 * positions simple multiples of 200. The tests move the content or set its velocity by hand, call
 * the drag handlers as the pointer would, and step the engine to let a glide run. Each snap is
 * initialised and then reset to a starting state before it is used.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

public sealed class SnappingScrollTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>A 400-wide horizontal scroll view with <paramref name="count"/> items of 200 side by side.</summary>
    private static ScrollRect Strip(int count)
    {
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920, 1080), 1f);
        var view = UiBuilder.CreateObject("View", canvas.Transform);
        var rect = (RectTransform)view.Transform;
        rect.SizeDelta = new Vector2(400, 200);
        var viewport = (RectTransform)UiBuilder.CreateObject("Viewport", view.Transform).Transform;
        viewport.Stretch();
        var content = (RectTransform)UiBuilder.CreateObject("Content", viewport).Transform;
        // Anchors and pivot lie on the left edge, so an anchored x is the distance of the
        // content's left edge from that of the viewport.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 0.5f);
        // Starts the strip one item to the left: item 0 lies just outside the view, and items 1
        // and 2 fill its 400.
        content.AnchoredPosition = new Vector2(-200f, 0f);
        content.SizeDelta = new Vector2(200f * count, 200f);
        for (int i = 0; i < count; i++)
        {
            var item = (RectTransform)UiBuilder.CreateObject("Item " + i, content).Transform;
            item.AnchorMin = item.AnchorMax = new Vector2(0f, 0.5f);
            item.Pivot = new Vector2(0f, 0.5f);
            item.SizeDelta = new Vector2(200f, 200f);
            item.AnchoredPosition = new Vector2(200f * i, 0f);
        }
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        // Unrestricted movement lets a test place the content beyond its ends without the scroll
        // view pulling it back.
        scroll.MovementType = MovementType.Unrestricted;
        return scroll;
    }

    [Fact]
    public void Items_leaving_the_right_edge_wrap_to_the_front_by_the_width_of_all_items_and_are_reported()
    {
        var scroll = Strip(5);
        var infinite = scroll.GameObject.AddComponent<UiInfiniteScroll>();
        infinite.Initialize(-1);
        infinite.Initialize(-1);
        infinite.Reset(true);
        // Five items of 200 give the 1000 by which a wrapped item is shifted.
        Assert.Equal(1000f, infinite.RecordOffsetX);
        var moved = new List<(string, Vector3)>();
        infinite.OnUpdateItemPosition = (item, position) => moved.Add((item.GameObject.Name, position));

        // Drag the content right: the first item comes into view, so items far right wrap to the front.
        scroll.Content!.AnchoredPosition = new Vector2(100f, 0f);
        // The test raises the event itself, so the wrapping happens inside this call and the list
        // is filled without an engine step.
        scroll.OnValueChanged.Invoke(Vector2.Zero);
        Assert.NotEmpty(moved);
        // Item 4, for example, sits at 800; shifted by 1000 it lands at -200, directly left of
        // item 0. A wrapped item therefore has a negative x.
        Assert.All(moved, static m => Assert.True(m.Item2.X < 0f));
        // Each wrapped item became the first child in turn, so the last one wrapped leads.
        Assert.Equal(moved[^1].Item1, scroll.Content.GetChild(0).GameObject.Name);
        // One listener only, after two initialisations.
        Assert.Equal(1, scroll.OnValueChanged.ListenerCount);
    }

    [Fact]
    public void Both_directions_are_refused_with_an_error_but_the_scroll_still_starts()
    {
        var scroll = Strip(3);
        // Strip has already switched the horizontal direction on, so this makes both active.
        scroll.Vertical = true;
        var infinite = scroll.GameObject.AddComponent<UiInfiniteScroll>();
        infinite.Initialize(-1);
        Assert.Contains(_engine.Log.Errors, static e => e == UiInfiniteScroll.BothDirectionsError);
        Assert.True(infinite.IsInitialized);
    }

    [Fact]
    public void Next_on_the_last_item_wraps_to_the_first_and_previous_on_the_first_goes_to_the_last()
    {
        var scroll = Strip(4);
        var snap = scroll.GameObject.AddComponent<ScrollViewSnap>();
        snap.Initialize(true, false);
        snap.Reset(true, 3);
        _engine.Step(2);
        Assert.Equal(3, snap.GetClosestIndexLeft());
        // With the last item's right edge on the origin, it is the closest on the right: the next screen wraps.
        scroll.Content!.LocalPosition += new Vector3(-200f, 0f, 0f);
        Assert.Equal(3, snap.GetClosestIndexRight());
        snap.NextScreen();
        // The index changes at once, while the content still needs the following frames to glide
        // there.
        Assert.Equal(0, snap.CurrentTileIndex);
        _engine.Step(40);
        Assert.Equal(0, snap.GetClosestIndexLeft());
        snap.PreviousScreen();
        Assert.Equal(3, snap.CurrentTileIndex);
    }

    [Fact]
    public void A_released_fling_keeps_its_inertia_until_it_slows_down_then_snaps_to_the_nearest_item()
    {
        var scroll = Strip(6);
        var snap = scroll.GameObject.AddComponent<ScrollViewSnap>();
        snap.Initialize(true, false);
        snap.Reset(true, 0);
        _engine.Step(2);
        // The child drags the strip 230 to the left and lets go while it still glides.
        snap.OnBeginDrag(new PointerEventData(null));
        snap.OnDrag(new PointerEventData(null));
        // The handlers do not move the content here, so the test shifts it. 230 is one item and 30
        // more: item 1 is 30 away from the origin and item 2 is 170 away, which makes item 1 the
        // nearest.
        scroll.Content!.LocalPosition += new Vector3(-230f, 0f, 0f);
        snap.OnEndDrag(new PointerEventData(null));
        scroll.Velocity = new Vector2(-50f, 0f);
        _engine.Step();
        // At a speed of 50 the release alone does not start the snap; it begins once the speed has
        // dropped, here to 0.4.
        Assert.False(snap.IsSnapping);
        Assert.True(scroll.Inertia);

        scroll.Velocity = new Vector2(-0.4f, 0f);
        _engine.Step(3);
        Assert.True(snap.IsSnapping);
        Assert.False(scroll.Inertia);
        _engine.Step(40);
        Assert.Equal(1, snap.GetClosestIndexLeft());
        var viewport = scroll.Viewport!;
        // The item's pivot is on its left edge, so that edge has come to rest on the viewport's
        // origin, compared to the nearest whole unit.
        Assert.Equal(0f, viewport.InverseTransformPoint(scroll.Content.GetChild(1).Position).X, 0);
    }

    [Fact]
    public void The_node_snap_glides_the_chosen_item_onto_the_aim_node_and_focus_jumps_there()
    {
        var scroll = Strip(5);
        var aim = UiBuilder.CreateObject("Aim", scroll.Viewport).Transform;
        aim.LocalPosition = new Vector3(50f, 0f, 0f);
        var snap = scroll.GameObject.AddComponent<ScrollViewNodeSnap>();
        snap.Initialize();
        snap.SetLerpAimNode(aim);
        snap.Reset(true, new List<RectTransform>(), null);
        snap.RefreshChild();
        // The strip has items 0 to 4; an index beyond them gives null and no exception.
        Assert.Null(snap.GetTargetNodeByIndex(9));

        snap.GotoSpecificTile(3, false, 0f);
        _engine.Step(120);
        Assert.False(snap.IsSnapping);
        var item = scroll.Content!.GetChild(3);
        // A squared distance below 2 allows the glide to stop about 1.4 units short of the aim.
        Assert.True((aim.Position - item.Position).SqrMagnitude < 2f, $"item 3 at {item.Position}, aim at {aim.Position}");

        snap.FocusTile(1);
        // No frame runs after FocusTile, so the item was put in place without a glide.
        Assert.Equal(aim.Position.X, scroll.Content.GetChild(1).Position.X, 1);
    }

    [Fact]
    public void A_scrollbar_drag_past_its_limit_raises_the_limit_event_on_every_step_and_leaves_the_value()
    {
        var canvas = UiBuilder.CreateCanvas("Bar Canvas", new Vector2(1920, 1080), 1f);
        var container = (RectTransform)UiBuilder.CreateObject("Track", canvas.Transform).Transform;
        container.SizeDelta = new Vector2(1000, 50);
        var handle = (RectTransform)UiBuilder.CreateObject("Handle", container).Transform;
        handle.SizeDelta = new Vector2(200, 50);
        var bar = container.GameObject.AddComponent<LimitedScrollbar>();
        bar.HandleRect = handle;
        bar.LimitHandleRect = handle;
        bar.ContainerRect = container;
        // The handle's 200 on a track of 1000 is 0.2, which leaves 800 of free travel.
        bar.Size = 0.2f;
        bar.SetValueLimit(0.5f);
        int limited = 0;
        bar.TriggerLimitedEvent.AddListener(() => limited++);
        _engine.Step();
        var centre = RectTransformUtility.UiToScreenPoint(container, container.Position);

        // Builds a pointer event at a horizontal offset from the middle of the track; the press
        // position stays in the middle.
        PointerEventData At(float localX) => new(null) { Position = centre + new Vector2(localX, 0f), PressPosition = centre };
        bar.OnBeginDrag(At(-480f));
        Assert.True(bar.IsInDragging);
        bar.OnDrag(At(-300f));
        float allowed = bar.Value;
        Assert.InRange(allowed, 0.1f, 0.4f);
        // Wherever the 200-wide handle is held, a pointer at 150 asks for a value between 0.56 and
        // 0.81, beyond the limit of 0.5. At -300 it asked for at most 0.25, so that drag went
        // through.
        bar.OnDrag(At(150f));
        bar.OnDrag(At(300f));
        Assert.Equal(2, limited);
        // The refused drags leave the last allowed value standing; the bar does not move up to the
        // limit.
        Assert.Equal(allowed, bar.Value);

        // Lifting the pointer is enough to end the drag, with no end-drag event before it.
        bar.OnPointerUp(At(300f));
        Assert.False(bar.IsInDragging);
    }
}
