/*
 * Measures painting in time and in allocated bytes, and turns the byte results of two strokes into
 * an exit code. The mesh page is measured first under a headless host of its own; a second host on
 * a backend that draws nothing then serves the region stroke and the completion timings. Both
 * strokes follow one pattern: unmeasured frames, 600 counted frames of movement, then 600 counted
 * frames without it, whose bytes are subtracted. The byte counter covers the calling thread alone.
 * The timings are printed and do not affect the exit code.
 */
using System.Diagnostics;
using BravikWorld.Engine;
using BravikWorld.Painting;

namespace BravikWorld.Bench;

/// <summary>
/// The mesh painter on a 2048 x 2048 page: the time of one 64 x 64 brush stamp on the CPU copy, and the bytes a
/// steady stroke allocates per frame (its stamps plus the write-back of its rectangle), which should be none.
/// </summary>
internal static class PaintingBench
{
    private const int Size = 2048;
    private const int StampSize = 64;
    private const int Stamps = 4000;
    /// <summary>
    /// Counted frames in each run of both strokes, and the divisor for bytes per frame. Warm-up
    /// ends at frame 59 and counting starts at 60, so the path carries on where the warm-up left
    /// it.
    /// </summary>
    private const int Frames = 600;

    public static int Run()
    {
        // The headless host inside is disposed when this call returns, before the next host starts
        // on the same data directory.
        bool meshAllocates = MeshPainter();
        // The device draws and records nothing here, so the stroke's bytes are the engine's and the painter's own.
        using var host = EngineHost.Start(new NullDrawBackend(), new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-bench-painting") });
        long regionBytes = RegionStroke(host);
        RegionCompletion();
        // Both strokes have already run by now, so a failure in the first does not hide the second
        // one's report.
        return meshAllocates || regionBytes > 0 ? 1 : 0;
    }

    /// <summary>Prints the stamp time and the steady stroke's bytes per frame; gives whether the stroke allocates.</summary>
    private static bool MeshPainter()
    {
        using var host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-bench-painting") });
        var painting = Page();
        var brush = Brush();
        host.Loop.RunFrame(1.0 / 60.0);

        int id = Utils.GetPaintingHandle();
        // Unmeasured stamps, so that first-call costs such as JIT compilation stay largely out of
        // the timed loop.
        for (int i = 0; i < 200; i++) painting.StartDrawing(id, PointOf(i), brush);
        var clock = Stopwatch.StartNew();
        // No frame runs between these stamps, so the figure leaves out the frame loop. A total of
        // 20 ms over 4000 stamps would print as 5.0 us.
        for (int i = 0; i < Stamps; i++) painting.StartDrawing(id, PointOf(i), brush);
        double stampMicroseconds = clock.Elapsed.TotalMilliseconds * 1000.0 / Stamps;
        painting.StopDrawing(id);
        host.Loop.RunFrame(1.0 / 60.0);

        // A steady stroke: the point moves a little each frame, three stamps a move, one rectangle written back.
        int stroke = Utils.GetPaintingHandle();
        painting.StartDrawing(stroke, StrokePoint(0), brush);
        for (int f = 1; f < 60; f++) StrokeFrame(host, painting, brush, stroke, f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 60; f < 60 + Frames; f++) StrokeFrame(host, painting, brush, stroke, f);
        long strokeBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        // The stroke is still open here but gets no new point, so these frames show what the loop
        // allocates by itself.
        for (int f = 0; f < Frames; f++) host.Loop.RunFrame(1.0 / 60.0);
        long stillBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Clamped because the idle frames may allocate more than the stroke did. With 66,000 bytes
        // against 60,000, the painter is charged 6,000, or 10 bytes a frame.
        long painterBytes = Math.Max(0, strokeBytes - stillBytes);

        Console.WriteLine($"painting, one {StampSize}x{StampSize} draw-over stamp on a {Size}x{Size} page: {stampMicroseconds:F1} us");
        Console.WriteLine($"  steady stroke: {(double)strokeBytes / Frames:F1} bytes/frame with the frame loop, {(double)stillBytes / Frames:F1} bytes/frame without the stroke, "
            + $"painter {(double)painterBytes / Frames:F1} bytes/frame");
        if (painterBytes > 0) Console.WriteLine("  FAIL: the stroke allocates per frame");
        return painterBytes > 0;
    }

    /// <summary>
    /// The region painter's steady stroke on its largest page (1024 x 1024, two regions), painted by a finger on a UI
    /// panel through the pointer feed; gives the bytes the stroke allocates per frame beyond idle frames.
    /// </summary>
    private static long RegionStroke(EngineHost host)
    {
        const int RegionSize = 1024;
        var owner = new GameObject("region stroke page");
        // Scales the unit quad to 8 x 8 world units, from -4 to 4 on both axes; the finger's path
        // in RegionPoint relies on this size.
        owner.Transform.LocalScale = new Vector3(8f, 8f, 1f);
        var mesh = new Mesh("region page")
        {
            Vertices = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
            Uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        };
        // Two triangles sharing the diagonal from vertex 0 to vertex 2. Vertices and Uv are listed
        // in the same corner order, so the texture lies upright on the quad.
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        var texture = new Texture2D(RegionSize, RegionSize) { Name = "region page" };
        texture.SetPixels32(Enumerable.Repeat(new Color32(255, 255, 255, 255), RegionSize * RegionSize).ToArray());
        texture.Apply();
        owner.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find(Shader.Alpha)!) { MainTexture = texture };
        var collider = owner.AddComponent<MeshCollider>();
        collider.SharedMesh = mesh;
        var painter = owner.AddComponent<MultiChannelsPainting>();
        painter.MeshRenderer = renderer;
        painter.MeshCollider = collider;
        painter.SystemMemoryMegabytes = static () => 0;
        painter.Initialize();
        // Sets the page up from the texture only when Initialize has left no target.
        if (painter.Target == null) painter.SetupByTexture(texture);
        // The remainder of i by 1024 is the pixel's column: 0 to 511 become opaque white, 512 to
        // 1023 stay fully transparent.
        var left = Enumerable.Range(0, RegionSize * RegionSize).Select(i => i % RegionSize < RegionSize / 2 ? new Color32(255, 255, 255, 255) : default).ToArray();
        // The exact complement of the left mask, so each pixel belongs to one region and none to
        // both.
        var right = left.Select(c => c.A == 0 ? new Color32(255, 255, 255, 255) : default).ToArray();
        // The left region is added first because the report below reads entry 0 of the rates as
        // the left one.
        painter.AddChannel(new TexturePixelBitSign(left, RegionSize, RegionSize));
        painter.AddChannel(new TexturePixelBitSign(right, RegionSize, RegionSize));
        var brush = new Texture2D(48, 48);
        brush.SetPixels32(Enumerable.Repeat(new Color32(255, 255, 255, 255), 48 * 48).ToArray());
        brush.Apply();
        painter.SetBrushStrokes(brush, 48);
        painter.SetPaintByColor(new Color(0.2f, 0.4f, 0.9f, 1f));

        var cameraOwner = new GameObject("region camera") { Tag = Camera.MainCameraTag };
        cameraOwner.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraOwner.AddComponent<Camera>();
        var canvas = UiBuilder.CreateCanvas("paint canvas", new Vector2(1920f, 1080f));
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        // Zero alpha keeps the panel invisible; it is there to take the touch over the whole
        // canvas and pass it to the painter.
        var panel = UiBuilder.CreatePanel(canvas.Transform, "paint area", new Color(1f, 1f, 1f, 0f));
        panel.RectTransform.Stretch();
        panel.GameObject.AddComponent<ChannelsPaintingTouch2D>().ChannelsPainting = painter;

        // The finger goes down and moves every frame; the same finger held still is the yardstick.
        host.Loop.RunFrame(1.0 / 60.0);
        InputSimulator.SetTouch(RegionFinger, RegionPoint(camera, 0));
        for (int f = 1; f < 60; f++) RegionStrokeFrame(host, camera, f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 60; f < 60 + Frames; f++) RegionStrokeFrame(host, camera, f);
        long strokeBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Settling frames: the first still moves the finger, from point 659 to 660, and the rest
        // hold it there, so that last move is not counted as idle.
        for (int f = 0; f < 60; f++) RegionStrokeFrame(host, camera, 60 + Frames);
        before = GC.GetAllocatedBytesForCurrentThread();
        // Makes the same calls as the moving run with a constant point, so the cost of feeding the
        // touch and projecting the point cancels out in the subtraction.
        for (int f = 0; f < Frames; f++) RegionStrokeFrame(host, camera, 60 + Frames);
        long stillBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        InputSimulator.LiftTouch(RegionFinger);
        host.Loop.RunFrame(1.0 / 60.0);
        long bytes = Math.Max(0, strokeBytes - stillBytes);
        Console.WriteLine($"region painter, steady stroke by a finger on a UI panel over a {RegionSize}x{RegionSize} page: {(double)strokeBytes / Frames:F1} bytes/frame, "
            + $"{(double)stillBytes / Frames:F1} with the finger still, stroke {(double)bytes / Frames:F1} bytes/frame; {painter.GetMinDrewRateOfChannels()[0]:P0} of the left region painted");
        if (bytes > 0) Console.WriteLine("  FAIL: the region stroke allocates per frame");
        return bytes;
    }

    private const int RegionFinger = 3;

    private static void RegionStrokeFrame(EngineHost host, Camera camera, int frame)
    {
        // The touch is set before the frame runs, so that frame already sees the new position.
        InputSimulator.SetTouch(RegionFinger, RegionPoint(camera, frame));
        host.Loop.RunFrame(1.0 / 60.0);
    }

    /// <summary>Along the left half of the 8 x 8 page and back, a little wavy, as a screen point.</summary>
    private static Vector2 RegionPoint(Camera camera, int frame)
    {
        // The absolute sine runs from 0 to 1, which keeps x between -3.5 and -0.5, inside the left
        // half (-4 to 0). At frame 100, x is about -0.98 and y about -1.59. The two sines have
        // different rates, so the way back does not simply retrace the way out.
        float x = -3.5f + 3f * MathF.Abs(MathF.Sin(frame * 0.01f));
        float y = 3f * MathF.Sin(frame * 0.037f);
        var screen = camera.WorldToScreenPoint(new Vector3(x, y, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// The region painter's completion check on a 2048 x 2048 page of four regions: the full-page scan that counts
    /// the page's visible pixels into a mask, and the per-region rates read from the running counts.
    /// </summary>
    private static void RegionCompletion()
    {
        const int Checks = 20;
        var page = new Color32[Size * Size];
        // Pixels whose row plus column is divisible by 3 get alpha 0, such as columns 0, 3 and 6
        // of row 0. About a third of the page is therefore invisible and the count has to tell
        // pixels apart.
        for (int i = 0; i < page.Length; i++) page[i] = new Color32(255, 255, 255, (byte)((i / Size + i % Size) % 3 == 0 ? 0 : 255));
        var owner = new GameObject("region bench");
        var painter = owner.AddComponent<MultiChannelsPainting>();
        for (int region = 0; region < 4; region++)
        {
            var colors = new Color32[Size * Size];
            // Column half adds 0 or 1 and row half adds 0 or 2, which numbers the quadrants 0 to
            // 3. Column 1500 of row 200 gives 1 + 0, region 1. Pixels of other quadrants stay
            // transparent.
            for (int i = 0; i < colors.Length; i++)
                if ((i % Size < Size / 2 ? 0 : 1) + (i / Size < Size / 2 ? 0 : 2) == region) colors[i] = page[i];
            painter.AddChannel(new TexturePixelBitSign(colors, Size, Size));
        }
        // Collects the results and is printed at the end, so the measured work has a visible use
        // and cannot be dropped as dead code.
        float sink = 0f;
        var mask = new TexturePixelBitSign(page, Size, Size);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Checks; i++)
        {
            // Refills the one mask built before the clock started, so its construction is not
            // timed. Each pass takes in all 4,194,304 pixels.
            mask.InitByColor32(page, Size, Size);
            sink += mask.TotalVisiblePixelCount;
        }
        double scanMilliseconds = clock.Elapsed.TotalMilliseconds / Checks;
        clock.Restart();
        for (int i = 0; i < Checks; i++) sink += painter.GetMinDrewRateOfChannels()[0];
        double ratesMicroseconds = clock.Elapsed.TotalMilliseconds * 1000.0 / Checks;
        Console.WriteLine($"region painter, one full-page completion check on a {Size}x{Size} page: {scanMilliseconds:F2} ms to count its visible pixels, "
            + $"{ratesMicroseconds:F2} us for the rates of 4 regions ({sink > 0f})");
    }

    private static void StrokeFrame(EngineHost host, BravikWorld.Painting.Painting painting, PaintProperties brush, int stroke, int frame)
    {
        // Draws before running the frame, so each counted frame includes the work that its own
        // move leaves to the loop.
        painting.Draw(stroke, StrokePoint(frame), brush);
        host.Loop.RunFrame(1.0 / 60.0);
    }

    /// <summary>
    /// The remainder binds before the addition, so both coordinates stay within 64 to 1983 and a
    /// 64-pixel stamp fits on the page whether placed by corner or centre. For i = 20 the point is
    /// (84, 1284).
    /// </summary>
    private static Vector2 PointOf(int i) => new(64 + i * 97 % (Size - 128), 64 + i * 61 % (Size - 128));

    /// <summary>
    /// Moves 3 pixels right a frame on a wave between 824 and 1224. The remainder is by 1848, so x
    /// reaches 1945 at frame 615 and starts again from 100 at frame 616.
    /// </summary>
    private static Vector2 StrokePoint(int frame) => new(100 + frame * 3 % (Size - 200), 1024 + 200 * MathF.Sin(frame * 0.05f));

    /// <summary>
    /// Builds the page as a quad with its own opaque texture. The painting component is added last,
    /// when the mesh, material and collider are already on the object.
    /// </summary>
    private static BravikWorld.Painting.Painting Page()
    {
        var owner = new GameObject("page");
        var mesh = new Mesh("page")
        {
            Vertices = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
            Uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        };
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        owner.AddComponent<MeshFilter>().SharedMesh = mesh;
        var texture = new Texture2D(Size, Size) { Name = "page" };
        texture.SetPixels32(Enumerable.Repeat(new Color32(250, 250, 240, 255), Size * Size).ToArray());
        texture.Apply();
        owner.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find(Shader.Alpha)!) { MainTexture = texture };
        owner.AddComponent<MeshCollider>().SharedMesh = mesh;
        return owner.AddComponent<BravikWorld.Painting.Painting>();
    }

    /// <summary>A round brush with a soft edge, so blending runs on every pixel.</summary>
    private static PaintProperties Brush()
    {
        var stamp = new Texture2D(StampSize, StampSize);
        float r = StampSize / 2f;
        for (int y = 0; y < StampSize; y++)
            for (int x = 0; x < StampSize; x++)
            {
                // Distance from the pixel's centre to the brush's centre as a share of the radius:
                // near 0 in the middle, 1 at the rim, above 1 in the corners.
                float d = MathF.Sqrt((x - r + 0.5f) * (x - r + 0.5f) + (y - r + 0.5f) * (y - r + 0.5f)) / r;
                // Alpha is full up to about 0.36 of the radius, then falls to 0 at the rim. Pixel
                // (0, 31) has d of about 0.985 and alpha 6. Clamping comes before the cast because
                // corner values are negative and central ones reach almost 400, beyond a byte.
                stamp.SetPixel32(x, y, new Color32(200, 30, 60, (byte)Math.Clamp((1f - d) * 400f, 0f, 255f)));
            }
        stamp.Apply();
        var brush = new GameObject("brush").AddComponent<PaintProperties>();
        brush.Initialize(stamp);
        return brush;
    }
}
