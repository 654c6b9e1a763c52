using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Frame;

/// <summary>
/// The drawn pictures a mini-game ships under its Pictures folder, and the check each of them must pass: it
/// rasterises, paints enough of its box, carries the house style's dark ink outline and holds no text element.
/// </summary>
internal static class GamePictures
{
    public static string Folder(string game) => Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", game, "Pictures");

    /// <summary>Every picture of the game, by its path under the Pictures folder.</summary>
    public static TheoryData<string> Names(string game)
    {
        var root = Folder(game);
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories).Order()) data.Add(Path.GetRelativePath(root, file));
        return data;
    }

    /// <summary>
    /// Rasterised 200 pixels wide (large pictures at a quarter of their size at least, so outlines keep a few pixels),
    /// the picture paints more than <paramref name="leastPaint"/> pixels at or above <paramref name="opaque"/>, and
    /// with <paramref name="outline"/> some of them are ink (dark, blue at most <paramref name="inkBlue"/>).
    /// </summary>
    public static void AssertDrawn(string game, string name, int leastPaint, bool outline = true, byte opaque = 201, byte inkBlue = 79, bool keepProportions = false)
    {
        using var engine = new TestEngine();
        var file = Path.Combine(Folder(game), name);
        var picture = SvgPicture.FromFile(file);
        int width = 200, height = 200;
        if (keepProportions)
        {
            float scale = Math.Max(200f / picture.NaturalSize.X, 0.25f);
            width = (int)(picture.NaturalSize.X * scale);
            height = (int)(picture.NaturalSize.Y * scale);
        }
        var pixels = picture.Rasterize(width, height).GetPixels32();
        Assert.True(pixels.Count(p => p.A >= opaque) > leastPaint, "too little paint");
        if (outline) Assert.Contains(pixels, p => p.A > 200 && p.R < 70 && p.G < 70 && p.B <= inkBlue);
        string text = File.ReadAllText(file);
        Assert.DoesNotContain("<text", text);
        Assert.DoesNotContain("filter", text);
    }
}
