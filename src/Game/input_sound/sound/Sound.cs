using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>One play of a sound: its info and the pooled source it plays on.</summary>
public sealed class Sound
{
    public readonly SoundInfo soundInfo;
    public readonly AudioSource audioSource;
    public readonly AudioSourcePool audioSourcePool;

    public Sound(SoundInfo soundInfo, AudioSource audioSource, AudioSourcePool audioSourcePool)
    {
        this.soundInfo = soundInfo;
        this.audioSource = audioSource;
        this.audioSourcePool = audioSourcePool;
    }

    /// <summary>Silences the source and gives it back; a returned source never keeps sounding at volume 0.</summary>
    public void RecycleAudioSource()
    {
        if (audioSource is not null && !audioSource.IsDestroyed) audioSource.Stop();
        audioSourcePool.Recycle(audioSource);
    }
}
