namespace BravikWorld.Engine;

/// <summary>
/// One playing sound as the mixer sees it. Fields are written by the main thread and read by the audio thread,
/// always under <see cref="AudioSystem"/>'s lock.
/// </summary>
internal sealed class AudioVoice
{
    public AudioVoice(AudioSource? owner) => Owner = owner;

    public AudioSource? Owner { get; }
    public AudioClip? Clip;
    public float[]? Samples;
    public int ClipChannels = 1;
    public int ClipRate = AudioSettings.DefaultSampleRate;
    /// <summary>Read position in clip frames.</summary>
    public double Position;
    public bool Playing;
    public bool Paused;
    public bool Loop;
    public bool OneShot;
    public float Gain = 1f;
    public float Pitch = 1f;
    public IAudioFilter[] Filters = [];

    public void SetClip(AudioClip? clip)
    {
        Clip = clip;
        // Decoded as it is mixed, so setting a clip never waits for a decoder on the main thread.
        Samples = null;
        ClipChannels = clip?.Channels ?? 1;
        ClipRate = clip?.Frequency ?? AudioSettings.DefaultSampleRate;
    }

    /// <summary>The clip's samples decoded far enough for the next block (the whole clip when it plays backwards or wraps).</summary>
    private float[]? Decoded(int frames, int outputRate)
    {
        var clip = Clip;
        if (clip == null) return null;
        double reach = Position + Math.Abs(Pitch * (double)ClipRate / outputRate) * frames + 2;
        int needed = Pitch < 0f || reach >= clip.Samples ? clip.Samples : (int)reach;
        // Mixed on the main thread (headless), a worker decodes, so a first play makes no garbage in the frame.
        var samples = clip.SamplesDecodedTo(needed, EngineRuntime.IsMainThread);
        if (!clip.IsDecoded) clip.DecodeAhead();
        return samples;
    }

    /// <summary>Writes this voice's next block into <paramref name="scratch"/> (raw clip sound, before gain) and advances.</summary>
    public void Produce(float[] scratch, int frames, int channels, int outputRate)
    {
        Array.Clear(scratch, 0, frames * channels);
        var samples = Samples = Decoded(frames, outputRate);
        if (samples == null || samples.Length == 0)
        {
            if (Clip != null) Playing = false;
            return;
        }
        int length = samples.Length / ClipChannels;
        double step = Pitch * (double)ClipRate / outputRate;
        double pos = Position;
        for (int f = 0; f < frames; f++)
        {
            if (pos >= length)
            {
                if (!Loop)
                {
                    Playing = false;
                    pos = 0;
                    break;
                }
                pos %= length;
            }
            else if (pos < 0)
            {
                if (!Loop) { Playing = false; pos = 0; break; }
                pos = length + pos % length;
            }
            int i0 = (int)pos;
            int i1 = i0 + 1 < length ? i0 + 1 : (Loop ? 0 : i0);
            float t = (float)(pos - i0);
            for (int c = 0; c < channels; c++)
            {
                int source = ClipChannels == 1 ? 0 : Math.Min(c, ClipChannels - 1);
                float a = samples[i0 * ClipChannels + source];
                float b = samples[i1 * ClipChannels + source];
                scratch[f * channels + c] = a + (b - a) * t;
            }
            pos += step;
        }
        if (Playing && !Loop && pos >= length)
        {
            Playing = false;
            pos = 0;
        }
        Position = pos;
    }
}
