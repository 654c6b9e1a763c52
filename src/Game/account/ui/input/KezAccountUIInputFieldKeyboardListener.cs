namespace BravikWorld.Account;

/// <summary>The on-screen keyboard height last reported by the native text overlay, for pages that move above it.</summary>
public static class KezAccountUIInputFieldKeyboardListener
{
    private static float _mobileInputKeyboardHeight;

    /// <summary>The platform's own keyboard area height; this desktop build shows no on-screen keyboard.</summary>
    internal static Func<float> PlatformKeyboardHeight { get; set; } = static () => 0f;

    public static void OnShowKeyboard(bool isShowing, int height) => _mobileInputKeyboardHeight = height;

    public static float GetKeyboardHeight() => _mobileInputKeyboardHeight > 0f ? _mobileInputKeyboardHeight : PlatformKeyboardHeight();

    internal static void Reset()
    {
        _mobileInputKeyboardHeight = 0f;
        PlatformKeyboardHeight = static () => 0f;
    }
}
