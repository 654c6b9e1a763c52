namespace BravikWorld.Platform.NativeTextInput;

/// <summary>
/// Opens overlays and reports the on-screen keyboard (shown or hidden, and its height in pixels). The desktop has no
/// overlay: its stand-in opens none and reports no keyboard, whose height is zero there.
/// </summary>
public static class NativeTextInputHub
{
    private static Action<bool, int>? _keyboardChanged;

    /// <summary>Opens the overlay over a field; null where the platform has none.</summary>
    public static Func<INativeTextInput?> Factory { get; set; } = static () => null;

    /// <summary>The keyboard was shown or hidden (flag, height in pixels); raised on the UI thread.</summary>
    public static event Action<bool, int>? OnKeyboardChanged
    {
        add => _keyboardChanged += value;
        remove => _keyboardChanged -= value;
    }

    /// <summary>The current keyboard height in pixels; zero while no keyboard is up.</summary>
    public static int KeyboardHeight { get; private set; }

    public static INativeTextInput? Open() => Factory();

    /// <summary>Called by the platform side (or a test) when the keyboard appears or goes.</summary>
    public static void ReportKeyboard(bool isShown, int height)
    {
        KeyboardHeight = isShown ? Math.Max(0, height) : 0;
        _keyboardChanged?.Invoke(isShown, KeyboardHeight);
    }

    /// <summary>Back to the desktop stand-in with no listeners.</summary>
    public static void Reset()
    {
        Factory = static () => null;
        _keyboardChanged = null;
        KeyboardHeight = 0;
    }
}
