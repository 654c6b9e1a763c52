namespace BravikWorld.Engine;

/// <summary>No window: frames run on the virtual clock as fast as they can; draws are recorded.</summary>
public sealed class HeadlessBackend : IEngineBackend
{
    private double _frameSeconds = 1.0 / 60.0;

    public string Name => "Headless";

    public bool HasWindow => false;

    public RecordingRenderDevice Recorder { get; } = new();

    public IRenderDevice Device => Recorder;

    public bool CloseRequested => false;

    public void Open(EngineOptions options) => _frameSeconds = options.VirtualFrameSeconds;

    public double NextFrameDelta() => _frameSeconds;

    /// <summary>Tests write the state directly through <see cref="InputSimulator"/>.</summary>
    public void PollInput(RawInputState state)
    {
    }

    public void PollWindowEvents()
    {
    }

    public bool SaveScreenshot(string path) => false;

    public void Dispose()
    {
    }
}
