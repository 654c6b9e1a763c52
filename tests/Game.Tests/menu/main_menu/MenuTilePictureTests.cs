/*
 * Checks the menu's tile pictures from two sides. Each SVG in the MenuTiles asset folder is
 * rasterised and judged by its pixels, and the minigame types of the catalogue are looked up in
 * MenuTilePictures to find those without a picture. The cases of the first check come from the
 * folder itself, so a new SVG is covered with no change here.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

public sealed class MenuTilePictureTests
{
    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        // Sorted, because the file system promises no order and the cases should be listed alike
        // on each run.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Assets, "MenuTiles"), "*.svg").Order())
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_tile_picture_rasterises_with_paint_an_ink_outline_and_no_text(string name)
    {
        using var engine = new TestEngine();
        var file = Path.Combine(Assets, "MenuTiles", name + ".svg");
        var picture = SvgPicture.FromFile(file);
        Assert.True(picture.NaturalSize.X >= 120f, "smaller than a child's touch target");
        var pixels = picture.Rasterize(200, 200).GetPixels32();
        // The raster holds 200 x 200 = 40,000 pixels, so nearly opaque paint has to cover more
        // than a tenth of it.
        Assert.True(pixels.Count(static p => p.A > 200) > 4000, "too little paint");
        Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        Assert.DoesNotContain("<text", File.ReadAllText(file));
    }

    [Fact]
    public void Every_catalogue_item_has_a_tile_picture()
    {
        using var engine = new TestEngine();
        // Collects the types into a list so that a failure names the ones without a picture.
        var missing = AccessibleContentAccessor.AccessibleContent.Islands
            .SelectMany(static island => island.Minigames)
            .Select(static item => item.MinigameType)
            .Where(static type => MenuTilePictures.For(type) == null)
            .ToList();
        Assert.Empty(missing);
        Assert.NotNull(MenuTilePictures.Load(MenuTilePictures.NewTag));
        Assert.NotNull(MenuTilePictures.Load(MenuTilePictures.Lock));
    }
}
