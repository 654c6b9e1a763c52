/*
 * Renders each SVG in the lesson menu's asset folder as a test case of its own and checks both its
 * pixels and its source text.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Lessons.Menus;

/// <summary>The lesson menus' and guide's pictures rasterise with paint and an ink outline, and carry no text.</summary>
public sealed class LessonMenuPictureTests
{
    private static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "InteractVideo", "Menu");

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        // A new file becomes a case by itself; sorting keeps the order stable.
        foreach (var file in Directory.EnumerateFiles(Folder, "*.svg").Order()) data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_picture_paints_with_an_ink_outline_and_no_text(string name)
    {
        using var engine = new TestEngine();
        string file = Path.Combine(Folder, name);
        var pixels = SvgPicture.FromFile(file).Rasterize(200, 200).GetPixels32();
        // More than 2000 of the 40000 pixels, or 5%, must be nearly opaque.
        Assert.True(pixels.Count(static p => p.A > 200) > 2000, "too little paint");
        Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        string text = File.ReadAllText(file);
        Assert.DoesNotContain("<text", text);
        // Matches the word anywhere, so even an id containing it fails.
        Assert.DoesNotContain("filter", text);
    }
}
