using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>A sound asset. Only its clips are here so far; the sound player adds the rest.</summary>
public class SoundInfo : DataAsset
{
    public List<AudioClip> audioClips = new();
}
