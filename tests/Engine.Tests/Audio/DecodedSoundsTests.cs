/*
 * Tests how decoded samples are released and made again. A clip remembers the frame it was asked
 * for, and `DecodedSounds.ReleaseAskedOnlyBetween` takes the frame where the left scene began and
 * the frame where the new one began, and returns the bytes it freed. `GiveBackDecodedAhead` does
 * the same for a single clip that was loaded before any play. Ogg decoding can run on a worker
 * thread, so tests wait for it to finish or go idle before they trust IsDecoded. Engine frames
 * move only through Step, so the recorded frame numbers are exact.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>
/// A switch gives back the samples a scene left behind decoded: a clip first asked for in that scene and not since
/// goes back to its undecoded file, and a later play decodes it again to the same samples.
/// </summary>
public sealed class DecodedSoundsTests
{
    private static byte[] Click() => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "click.ogg"));

    /// <summary>
    /// Must be called while an engine runs. Nothing is played here, so the clip's first request
    /// comes from the test itself, at a frame it can record.
    /// </summary>
    private static (AudioClip Clip, AudioSource Source) Speaker()
    {
        var clip = AudioClip.Decode("click", Click());
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return (clip, source);
    }

    /// <summary>
    /// Steps until the voice ends, for at most 600 frames, then waits in real time for the decode.
    /// The wait is needed because stepping runs on the virtual clock and can finish before the
    /// worker does.
    /// </summary>
    private static void PlayThrough(TestEngine engine, AudioSource source)
    {
        source.Play();
        for (int frame = 0; frame < 600 && source.IsPlaying; frame++) engine.Step();
        Assert.True(SpinWait.SpinUntil(() => source.Clip!.IsDecoded, TimeSpan.FromSeconds(20)));
    }

    // Frames relative to the clip's play: where the left scene's run began and where the new one began.
    [Theory]
    [InlineData(0, 1, true)] // first played in the left scene, not since: given back
    [InlineData(1, 2, false)] // played before the left scene began (the menu's own): kept
    [InlineData(0, 0, false)] // played since the new scene began: kept
    public void A_clip_is_given_back_only_when_the_left_scene_first_asked_for_it_and_nothing_since(int leftFromAfter, int newFromAfter, bool released)
    {
        using var engine = new TestEngine();
        var (clip, source) = Speaker();
        // Taken just before Play with no step between, so this is the very frame of the clip's
        // request.
        int played = Time.FrameCount;
        PlayThrough(engine, source);

        // With play at frame 10, the cases ask for 10 to 11, 11 to 12 and 10 to 10. Only the first
        // holds frame 10: the start counts as inside and the end as outside. The frames the voice
        // goes on sounding do not count as new requests.
        long bytes = DecodedSounds.ReleaseAskedOnlyBetween(played + leftFromAfter, played + newFromAfter);

        Assert.Equal(released, !clip.IsDecoded);
        // The result is the size of the float samples over all channels; the cast to long comes
        // first so the product cannot overflow an int.
        Assert.Equal(released ? (long)clip.Samples * clip.Channels * sizeof(float) : 0, bytes);
        Assert.Equal(!released, DecodedSounds.Decoded().Contains(clip));
    }

    [Fact]
    public void A_clip_given_back_plays_again_with_the_samples_of_its_first_decode()
    {
        using var engine = new TestEngine();
        var (clip, source) = Speaker();
        int played = Time.FrameCount;
        PlayThrough(engine, source);
        var first = new float[clip.Samples * clip.Channels];
        Assert.True(clip.GetData(first, 0));
        // Moves the frame count on, so that the read above falls before the upper bound and does
        // not count as use by the new scene.
        engine.Step();
        Assert.True(DecodedSounds.ReleaseAskedOnlyBetween(played, Time.FrameCount) > 0);

        PlayThrough(engine, source);

        var again = new float[first.Length];
        Assert.True(clip.GetData(again, 0));
        Assert.Equal(first, again);
        // Two silent buffers would also be equal, so this makes sure there is sound in them.
        Assert.True(again.Max(MathF.Abs) > 0.1f, "the clip played again as silence");
    }

    [Fact]
    public void A_long_clip_stopped_part_way_is_given_back_and_plays_again_whole()
    {
        using var engine = new TestEngine();
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "hum.ogg"));
        // Decoded directly from the bytes, apart from the clip, so it can serve as the reference
        // for what the clip gives.
        var expected = OggDecoder.Decode(bytes).Data;
        var clip = AudioClip.Decode("hum", bytes);
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        int played = Time.FrameCount;
        source.Play();
        engine.Step(2);
        source.Stop();
        // One more step puts the request frame below the upper bound passed next.
        engine.Step();

        // Its decode on the worker may still be under way.
        Assert.True(DecodedSounds.ReleaseAskedOnlyBetween(played, Time.FrameCount) > 0);

        Assert.False(clip.IsDecoded);
        Assert.True(SpinWait.SpinUntil(() => OggDecodeWorker.IsIdle, TimeSpan.FromSeconds(20)));
        // Checked again once the worker is idle, since a decode that finishes late must not put
        // the samples back in a clip already given back.
        Assert.False(clip.IsDecoded);
        var again = new float[expected.Length];
        // GetData decodes again on demand, and the whole clip must come back although only a few
        // frames of it were played.
        Assert.True(clip.GetData(again, 0));
        Assert.Equal(expected, again);
    }

    [Fact]
    public void A_clip_a_voice_still_plays_keeps_its_samples()
    {
        using var engine = new TestEngine();
        var (clip, source) = Speaker();
        // Looping keeps the voice alive for the whole test, however short the click is.
        source.Loop = true;
        int played = Time.FrameCount;
        source.Play();
        engine.Step(2);
        Assert.True(SpinWait.SpinUntil(() => clip.IsDecoded, TimeSpan.FromSeconds(20)));

        // The upper bound lies past the current frame, so the request is inside the range and the
        // playing voice is the one reason left to keep the samples.
        Assert.Equal(0, DecodedSounds.ReleaseAskedOnlyBetween(played, Time.FrameCount + 1));

        Assert.True(clip.IsDecoded);
        Assert.True(source.IsPlaying);
    }
    [Fact]
    public void A_decode_ahead_given_back_holds_no_samples_and_the_clip_plays_whole()
    {
        using var engine = new TestEngine();
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "hum.ogg"));
        var expected = OggDecoder.Decode(bytes).Data;
        var clip = AudioClip.Decode("hum", bytes);
        // Starts the decode with no source involved; the samples are then given back at once,
        // possibly while the decode is still running.
        clip.LoadAudioData();

        clip.GiveBackDecodedAhead();

        // Without this wait the next check could pass merely because the decode had not yet
        // finished.
        Assert.True(SoundDecodingIdle(), "the decoder never settled");
        Assert.DoesNotContain(clip, DecodedSounds.Decoded());
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        for (int frame = 0; frame < 1200 && source.IsPlaying; frame++) engine.Step();
        Assert.True(SpinWait.SpinUntil(() => clip.IsDecoded, TimeSpan.FromSeconds(20)));
        var played = new float[expected.Length];
        Assert.True(clip.GetData(played, 0));
        Assert.Equal(expected, played);
    }

    [Fact]
    public void A_clip_a_voice_plays_is_not_given_back()
    {
        using var engine = new TestEngine();
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "hum.ogg"));
        var clip = AudioClip.Decode("hum", bytes);
        clip.LoadAudioData();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        engine.Step(2);

        // Returns 0 bytes freed, because a voice is using the clip; the clip also stays in the
        // decoded list.
        Assert.Equal(0, clip.GiveBackDecodedAhead());
        Assert.Contains(clip, DecodedSounds.Decoded());
    }

    private static bool SoundDecodingIdle() => SoundDecoding.WaitUntilIdle(TimeSpan.FromSeconds(20));
}
