namespace BravikWorld.Engine;

/// <summary>Where a frame player's sound goes.</summary>
public enum VideoAudioOutputMode
{
    None = 0,
    AudioSource = 1,
}
