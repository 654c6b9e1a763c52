using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Plays a house item's sound on an audio source of its own object.</summary>
public static class ItemSound
{
    public static AudioSource? Play(Component owner, AudioClip? clip)
    {
        if (clip == null) return null;
        var source = owner.GetComponent<AudioSource>() ?? owner.GameObject.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        return source;
    }

    public static void Stop(Component owner, AudioClip? clip)
    {
        var source = owner.GetComponent<AudioSource>();
        if (source != null && clip != null && source.Clip == clip) source.Stop();
    }
}
