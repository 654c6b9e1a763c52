/*
 * Numbers the keys and mouse buttons that held-key sets store; a name without a number takes the
 * previous value plus one, so inserting one inside a run shifts the names after it up to the next
 * explicit number.
 */
namespace BravikWorld.Engine;

/// <summary>Keyboard keys and mouse buttons. Escape doubles as the Android back key.</summary>
public enum KeyCode
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Return = 13,
    Escape = 27,
    Space = 32,
    Quote = 39,
    Comma = 44,
    Minus = 45,
    Period = 46,
    Slash = 47,
    /// <summary>
    /// Runs to Alpha9 = 57, just below Semicolon.
    /// </summary>
    Alpha0 = 48, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Semicolon = 59,
    Equals = 61,
    LeftBracket = 91,
    Backslash = 92,
    RightBracket = 93,
    BackQuote = 96,
    A = 97, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    Keypad0 = 256, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadEnter = 271,
    UpArrow = 273, DownArrow, RightArrow, LeftArrow,
    Insert = 277, Home, End, PageUp, PageDown,
    F1 = 282, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    RightShift = 303, LeftShift, RightControl, LeftControl, RightAlt, LeftAlt,
    /// <summary>
    /// Continues to Mouse2 = 325.
    /// </summary>
    Mouse0 = 323, Mouse1, Mouse2,
}
