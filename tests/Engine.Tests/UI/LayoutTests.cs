/*
 * Builds small trees of rectangles under a 1920x1080 canvas, adds a layout group, fitter or layout
 * element, and checks the sizes and positions that result. Group tests set everything up first and
 * then step the engine, because the rectangles are read only after a frame has rebuilt the layout;
 * the aspect fitter is read with no step at all. Positions are measured from the parent's top-left
 * with Y pointing up, so anything lower down has a more negative Y. The last test counts passes
 * through a probe component beside the group, to show that an unchanged layout costs nothing.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.UI;

/// <summary>Layout groups, fitters and layout elements after a rebuild.</summary>
public class LayoutTests
{
    /// <summary>
    /// The size given here lasts only on an axis the parent's group leaves alone: a vertical group
    /// with ChildControlHeight off keeps the height but still overwrites the width.
    /// </summary>
    private static RectTransform Child(Transform parent, float width, float height)
    {
        var rect = (RectTransform)UiBuilder.CreateObject("Item", parent).Transform;
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>
    /// The list starts 10 high, so reaching 104 (10 top + 30 + 4 + 40 + 20 bottom) is the fitter's
    /// doing.
    /// </summary>
    [Fact]
    public void A_vertical_group_stacks_children_under_padding_and_a_fitter_grows_to_them()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var list = (RectTransform)UiBuilder.CreateObject("List", canvas.Transform).Transform;
        list.SizeDelta = new Vector2(300, 10);
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(5, 5, 10, 20);
        group.Spacing = 4;
        group.ChildControlHeight = false;
        group.ChildForceExpandHeight = false;
        list.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var a = Child(list, 50, 30);
        var b = Child(list, 50, 40);
        // Two children 1000 high must add neither height nor spacing, one because it is inactive
        // and one because its element opts out.
        var hidden = Child(list, 50, 1000);
        hidden.GameObject.SetActive(false);
        var ignored = Child(list, 50, 1000);
        ignored.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;

        engine.Step();

        Assert.Equal(10 + 30 + 4 + 40 + 20, list.Rect.Height, 2);
        // The group sets the width: 300 less 5 of padding on each side, not the 50 the child was
        // made with.
        Assert.Equal(290, a.Rect.Width, 2);
        // Anchored position is that of the pivot, so the part of the height above the pivot is
        // added to get the top edge. The second child's top is -(10 + 30 + 4) = -44.
        Assert.Equal(-10f, a.AnchoredPosition.Y + a.Rect.Height * (1 - a.Pivot.Y), 2);
        Assert.Equal(-44f, b.AnchoredPosition.Y + b.Rect.Height * (1 - b.Pivot.Y), 2);

        hidden.GameObject.SetActive(true);
        engine.Step();
        // Activating the child brings in its 1000 and one more gap of 4; the ignored one still
        // counts for nothing.
        Assert.Equal(10 + 30 + 4 + 40 + 4 + 1000 + 20, list.Rect.Height, 2);
    }

    /// <summary>
    /// Both children prefer 100 of the 400, leaving 200 spare. Only the second has a flexible
    /// width, so it takes all of it and ends at 300, while both keep their place in the row's full
    /// height of 50.
    /// </summary>
    [Fact]
    public void A_horizontal_group_shares_spare_width_by_flexible_size()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var row = (RectTransform)UiBuilder.CreateObject("Row", canvas.Transform).Transform;
        row.SizeDelta = new Vector2(400, 50);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        var a = Child(row, 0, 0);
        a.GameObject.AddComponent<LayoutElement>().PreferredWidth = 100;
        var b = Child(row, 0, 0);
        var element = b.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = 100;
        element.FlexibleWidth = 1;

        engine.Step();

        Assert.Equal(100, a.Rect.Width, 2);
        Assert.Equal(300, b.Rect.Width, 2);
        Assert.Equal(50, b.Rect.Height, 2);
    }

    /// <summary>
    /// Five cells in three columns make two rows, which fill the 300x200 area. From the lower right
    /// the first cell takes the third column of the bottom row, so its top-left is at (200, -100).
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, 0, 0)]
    [InlineData(GridCorner.LowerRight, 200, -100)]
    public void A_grid_with_fixed_columns_fills_rows_from_its_start_corner(GridCorner corner, float firstX, float firstY)
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var area = (RectTransform)UiBuilder.CreateObject("Grid", canvas.Transform).Transform;
        area.SizeDelta = new Vector2(300, 200);
        var grid = area.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.StartCorner = corner;
        var cells = Enumerable.Range(0, 5).Select(_ => Child(area, 10, 10)).ToList();

        engine.Step();

        // Top-left corner of the first cell, relative to the grid's top-left.
        var first = cells[0];
        Assert.Equal(new Vector2(100, 100), first.Rect.Size);
        // The cell's centre is 50 right of and 50 below its top-left corner, hence the minus on X
        // and the plus on Y.
        Assert.Equal(firstX, first.AnchoredPosition.X - 50, 2);
        Assert.Equal(firstY, first.AnchoredPosition.Y + 50, 2);
        // The fourth cell starts the second row: below the first, or above it when filling from the bottom.
        Assert.Equal(first.AnchoredPosition.X, cells[3].AnchoredPosition.X, 2);
        Assert.Equal(first.AnchoredPosition.Y + (corner == GridCorner.UpperLeft ? -100 : 100), cells[3].AnchoredPosition.Y, 2);
    }

    [Fact]
    public void An_aspect_fitter_keeps_height_from_width()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var picture = (RectTransform)UiBuilder.CreateObject("Picture", canvas.Transform).Transform;
        picture.SizeDelta = new Vector2(400, 10);
        var fitter = picture.GameObject.AddComponent<AspectRatioFitter>();
        fitter.AspectRatio = 2f;
        fitter.AspectMode = AspectMode.WidthControlsHeight;

        // No frame is stepped: setting the mode is enough to apply the ratio, 400 / 2 = 200.
        Assert.Equal(200, picture.Rect.Height, 2);
    }

    /// <summary>Counts the layout passes that reach its object.</summary>
    private sealed class PassCounter : UIBehaviour, ILayoutController
    {
        public int Passes { get; private set; }
        /// <summary>
        /// Counted on the horizontal call only, so a pass that runs both axes adds one.
        /// </summary>
        public void SetLayoutHorizontal() => Passes++;
        public void SetLayoutVertical() { }
    }

    /// <summary>
    /// Top edge relative to the anchor, whatever the pivot: a centred pivot at -60 on a 40 high
    /// child gives -60 + 40 * 0.5 = -40.
    /// </summary>
    private static float Top(RectTransform rect) => rect.AnchoredPosition.Y + rect.Rect.Height * (1 - rect.Pivot.Y);

    [Fact]
    public void A_still_layout_is_not_laid_out_again_and_a_change_of_its_children_is()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var list = (RectTransform)UiBuilder.CreateObject("List", canvas.Transform).Transform;
        list.SizeDelta = new Vector2(300, 500);
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.ChildControlHeight = false;
        group.ChildForceExpandHeight = false;
        var counter = list.GameObject.AddComponent<PassCounter>();
        var a = Child(list, 50, 30);
        var b = Child(list, 50, 40);
        // A few frames let the first rebuilds finish, so the count taken next is a stable
        // baseline.
        engine.Step(3);
        int settled = counter.Passes;
        Assert.Equal(-40f, Top(b), 2);

        engine.Step(10);
        Assert.Equal(settled, counter.Passes);

        // A child switched off (no layout component of its own tells anyone) closes the gap.
        a.GameObject.SetActive(false);
        engine.Step();
        // Exactly one pass: the change is noticed, and moving the remaining child does not set off
        // another.
        Assert.Equal(settled + 1, counter.Passes);
        Assert.Equal(0f, Top(b), 2);

        a.GameObject.SetActive(true);
        a.SizeDelta = new Vector2(50, 60);
        engine.Step();
        // The first child is back at 60 high, so the second starts at -(60 + 10). How many passes
        // this took is left open; only that they stop is checked.
        Assert.Equal(-70f, Top(b), 2);
        int afterResize = counter.Passes;
        engine.Step(5);
        Assert.Equal(afterResize, counter.Passes);
    }
}
