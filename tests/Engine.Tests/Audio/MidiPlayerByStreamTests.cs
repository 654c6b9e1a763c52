/*
 * Plays stamped notes through the stream player on a headless engine and measures, frame by frame,
 * what leaves it. NewPlayer puts a source, the player and a Tap on one object; a test then
 * initialises the player, pushes messages, steps the engine and reads the Tap. Stamps count
 * samples at 44,100 Hz while Step counts engine frames, so step counts only have to be large
 * enough, or small enough, for the clock to pass a stamp or fall short of it. Tap positions can be
 * compared with stamps only when the tap was cleared, or its length noted, at a known clock.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>The stream player as a component on the headless engine: the null device pulls audio on the frame clock.</summary>
public class MidiPlayerByStreamTests : IDisposable
{
    private readonly TestEngine _engine = new();

    /// <summary>
    /// The skip is thrown from the constructor, so each test must be a SkippableFact, even one that
    /// needs no bank; under a plain Fact the skip would count as a failure.
    /// </summary>
    public MidiPlayerByStreamTests() => Skip.IfNot(File.Exists(SoundFontBank.DefaultPath), "the General MIDI SoundFont is not installed");

    public void Dispose() => _engine.Dispose();

    private static TextAsset BankAsset() => Resources.Load<TextAsset>(SoundFontBank.DefaultAssetName)!;

    private static (MidiPlayerByStream Player, AudioSource Source, Tap Tap) NewPlayer()
    {
        var go = new GameObject("piano");
        var source = go.AddComponent<AudioSource>();
        var player = go.AddComponent<MidiPlayerByStream>();
        // Added last: the tap must read the buffer after the player has written to it, or it would
        // record the source's silence.
        var tap = go.AddComponent<Tap>();
        return (player, source, tap);
    }

    private static StampedMidiMessage On(int stamp, int key) => new(stamp, 0, StampedMidiMessage.NoteOn, (byte)key, 110);

    private static StampedMidiMessage Off(int stamp, int key) => new(stamp, 0, StampedMidiMessage.NoteOff, (byte)key, 0);

    [SkippableFact]
    public void The_bank_data_asset_loads_and_a_pushed_note_sounds_at_its_stamp()
    {
        var (player, source, tap) = NewPlayer();
        Assert.Equal(0, player.CurrentStamp);
        player.Initialize(44_100, 2, 128, BankAsset());
        Assert.True(source.IsPlaying);
        Assert.True(player.Bank!.PresetCount > 100);

        // Playing with nothing queued runs one empty block, then the clock stands.
        _engine.Step(5);
        int standing = player.CurrentStamp;
        Assert.True(standing <= 128, $"clock at {standing}");
        _engine.Step(5);
        Assert.Equal(standing, player.CurrentStamp);
        Assert.Equal(0f, tap.Peak);

        // The clock stands while nothing is queued, so tap frame pushedAt + n matches stamp now +
        // n. The note at now + 4410 (0.1 s) must then be heard 4282 to 4538 frames after this
        // point.
        long pushedAt = tap.Frames;
        int now = player.CurrentStamp;
        player.PushMidiMessage(On(now + 4410, 60));
        player.PushMidiMessage(Off(now + 30_000, 60));
        _engine.Step(45);
        Assert.True(tap.Peak > 0.01f, $"peak {tap.Peak}");
        Assert.True(player.CurrentStamp >= now + 30_000);
        // Rendering starts with the next engine buffer; the note sounds within a block of its stamp.
        Assert.InRange(tap.FirstAbove(0.002f) - pushedAt, 4410 - 128, 4410 + 128);
    }

    [SkippableFact]
    public void After_the_last_message_the_output_stops_and_the_clock_waits_for_the_next_push()
    {
        var (player, _, tap) = NewPlayer();
        player.Initialize(44_100, 2, 128, BankAsset());
        player.PushMidiMessage(On(0, 60));
        player.PushMidiMessage(Off(8000, 60));
        _engine.Step(20);
        int rendered = tap.Rendered;
        int clock = player.CurrentStamp;
        // The clock moves by whole blocks of 128. Stamp 8000 lies in the block from 7936 to 8063,
        // so the clock stops at 8064, just after the last message.
        Assert.InRange(clock, 8000, 8000 + 128);
        _engine.Step(20);
        // Rendered counts non-zero frames only, so an unchanged count means that even the released
        // note's tail is no longer written.
        Assert.Equal(rendered, tap.Rendered);
        Assert.Equal(clock, player.CurrentStamp);

        // The push alone sets the clock going again; no call of Play is needed.
        player.PushMidiMessage(On(player.CurrentStamp + 500, 64));
        _engine.Step(2);
        Assert.True(tap.Rendered > rendered);
    }

    [SkippableFact]
    public void Pause_stops_rendering_and_play_goes_on_from_the_same_clock()
    {
        var (player, _, tap) = NewPlayer();
        player.Initialize(44_100, 2, 128, BankAsset());
        player.PushMidiMessage(On(0, 64));
        // A note off about 4.5 s ahead keeps a message waiting. Without it the list would run dry
        // and the clock would stand still by itself, with or without Pause.
        player.PushMidiMessage(Off(200_000, 64));
        _engine.Step(10);
        player.Pause();
        int paused = player.CurrentStamp;
        tap.Clear();
        _engine.Step(10);
        Assert.Equal(paused, player.CurrentStamp);
        Assert.Equal(0, tap.Rendered);

        player.Play();
        _engine.Step(10);
        Assert.True(player.CurrentStamp > paused);
        Assert.True(tap.Rendered > 0);
    }

    [SkippableFact]
    public void Stop_silences_at_once_and_a_moment_later_rewinds_keeping_the_waiting_notes_on_their_stamps()
    {
        // The first note sounds and is cut by Stop; the pair at 60,000 and 100,000 is still
        // waiting then and has to survive the rewind.
        var (player, source, tap) = NewPlayer();
        player.Initialize(44_100, 2, 128, BankAsset());
        player.PushMidiMessage(On(0, 67));
        player.PushMidiMessage(On(60_000, 60));
        player.PushMidiMessage(Off(100_000, 60));
        _engine.Step(10);
        int before = player.CurrentStamp;
        // Above 0 shows that there is something to rewind; below 60,000 shows that the second note
        // has not yet been dispatched.
        Assert.True(before is > 0 and < 60_000);

        player.Stop();
        Assert.False(player.IsPlaying);
        // IsPlaying is false at once, but the rewind and the stop of the source come later, so the
        // engine has to run on before they can be checked.
        _engine.Step(2);
        Assert.Equal(0, player.CurrentStamp);
        Assert.False(source.IsPlaying);

        // Cleared while the clock is at 0, so from here a tap frame index equals a stamp. The
        // search below starts at 40,000 to pass over the reverb's tail.
        tap.Clear();
        player.Play();
        Assert.True(source.IsPlaying);
        _engine.Step(90);
        // The kept note sounds when the clock, counting again from 0, reaches its stamp; before it only the
        // reverb's tail of the silenced note is heard.
        Assert.True(tap.PeakBetween(40_000, 59_800) < 0.001f, $"peak {tap.PeakBetween(40_000, 59_800)} before the kept note");
        Assert.InRange(tap.FirstAbove(0.002f, 40_000), 60_000 - 128, 60_000 + 128);
    }

    [SkippableFact]
    public void Before_initialising_and_after_uninitialising_every_call_is_harmless()
    {
        // Push, Pause, Play and Stop come before any Initialize, and a push follows Uninitialize.
        // The steps in between let the audio callback run in both states too, and an error logged
        // on the way fails the last assertion.
        var (player, _, _) = NewPlayer();
        player.PushMidiMessage(On(0, 60));
        player.Pause();
        player.Play();
        player.Stop();
        Assert.Equal(0, player.CurrentStamp);
        _engine.Step(3);

        player.Initialize(44_100, 2, 128, BankAsset());
        player.PushMidiMessage(On(0, 60));
        _engine.Step(3);
        player.Uninitialize();
        Assert.Null(player.Sequencer);
        Assert.Null(player.Synthesizer);
        player.PushMidiMessage(On(0, 60));
        _engine.Step(3);
        Assert.Equal(0, player.CurrentStamp);
        Assert.Empty(_engine.Log.Errors);
    }

    [SkippableFact]
    public void Initialising_again_starts_over_and_the_old_delayed_stop_does_not_stop_the_new_player()
    {
        var (player, source, tap) = NewPlayer();
        player.Initialize(44_100, 2, 128, BankAsset());
        player.PushMidiMessage(On(0, 60));
        _engine.Step(5);
        var first = player.Sequencer;

        // Initialises over a player that is still running, without Uninitialize first. The new
        // sequencer must be another object with its clock at 0.
        player.Initialize(44_100, 2, 128, BankAsset());
        Assert.NotSame(first, player.Sequencer);
        Assert.Equal(0, player.CurrentStamp);
        // Gives a delayed stop left over from the first player time to fire, as Stop takes effect
        // within two steps. Were it to hit the new player, the playing checks below would fail.
        _engine.Step(3);
        tap.Clear();
        player.PushMidiMessage(On(player.CurrentStamp + 2000, 72));
        // The note off lies beyond what 20 steps render, so a message is still waiting when the
        // playing state is checked.
        player.PushMidiMessage(Off(player.CurrentStamp + 40_000, 72));
        _engine.Step(20);
        Assert.True(source.IsPlaying);
        Assert.True(player.IsPlaying);
        Assert.InRange(tap.FirstAbove(0.002f), 2000 - 128, 2000 + 128);
    }

    [SkippableFact]
    public void Volume_is_the_sources_held_to_0_to_1_and_0_without_a_source()
    {
        var (player, source, _) = NewPlayer();
        player.SetVolume(1.7f);
        Assert.Equal(1f, source.Volume);
        player.SetVolume(-0.2f);
        Assert.Equal(0f, player.GetVolume());

        // With no source on the object the set value has nowhere to go: 0.5 is accepted without an
        // exception and reads back as 0.
        var bare = new GameObject("bare").AddComponent<MidiPlayerByStream>();
        bare.SetVolume(0.5f);
        Assert.Equal(0f, bare.GetVolume());
    }

    [SkippableFact]
    public void Engine_buffers_of_any_length_get_the_same_sound_blocks_straddling_two_buffers()
    {
        var bank = BankAsset();
        float[] Render(int[] lengths)
        {
            // Each call builds its own player and synthesizer, so both renderings start from the
            // same state. The engine is not stepped, which leaves the direct calls below as the
            // only ones pulling audio.
            var player = new GameObject("p").AddComponent<MidiPlayerByStream>();
            player.Initialize(44_100, 2, 128, bank);
            player.PushMidiMessage(On(0, 60));
            player.PushMidiMessage(On(300, 64));
            // Lies beyond the 1024 frames rendered, so the list does not run dry part way and cut
            // the output short.
            player.PushMidiMessage(Off(5000, 60));
            var output = new List<float>();
            foreach (int length in lengths)
            {
                var buffer = new float[length];
                player.OnAudioFilterRead(buffer, 2);
                output.AddRange(buffer);
            }
            return output.ToArray();
        }

        var whole = Render([2048]);
        // The lengths count floats and add up to 2048, eight stereo blocks of 256. The first
        // buffer, 300, takes one block and 44 floats of the next, so the player has to keep the
        // remaining 212 for the following buffers.
        var pieces = Render([300, 50, 1000, 2, 696]);
        Assert.Equal(whole.Length, pieces.Length);
        // Two silent renderings would be equal as well, so sound is required before the exact
        // comparison.
        Assert.Contains(whole, s => Math.Abs(s) > 0.001f);
        Assert.Equal(whole, pieces);
    }

    [SkippableFact]
    public void Destroying_the_player_uninitialises_it()
    {
        var (player, _, _) = NewPlayer();
        player.Initialize(44_100, 2, 128, BankAsset());
        player.PushMidiMessage(On(0, 60));
        _engine.Step(2);
        EngineObject.Destroy(player.GameObject);
        // Steps on after the destruction, so that an audio pull reaching a torn-down player would
        // show up in the error log.
        _engine.Step(3);
        Assert.Null(player.Synthesizer);
        Assert.False(player.HasInitialize);
        Assert.Empty(_engine.Log.Errors);
    }

    /// <summary>Sits after the player on the object and keeps each frame's loudness (the larger channel) since the last clear.</summary>
    private sealed class Tap : Behaviour, IAudioFilter
    {
        private readonly List<float> _loudness = new();

        public long Frames => _loudness.Count;

        public float Peak => _loudness.Count == 0 ? 0f : _loudness.Max();

        /// <summary>Frames whose samples were not all zero: the player overwrote the source's silence.</summary>
        public int Rendered => _loudness.Count(static l => l > 0f);

        /// <summary>
        /// Takes frames from up to but not including to. A range past the recorded end yields 0
        /// instead of the exception Max throws on an empty sequence.
        /// </summary>
        public float PeakBetween(int from, int to) => _loudness.Skip(from).Take(to - from).DefaultIfEmpty(0f).Max();

        /// <summary>The first frame at or after <paramref name="from"/> louder than <paramref name="threshold"/>, or −1.</summary>
        public long FirstAbove(float threshold, int from = 0)
        {
            for (int i = from; i < _loudness.Count; i++)
                if (_loudness[i] > threshold) return i;
            // −1 lies below each range the tests compare with, so a note that never sounds fails
            // them.
            return -1;
        }

        public void Clear() => _loudness.Clear();

        /// <summary>
        /// Samples are interleaved: in stereo, frame 3 is data[6] and data[7], and values of 0.3
        /// and −0.5 are kept as 0.5. The buffer is only read, so the tap does not alter the sound.
        /// </summary>
        public void OnAudioFilterRead(float[] data, int channels)
        {
            for (int f = 0; f < data.Length / channels; f++)
            {
                float loud = 0f;
                for (int c = 0; c < channels; c++) loud = Math.Max(loud, Math.Abs(data[f * channels + c]));
                _loudness.Add(loud);
            }
        }
    }
}
