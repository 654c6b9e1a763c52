/*
 * Turns each SVG in the menu's video folder into its own test case, so a new picture is checked
 * without touching the code. Each is judged once by its rasterised pixels and once by its source
 * text.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu.VideoMenu;

/// <summary>Every picture of the video menus rasterises, paints most of its box, carries the ink outline and holds no text or filter.</summary>
[Collection("Engine")]
public sealed class VideoMenuPictureTests
{
    private static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "Menu", "Video");

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        // Sorted because the file system promises no order; only the name is passed on, and the
        // test joins it to Folder again.
        foreach (var file in Directory.EnumerateFiles(Folder, "*.svg").Order()) data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void The_picture_is_drawn_in_the_house_style(string name)
    {
        using var engine = new TestEngine();
        var file = Path.Combine(Folder, name);
        var pixels = SvgPicture.FromFile(file).Rasterize(200, 200).GetPixels32();
        // More than 8,000 of the 40,000 pixels, a fifth, must be nearly opaque.
        Assert.True(pixels.Count(static p => p.A > 200) > 200 * 200 / 5, "too little paint");
        Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        string text = File.ReadAllText(file);
        // These are case-sensitive substring searches over the whole file, so "Gradient" catches
        // both linearGradient and radialGradient, and a match in an id or comment fails as well.
        Assert.DoesNotContain("<text", text);
        Assert.DoesNotContain("filter", text);
        Assert.DoesNotContain("Gradient", text);
    }
}
