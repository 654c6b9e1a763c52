/*
 * Checks how a level generator draws its songs: the order across passes for each shipped
 * generator, and the refusal of damaged files for generators built in the test. Every draw goes
 * through GetRandomParameters, and the generator remembers earlier draws, so each test repeats its
 * calls on one instance.
 */
using System.Reflection;
using BravikWorld.Engine;
using BravikWorld.Minigames.TapBeats;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.TapBeats;

public sealed class TapBeatsGeneratorTests
{
    private const string Generators = "Minigames/TapBeats/Generators/";

    public static TheoryData<string> GeneratorNames()
    {
        var data = new TheoryData<string>();
        // The second prefix also matches the search pattern, so those files are filtered out by
        // name.
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "TapBeats", "Generators"), "TapBeats_*.json").Order())
            if (!Path.GetFileName(file).StartsWith("TapBeats_Generators_", StringComparison.Ordinal)) data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(GeneratorNames))]
    public void No_song_comes_again_before_every_song_of_the_generator_has_played(string name)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<TapBeatsLevelGenerator>(Generators + name)!;
        int count = generator.MidiFiles.Count;
        Assert.True(count > 3, "fewer songs than a session plays plus a spare");
        var drawn = new List<string>();
        // Three times the song count gives one full pass and at least one complete shorter pass
        // after it.
        for (int i = 0; i < count * 3; i++)
        {
            var set = Assert.IsType<TapBeatsLevelParameters>(generator.GetRandomParameters(new PlayedMinigame("x")));
            drawn.Add(set.MidiFile!.Name);
            Assert.Equal(generator.AutoPlayNoteCount, set.AutoPlayNoteCount);
        }
        // The first pass plays every song once; each later pass leaves out the song that ended the pass before.
        Assert.Equal(count, drawn.Take(count).Distinct().Count());
        // With 5 songs there are 15 draws: the first pass is 0 to 4, and later ones of 4 start at
        // 5 and 9. The last two draws fill no pass and are left to the neighbour check below.
        for (int start = count; start + count - 1 <= drawn.Count; start += count - 1)
        {
            var pass = drawn.Skip(start).Take(count - 1).ToList();
            Assert.Equal(count - 1, pass.Distinct().Count());
            Assert.DoesNotContain(drawn[start - 1], pass);
        }
        for (int i = 1; i < drawn.Count; i++) Assert.NotEqual(drawn[i - 1], drawn[i]);
        Assert.Equal(int.MaxValue, generator.ConfigurationCount);
        Assert.False(generator.AreSingleLevelGenerators());
    }

    [Fact]
    public void A_damaged_song_is_refused_with_its_reason_and_the_next_song_is_drawn()
    {
        using var engine = new TestEngine();
        var generator = new TapBeatsLevelGenerator { Name = "Fixture" };
        var good = SongFile.Melody(0.5, 60, 62).Asset("Good");
        var damaged = new TextAsset("Damaged", "MThd\0\0\0\u0006\0\0\0\u0001\u0001\u00e0MTrk\0\0\u0001\0\u0090"u8.ToArray());
        // The song list is a private field, set here by its name; if it is renamed, GetField
        // answers null and the test breaks.
        typeof(TapBeatsLevelGenerator).GetField("_midiFiles", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(generator, new TextAsset?[] { damaged, good });
        // The only playable song comes four times running, so the rule against repeats gives way
        // when nothing else can be drawn.
        for (int i = 0; i < 4; i++)
        {
            var set = Assert.IsType<TapBeatsLevelParameters>(generator.GetRandomParameters(new PlayedMinigame("x")));
            Assert.Same(good, set.MidiFile);
        }
        Assert.Contains(engine.Log.Errors, static e => e.Contains("'Damaged' is refused", StringComparison.Ordinal) && e.Contains("MIDI", StringComparison.Ordinal));
    }

    [Fact]
    public void With_only_damaged_songs_no_level_is_offered()
    {
        using var engine = new TestEngine();
        var generator = new TapBeatsLevelGenerator { Name = "Fixture" };
        typeof(TapBeatsLevelGenerator).GetField("_midiFiles", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(generator, new TextAsset?[] { new TextAsset("Noise", new byte[] { 1, 2, 3 }) });
        // Null is the generator's answer when no song can be read, so a caller has to expect it.
        Assert.Null(generator.GetRandomParameters(new PlayedMinigame("x")));
    }
}
