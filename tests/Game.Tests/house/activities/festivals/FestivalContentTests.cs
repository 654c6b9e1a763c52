/*
 * Checks the shipped festival and radio assets against the code that loads them. Pictures are
 * found by scanning the asset folders on disk, so a new SVG is tested without touching this class,
 * while sounds, gifts and fireworks are named in inline data and need a new row. Apart from the
 * picture listing, which reads the disk before any engine exists, the tests run inside their own
 * TestEngine and load through the game's own loaders, so a missing asset shows up as a failed load
 * or assertion.
 */
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.HouseActivities;

/// <summary>The festival and radio content: every picture paints, every sound has its clip, every gift is in the reward database.</summary>
public sealed class FestivalContentTests
{
    private static readonly string[] Folders = ["House/Festivals", "House/Radio"];

    /// <summary>
    /// Enumeration order depends on the file system, so the ordinal sort keeps the theory cases in
    /// the same order on different machines. A missing folder throws here instead of yielding no
    /// files.
    /// </summary>
    private static IEnumerable<string> Files(string pattern)
        => Folders.SelectMany(f => Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "assets", f), pattern, SearchOption.AllDirectories)).Order(StringComparer.Ordinal);

    /// <summary>
    /// Paths are cut down to those below "assets" and joined to the base directory again in the
    /// test, which keeps machine-specific folders out of the case names.
    /// </summary>
    public static TheoryData<string> Pictures() => new(Files("*.svg").Select(f => Path.GetRelativePath(Path.Combine(AppContext.BaseDirectory, "assets"), f)));

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_festival_and_radio_picture_rasterises_with_paint_and_no_text_or_filters(string relative)
    {
        using var engine = new TestEngine();
        var file = Path.Combine(AppContext.BaseDirectory, "assets", relative);
        string text = File.ReadAllText(file);
        Assert.DoesNotContain("<text", text);
        // This is a plain text search, so the word fails the picture even inside an id or an XML
        // comment.
        Assert.DoesNotContain("filter", text);
        var pixels = SvgPicture.FromFile(file).Rasterize(160, 160).GetPixels32();
        // Strips (lights, bunting, snow) squeeze into the square, so the bar is low.
        Assert.True(pixels.Count(static p => p.A > 200) > 100, "too little paint");
    }

    [Theory]
    [InlineData("House/Festivals/Sounds/S_Firework_Burst", false)]
    [InlineData("House/Radio/Sounds/S_Reminder_Chime", false)]
    [InlineData("House/Radio/Sounds/M_Radio_Sunny", true)]
    [InlineData("House/Radio/Sounds/M_Radio_Bouncy", true)]
    [InlineData("House/Radio/Sounds/M_Radio_Sleepy", true)]
    public void Every_sound_loads_its_clip_and_the_songs_loop(string name, bool looping)
    {
        using var engine = new TestEngine();
        var sound = DataAssets.Load<SoundInfo>(name)!;
        Assert.Equal(looping, sound.looping);
        var clip = Assert.Single(sound.audioClips);
        // Songs must run longer than 5 seconds and single effects longer than half a second, which
        // catches an empty or cut-off clip.
        Assert.True(clip.Length > (looping ? 5f : 0.5f), name + " is " + clip.Length + " s");
    }

    [Theory]
    [InlineData(GiftBoxItem.BravikOutfitId, RewardType.Clothes, 0)]
    [InlineData(GiftBoxItem.BravikHatId, RewardType.Hat, 0)]
    [InlineData(GiftBoxItem.MoboOutfitId, RewardType.Clothes, 1)]
    [InlineData(GiftBoxItem.MoboHatId, RewardType.Hat, 1)]
    [InlineData(GiftBoxItem.Furniture01Id, RewardType.Furniture, 0)]
    [InlineData(GiftBoxItem.Furniture02Id, RewardType.Furniture, 0)]
    public void Every_gift_is_a_reward_of_its_mascot_with_its_pictures_and_not_owned_from_the_start(int id, RewardType type, int actor)
    {
        using var engine = new TestEngine();
        var found = Database.Resource.RewardDatabase!.FindByID(id);
        // Type and actor are compared as one pair, so a gift filed under the wrong mascot fails
        // even when its type is right.
        Assert.Equal((type, actor), (found.Type, found.ActorID));
        // The type picks which of the reward's Hat, Clothes or Furniture parts is read. A reward
        // unlocked by default would make its gift worthless, so that flag is checked in all three
        // cases.
        switch (type)
        {
            case RewardType.Hat: Assert.NotNull(found.Hat!.HatAsset); Assert.False(found.Hat.UnlockedByDefault); break;
            case RewardType.Clothes: Assert.NotNull(found.Clothes!.ClothesSvgAsset); Assert.False(found.Clothes.UnlockedByDefault); break;
            default: Assert.NotNull(found.Furniture!.Icon); Assert.All(found.Furniture.FurnitureAssets, Assert.NotNull); Assert.False(found.Furniture.UnlockedByDefault); break;
        }
    }

    [Theory]
    [InlineData("House/Festivals/Effects/FireworkRed")]
    [InlineData("House/Festivals/Effects/FireworkGold")]
    [InlineData("House/Festivals/Effects/FireworkBlue")]
    [InlineData("House/Festivals/Effects/FireworkPink")]
    public void Every_firework_is_an_effect_with_a_textured_burst(string name)
    {
        using var engine = new TestEngine();
        var effect = Resources.Load<Template>(name)!.Root.GetComponent<EffectData>()!;
        var particles = Assert.Single(effect._fx!.Particles);
        Assert.NotNull(particles.Texture);
        Assert.NotEmpty(particles.Bursts);
    }
}
