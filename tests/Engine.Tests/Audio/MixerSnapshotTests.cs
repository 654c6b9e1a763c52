/*
 * Checks that snapshot transitions move mixer group volumes in step with the engine's frames, and
 * that decibels turn into the expected gains. Each test builds its own mixer. The transition test
 * steps a TestEngine at 60 frames a second and reads the groups between steps.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class MixerSnapshotTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_snapshot_transition_moves_group_volumes_linearly_and_reaches_them_after_its_time()
    {
        var mixer = new AudioMixer("Main");
        var music = mixer.AddGroup("Music");
        var effects = mixer.AddGroup("Effects");
        var normal = mixer.AddSnapshot("Normal");
        var loading = mixer.AddSnapshot("Loading");
        loading.SetVolume(music, -40f);
        loading.SetVolume(effects, -80f);
        normal.TransitionTo(0f);
        // A zero-length transition takes effect at once, with no step between.
        Assert.Equal(0f, music.VolumeDecibels);

        loading.TransitionTo(0.6f);
        _engine.Step(18); // 0.3 s
        // Halfway through, the line is straight in decibels, not in gain: 0 to -40 gives -20.
        Assert.Equal(-20f, music.VolumeDecibels, 1);
        Assert.Equal(-40f, effects.VolumeDecibels, 1);

        _engine.Step(18); // 0.6 s
        Assert.Equal(-40f, music.VolumeDecibels, 3);
        Assert.Equal(-80f, effects.VolumeDecibels, 3);
        // By formula -80 dB would be a gain of 0.0001, but that level counts as full silence. -40
        // dB gives 10^(-40/20) = 0.01.
        Assert.Equal(0f, effects.EffectiveGain);
        Assert.Equal(0.01f, music.EffectiveGain, 4);
        Assert.Same(loading, mixer.CurrentSnapshot);

        normal.TransitionTo(0.6f);
        Time.TimeScale = 0f; // transitions run on unscaled time
        _engine.Step(36);
        Assert.Equal(0f, music.VolumeDecibels, 3);
    }

    [Fact]
    public void A_source_in_a_group_is_heard_at_the_group_gain()
    {
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music");
        music.VolumeDecibels = -6.0206f;
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.OutputAudioMixerGroup = music;
        source.Volume = 0.8f;
        AudioListener.Volume = 0.5f;
        // -6.0206 dB is a gain of 0.5, so 0.5 * 0.8 * 0.5 = 0.2.
        Assert.Equal(0.2f, music.EffectiveGain * source.Volume * AudioListener.Volume, 3);
        Assert.Equal(new[] { music }, mixer.FindMatchingGroups("Music"));
        Assert.Equal("Master/Music", music.Path);
    }
}
