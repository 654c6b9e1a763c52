/*
 * Tests the two MIDI players as components on an object, using the installed General MIDI
 * SoundFont. `Place` builds the object while inactive, lets the test fill in bank and song, then
 * activates it so that play on create takes effect. The `Loudness` filter on the same object
 * measures what comes out while the engine is stepped. Without the SoundFont file the tests are
 * skipped.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;
using static BravikWorld.Engine.Tests.MidiBytes;

namespace BravikWorld.Engine.Tests;

/// <summary>The whole-file and step players placed on an object with their play-on-create flag, on the headless engine.</summary>
public class MidiFilePlayersTests : IDisposable
{
    private readonly TestEngine _engine = new();

    /// <summary>
    /// Skip.IfNot throws from the constructor, so it covers each test of the class; the tests carry
    /// SkippableFact so that this is reported as a skip and not a failure.
    /// </summary>
    public MidiFilePlayersTests() => Skip.IfNot(File.Exists(SoundFontBank.DefaultPath), "the General MIDI SoundFont is not installed");

    public void Dispose() => _engine.Dispose();

    private static TextAsset BankAsset() => Resources.Load<TextAsset>(SoundFontBank.DefaultAssetName)!;

    // Two quarter notes at 120 beats per minute: 0.5 s each, then a second of nothing but the end of the track.
    private static TextAsset TwoNotes() => new("two.bytes", Song((0, 0x90, 60, 110), (400, 0x80, 60, 0), (441, 0x90, 67, 110), (841, 0x80, 67, 0)));

    /// <summary>
    /// The order matters: `set` must run before activation, because the player reads its files and
    /// its play flag then. Loudness is added after the player so that it measures blocks the player
    /// has already filled.
    /// </summary>
    private static T Place<T>(Action<T> set) where T : Behaviour, new()
    {
        var go = new GameObject("player");
        go.SetActive(false);
        go.AddComponent<AudioSource>();
        var player = go.AddComponent<T>();
        set(player);
        go.AddComponent<Loudness>();
        go.SetActive(true);
        return player;
    }

    [SkippableFact]
    public void A_whole_file_player_set_to_play_on_create_plays_the_file_to_its_end()
    {
        var player = Place<MidiPlayer>(p =>
        {
            p.BankFile = BankAsset();
            p.MidiFile = TwoNotes();
            p.PlayOnAwake = true;
        });
        var loudness = player.GetComponent<Loudness>()!;
        Assert.True(player.Sequencer!.IsPlaying);

        _engine.Step(30);
        Assert.True(loudness.Peak > 0.01f);
        // 90 steps in all are 1.5 s, well past the last note off at about 0.95 s.
        _engine.Step(60);
        Assert.False(player.Sequencer.IsPlaying);
        // The last note off is at tick 841, and a tick is 50 samples, which gives 42,050. The
        // tolerance allows for the sequencer moving on in blocks.
        Assert.Equal(44_100 / 2 * 841 / 441, player.Sequencer.CurrentTime, tolerance: 1024);
    }

    [SkippableFact]
    public void A_step_player_sounds_one_step_per_request_and_stop_silences_its_source()
    {
        var player = Place<MidiPlayerByStep>(p =>
        {
            p.BankFile = BankAsset();
            p.MidiFile = TwoNotes();
            p.PlayOnAwake = true;
        });
        var loudness = player.GetComponent<Loudness>()!;
        _engine.Step(10);
        // Play on create only makes this player ready; it stays silent until a step is asked for.
        Assert.True(loudness.Peak < 0.001f, $"{loudness.Peak} before any step");

        player.NextStep(0);
        _engine.Step(10);
        Assert.True(loudness.Peak > 0.01f);

        player.Stop();
        // Stop must end both the sequencer and the audio source that carries its sound.
        Assert.False(player.Sequencer!.IsPlaying);
        Assert.False(player.GetComponent<AudioSource>()!.IsPlaying);
    }

    [SkippableFact]
    public void A_damaged_song_is_refused_at_set_up_with_an_error_naming_it()
    {
        var player = new GameObject("p").AddComponent<MidiPlayer>();
        // The header takes 14 bytes, so 20 leave the track's "MTrk" mark and half of its length
        // field. The error names the asset without its .bytes ending.
        var broken = new TextAsset("Songs/Broken.bytes", Song((0, 0x90, 60, 100))[..20]);
        var error = Assert.Throws<InvalidDataException>(() => player.Setup(44_100, 2, 128, BankAsset(), broken));
        Assert.StartsWith("'Songs/Broken': Not a readable MIDI file", error.Message);
    }

    private sealed class Loudness : Behaviour, IAudioFilter
    {
        /// <summary>
        /// The loudest value since the object was created. It is not reset, so silence can be
        /// checked only before the first sound.
        /// </summary>
        public float Peak;

        public void OnAudioFilterRead(float[] data, int channels)
        {
            foreach (float s in data) Peak = Math.Max(Peak, Math.Abs(s));
        }
    }
}
