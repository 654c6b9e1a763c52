/*
 * Runs one test case for each SVG file below the Pictures folder in the test output, so a failure
 * names the picture at fault.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting.Colors;

/// <summary>Every picture of the colouring pages rasterises with paint, and holds no text and no filter.</summary>
public sealed class CanvasPictureContentTests
{
    private static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "Colors", "Canvases", "Pictures");

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        // Sorting fixes the order of the cases, and relative paths keep their names the same on
        // every machine.
        foreach (var file in Directory.GetFiles(Folder, "*.svg", SearchOption.AllDirectories).Order())
            data.Add(Path.GetRelativePath(Folder, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_rasterises_with_paint_and_no_text_or_filter(string file)
    {
        using var engine = new TestEngine();
        string path = Path.Combine(Folder, file);
        var pixels = SvgPicture.FromFile(path).Rasterize(160, 160).GetPixels32();
        // The raster has 160 * 160 = 25,600 pixels, so at least 301 nearly opaque ones, a little
        // over 1 percent, must be there; a blank result fails.
        Assert.True(pixels.Count(static p => p.A > 200) > 300, "too little paint");
        string text = File.ReadAllText(path);
        Assert.DoesNotContain("<text", text);
        Assert.DoesNotContain("<filter", text);
    }
}
