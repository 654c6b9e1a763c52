namespace BravikWorld.Engine;

/// <summary>Fills <paramref name="frames"/> interleaved frames of output; called on the device's audio thread.</summary>
public delegate void AudioRenderCallback(Span<float> output, int frames);
