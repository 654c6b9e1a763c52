namespace BravikWorld.Engine;

/// <summary>
/// A TrueType/OpenType font asset with a fallback chain: a character the font lacks is taken from the first
/// fallback that has it. Glyphs are rasterised on demand into the shared glyph atlas.
/// The default font is DejaVu Sans, then Noto Sans CJK simplified and traditional Chinese, then Loma for Thai; where one
/// is missing, the font fontconfig picks for its script stands in.
/// </summary>
public sealed class Font : EngineObject
{
    private static readonly Dictionary<string, Font> _byName = new(StringComparer.OrdinalIgnoreCase);
    private static Font? _default;
    private static readonly HashSet<string> _warned = new();

    // Regular, bold, italic, bold italic; a missing style falls back to regular and is synthesised.
    private readonly FontFace?[] _faces;
    private readonly Dictionary<(int CodePoint, FontStyle Style), GlyphSource> _resolved = new();

    static Font()
    {
        EngineRuntime.ResetHooks += () =>
        {
            _byName.Clear();
            _default = null;
            lock (_warned) _warned.Clear();
        };
    }

    private Font(string name, FontFace regular, FontFace? bold = null, FontFace? italic = null, FontFace? boldItalic = null)
    {
        Name = name;
        _faces = new[] { regular, bold, italic, boldItalic };
    }

    /// <summary>Fonts asked for characters this one lacks, in order; replace them to swap the language's fonts.</summary>
    public List<Font> Fallbacks { get; } = new();

    /// <summary>The engine's font for Latin and Chinese text.</summary>
    public static Font Default => _default ??= CreateDefault();

    /// <summary>Names that <see cref="Load"/> knows, with the Debian package each comes from.</summary>
    public static IReadOnlyList<(string Name, string Package)> KnownFonts
        => SystemFonts.Known.Select(static e => (e.Name, e.Package)).ToArray();

    /// <summary>
    /// A system font by name ("DejaVu Sans", "Noto Sans CJK SC", ...), shared per name, without fallbacks.
    /// Throws <see cref="FileNotFoundException"/> naming the font and its package when it is not installed.
    /// </summary>
    public static Font Load(string name)
    {
        if (_byName.TryGetValue(name, out var cached)) return cached;
        var entry = SystemFonts.Find(name)
            ?? throw new ArgumentException($"No font is known by the name '{name}'. Known: {string.Join(", ", SystemFonts.Known.Select(static e => e.Name))}.", nameof(name));
        var faces = SystemFonts.Open(entry)
            ?? throw new FileNotFoundException($"The font '{entry.Name}' is missing: fontconfig knows no font for it and the game's {SystemFonts.BundledFolder} folder has no copy. Install the Debian package {entry.Package} (scripts/bootstrap.sh does).", entry.Name);
        var font = new Font(entry.Name, faces[0]!, faces[1], faces[2], faces[3]);
        _byName[name] = font;
        return font;
    }

    /// <summary>A font from a file (a font collection takes its first face), with the default Chinese and Thai fallbacks.</summary>
    public static Font FromFile(string path, string? name = null)
    {
        var face = FontFace.Open(path) ?? throw new FileNotFoundException($"The font file '{path}' does not exist.", path);
        var font = new Font(name ?? face.FamilyName, face);
        font.Fallbacks.AddRange(DefaultFallbacks());
        return font;
    }

    /// <summary>Whether this font or one of its fallbacks draws the character.</summary>
    public bool HasCharacter(int codePoint) => Resolve(codePoint, FontStyle.Normal).Glyph != 0;

    /// <summary>Height of one line at a font size (ascent, descent and gap of the font's own face).</summary>
    public float GetLineHeight(float fontSize) => Primary.LineHeight * fontSize;

    /// <summary>Distance from the top of a line to its baseline at a font size.</summary>
    public float GetAscent(float fontSize) => Primary.Ascent * fontSize;

    internal FontFace Primary => _faces[0]!;

    /// <summary>Finds the face and glyph for a character: this font first, then the fallbacks depth first.</summary>
    internal GlyphSource Resolve(int codePoint, FontStyle style)
    {
        if (_resolved.TryGetValue((codePoint, style), out var source)) return source;
        source = Search(codePoint, style, new HashSet<Font>()) ?? new GlyphSource(Primary, Primary.GlyphFor(codePoint), Has(style, FontStyle.Bold), Has(style, FontStyle.Italic));
        _resolved[(codePoint, style)] = source;
        return source;
    }

    private GlyphSource? Search(int codePoint, FontStyle style, HashSet<Font> visited)
    {
        if (!visited.Add(this)) return null;
        var face = _faces[(int)style] ?? PartialStyleFace(style);
        var glyph = face.GlyphFor(codePoint);
        if (glyph != 0)
            return new GlyphSource(face, glyph, Has(style, FontStyle.Bold) && !face.IsBold, Has(style, FontStyle.Italic) && !face.IsItalic);
        foreach (var fallback in Fallbacks)
            if (fallback.Search(codePoint, style, visited) is { } found) return found;
        return null;
    }

    // Bold italic without its own face uses the bold (or italic) face and synthesises the rest.
    private FontFace PartialStyleFace(FontStyle style)
        => style == FontStyle.BoldAndItalic ? _faces[1] ?? _faces[2] ?? Primary : Primary;

    private static bool Has(FontStyle style, FontStyle flag) => (style & flag) != 0;

    private static Font CreateDefault()
    {
        Font? latin = SystemFonts.IsInstalled(SystemFonts.Latin) ? Load(SystemFonts.Latin) : null;
        if (latin == null)
            WarnOnce($"No font was found: text cannot be drawn. Install the Debian package fonts-dejavu-core (or any font fontconfig finds), or keep the {SystemFonts.BundledFolder} folder beside the game.");
        var copy = latin == null ? new Font("Default", FontFace.Empty()) : new Font("Default", latin._faces[0]!, latin._faces[1], latin._faces[2], latin._faces[3]);
        copy.Fallbacks.AddRange(DefaultFallbacks());
        return copy;
    }

    // A missing font is said once, not each time text asks for it.
    private static void WarnOnce(string message)
    {
        lock (_warned)
            if (!_warned.Add(message)) return;
        EngineLog.ErrorMessage(message);
    }

    private static IEnumerable<Font> DefaultFallbacks() => ChineseFallbacks().Concat(ThaiFallbacks());

    private static IEnumerable<Font> ThaiFallbacks()
    {
        if (SystemFonts.IsInstalled(SystemFonts.Thai)) return new[] { Load(SystemFonts.Thai) };
        WarnOnce($"No Thai font is installed: Thai text shows empty boxes. Install the Debian package fonts-tlwg-loma-ttf ({SystemFonts.Thai}).");
        return Array.Empty<Font>();
    }

    private static IEnumerable<Font> ChineseFallbacks()
    {
        if (SystemFonts.IsInstalled(SystemFonts.SimplifiedChinese))
            return SystemFonts.IsInstalled(SystemFonts.TraditionalChinese)
                ? new[] { Load(SystemFonts.SimplifiedChinese), Load(SystemFonts.TraditionalChinese) }
                : new[] { Load(SystemFonts.SimplifiedChinese) };
        WarnOnce($"No Chinese font is installed: Chinese text shows empty boxes. Install the Debian package fonts-noto-cjk ({SystemFonts.SimplifiedChinese}).");
        return Array.Empty<Font>();
    }
}
