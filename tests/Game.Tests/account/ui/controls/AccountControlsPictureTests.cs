/*
 * Checks every SVG picture in the controls folder both as pixels and as source text. Pictures
 * lists the file names as theory data, so each file is a test case of its own and a new picture is
 * covered without changing the code. The pixel checks look for enough paint and a dark outline;
 * the text checks look for text elements and for colours outside the palette.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Game.Tests.Account.UI.Controls;

/// <summary>The account controls' pictures: each rasterises with paint and an Ink outline, in palette colours only, without text.</summary>
public sealed class AccountControlsPictureTests
{
    private static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "KezAccount", "Controls");

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Folder, "*.svg").Order(StringComparer.Ordinal)) data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_control_picture_rasterises_with_paint_an_ink_outline_and_palette_colours(string file)
    {
        using var engine = new TestEngine();
        string svg = File.ReadAllText(Path.Combine(Folder, file));
        var pixels = SvgPicture.FromFile(Path.Combine(Folder, file)).Rasterize(200, 200).GetPixels32();
        // More than 400 of the 40,000 pixels, or one percent, must be nearly opaque.
        Assert.True(pixels.Count(static p => p.A > 200) > 400, "too little paint");
        Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        Assert.DoesNotContain("<text", svg);

        // Both sides are put in upper case, so "#ff8c00" in a picture matches "#FF8C00" in the
        // palette. The keys of the palette file play no part.
        var palette = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Palette.json")))!
            .Values.Select(static v => v.ToUpperInvariant()).ToHashSet();
        foreach (Match colour in Regex.Matches(svg, "#[0-9A-Fa-f]{6}"))
            Assert.Contains(colour.Value.ToUpperInvariant(), palette);
    }
}
