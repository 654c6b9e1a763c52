namespace BravikWorld.Engine;

/// <summary>A backend that offers an audio device of its own; others get the null device.</summary>
public interface IAudioBackend
{
    IAudioDevice CreateAudioDevice();
}
