namespace BravikWorld.Engine;

/// <summary>A stored set of group volumes; <see cref="TransitionTo"/> moves the mixer to it over time.</summary>
public sealed class AudioMixerSnapshot : EngineObject
{
    private readonly Dictionary<AudioMixerGroup, float> _volumes = new();

    internal AudioMixerSnapshot(AudioMixer mixer, string name)
    {
        AudioMixer = mixer;
        Name = name;
    }

    public AudioMixer AudioMixer { get; }

    /// <summary>Sets the volume (decibels) this snapshot gives <paramref name="group"/>.</summary>
    public void SetVolume(AudioMixerGroup group, float decibels)
    {
        if (!ReferenceEquals(group.AudioMixer, AudioMixer)) throw new ArgumentException($"Group '{group.Name}' belongs to another mixer.", nameof(group));
        _volumes[group] = Math.Clamp(decibels, AudioMixerGroup.SilentDecibels, 20f);
    }

    /// <summary>The snapshot's volume for the group; groups it does not name stay at 0 dB.</summary>
    public float GetVolume(AudioMixerGroup group) => _volumes.TryGetValue(group, out var v) ? v : 0f;

    /// <summary>Moves every group's volume linearly (in decibels) to this snapshot over <paramref name="timeToReach"/> seconds of unscaled time.</summary>
    public void TransitionTo(float timeToReach) => AudioMixer.StartTransition(this, timeToReach);
}
