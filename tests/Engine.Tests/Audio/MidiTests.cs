/*
 * Builds a small MIDI file byte by byte, checks what MidiFile reads from it, then renders the same
 * bytes through SoundFontSynthesizer and measures the pitch of each note. ScaleFile feeds both
 * tests, so its deltas and tempos fix the expected times and stamps. Two further tests play notes
 * live through MidiStreamSource in a stepped engine and pass messages through MidiMessageQueue
 * between two threads. The tests that need the SoundFont skip themselves when its file is absent.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class MidiTests : IDisposable
{
    /// <summary>
    /// MIDI key numbers, which ScaleFile writes and the tests compare against. They must stay in
    /// rising order, because the rendering test expects each pitch to be above the last.
    /// </summary>
    private static readonly int[] CMajor = [60, 62, 64, 65, 67, 69, 71, 72];
    /// <summary>
    /// Read on first use, which comes after the tests' skip checks, so a machine without the file
    /// never tries to open it. Being static, it is shared by the tests.
    /// </summary>
    private static readonly Lazy<SoundFontBank> Bank = new(() => SoundFontBank.FromFile(SoundFontBank.DefaultPath));

    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// A format-1 file at 480 ticks per quarter: a tempo track (120 bpm, then 60 bpm from beat 4) and a
    /// note track playing the C-major scale in quarter notes on a flute (program 73), with running status.
    /// </summary>
    private static byte[] ScaleFile()
    {
        var tempo = new List<byte>();
        tempo.AddRange([0x00, 0xFF, 0x51, 0x03, 0x07, 0xA1, 0x20]);           // 500,000 µs per quarter
        // The delta is a variable-length number, seven bits a byte: 0x8B 0x20 is 11 * 128 + 32 =
        // 1440 ticks, three quarters of 480.
        tempo.AddRange([0x8B, 0x20, 0xFF, 0x51, 0x03, 0x0F, 0x42, 0x40]);     // at tick 1440: 1,000,000
        tempo.AddRange([0x00, 0xFF, 0x2F, 0x00]);
        var notes = new List<byte> { 0x00, 0xC0, 73 };
        foreach (int key in CMajor)
        {
            notes.AddRange([0x00, 0x90, (byte)key, 100]);
            // 0x83 0x60 is 3 * 128 + 96 = 480. The key follows the delta directly, so the reader
            // has to reuse the 0x90 status.
            notes.AddRange([0x83, 0x60, (byte)key, 0]); // 480 ticks later, note on with velocity 0 (running status)
        }
        notes.AddRange([0x00, 0xFF, 0x2F, 0x00]);
        var file = new List<byte>();
        file.AddRange("MThd"u8.ToArray());
        // Header length 6, format 1, two tracks, and 0x01E0 = 480 ticks per quarter, all
        // big-endian.
        file.AddRange([0, 0, 0, 6, 0, 1, 0, 2, 0x01, 0xE0]);
        foreach (var track in new[] { tempo, notes })
        {
            file.AddRange("MTrk"u8.ToArray());
            // The length precedes the events, big-endian, which is why each track is built in its
            // own list first.
            file.AddRange([(byte)(track.Count >> 24), (byte)(track.Count >> 16), (byte)(track.Count >> 8), (byte)track.Count]);
            file.AddRange(track);
        }
        return file.ToArray();
    }

    [Fact]
    public void A_midi_file_gives_division_tracks_tempo_map_and_event_times()
    {
        var midi = MidiFile.Read(ScaleFile());

        Assert.Equal(480, midi.Division);
        Assert.Equal(2, midi.Tracks.Count);
        Assert.Equal(new (long, int)[] { (0, 500_000), (1440, 1_000_000) }, midi.TempoMap);
        // Releases are written as note-ons with velocity 0, so without the Data2 test there would
        // be sixteen entries, not eight.
        var noteOns = midi.Tracks[1].Events.Where(e => e.Command == 0x90 && e.Data2 > 0).ToList();
        Assert.Equal(CMajor, noteOns.Select(e => (int)e.Data1));
        // Three beats at 0.5 s, then one second per beat.
        Assert.Equal(new[] { 0.0, 0.5, 1.0, 1.5, 2.5, 3.5, 4.5, 5.5 }, noteOns.Select(e => Math.Round(midi.TicksToSeconds(e.AbsoluteTime), 6)));
        // The last note starts at 5.5 s and lasts one beat at the slower tempo.
        Assert.Equal(6.5, midi.Length, 6);

        var merged = midi.MergeTracks();
        Assert.Single(merged.Tracks);
        // Merging interleaves the tracks, so each delta must be worked out again from the previous
        // merged event. The deltas then add up to the end time.
        Assert.Equal(merged.Tracks[0].Events.Sum(e => (long)e.DeltaTime), merged.Tracks[0].EndTime);
        Assert.True(merged.Tracks[0].Events.Zip(merged.Tracks[0].Events.Skip(1)).All(p => p.First.AbsoluteTime <= p.Second.AbsoluteTime));

        var stamps = midi.GetStampedMessages(44_100).Where(m => m.IsNoteOn).Select(m => m.Stamp).ToList();
        // Seconds times the rate: the fifth note, at 2.5 s, falls on sample 110,250.
        Assert.Equal(new[] { 0, 22_050, 44_100, 66_150, 110_250, 154_350, 198_450, 242_550 }, stamps);
    }

    /// <summary>
    /// The first case is too short for a header. The second has a good header, but its track
    /// declares 9 bytes and only 2 follow.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { (byte)'M', (byte)'T', (byte)'h', (byte)'d', 0, 0, 0, 6, 0, 1, 0, 1, 0x01, 0xE0, (byte)'M', (byte)'T', (byte)'r', (byte)'k', 0, 0, 0, 9, 0, 0x90 })]
    public void A_broken_midi_file_gives_a_clear_error(byte[] bytes)
    {
        var error = Assert.Throws<InvalidDataException>(() => MidiFile.Read(bytes));
        Assert.StartsWith("Not a readable MIDI file", error.Message);
    }

    [SkippableFact]
    public void The_c_major_scale_rendered_through_the_soundfont_rises_note_by_note()
    {
        Skip.IfNot(File.Exists(SoundFontBank.DefaultPath), "the General MIDI SoundFont is not installed");
        const int rate = 44_100;
        var midi = MidiFile.Read(ScaleFile());
        var messages = midi.GetStampedMessages(rate);
        var synth = new SoundFontSynthesizer(rate, 1, 128);
        synth.LoadBank(Bank.Value);
        int total = (int)(midi.Length * rate) + rate / 2;
        var audio = new float[total];
        // Index of the first message not yet queued. It only moves forward, so the messages must
        // be sorted by stamp. Those falling before a block's end are queued before that block is
        // rendered.
        int next = 0;
        for (int clock = 0; clock + synth.BlockFrames <= total; clock += synth.BlockFrames)
        {
            while (next < messages.Count && messages[next].Stamp < clock + synth.BlockFrames) synth.QueueMessage(messages[next++]);
            synth.RenderNext();
            Array.Copy(synth.WorkingBuffer, 0, audio, clock, synth.BlockFrames);
        }

        var noteStarts = messages.Where(m => m.IsNoteOn).Select(m => m.Stamp).ToArray();
        // Measures 0.2 s starting 0.1 s after the onset, past the attack. Even with the longest
        // lag this ends 13,524 samples in, inside the shortest note of 22,050.
        var pitches = noteStarts.Select(start => DetectPitch(audio, start + rate / 10, rate / 5, rate)).ToArray();

        Assert.All(pitches, p => Assert.True(p > 0f, "a note was silent"));
        for (int i = 1; i < pitches.Length; i++) Assert.True(pitches[i] > pitches[i - 1], $"note {i} ({pitches[i]:F1} Hz) is not above note {i - 1} ({pitches[i - 1]:F1} Hz)");
        for (int i = 0; i < pitches.Length; i++)
        {
            double expected = 440.0 * Math.Pow(2, (CMajor[i] - 69) / 12.0);
            // Semitones lie about 6% apart, so a 3% margin still rejects a neighbouring key.
            Assert.InRange(pitches[i], expected * 0.97, expected * 1.03);
        }
    }

    /// <summary>Fundamental by normalised autocorrelation over lags for 150–1200 Hz.</summary>
    private static float DetectPitch(float[] audio, int start, int length, int rate)
    {
        double energy = 0;
        for (int i = 0; i < length; i++) energy += audio[start + i] * audio[start + i];
        // Zero stands for silence, and the caller's check for p > 0 reports it.
        if (energy < 1e-6) return 0f;
        // At 44,100 Hz the lags run from 36 to 294 samples. The caller must leave maxLag samples
        // readable after the window.
        int minLag = rate / 1200, maxLag = rate / 150;
        var scores = new double[maxLag + 1];
        for (int lag = minLag; lag <= maxLag; lag++)
        {
            double sum = 0, a = 0, b = 0;
            for (int i = 0; i < length; i++)
            {
                float x = audio[start + i], y = audio[start + i + lag];
                sum += x * y;
                a += x * x;
                b += y * y;
            }
            // Dividing by the energy of both windows keeps a fading note from favouring short
            // lags. The small term avoids dividing by zero.
            scores[lag] = sum / Math.Sqrt(a * b + 1e-12);
        }
        double best = scores.Max();
        // The first lag close to the best peak is the fundamental (later ones are its multiples).
        for (int lag = minLag + 1; lag < maxLag; lag++)
            if (scores[lag] >= best * 0.95 && scores[lag] >= scores[lag - 1] && scores[lag] >= scores[lag + 1])
            {
                double l = scores[lag - 1], c = scores[lag], r = scores[lag + 1];
                // Fits a parabola through three scores to place the peak between whole lags: 0.8,
                // 1.0, 0.9 give a shift of 0.5 * -0.1 / -0.3, about 0.17.
                double shift = 0.5 * (l - r) / (l - 2 * c + r);
                return (float)(rate / (lag + shift));
            }
        return 0f;
    }

    [SkippableFact]
    public void A_stream_source_plays_sent_notes_through_the_null_device_on_the_virtual_clock()
    {
        Skip.IfNot(File.Exists(SoundFontBank.DefaultPath), "the General MIDI SoundFont is not installed");
        AudioSettings.DspBufferSize = 128;
        var go = new GameObject("piano");
        var player = go.AddComponent<MidiStreamSource>();
        var tap = go.AddComponent<OutputTap>();
        player.Initialize(Bank.Value);
        _engine.Step(6);
        Assert.Equal(0f, tap.Peak);
        // Six frames are 0.1 s, or 4,410 samples at 44,100 Hz. The range leaves room for whole
        // blocks.
        Assert.InRange(player.CurrentStamp, 4_000, 5_000);

        player.ProgramChange(0, 0);
        Assert.True(player.NoteOn(0, 60, 110, delaySamples: 441));
        _engine.Step(12);
        Assert.True(tap.Peak > 0.01f, $"peak {tap.Peak}");
        Assert.True(player.AudioSource!.IsPlaying);

        // Notes end at once; only the reverb's short tail remains.
        float notePeak = tap.Peak;
        player.AllNotesOff();
        _engine.Step(30);
        // Peak only ever grows, so it is cleared after half a second of release to measure the
        // tail alone.
        tap.Peak = 0f;
        _engine.Step(6);
        Assert.True(tap.Peak < notePeak * 0.05f, $"still {tap.Peak} of {notePeak}");
    }

    /// <summary>Sits after the synthesizer on the object and remembers the loudest sample it saw.</summary>
    private sealed class OutputTap : Behaviour, IAudioFilter
    {
        public float Peak;

        public void OnAudioFilterRead(float[] data, int channels)
        {
            foreach (float s in data) Peak = MathF.Max(Peak, MathF.Abs(s));
        }
    }

    [Fact]
    public void The_hand_over_queue_carries_every_message_in_order_between_two_threads()
    {
        // Far smaller than the message count, so the queue has to be refilled many times over.
        var queue = new MidiMessageQueue(64);
        const int count = 100_000;
        var received = new List<int>(count);
        var consumer = new Thread(() =>
        {
            while (received.Count < count)
                if (queue.TryDequeue(out var m)) received.Add(m.Stamp);
        });
        consumer.Start();
        for (int i = 0; i < count; i++)
            while (!queue.TryEnqueue(new StampedMidiMessage(i, 0, 0x90, 60, 100))) Thread.SpinWait(10);
        // A lost message would leave the consumer spinning for good, so the timeout turns that
        // into a failure. Joining also makes the list ready to read here.
        Assert.True(consumer.Join(TimeSpan.FromSeconds(20)));
        Assert.Equal(Enumerable.Range(0, count), received);
    }
}
