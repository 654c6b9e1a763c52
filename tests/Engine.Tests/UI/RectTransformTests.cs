/*
 * Checks how anchors, pivot, anchored position and size delta turn into a rectangle, how a
 * parent's change reaches its children, and how the canvas scale is derived. Setup gives a canvas
 * with one child, and the tests set properties on that child and read the result back, mostly
 * without stepping a frame, since placement is worked out as soon as it is asked for. Expected
 * screen rectangles assume a 1920x1080 screen at scale 1, with Y rising from the bottom edge.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.UI;

/// <summary>Placement of rectangles by anchors, pivot, anchored position and size delta.</summary>
public class RectTransformTests
{
    /// <summary>
    /// Call it only once the test has its engine. The cast relies on UiBuilder giving its objects a
    /// RectTransform.
    /// </summary>
    private static (Canvas Canvas, RectTransform Child) Setup()
    {
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var child = (RectTransform)UiBuilder.CreateObject("Child", canvas.Transform).Transform;
        return (canvas, child);
    }

    /// <summary>
    /// Size is the anchor span plus the size delta, and the pivot point sits at the anchor plus the
    /// anchored position. In the last row the width is 1920 + 0, the top is 1080 - 5 = 1075 and the
    /// bottom 1075 - 80 = 995.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> screen rectangle
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new Rect(860, 490, 200, 100) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new Rect(10, 20, 100, 50) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 50), new Rect(1810, 1020, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -20), new Rect(20, 10, 1880, 1060) },
        { new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0, -5), new(0, 80), new Rect(0, 995, 1920, 80) },
    };

    [Fact]
    public void A_local_position_set_directly_survives_a_later_size_or_anchor_change()
    {
        using var engine = new TestEngine();
        var (_, child) = Setup();
        child.Transform.LocalPosition = new Vector3(30f, -400f, 0f);
        child.SizeDelta = new Vector2(300f, 200f);
        // Compared exactly: resizing happens around the pivot, so the position must not shift at
        // all.
        Assert.Equal(new Vector3(30f, -400f, 0f), child.Transform.LocalPosition);
        child.AnchorMin = child.AnchorMax = new Vector2(0.5f, 0.5f);
        Assert.Equal(-400f, child.Transform.LocalPosition.Y, 3);
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_rectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        using var engine = new TestEngine();
        var (_, child) = Setup();
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.AnchoredPosition = position;
        child.SizeDelta = size;

        var actual = RectTransformUtility.ScreenRect(child);
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_and_is_told_it_was_resized()
    {
        using var engine = new TestEngine();
        var (canvas, parent) = Setup();
        parent.SizeDelta = new Vector2(400, 300);
        var child = (RectTransform)UiBuilder.CreateObject("Grandchild", parent).Transform;
        child.Stretch();
        child.OffsetMin = new Vector2(10, 10);
        child.OffsetMax = new Vector2(-10, -10);
        int resized = 0;
        // Subscribed after the setup, so only the parent's resize below is counted, and it must
        // arrive once and without a frame.
        child.Resized += _ => resized++;

        parent.SizeDelta = new Vector2(600, 300);

        // 600 - 20 by 300 - 20, from the inset of 10 on each side.
        Assert.Equal(new Vector2(580, 280), child.Rect.Size);
        Assert.Equal(1, resized);
        var corners = child.GetWorldCorners();
        // Corner 0 is the lower left and corner 2 the upper right, half of 580x280 either side of
        // the screen's centre.
        Assert.Equal(new Vector3(960 - 290, 540 - 140, 0), corners[0]);
        Assert.Equal(new Vector3(960 + 290, 540 + 140, 0), corners[2]);
    }

    [Fact]
    public void Moving_the_plain_position_moves_the_anchored_position_and_a_plain_object_becomes_a_rect()
    {
        using var engine = new TestEngine();
        var (_, child) = Setup();
        child.LocalPosition = new Vector3(30, 40, 0);
        Assert.Equal(new Vector2(30, 40), child.AnchoredPosition);

        // Adding a RectTransform replaces the object's plain transform, so position and parent
        // have to carry over to the new one.
        var plain = new GameObject("Plain");
        plain.Transform.SetParent(child, false);
        plain.Transform.LocalPosition = new Vector3(5, 6, 0);
        var rect = plain.AddComponent<RectTransform>();
        Assert.Same(rect, plain.Transform);
        Assert.Equal(new Vector2(5, 6), rect.AnchoredPosition);
        Assert.Same(child, rect.Parent);
    }

    /// <summary>
    /// The scale is (width / 1920)^(1 - match) * (height / 1080)^match. For 1920x1440 at 0.5 that
    /// is the square root of 1 * 4/3, about 1.1547, where a plain average would give 1.1667.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 2f / 3f)]
    [InlineData(1280, 720, 1f, 2f / 3f)]
    [InlineData(1920, 1440, 0f, 1f)]
    [InlineData(1920, 1440, 1f, 4f / 3f)]
    [InlineData(1920, 1440, 0.5f, 1.1547005f)]
    [InlineData(1080, 1920, 0.25f, 0.75f)]
    public void The_canvas_scaler_blends_width_and_height_ratios_in_log_space(int width, int height, float match, float expected)
    {
        using var engine = new TestEngine();
        Screen.SetSize(width, height);
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f), match);
        engine.Step();

        Assert.Equal(expected, canvas.ScaleFactor, 4);
        // The canvas measures the screen in its own units: 1080 pixels at a scale of 0.75 are 1440
        // units wide.
        Assert.Equal(width / expected, canvas.RectTransform.Rect.Width, 1);
    }
}
