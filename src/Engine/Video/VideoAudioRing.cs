namespace BravikWorld.Engine;

/// <summary>
/// Decoded video sound between libvlc's audio thread (writer) and the mixer's audio thread (reader): interleaved
/// stereo floats at the mixer's rate. When the reader falls behind the oldest sound is dropped; when it runs
/// ahead it gets silence, so the picture's clock never waits for the sound card.
/// </summary>
internal sealed class VideoAudioRing
{
    private readonly object _gate = new();
    private readonly float[] _samples;
    private int _read;
    private int _count;

    public VideoAudioRing(int capacitySamples) => _samples = new float[capacitySamples];

    public long SamplesWritten { get; private set; }

    public int Count
    {
        get { lock (_gate) return _count; }
    }

    public unsafe void WriteS16(IntPtr data, int samples)
    {
        short* source = (short*)data;
        lock (_gate)
        {
            SamplesWritten += samples;
            for (int i = 0; i < samples; i++)
            {
                if (_count == _samples.Length)
                {
                    _read = (_read + 1) % _samples.Length;
                    _count--;
                }
                _samples[(_read + _count) % _samples.Length] = source[i] / 32768f;
                _count++;
            }
        }
    }

    /// <summary>Mixes what is there into <paramref name="output"/>; the rest stays as it was.</summary>
    public void ReadInto(float[] output)
    {
        lock (_gate)
        {
            int n = Math.Min(output.Length, _count);
            for (int i = 0; i < n; i++)
            {
                output[i] += _samples[_read];
                _read = (_read + 1) % _samples.Length;
            }
            _count -= n;
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _read = 0;
            _count = 0;
        }
    }
}
