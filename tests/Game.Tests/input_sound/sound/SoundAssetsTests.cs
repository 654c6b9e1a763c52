/*
 * Checks the shipped sound files against what the game expects: format, loudness, looping,
 * matching voice-over languages and a complete sound database. InfoNames lists the description
 * files on disk, and the tests compare that list with what DataAssets loads.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.InputSound;

namespace BravikWorld.Tests.InputSound;

[Collection("Engine")]
public class SoundAssetsTests
{
    private static readonly string SoundsFolder = Path.Combine(AppContext.BaseDirectory, "assets", "Sounds");

    /// <summary>
    /// Looks at one folder without its subfolders, so voice-overs need their own call. The database
    /// file is dropped because it lists sounds and is not one itself.
    /// </summary>
    private static IEnumerable<string> InfoNames(string folder) =>
        Directory.GetFiles(Path.Combine(SoundsFolder, folder), "*.json").Select(Path.GetFileNameWithoutExtension).Where(n => n != "sound_database")!;

    public static TheoryData<string> AllInfos()
    {
        var data = new TheoryData<string>();
        foreach (var name in InfoNames("")) data.Add("Sounds/" + name);
        foreach (var language in new[] { "English", "ChineseSimplified" })
            foreach (var name in InfoNames(Path.Combine("VO", language))) data.Add($"Sounds/VO/{language}/{name}");
        return data;
    }

    [Theory]
    [MemberData(nameof(AllInfos))]
    public void Every_shipped_sound_loads_as_mono_44_1_kHz_and_is_heard(string path)
    {
        using var rig = new SoundRig();
        var info = DataAssets.Load<SoundInfo>(path);

        Assert.NotNull(info);
        var clip = Assert.Single(info!.audioClips);
        Assert.Equal((44_100, 1), (clip.Frequency, clip.Channels));
        var data = new float[clip.Samples];
        clip.GetData(data, 0);
        // The peak must reach 0.2, so a silent or very faint clip fails even though it loads.
        Assert.InRange(data.Max(MathF.Abs), 0.2f, 1f);
        // Looping must match the M_ prefix in both directions: music loops, and effects and
        // voice-overs do not.
        Assert.Equal(info.Name.StartsWith("M_"), info.looping);
    }

    [Fact]
    public void Every_voice_over_is_spoken_in_english_and_in_simplified_chinese()
    {
        var english = InfoNames(Path.Combine("VO", "English")).Order().ToArray();
        Assert.NotEmpty(english);
        Assert.Equal(english, InfoNames(Path.Combine("VO", "ChineseSimplified")).Order());
        Assert.Contains("VO_Numbers_10", english);
    }

    [Fact]
    public void The_sound_database_lists_every_effect_and_music_in_a_list_the_player_can_play()
    {
        using var rig = new SoundRig();
        var database = DataAssets.Load<SoundDatabase>("Sounds/sound_database");

        Assert.NotNull(database);
        // Both sides are sorted, so order is free but a missing, extra or doubled name fails.
        Assert.Equal(InfoNames("").Order(), database!.Database.SoundInfos.Select(i => i.Name).Order());
        var player = SoundRig.Player("Fx", false, database.Database.SoundInfos.ToArray());
        Assert.All(database.Database.SoundInfos, i => Assert.NotEqual(-1, player.Play(i.Name)));
    }
}
