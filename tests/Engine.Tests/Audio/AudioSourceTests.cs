/*
 * Tests sound clips, sources, the listener and the audio filter callback on the headless engine,
 * where no real device plays. Sound time moves with `_engine.Step()` at 60 steps a second, so
 * positions can be worked out from step counts. `Source` and `Clip` build a speaker object and a
 * generated sine tone, and most tests play, step and then read IsPlaying or Time. Position checks
 * allow a small range, because sound is mixed in whole blocks that do not line up with frames.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class AudioSourceTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Needs a running engine, as it creates an object in it. The object is already active when the
    /// component is added, so the flag and the clip are set only after that.
    /// </summary>
    private static AudioSource Source(AudioClip? clip, bool playOnAwake = false)
    {
        var go = new GameObject("speaker");
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = playOnAwake;
        source.Clip = clip;
        return source;
    }

    private static AudioClip Clip(float seconds) => AudioClip.Decode("tone", TestSounds.SineWav(seconds));

    [Theory]
    [InlineData(8, 1)]
    [InlineData(16, 2)]
    [InlineData(24, 1)]
    public void Wav_clips_decode_with_length_rate_and_channels(int bits, int channels)
    {
        var clip = AudioClip.Decode("tone", TestSounds.SineWav(0.5f, 22_050, channels, bits: bits));
        Assert.Equal(0.5f, clip.Length, 3);
        // Samples counts per channel: 0.5 s at 22,050 Hz is 11,025 whether the clip has one
        // channel or two. A buffer for GetData must therefore be Samples times Channels long.
        Assert.Equal(11_025, clip.Samples);
        Assert.Equal(22_050, clip.Frequency);
        Assert.Equal(channels, clip.Channels);
        var data = new float[clip.Samples * channels];
        clip.GetData(data, 0);
        Assert.InRange(data.Max(), 0.45f, 0.51f);
    }

    [Fact]
    public void Broken_sound_bytes_give_a_clear_error()
    {
        var wav = TestSounds.SineWav(0.1f);
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode("junk", [1, 2, 3, 4, 5]));
        // Thirty bytes are fewer than the 44 a plain PCM WAV file has before its samples, so the
        // cut falls before any sound data.
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode("cut", wav[..30]));
    }

    [Fact]
    public void A_source_plays_for_its_clip_length_on_the_headless_clock_then_stops()
    {
        var source = Source(Clip(1f));
        source.Play();
        Assert.True(source.IsPlaying);

        // 30 steps are 0.5 s. After 58 steps (0.967 s) the one-second clip must still play, and
        // after 62 (1.033 s) it must have ended and its position gone back to 0.
        _engine.Step(30);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.48f, 0.52f);

        _engine.Step(28);
        Assert.True(source.IsPlaying);
        _engine.Step(4);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Looping_wraps_and_pause_stop_and_seek_control_the_position()
    {
        var source = Source(Clip(0.5f));
        source.Loop = true;
        source.Play();
        _engine.Step(45); // 0.75 s
        Assert.True(source.IsPlaying);
        // 0.75 s into a looping clip of 0.5 s is one full pass plus 0.25 s.
        Assert.InRange(source.Time, 0.23f, 0.27f);

        source.Pause();
        Assert.False(source.IsPlaying);
        float paused = source.Time;
        _engine.Step(20);
        // Compared exactly, without a range, since a paused source must not move at all.
        Assert.Equal(paused, source.Time);
        source.UnPause();
        Assert.True(source.IsPlaying);

        source.Time = 0.1f;
        Assert.Equal(0.1f, source.Time, 3);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Pitch_speeds_up_play_and_time_scale_does_not()
    {
        var source = Source(Clip(1f));
        source.Pitch = 2f;
        // A time scale of 0 stops game time, so the movement seen here comes from real time alone:
        // 0.25 s at pitch 2 is 0.5 s of the clip.
        Time.TimeScale = 0f;
        source.Play();
        _engine.Step(15); // 0.25 s of real time
        Assert.InRange(source.Time, 0.48f, 0.52f);
    }

    [Fact]
    public void A_listener_pause_holds_every_source_and_a_one_shot_counts_as_playing()
    {
        // The source has no clip of its own; the one-shot brings its clip along and still makes
        // IsPlaying true.
        var source = Source(null);
        source.PlayOneShot(Clip(0.2f));
        Assert.True(source.IsPlaying);
        AudioListener.Pause = true;
        // 30 steps are 0.5 s, longer than the 0.2 s clip, so it can still be playing only because
        // the pause held it.
        _engine.Step(30);
        Assert.True(source.IsPlaying);
        AudioListener.Pause = false;
        _engine.Step(30);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_played_again_and_again_sound_each_time_and_make_no_garbage()
    {
        var source = Source(null);
        var clip = Clip(0.1f);
        var output = new float[256];
        // Two at once, so the source keeps two voices to play again.
        for (int round = 0; round < 3; round++)
        {
            source.PlayOneShot(clip);
            source.PlayOneShot(clip);
            for (int frame = 0; source.IsPlaying && frame < 120; frame++) _engine.Step();
        }

        // The counter covers this thread only. The rounds above have already made the voices, and
        // the output buffer is reused, so the loop below is expected to allocate nothing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        int heard = 0;
        for (int round = 0; round < 5; round++)
        {
            source.PlayOneShot(clip);
            source.PlayOneShot(clip, 0.5f);
            _engine.Step();
            AudioListener.GetOutputData(output, 0);
            float loudest = 0f;
            foreach (float sample in output) loudest = Math.Max(loudest, Math.Abs(sample));
            // A lone tone peaks at about 0.5, so passing this bar relies on the half-volume shot
            // adding to the full one.
            if (loudest > 0.5f) heard++;
            // The cap of 120 frames turns a voice that never ends into a failed assertion instead
            // of an endless loop.
            for (int frame = 0; source.IsPlaying && frame < 120; frame++) _engine.Step();
            Assert.False(source.IsPlaying);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(5, heard);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_and_disabling_stops_it()
    {
        var source = Source(null, playOnAwake: true);
        var go = new GameObject("auto");
        // The object is inactive while the clip is set, so activating it is what starts play.
        // PlayOnAwake is not touched here: the test relies on it being on by default.
        go.SetActive(false);
        var auto = go.AddComponent<AudioSource>();
        auto.Clip = Clip(1f);
        go.SetActive(true);
        Assert.True(auto.IsPlaying);
        auto.Enabled = false;
        Assert.False(auto.IsPlaying);
        Assert.False(source.IsPlaying);
    }

    /// <summary>Records the blocks it sees and writes a constant, like a synthesizer would.</summary>
    private sealed class BlockProbe : Behaviour, IAudioFilter
    {
        public readonly List<(int Length, int Channels, float First, int Thread)> Blocks = new();

        public void OnAudioFilterRead(float[] data, int channels)
        {
            // The first sample is read before the fill below overwrites it, so First holds what
            // the source put in the block. The lock keeps the list whole if the callback comes
            // from another thread.
            lock (Blocks) Blocks.Add((data.Length, channels, data[0], Environment.CurrentManagedThreadId));
            Array.Fill(data, 0.25f);
        }
    }

    [Fact]
    public void The_filter_callback_gets_fixed_blocks_on_the_virtual_clock_pre_filled_with_the_source_output()
    {
        AudioSettings.DspBufferSize = 128;
        var source = Source(null);
        var probe = source.GameObject.AddComponent<BlockProbe>();
        source.Play();

        _engine.Step(60); // one second = 44,100 frames = 344 whole blocks of 128

        Assert.InRange(probe.Blocks.Count, 344, 345);
        // 128 frames of two channels make an array of 256 values.
        Assert.All(probe.Blocks, b => Assert.Equal((256, 2), (b.Length, b.Channels)));
        Assert.Equal(0f, probe.Blocks[0].First);
        // The integer division comes first and leaves whole blocks: 344 × 128 = 44,032 frames, or
        // about 0.998 s.
        Assert.Equal(44_100 / 128 * 128 / 44_100.0, AudioSettings.DspTime, 2);

        // With a clip the block arrives holding the clip's sound (a 1 kHz tone, so not all zero).
        int before = probe.Blocks.Count;
        source.Clip = AudioClip.Decode("tone", TestSounds.SineWav(1f, 44_100, 2, frequency: 1000f));
        source.Play();
        source.Time = 0.25f;
        _engine.Step(2);
        // One block with a non-zero start is enough, as a block of a sine may begin just where the
        // wave crosses zero.
        Assert.Contains(probe.Blocks.Skip(before), b => b.First != 0f);
    }

    [Fact]
    public void The_engine_falls_back_to_the_null_device_headless()
    {
        Assert.Equal("Null", AudioSettings.DeviceName);
        Assert.Equal(44_100, AudioSettings.OutputSampleRate);
    }
}
