namespace BravikWorld.Engine;

/// <summary>
/// The fonts the engine knows by name. Each is looked for through fontconfig, first by its family and then by any
/// font for its script, and last in the fonts folder beside the game, which the build fills from the Debian packages.
/// </summary>
internal static class SystemFonts
{
    /// <summary>A known font: its family, the Debian package it comes from, its script's language and a letter of it, and its copies beside the game.</summary>
    internal sealed record Entry(string Name, string Package, string Language, int Sample, string? Bundled = null, string? BundledBold = null);

    public const string Latin = "DejaVu Sans";
    public const string SimplifiedChinese = "Noto Sans CJK SC";
    public const string TraditionalChinese = "Noto Sans CJK TC";
    public const string ChineseFallback = "WenQuanYi Micro Hei";
    public const string Thai = "Loma";

    /// <summary>The folder beside the game that holds the copied fonts.</summary>
    public const string BundledFolder = "fonts";

    public static readonly IReadOnlyList<Entry> Known = new[]
    {
        new Entry(Latin, "fonts-dejavu-core", "en", 'A', "DejaVuSans.ttf", "DejaVuSans-Bold.ttf"),
        new Entry("DejaVu Serif", "fonts-dejavu-core", "en", 'A'),
        new Entry("DejaVu Sans Mono", "fonts-dejavu-core", "en", 'A'),
        new Entry(SimplifiedChinese, "fonts-noto-cjk", "zh-cn", '你', "NotoSansCJK-Regular.ttc"),
        new Entry(TraditionalChinese, "fonts-noto-cjk", "zh-tw", '學', "NotoSansCJK-Regular.ttc"),
        new Entry(ChineseFallback, "fonts-wqy-microhei", "zh-cn", '你'),
        new Entry(Thai, "fonts-tlwg-loma-ttf", "th", 'ก', "Loma.ttf", "Loma-Bold.ttf"),
    };

    /// <summary>The system's font lookup for a fontconfig pattern; tests put a machine without fonts in its place.</summary>
    internal static Func<string, FontFile?> Match { get; set; } = FontConfig.Match;

    /// <summary>Where the copied fonts are looked for.</summary>
    internal static string BundledDirectory { get; set; } = Path.Combine(AppContext.BaseDirectory, BundledFolder);

    public static Entry? Find(string name)
        => Known.FirstOrDefault(e => string.Equals(e.Name, name, StringComparison.OrdinalIgnoreCase));

    public static bool IsInstalled(string name) => Find(name) is { } e && OpenRegular(e, Match) != null;

    private static readonly Lazy<Task> _warmUp = new(static () => Task.Run(OpenDefaultFaces));

    /// <summary>
    /// Once a process, a worker opens the faces of the engine's default font and its fallbacks (fontconfig reads its
    /// whole configuration at the first match), so the first text after the window opens finds them opened.
    /// </summary>
    public static Task WarmUp() => _warmUp.Value;

    private static void OpenDefaultFaces()
    {
        foreach (string name in new[] { Latin, SimplifiedChinese, TraditionalChinese, Thai })
        {
            try
            {
                if (Find(name) is { } entry) Open(entry, FontConfig.Match);
            }
            catch (Exception)
            {
                // The font's first real use opens it again and says what is wrong.
            }
        }
    }

    /// <summary>
    /// The regular, bold, italic and bold italic faces of a known font, null when no font draws its script. The other
    /// styles come from the regular face's own family (or its copies), missing where it has none: the rasteriser
    /// synthesises them.
    /// </summary>
    public static FontFace?[]? Open(Entry entry) => Open(entry, Match);

    private static FontFace?[]? Open(Entry entry, Func<string, FontFile?> match)
    {
        if (OpenRegular(entry, match) is not { } regular) return null;
        bool bundled = regular.Path.StartsWith(BundledDirectory, StringComparison.Ordinal);
        var faces = new FontFace?[4];
        faces[0] = regular;
        for (var style = FontStyle.Bold; style <= FontStyle.BoldAndItalic; style++)
            faces[(int)style] = bundled
                ? Accept(BundledFile(entry, style), entry, style, family: null)
                : Accept(match(Escape(regular.FamilyName) + StylePattern(style)), entry, style, regular.FamilyName);
        return faces;
    }

    private static FontFace? OpenRegular(Entry entry, Func<string, FontFile?> match)
    {
        string regular = StylePattern(FontStyle.Normal);
        return Accept(match(Escape(entry.Name) + regular), entry, FontStyle.Normal, family: entry.Name)
            ?? Accept(match(":lang=" + entry.Language + regular), entry, FontStyle.Normal, family: null)
            ?? Accept(BundledFile(entry, FontStyle.Normal), entry, FontStyle.Normal, family: null);
    }

    private static FontFace? Accept(FontFile? file, Entry entry, FontStyle style, string? family)
    {
        if (file is not { } found) return null;
        if (family != null && !string.Equals(found.Family, family, StringComparison.OrdinalIgnoreCase)) return null;
        FontFace? face;
        try { face = FontFace.Open(found.Path, found.Index, found.Family.Length > 0 ? found.Family : null); }
        catch (InvalidDataException) { return null; }
        if (face == null || face.GlyphFor(entry.Sample) == 0) return null;
        bool wantsBold = (style & FontStyle.Bold) != 0, wantsItalic = (style & FontStyle.Italic) != 0;
        return face.IsBold == wantsBold && face.IsItalic == wantsItalic ? face : null;
    }

    private static FontFile? BundledFile(Entry entry, FontStyle style)
    {
        string? name = style switch
        {
            FontStyle.Normal => entry.Bundled,
            FontStyle.Bold => entry.BundledBold,
            _ => null,
        };
        if (name == null) return null;
        string path = Path.Combine(BundledDirectory, name);
        // A collection holds the face by its family; a single face file is read whole.
        return File.Exists(path) ? new FontFile(path, -1, path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase) ? entry.Name : "") : null;
    }

    private static string StylePattern(FontStyle style) => style switch
    {
        FontStyle.Bold => ":weight=bold",
        FontStyle.Italic => ":slant=italic",
        FontStyle.BoldAndItalic => ":weight=bold:slant=italic",
        _ => ":weight=regular:slant=roman",
    };

    // fontconfig reads '-', ':' and ',' in a family name as pattern syntax.
    private static string Escape(string family)
        => family.Replace("\\", "\\\\").Replace("-", "\\-").Replace(":", "\\:").Replace(",", "\\,");
}
