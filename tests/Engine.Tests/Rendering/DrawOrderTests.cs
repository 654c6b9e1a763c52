/*
 * Pins the order in which renderers reach the screen and which of them are drawn at all. The tests
 * build a small scene through SceneKit in a TestEngine, step it, and read the names or commands of
 * the last frame back from the host's recorder. Changes to order, parent or enabled state show
 * only after another step, so a step stands between a change and its check. Two tests also measure
 * that drawing sorting groups allocates nothing once warmed up.
 */
using BravikWorld.Engine.Tests.MathTypes;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class DrawOrderTests
{
    /// <summary>
    /// Both sprites sit at the same x and y, so only the three sort keys can decide. In the
    /// distance row b at z 3 draws before a at z -2, which means the camera looks towards positive
    /// z. The last row ties on all keys and leaves creation order.
    /// </summary>
    [Theory]
    // Layer rank beats order; order beats distance; farther draws first; equal keys keep creation order.
    [InlineData("FrontObject", 0, 0f, "Default", 100, 0f, "b,a")]
    [InlineData("Default", 1, 0f, "Default", -1, 0f, "b,a")]
    [InlineData("Background", 0, 0f, "UI", 0, 0f, "a,b")]
    [InlineData("FadeLayer", 0, 0f, "LevelTransition", 0, 0f, "b,a")]
    [InlineData("Default", 0, -2f, "Default", 0, 3f, "b,a")]
    [InlineData("Default", 0, 0f, "Default", 0, 0f, "a,b")]
    public void Renderers_draw_by_layer_rank_then_order_then_farther_first(string layerA, int orderA, float zA, string layerB, int orderB, float zB, string expected)
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        SceneKit.Sprite("a", Color.Red, new Vector3(0, 0, zA), layerA, orderA);
        SceneKit.Sprite("b", Color.Blue, new Vector3(0, 0, zB), layerB, orderB);
        engine.Step();
        Assert.Equal(expected, string.Join(",", SceneKit.DrawnNames(engine.Host.Recorder!)));
    }

    [Fact]
    public void Steady_frames_of_sorting_groups_keep_their_order_without_garbage()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var house = SceneKit.Group("house", order: 5);
        SceneKit.Sprite("roof", Color.Red, order: 100, parent: house.Transform);
        SceneKit.Sprite("wall", Color.Red, order: -100, parent: house.Transform);
        SceneKit.Sprite("front", Color.Red, order: 6);
        // Warm-up frames come first, so what is allocated once for a new scene stays out of the
        // measured ten.
        engine.Step(5);

        long allocated = ThreadGarbage.Measure(() => engine.Step(10));

        // Roof's 100 counts only against wall's -100 inside the house; against front's 6 the
        // house's own 5 decides, so front comes last.
        Assert.Equal("wall,roof,front", string.Join(",", SceneKit.DrawnNames(engine.Host.Recorder!)));
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The chain is compared from the outermost group inwards. Inside mid, inner's -10 puts deep
    /// first although deep's own order is 100; then come beside at 0, pad at 1 and first at 2.
    /// Outer's 5 against front's 6 puts them all before front, whatever mid's 50 says.
    /// </summary>
    [Fact]
    public void A_renderer_first_drawn_inside_nested_groups_makes_no_garbage_and_a_deeper_chain_sorts_outermost_first()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var outer = SceneKit.Group("outer", order: 5);
        var mid = SceneKit.Group("mid", order: 50, parent: outer.Transform);
        var inner = SceneKit.Group("inner", order: -10, parent: mid.Transform);
        SceneKit.Sprite("beside", Color.Red, order: 0, parent: mid.Transform);
        SceneKit.Sprite("deep", Color.Red, order: 100, parent: inner.Transform);
        SceneKit.Sprite("front", Color.Red, order: 6);
        // Pooled pieces, drawn at set-up on their own and put under two groups in play: the first one's frame there
        // readies what the draw keeps for any; the second is the one measured.
        var first = SceneKit.Sprite("first", Color.Red, order: 2);
        var pad = SceneKit.Sprite("pad", Color.Red, order: 1);
        engine.Step(5);
        first.Transform.SetParent(mid.Transform, false);
        engine.Step(5);
        pad.Transform.SetParent(mid.Transform, false);
        // Read ahead of the byte counter, so that anything this call allocates falls outside the
        // measured span.
        var paused = GC.GetTotalPauseDuration();

        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(new[] { "deep", "beside", "pad", "first", "front" }, SceneKit.DrawnNames(engine.Host.Recorder!));
        // Zero is demanded only when no collection paused the process between the two readings;
        // the draw order above is checked either way.
        if (GC.GetTotalPauseDuration() == paused) Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Window's 50 places glass and frame between wall at -100 and roof at 100. Frame's UI layer
    /// lifts it over glass, but only within window, so roof and front still draw after it.
    /// </summary>
    [Fact]
    public void A_sorting_group_sorts_its_subtree_as_one_unit_and_groups_nest()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        SceneKit.Sprite("behind", Color.Red, order: 4);
        var house = SceneKit.Group("house", order: 5);
        SceneKit.Sprite("roof", Color.Red, order: 100, parent: house.Transform);
        SceneKit.Sprite("wall", Color.Red, order: -100, parent: house.Transform);
        var window = SceneKit.Group("window", order: 50, parent: house.Transform);
        SceneKit.Sprite("glass", Color.Red, order: 1, parent: window.Transform);
        SceneKit.Sprite("frame", Color.Red, layer: "UI", parent: window.Transform);
        SceneKit.Sprite("front", Color.Red, order: 6);
        // A higher-layer renderer outside still draws over the group, whatever the group's children say.
        SceneKit.Sprite("fade", Color.Red, layer: "FadeLayer", order: -30000);

        engine.Step();

        Assert.Equal(new[] { "behind", "wall", "glass", "frame", "roof", "front", "fade" }, SceneKit.DrawnNames(engine.Host.Recorder!));
    }

    [Theory]
    // A few renderers changing place between frames, and all of them reversing.
    [InlineData(40, 3)]
    [InlineData(40, 40)]
    public void The_draw_order_follows_changes_from_frame_to_frame(int count, int changed)
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        // ToList runs the query once; left lazy, each later enumeration would create the sprites
        // again.
        var sprites = Enumerable.Range(0, count).Select(i => SceneKit.Sprite("s" + i, Color.Red, order: i)).ToList();
        engine.Step();
        Assert.Equal(sprites.Select(s => s.Name), SceneKit.DrawnNames(engine.Host.Recorder!));

        // Falling values from 1000 reverse the changed sprites: with three changed, s0, s1 and s2
        // get 1000, 999 and 998 and end up last as s2, s1, s0. With all 40 changed the values run
        // down to 961, still above late's -5.
        for (int i = 0; i < changed; i++) sprites[i].SortingOrder = 1000 - i;
        sprites[count / 2].Enabled = false;
        var late = SceneKit.Sprite("late", Color.Red, order: -5);
        engine.Step();

        // The orders are distinct here, so this sort needs no tie rule, and late at -5 comes
        // before the rest.
        var expected = sprites.Where(s => s.Enabled).OrderBy(s => s.SortingOrder).Select(s => s.Name).Prepend("late");
        Assert.Equal(expected, SceneKit.DrawnNames(engine.Host.Recorder!));

        // Enabled again it counts as newer than the renderers of the same order.
        sprites[count / 2].SortingOrder = sprites[count - 1].SortingOrder;
        sprites[count / 2].Enabled = true;
        engine.Step();
        var names = SceneKit.DrawnNames(engine.Host.Recorder!).ToList();
        // The 40 sprites and late make 41, so the re-enabled sprite is drawn exactly once more and
        // nothing is lost. It was created before the last sprite, so coming after it at equal
        // order shows that enabling, not creation, sets its age.
        Assert.Equal(count + 1, names.Count);
        Assert.True(names.IndexOf(sprites[count / 2].Name) > names.IndexOf(sprites[count - 1].Name));
    }

    /// <summary>
    /// While the group is on, its 10 stands for inside and beats outside's 5. Once it is off,
    /// inside competes with its own 0 and draws first.
    /// </summary>
    [Fact]
    public void Disabling_a_group_lets_its_renderers_sort_on_their_own()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var group = SceneKit.Group("group", order: 10);
        SceneKit.Sprite("inside", Color.Red, order: 0, parent: group.Transform);
        SceneKit.Sprite("outside", Color.Red, order: 5);
        engine.Step();
        Assert.Equal(new[] { "outside", "inside" }, SceneKit.DrawnNames(engine.Host.Recorder!));

        group.Enabled = false;
        engine.Step();
        Assert.Equal(new[] { "inside", "outside" }, SceneKit.DrawnNames(engine.Host.Recorder!));
    }

    [Fact]
    public void A_renderer_moved_into_or_out_of_a_group_or_given_a_new_group_above_sorts_by_it_on_the_next_frame()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var group = SceneKit.Group("group", order: 10);
        var holder = new GameObject("holder");
        var moving = SceneKit.Sprite("moving", Color.Red, order: 0, parent: holder.Transform);
        SceneKit.Sprite("outside", Color.Red, order: 5);
        // Steps one frame before reading, so each check sees exactly the changes made since the
        // previous one.
        List<string?> Drawn()
        {
            engine.Step();
            return SceneKit.DrawnNames(engine.Host.Recorder!);
        }
        Assert.Equal(new[] { "moving", "outside" }, Drawn());
        Assert.Equal(new[] { "moving", "outside" }, Drawn()); // a still frame keeps its order

        // Only holder's parent changes, not moving's, so the sort key has to follow changes
        // further up the hierarchy.
        holder.Transform.SetParent(group.Transform, false); // an ancestor moves in
        Assert.Equal(new[] { "outside", "moving" }, Drawn());
        moving.Transform.SetParent(null, false);
        Assert.Equal(new[] { "moving", "outside" }, Drawn());

        // These moves alone would leave moving first with its own 0; the new group's 7 on holder
        // is what puts it behind outside's 5.
        moving.Transform.SetParent(holder.Transform, false);
        holder.Transform.SetParent(null, false);
        var added = holder.AddComponent<SortingGroup>();
        added.SortingOrder = 7;
        Assert.Equal(new[] { "outside", "moving" }, Drawn());
        // Destroyed at once rather than later, so the group is already gone when the next frame
        // sorts.
        EngineObject.DestroyImmediate(added);
        Assert.Equal(new[] { "moving", "outside" }, Drawn());
    }

    [Fact]
    public void Order_in_layer_is_kept_to_16_bits_and_unknown_layers_fall_back_to_default()
    {
        using var engine = new TestEngine();
        var sprite = SceneKit.Sprite("s", Color.Red);
        // The value is clamped to 32767; cutting it to its low 16 bits would give 4464 instead.
        sprite.SortingOrder = 70000;
        Assert.Equal(short.MaxValue, sprite.SortingOrder);
        sprite.SortingLayerName = "NoSuchLayer";
        Assert.Equal("Default", sprite.SortingLayerName);
        Assert.Equal(1, sprite.SortingLayerValue);
    }

    [Fact]
    public void Cameras_draw_by_depth_and_skip_layers_outside_their_culling_mask()
    {
        using var engine = new TestEngine();
        var world = SceneKit.Camera("world", depth: 0, background: Color.Blue);
        var ui = SceneKit.Camera("ui", depth: 1, background: Color.Green);
        // Clearing depth only keeps what the world camera drew, and it is why the ui camera's
        // green is missing from the clears expected below.
        ui.ClearFlags = CameraClearFlags.Depth;
        world.CullingMask = ~LayerMask.GetMask("UI");
        ui.CullingMask = LayerMask.GetMask("UI");
        var button = SceneKit.Sprite("button", Color.Red);
        // This is the object's layer, which the culling masks test, not the sorting layer that
        // ranks renderers.
        button.GameObject.Layer = LayerMask.NameToLayer("UI");
        SceneKit.Sprite("tree", Color.Red);

        engine.Step();

        var frame = engine.Host.Recorder!.LastFrame;
        var clears = frame.Where(static c => c.Kind == DrawCommandKind.Clear).Select(static c => c.Color).ToList();
        // Black is neither camera's background: it is a clear recorded before the first camera's
        // blue.
        Assert.Equal(new[] { Color.Black, Color.Blue }, clears);
        Assert.Equal(new[] { "tree", "button" }, SceneKit.DrawnNames(engine.Host.Recorder!));
        // Being drawn by one of the two cameras is enough to count as visible.
        Assert.True(button.IsVisible);
    }

    [Fact]
    public void Renderers_outside_an_orthographic_view_are_not_drawn_nor_visible()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var far = SceneKit.Sprite("far", Color.Red, new Vector3(40, 0, 0));
        // The view is 10 units high and 1920 by 1080 pixels, so it ends about 8.89 units from the
        // centre. This sprite spans 8 to 9 and is cut by the edge, yet must still be drawn.
        var near = SceneKit.Sprite("near", Color.Red, new Vector3(8.5f, 0, 0));
        engine.Step();
        Assert.Equal(new[] { "near" }, SceneKit.DrawnNames(engine.Host.Recorder!));
        Assert.False(far.IsVisible);
        Assert.True(near.IsVisible);
    }

    [Fact]
    public void A_flipped_tinted_sprite_records_its_rectangle_colour_and_mirrored_texture_rectangle()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var sprite = SceneKit.Sprite("s", Color.White, new Vector3(1, 1, 0));
        sprite.Color = new Color(1, 0.5f, 0.25f, 0.5f);
        sprite.FlipX = true;
        engine.Step();

        var draw = engine.Host.Recorder!.LastFrame.Single(static c => c.Kind == DrawCommandKind.TexturedQuad);
        // 10 units over 1080 pixels: one unit is 108 pixels, centred at (960 + 108, 540 - 108).
        MathAssert.Near(new Vector2(1014, 378), new Vector2(draw.Bounds.X, draw.Bounds.Y), 0.01f);
        MathAssert.Near(new Vector2(108, 108), new Vector2(draw.Bounds.Width, draw.Bounds.Height), 0.01f);
        Assert.Equal(sprite.Color, draw.Color);
        // The minimum x of 1 and maximum of 0 make the width negative, which is how the mirroring
        // shows.
        Assert.Equal(Rect.MinMaxRect(1, 0, 0, 1), draw.Uv);
    }
}
