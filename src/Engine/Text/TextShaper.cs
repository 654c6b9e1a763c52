namespace BravikWorld.Engine;

/// <summary>
/// Shapes parsed text with HarfBuzz: each run of characters drawn from one face at one style and size is shaped as a
/// whole, so marks sit where the font puts them, ligatures and contextual forms appear and pairs are kerned.
/// Each glyph belongs to the first character of its cluster; the cluster's other characters get no glyph.
/// </summary>
internal static class TextShaper
{
    [ThreadStatic] private static HarfBuzzSharp.Buffer? _buffer;
    [ThreadStatic] private static int[]? _codePoints;

    public static void Shape(List<TextItem> items, Font font, TextShaping result)
    {
        result.Reset(items.Count);
        int start = 0;
        while (start < items.Count)
        {
            if (items[start].Kind != TextItemKind.Glyph)
            {
                start++;
                continue;
            }
            var first = items[start];
            var source = font.Resolve(first.CodePoint, first.Style);
            int end = start + 1;
            while (end < items.Count && SameRun(items[end], first, font, source)) end++;
            ShapeRun(items, start, end, source, result);
            start = end;
        }
        LineBreakDictionary.Mark(items, result.BreakBefore);
    }

    private static bool SameRun(in TextItem item, in TextItem first, Font font, in GlyphSource source)
    {
        if (item.Kind != TextItemKind.Glyph || item.Style != first.Style || item.Size != first.Size) return false;
        var other = font.Resolve(item.CodePoint, item.Style);
        return ReferenceEquals(other.Face, source.Face) && other.SynthesizeBold == source.SynthesizeBold
            && other.SynthesizeItalic == source.SynthesizeItalic;
    }

    private static void ShapeRun(List<TextItem> items, int start, int end, in GlyphSource source, TextShaping result)
    {
        int length = end - start;
        var codePoints = _codePoints;
        if (codePoints == null || codePoints.Length < length) _codePoints = codePoints = new int[Math.Max(64, length * 2)];
        for (int i = 0; i < length; i++) codePoints[i] = items[start + i].CodePoint;

        var buffer = _buffer ??= new HarfBuzzSharp.Buffer();
        buffer.ClearContents();
        buffer.AddCodepoints(codePoints.AsSpan(0, length), 0, length);
        buffer.GuessSegmentProperties();
        // Items run in reading order from left to right; the game's languages are all written that way.
        buffer.Direction = HarfBuzzSharp.Direction.LeftToRight;
        source.Face.ShapingFont.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        const float unit = 1f / FontFace.ShapingScale;
        int cluster = -1;
        float pen = 0f;
        for (int g = 0; g < infos.Length; g++)
        {
            int item = start + (int)infos[g].Cluster;
            if (item != cluster)
            {
                cluster = item;
                pen = 0f;
            }
            var position = positions[g];
            var glyph = new GlyphSource(source.Face, (ushort)infos[g].Codepoint, source.SynthesizeBold, source.SynthesizeItalic);
            result.Add(item, new ShapedGlyph(glyph, pen + position.XOffset * unit, position.YOffset * unit), position.XAdvance * unit);
            pen += position.XAdvance * unit;
        }
    }
}
