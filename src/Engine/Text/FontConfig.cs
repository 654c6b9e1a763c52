using System.Runtime.InteropServices;

namespace BravikWorld.Engine;

/// <summary>
/// Asks the system's fontconfig (the library SkiaSharp already needs) for the font it would pick for a pattern,
/// so fonts are found wherever the desktop keeps them and as its configuration says.
/// </summary>
internal static partial class FontConfig
{
    private const string Library = "libfontconfig.so.1";
    private const int ResultMatch = 0;
    private const int MatchPattern = 0;
    private static readonly object _gate = new();
    private static bool _unavailable;

    // Each pattern is matched once a process: the default font's lookups on the main thread then find what the
    // font warm-up's worker matched while the window opened.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, FontFile?> _matched = new(StringComparer.Ordinal);

    /// <summary>The best font for a pattern ("DejaVu Sans:weight=bold", ":lang=th"); null when fontconfig is missing or knows no font.</summary>
    public static FontFile? Match(string pattern)
    {
        if (_matched.TryGetValue(pattern, out var known)) return known;
        lock (_gate)
        {
            if (_unavailable) return null;
            if (_matched.TryGetValue(pattern, out known)) return known;
            try
            {
                known = MatchLocked(pattern);
                _matched[pattern] = known;
                return known;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _unavailable = true;
                return null;
            }
        }
    }

    private static FontFile? MatchLocked(string pattern)
    {
        IntPtr query = FcNameParse(pattern);
        if (query == IntPtr.Zero) return null;
        try
        {
            FcConfigSubstitute(IntPtr.Zero, query, MatchPattern);
            FcDefaultSubstitute(query);
            IntPtr found = FcFontMatch(IntPtr.Zero, query, out _);
            if (found == IntPtr.Zero) return null;
            try
            {
                if (FcPatternGetString(found, "file", 0, out IntPtr file) != ResultMatch) return null;
                if (FcPatternGetInteger(found, "index", 0, out int index) != ResultMatch) index = 0;
                string family = FcPatternGetString(found, "family", 0, out IntPtr name) == ResultMatch ? Marshal.PtrToStringUTF8(name) ?? "" : "";
                return new FontFile(Marshal.PtrToStringUTF8(file)!, index, family);
            }
            finally
            {
                FcPatternDestroy(found);
            }
        }
        finally
        {
            FcPatternDestroy(query);
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr FcNameParse(string name);

    [LibraryImport(Library)]
    private static partial int FcConfigSubstitute(IntPtr config, IntPtr pattern, int kind);

    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(IntPtr pattern);

    [LibraryImport(Library)]
    private static partial IntPtr FcFontMatch(IntPtr config, IntPtr pattern, out int result);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetString(IntPtr pattern, string name, int n, out IntPtr value);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetInteger(IntPtr pattern, string name, int n, out int value);

    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(IntPtr pattern);
}
