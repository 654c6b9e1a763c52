/*
 * Checks the second house's shipped assets against the real files: each SVG in its picture folder
 * is rasterised and scanned for paint, and three named sounds are loaded through Resources.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.MoboHouse;

/// <summary>The second house's shipped pictures and sounds load as the scene needs them.</summary>
public sealed class SecondHouseContentTests
{
    private static string Folder(string kind) => Path.Combine(AppContext.BaseDirectory, "assets", "SecondHouse", kind);

    /// <summary>
    /// Each SVG on disk becomes its own test case, so a new picture is covered without an edit
    /// here; ordinal sorting keeps the case order independent of the file system and culture.
    /// </summary>
    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Folder("Pictures"), "*.svg").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_second_house_picture_rasterises_with_paint_and_no_text_or_filters(string name)
    {
        using var engine = new TestEngine();
        var file = Path.Combine(Folder("Pictures"), name + ".svg");
        string text = File.ReadAllText(file);
        Assert.DoesNotContain("<text", text);
        Assert.DoesNotContain("filter", text);
        var pixels = SvgPicture.FromFile(file).Rasterize(160, 160).GetPixels32();
        // A 160 by 160 raster has 25,600 pixels, so about 2% must be nearly opaque; a blank or
        // faint picture fails.
        Assert.True(pixels.Count(static p => p.A > 200) > 500, "too little paint");
    }

    [Theory]
    [InlineData("Tap")]
    [InlineData("Lamp")]
    [InlineData("FloorChange")]
    public void Every_second_house_sound_loads_as_a_short_clip(string name)
    {
        using var engine = new TestEngine();
        var clip = Resources.Load<AudioClip>("SecondHouse/Sounds/" + name);
        Assert.NotNull(clip);
        Assert.InRange(clip!.Length, 0.03f, 1f);
    }
}
