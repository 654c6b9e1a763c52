using System.Text.RegularExpressions;
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// A text label whose letters stand further apart: each letter of a line moves right by the spacing times its
/// place in the line, and the line moves back by its alignment's share of the growth, so centred text stays centred.
/// Spacing is in hundredths of the font size. Rich-text tags take no place when <see cref="UseRichText"/> is set.
/// </summary>
public sealed partial class KezAccountTextLetterSpacing : UiText
{
    public const string SupportedTagRegexPattersn = "<b>|</b>|<i>|</i>|<size=.*?>|</size>|<color=.*?>|</color>|<material=.*?>|</material>";

    [SerializeField] private bool useRichText;
    [SerializeField] private float m_spacing;

    public float spacing
    {
        get => m_spacing;
        set
        {
            if (m_spacing == value) return;
            m_spacing = value;
            SetVerticesDirty();
        }
    }

    public bool UseRichText { get => useRichText; set { useRichText = value; SetVerticesDirty(); } }

    protected override void Awake()
    {
        base.Awake();
        // The glyph geometry this effect moves exists only in the label's rich layout.
        SupportRichText = true;
    }

    protected override void OnPopulateTextGeometry(TextLayout geometry)
    {
        if (!Enabled) return;
        ModifyMesh(geometry, FontSize);
    }

    /// <summary>Moves the glyphs of a laid-out text apart (public for the mesh tests).</summary>
    internal void ModifyMesh(TextLayout geometry, float fontSize)
    {
        float letterOffset = m_spacing * fontSize / 100f;
        float alignmentFactor = ((int)Alignment % 3) switch { 0 => 0f, 1 => 0.5f, _ => 1f };
        bool richText = useRichText && SupportRichText;
        var text = geometry.Text;
        var vertices = geometry.Vertices;
        var lines = geometry.Lines;
        for (int l = 0; l < lines.Count; l++)
        {
            int start = lines[l].FirstCharIndex;
            int end = l + 1 < lines.Count ? LineEnd(text, lines[l + 1].FirstCharIndex) : TrimNewline(text, text.Length);
            if (end < start) continue;
            string line = text.Substring(start, end - start);
            var matches = richText ? Tags().Matches(line) : null;
            int m = line.Length - (matches?.Sum(static t => t.Length) ?? 0);
            float lineOffset = alignmentFactor * letterOffset * (m - 1);
            int c = 0, next = 0;
            for (int j = 0; j < line.Length; j++)
            {
                if (matches != null && next < matches.Count && matches[next].Index == j)
                {
                    j += matches[next].Length - 1;
                    next++;
                    continue;
                }
                int vertex = geometry.Characters[start + j].VertexIndex;
                if (vertex >= 0)
                {
                    if (vertex + 4 > vertices.Length) return;
                    float dx = letterOffset * c - lineOffset;
                    for (int k = vertex; k < vertex + 4; k++) vertices[k].Position.X += dx;
                }
                c++;
            }
        }
    }

    // A line ends before the line feed or the wrapping space that separates it from the next one.
    private static int LineEnd(string text, int nextLineStart)
    {
        int separator = nextLineStart - 1;
        if (separator >= 0 && separator < text.Length && char.IsWhiteSpace(text[separator])) return separator;
        return nextLineStart;
    }

    private static int TrimNewline(string text, int end) => end > 0 && text[end - 1] == '\n' ? end - 1 : end;

    [GeneratedRegex(SupportedTagRegexPattersn)]
    private static partial Regex Tags();
}
