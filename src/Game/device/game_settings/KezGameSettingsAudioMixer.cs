using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>
/// The game's audio mixer with a music and a sound-effect group under its master. The groups follow the settings
/// facade's switches: a switch that is off silences its group.
/// </summary>
public static class KezGameSettingsAudioMixer
{
    public const string MixerName = "GameMixer";
    public const string MusicGroupName = "Music";
    public const string SfxGroupName = "SFX";

    private static readonly PerEngineState<Holder> _holder = new();

    public static AudioMixer Mixer => Groups.Mixer;

    public static AudioMixerGroup MusicGroup => Groups.Music;

    public static AudioMixerGroup SfxGroup => Groups.Sfx;

    /// <summary>Applies the facade's current switches and follows its changes from now on.</summary>
    public static void Attach()
    {
        var holder = _holder.Value;
        var facade = KezGameSettingsProxyManager.Instance;
        if (!holder.IsAttached)
        {
            facade.OnSettingChanged += Apply;
            holder.IsAttached = true;
        }
        Apply(KezGameSettingsProxySetting.SFX, facade.GetSettingState(KezGameSettingsProxySetting.SFX));
        Apply(KezGameSettingsProxySetting.Music, facade.GetSettingState(KezGameSettingsProxySetting.Music));
    }

    private static void Apply(KezGameSettingsProxySetting setting, bool isOn)
    {
        var group = setting == KezGameSettingsProxySetting.SFX ? SfxGroup : MusicGroup;
        group.VolumeDecibels = isOn ? 0f : AudioMixerGroup.SilentDecibels;
    }

    private static MixerGroups Groups
    {
        get
        {
            var holder = _holder.Value;
            if (holder.Groups != null && EngineObject.IsAlive(holder.Groups.Mixer)) return holder.Groups;
            var mixer = new AudioMixer(MixerName);
            return holder.Groups = new MixerGroups(mixer, mixer.AddGroup(MusicGroupName), mixer.AddGroup(SfxGroupName));
        }
    }

    private sealed record MixerGroups(AudioMixer Mixer, AudioMixerGroup Music, AudioMixerGroup Sfx);

    private sealed class Holder
    {
        public MixerGroups? Groups;
        public bool IsAttached;
    }
}
