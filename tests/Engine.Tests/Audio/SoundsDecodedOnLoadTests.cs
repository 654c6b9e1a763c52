using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>
/// OGG clips read from their files during a switch decode on the worker before any play, to the samples a full
/// decode gives, within a bound: music-length clips wait for their play, each switch decodes ahead only so many
/// bytes of samples, and clips read before any switch decode as they play.
/// </summary>
public sealed class SoundsDecodedOnLoadTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "bw-assets", Guid.NewGuid().ToString("N"));
    private readonly TestEngine _engine;

    public SoundsDecodedOnLoadTests()
    {
        Directory.CreateDirectory(Path.Combine(_assets, "Sounds"));
        _engine = new TestEngine(_assets);
    }

    public void Dispose()
    {
        SoundDecoding.WaitUntilIdle(Patience);
        _engine.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    // A switch to a scene starts, as a loader starts one.
    private static void SwitchStarts(string scene)
    {
        SceneManager.Register(scene, static _ => { });
        SceneManager.Prepare(scene);
    }

    private static byte[] Fixture(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", name + ".ogg"));

    // Copies of a fixture in the assets folder, loaded by name.
    private AudioClip[] Load(string fixture, string prefix, int copies)
    {
        var bytes = Fixture(fixture);
        var clips = new AudioClip[copies];
        for (int i = 0; i < copies; i++)
        {
            File.WriteAllBytes(Path.Combine(_assets, "Sounds", $"{prefix}{i}.ogg"), bytes);
            clips[i] = Resources.Load<AudioClip>($"Sounds/{prefix}{i}")!;
        }
        return clips;
    }

    [Fact]
    public void A_loaded_clip_decodes_on_the_worker_unplayed_to_the_full_decode_s_samples_and_music_waits_for_its_play()
    {
        var expected = OggDecoder.Decode(Fixture("hum")).Data;
        SwitchStarts("Next");
        // 13 seconds of a 330 Hz tone (sox: -r 22050 synth 13 sine 330), longer than any clip decoded ahead.
        var music = Load("long", "music", 1)[0];
        var hum = Load("hum", "hum", 1)[0];

        Assert.True(SoundDecoding.WaitUntilIdle(Patience));
        int opened = SoundDecoding.DecodersOpened;

        Assert.True(hum.IsDecoded);
        Assert.False(music.IsDecoded);
        var read = new float[expected.Length];
        Assert.True(hum.GetData(read, 0));
        Assert.Equal(expected, read);
        Assert.Equal(opened, SoundDecoding.DecodersOpened);
    }

    [Fact]
    public void A_switch_decodes_ahead_only_its_budget_of_samples_the_next_switch_has_its_own_and_the_start_none()
    {
        var outside = Load("hum", "outside", 1)[0];
        SwitchStarts("First");
        var first = Load("hum", "first", 34);
        Assert.True(SoundDecoding.WaitUntilIdle(Patience));
        long clipBytes = (long)first[0].Samples * first[0].Channels * sizeof(float);
        int fit = (int)(SoundsDecodedOnLoad.BudgetBytes / clipBytes);
        Assert.InRange(fit, 1, first.Length - 1);

        Assert.Equal(Enumerable.Repeat(true, fit).Concat(Enumerable.Repeat(false, first.Length - fit)), first.Select(static c => c.IsDecoded));

        SwitchStarts("Next");
        var next = Load("hum", "next", 2);
        Assert.True(SoundDecoding.WaitUntilIdle(Patience));
        Assert.All(next, static c => Assert.True(c.IsDecoded));
        Assert.False(outside.IsDecoded);
    }
}
