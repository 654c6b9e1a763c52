using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>
/// OGG clips read from their files during a switch decode on the worker before any play, to the samples a full
/// decode gives, within a bound: music-length clips wait for their play, each switch decodes ahead only so many
/// bytes of samples, and clips read before any switch decode as they play, as do those read under a hold.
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

    [Fact]
    public void Clips_read_under_a_hold_wait_for_their_play_or_their_owner_and_take_none_of_the_switch_s_budget()
    {
        SwitchStarts("Next");
        AudioClip[] held;
        using (Resources.HoldSoundDecodesAhead()) held = Load("hum", "held", 2);
        var after = Load("hum", "after", 1)[0];
        Assert.True(SoundDecoding.WaitUntilIdle(Patience));
        Assert.All(held, static c => Assert.False(c.IsDecoded));
        Assert.True(after.IsDecoded);

        // The owner asks for one: it decodes ahead, the other still waits.
        held[0].LoadAudioData();
        Assert.True(SoundDecoding.WaitUntilIdle(Patience));
        Assert.True(held[0].IsDecoded);
        Assert.False(held[1].IsDecoded);

        // As many clips after the hold as the whole budget holds still decode ahead.
        long clipBytes = (long)after.Samples * after.Channels * sizeof(float);
        var rest = Load("hum", "rest", (int)(SoundsDecodedOnLoad.BudgetBytes / clipBytes) - 1);
        Assert.True(SoundDecoding.WaitUntilIdle(Patience));
        Assert.All(rest, static c => Assert.True(c.IsDecoded));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_template_read_in_parts_decodes_the_clips_it_names_ahead_unless_told_not_to(bool decodeSoundsAhead)
    {
        File.WriteAllBytes(Path.Combine(_assets, "Sounds", "named.ogg"), Fixture("hum"));
        File.WriteAllText(Path.Combine(_assets, "Speaker.json"),
            "{\"name\": \"Speaker\", \"components\": [{\"type\": \"AudioSource\", \"fields\": {\"_clip\": {\"$asset\": \"Sounds/named\"}}}]}");
        SwitchStarts("Next");
        Run(Resources.LoadTemplateInParts("Speaker", decodeSoundsAhead: decodeSoundsAhead));
        var clip = Resources.Load<Template>("Speaker")!.Root.GetComponent<AudioSource>()!.Clip!;
        Assert.True(SoundDecoding.WaitUntilIdle(Patience));
        Assert.Equal(decodeSoundsAhead, clip.IsDecoded);

        // The hold ends with the read: a clip read after it decodes ahead.
        var after = Load("hum", "after", 1)[0];
        Assert.True(SoundDecoding.WaitUntilIdle(Patience));
        Assert.True(after.IsDecoded);
    }

    // Steps a routine and the routines it yields to the end, a frame at each plain yield.
    private void Run(System.Collections.IEnumerator routine)
    {
        var stack = new Stack<System.Collections.IEnumerator>([routine]);
        while (stack.Count > 0)
        {
            if (!stack.Peek().MoveNext()) stack.Pop();
            else if (stack.Peek().Current is System.Collections.IEnumerator inner) stack.Push(inner);
            else _engine.Step();
        }
    }
}
