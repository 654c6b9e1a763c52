/*
 * Checks the placement helpers in three classes: grids of tiles, number ranges with angle, modulo
 * and path helpers, and components that position objects against the camera's view. Each class
 * creates a TestEngine per test and disposes of it afterwards, since xUnit builds a new instance
 * for each test case. Grid expectations come from cell arithmetic, while screen expectations are
 * worked out from Screen.Width and Screen.Height or from a 1920 pixel wide screen. Components that
 * act in the frame loop need an engine step after being configured; others are called directly.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Helpers;

public sealed class GridLayoutTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    public static TheoryData<StartCorner, int, int, float, float> Positions => new()
    {
        { StartCorner.UpperMiddle, 0, 0, -1f, 0.5f },
        { StartCorner.UpperMiddle, 2, 1, 1f, -0.5f },
        { StartCorner.LowerMiddle, 0, 0, -1f, -0.5f },
        { StartCorner.LowerMiddle, 2, 1, 1f, 0.5f },
        { StartCorner.UpperLeft, 0, 0, 0f, 0.5f },
        { StartCorner.UpperLeft, 2, 1, 2f, -0.5f },
        { StartCorner.LowerLeft, 1, 0, 1f, -0.5f },
        { StartCorner.LowerLeft, 2, 1, 2f, 0.5f },
        { (StartCorner)9, 2, 1, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void Cells_of_a_three_by_two_grid_sit_where_their_corner_puts_them(StartCorner corner, int row, int line, float x, float y)
    {
        Vector3 p = GridHelper.CalculateLocalPositionByIndex(row, line, new Vector2Int(3, 2), new Vector2(1, 1), corner);
        Assert.Equal(new Vector3(x, y, 0), p);
        // The method that fills a whole table must agree with the one that computes a single cell.
        Assert.Equal(p, GridHelper.GetTilesLocalPositions(new Vector2Int(3, 2), new Vector2(1, 1), corner)[row, line]);
    }

    /// <summary>
    /// With three cells per axis the first lies one cell from the centre: one width of 3 to the
    /// left and one height of 2 up.
    /// </summary>
    [Fact]
    public void Tile_size_scales_the_layout()
        => Assert.Equal(new Vector3(-3, 2, 0), GridHelper.CalculateLocalPositionByIndex(0, 0, new Vector2Int(3, 3), new Vector2(3, 2), StartCorner.UpperMiddle));

    /// <summary>
    /// Calling this without templates passes an empty array, which is how the test of a builder
    /// with no templates gets its case. The root is handed out so that tests can count the tiles
    /// under it.
    /// </summary>
    private static GridBuilder Builder(StartAxis axis, out Transform root, params GameObject[] templates)
    {
        root = new GameObject("Root").Transform;
        return new GridBuilder(templates, new Vector2Int(3, 2), new Vector2(1, 1), root, StartCorner.UpperMiddle, axis);
    }

    /// <summary>
    /// Collects the names of filled cells line by line. The pattern skips cells that hold null, and
    /// the second test of tile asks for the object's own truth value, which is false for a
    /// destroyed object.
    /// </summary>
    private static string[] Built(GridBuilder builder)
    {
        var names = new List<string>();
        for (int line = 0; line < 2; line++)
            for (int row = 0; row < 3; row++)
                if (builder.TilesObjects[row, line] is { } tile && tile) names.Add(tile.Name);
        return names.ToArray();
    }

    [Theory]
    [InlineData(StartAxis.Horizontal, new[] { "Tile_0_0", "Tile_1_0", "Tile_2_0", "Tile_0_1" })]
    [InlineData(StartAxis.Vertical, new[] { "Tile_0_0", "Tile_1_0", "Tile_0_1", "Tile_1_1" })]
    public void Building_a_number_of_tiles_follows_the_walking_axis(StartAxis axis, string[] expected)
    {
        var builder = Builder(axis, out Transform root, new GameObject("Tile"));
        builder.Build(4);

        // Both sides are sorted, so the test fixes which cells are filled and not the order in
        // which Built reads them.
        Assert.Equal(expected.OrderBy(static s => s), Built(builder).OrderBy(static s => s));
        Assert.Equal(4, root.ChildCount);
    }

    [Fact]
    public void A_mask_builds_only_its_true_cells_and_leaves_cells_outside_it_empty()
    {
        var builder = Builder(StartAxis.Horizontal, out _, new GameObject("Tile"));
        var mask = new bool[2, 2] { { true, false }, { false, true } }; // covers rows 0-1 only

        builder.Build(mask);

        Assert.Equal(new[] { "Tile_0_0", "Tile_1_1" }, Built(builder));
        // Row 2 exists in the grid but not in the mask, so it must count as false instead of being
        // read out of bounds.
        Assert.Null(builder.TilesObjects[2, 0]);
    }

    [Fact]
    public void Two_templates_alternate_between_neighbours_and_tiles_sit_at_their_cells()
    {
        var a = new GameObject("A");
        var b = new GameObject("B");
        // Built tiles carry their template's tag, so the tag tells afterwards which template a
        // tile came from.
        b.Tag = "B";
        var builder = Builder(StartAxis.Horizontal, out _, a, b);
        builder.Build();

        string Kind(int row, int line) => builder.TilesObjects[row, line]!.CompareTag("B") ? "B" : "A";
        // The template follows the parity of row + line: cell (2, 0) has sum 2 and gets A, cell
        // (2, 1) has sum 3 and gets B.
        Assert.Equal("A B A / B A B", $"{Kind(0, 0)} {Kind(1, 0)} {Kind(2, 0)} / {Kind(0, 1)} {Kind(1, 1)} {Kind(2, 1)}");
        Assert.Equal(new Vector3(1, -0.5f, 0), builder.TilesObjects[2, 1]!.Transform.LocalPosition);
    }

    [Fact]
    public void Without_templates_no_tile_is_built()
    {
        var builder = Builder(StartAxis.Horizontal, out Transform root);
        builder.Build();
        Assert.Equal(0, root.ChildCount);
    }
}

public sealed class RangeAndPathTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void An_integer_range_picks_both_ends_and_nothing_outside()
    {
        Random.InitState(11);
        var range = new MinMaxIntRange(2, 4);
        // With three possible values, 300 draws are plenty to see them all, and the fixed seed
        // makes the outcome repeatable.
        var seen = Enumerable.Range(0, 300).Select(_ => range.GetRandomValue()).ToHashSet();
        Assert.Equal(new[] { 2, 3, 4 }, seen.Order());
    }

    /// <summary>
    /// Both ends can be drawn, yet int.MaxValue + 1 does not fit an int as an exclusive upper
    /// bound, nor does the width of the full int range. These rows cover both cases.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(0, int.MaxValue)]
    public void An_integer_range_up_to_the_largest_int_does_not_overflow(int start, int end)
    {
        Random.InitState(5);
        var range = new MinMaxIntRange(start, end);
        var picks = Enumerable.Range(0, 400).Select(_ => range.GetRandomValue()).ToList();
        Assert.All(picks, v => Assert.InRange(v, start, end));
        // The cast to long keeps the subtraction from overflowing on the full-range row. Only the
        // first row has a width of 2, narrow enough to expect the top end among 400 draws.
        if (end - (long)start == 2) Assert.Contains(int.MaxValue, picks);
        Assert.True(picks.Distinct().Count() > 1);
    }

    [Fact]
    public void The_unset_default_range_spans_every_int()
    {
        var range = new MinMaxIntRange();
        Assert.Equal((int.MinValue, int.MaxValue), (range.start, range.end));
        // float.MinValue is the most negative finite float, not the smallest positive one, so the
        // pair spans all finite values.
        Assert.Equal((float.MinValue, float.MaxValue), (new MinMaxRange().start, new MinMaxRange().end));
    }

    [Fact]
    public void A_float_range_stays_inside_its_ends()
    {
        var range = new MinMaxRange(1.5f, 2.5f);
        Assert.All(Enumerable.Range(0, 200).Select(_ => range.GetRandomValue()), v => Assert.InRange(v, 1.5f, 2.5f));
    }

    /// <summary>
    /// A negative angle gains 360 once and an angle of 360 or more loses 360 once. Angles further
    /// out therefore stay outside the circle: 725 becomes 365 and -400 becomes -40.
    /// </summary>
    [Theory]
    [InlineData(-30f, 330f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 365f)]
    [InlineData(-400f, -40f)]
    [InlineData(90f, 90f)]
    public void Bounding_an_angle_takes_one_correction_step(float angle, float expected)
        => Assert.Equal(expected, MathTools.BoundAnglePosition(angle));

    /// <summary>
    /// The divisor is added to the remainder when the signs of a and n differ, even if the
    /// remainder is zero: -3 and 3 give 0 + 3 = 3, and 7 and -1 give -1. A divisor of 0 returns the
    /// dividend. The int.MinValue row matters because the plain C# remainder by -1 can throw an
    /// overflow there.
    /// </summary>
    [Theory]
    [InlineData(-3, 3, 3)]
    [InlineData(-1, 3, 2)]
    [InlineData(4, 3, 1)]
    [InlineData(4, -3, -2)]
    [InlineData(5, 0, 5)]
    [InlineData(-5, 0, -5)]
    [InlineData(7, -1, -1)]
    [InlineData(int.MinValue, -1, 0)]
    [InlineData(0, 3, 0)]
    public void Modulo_follows_the_sign_of_the_divisor_by_testing_the_dividend(int a, int n, int expected)
        => Assert.Equal(expected, MathTools.Modulo(a, n));

    [Fact]
    public void Screen_pixels_are_a_fraction_of_the_screen_width()
        => Assert.Equal(0.5f, MathTools.ScreenPixelsToPercentage(Screen.Width / 2f));

    /// <summary>
    /// The last Resources folder wins, so A/Resources/b.prefab gives just b. A path without such a
    /// folder gives an empty string, and the dot in the folder name Data.v2 is not taken for the
    /// start of an extension.
    /// </summary>
    [Theory]
    [InlineData("Assets/Art/Resources/Sounds/click.wav", "Sounds/click")]
    [InlineData("Assets/Resources/A/Resources/b.prefab", "b")]
    [InlineData("Assets/Art/Sounds/click.wav", "")]
    [InlineData("", "")]
    [InlineData("Assets/Resources/Data.v2/table", "Data.v2/table")]
    public void A_resource_path_is_what_follows_the_last_resources_folder_without_extension(string path, string expected)
        => Assert.Equal(expected, PathHelper.GetResourcePath(path));
}

public sealed class ScreenPlacementTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly Camera _camera;

    /// <summary>
    /// Prepares the camera that the placement components work against. They are not handed it, so
    /// it carries the main camera tag. OrthographicSize is half the visible height, which makes the
    /// view Screen.Height / 100 units high, centred on the origin.
    /// </summary>
    public ScreenPlacementTests()
    {
        var cameraObject = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        _camera = cameraObject.AddComponent<Camera>();
        _camera.Orthographic = true;
        _camera.OrthographicSize = Screen.Height / 200f; // 100 pixels per unit
    }

    public void Dispose() => _engine.Dispose();

    private float ScreenX(GameObject o) => _camera.WorldToScreenPoint(o.Transform.Position).X;

    [Fact]
    public void Distance_to_edge_mode_centres_the_object_at_its_own_depth()
    {
        var o = new GameObject("Centred");
        o.Transform.Position = new Vector3(-7, 2, 3);
        var helper = o.AddComponent<ScreenHelper>();

        // No Configure call comes first, so this exercises the component's default mode.
        helper.Align();

        Assert.Equal(Screen.Width / 2f, ScreenX(o), 2);
        Assert.Equal(new Vector3(0, 2, 3), o.Transform.Position);
    }

    [Fact]
    public void Relative_mode_on_a_screen_of_the_reference_shape_leaves_the_object_in_place()
    {
        var o = new GameObject("Kept");
        o.Transform.Position = new Vector3(-3.3f, 1, 0);
        var helper = o.AddComponent<ScreenHelper>();
        // The reference size equals the actual screen, so there is nothing to stretch and x must
        // stay as it was.
        helper.Configure(ScreenHelper.Mode.RelativeToScreenSizeBased, oldScreenWidth: Screen.Width, oldScreenHeight: Screen.Height);

        helper.Align();

        Assert.Equal(-3.3f, o.Transform.Position.X, 3);
    }

    [Fact]
    public void Relative_mode_spreads_a_narrower_reference_layout_across_the_wider_screen()
    {
        // The 4:3 reference area is 1440 px wide on the 1920 px screen; its left edge maps to the screen's left edge.
        var o = new GameObject("Edge");
        // The reference area starts at 1920 / 2 - 1440 / 2 = 240 px, which is x = -7.2 in the
        // world. The 10 is the distance from the camera at z = -10 to the plane z = 0.
        float referenceLeft = _camera.ScreenToWorldPoint(new Vector3(Screen.Width / 2f - Screen.Height * 4f / 3f / 2f, 0, 10)).X;
        o.Transform.Position = new Vector3(referenceLeft, 0, 0);
        var helper = o.AddComponent<ScreenHelper>();
        helper.Configure(ScreenHelper.Mode.RelativeToScreenSizeBased);

        helper.Align();

        Assert.Equal(0f, ScreenX(o), 2);
    }

    /// <summary>
    /// The fraction is of the screen width: 0.1 of 1920 is 192 px from the left, or 1920 - 192 =
    /// 1728 when measured from the right.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.1f, 192f)]
    [InlineData(false, false, 0.1f, 1728f)]
    [InlineData(true, true, 0.25f, 480f)]
    public void Snapping_puts_the_object_a_fraction_in_from_an_edge(bool isLeft, bool keepY, float percentage, float screenX)
    {
        var o = new GameObject("Snapped");
        o.Transform.Position = new Vector3(3, 2, 1);
        var snap = o.AddComponent<SnapEdgeUtils>();
        snap.Configure(isLeft, percentage, keepY);

        _engine.Step(); // snaps when it starts

        Assert.Equal(screenX, ScreenX(o), 2);
        // Without keepY the object drops to the bottom edge of the view, half the visible height
        // below the centre.
        Assert.Equal(keepY ? 2f : -Screen.Height / 200f, o.Transform.Position.Y, 3);
        Assert.Equal(1f, o.Transform.Position.Z);
    }

    [Fact]
    public void A_view_anchor_pins_the_object_to_a_viewport_point_with_an_offset_and_follows_the_camera_when_asked()
    {
        var o = new GameObject("Anchored");
        o.Transform.Position = new Vector3(0, 0, 2);
        var anchor = o.AddComponent<ViewRectAnchor2D>();
        anchor.Configure(new Vector2(1, 1), new Vector3(-0.5f, -0.5f, 0), keepUpdate: true);
        _engine.Step();

        // Viewport point (1, 1) is the top right corner, and the offset pulls the object half a
        // unit in on both axes. Its own depth of 2 is kept.
        Assert.Equal(new Vector3(Screen.Width / 200f - 0.5f, Screen.Height / 200f - 0.5f, 2), o.Transform.Position);

        _camera.Transform.Position = new Vector3(1, 0, -10);
        _engine.Step();
        // The camera moved one unit right, so the expected offset from the old edge turns from
        // -0.5 into +0.5. Without keepUpdate this second step would not be a fair test.
        Assert.Equal(Screen.Width / 200f + 0.5f, o.Transform.Position.X, 3);
    }

    [Fact]
    public void A_view_anchor_on_a_drag_plane_is_clamped_to_the_plane()
    {
        var planeObject = new GameObject("Plane");
        var plane = planeObject.AddComponent<KezPlane>();
        plane.width = 4;
        plane.height = 4;
        var o = new GameObject("OnPlane");
        var anchor = o.AddComponent<ViewRectAnchor2D>();
        anchor.Configure(new Vector2(1, 0.5f), Vector3.Zero, plane);

        anchor.ForceUpdate();

        // The right edge of the view lies beyond the plane, whose width of 4 around the origin
        // ends at x = 2, so x is held there.
        Assert.Equal(new Vector3(2, 0, 0), o.Transform.Position);
    }

    [Fact]
    public void A_follower_copies_only_what_it_is_told_to()
    {
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(1, 2, 3);
        target.Transform.LocalScale = new Vector3(2, 2, 2);
        target.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        var o = new GameObject("Follower");
        var follower = o.AddComponent<TransformFollower>();
        follower.SetFollow(target.Transform, followPosition: true, followRotation: false, followScale: true);

        _engine.Step();

        Assert.Equal(new Vector3(1, 2, 3), o.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), o.Transform.LocalScale);
        // The target is turned by 45 degrees, so an identity rotation shows that the switched-off
        // part was really left out.
        Assert.Equal(Quaternion.Identity, o.Transform.Rotation);
    }

    [Fact]
    public void A_renderer_layer_value_adds_its_offset_to_the_shared_order()
    {
        var renderer = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        var value = new RendererLayerValue { _renderer = renderer, _offset = 3 };

        value.ApplyConfig("FrontObject", 10);

        Assert.Equal(("FrontObject", 13), (renderer.SortingLayerName, renderer.SortingOrder));
    }

    /// <summary>
    /// A width below the band is scaled up to its minimum (100 / 50 = 2), one above it down to its
    /// maximum (200 / 400 = 0.5), and one inside keeps scale 1.
    /// </summary>
    [Theory]
    [InlineData(50f, 100f, 200f, 2f)]
    [InlineData(400f, 100f, 200f, 0.5f)]
    [InlineData(150f, 100f, 200f, 1f)]
    public void A_graphic_is_scaled_into_its_width_band(float width, float min, float max, float scale)
        => Assert.Equal(scale, GraphicHelper.ScaleFor(width, min, max));
}
