namespace BravikWorld.Engine;

/// <summary>
/// A component beside an <see cref="AudioSource"/> that sees each block of the source's output on the audio thread
/// while the source plays: <paramref name="data"/> holds interleaved samples (the clip's sound or silence) and may
/// be overwritten. Runs off the main thread: touch no engine objects, allocate nothing, take no long locks.
/// </summary>
public interface IAudioFilter
{
    void OnAudioFilterRead(float[] data, int channels);
}
