/*
 * Checks the colour ids and the two tables keyed by them, first on small configurations built from
 * JSON and then on the shipped assets. ColorsConfigManager returns the first entry with the wanted
 * id and falls back to a random entry for an unlisted one, while ColorsConfigAssetsManager returns
 * null instead. Because of that fallback a wrong lookup can look right by chance, so several tests
 * repeat it or compare the id of the entry returned. GetAllColors supplies the ids for the checks
 * on shipped content.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting.Colors;

/// <summary>Colour ids, their drawn colours and pictures: lookups, markers and the fallback of an unlisted id.</summary>
public sealed class ColorConfigurationTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Builds a configuration through the same field name and numeric ids that stored data uses.
    /// Only the red channel differs between entries, so its value tells which entry a lookup
    /// returned. Called without arguments, it gives an empty list.
    /// </summary>
    private static ColorsConfigManager Config(params (ColorId Id, float Red)[] entries)
    {
        string items = string.Join(",", entries.Select(static e => $"{{\"ColorId\":{(int)e.Id},\"RealColor\":[{e.Red},0,0,1]}}"));
        return JsonRecords.FromJson<ColorsConfigManager>($"{{\"_colorDatas\":[{items}]}}")!;
    }

    /// <summary>
    /// Stored configurations hold these ids as numbers, so renumbering the enum would make existing
    /// data point at other colours.
    /// </summary>
    [Theory]
    [InlineData(ColorId.LightRed, 0)]
    [InlineData(ColorId.Brown, 27)]
    [InlineData(ColorId.All, 28)]
    [InlineData(ColorId.Unassigned, int.MaxValue)]
    public void Ids_keep_their_stored_values(ColorId id, int value) => Assert.Equal(value, (int)id);

    [Fact]
    public void Each_hue_runs_light_plain_dark_and_the_concrete_ids_have_no_gap()
    {
        var ids = ColorsConfigManager.GetAllColors();
        Assert.Equal(Enumerable.Range(0, 28), ids.Select(static id => (int)id));
        // The first 21 ids form seven groups of three: hue 0 is ids 0, 1 and 2, and the middle
        // name gives the other two by prefix. Ids 21 to 27 follow no such pattern and are checked
        // only for being consecutive.
        for (int hue = 0; hue < 7; hue++)
        {
            string plain = ids[hue * 3 + 1].ToString();
            Assert.Equal("Light" + plain, ids[hue * 3].ToString());
            Assert.Equal("Dark" + plain, ids[hue * 3 + 2].ToString());
        }
    }

    [Fact]
    public void All_colours_start_with_light_red_end_with_brown_and_hold_no_marker_and_each_call_is_a_fresh_array()
    {
        var first = ColorsConfigManager.GetAllColors();
        Assert.Equal(28, first.Length);
        Assert.Equal((ColorId.LightRed, ColorId.Brown), (first[0], first[^1]));
        Assert.DoesNotContain(ColorId.All, first);
        Assert.DoesNotContain(ColorId.Unassigned, first);

        // Spoils the returned array to prove that the next caller does not share it.
        first[0] = ColorId.Unassigned;

        Assert.Equal(ColorId.LightRed, ColorsConfigManager.GetAllColors()[0]);
    }

    [Fact]
    public void Light_red_is_an_ordinary_colour_found_by_its_id_zero()
    {
        // Zero is also the enum's default value, so it must not be mistaken for "no colour". The
        // entry stands second, so returning the first one would be noticed.
        var config = Config((ColorId.Blue, 0.1f), (ColorId.LightRed, 0.2f), (ColorId.Red, 0.3f));

        Assert.Equal(0.2f, config.GetRealColorById(ColorId.LightRed).R);
        Assert.Same(config.ColorDatas[1], config.GetColorDataById(ColorId.LightRed));
    }

    [Fact]
    public void With_two_entries_of_one_id_the_earlier_wins_every_time()
    {
        var config = Config((ColorId.Green, 0.1f), (ColorId.Blue, 0.5f), (ColorId.Blue, 0.9f));

        // Repeated because a random choice between the two Blue entries could pick the earlier one
        // once by luck.
        for (int i = 0; i < 20; i++) Assert.Same(config.ColorDatas[1], config.GetColorDataById(ColorId.Blue));
    }

    [Theory]
    [InlineData(ColorId.Unassigned)]
    [InlineData(ColorId.All)]
    [InlineData(ColorId.Cyan)]
    public void An_unlisted_id_gets_the_only_entry_of_a_single_entry_configuration(ColorId id)
    {
        var config = Config((ColorId.Pink, 0.4f));

        for (int i = 0; i < 10; i++) Assert.Equal(0.4f, config.GetRealColorById(id).R);
    }

    [Theory]
    [InlineData(ColorId.Unassigned)]
    [InlineData(ColorId.All)]
    public void An_unlisted_id_draws_afresh_among_the_configured_entries_at_every_lookup(ColorId id)
    {
        var config = Config((ColorId.Pink, 0.1f), (ColorId.Red, 0.2f), (ColorId.Blue, 0.3f));

        // With equal odds, the chance that 200 draws miss one of three entries is about 2 in
        // 10^35, so the distinct count below is dependable.
        var drawn = Enumerable.Range(0, 200).Select(_ => config.GetColorDataById(id)).ToList();

        Assert.All(drawn, d => Assert.Contains(d, config.ColorDatas));
        Assert.Equal(3, drawn.Distinct().Count());
    }

    [Fact]
    public void A_configuration_without_entries_names_itself_instead_of_returning_nothing()
    {
        var config = Config();
        config.Name = "EmptyColours";

        var error = Assert.Throws<InvalidOperationException>(() => config.GetColorDataById(ColorId.Red));
        Assert.Contains("EmptyColours", error.Message);
    }

    [Fact]
    public void The_shipped_configuration_gives_every_concrete_colour_its_own_drawn_colour()
    {
        var config = Resources.Load<ColorsConfigManager>(ColorsConfigManager.AssetName);

        Assert.NotNull(config);
        Assert.Empty(_engine.Log.Errors);
        var ids = ColorsConfigManager.GetAllColors();
        // Comparing the entry's own id rules out the fallback, which would hide a missing colour
        // behind some other entry.
        Assert.All(ids, id => Assert.Equal(id, config!.GetColorDataById(id).ColorId));
        Assert.Equal(ids.Length, ids.Select(id => config!.GetRealColorById(id)).Distinct().Count());
        Assert.Equal(Color.White, config!.GetRealColorById(ColorId.White));
    }

    [Fact]
    public void The_shipped_pictures_cover_every_concrete_colour_and_an_unlisted_id_has_none()
    {
        var pictures = Resources.Load<ColorsConfigAssetsManager>(ColorsConfigAssetsManager.AssetName);

        Assert.NotNull(pictures);
        Assert.All(ColorsConfigManager.GetAllColors(), id =>
        {
            var entry = pictures!.GetColorAssetDataById(id);
            Assert.NotNull(entry);
            Assert.Same(entry!.Asset, pictures.GetAssetById(id));
            Assert.NotNull(entry.Asset);
        });
        // Unlike the drawn colours, pictures have no random fallback, so callers must expect null
        // for an id without an entry.
        Assert.Null(pictures!.GetAssetById(ColorId.All));
        Assert.Null(pictures.GetColorAssetDataById(ColorId.Unassigned));
        Assert.Empty(_engine.Log.Errors);
    }

    [Fact]
    public void Each_colour_picture_rasterises_in_its_drawn_colour()
    {
        var config = Resources.Load<ColorsConfigManager>(ColorsConfigManager.AssetName)!;
        var pictures = Resources.Load<ColorsConfigAssetsManager>(ColorsConfigAssetsManager.AssetName)!;
        foreach (var id in ColorsConfigManager.GetAllColors())
        {
            var expected = (Color32)config.GetRealColorById(id);
            var pixels = pictures.GetAssetById(id)!.Rasterize(100, 100).GetPixels32();
            // The picture has 10,000 pixels, so at least 15 percent must show the colour; outlines
            // and highlights may differ.
            Assert.True(pixels.Count(p => Near(p, expected)) > 1500, $"{id}: too little of its colour");
        }
    }

    /// <summary>
    /// Allows 2 steps per channel for rounding between float and byte colours. The alpha test is on
    /// the first argument only, which keeps blended edge pixels out of the count.
    /// </summary>
    private static bool Near(Color32 a, Color32 b) => Math.Abs(a.R - b.R) <= 2 && Math.Abs(a.G - b.G) <= 2 && Math.Abs(a.B - b.B) <= 2 && a.A > 250;
}
