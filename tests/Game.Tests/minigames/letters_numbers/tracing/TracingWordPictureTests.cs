/*
 * Checks that the tracing games' SVG pictures draw visible paint and hold no text elements.
 * Pictures finds word and letter files on disk, so new ones are covered by themselves, while a new
 * final form must be added to its list. Each case carries a path relative to Assets, which the
 * test joins back on.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Tracing;

public sealed class TracingWordPictureTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets", "Minigames");

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        var files = Directory.EnumerateFiles(Path.Combine(Assets, "Tracing", "Pictures", "Words"), "*.svg")
            .Concat(Directory.EnumerateFiles(Path.Combine(Assets, "TracingLetters", "Pictures", "WordLetters"), "*.svg"))
            .Concat(new[] { "Circle", "Square", "Triangle", "Rectangle", "Star", "Heart", "Diamond", "Oval" }.Select(static s => Path.Combine(Assets, "Tracing", "Pictures", "FinalForms", s + ".svg")));
        // Enumeration order is not guaranteed, so sorting keeps the cases in a stable order.
        foreach (var file in files.Order(StringComparer.Ordinal)) data.Add(Path.GetRelativePath(Assets, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_word_letter_and_shape_picture_rasterises_with_paint_and_no_text(string name)
    {
        using var engine = new TestEngine();
        var file = Path.Combine(Assets, name);
        var pixels = SvgPicture.FromFile(file).Rasterize(200, 200).GetPixels32();
        bool face = name.EndsWith("_Face.svg", StringComparison.Ordinal);
        // Of 40,000 pixels, 1500 is just under 4 percent; a _Face picture needs only more than 60.
        Assert.True(pixels.Count(static p => p.A > 100) > (face ? 60 : 1500), "too little paint");
        if (!name.EndsWith("_Body.svg", StringComparison.Ordinal)) Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        Assert.DoesNotContain("<text", File.ReadAllText(file));
    }
}
