/*
 * Covers the colouring database at three levels: the ink configurations built by hand, the shipped
 * database's loading and lookups, and the region masks of each shipped animal. The database is
 * held statically behind ColorWorldDatabase.Instance, so whatever loads it must also unload it, or
 * the next test would see the same object. Dispose does this for the tests, and Animals does it
 * for itself because it runs apart from a test instance.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Colouring;

/// <summary>The colouring database's records and lookups, and the ink configurations' answers inside and past their inks.</summary>
[Collection("Engine")]
public sealed class ColouringDatabaseTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose()
    {
        // Unloaded while the engine is still alive, since the database was loaded under it.
        ColorWorldDatabase.UnloadDatabase();
        _engine.Dispose();
    }

    [Theory]
    [InlineData(0, 1f, 0f, 0f, 1f)]
    [InlineData(1, 0f, 0f, 1f, 1f)]
    [InlineData(2, 0f, 0f, 0f, 0f)]
    [InlineData(-1, 0f, 0f, 0f, 0f)]
    public void A_colour_ink_configuration_answers_all_zero_past_its_colours(int index, float r, float g, float b, float a)
    {
        var config = new ColorWorldColorInkConfig();
        config.SetupByColors([new Color(1f, 0f, 0f, 1f), new Color(0f, 0f, 1f, 1f)]);
        Assert.Equal(new Color(r, g, b, a), config.GetColor(index));
        Assert.Equal(2, config.GetCount());
        // GetInkData gives a record even for an index outside the list, here 2 or -1, and that
        // record carries the all-zero colour.
        Assert.Equal(new Color(r, g, b, a), config.GetInkData(index)!.Color);
    }

    [Fact]
    public void A_custom_ink_configuration_hands_out_its_own_records_and_white_past_them()
    {
        var config = new ColorWorldCustomInkConfig();
        var ink = new ColorWorldInkData { Index = 0, Color = new Color(0.2f, 0.4f, 0.6f, 1f) };
        config.AddInkData(ink);
        Assert.Same(ink, config.GetInkData(0));
        // Unlike the colour configuration, this one has no record past its inks, though GetColor
        // still answers with white.
        Assert.Null(config.GetInkData(1));
        Assert.Equal(Color.White, config.GetColor(1));
        config.ClearInkData();
        Assert.Equal(0, config.GetCount());
    }

    [Fact]
    public void Appended_textures_follow_the_authored_ones_and_go_when_cleared()
    {
        var config = new ColorWorldTextureInkConfig();
        var authored = Enumerable.Range(0, 4).Select(static i => new Texture2D(2, 2) { Name = "t" + i }).ToArray();
        config.Textures.AddRange(authored);
        var appended = new Texture2D(2, 2) { Name = "appended" };
        config.AppendTexture(appended);
        Assert.Equal(5, config.GetCount());
        Assert.Same(authored[3], config.GetTexture(3));
        // The four authored textures take indices 0 to 3, so the appended one is found at 4.
        Assert.Same(appended, config.GetTexture(4));
        Assert.Null(config.GetTexture(-1));
        config.ClearAppendTexture();
        Assert.Null(config.GetTexture(4));
        // Clearing removes only the appended texture; the count falls from 5 back to 4.
        Assert.Equal(4, config.GetCount());
    }

    [Theory]
    [InlineData("ColorWorld_Animal_Sea Lion", "SeaLion", "ColorWorld_Animal_Sea Lion")]
    [InlineData("Tiger", "Tiger", "Tiger")]
    public void Names_for_analytics_drop_blanks_and_add_the_prefix(string animalName, string expected, string modelName)
    {
        // The prefix is cut from the animal name here, so the first row stores "Sea Lion" and
        // expects "SeaLion" back.
        var model = new ColorWorldModelConfig { _animalName = animalName.Replace("ColorWorld_Animal_", "", StringComparison.Ordinal), _modelName = modelName };
        Assert.Equal(expected, model.AnimalName);
        // The prefix is added whatever the model name already holds, and blanks stay: the first
        // row gives "ColorWorld_Animal_ColorWorld_Animal_Sea Lion".
        Assert.Equal("ColorWorld_Animal_" + modelName, model.AnalyticModelName);
    }

    [Fact]
    public void The_shipped_database_lists_its_islands_in_order_and_nothing_past_the_last()
    {
        var database = ColorWorldDatabase.Instance!;
        Assert.Same(database, ColorWorldDatabase.Instance);
        Assert.Equal(["Rainforest", "City", "Wetland", "Farm", "Arctic"], database.ListEntryNames());
        Assert.Equal("ColorWorld/ColorWorld_Database", database.ObjectName());
        // Count is the first index past the end, so Get must answer null there instead of
        // throwing.
        Assert.Null(database.Get(database.Count()));
        Assert.Equal(0.7f, database.NormalModeFinishRate);
        ColorWorldDatabase.UnloadDatabase();
        // After an unload, Instance loads a new object; a reference kept from before no longer
        // matches it.
        Assert.NotSame(database, ColorWorldDatabase.Instance);
    }

    [Fact]
    public void The_menus_load_reads_nothing_in_its_own_frame_and_brings_the_database_with_its_pictures_frames_later()
    {
        ColorWorldDatabase.AssignColorWorldDatabase();
        Assert.True(ColorWorldDatabase.IsLoading);
        // Checked before any step, which shows that starting the load did not read the asset
        // synchronously.
        Assert.False(DataAssets.IsLoaded(ColorWorldDatabase.ResourcePathName));

        // Counts the steps taken while loading. The limit of 3000 keeps a load that never ends
        // from hanging the test; the IsLoading check after the loop then fails.
        int frames = 0;
        while (ColorWorldDatabase.IsLoading && frames++ < 3000) _engine.Step();
        Assert.False(ColorWorldDatabase.IsLoading);
        // A load that ended after a single step would leave the counter at 1 and fail here.
        Assert.True(frames > 1, "the load ended in the frame after it started");
        Assert.True(DataAssets.IsLoaded(ColorWorldDatabase.ResourcePathName));
        var database = ColorWorldDatabase.Instance!;
        Assert.Equal(["Rainforest", "City", "Wetland", "Farm", "Arctic"], database.ListEntryNames());
        var parrot = database.FindModel("Rainforest_Parrot")!;
        Assert.NotNull(parrot.FinalTexture);
    }

    public static TheoryData<string> Animals()
    {
        // The test cases are gathered without an instance of this class, so its engine field is
        // not available and a temporary one is needed.
        using var engine = new TestEngine();
        var data = new TheoryData<string>();
        foreach (var category in ColorWorldDatabase.Instance!.Database)
            foreach (var model in category.Models) data.Add(model.ModelName);
        // Done before the temporary engine is disposed, so the tests load the database again under
        // their own engine.
        ColorWorldDatabase.UnloadDatabase();
        return data;
    }

    /// <summary>Every region is a real part of the animal, regions never overlap, and together they cover most of it.</summary>
    [Theory]
    [MemberData(nameof(Animals))]
    public void Every_animal_has_a_page_whose_regions_split_its_picture(string modelName)
    {
        const int size = 128;
        var model = ColorWorldDatabase.Instance!.FindModel(modelName)!;
        Assert.NotNull(model.DetailTexture);
        Assert.NotNull(model.AnimalSimpleIcon);
        var regions = model.NormalPaintConfig.PaintChannels;
        Assert.InRange(regions.Length, 2, 8);
        // Region r is paired with colour r by index, so the two arrays must have the same length.
        Assert.Equal(regions.Length, model.NormalPaintConfig.ChannelsColors.Length);
        Assert.Equal(regions.Length, model.FreePaintConfig.PaintChannels.Length);
        var final = model.FinalTexture!.Rasterize(size, size).GetPixels32();
        // Holds, for each pixel, the region that claimed it plus one. Zero means unclaimed, so
        // region 0 is stored as 1 and the overlap message subtracts one again.
        var owner = new int[size * size];
        for (int r = 0; r < regions.Length; r++)
        {
            var pixels = regions[r]!.Rasterize(size, size).GetPixels32();
            int mine = 0;
            for (int i = 0; i < pixels.Length; i++)
            {
                // Pixels less than about half opaque do not count as part of the region, which
                // keeps soft edges of neighbouring regions from being taken for overlap.
                if (pixels[i].A < 128) continue;
                mine++;
                Assert.True(owner[i] == 0, $"{modelName}: regions {owner[i] - 1} and {r} share pixel {i}");
                owner[i] = r + 1;
                // Any alpha above zero is enough here, so a region may reach into the animal's
                // soft outer edge.
                Assert.True(final[i].A > 0, $"{modelName}: region {r} reaches outside the animal at pixel {i}");
            }
            Assert.True(mine > 4, $"{modelName}: region {r} has only {mine} pixels");
        }
        int animal = final.Count(static p => p.A == 255);
        int covered = owner.Count(static o => o != 0);
        // Only fully opaque pixels count as the animal: with 6000 of them, the regions together
        // must cover more than 3000.
        Assert.True(covered > animal * 0.5, $"{modelName}: the regions cover {covered} of {animal} pixels");
    }
}
