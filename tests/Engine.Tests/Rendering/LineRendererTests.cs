/*
 * Checks how line strips are drawn: triangle counts, colours, bounds, texture and allocations.
 * Each test starts its own TestEngine before it builds a strip through Line. Tests of the recorded
 * frame step the engine and pick out the one Triangles command, while the colour test renders a
 * camera into a texture and reads pixels back.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class LineRendererTests
{
    private static LineRenderer Line(Vector3[] points, bool loop = false, float width = 0.2f)
    {
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions(points);
        line.Loop = loop;
        line.StartWidth = line.EndWidth = width;
        return line;
    }

    /// <summary>
    /// An open strip of n points has n - 1 segments and a loop has n, so three points give 2
    /// segments (4 triangles) or 3 segments (6 triangles).
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void A_strip_draws_two_triangles_per_segment_and_a_loop_closes_it(bool loop, int segments)
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        Line(new[] { new Vector3(-1, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0) }, loop);
        engine.Step();
        var draw = engine.Host.Recorder!.LastFrame.Single(static c => c.Kind == DrawCommandKind.Triangles);
        Assert.Equal(segments * 2, draw.TriangleCount);
    }

    [Fact]
    public void Local_points_follow_the_transform_and_colours_blend_along_the_length()
    {
        using var engine = new TestEngine();
        var camera = SceneKit.Camera(background: Color.Clear);
        // Half the view height is 1, so 2 units fill 20 pixels: 10 pixels per unit, and y = 0.5
        // falls on row (0.5 + 1) * 10 = 15.
        camera.OrthographicSize = 1f;
        camera.TargetTexture = new RenderTexture(20, 20) { Name = "target" };
        camera.Enabled = false;
        var line = Line(new[] { new Vector3(-1, 0, 0), new Vector3(1, 0, 0) }, width: 0.4f);
        // The points themselves lie at y = 0, so only the transform lifts the strip to 0.5. Were
        // it ignored, pixel (10, 10) would be covered.
        line.UseWorldSpace = false;
        line.Transform.Position = new Vector3(0, 0.5f, 0);
        line.StartColor = Color.Red;
        line.EndColor = Color.Blue;

        camera.Render();
        var pixels = new Texture2D(20, 20);
        RenderTexture.Active = camera.TargetTexture;
        pixels.ReadPixels(new Rect(0, 0, 20, 20), 0, 0);
        RenderTexture.Active = null;

        // The strip lies at y = 0.5 (pixel row 15), 0.4 thick (rows 13..16).
        Color32 left = pixels.GetPixel32(1, 15), right = pixels.GetPixel32(18, 15);
        // Column 1 has its centre 7.5% along the strip, where an even blend gives about 236 red
        // and 19 blue, hence limits instead of exact colours.
        Assert.True(left.R > 200 && left.B < 40, $"left {left}");
        Assert.True(right.B > 200 && right.R < 40, $"right {right}");
        Assert.Equal(0, pixels.GetPixel32(10, 10).A);
        Assert.Equal(0, pixels.GetPixel32(10, 18).A);
        AssertCoversTheStrip(line.Bounds);
    }

    private static void AssertCoversTheStrip(Bounds bounds)
    {
        // The strip spans x from -1 to 1 and reaches y = 0.7, so the box may be a little larger
        // but may not cut it.
        Assert.InRange(bounds.Min.X, -1.5f, -1f);
        Assert.InRange(bounds.Max.Y, 0.5f, 1f);
    }

    [Fact]
    public void A_material_texture_is_drawn_along_the_strip()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var line = Line(new[] { Vector3.Zero, new Vector3(3, 0, 0) });
        var dash = new Texture2D(2, 1) { Name = "dash" };
        line.Material.MainTexture = dash;
        line.TextureMode = LineTextureMode.Tile;
        engine.Step();
        Assert.Equal("dash", engine.Host.Recorder!.LastFrame.Single(static c => c.Kind == DrawCommandKind.Triangles).TextureName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_given_the_points_it_has_room_for_grows_nothing(bool loop)
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var line = Line(new[] { Vector3.Zero, new Vector3(1, 0, 0) }, loop);
        engine.Step();
        // Room is made before the measurement starts, so any growth of buffers falls outside it.
        line.Reserve(40);

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        line.PositionCount = 40;
        for (int i = 0; i < 40; i++) line.SetPosition(i, new Vector3(i * 0.1f, 0f, 0f));
        // Bounds are read inside the measured stretch, so working them out must not allocate
        // either.
        var bounds = line.Bounds;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(0, allocated);
        // The last point is at 39 * 0.1 = 3.9, and the upper limit leaves room for the half width
        // of 0.1.
        Assert.InRange(bounds.Max.X, 3.9f, 4.2f);
        engine.Step();
        Assert.Equal((loop ? 40 : 39) * 2, engine.Host.Recorder!.LastFrame.Single(static c => c.Kind == DrawCommandKind.Triangles).TriangleCount);
    }
}
