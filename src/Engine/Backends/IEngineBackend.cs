namespace BravikWorld.Engine;

/// <summary>A window (or none) the engine runs in: frame pacing, input, drawing and window events.</summary>
public interface IEngineBackend : IDisposable
{
    string Name { get; }

    bool HasWindow { get; }

    IRenderDevice Device { get; }

    void Open(EngineOptions options);

    /// <summary>The user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Waits for the next frame when pacing to a target rate and gives the seconds it lasted.</summary>
    double NextFrameDelta();

    /// <summary>Copies the device state (keys, pointer, touches, typed text) into <paramref name="state"/>.</summary>
    void PollInput(RawInputState state);

    /// <summary>Reports focus and minimise changes through <see cref="Application"/>.</summary>
    void PollWindowEvents();

    /// <summary>Saves the last drawn frame as PNG; false when this backend cannot.</summary>
    bool SaveScreenshot(string path);
}
