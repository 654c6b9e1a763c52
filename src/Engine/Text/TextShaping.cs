namespace BravikWorld.Engine;

/// <summary>
/// What shaping made of a parsed text, per item: its glyphs (a run of <see cref="Glyphs"/>), its advance per unit of
/// font size, and whether a line may break before it inside a word (dictionary breaks). Reused layout after layout.
/// </summary>
internal sealed class TextShaping
{
    public int[] First = [];
    public int[] Count = [];
    public float[] Advance = [];
    public bool[] BreakBefore = [];
    public ShapedGlyph[] Glyphs = [];
    public int GlyphCount;

    /// <summary>Empties the results for <paramref name="items"/> items, growing the arrays when they are too short.</summary>
    public void Reset(int items)
    {
        if (First.Length < items)
        {
            int size = Math.Max(items, First.Length * 2);
            First = new int[size];
            Count = new int[size];
            Advance = new float[size];
            BreakBefore = new bool[size];
        }
        Array.Clear(Count, 0, items);
        Array.Clear(Advance, 0, items);
        Array.Clear(BreakBefore, 0, items);
        GlyphCount = 0;
    }

    public void Add(int item, in ShapedGlyph glyph, float advance)
    {
        if (Count[item] == 0) First[item] = GlyphCount;
        if (GlyphCount == Glyphs.Length) Array.Resize(ref Glyphs, Math.Max(16, Glyphs.Length * 2));
        Glyphs[GlyphCount++] = glyph;
        Count[item]++;
        Advance[item] += advance;
    }
}
