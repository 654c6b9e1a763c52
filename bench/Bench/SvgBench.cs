/*
 * Measures one built-in SVG picture in two ways: rasterised over and over, and drawn many times a
 * frame by a running engine loop. The raster pass comes first, then the frames headless and, if
 * asked, again in a window. Each pass starts its own host and disposes it on return, so two are
 * not open together.
 */
using System.Diagnostics;
using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>Vector pictures: the cost of one cold raster, and of drawing 200 pictures a frame with the cache warm.</summary>
internal static class SvgBench
{
    private const string PictureSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="256" height="256" viewBox="0 0 256 256">
          <circle cx="128" cy="128" r="120" fill="#f4c542" stroke="#8a5a00" stroke-width="8"/>
          <circle cx="90" cy="100" r="18" fill="#222"/><circle cx="166" cy="100" r="18" fill="#222"/>
          <path d="M70 160 Q128 220 186 160" fill="none" stroke="#8a5a00" stroke-width="12" stroke-linecap="round"/>
          <linearGradient id="g" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#fff" stop-opacity="0.6"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></linearGradient>
          <ellipse cx="100" cy="60" rx="60" ry="30" fill="url(#g)"/>
        </svg>
        """;

    public static void Run(bool window, int pictures = 200, int frames = 600)
    {
        ColdRaster(50);
        Frames(headless: true, pictures, frames);
        if (window) Frames(headless: false, pictures, frames);
    }

    /// <summary>
    /// Prints the mean of the timed rasters, which includes the Destroy call on each texture. One
    /// raster runs before the clock starts, to keep first-use costs out. The count divides the
    /// total, so it must be above zero.
    /// </summary>
    private static void ColdRaster(int count)
    {
        using var host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-bench") });
        var picture = SvgPicture.FromSvgText(PictureSvg, "face");
        picture.Rasterize(256, 256);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < count; i++) EngineObject.Destroy(picture.Rasterize(256, 256));
        Console.WriteLine($"svg raster, 256x256 picture, cold: {clock.Elapsed.TotalMilliseconds / count:F3} ms each");
    }

    private static void Frames(bool headless, int pictures, int frames)
    {
        var options = new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-bench"), TargetFrameRate = 0 };
        using var host = headless ? EngineHost.StartHeadless(options) : EngineHost.Start(new RaylibBackend(), options);
        var cameraObject = new GameObject("camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>();
        // Four distinct pictures at a few sizes, as a scene of props would have.
        var shared = Enumerable.Range(0, 4).Select(i => SvgPicture.FromSvgText(PictureSvg, "face" + i)).ToArray();
        // The fixed seed gives the headless and window passes the same layout, so their figures
        // compare.
        var random = new System.Random(2);
        for (int i = 0; i < pictures; i++)
        {
            var go = new GameObject("p" + i);
            go.Transform.Position = new Vector3((float)random.NextDouble() * 16f - 8f, (float)random.NextDouble() * 9f - 4.5f, 0f);
            // Scales cycle through 0.4, 0.7 and 1.0, so pictures sharing an SvgPicture are drawn
            // at differing sizes.
            go.Transform.LocalScale = Vector3.One * (0.4f + (i % 3) * 0.3f);
            var renderer = go.AddComponent<SvgRenderer>();
            renderer.Picture = shared[i % shared.Length];
            // Orders run from 0 to 49 and repeat: with 200 pictures, numbers 0, 50, 100 and 150
            // share order 0.
            renderer.SortingOrder = i % 50;
        }
        // Ten untimed frames take the first rasters and other start-up work, leaving the timed
        // loop with a warm cache.
        for (int i = 0; i < 10; i++) host.Loop.RunFrame(1.0 / 60.0);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) host.Loop.RunFrame(1.0 / 60.0);
        string where = headless ? "headless (draw list recorded)" : "window (uncapped)";
        // For example, 600 frames in 3 s print as 200 frames/s and 5.000 ms/frame.
        Console.WriteLine($"svg {where}, {pictures} pictures, cache warm: {frames / clock.Elapsed.TotalSeconds:F0} frames/s ({clock.Elapsed.TotalMilliseconds / frames:F3} ms/frame)");
    }
}
