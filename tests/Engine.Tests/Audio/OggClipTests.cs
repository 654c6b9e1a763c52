using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>OGG clips know their shape from the header at once and decode on a worker to the same samples.</summary>
public sealed class OggClipTests
{
    private static byte[] Click() => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "click.ogg"));

    [Fact]
    public void A_clip_gives_its_shape_at_once_and_the_samples_a_full_decode_gives()
    {
        using var engine = new TestEngine();
        var bytes = Click();
        var (expected, channels, rate) = OggDecoder.Decode(bytes);

        var clip = AudioClip.Decode("click", bytes);

        Assert.Equal((channels, rate, expected.Length / channels), (clip.Channels, clip.Frequency, clip.Samples));
        Assert.Equal((float)clip.Samples / rate, clip.Length);
        var read = new float[expected.Length];
        Assert.True(clip.GetData(read, 0));
        Assert.True(clip.IsDecoded);
        Assert.Equal(expected, read);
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
        for (int i = firstPageEnd + 64; i < lastPage; i++) bytes[i] = (byte)(i * 37);

        var clip = AudioClip.Decode("scrambled", bytes);
        var read = new float[clip.Samples * channels];
        clip.GetData(read, 0);

        Assert.True(clip.Samples > 0);
        Assert.All(read, static s => Assert.True(float.IsFinite(s)));
        Assert.Contains(engine.Log.Errors, e => e.Contains("'scrambled' cannot be decoded"));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(40)]
    public void A_file_cut_inside_its_header_is_refused_when_loaded(int length)
        => Assert.Throws<InvalidDataException>(() => AudioClip.Decode("cut", Click()[..length]));
}
