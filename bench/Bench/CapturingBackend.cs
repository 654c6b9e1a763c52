using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>
/// The raylib window with its device behind a <see cref="CapturingDevice"/>, and a pointer the bench moves (the
/// real mouse and touches are read first, then the bench's pointer takes their place while it is set).
/// </summary>
public sealed class CapturingBackend : IEngineBackend, IAudioBackend, IScenePointer
{
    private const int FingerId = 4;
    private readonly RaylibBackend _window = new();
    private CapturingDevice? _device;
    private (Vector2 Screen, bool Down)? _mouse;
    private Vector2? _finger;

    public string Name => "Raylib (captured)";

    public bool HasWindow => true;

    public CapturingDevice Capture => _device ?? throw new InvalidOperationException("The window is not open.");

    public IRenderDevice Device => Capture;

    public bool CloseRequested => _window.CloseRequested;

    public void Open(EngineOptions options)
    {
        _window.Open(options);
        // The yardstick compares drawing whole frames: none is drawn in part or shown again from the last.
        if (_window.Device is RaylibRenderDevice raylib) raylib.HoldUnchangedFrames = false;
        _device = new CapturingDevice(_window.Device);
    }

    public double NextFrameDelta() => _window.NextFrameDelta();

    public void PollInput(RawInputState state)
    {
        _window.PollInput(state);
        if (_mouse is { } mouse)
        {
            state.MousePosition = mouse.Screen;
            state.MouseButtons[0] = mouse.Down;
        }
        if (_finger is { } finger)
        {
            state.Touches.Clear();
            state.Touches.Add((FingerId, finger));
            state.TouchSupported = true;
        }
    }

    public void Mouse(Vector2 screen, bool down) => _mouse = (screen, down);

    public void Finger(Vector2? screen) => _finger = screen;

    public void Key(KeyCode key, bool down)
    {
        if (down) _window.SimulatedKeys.Add(key);
        else _window.SimulatedKeys.Remove(key);
    }

    public void PollWindowEvents() => _window.PollWindowEvents();

    public bool SaveScreenshot(string path) => _window.SaveScreenshot(path);

    public IAudioDevice CreateAudioDevice() => _window.CreateAudioDevice();

    public void Dispose() => _window.Dispose();
}
