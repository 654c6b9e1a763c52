namespace BravikWorld.Engine;

/// <summary>
/// Keyboard and pointer state for this frame. "Down" and "up" flags last exactly one frame.
/// The device state is sampled once per frame at the input step.
/// </summary>
public static class Input
{
    private static readonly HashSet<KeyCode> _held = new();
    private static readonly HashSet<KeyCode> _down = new();
    private static readonly HashSet<KeyCode> _up = new();
    private static readonly HashSet<KeyCode> _sampled = new();
    private static readonly TouchTracker _touches = new();

    /// <summary>The finger id of the mouse among the touches (and the UI pointer id of the mouse).</summary>
    public const int MouseFingerId = -1;

    /// <summary>
    /// Dots per inch callers assume when <see cref="Screen.Dpi"/> is 0 (unknown), as a phone of medium density.
    /// </summary>
    public const float FallbackDpi = 160f;

    static Input()
    {
        EngineRuntime.ResetHooks += Reset;
    }

    /// <summary>The state the backend (or a test) writes; read at the next input step.</summary>
    public static RawInputState Device { get; private set; } = new();

    public static Vector3 MousePosition { get; private set; }

    public static Vector2 MouseScrollDelta { get; private set; }

    public static bool MousePresent => Device.MousePresent;

    public static string InputString { get; private set; } = "";

    public static bool AnyKey => _held.Count > 0;

    public static bool AnyKeyDown => _down.Count > 0;

    /// <summary>Fingers this frame, oldest first; the mouse is one of them (finger -1) while its left button is held.</summary>
    public static IReadOnlyList<Touch> Touches => _touches.Touches;

    public static int TouchCount => _touches.Touches.Count;

    /// <summary>Whether the device reports fingers (a touch screen); the mouse counts as a touch either way.</summary>
    public static bool TouchSupported => Device.TouchSupported;

    /// <summary>Off: only the first finger down is reported; others are ignored until they lift.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    public static Touch GetTouch(int index)
    {
        var touches = _touches.Touches;
        if (index < 0 || index >= touches.Count) throw new ArgumentOutOfRangeException(nameof(index), $"There are {touches.Count} touches this frame; index {index} is out of range.");
        return touches[index];
    }

    /// <summary>Raised after each sample, for input features built on top (touches, UI events).</summary>
    public static event Action? Sampled;

    public static bool GetKey(KeyCode key) => _held.Contains(key);

    public static bool GetKeyDown(KeyCode key) => _down.Contains(key);

    public static bool GetKeyUp(KeyCode key) => _up.Contains(key);

    public static bool GetMouseButton(int button) => _held.Contains(MouseKey(button));

    public static bool GetMouseButtonDown(int button) => _down.Contains(MouseKey(button));

    public static bool GetMouseButtonUp(int button) => _up.Contains(MouseKey(button));

    /// <summary>The Android back key: Escape released this frame.</summary>
    public static bool BackPressed => GetKeyUp(KeyCode.Escape);

    private static KeyCode MouseKey(int button) => button switch
    {
        0 => KeyCode.Mouse0,
        1 => KeyCode.Mouse1,
        2 => KeyCode.Mouse2,
        _ => KeyCode.None,
    };

    /// <summary>Turns the device state into this frame's flags.</summary>
    internal static void Sample()
    {
        var now = _sampled;
        now.Clear();
        // Sets copied by their own enumerators: a set's UnionWith enumerates through the interface, which boxes.
        foreach (var key in Device.HeldKeys) now.Add(key);
        for (int i = 0; i < Device.MouseButtons.Length; i++)
            if (Device.MouseButtons[i]) now.Add(MouseKey(i));

        _down.Clear();
        _up.Clear();
        foreach (var key in now)
            if (!_held.Contains(key)) _down.Add(key);
        foreach (var key in _held)
            if (!now.Contains(key)) _up.Add(key);
        _held.Clear();
        foreach (var key in now) _held.Add(key);

        MousePosition = new Vector3(Device.MousePosition.X, Device.MousePosition.Y, 0f);
        MouseScrollDelta = Device.ScrollDelta;
        Device.ScrollDelta = Vector2.Zero;
        InputString = Device.TypedText.ToString();
        Device.TypedText.Clear();
        _touches.Sample(Device, MultiTouchEnabled, Time.UnscaledTime, Time.UnscaledDeltaTime);
        Sampled?.Invoke();
    }

    private static void Reset()
    {
        Device = new RawInputState();
        _held.Clear();
        _down.Clear();
        _up.Clear();
        MousePosition = Vector3.Zero;
        MouseScrollDelta = Vector2.Zero;
        InputString = "";
        _touches.Reset();
        MultiTouchEnabled = true;
        Sampled = null;
    }
}
