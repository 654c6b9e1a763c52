/*
 * Loads and rasterises each .svg file under a folder once, inside one headless engine host, then
 * prints the five slowest and the total. Each time spans loading the file as well as drawing it,
 * so a high figure does not by itself point at the rasteriser.
 */
using System.Diagnostics;
using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>Every shipped SVG picture rasterised cold at its natural size: the slowest ones and the total.</summary>
internal static class ShippedPicturesBench
{
    public static void Run(string assetsRoot)
    {
        using var host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-bench") });
        // The first raster sets up the vector library; keep that out of the figures.
        EngineObject.DestroyImmediate(SvgPicture.FromSvgText(
            "<svg xmlns='http://www.w3.org/2000/svg' width='64' height='64'><path d='M 4 4 L 60 30 Z' fill='#FF0000' stroke='#000000' stroke-width='4' stroke-linejoin='round' stroke-linecap='round' fill-opacity='0.5'/></svg>")
            .Rasterize(64, 64));
        var times = new List<(string File, double Ms)>();
        foreach (var file in Directory.EnumerateFiles(assetsRoot, "*.svg", SearchOption.AllDirectories).Order())
        {
            var clock = Stopwatch.StartNew();
            var picture = SvgPicture.FromFile(file);
            var size = picture.NaturalSize;
            // The size is cut to whole pixels and kept to at least 1 a side: a picture of 0.6 by
            // 48.9 is drawn at 1 by 48.
            var texture = picture.Rasterize(Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y));
            times.Add((Path.GetRelativePath(assetsRoot, file), clock.Elapsed.TotalMilliseconds));
            // Released after its time is recorded, so the release stays out of the figure and
            // textures do not pile up over the folder.
            EngineObject.DestroyImmediate(texture);
        }
        foreach (var (file, ms) in times.OrderByDescending(static t => t.Ms).Take(5))
            Console.WriteLine($"slowest picture: {file} {ms:F1} ms");
        Console.WriteLine($"shipped pictures: {times.Count} rasterised in {times.Sum(static t => t.Ms):F1} ms");
    }
}
