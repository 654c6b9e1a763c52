using System.Runtime.InteropServices;

namespace BravikWorld.Engine;

/// <summary>
/// Where a line may break inside text written without spaces between words (Thai): the Unicode line-breaking rules
/// with ICU's word dictionaries, from the system's ICU (the one .NET itself uses). Without ICU, such text breaks at
/// spaces only.
/// </summary>
internal static unsafe class LineBreakDictionary
{
    private const int LineBreakIterator = 2; // UBRK_LINE
    private const int Done = -1; // UBRK_DONE

    private static readonly object _gate = new();
    private static bool _loaded;
    private static delegate* unmanaged[Cdecl]<int, byte*, char*, int, int*, IntPtr> _open;
    private static delegate* unmanaged[Cdecl]<IntPtr, char*, int, int*, void> _setText;
    private static delegate* unmanaged[Cdecl]<IntPtr, int> _next;

    [ThreadStatic] private static IntPtr _iterator;
    [ThreadStatic] private static char[]? _text;

    /// <summary>Whether ICU's line breaking could be loaded.</summary>
    public static bool IsAvailable
    {
        get
        {
            Load();
            return _open != null;
        }
    }

    /// <summary>Sets <paramref name="breakBefore"/> at each item inside a run of dictionary-broken script where a word starts.</summary>
    public static void Mark(List<TextItem> items, bool[] breakBefore)
    {
        int start = 0;
        while (start < items.Count)
        {
            if (!IsDictionaryScript(items[start]))
            {
                start++;
                continue;
            }
            int end = start + 1;
            while (end < items.Count && IsDictionaryScript(items[end])) end++;
            if (end - start > 1) MarkRun(items, start, end, breakBefore);
            start = end;
        }
    }

    private static bool IsDictionaryScript(in TextItem item)
        => item.Kind == TextItemKind.Glyph && item.CodePoint is >= 0x0E00 and <= 0x0E7F;

    private static void MarkRun(List<TextItem> items, int start, int end, bool[] breakBefore)
    {
        if (!IsAvailable) return;
        int length = end - start;
        var text = _text;
        if (text == null || text.Length < length) _text = text = new char[Math.Max(64, length * 2)];
        for (int i = 0; i < length; i++) text[i] = (char)items[start + i].CodePoint;
        fixed (char* chars = text)
        {
            var iterator = Iterator(chars, length);
            if (iterator == IntPtr.Zero) return;
            for (int at = _next(iterator); at != Done && at < length; at = _next(iterator))
                if (at > 0) breakBefore[start + at] = true;
        }
    }

    // One iterator per thread, given each text in turn (setting the text moves it to the start).
    private static IntPtr Iterator(char* chars, int length)
    {
        int status = 0;
        if (_iterator == IntPtr.Zero)
        {
            byte* locale = stackalloc byte[] { (byte)'t', (byte)'h', 0 };
            _iterator = _open(LineBreakIterator, locale, chars, length, &status);
            return status > 0 ? IntPtr.Zero : _iterator;
        }
        _setText(_iterator, chars, length, &status);
        return status > 0 ? IntPtr.Zero : _iterator;
    }

    private static void Load()
    {
        if (_loaded) return;
        lock (_gate)
        {
            if (_loaded) return;
            _loaded = true;
            if (!TryLoad())
                EngineLog.Warning("ICU's line breaking could not be loaded (Debian package libicu72 or later): Thai lines break at spaces only.");
        }
    }

    private static bool TryLoad()
    {
        for (int version = 90; version >= 50; version--)
        {
            if (!NativeLibrary.TryLoad($"libicuuc.so.{version}", out var library)) continue;
            string suffix = NativeLibrary.TryGetExport(library, $"ubrk_open_{version}", out _) ? $"_{version}" : "";
            if (!NativeLibrary.TryGetExport(library, "ubrk_open" + suffix, out var open)
                || !NativeLibrary.TryGetExport(library, "ubrk_setText" + suffix, out var setText)
                || !NativeLibrary.TryGetExport(library, "ubrk_next" + suffix, out var next))
                return false;
            _open = (delegate* unmanaged[Cdecl]<int, byte*, char*, int, int*, IntPtr>)open;
            _setText = (delegate* unmanaged[Cdecl]<IntPtr, char*, int, int*, void>)setText;
            _next = (delegate* unmanaged[Cdecl]<IntPtr, int>)next;
            return true;
        }
        return false;
    }
}
