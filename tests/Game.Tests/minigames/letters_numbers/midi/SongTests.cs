using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Midi;

/// <summary>
/// Every shipped song loads as a data asset, holds a playable melody, and played through the stream player on the
/// headless engine (pushed the way the rhythm game pushes, from the present stamp) sounds each note within one
/// audio block of where the file puts it.
/// </summary>
public sealed class SongTests : IDisposable
{
    private const string Folder = "Minigames/TapBeats/Songs";
    private const int Rate = 44_100;
    private const int Block = 128;

    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    public static TheoryData<string> Songs()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", Folder), "*.bytes").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Fact]
    public void There_are_at_least_eight_songs()
    {
        int count = Songs().Count;
        Assert.True(count >= 8, $"{count} songs");
    }

    [Theory]
    [MemberData(nameof(Songs))]
    public void A_song_loads_with_a_melody_in_the_keyboards_range_and_every_note_ended(string name)
    {
        var asset = Resources.Load<TextAsset>($"{Folder}/{name}");
        Assert.NotNull(asset);
        var midi = MidiFile.Read(new TextAssetResource(asset));
        var messages = MidiSampleStamps.ToMessages(midi, Rate);

        var melody = messages.Where(m => m.IsNoteOn && m.Channel == 0).ToList();
        Assert.True(melody.Count >= 12, $"{melody.Count} melody notes");
        Assert.All(melody, m => Assert.InRange(m.Data1, 55, 72));
        Assert.All(messages.Where(m => m.IsNoteOn && m.Channel != 0), m => Assert.True(m.Data1 < 48, $"accompaniment note {m.Data1}"));
        // Each note on is followed by its own note off before the same key sounds again.
        var sounding = new HashSet<(int, int)>();
        foreach (var m in messages)
        {
            if (m.IsNoteOn) Assert.True(sounding.Add((m.Channel, m.Data1)), $"{name}: key {m.Data1} struck while still held");
            else if (m.IsNoteOff) Assert.True(sounding.Remove((m.Channel, m.Data1)), $"{name}: key {m.Data1} released twice");
        }
        Assert.Empty(sounding);
        Assert.InRange(midi.Length, 8.0, 40.0);
    }

    [SkippableTheory]
    [MemberData(nameof(Songs))]
    public void A_played_song_sounds_each_note_within_one_audio_block_of_the_files_time(string name)
    {
        Skip.IfNot(File.Exists(SoundFontBank.DefaultPath), "the General MIDI SoundFont is not installed");
        var bankAsset = Resources.Load<TextAsset>(SoundFontBank.DefaultAssetName)!;
        var messages = MidiSampleStamps.ToMessages(MidiFile.Read(new TextAssetResource(Resources.Load<TextAsset>($"{Folder}/{name}")!)), Rate);
        int length = messages[^1].Stamp + Rate / 2;

        var go = new GameObject("song");
        go.AddComponent<AudioSource>();
        var player = go.AddComponent<MidiPlayerByStream>();
        var tap = go.AddComponent<Recorder>();
        player.Initialize(Rate, 2, Block, bankAsset);
        int start = player.CurrentStamp;
        foreach (var m in messages) player.PushMidiMessage(m with { Stamp = start + m.Stamp });
        while (tap.Frames < length) _engine.Step(60);

        var played = tap.Left();
        var reference = RenderReference(messages, bankAsset, length);
        Assert.True(played.Max() > 0.05f, $"{name} is nearly silent");
        // Up to the block of the last message (after it the sequencer has run dry and stops rendering) the played
        // sound is the reference's sample for sample: every note started in the block that holds its stamp.
        int end = (messages[^1].Stamp / Block + 1) * Block;
        int differs = Enumerable.Range(0, end).FirstOrDefault(i => played[i] != reference[i], -1);
        Assert.True(differs < 0, $"{name}: the played sound parts from the file's at frame {differs} (note starts near it: "
            + string.Join(", ", messages.Where(m => m.IsNoteOn && Math.Abs(m.Stamp - differs) < 4 * Block).Select(m => m.Stamp)) + ")");
    }

    /// <summary>The song rendered straight through a synthesizer, each message applied at the start of the block that holds its stamp.</summary>
    private static float[] RenderReference(List<StampedMidiMessage> messages, TextAsset bankAsset, int length)
    {
        var synth = new SoundFontSynthesizer(Rate, 2, Block);
        synth.LoadBank(SoundFontBank.FromResource(new TextAssetResource(bankAsset)));
        var left = new float[length];
        int next = 0;
        for (int clock = 0; clock + Block <= length; clock += Block)
        {
            while (next < messages.Count && messages[next].Stamp < clock + Block) synth.QueueMessage(messages[next++]);
            synth.RenderNext();
            for (int f = 0; f < Block; f++) left[clock + f] = synth.WorkingBuffer[f * 2];
        }
        return left;
    }

    /// <summary>Keeps the left channel of everything the object's audio source puts out.</summary>
    private sealed class Recorder : Behaviour, IAudioFilter
    {
        private readonly List<float> _left = new();

        public int Frames => _left.Count;

        public float[] Left() => _left.ToArray();

        public void OnAudioFilterRead(float[] data, int channels)
        {
            for (int i = 0; i < data.Length; i += channels) _left.Add(data[i]);
        }
    }
}
