/*
 * Checks components that place rectangles by rule: two that turn a safe area in pixels into panel
 * anchors, and a grid that centres a short last row. The expected anchors are the area's edges
 * divided by the 1920 by 1080 screen. SafeAreaScreen and Grid build the objects inside the engine
 * the test has already created, and Grid also steps a frame so that the layout has run before
 * positions are read.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Testing;

namespace BravikWorld.Tests.FrameworkLayout;

[Collection("Engine")]
public sealed class SafeAreaAndGridTests
{
    /// <summary>
    /// Returns a scaler with two panels in its list, the first of them already destroyed. Every
    /// update in the test therefore has to get past a dead entry to reach the live panel.
    /// </summary>
    private static (KezSafeAreaScaler Scaler, RectTransform Panel) SafeAreaScreen()
    {
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920, 1080), 1f);
        var scaler = UiBuilder.CreateObject("Safe", canvas.Transform).AddComponent<KezSafeAreaScaler>();
        var panel = (RectTransform)UiBuilder.CreateObject("Panel", canvas.Transform).Transform;
        var gone = (RectTransform)UiBuilder.CreateObject("Gone", canvas.Transform).Transform;
        scaler.panelList.Add(gone);
        scaler.panelList.Add(panel);
        // Destroyed immediately and not at the end of a frame, because the test updates the scaler
        // without stepping.
        EngineObject.DestroyImmediate(gone.GameObject);
        return (scaler, panel);
    }

    [Fact]
    public void Panels_follow_the_safe_area_and_switching_it_off_and_on_applies_the_whole_screen_then_the_area_again()
    {
        using var engine = new TestEngine();
        var (scaler, panel) = SafeAreaScreen();
        // The left edge is 96 / 1920 = 0.05 and the right edge (96 + 1728) / 1920 = 0.95. The area
        // has the full height, so the vertical anchors are 0 and 1.
        Screen.SimulatedSafeArea = new Rect(96, 0, 1728, 1080);

        scaler.ForceUpdate();
        Assert.Equal((new Vector2(0.05f, 0f), new Vector2(0.95f, 1f)), (panel.AnchorMin, panel.AnchorMax));

        // The same area again touches no anchor.
        panel.AnchorMin = new Vector2(0.3f, 0.3f);
        scaler.ForceUpdate();
        Assert.Equal(new Vector2(0.3f, 0.3f), panel.AnchorMin);

        // Takes effect at once, without ForceUpdate, and the ForceUpdate that follows must not
        // bring the area back while the scaler is off.
        scaler.ToggleSafeArea(false);
        Assert.Equal((Vector2.Zero, Vector2.One), (panel.AnchorMin, panel.AnchorMax));
        scaler.ForceUpdate();
        Assert.Equal(Vector2.Zero, panel.AnchorMin);
        // The simulated area hasn't changed since it was first applied, yet it has to be applied
        // again here; the check for an unchanged area must not swallow this call.
        scaler.ToggleSafeArea(true);
        Assert.Equal(new Vector2(0.05f, 0f), panel.AnchorMin);
        Assert.False(KezSafeAreaScaler.IsAndroidPlatform);
    }

    [Fact]
    public void The_obsolete_component_warns_and_applies_only_its_stored_area()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920, 1080), 1f);
        var old = UiBuilder.CreateObject("Old", canvas.Transform).AddComponent<KezSetCanvasBoundsIPhoneX>();
        // The message is logged as soon as the component is added, before any frame is stepped.
        Assert.Contains("This class is obsolote. Please, use KezSafeAreaScaler instead.", engine.Log.Errors);
        var panel = (RectTransform)UiBuilder.CreateObject("Panel", canvas.Transform).Transform;
        old.panelList.Add(panel);
        // The lower edge is 108 / 1080 = 0.1 and the upper (108 + 972) / 1080 = 1. The area is
        // written into the component by hand, as it applies this stored value and not the screen's
        // own.
        old.currentsafeArea = new Rect(0, 108, 1920, 972);
        // Resized last, so that whatever reacts to the new size already finds the panel and the
        // area in place.
        old.RectTransform.SizeDelta = new Vector2(10f, 10f);
        engine.Step();
        Assert.Equal((new Vector2(0f, 0.1f), Vector2.One), (panel.AnchorMin, panel.AnchorMax));
        Assert.Equal(old.currentsafeArea, old.lastSafeArea);
    }

    /// <summary>
    /// Lays out cells in three fixed columns and returns them in creation order. Columns are 100 +
    /// 20 = 120 units apart and rows 80 + 10 = 90. The custom flag swaps only the component class,
    /// so two calls with otherwise equal arguments can be compared cell by cell.
    /// </summary>
    private static List<RectTransform> Grid(TestEngine engine, int children, TextAnchor alignment, GridCorner corner = GridCorner.UpperLeft,
        bool custom = true)
    {
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920, 1080), 1f);
        var go = UiBuilder.CreateObject("Grid", canvas.Transform);
        ((RectTransform)go.Transform).SizeDelta = new Vector2(700f, 500f);
        GridLayoutGroup grid = custom ? go.AddComponent<KezCustomGridLayoutGroup>() : go.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 80f);
        grid.Spacing = new Vector2(20f, 10f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = alignment;
        grid.StartCorner = corner;
        var cells = Enumerable.Range(0, children).Select(i => (RectTransform)UiBuilder.CreateObject("Cell" + i, go.Transform).Transform).ToList();
        engine.Step();
        return cells;
    }

    [Fact]
    public void A_short_last_row_is_centred_on_its_own()
    {
        using var engine = new TestEngine();
        // Seven cells in three columns give rows of 3, 3 and 1, so cell 6 is alone in the last
        // row.
        var cells = Grid(engine, 7, TextAnchor.UpperCenter);
        // Adds the rectangle's own centre to its position, which gives the middle of the cell
        // whatever its pivot is.
        float[] xs = cells.Select(c => c.Rect.Center.X + c.LocalPosition.X).ToArray();
        // Cell 1 is the middle column. Aligned like a full row, cell 6 would sit under cell 0
        // instead, 120 units further left.
        Assert.Equal(xs[1], xs[6], 2);
        Assert.Equal(xs[0], xs[3], 2);
        Assert.True(xs[6] > xs[0] + 100f);
        // Only the horizontal place may differ: the short row still lies exactly two row steps
        // below the first.
        float rowStep = cells[3].LocalPosition.Y - cells[0].LocalPosition.Y;
        Assert.Equal(rowStep * 2, cells[6].LocalPosition.Y - cells[0].LocalPosition.Y, 2);
    }

    /// <summary>
    /// Six and nine cells fill every row of three, so nothing is left to centre, and the custom
    /// grid must match the plain one from each tested corner.
    /// </summary>
    [Theory]
    [InlineData(6, GridCorner.UpperLeft)]
    [InlineData(6, GridCorner.LowerRight)]
    [InlineData(9, GridCorner.UpperRight)]
    public void Without_a_short_line_the_layout_equals_the_toolkits_grid(int children, GridCorner corner)
    {
        using var engine = new TestEngine();
        // ToList copies the values now, before the second grid is built in the same engine.
        var custom = Grid(engine, children, TextAnchor.MiddleCenter, corner).Select(c => (c.LocalPosition, c.SizeDelta)).ToList();
        var plain = Grid(engine, children, TextAnchor.MiddleCenter, corner, custom: false).Select(c => (c.LocalPosition, c.SizeDelta)).ToList();
        Assert.Equal(plain, custom);
    }
}
