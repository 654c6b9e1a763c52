/*
 * Checks the house play assets themselves: pictures are rasterised and scanned pixel by pixel, the
 * item catalogue and reward database are read, and sound clips are loaded. Pictures feeds the
 * first theory with paths found on disk, so a new SVG in either folder is tested without a code
 * change. Each test opens its own TestEngine before it loads anything, and they share no state
 * beyond the Assets path.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.HousePlay;

[Collection("Engine")]
public sealed class HousePlayContentTests
{
    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        // Files are sorted ordinally within a folder so the case order does not depend on the file
        // system or culture. Paths are stored relative to Assets, and the test joins them to it
        // again.
        foreach (var folder in new[] { "House/Items", "House/Outfits" })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Assets, folder), "*.svg").Order(StringComparer.Ordinal))
                data.Add(Path.GetRelativePath(Assets, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_house_play_picture_rasterises_with_paint_an_ink_outline_and_no_text_or_filters(string file)
    {
        using var engine = new TestEngine();
        string text = File.ReadAllText(Path.Combine(Assets, file));
        var pixels = SvgPicture.FromFile(Path.Combine(Assets, file)).Rasterize(200, 200).GetPixels32();
        // More than 400 of the 40,000 pixels, or 1 percent, must be nearly opaque, so a blank
        // raster fails.
        Assert.True(pixels.Count(static p => p.A > 200) > 400, "too little paint");
        // One dark pixel is enough. Blue may reach 79 but red and green only 69, so a slightly
        // bluish ink still passes.
        Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        Assert.DoesNotContain("<text", text);
        Assert.DoesNotContain("<filter", text);
    }

    [Fact]
    public void Every_catalogue_item_has_its_picture_big_enough_to_touch_and_every_food_a_reaction()
    {
        using var engine = new TestEngine();
        var items = HouseItemCatalogue.Items();
        Assert.Equal(12, items.Count);
        foreach (var item in items)
        {
            var size = HouseItemCatalogue.Picture(item.Name).WorldSize;
            // Only the longer side counts: a picture of 1.2 by 0.3 units would pass.
            Assert.True(MathF.Max(size.X, size.Y) >= 1.2f, item.Name + " is too small to touch");
            if (item.Edible) Assert.NotEmpty(item.Barks);
        }
        Assert.Contains(items, static i => i.Kind == "Drink");
        Assert.Contains(items, static i => i.Physical && i.Throwable);
        Assert.Contains(items, static i => i.Kind == "Prop");
    }

    [Fact]
    public void Both_mascots_can_win_hats_and_clothes_drawn_for_their_layers()
    {
        using var engine = new TestEngine();
        var rewards = Database.Resource.RewardDatabase!;
        foreach (int actor in new[] { 0, 1 })
        {
            // Single throws unless exactly one reward record belongs to the actor, so a missing or
            // doubled record fails here.
            var own = rewards.Database.Single(r => r.ActorId == actor);
            Assert.Contains(own.HatsEntries, static h => h.HatAsset != null && h.HatAsset.Name.Contains("Outfits/Hat_", StringComparison.Ordinal));
            Assert.Contains(own.ClothesEntries, static c => c.ClothesSvgAsset != null && c.ClothesSvgAsset.Name.Contains("Outfits/Clothes_", StringComparison.Ordinal));
        }
        Assert.Equal(RewardType.Hat, rewards.FindByID(10007).Type);
        Assert.Equal(RewardType.Clothes, rewards.FindByID(20013).Type);
    }

    [Theory]
    [InlineData("Eat")]
    [InlineData("Drink")]
    [InlineData("Dress")]
    [InlineData("Squeak")]
    public void Every_house_play_sound_is_a_short_mono_clip_at_44_1_kHz(string name)
    {
        using var engine = new TestEngine();
        var clip = Resources.Load<AudioClip>("House/Items/Sounds/" + name);
        Assert.NotNull(clip);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(44_100, clip.Frequency);
        Assert.InRange(clip.Length, 0.1f, 1.5f);
    }
}
