using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>
/// Clips that share a setup header are decoded one after another by one kept decoder, pointed at each clip in turn,
/// to the samples a decoder of their own gives.
/// </summary>
public sealed class KeptDecoderTests
{
    // click: a shipped click; hum: sox synth 6 sine 220; long: sox -r 22050 synth 13 sine 330;
    // stereo: sox -r 44100 -c 2 synth 2 sine 440 sine 660.
    private static readonly string[] Fixtures = ["click", "hum", "long", "stereo"];

    private static byte[] Fixture(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", name + ".ogg"));

    private static float[] DecodedByClip(string name, byte[] bytes)
    {
        var clip = AudioClip.Decode(name, bytes);
        var read = new float[clip.Samples * clip.Channels];
        Assert.True(clip.GetData(read, 0));
        Assert.True(clip.IsDecoded);
        return read;
    }

    [Fact]
    public void Clips_decoded_in_turns_by_kept_decoders_give_the_samples_of_a_decoder_of_their_own()
    {
        using var engine = new TestEngine();
        // Twice round, so each clip's second decode is by a decoder another clip left.
        foreach (var name in Fixtures.Concat(Fixtures.Reverse()))
        {
            var bytes = Fixture(name);
            var expected = OggDecoder.Decode(bytes).Data;
            var read = DecodedByClip(name, bytes);
            Assert.True(read.Length <= expected.Length, $"{name}: {read.Length} samples of {expected.Length}");
            Assert.True(read.AsSpan().SequenceEqual(expected.AsSpan(0, read.Length)), $"{name} decoded to other samples");
        }
    }

    [Fact]
    public void A_second_clip_of_a_setup_builds_no_decoder_and_a_broken_clip_leaves_no_broken_one_behind()
    {
        using var engine = new TestEngine();
        var bytes = Fixture("hum");
        DecodedByClip("first", bytes);
        int built = OggDecoders.Built;

        DecodedByClip("second", bytes);
        Assert.Equal(built, OggDecoders.Built);

        // Cut in the middle of a page, then scrambled after its first pages: the decoders those clips had are not
        // kept broken for the next clip, which decodes whole.
        DecodedByClip("cut", bytes[..(bytes.Length / 2)]);
        var scrambled = (byte[])bytes.Clone();
        int lastPage = scrambled.AsSpan().LastIndexOf("OggS"u8);
        for (int i = 4096; i < lastPage; i++) scrambled[i] = (byte)(i * 37);
        var broken = AudioClip.Decode("scrambled", scrambled);
        Assert.True(broken.GetData(new float[broken.Samples * broken.Channels], 0));
        var expected = OggDecoder.Decode(bytes).Data;
        var whole = DecodedByClip("third", bytes);
        Assert.True(whole.AsSpan().SequenceEqual(expected.AsSpan(0, whole.Length)));
    }
}
