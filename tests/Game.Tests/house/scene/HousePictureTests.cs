/*
 * Turns each SVG in the output's house picture folder into its own test case, named by file, which
 * checks the source text for unwanted elements and then rasterises the picture to count its
 * painted pixels.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.HouseScene;

public sealed class HousePictureTests
{
    private static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "House", "Pictures");

    /// <summary>
    /// Ordinal sorting keeps the case order the same whatever the file system or culture.
    /// </summary>
    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Folder, "*.svg").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_house_picture_rasterises_with_paint_and_no_text_or_filters(string name)
    {
        using var engine = new TestEngine();
        var file = Path.Combine(Folder, name + ".svg");
        string text = File.ReadAllText(file);
        Assert.DoesNotContain("<text", text);
        Assert.DoesNotContain("filter", text);
        var picture = SvgPicture.FromFile(file);
        var pixels = picture.Rasterize(160, 160).GetPixels32();
        // Of 160 × 160 = 25600 pixels, more than 500, about 2%, must be nearly opaque.
        Assert.True(pixels.Count(static p => p.A > 200) > 500, "too little paint");
    }
}
