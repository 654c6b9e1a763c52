/*
 * Checks the geometry that filled and tiled images produce by calling PopulateMesh on a fresh
 * UiMesh and measuring the result. Images are anchored and pivoted at the bottom left, so mesh
 * positions run from (0, 0) to (width, height) and compare directly with expected rectangles.
 * Radial cases test points, total area and texture coordinates; tiled cases regroup the vertices
 * into quads and compare those. One test also steps the engine to see the drawn command. The
 * engine field has to be alive before any helper creates a canvas.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.UI;

/// <summary>Radial and tiled images: which parts of the rectangle their triangles cover and with which texture coordinates.</summary>
public class ImageFillTests : IDisposable
{
    /// <summary>
    /// The sides differ on purpose: in a square, a turn measured by pixel angles and one measured
    /// by the rectangle's proportions would look the same.
    /// </summary>
    private const float Width = 300f, Height = 100f;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// engine and Dispose ends it.
    /// </summary>
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private static Image MakeImage(float width = Width, float height = Height)
    {
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var image = UiBuilder.CreatePanel(canvas.Transform, "Fill", Color.Red);
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = Vector2.Zero;
        // With the pivot at zero the rectangle's local origin is its bottom-left corner, so no
        // mesh position of the image should be negative.
        image.RectTransform.Pivot = Vector2.Zero;
        image.RectTransform.SizeDelta = new Vector2(width, height);
        return image;
    }

    /// <summary>
    /// Returns the mesh for one setting of the fill. PopulateMesh is called directly, so no frame
    /// has to be stepped.
    /// </summary>
    private static UiMesh Radial(FillMethod method, int origin, bool clockwise, float amount)
    {
        var image = MakeImage();
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        var mesh = new UiMesh();
        image.PopulateMesh(mesh);
        return mesh;
    }

    /// <summary>Whether any triangle holds the point (edges included).</summary>
    private static bool Covers(UiMesh mesh, Vector2 point)
    {
        for (int i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            // Each value tells on which side of one edge the point lies, going round the triangle.
            float d1 = Cross(a, b, point), d2 = Cross(b, c, point), d3 = Cross(c, a, point);
            bool negative = d1 < 0f || d2 < 0f || d3 < 0f, positive = d1 > 0f || d2 > 0f || d3 > 0f;
            // Mixed signs mean the point is outside; all of one sign means inside, for either
            // winding. A zero counts for neither side, so edges are included. Flat triangles are
            // skipped, since a point in line with one gives three zeros and would seem covered.
            if (!(negative && positive) && MathF.Abs(Cross(a, b, c)) > 1e-6f) return true;
        }
        return false;
    }

    /// <summary>
    /// Twice the signed area of the triangle a, b, p: positive when p is to the left of the line
    /// from a to b with y upwards, zero when it is on it.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>
    /// Sums the triangles without regard to winding. Overlapping triangles count twice, so a match
    /// with the expected area rules out a mesh whose only error is an overlap.
    /// </summary>
    private static float Area(UiMesh mesh)
    {
        float area = 0f;
        for (int i = 0; i < mesh.Indices.Count; i += 3)
            area += MathF.Abs(Cross(mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]])) * 0.5f;
        return area;
    }

    /// <summary>
    /// Turns unit-square coordinates into mesh positions: (0.2, 0.8) becomes (60, 80).
    /// </summary>
    private static Vector2 At(float nx, float ny) => new(nx * Width, ny * Height);

    // Points are in the unit square of the 300 x 100 rectangle; ";" separates points, "," a point's coordinates.
    [Theory]
    // A quarter turn about a corner, clockwise from the edge a clock hand leaves.
    [InlineData(FillMethod.Radial90, 0, true, 0.25f, "0.1,0.9", "0.9,0.1;0.5,0.5")]
    [InlineData(FillMethod.Radial90, 0, false, 0.25f, "0.9,0.1", "0.1,0.9;0.5,0.5")]
    [InlineData(FillMethod.Radial90, 1, true, 0.75f, "0.9,0.9;0.5,0.5", "0.1,0.1")]
    [InlineData(FillMethod.Radial90, 2, true, 0.5f, "0.9,0.1", "0.1,0.9")]
    [InlineData(FillMethod.Radial90, 3, false, 0.25f, "0.9,0.9", "0.1,0.1;0.5,0.5")]
    // Half turns about an edge's middle.
    [InlineData(FillMethod.Radial180, 0, true, 0.5f, "0.1,0.5;0.4,0.9", "0.6,0.9;0.9,0.1")]
    // A quarter of the half turn reaches the corner, not the 45 degree line of the pixels.
    [InlineData(FillMethod.Radial180, 0, false, 0.25f, "0.9,0.5;0.98,0.9", "0.75,0.6;0.3,0.5")]
    [InlineData(FillMethod.Radial180, 1, true, 0.5f, "0.5,0.9", "0.5,0.1")]
    [InlineData(FillMethod.Radial180, 2, true, 0.5f, "0.9,0.5", "0.1,0.5")]
    [InlineData(FillMethod.Radial180, 3, true, 0.5f, "0.5,0.1", "0.5,0.9")]
    [InlineData(FillMethod.Radial180, 3, false, 0.5f, "0.5,0.9", "0.5,0.1")]
    // Full turns about the centre.
    [InlineData(FillMethod.Radial360, 0, true, 0.25f, "0.2,0.2", "0.8,0.2;0.2,0.8;0.8,0.8")]
    [InlineData(FillMethod.Radial360, 0, false, 0.25f, "0.8,0.2", "0.2,0.2;0.2,0.8")]
    [InlineData(FillMethod.Radial360, 1, true, 0.5f, "0.5,0.2;0.9,0.4;0.1,0.4", "0.5,0.8")]
    [InlineData(FillMethod.Radial360, 2, true, 0.75f, "0.8,0.8;0.8,0.2;0.2,0.2", "0.2,0.8")]
    [InlineData(FillMethod.Radial360, 3, false, 0.5f, "0.5,0.2", "0.5,0.8")]
    [InlineData(FillMethod.Radial360, 0, true, 0.125f, "0.1,0.05;0.45,0.05", "0.05,0.3;0.55,0.05")]
    [InlineData(FillMethod.Radial360, 0, true, 1f, "0.01,0.01;0.99,0.99;0.01,0.99;0.99,0.01;0.51,0.01;0.49,0.01", "")]
    public void A_radial_fill_covers_the_turn_from_its_origin(FillMethod method, int origin, bool clockwise, float amount, string covered, string uncovered)
    {
        // For example, a quarter of Radial360 from origin 0, clockwise, must hold (0.2, 0.2),
        // which is (60, 20), and leave (0.8, 0.2), which is (240, 20), open.
        var mesh = Radial(method, origin, clockwise, amount);

        foreach (var p in Points(covered)) Assert.True(Covers(mesh, At(p.X, p.Y)), $"{p} should be covered");
        foreach (var p in Points(uncovered)) Assert.False(Covers(mesh, At(p.X, p.Y)), $"{p} should be open");
    }

    /// <summary>
    /// Parses "0.1,0.9;0.5,0.5" into two points. Empty entries are dropped, so the whole turn can
    /// pass "" for no open points. The invariant culture keeps "0.1" readable where the decimal
    /// sign is a comma.
    /// </summary>
    private static IEnumerable<Vector2> Points(string text) => text.Split(';', StringSplitOptions.RemoveEmptyEntries)
        .Select(p => p.Split(',')).Select(p => new Vector2(float.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Three methods, four origins and two directions make 24 cases.
    /// </summary>
    public static TheoryData<FillMethod, int, bool> AllTurns()
    {
        var data = new TheoryData<FillMethod, int, bool>();
        foreach (var method in new[] { FillMethod.Radial90, FillMethod.Radial180, FillMethod.Radial360 })
            for (int origin = 0; origin < 4; origin++)
            {
                data.Add(method, origin, true);
                data.Add(method, origin, false);
            }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllTurns))]
    public void A_radial_fill_is_exact_at_the_edges_and_its_texture_follows_the_positions(FillMethod method, int origin, bool clockwise)
    {
        // An empty fill must give no vertices at all, not triangles of zero area.
        Assert.Equal(0, Radial(method, origin, clockwise, 0f).VertexCount);
        // Half a turn of any kind covers half the rectangle by symmetry; a whole turn all of it, corners included.
        foreach (float amount in new[] { 0.5f, 1f })
        {
            var mesh = Radial(method, origin, clockwise, amount);
            // Half of 300 x 100 is 15000 and the whole is 30000, each allowed to be off by 1.
            Assert.Equal(Width * Height * amount, Area(mesh), 1f);
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                var p = mesh.Positions[i];
                Assert.InRange(p.X, 0f, Width);
                Assert.InRange(p.Y, 0f, Height);
                // Without a sprite the texture spans the whole rectangle, so a vertex at x = 150
                // of 300 must have u = 0.5. Cut vertices have to follow the same rule or the
                // picture would bend.
                Assert.Equal(p.X / Width, mesh.Uvs[i].X, 4);
                Assert.Equal(p.Y / Height, mesh.Uvs[i].Y, 4);
            }
        }
        var whole = Radial(method, origin, clockwise, 1f);
        // Points just inside the corners, where a fan that cuts a corner off would leave a small
        // gap.
        foreach (var corner in new[] { At(0.001f, 0.003f), At(0.999f, 0.004f), At(0.996f, 0.999f), At(0.003f, 0.998f) })
            Assert.True(Covers(whole, corner), $"{corner} left open");
    }

    [Fact]
    public void A_radial_fill_draws_the_part_of_a_sprite_it_covers()
    {
        var texture = new Texture2D(64, 64) { Name = "atlas" };
        var image = MakeImage(200f, 200f);
        // The sprite takes the right half of the texture's width and the lower half of its height:
        // u from 0.5 to 1 and v from 0 to 0.5.
        image.Sprite = Sprite.Create(texture, new Rect(32, 0, 32, 32), Vector2.Zero);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 0;
        image.FillAmount = 0.25f;
        _engine.Step();

        var draw = Assert.Single(_engine.Host.Recorder!.LastFrame, c => c.Kind == DrawCommandKind.Triangles && c.TextureName == "atlas");
        // The bottom-left quarter, in device rows counted from the top.
        Assert.Equal(Rect.MinMaxRect(0f, 980f, 100f, 1080f), draw.Bounds);
        var mesh = new UiMesh();
        image.PopulateMesh(mesh);
        // The quarter that is filled is half the sprite each way, so u stops at 0.75 and v at
        // 0.25. Going further would show texture belonging to the open part.
        Assert.All(mesh.Uvs, uv => { Assert.InRange(uv.X, 0.5f, 0.75f); Assert.InRange(uv.Y, 0f, 0.25f); });
    }

    /// <summary>
    /// Makes a tiled image and its mesh. The multiplier divides the tile size: a 16 x 8 texture at
    /// 2 gives tiles of 8 x 4.
    /// </summary>
    private static (Image Image, UiMesh Mesh) Tiled(float width, float height, int textureWidth, int textureHeight, Vector4 border = default, float multiplier = 1f)
    {
        var image = MakeImage(width, height);
        image.Texture = new Texture2D(textureWidth, textureHeight) { Name = "tile" };
        image.Type = ImageType.Tiled;
        image.Border = border;
        image.PixelsPerUnitMultiplier = multiplier;
        var mesh = new UiMesh();
        image.PopulateMesh(mesh);
        return (image, mesh);
    }

    /// <summary>Each quad of the mesh as (position rectangle, texture rectangle).</summary>
    private static List<(Rect Position, Rect Uv)> Quads(UiMesh mesh)
    {
        var quads = new List<(Rect, Rect)>();
        // Relies on four vertices per quad, with the first at the bottom left and the third at the
        // top right. A mesh that shared vertices between tiles or started at another corner would
        // be misread here.
        for (int i = 0; i < mesh.VertexCount; i += 4)
            quads.Add((Rect.MinMaxRect(mesh.Positions[i].X, mesh.Positions[i].Y, mesh.Positions[i + 2].X, mesh.Positions[i + 2].Y),
                Rect.MinMaxRect(mesh.Uvs[i].X, mesh.Uvs[i].Y, mesh.Uvs[i + 2].X, mesh.Uvs[i + 2].Y)));
        return quads;
    }

    [Theory]
    // 40 x 20 of a 16 x 8 picture: two and a half tiles each way, the last ones cut in half with half the texture.
    [InlineData(40f, 20f, 1f, 9, 8f, 4f, 0.5f, 0.5f)]
    // Twice the pixels per unit: tiles of 8 x 4 that fit exactly.
    [InlineData(40f, 20f, 2f, 25, 8f, 4f, 1f, 1f)]
    // Smaller than one tile: one cut tile.
    [InlineData(4f, 6f, 1f, 1, 4f, 6f, 0.25f, 0.75f)]
    public void A_tiled_image_repeats_its_picture_from_the_bottom_left_and_cuts_the_last_tiles(float width, float height, float multiplier, int tiles, float lastWidth, float lastHeight, float lastU, float lastV)
    {
        var (_, mesh) = Tiled(width, height, 16, 8, multiplier: multiplier);
        var quads = Quads(mesh);

        Assert.Equal(tiles, quads.Count);
        // The first tile is whole unless the image is smaller: at 40 x 20 it is 16 x 8, at 4 x 6
        // it is cut to 4 x 6.
        Assert.Equal(new Rect(0f, 0f, Math.Min(16f / multiplier, width), Math.Min(8f / multiplier, height)), quads[0].Position);
        // Picks the top-right tile. The factor of 1000 is larger than any width used here, so the
        // row decides first and the column only within it.
        var last = quads.MaxBy(q => q.Position.XMax + q.Position.YMax * 1000f);
        Assert.Equal((width, height), (last.Position.XMax, last.Position.YMax));
        Assert.Equal(lastWidth, last.Position.Width, 3);
        Assert.Equal(lastHeight, last.Position.Height, 3);
        // The texture is cut in step with the tile: 8 of 16 pixels gives 0.5, and in the small
        // case 4 of 16 gives 0.25 and 6 of 8 gives 0.75.
        Assert.Equal(Rect.MinMaxRect(0f, 0f, lastU, lastV), last.Uv);
        // The tiles together must fill exactly the image's area, so a gap or an overlap changes
        // the sum.
        Assert.Equal(width * height, quads.Sum(q => q.Position.Width * q.Position.Height), 2);
    }

    [Fact]
    public void A_tiled_image_with_a_border_keeps_its_corners_and_repeats_its_edges_and_centre()
    {
        // 16 x 16 picture with a 4 pixel border: the centre tile is 8 x 8 with texture 0.25 .. 0.75.
        var (_, mesh) = Tiled(44f, 44f, 16, 16, new Vector4(4f, 4f, 4f, 4f));
        var quads = Quads(mesh);

        // The border is 4 wide on a side of 44, so a corner quad starts at 0 or at 40 in both
        // directions.
        var corners = quads.Where(q => q.Position.XMin is 0f or 40f && q.Position.YMin is 0f or 40f).ToList();
        Assert.Equal(4, corners.Count);
        Assert.Contains((Rect.MinMaxRect(0f, 0f, 4f, 4f), Rect.MinMaxRect(0f, 0f, 0.25f, 0.25f)), corners);
        Assert.Contains((Rect.MinMaxRect(40f, 40f, 44f, 44f), Rect.MinMaxRect(0.75f, 0.75f, 1f, 1f)), corners);
        var centre = quads.Where(q => q.Position.XMin >= 4f && q.Position.XMax <= 40f && q.Position.YMin >= 4f && q.Position.YMax <= 40f).ToList();
        Assert.Equal(25, centre.Count); // 36 / 8 = 4.5 each way
        Assert.Contains((Rect.MinMaxRect(4f, 4f, 12f, 12f), Rect.MinMaxRect(0.25f, 0.25f, 0.75f, 0.75f)), centre);
        // The fifth tile starts at 4 + 4 x 8 = 36 and has only 4 of its 8 pixels left, so it takes
        // half the centre's texture range, 0.25 to 0.5.
        Assert.Contains((Rect.MinMaxRect(36f, 36f, 40f, 40f), Rect.MinMaxRect(0.25f, 0.25f, 0.5f, 0.5f)), centre);
        // The left edge repeats upwards with the border's texture column.
        var leftEdge = quads.Where(q => q.Position.XMax == 4f && q.Position.YMin >= 4f && q.Position.YMax <= 40f).ToList();
        // The edge repeats at the centre's step of 8 over the same 36 pixels: four whole pieces
        // and one cut in half.
        Assert.Equal(5, leftEdge.Count);
        Assert.All(leftEdge, q => Assert.Equal((0f, 0.25f), (q.Uv.XMin, q.Uv.XMax)));
        Assert.Equal(44f * 44f, quads.Sum(q => q.Position.Width * q.Position.Height), 2);
    }

    [Fact]
    public void A_tiled_image_without_a_picture_is_one_plain_quad()
    {
        // No texture is set, so there is no tile size to repeat by and the fill must fall back to
        // a single quad.
        var image = MakeImage(40f, 20f);
        image.Type = ImageType.Tiled;
        var mesh = new UiMesh();
        image.PopulateMesh(mesh);
        Assert.Single(Quads(mesh));
    }

    [Fact]
    public void Fill_methods_and_image_types_keep_their_stored_numbers()
    {
        // The numbers are pinned because reordering members or inserting one in the middle would
        // give values already stored another meaning.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, new[] { FillMethod.Horizontal, FillMethod.Vertical, FillMethod.Radial90, FillMethod.Radial180, FillMethod.Radial360 }.Select(m => (int)m));
        Assert.Equal(new[] { 0, 1, 2, 3 }, new[] { ImageType.Simple, ImageType.Sliced, ImageType.Tiled, ImageType.Filled }.Select(m => (int)m));
    }
}
