/*
 * Checks that AudioListener hands back the recently mixed output for each channel. A looping tone
 * is played in a stepped TestEngine and its peak is read before, during and after muting. A second
 * test covers requests longer than the history and a channel that does not exist.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class OutputDataTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private static float Peak(int channel)
    {
        var samples = new float[2048];
        AudioListener.GetOutputData(samples, channel);
        return samples.Max(MathF.Abs);
    }

    [Fact]
    public void The_mixed_output_can_be_read_back_and_follows_what_plays()
    {
        Assert.Equal(0f, Peak(0));
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = AudioClip.Decode("tone", TestSounds.SineWav(2f, 44_100));
        source.Volume = 0.5f;
        source.Loop = true;
        source.Play();

        _engine.Step(10);
        // The tone peaks at 0.5 and the volume halves it to 0.25. The mono clip must reach both
        // channels at that level.
        Assert.InRange(Peak(0), 0.2f, 0.26f);
        Assert.InRange(Peak(1), 0.2f, 0.26f);

        source.Mute = true;
        _engine.Step(10);
        Assert.Equal(0f, Peak(0));
    }

    [Fact]
    public void Reading_more_than_the_history_fills_the_oldest_part_with_silence_and_a_bad_channel_is_refused()
    {
        // Filled with ones, so the zeros checked below must have been written by the call.
        var samples = Enumerable.Repeat(1f, AudioSystemHistory + 10).ToArray();
        AudioListener.GetOutputData(samples, 0);
        Assert.All(samples.Take(10), s => Assert.Equal(0f, s));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioListener.GetOutputData(new float[4], 2));
    }

    private const int AudioSystemHistory = 8192;
}
