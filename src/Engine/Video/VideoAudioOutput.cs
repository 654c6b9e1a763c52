namespace BravikWorld.Engine;

/// <summary>
/// Feeds a video's sound into the <see cref="AudioSource"/> on the same object, so the source's volume, mute,
/// mixer group and snapshots apply to it. Players add it themselves.
/// </summary>
public sealed class VideoAudioOutput : Component, IAudioFilter
{
    private volatile VideoAudioRing? _ring;

    internal VideoAudioRing? Ring
    {
        get => _ring;
        set => _ring = value;
    }

    void IAudioFilter.OnAudioFilterRead(float[] data, int channels)
    {
        if (channels == 2) _ring?.ReadInto(data);
    }
}
