/*
 * Exercises two layout components: a grid that arranges child objects in centred rows, and a
 * scroller that wraps nodes round a window. Each test opens a ShellTestState, builds the component
 * from plain scene objects with its fields set by name through With, calls the update method
 * directly and compares local positions. No engine step runs here, so the positions come from
 * those direct calls.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class LayoutAndScrollTests
{
    /// <summary>
    /// Children get their places only when a test calls UpdatePosition. They are parented in
    /// creation order, and Places reads them back by child index, so an expected array also checks
    /// which child landed where.
    /// </summary>
    private static GridItemLayout Grid(int children, float panelWidth, int maxInLine = 1)
    {
        var layout = new GameObject("grid").AddComponent<GridItemLayout>()
            .With("_panelArea", new Vector2(panelWidth, 10)).With("_maxItemsInLine", maxInLine);
        for (int i = 0; i < children; i++) new GameObject("item" + i).Transform.SetParent(layout.Transform, false);
        return layout;
    }

    private static (float X, float Y)[] Places(GridItemLayout layout)
        => Enumerable.Range(0, layout.Transform.ChildCount).Select(i => layout.Transform.GetChild(i).LocalPosition).Select(p => (p.X, p.Y)).ToArray();

    public static TheoryData<int, float, int, (float, float)[]> GridCases => new()
    {
        // Five items, room for three a row: rows of 3 and 2, half an item above and below the middle.
        { 5, 3.5f, 1, new[] { (-1f, 0.5f), (0f, 0.5f), (1f, 0.5f), (-0.5f, -0.5f), (0.5f, -0.5f) } },
        // Fewer items than fit: one centred row.
        { 2, 10f, 1, new[] { (-0.5f, 0f), (0.5f, 0f) } },
        // A panel narrower than an item keeps the count of the previous layout.
        { 4, 0.5f, 2, new[] { (-0.5f, 0.5f), (0.5f, 0.5f), (-0.5f, -0.5f), (0.5f, -0.5f) } },
        { 3, 0.5f, 1, new[] { (0f, 1f), (0f, 0f), (0f, -1f) } },
        // A scene count of 0 still lays out one a row.
        { 2, 0.5f, 0, new[] { (0f, 0.5f), (0f, -0.5f) } },
    };

    [Theory]
    [MemberData(nameof(GridCases))]
    public void Rows_fill_in_child_order_centred_on_the_object_the_first_on_top(int children, float panelWidth, int maxInLine, (float, float)[] expected)
    {
        using var state = new ShellTestState();
        // The items are 1 by 1, so a panel 3.5 wide holds three of them. maxInLine seeds the
        // remembered count and decides the result only where the panel is narrower than one item.
        var layout = Grid(children, panelWidth, maxInLine);

        layout.UpdatePosition(new Vector2(1, 1));

        Assert.Equal(expected, Places(layout));
    }

    [Fact]
    public void The_count_per_row_is_remembered_and_an_empty_grid_lays_out_nothing()
    {
        using var state = new ShellTestState();
        var layout = Grid(6, 3.2f);
        layout.UpdatePosition(new Vector2(1, 1));
        Assert.Equal(3, layout.MaxItemsInLine);

        // Three items would fit, so a count still at 4 shows that an empty grid leaves the
        // remembered value alone.
        var empty = Grid(0, 3f, maxInLine: 4);
        empty.UpdatePosition(new Vector2(1, 1));
        Assert.Equal(4, empty.MaxItemsInLine);

        // Items of no width fit no row: the count stays, and the column stands on the middle.
        var flat = Grid(2, 3f);
        // A height of zero also puts both rows at the same y, hence two places at the origin.
        flat.UpdatePosition(Vector2.Zero);
        Assert.Equal(1, flat.MaxItemsInLine);
        Assert.Equal(new[] { (0f, 0f), (0f, 0f) }, Places(flat));
    }

    [Theory]
    [InlineData(0f, 1f, new[] { 0f, 2f, -2f })]
    [InlineData(1f, 1f, new[] { 1f, 3f, -1f })]
    [InlineData(7f, 1f, new[] { 1f, 3f, -1f })]
    [InlineData(-1f, 1f, new[] { -1f, 1f, 3f })]
    [InlineData(1f, 2f, new[] { 2f, -2f, 0f })]
    public void Nodes_scroll_round_a_window_of_the_row_width(float offset, float scale, float[] expected)
    {
        using var state = new ShellTestState();
        var holder = new GameObject("score");
        // The nodes are set while the holder is inactive, so the component has them when it is
        // switched on; the total width of 3 times 2 is checked before any offset is given.
        holder.SetActive(false);
        var nodes = Enumerable.Range(0, 3).Select(i => new NodeCyclicScroll.LoopNodeAnimationNode { Node = new GameObject("n" + i).Transform, NodeWidth = 2 }).ToArray();
        var scroll = holder.AddComponent<NodeCyclicScroll>().With("_nodes", nodes).With("_direction", new Vector3(1, 0, 0));
        holder.SetActive(true);
        Assert.Equal(6f, scroll.TotalWidth);

        // The scale multiplies the offset. With offset 1 and scale 2 the nodes at 0, 2 and 4 move
        // to 2, 4 and 6, and those beyond 3 come back by the total width of 6, to -2 and 0. A node
        // at exactly 3 stays there.
        scroll.SetOffsetScale(scale);
        scroll.SetOffset(offset);

        Assert.Equal(expected, nodes.Select(n => n.Node!.LocalPosition.X));
    }
}
