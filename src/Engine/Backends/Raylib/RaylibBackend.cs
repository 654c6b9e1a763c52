using RL = Raylib_cs.Raylib;
using RlKey = Raylib_cs.KeyboardKey;
using NVector2 = System.Numerics.Vector2;

namespace BravikWorld.Engine;

/// <summary>
/// A resizable desktop window through raylib. The logical screen of the reference size is drawn scaled to fit
/// the window, with bars where the aspect differs; the pointer is mapped back.
/// </summary>
public sealed class RaylibBackend : IEngineBackend, IAudioBackend
{
    private RaylibRenderDevice? _device;
    private bool _open;
    private bool _wasFocused = true;
    private bool _wasMinimized;

    public string Name => "Raylib";

    public bool HasWindow => true;

    public IRenderDevice Device => _device ?? throw new InvalidOperationException("The window is not open.");

    public bool CloseRequested => _open && RL.WindowShouldClose();

    /// <summary>
    /// While set, the pointer is read from here instead of the device: a position in window pixels (origin
    /// top-left) and whether the left button is held. Window tests drive the mouse with it.
    /// </summary>
    public (Vector2 WindowPosition, bool LeftButton)? SimulatedPointer { get; set; }

    /// <summary>Keys held down as if on the keyboard, alongside the real ones (the back key of a window test).</summary>
    public HashSet<KeyCode> SimulatedKeys { get; } = new();

    public void Open(EngineOptions options)
    {
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow | Raylib_cs.ConfigFlags.VSyncHint);
        KeepGlLibraryLoaded();
        NativeHeap.MapLargeBlocksApart();
        RL.InitWindow(options.WindowWidth, options.WindowHeight, options.Title);
        Clipboard.SystemWriter = static text => RL.SetClipboardText(text);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is a display available?).");
        RL.SetWindowMinSize(320, 180);
        // Escape is the back key; it must not close the window.
        RL.SetExitKey(RlKey.Null);
        _device = new RaylibRenderDevice(Screen.Width, Screen.Height);
        _open = true;
    }

    private static bool _glLibraryKept;

    // When the window cannot be made (the X server refuses the connection, say), raylib still sets up drawing
    // through the GL entry points it looked up for the last window, whose library GLFW has unloaded by then.
    // Holding the library loaded keeps those entry points valid (they do nothing without a context), so a failed
    // open ends in the exception above instead of a crash of the process.
    private static void KeepGlLibraryLoaded()
    {
        if (_glLibraryKept || !OperatingSystem.IsLinux()) return;
        _glLibraryKept = true;
        foreach (var name in new[] { "libGLX.so.0", "libGL.so.1" })
            System.Runtime.InteropServices.NativeLibrary.TryLoad(name, out _);
    }

    private int _appliedFrameRate = -1;

    public double NextFrameDelta()
    {
        var pacer = ((RaylibRenderDevice)Device).Pacer;
        if (Application.TargetFrameRate != _appliedFrameRate)
        {
            _appliedFrameRate = Application.TargetFrameRate;
            pacer.TargetSeconds = _appliedFrameRate > 0 ? 1.0 / _appliedFrameRate : 0.0;
        }
        double dt = pacer.LastFrameSeconds;
        return dt > 0.0 ? dt : 1.0 / 60.0;
    }

    public void PollInput(RawInputState state)
    {
        PollKeys(state);

        if (SimulatedPointer is { } simulated)
        {
            state.MousePosition = WindowToScreen(simulated.WindowPosition.X, simulated.WindowPosition.Y);
            state.MouseButtons[0] = simulated.LeftButton;
            state.MouseButtons[1] = state.MouseButtons[2] = false;
        }
        else
        {
            var mouse = RL.GetMousePosition();
            state.MousePosition = WindowToScreen(mouse.X, mouse.Y);
            state.MouseButtons[0] = RL.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
            state.MouseButtons[1] = RL.IsMouseButtonDown(Raylib_cs.MouseButton.Right);
            state.MouseButtons[2] = RL.IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
        }
        state.ScrollDelta += new Vector2(0f, RL.GetMouseWheelMove());

        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            state.TypedText.Append(char.ConvertFromUtf32(c));

        state.Touches.Clear();
        RefreshDpi();
        int touches = RL.GetTouchPointCount();
        // With a mouse, raylib reports the pressed mouse as touch 0; that is already the pointer.
        if (touches > 0 && !(touches == 1 && state.MouseButtons[0]))
        {
            for (int i = 0; i < touches; i++)
            {
                var p = RL.GetTouchPosition(i);
                state.Touches.Add((RL.GetTouchPointId(i), WindowToScreen(p.X, p.Y)));
            }
            state.TouchSupported = true;
        }
    }

    private readonly List<RlKey> _heldKeys = new();

    /// <summary>
    /// Keys go down through raylib's queue of presses; only the keys held are asked again, to see them released.
    /// Every key is asked once when the window opens (keys held from before it).
    /// </summary>
    private void PollKeys(RawInputState state)
    {
        if (!_keysSeeded)
        {
            _keysSeeded = true;
            foreach (var (_, rlKey) in KeyMap.Pairs)
                if (RL.IsKeyDown(rlKey)) _heldKeys.Add(rlKey);
        }
        for (var pressed = (RlKey)RL.GetKeyPressed(); pressed != RlKey.Null; pressed = (RlKey)RL.GetKeyPressed())
            if (KeyMap.ToEngine(pressed) != KeyCode.None && !_heldKeys.Contains(pressed)) _heldKeys.Add(pressed);
        state.HeldKeys.Clear();
        for (int i = _heldKeys.Count - 1; i >= 0; i--)
        {
            if (RL.IsKeyDown(_heldKeys[i])) state.HeldKeys.Add(KeyMap.ToEngine(_heldKeys[i]));
            else _heldKeys.RemoveAt(i);
        }
        state.HeldKeys.UnionWith(SimulatedKeys);
    }

    private bool _keysSeeded;

    private (int Width, int Height, NVector2 Position) _dpiWindow = (-1, -1, default);

    // Asking where the window is goes to the display server and back: a moved window is seen within this many frames.
    private const int WindowPositionFrames = 30;
    private int _framesToPositionCheck;

    /// <summary>Asks the monitor (a round trip to the display server) only when the window moved or was resized.</summary>
    private void RefreshDpi()
    {
        var position = _dpiWindow.Position;
        bool resized = RL.GetScreenWidth() != _dpiWindow.Width || RL.GetScreenHeight() != _dpiWindow.Height;
        if (resized || --_framesToPositionCheck <= 0)
        {
            position = RL.GetWindowPosition();
            _framesToPositionCheck = WindowPositionFrames;
        }
        var window = (RL.GetScreenWidth(), RL.GetScreenHeight(), position);
        if (window == _dpiWindow) return;
        _dpiWindow = window;
        Screen.Dpi = LogicalDpi();
    }

    /// <summary>Dots per inch of the logical screen as shown in the window; 0 when the monitor gives no size.</summary>
    private static float LogicalDpi()
    {
        int monitor = RL.GetCurrentMonitor();
        int millimetres = RL.GetMonitorPhysicalWidth(monitor), pixels = RL.GetMonitorWidth(monitor);
        if (millimetres <= 0 || pixels <= 0) return 0f;
        float physical = pixels / (millimetres / 25.4f);
        var (scale, _, _) = RaylibRenderDevice.Fit(RL.GetScreenWidth(), RL.GetScreenHeight(), Screen.Width, Screen.Height);
        float dpi = physical / scale;
        // Monitors without real size data report nonsense; unknown is safer than wrong.
        return dpi is >= 40f and <= 1200f ? dpi : 0f;
    }

    public void PollWindowEvents()
    {
        bool minimized = RL.IsWindowMinimized();
        if (minimized != _wasMinimized)
        {
            _wasMinimized = minimized;
            Application.SetMinimized(minimized);
            _wasFocused = !minimized;
            return;
        }
        bool focused = RL.IsWindowFocused();
        if (focused != _wasFocused)
        {
            _wasFocused = focused;
            Application.SetFocus(focused);
        }
    }

    public bool SaveScreenshot(string path) => _device?.SaveLastFrame(path) ?? false;

    public IAudioDevice CreateAudioDevice() => new RaylibAudioDevice();

    /// <summary>Window pixels (origin top-left) to logical screen pixels (origin bottom-left).</summary>
    private Vector2 WindowToScreen(float x, float y)
    {
        var (scale, offsetX, offsetY) = RaylibRenderDevice.Fit(RL.GetScreenWidth(), RL.GetScreenHeight(), Screen.Width, Screen.Height);
        float sx = (x - offsetX) / scale;
        float sy = (y - offsetY) / scale;
        return new Vector2(sx, Screen.Height - sy);
    }

    public void Dispose()
    {
        if (!_open) return;
        _device?.Dispose();
        Clipboard.SystemWriter = null;
        RL.CloseWindow();
        _open = false;
    }
}
