/*
 * Checks the ice-cream pictures on disk and the configuration asset that refers to them. The first
 * test runs once for each SVG file found, so a new picture is covered without a change here. The
 * second compares the catalogues with the taste enum, so a new flavour or garnish taste fails
 * until a catalogue entry carries it.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Testing;

namespace BravikWorld.Tests.IceCream;

[Collection("IceCream")]
public sealed class IceCreamContentTests
{
    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        // The file system promises no order, so an ordinal sort keeps the cases in the same order
        // from run to run.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Assets, "IceCream"), "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(Assets, file));
        return data;
    }

    /// <summary>Overlays and masks are drawn without an outline; everything a child picks up has one.</summary>
    private static bool IsOverlay(string file)
        => file.Contains("Patterns/", StringComparison.Ordinal) && !file.EndsWith("Icon.svg", StringComparison.Ordinal)
           || file.Contains("Buckets/", StringComparison.Ordinal) || file.EndsWith("FakePattern.svg", StringComparison.Ordinal)
           || file.EndsWith("FrontDrip.svg", StringComparison.Ordinal) || file.EndsWith("Mask.svg", StringComparison.Ordinal);

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_ice_cream_picture_rasterises_with_visible_paint_and_objects_have_an_ink_outline(string file)
    {
        using var engine = new TestEngine();
        var texture = SvgPicture.FromFile(Path.Combine(Assets, file)).Rasterize(200, 200);
        var pixels = texture.GetPixels32();
        // The raster has 40,000 pixels, so 300 is under one percent and catches only blank or
        // nearly blank pictures.
        Assert.True(pixels.Count(static p => p.A > 100) > 300, "too little paint");
        // One nearly opaque, very dark pixel is enough to count as ink. Pattern icons are checked
        // too, because IsOverlay leaves them out.
        if (!IsOverlay(file)) Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        Assert.DoesNotContain("<text", File.ReadAllText(Path.Combine(Assets, file)));
    }

    [Fact]
    public void The_configuration_holds_every_flavour_and_garnish_taste_with_pictures_and_a_free_entry_in_each_catalogue()
    {
        using var engine = new TestEngine();
        var configuration = DataAssets.Load<IceCreamConfiguration>("IceCream/" + IceCreamConfiguration.ASSET_NAME)!;

        // A value is an ingredient when all its bits lie inside the mask. Zero would pass that
        // test as well, so it is excluded by hand, as is the mask itself.
        var ingredientTastes = Enum.GetValues<IceCreamTasteType>().Where(static t => t != IceCreamTasteType.IngredientMask && ((int)t & (int)IceCreamTasteType.IngredientMask) == (int)t && t != 0);
        // Both sides are sorted, so catalogue order is free but a missing or doubled flavour
        // fails.
        Assert.Equal(ingredientTastes.Order(), configuration.BaseLayerConfigs.Select(static f => f.IngredientType).Order());
        var garnishTastes = Enum.GetValues<IceCreamTasteType>().Where(static t => t.ToString().StartsWith("Garnish_", StringComparison.Ordinal));
        Assert.Equal(garnishTastes.Order(), configuration.GarnishConfigs.Select(static g => g.TasteType).Order());

        var catalogues = new IReadOnlyList<IceCreamIngredientConfig>[]
        {
            configuration.ConeConfigs, configuration.BaseLayerConfigs, configuration.PatternConfigs, configuration.GarnishConfigs, configuration.AddonConfigs,
        };
        // Draw lists hold free and earned entries, so a catalogue without a free one would leave a
        // new player nothing to draw.
        Assert.All(catalogues, static c => Assert.Contains(c, static e => !e.IsNeedUnlock));
        Assert.All(catalogues, static c => Assert.Contains(c, static e => e.IsNeedUnlock));
        Assert.All(catalogues.SelectMany(static c => c), static e => Assert.True(e.CollectionGotIcon != null && e.CollectionMissIcon != null, e.Name));
        Assert.All(configuration.BaseLayerConfigs, static f => Assert.True(f.Image != null && f.FakePattern != null && f.FrontImage != null, f.Name));
        Assert.All(configuration.PatternConfigs, static p => Assert.NotNull(p.PatternImage));
        // The length is checked first because All is true for an empty array.
        Assert.All(configuration.GarnishConfigs, static g => Assert.True(g.ItemTextures.Length > 0 && g.ItemTextures.All(static t => t != null), g.Name));
        Assert.NotNull(configuration.GetRandomBucketMask());
    }
}
