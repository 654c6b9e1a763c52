/*
 * Tests ZunScrollMap, which lays numbered road tiles over a view, recycles those that leave it and
 * reuses pooled middle tiles. The nested Road builds the map, records setup and recycle events,
 * and scrolls by moving the parent and then stepping the engine. Tile i covers 4i - 4 to 4i in the
 * parent's space, so adding the parent's X shows which tiles the view from -4 to 4 should hold.
 * The tests cover scrolling both ways, one-tile roads, pooling and teardown.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.Runner;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Runner;

public sealed class ScrollMapTests
{
    /// <summary>A view 8 units wide (x −4 to 4) over a road of 4-unit tiles that scrolls by moving its parent.</summary>
    private sealed class Road : IDisposable
    {
        private readonly ShellTestState _state = new();
        public readonly Transform Parent = new GameObject("Road").Transform;
        public readonly ZunScrollMap Map;
        public readonly List<string> Setups = new();
        public readonly List<string> Recycles = new();

        /// <summary>
        /// Passing false for first or last leaves that template null, so a middle tile has to serve
        /// at that end. The count is the length of the whole road, not the number of tiles alive at
        /// once.
        /// </summary>
        public Road(int count, bool first = true, bool last = true, int middles = 1)
        {
            var pre = new GameObject("Pre").Transform;
            pre.Position = new Vector3(-4f, 0f, 0f);
            var post = new GameObject("Post").Transform;
            post.Position = new Vector3(4f, 0f, 0f);
            Map = new GameObject("Map").AddComponent<ZunScrollMap>();
            Map.Configure(pre, post, Parent);
            var middle = Resources.Load<Template>("RunnerFixtures/TileMiddle");
            Map.SetTilesTemplate(first ? Resources.Load<Template>("RunnerFixtures/TileFirst") : null,
                Enumerable.Repeat(middle, middles).ToArray(), last ? Resources.Load<Template>("RunnerFixtures/TileLast") : null);
            Map.SetTileCount(count);
            // Registered before Initialize and the first step, so the lists hold the setups from
            // the very first tile.
            Map.RegisterEvent(t => Setups.Add(t.Name), t => Recycles.Add(t.Name));
            Map.Initialize();
        }

        /// <summary>
        /// Indexes in the map's own order, front of the road first.
        /// </summary>
        public int[] Laid => Map.UsedTiles.Select(static t => t.Index).ToArray();

        public void Step(int frames = 1) => _state.Engine.Step(frames, 1 / 60.0);

        /// <summary>
        /// Jumps the road in one move, then gives the map several frames to recycle and lay tiles
        /// before anything is asserted.
        /// </summary>
        public void ScrollTo(float x, int frames = 6)
        {
            Parent.Position = new Vector3(x, 0f, 0f);
            Step(frames);
        }

        public void Dispose() => _state.Dispose();
    }

    [Fact]
    public void The_road_lays_tiles_side_by_side_as_it_scrolls_and_recycles_those_that_leave_the_view()
    {
        using var road = new Road(count: 6);
        road.Step(4);
        // Tile 0 starts at the left edge and tile 1 fills the view up to its right edge.
        Assert.Equal([0, 1], road.Laid);
        Assert.Equal(-2f, road.Map.UsedTiles.First().Transform.LocalPosition.X, 3);
        Assert.Equal(2f, road.Map.UsedTiles.Last().Transform.LocalPosition.X, 3);
        Assert.Equal(["Tile0", "Tile1"], road.Setups);
        // Until the last tile has been laid there is no end to measure, and MaxValue stands for
        // that.
        Assert.Equal(float.MaxValue, road.Map.GetLastTileEndDisp());
        Assert.Equal(4, road.Map.GetUnSiteTileCount());

        road.ScrollTo(-5f);
        // At -5, tile 0 covers -9 to -5 and is out of view, while tile 1 covers -5 to -1 and tile
        // 3 covers 3 to 7, both partly visible.
        Assert.Equal([1, 2, 3], road.Laid);
        Assert.Equal(["Tile0"], road.Recycles);
        road.ScrollTo(-13f);
        Assert.Equal([3, 4, 5], road.Laid);
        // The last tile's right edge is at 20 − 13 = 7 in the view, 3 beyond its right edge.
        Assert.Equal(3f, road.Map.GetLastTileEndDisp(), 3);
        Assert.Equal(0, road.Map.GetUnSiteTileCount());
        // Nothing is laid beyond the last tile.
        road.ScrollTo(-24f);
        // Tile 5 now ends at 20 - 24 = -4, exactly on the view's left edge, and is still kept.
        // Measured from the right edge that is -4 - 4 = -8.
        Assert.Equal([5], road.Laid);
        Assert.Equal(-8f, road.Map.GetLastTileEndDisp(), 3);
    }

    [Fact]
    public void Scrolling_back_lays_front_tiles_down_to_index_one_only()
    {
        using var road = new Road(count: 8);
        road.Step(4);
        road.ScrollTo(-12f);
        Assert.DoesNotContain(0, road.Laid);
        // At 2, tile 0 would cover -2 to 2, inside the view, yet the front stops at tile 1. The
        // extra frames leave time for a further tile to appear if the map were to lay one.
        road.ScrollTo(2f, 12);
        Assert.Equal(1, road.Laid[0]);
        Assert.All(road.Map.UsedTiles, static t => Assert.True(t.GameObject.ActiveSelf));
    }

    /// <summary>
    /// With a first template, tile 0 is made from it and both pooled middle tiles remain. Without
    /// one, tile 0 is taken from the pool, leaving one.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_road_of_one_tile_lays_tile_zero_only_from_the_first_template_or_the_pool(bool first, int pooledAfter)
    {
        using var road = new Road(1, first, last: true);
        road.Step(6);
        Assert.Equal([0], road.Laid);
        Assert.Equal(pooledAfter, road.Map.PooledTileCount);
        // The only tile counts as the first, not the last, so the end distance stays unset even
        // though a last template was given.
        Assert.Equal(float.MaxValue, road.Map.GetLastTileEndDisp());
    }

    [Fact]
    public void One_middle_template_gives_two_pooled_tiles_and_end_tiles_from_the_middle_never_go_back_to_the_pool()
    {
        using var road = new Road(count: 10, first: false, last: false);
        Assert.Equal(2, road.Map.CreatedMiddleTileCount);
        road.Step(4);
        road.ScrollTo(-6f);
        road.ScrollTo(-12f);
        // Tile 0 (a middle tile) was recycled but is not pooled again: the pool grew instead.
        Assert.Contains("Tile0", road.Recycles);
        Assert.True(road.Map.CreatedMiddleTileCount > 3);
        // Created middle tiles are either laid, pooled or the recycled tile 0. That last one is
        // the 1 subtracted here.
        Assert.Equal(road.Map.CreatedMiddleTileCount - road.Laid.Length - 1, road.Map.PooledTileCount);
    }

    [Fact]
    public void Uninitialize_destroys_every_tile()
    {
        using var road = new Road(count: 6);
        road.Step(4);
        // The children are counted after one more engine step, not straight after the call.
        road.Map.Uninitialize();
        road.Step();
        Assert.Equal(0, road.Parent.ChildCount);
    }
}
