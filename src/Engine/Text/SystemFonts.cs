namespace BravikWorld.Engine;

/// <summary>
/// The fonts the engine finds by path, each from a Debian package that scripts/bootstrap.sh installs
/// (italic DejaVu faces come from fonts-dejavu-extra; without them italics are slanted by the rasteriser).
/// </summary>
internal static class SystemFonts
{
    internal sealed record Entry(string Name, string Package, string Regular, string? Bold, string? Italic, string? BoldItalic, string? Family);

    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/";
    private const string Noto = "/usr/share/fonts/opentype/noto/";
    private const string Wqy = "/usr/share/fonts/truetype/wqy/";
    private const string Tlwg = "/usr/share/fonts/truetype/tlwg/";

    public const string Latin = "DejaVu Sans";
    public const string SimplifiedChinese = "Noto Sans CJK SC";
    public const string TraditionalChinese = "Noto Sans CJK TC";
    public const string ChineseFallback = "WenQuanYi Micro Hei";
    public const string Thai = "Loma";

    public static readonly IReadOnlyList<Entry> Known = new[]
    {
        new Entry(Latin, "fonts-dejavu-core", DejaVu + "DejaVuSans.ttf", DejaVu + "DejaVuSans-Bold.ttf",
            DejaVu + "DejaVuSans-Oblique.ttf", DejaVu + "DejaVuSans-BoldOblique.ttf", null),
        new Entry("DejaVu Serif", "fonts-dejavu-core", DejaVu + "DejaVuSerif.ttf", DejaVu + "DejaVuSerif-Bold.ttf",
            DejaVu + "DejaVuSerif-Italic.ttf", DejaVu + "DejaVuSerif-BoldItalic.ttf", null),
        new Entry("DejaVu Sans Mono", "fonts-dejavu-core", DejaVu + "DejaVuSansMono.ttf", DejaVu + "DejaVuSansMono-Bold.ttf",
            DejaVu + "DejaVuSansMono-Oblique.ttf", DejaVu + "DejaVuSansMono-BoldOblique.ttf", null),
        new Entry(SimplifiedChinese, "fonts-noto-cjk", Noto + "NotoSansCJK-Regular.ttc", Noto + "NotoSansCJK-Bold.ttc", null, null, SimplifiedChinese),
        new Entry(TraditionalChinese, "fonts-noto-cjk", Noto + "NotoSansCJK-Regular.ttc", Noto + "NotoSansCJK-Bold.ttc", null, null, TraditionalChinese),
        new Entry(ChineseFallback, "fonts-wqy-microhei", Wqy + "wqy-microhei.ttc", null, null, null, null),
        new Entry(Thai, "fonts-tlwg-loma-ttf", Tlwg + "Loma.ttf", Tlwg + "Loma-Bold.ttf", Tlwg + "Loma-Oblique.ttf", Tlwg + "Loma-BoldOblique.ttf", null),
    };

    public static Entry? Find(string name)
        => Known.FirstOrDefault(e => string.Equals(e.Name, name, StringComparison.OrdinalIgnoreCase));

    public static bool IsInstalled(string name) => Find(name) is { } e && File.Exists(e.Regular);
}
