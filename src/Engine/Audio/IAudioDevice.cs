namespace BravikWorld.Engine;

/// <summary>Where mixed sound goes: a sound card, or nothing (headless) at the pace of the engine clock.</summary>
public interface IAudioDevice : IDisposable
{
    string Name { get; }

    /// <summary>Starts pulling audio from <paramref name="render"/>; false when the device cannot open.</summary>
    bool Open(int sampleRate, int channels, int blockFrames, AudioRenderCallback render);

    /// <summary>Called once per frame on the main thread with the frame's unscaled seconds.</summary>
    void Update(double seconds);
}
