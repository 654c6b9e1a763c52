/*
 * Checks that OGG clips report their shape on loading, decode only when read, played or asked to,
 * and give the samples OggDecoder gives for the same bytes. Each test that plays or reads a clip
 * first makes a TestEngine, then steps it or calls GetData. Where decoding runs on a worker, the
 * test waits for IsDecoded with a time limit before comparing samples. Several tests count bytes
 * allocated on the calling thread, which leaves the worker's own allocations out.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>OGG clips know their shape from the header at once and decode, as far as they are used, to the same samples.</summary>
public sealed class OggClipTests
{
    private static byte[] Click() => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "click.ogg"));

    // Six seconds of a 220 Hz tone (sox: synth 6 sine 220).
    private static byte[] Hum() => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "hum.ogg"));

    // A clip on a speaker of its own, and the samples a full decode of it gives.
    private static (AudioClip Clip, AudioSource Source, float[] Expected) Speaker(string name, byte[] bytes)
    {
        // Needs a live TestEngine, since it makes a GameObject. The expected samples come from a
        // separate decode, so the clip itself stays undecoded.
        var clip = AudioClip.Decode(name, bytes);
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return (clip, source, OggDecoder.Decode(bytes).Data);
    }

    [Fact]
    public void A_clip_gives_its_shape_at_once_and_the_samples_a_full_decode_gives()
    {
        using var engine = new TestEngine();
        var bytes = Click();
        var (expected, channels, rate) = OggDecoder.Decode(bytes);

        var clip = AudioClip.Decode("click", bytes);

        // Samples counts frames per channel, so the interleaved length is divided by the channel
        // count.
        Assert.Equal((channels, rate, expected.Length / channels), (clip.Channels, clip.Frequency, clip.Samples));
        Assert.Equal((float)clip.Samples / rate, clip.Length);
        var read = new float[expected.Length];
        // Reading the whole length forces the whole decode on demand, though nothing has played.
        Assert.True(clip.GetData(read, 0));
        Assert.True(clip.IsDecoded);
        Assert.Equal(expected, read);
    }

    [Fact]
    public void A_clip_is_not_decoded_by_loading_or_by_being_set_and_plays_whole_when_played_at_once()
    {
        using var engine = new TestEngine();
        var (clip, source, expected) = Speaker("click", Click());
        Assert.False(clip.IsDecoded);

        source.Play();
        float loudest = 0f;
        int frames = 0;
        var output = new float[512];
        // The limit of 600 frames, ten seconds, makes a clip that never stops fail the test
        // instead of hanging it.
        while (source.IsPlaying && frames++ < 600)
        {
            engine.Step();
            AudioListener.GetOutputData(output, 0);
            // Each read sees only the latest 512 samples, so the peak is gathered over the whole
            // play and compared loosely with half of the expected one.
            loudest = Math.Max(loudest, output.Max(MathF.Abs));
        }

        Assert.False(source.IsPlaying);
        Assert.True(clip.IsDecoded);
        Assert.True(loudest > 0.5f * expected.Max(MathF.Abs), $"the mix peaked at {loudest}");
        // It played for its length on the frame clock, neither cut short nor held back by decoding.
        Assert.InRange(frames * (1 / 60f), clip.Length - 0.05f, clip.Length + 0.1f);
    }

    [Fact]
    public void A_playing_clip_is_decoded_ahead_on_a_worker_so_its_steady_frames_make_no_garbage()
    {
        using var engine = new TestEngine();
        var (clip, source, expected) = Speaker("hum", Hum());
        source.Loop = true;
        source.Play();
        engine.Step(5);

        // A tenth of a second played: only a worker can have decoded the rest of the six seconds.
        Assert.True(SpinWait.SpinUntil(() => clip.IsDecoded, TimeSpan.FromSeconds(20)));
        var read = new float[expected.Length];
        Assert.True(clip.GetData(read, 0));
        Assert.Equal(expected, read);

        // By now the decode is finished. These frames let remaining one-time allocations happen
        // before the count starts, so the next thirty can be held to exactly zero.
        engine.Step(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Starting_clips_decoding_ahead_makes_no_garbage_on_the_caller_s_thread_and_decodes_each_whole()
    {
        using var engine = new TestEngine();
        var bytes = Click();
        var expected = OggDecoder.Decode(bytes).Data;
        // A first clip goes through the whole path so that one-time costs, such as compiling the
        // methods, fall outside the measurement. The four measured clips are also made beforehand,
        // so only LoadAudioData is counted.
        var warm = AudioClip.Decode("warm", bytes);
        warm.LoadAudioData();
        Assert.True(SpinWait.SpinUntil(() => warm.IsDecoded, TimeSpan.FromSeconds(20)));
        var clips = new AudioClip[4];
        for (int i = 0; i < clips.Length; i++) clips[i] = AudioClip.Decode($"click {i}", bytes);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var clip in clips) clip.LoadAudioData();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var read = new float[expected.Length];
        foreach (var clip in clips)
        {
            // Waits for the worker before reading, so that GetData does not do the decoding itself
            // and hide a clip that was never decoded ahead.
            Assert.True(SpinWait.SpinUntil(() => clip.IsDecoded, TimeSpan.FromSeconds(20)));
            Assert.True(clip.GetData(read, 0));
            Assert.Equal(expected, read);
        }
    }

    [Fact]
    public void A_first_play_mixed_on_the_main_thread_is_decoded_by_a_worker_and_sounds_from_its_first_block()
    {
        using var engine = new TestEngine();
        var (clip, source, expected) = Speaker("hum", Hum());
        // Plain frames first, so that the engine's own start-up allocations are not charged to the
        // first play.
        engine.Step(2);
        var output = new float[512];

        long before = GC.GetAllocatedBytesForCurrentThread();
        source.Play();
        engine.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        AudioListener.GetOutputData(output, 0);

        // The six seconds' samples alone are over a megabyte: the frame made neither them nor the decoder.
        Assert.True(allocated < expected.Length * sizeof(float) / 8, $"the first frame allocated {allocated} bytes");
        Assert.True(output.Max(MathF.Abs) > 0.5f * expected.Max(MathF.Abs), "the first frame mixed silence");
        Assert.True(SpinWait.SpinUntil(() => clip.IsDecoded, TimeSpan.FromSeconds(20)));
    }

    [Fact]
    public void Reading_part_of_a_clip_decodes_only_that_far_and_gives_the_full_decode_s_samples()
    {
        using var engine = new TestEngine();
        var bytes = Click();
        var (expected, channels, _) = OggDecoder.Decode(bytes);
        var clip = AudioClip.Decode("click", bytes);
        // Only 64 frames, to show that a short read does not pull in the whole clip.
        var start = new float[64 * channels];

        Assert.True(clip.GetData(start, 0));

        Assert.Equal(expected.Take(start.Length), start);
        // Holds both ways: a clip of more than 8192 frames must still be partly undecoded, while a
        // shorter one must already be complete after this small read.
        Assert.Equal(clip.Samples > 8192, !clip.IsDecoded);
    }

    [Fact]
    public void A_body_that_breaks_after_a_good_header_plays_silence_of_its_length_and_says_why()
    {
        using var engine = new TestEngine();
        var bytes = Click();
        var (_, channels, _) = OggDecoder.Decode(bytes);
        // Keep the first page (the header) and the last page (the length); scramble everything between.
        int firstPageEnd = 27 + bytes[26] + bytes.Skip(27).Take(bytes[26]).Sum(static b => b);
        int lastPage = bytes.AsSpan().LastIndexOf("OggS"u8);
        // Leaves 64 bytes after the first page, so the next page still begins properly and the
        // damage shows up only while decoding. The fixed pattern makes each run the same.
        for (int i = firstPageEnd + 64; i < lastPage; i++) bytes[i] = (byte)(i * 37);

        var clip = AudioClip.Decode("scrambled", bytes);
        var read = new float[clip.Samples * channels];
        // The result is not checked, because the decode is expected to fail. What counts is that
        // the buffer holds finite numbers and that the log names the clip.
        clip.GetData(read, 0);

        Assert.True(clip.Samples > 0);
        Assert.All(read, static s => Assert.True(float.IsFinite(s)));
        Assert.Contains(engine.Log.Errors, e => e.Contains("'scrambled' cannot be decoded"));
    }

    /// <summary>
    /// Four bytes leave only the "OggS" mark. Forty get past the fixed 27-byte page header but stop
    /// before the first page is complete.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(40)]
    public void A_file_cut_inside_its_header_is_refused_when_loaded(int length)
        => Assert.Throws<InvalidDataException>(() => AudioClip.Decode("cut", Click()[..length]));
}
