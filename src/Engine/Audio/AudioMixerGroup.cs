namespace BravikWorld.Engine;

/// <summary>A bus of an <see cref="AudioMixer"/> with a volume in decibels; groups nest under the master group.</summary>
public sealed class AudioMixerGroup : EngineObject
{
    /// <summary>At or below this the group is silent.</summary>
    public const float SilentDecibels = -80f;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        AudioMixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer AudioMixer { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's attenuation in decibels (0 = unchanged, −80 = silent); snapshots move it.</summary>
    public float VolumeDecibels { get; set; }

    /// <summary>The linear gain of this group and all its parents.</summary>
    public float EffectiveGain
    {
        get
        {
            float gain = 1f;
            for (var g = this; g != null; g = g.Parent) gain *= DecibelsToGain(g.VolumeDecibels);
            return gain;
        }
    }

    public static float DecibelsToGain(float decibels) => decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    public static float GainToDecibels(float gain) => gain <= 0.0001f ? SilentDecibels : MathF.Max(SilentDecibels, 20f * MathF.Log10(gain));

    /// <summary>"Master/Music" style path from the top.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;
}
