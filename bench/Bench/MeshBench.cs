/*
 * Times the same spinning meshes drawn in two ways and compares them. Engine builds a scene of
 * mesh renderers and runs the loop on whichever backend it is given; Raw opens its own window and
 * issues the triangles by hand. Both take their geometry from Grid, their positions from Places
 * and their pixels from the yardstick's Texel, so a change to any of these reaches both sides.
 * Size, spin and draw order must also agree, or the ratio compares different work.
 */
using System.Diagnostics;
using BravikWorld.Engine;
using ConfigFlags = Raylib_cs.ConfigFlags;
using DrawMode = Raylib_cs.DrawMode;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using RlColor = Raylib_cs.Color;
using TextureFilter = Raylib_cs.TextureFilter;
using TraceLogLevel = Raylib_cs.TraceLogLevel;
using EVector2 = BravikWorld.Engine.Vector2;
using EVector3 = BravikWorld.Engine.Vector3;

namespace BravikWorld.Bench;

/// <summary>
/// The window draw of textured meshes (each a 4 × 4 grid of cells, 32 triangles, spinning) through mesh renderers,
/// against plain raylib drawing the same triangles with rlgl calls, the ratio of the two frame times, and the
/// engine's own share (the same loop with a device that draws nothing).
/// </summary>
public static class MeshBench
{
    private const int Cells = 4;
    /// <summary>
    /// A hundred texture pixels to a world unit.
    /// </summary>
    private const float MeshSize = RaylibYardstick.TextureSize / 100f;
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;
    /// <summary>
    /// Raw has no camera, so it takes the view as ten world units high: 720 / 10 = 72 pixels per
    /// unit.
    /// </summary>
    private const float PixelsPerUnit = WindowHeight / 10f;

    /// <summary>
    /// Turns its object 90 degrees a second, which is 1.5 degrees per frame at the fixed step of
    /// 1/60 s. Raw adds the same 90 / 60 by hand.
    /// </summary>
    private sealed class Spinner : Behaviour
    {
        public float Angle;

        protected override void Update()
        {
            Angle += 90f * Time.DeltaTime;
            Transform.LocalRotation = Quaternion.Euler(0f, 0f, Angle);
        }
    }

    /// <summary>
    /// The runs follow one another because each opens and closes its own host or window. A ratio
    /// above 1 means the engine's frame takes longer than plain raylib's.
    /// </summary>
    public static void Run(int meshes, int frames)
    {
        var (engine, garbage) = Engine(meshes, frames, new RaylibBackend());
        double raw = Raw(meshes, frames);
        Console.WriteLine($"window loop allocated {garbage} bytes/frame; engine / plain raylib frame time: {engine / raw:F2}");
        var (_, ownGarbage) = Engine(meshes, frames, new NullDrawBackend());
        Console.WriteLine($"with a device that draws nothing the loop allocated {ownGarbage} bytes/frame");
    }

    /// <summary>
    /// Builds a square centred on the origin with texture coordinates from 0 to 1. Four cells a
    /// side need five vertices a side: 25 vertices, 16 cells, 32 triangles and 96 indices.
    /// </summary>
    private static (EVector3[] Vertices, EVector2[] Uv, int[] Triangles) Grid()
    {
        int side = Cells + 1;
        var vertices = new EVector3[side * side];
        var uv = new EVector2[side * side];
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
            {
                float u = x / (float)Cells, v = y / (float)Cells;
                vertices[y * side + x] = new EVector3((u - 0.5f) * MeshSize, (v - 0.5f) * MeshSize, 0f);
                uv[y * side + x] = new EVector2(u, v);
            }
        var triangles = new List<int>();
        for (int y = 0; y < Cells; y++)
            for (int x = 0; x < Cells; x++)
            {
                // Clockwise seen from the camera at negative z, the faces it draws.
                int a = y * side + x, b = a + 1, c = a + side, d = c + 1;
                // For the cell at x = 1, y = 2 the corners are a = 11, b = 12, c = 16 and d = 17,
                // giving triangles 11, 16, 17 and 11, 17, 12.
                triangles.AddRange([a, c, d, a, d, b]);
            }
        return (vertices, uv, triangles.ToArray());
    }

    /// <summary>
    /// The fixed seed gives both sides the same layout on every run. Positions span -8 to 8 across
    /// and -4.5 to 4.5 up. Sorting orders repeat after 100 meshes, so mesh 100 shares order 0 with
    /// mesh 0, and the index is kept to settle such ties.
    /// </summary>
    private static (float X, float Y, int Order, int Index)[] Places(int meshes)
    {
        var random = new System.Random(1);
        var places = new (float X, float Y, int Order, int Index)[meshes];
        for (int i = 0; i < meshes; i++)
            places[i] = ((float)random.NextDouble() * 16f - 8f, (float)random.NextDouble() * 9f - 4.5f, i % 100, i);
        return places;
    }

    /// <summary>
    /// Runs the scene on the given backend and returns milliseconds per frame and managed bytes
    /// allocated per frame. The host is disposed on return, which frees the way for the next run's
    /// window.
    /// </summary>
    private static (double Ms, long Garbage) Engine(int meshes, int frames, IEngineBackend backend)
    {
        var options = new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-bench"), TargetFrameRate = 0, WindowWidth = WindowWidth, WindowHeight = WindowHeight };
        using var host = EngineHost.Start(backend, options);
        var cameraObject = new GameObject("camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new EVector3(0, 0, -10);
        cameraObject.AddComponent<Camera>();
        var texture = new Texture2D(RaylibYardstick.TextureSize, RaylibYardstick.TextureSize) { Name = "hues" };
        for (int y = 0; y < RaylibYardstick.TextureSize; y++)
            for (int x = 0; x < RaylibYardstick.TextureSize; x++)
            {
                var (r, g, b) = RaylibYardstick.Texel(x, y);
                texture.SetPixel(x, y, new Color32(r, g, b, 255));
            }
        texture.Apply();
        var material = new Material(Shader.Find(Shader.SpriteDefault)!) { MainTexture = texture };
        var (vertices, uv, triangles) = Grid();
        var mesh = new Mesh("grid") { Vertices = vertices, Uv = uv };
        mesh.Triangles = triangles;
        // One mesh and one material serve all the objects; only position, order and angle differ.
        foreach (var (x, y, order, index) in Places(meshes))
        {
            var go = new GameObject("m" + index);
            go.Transform.Position = new EVector3(x, y, 0f);
            go.AddComponent<MeshFilter>().SharedMesh = mesh;
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = material;
            renderer.SortingOrder = order;
            go.AddComponent<Spinner>();
        }
        // Ten untimed frames absorb first-use costs such as compilation and uploads.
        for (int i = 0; i < 10; i++) host.Loop.RunFrame(1.0 / 60.0);
        // Counts this thread's allocations only; work the engine might do on other threads does
        // not show.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var cpu = Program.ProcessorTime();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) host.Loop.RunFrame(1.0 / 60.0);
        var elapsed = clock.Elapsed;
        // Taken before the report is built, so its strings are not charged to the loop.
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var what = backend is NullDrawBackend ? "engine work of the window loop (device draws nothing)" : "window loop (uncapped)";
        double ms = Program.Report($"{what}, {meshes} spinning textured meshes of {triangles.Length / 3} triangles", frames, elapsed, Program.ProcessorTime() - cpu);
        // Whole-number division: fewer bytes in all than there are frames is returned as 0.
        return (ms, allocated / frames);
    }

    /// <summary>
    /// The yardstick: the same picture with no engine, turning each vertex on the CPU and passing
    /// it to rlgl. Returns milliseconds per frame.
    /// </summary>
    private static double Raw(int meshes, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(WindowWidth, WindowHeight, "raylib mesh yardstick");
        Raylib.SetTargetFPS(0);
        // With rows growing downwards the meshes' front faces reach GL clockwise; it would cull them as back faces.
        Rlgl.DisableBackfaceCulling();
        int size = RaylibYardstick.TextureSize;
        var image = Raylib.GenImageColor(size, size, RlColor.White);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var (r, g, b) = RaylibYardstick.Texel(x, y);
                // Image rows count from the top while Texel's y counts from the bottom, so row 0
                // is written last. The 1 - v in the draw loop relies on this flip.
                Raylib.ImageDrawPixel(ref image, x, size - 1 - y, new RlColor(r, g, b, (byte)255));
            }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);

        var (vertices, uv, triangles) = Grid();
        var places = Places(meshes);
        // Repeats the engine's layering by drawing lower orders first. Array.Sort does not keep
        // equal items in place, so the index decides between meshes of one order.
        Array.Sort(places, static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        var angles = new float[meshes];
        var pixels = new System.Numerics.Vector2[vertices.Length];

        void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RlColor.Black);
            for (int m = 0; m < meshes; m++)
            {
                angles[m] += 90f / 60f;
                float radians = angles[m] * MathF.PI / 180f, cos = MathF.Cos(radians), sin = MathF.Sin(radians);
                // World y grows upwards and screen y downwards, hence the minus. The origin lands
                // at (640, 360), and the point (8, 4.5) at (1216, 36).
                float cx = WindowWidth * 0.5f + places[m].X * PixelsPerUnit, cy = WindowHeight * 0.5f - places[m].Y * PixelsPerUnit;
                for (int v = 0; v < vertices.Length; v++)
                {
                    // A plain rotation about the mesh's centre, counterclockwise with y up; the
                    // flip to screen direction comes only in the next step.
                    float x = vertices[v].X * cos - vertices[v].Y * sin, y = vertices[v].X * sin + vertices[v].Y * cos;
                    pixels[v] = new System.Numerics.Vector2(cx + x * PixelsPerUnit, cy - y * PixelsPerUnit);
                }
                Rlgl.SetTexture(texture.Id);
                Rlgl.Begin(DrawMode.Triangles);
                // Colour and texture coordinate are state that rlgl attaches to the next vertex,
                // so Vertex2f has to be the last of the three calls.
                foreach (int v in triangles)
                {
                    RlglVertices.Color4ub(255, 255, 255, 255);
                    RlglVertices.TexCoord2f(uv[v].X, 1f - uv[v].Y);
                    RlglVertices.Vertex2f(pixels[v].X, pixels[v].Y);
                }
                Rlgl.End();
                Rlgl.SetTexture(0);
            }
            Raylib.EndDrawing();
        }

        double ms = Program.TimeFrames($"plain raylib (uncapped), the same {meshes} meshes drawn with rlgl", frames, Frame);
        // The texture lives in the window's GL context and has to go before the window closes.
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return ms;
    }
}
