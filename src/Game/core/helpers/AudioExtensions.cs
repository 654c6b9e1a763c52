using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Core;

public static class AudioExtensions
{
    /// <summary>The mean clip length in seconds; 0 for no sound or one without clips.</summary>
    public static float GetAverageLength(this SoundInfo? soundInfo)
    {
        if (soundInfo?.audioClips == null || soundInfo.audioClips.Count == 0) return 0f;
        float total = 0f;
        foreach (var clip in soundInfo.audioClips) total += clip.Length;
        return total / soundInfo.audioClips.Count;
    }

    /// <summary>Sets the loop and play-on-start flags. Every engine source plays as plain 2D sound, so there is no blend to clear.</summary>
    public static void SetAudioSource2D(this AudioSource source, bool playOnAwake, bool looping)
    {
        source.Loop = looping;
        source.PlayOnAwake = playOnAwake;
    }
}
