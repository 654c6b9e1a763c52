/*
 * Lists engine keys beside raylib's and turns that list into a table indexed by raylib key code.
 * The backend walks the list once to find keys already held, then translates each later press
 * through the table, so a press costs one array read rather than a search.
 */
using RlKey = Raylib_cs.KeyboardKey;

namespace BravikWorld.Engine;

/// <summary>Engine keys and the raylib keys they are read from.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Must stay above the table: static initializers run in textual order, and building the table
    /// reads this list.
    /// </summary>
    public static readonly (KeyCode Key, RlKey RaylibKey)[] Pairs = Build();

    /// <summary>The engine key of each raylib key code; None where the engine has none.</summary>
    private static readonly KeyCode[] ByRaylibKey = BuildTable();

    /// <summary>
    /// The unsigned cast sends a negative code past the end too, so one comparison covers both
    /// bounds.
    /// </summary>
    public static KeyCode ToEngine(RlKey key) => (uint)key < (uint)ByRaylibKey.Length ? ByRaylibKey[(int)key] : KeyCode.None;

    private static KeyCode[] BuildTable()
    {
        // One slot past the highest code listed: RightAlt is 346, so the table has 347 slots, and
        // the gaps keep the enum's default value.
        int size = 0;
        foreach (var (_, rl) in Pairs) size = Math.Max(size, (int)rl + 1);
        var table = new KeyCode[size];
        foreach (var (key, rl) in Pairs) table[(int)rl] = key;
        return table;
    }

    private static (KeyCode, RlKey)[] Build()
    {
        var pairs = new List<(KeyCode, RlKey)>
        {
            (KeyCode.Backspace, RlKey.Backspace), (KeyCode.Tab, RlKey.Tab), (KeyCode.Return, RlKey.Enter),
            (KeyCode.Escape, RlKey.Escape), (KeyCode.Space, RlKey.Space), (KeyCode.Quote, RlKey.Apostrophe),
            (KeyCode.Comma, RlKey.Comma), (KeyCode.Minus, RlKey.Minus), (KeyCode.Period, RlKey.Period),
            (KeyCode.Slash, RlKey.Slash), (KeyCode.Semicolon, RlKey.Semicolon), (KeyCode.Equals, RlKey.Equal),
            (KeyCode.LeftBracket, RlKey.LeftBracket), (KeyCode.Backslash, RlKey.Backslash),
            (KeyCode.RightBracket, RlKey.RightBracket), (KeyCode.BackQuote, RlKey.Grave), (KeyCode.Delete, RlKey.Delete),
            (KeyCode.KeypadEnter, RlKey.KpEnter), (KeyCode.UpArrow, RlKey.Up), (KeyCode.DownArrow, RlKey.Down),
            (KeyCode.RightArrow, RlKey.Right), (KeyCode.LeftArrow, RlKey.Left), (KeyCode.Insert, RlKey.Insert),
            (KeyCode.Home, RlKey.Home), (KeyCode.End, RlKey.End), (KeyCode.PageUp, RlKey.PageUp),
            (KeyCode.PageDown, RlKey.PageDown), (KeyCode.RightShift, RlKey.RightShift), (KeyCode.LeftShift, RlKey.LeftShift),
            (KeyCode.RightControl, RlKey.RightControl), (KeyCode.LeftControl, RlKey.LeftControl),
            (KeyCode.RightAlt, RlKey.RightAlt), (KeyCode.LeftAlt, RlKey.LeftAlt),
        };
        // Relies on both enums numbering these runs consecutively: i = 3 pairs Alpha3 with Three
        // and Keypad3 with Kp3.
        for (int i = 0; i < 10; i++)
        {
            pairs.Add((KeyCode.Alpha0 + i, RlKey.Zero + i));
            pairs.Add((KeyCode.Keypad0 + i, RlKey.Kp0 + i));
        }
        for (int i = 0; i < 26; i++) pairs.Add((KeyCode.A + i, RlKey.A + i));
        for (int i = 0; i < 12; i++) pairs.Add((KeyCode.F1 + i, RlKey.F1 + i));
        return pairs.ToArray();
    }
}
