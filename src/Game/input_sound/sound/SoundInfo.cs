using BravikWorld.Engine;
using BravikWorld.InputSound.SoundInternal;

namespace BravikWorld.InputSound;

/// <summary>A sound asset: its clips and how they play. Its name is the key of every by-name operation.</summary>
public class SoundInfo : DataAsset
{
    public bool showHelp;
    public List<AudioClip> audioClips = new();
    private RandomList<AudioClip>? randomAudioClips;
    public bool looping;
    public float delayAtStart;
    public bool fading;
    public float fadeInTime;
    public float fadeOutTime;
    public bool customVolume;
    public float volume = 1f;
    public bool randomPitch;
    public float minPitch = 1f;
    public float maxPitch = 1f;
    public AudioSource? audioSource;
    public int poolSize;

    /// <summary>The next clip of the no-repeat cycle; null for a sound without clips.</summary>
    public AudioClip? GetAudioClip()
    {
        if (audioClips.Count == 0) return null;
        randomAudioClips ??= new RandomList<AudioClip>(audioClips);
        return randomAudioClips.GetAny();
    }

    /// <summary>Makes the clips' draw ahead of the first play, so that play makes nothing; the draws stay the same.</summary>
    internal void PrepareClipDraw()
    {
        if (audioClips.Count > 0) randomAudioClips ??= new RandomList<AudioClip>(audioClips);
    }

    /// <summary>Decodes the sound's clips ahead of their first play.</summary>
    public void LoadAudioData()
    {
        foreach (var clip in audioClips) clip?.LoadAudioData();
    }

    /// <summary>Decodes the sound's clips ahead in the turns that sounds being played leave, for a play not due at once.</summary>
    public void DecodeWhenIdle()
    {
        foreach (var clip in audioClips) clip?.DecodeWhenIdle();
    }

    /// <summary>
    /// Gives back what was decoded ahead of the clips of <paramref name="others"/> that none of <paramref name="kept"/>
    /// plays (a clip two sounds share stays); they decode again as they play. Gives the clips kept.
    /// </summary>
    public static HashSet<AudioClip> GiveBackDecodedAheadBut(IEnumerable<SoundInfo?> kept, IEnumerable<SoundInfo?> others)
    {
        var keep = new HashSet<AudioClip>();
        foreach (var sound in kept)
            if (sound != null)
                foreach (var clip in sound.audioClips)
                    if (clip != null) keep.Add(clip);
        foreach (var sound in others)
            if (sound != null)
                foreach (var clip in sound.audioClips)
                    if (clip != null && !keep.Contains(clip)) clip.GiveBackDecodedAhead();
        return keep;
    }

    /// <summary>Gives back what was decoded ahead of the clips of <paramref name="others"/> but <paramref name="kept"/>.</summary>
    public static void GiveBackDecodedAheadBut(AudioClip? kept, IEnumerable<AudioClip?> others)
    {
        foreach (var clip in others)
            if (clip != null && !ReferenceEquals(clip, kept)) clip.GiveBackDecodedAhead();
    }

    public float GetVolume() => customVolume ? volume : 1f;

    public float GetRandomPitch() => Random.Range(minPitch, maxPitch);

    public bool AudioSourceNotNull() => audioSource != null;
}
