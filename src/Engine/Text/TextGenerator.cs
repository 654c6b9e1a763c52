/*
 * Turns a string and its settings into positioned lines and glyphs. Generate parses the text into
 * items, shapes them, picks a font size, measures each item's advance, breaks the items into lines
 * and has Build place them through the layout builder. The preferred-size methods run the same
 * parsing, shaping and breaking at scale 1 and stop at the measurements. The steps share one
 * Scratch per thread, so the items, advances and lines in it hold good until the next call on that
 * thread. Lines refer to items by index, and advances and shaping results are indexed the same
 * way.
 */
namespace BravikWorld.Engine;

/// <summary>
/// Lays out text: rich-text tags, fallback fonts, wrapping, alignment, line spacing, best fit and truncation.
/// The result holds four vertices per visible glyph, per-character and per-line information and preferred sizes.
/// </summary>
public static class TextGenerator
{
    /// <summary>
    /// Slack for rounding in summed widths and heights, so that a box made exactly as large as the
    /// measured text does not wrap or drop a line.
    /// </summary>
    private const float FitTolerance = 0.01f;
    /// <summary>
    /// A tab has a fixed width of this many spaces, wherever it stands in the line.
    /// </summary>
    private const int TabSpaces = 4;

    /// <summary>
    /// A range of items, End exclusive. Width stops at the last glyph or quad, leaving out trailing
    /// spaces, and Size is the largest scaled item size on the line.
    /// </summary>
    private readonly struct Line(int start, int end, float width, float size)
    {
        public readonly int Start = start;
        public readonly int End = end;
        public readonly float Width = width;
        public readonly float Size = size;
    }

    /// <summary>The buffers of one generation, kept per thread so that laying out again makes no garbage.</summary>
    private sealed class Scratch
    {
        public readonly List<TextItem> Items = new();
        public readonly List<Line> Lines = new();
        /// <summary>
        /// Lines of a size being tried by best fit, and later of the unwrapped measure, kept apart
        /// from the lines that are being laid out.
        /// </summary>
        public readonly List<Line> Trial = new();
        public float[] Advances = [];
        public float[] TrialAdvances = [];
        public readonly TextShaping Shaping = new();
        public readonly TextLayout.Builder Builder = new();
    }

    [ThreadStatic] private static Scratch? _scratch;

    public static TextLayout Generate(string? text, TextSettings settings) => Generate(text, settings, null);

    /// <summary>
    /// Lays out into <paramref name="reuse"/> when given (its earlier geometry is replaced, its buffers kept), else
    /// into a new layout; for a text laid out again and again (a label drawn at a changing scale).
    /// </summary>
    public static TextLayout Generate(string? text, TextSettings settings, TextLayout? reuse)
    {
        text ??= "";
        var scratch = _scratch ??= new Scratch();
        var items = scratch.Items;
        RichTextParser.Parse(text, settings, items);
        var font = settings.Font;
        var shaping = scratch.Shaping;
        // Shaping gives advances in units of font size, so it is done once and serves all the
        // sizes that best fit tries.
        TextShaper.Shape(items, font, shaping);
        float fontSize = ChooseSize(items, font, settings, scratch);
        // Best fit scales sizes set by tags along with the rest: with a font size of 20 and a
        // chosen size of 30 the scale is 1.5, and text tagged as 10 comes out at 15. A font size
        // of zero keeps scale 1 and avoids the division.
        float scale = settings.FontSize > 0f ? fontSize / settings.FontSize : 1f;
        var advances = Advances(items, shaping, font, scale, ref scratch.Advances);
        var lines = BreakLines(items, shaping, advances, scale, WrapWidth(settings), scratch.Lines);
        var layout = Build(text, items, advances, lines, font, settings, fontSize, scale, reuse, scratch);
        // Runs last, on the finished layout, before the caller gets it.
        settings.ModifyVertices?.Invoke(layout);
        return layout;
    }

    /// <summary>Width of the widest line when nothing wraps, at the settings' font size.</summary>
    public static float GetPreferredWidth(string? text, TextSettings settings)
    {
        // Best fit plays no part here: the scale is fixed at 1, and the infinite wrap width leaves
        // line breaks in the text as the only breaks.
        var scratch = Prepare(text, settings);
        var lines = BreakLines(scratch.Items, scratch.Shaping, Advances(scratch.Items, scratch.Shaping, settings.Font, 1f, ref scratch.Advances), 1f,
            float.PositiveInfinity, scratch.Lines);
        return Widest(lines);
    }

    /// <summary>Height of all lines wrapped at the box's width, at the settings' font size.</summary>
    public static float GetPreferredHeight(string? text, TextSettings settings)
    {
        var scratch = Prepare(text, settings);
        var lines = BreakLines(scratch.Items, scratch.Shaping, Advances(scratch.Items, scratch.Shaping, settings.Font, 1f, ref scratch.Advances), 1f,
            WrapWidth(settings), scratch.Lines);
        // Counts all lines, including those Build would truncate.
        return TotalHeight(lines, settings.Font, settings.LineSpacing, lines.Count);
    }

    // Parses and shapes a text into this thread's buffers.
    private static Scratch Prepare(string? text, TextSettings settings)
    {
        var scratch = _scratch ??= new Scratch();
        RichTextParser.Parse(text ?? "", settings, scratch.Items);
        TextShaper.Shape(scratch.Items, settings.Font, scratch.Shaping);
        return scratch;
    }

    private static float Widest(List<Line> lines)
    {
        float widest = 0f;
        foreach (var line in lines) widest = Math.Max(widest, line.Width);
        return widest;
    }

    /// <summary>
    /// A box without a positive width is unbounded, so nothing wraps in it.
    /// </summary>
    private static float WrapWidth(TextSettings settings)
        => settings.HorizontalOverflow == HorizontalWrapMode.Wrap && settings.Extents.X > 0f ? settings.Extents.X : float.PositiveInfinity;

    // Best fit: the largest whole size from min to max whose lines fit the box; min when none does.
    private static float ChooseSize(List<TextItem> items, Font font, TextSettings settings, Scratch scratch)
    {
        if (!settings.ResizeTextForBestFit) return settings.FontSize;
        // The minimum is raised to at least 1 and the maximum to at least the minimum, so the
        // search below tries at least one size.
        int min = Math.Max(1, settings.ResizeTextMinSize), max = Math.Max(min, settings.ResizeTextMaxSize);
        int best = min;
        // Binary search, which relies on smaller sizes fitting whenever a larger one does. From 10
        // to 40 with 27 the largest that fits, it tries 25, 33, 29, 27 and 28, and keeps 27.
        while (min <= max)
        {
            int mid = (min + max) / 2;
            if (Fits(items, font, settings, mid, scratch))
            {
                best = mid;
                min = mid + 1;
            }
            else max = mid - 1;
        }
        return best;
    }

    /// <summary>
    /// Measures into the trial buffers. The last size tried need not be the one chosen, so Generate
    /// measures again afterwards.
    /// </summary>
    private static bool Fits(List<TextItem> items, Font font, TextSettings settings, float size, Scratch scratch)
    {
        float scale = settings.FontSize > 0f ? size / settings.FontSize : 1f;
        var lines = BreakLines(items, scratch.Shaping, Advances(items, scratch.Shaping, font, scale, ref scratch.TrialAdvances), scale,
            WrapWidth(settings), scratch.Trial);
        var box = settings.Extents;
        // Matters when wrapping is off, and also for lines that breaking cannot narrow, such as a
        // single glyph wider than the box. A box side of zero or less sets no limit.
        if (box.X > 0f && Widest(lines) > box.X + FitTolerance) return false;
        return box.Y <= 0f || TotalHeight(lines, font, settings.LineSpacing, lines.Count) <= box.Y + FitTolerance;
    }

    /// <summary>Each item's advance, in <paramref name="advances"/> (grown when too short; entries past the items are left).</summary>
    private static float[] Advances(List<TextItem> items, TextShaping shaping, Font font, float scale, ref float[] advances)
    {
        // Replaces the array in the scratch through the ref, at least doubling it, so it may be
        // longer than the item list; go by the item count and not by its length.
        if (advances.Length < items.Count) advances = new float[Math.Max(items.Count, advances.Length * 2)];
        // Negative means not looked up yet; the font is asked at the first space and not again in
        // this call.
        float spacePerEm = -1f;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            float size = item.Size * scale;
            // The array is reused between layouts: tags and line breaks take no width, whatever was there before.
            advances[i] = 0f;
            switch (item.Kind)
            {
                case TextItemKind.Glyph:
                    advances[i] = shaping.Advance[i] * size;
                    break;
                case TextItemKind.Space:
                    if (spacePerEm < 0f) spacePerEm = SpaceAdvance(font);
                    // With a space of 0.3 em at size 20, a space takes 6 and a tab 24. The
                    // ideographic space U+3000 takes a full em, like the characters around it.
                    advances[i] = item.CodePoint == '\t' ? spacePerEm * size * TabSpaces
                        : item.CodePoint == 0x3000 ? size : spacePerEm * size;
                    break;
                case TextItemKind.Quad:
                    // A quad's size is its height, so size 20 with aspect 2 is 40 wide.
                    advances[i] = size * item.QuadAspect;
                    break;
            }
        }
        return advances;
    }

    /// <summary>
    /// The space of the regular style, in units of font size, also used for bold and italic text.
    /// </summary>
    private static float SpaceAdvance(Font font)
    {
        var source = font.Resolve(' ', FontStyle.Normal);
        return source.Face.Advance(source.Glyph);
    }

    /// <summary>
    /// Greedy breaking: at spaces, around Chinese and Japanese characters, between Thai words, and inside a word longer
    /// than the line. Spaces where a line wraps belong to the earlier line and take no width.
    /// </summary>
    private static List<Line> BreakLines(List<TextItem> items, TextShaping shaping, float[] advances, float scale, float wrapWidth, List<Line> lines)
    {
        lines.Clear();
        if (items.Count == 0) return lines;
        // breakAt is the item that would start the next line if the current one had to wrap, or -1
        // when there is no such place yet. x is the width used so far, and hasGlyph tells whether
        // the line holds a glyph or quad.
        int start = 0, breakAt = -1;
        float x = 0f;
        bool hasGlyph = false;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            switch (item.Kind)
            {
                case TextItemKind.LineBreak:
                    // The line break item belongs to the line it ends, so each item falls into
                    // exactly one line.
                    lines.Add(MakeLine(items, advances, scale, start, i + 1));
                    start = i + 1;
                    x = 0f;
                    breakAt = -1;
                    hasGlyph = false;
                    continue;
                case TextItemKind.Space:
                    // A space does not wrap by itself and may run past the box; its width still
                    // counts against the next glyph, which then wraps to after it.
                    x += advances[i];
                    breakAt = i + 1;
                    continue;
                case TextItemKind.Tag:
                    continue;
            }
            bool cjk = TextBreaks.IsBreakableEverywhere(item.CodePoint);
            // Set before the overflow test, so that this item can itself move to the next line.
            // Without hasGlyph a break before the first glyph would leave an empty line.
            if ((cjk || shaping.BreakBefore[i]) && hasGlyph) breakAt = i;
            // The first glyph of a line is accepted however wide it is; otherwise a box narrower
            // than one glyph would produce lines with nothing in them.
            if (hasGlyph && x + advances[i] > wrapWidth + FitTolerance)
            {
                // With no break place on the line, the word is cut right before this item.
                int end = breakAt > start ? breakAt : i;
                lines.Add(MakeLine(items, advances, scale, start, end));
                start = end;
                breakAt = -1;
                x = 0f;
                hasGlyph = false;
                // Items between the break and this one move to the new line and are counted again.
                // With advances of 10 and a wrap width of 35, "a bcd" overflows at c, breaks
                // before b, and restarts with x at 10. No break place can lie among them, as
                // breakAt was the latest.
                for (int j = start; j < i; j++)
                {
                    x += advances[j];
                    hasGlyph |= items[j].Kind is TextItemKind.Glyph or TextItemKind.Quad;
                }
            }
            x += advances[i];
            hasGlyph = true;
            // Set after the overflow test, because this place lies behind the item just added.
            if (cjk) breakAt = i + 1;
        }
        // Text ending in a line break gets one more, empty line, so "a\n" has two lines.
        if (start < items.Count || items[^1].Kind == TextItemKind.LineBreak)
            lines.Add(MakeLine(items, advances, scale, start, items.Count));
        return lines;
    }

    /// <summary>
    /// Measures items from start up to but not including end. For "ab " with advances of 10, width
    /// reaches 30 but content stays at 20, which keeps trailing spaces from shifting centred or
    /// right-aligned lines.
    /// </summary>
    private static Line MakeLine(List<TextItem> items, float[] advances, float scale, int start, int end)
    {
        float width = 0f, content = 0f, size = 0f;
        for (int i = start; i < end; i++)
        {
            width += advances[i];
            var kind = items[i].Kind;
            if (kind is TextItemKind.Glyph or TextItemKind.Quad) content = width;
            if (kind is TextItemKind.Glyph or TextItemKind.Space or TextItemKind.Quad) size = Math.Max(size, items[i].Size * scale);
        }
        // An empty line takes the size in force where it stands.
        if (size <= 0f)
        {
            // An empty last line starts past the final item, so the index is held to that item,
            // the line break before it.
            int at = Math.Min(start, items.Count - 1);
            size = at >= 0 ? items[at].Size * scale : 0f;
        }
        return new Line(start, end, content, size);
    }

    /// <summary>
    /// Uses the primary font's metrics, so glyphs from fallback fonts do not change the line's
    /// height.
    /// </summary>
    private static float NaturalHeight(in Line line, Font font) => line.Size * font.Primary.LineHeight;

    /// <summary>
    /// Height of the first count lines. Spacing applies to all but the last of them: three lines of
    /// 20 with spacing 1.5 take 30 + 30 + 20 = 80.
    /// </summary>
    private static float TotalHeight(List<Line> lines, Font font, float spacing, int count)
    {
        if (count == 0) return 0f;
        float height = 0f;
        for (int i = 0; i < count - 1; i++) height += NaturalHeight(lines[i], font) * spacing;
        return height + NaturalHeight(lines[count - 1], font);
    }

    private static TextLayout Build(string text, List<TextItem> items, float[] advances, List<Line> lines, Font font,
        TextSettings settings, float fontSize, float scale, TextLayout? reuse, Scratch scratch)
    {
        var box = settings.Extents;
        int shown = lines.Count;
        // Drops whole lines from the end until the rest fit, possibly leaving none.
        if (settings.VerticalOverflow == VerticalWrapMode.Truncate && box.Y > 0f)
            while (shown > 0 && TotalHeight(lines, font, settings.LineSpacing, shown) > box.Y + FitTolerance) shown--;

        float blockHeight = TotalHeight(lines, font, settings.LineSpacing, shown);
        float widest = 0f;
        for (int i = 0; i < shown; i++) widest = Math.Max(widest, lines[i].Width);
        // A side the box leaves open takes the size of the shown text.
        float boxWidth = box.X > 0f ? box.X : widest;
        float boxHeight = box.Y > 0f ? box.Y : blockHeight;
        // The pivot is the origin: a pivot of 0.5, 0.5 in a 200 by 100 box puts its lower left
        // corner at -100, -50.
        var rect = new Rect(-settings.Pivot.X * boxWidth, -settings.Pivot.Y * boxHeight, boxWidth, boxHeight);

        // Anchors are numbered row by row, three to a row: 7, lower centre, gives column 1 and row
        // 2.
        int column = (int)settings.Alignment % 3, row = (int)settings.Alignment / 3;
        // y points up, so text starts at YMax and moves down by none, half or all of the spare
        // height. With 100 of box and 40 of text, the middle row starts 30 lower; text taller than
        // the box makes the shift negative.
        float top = rect.YMax - row * (boxHeight - blockHeight) * 0.5f;

        var builder = scratch.Builder;
        builder.Begin(reuse, text, settings, fontSize);
        var primary = font.Primary;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            if (l >= shown)
            {
                // Items of truncated lines are still reported to the builder, in order, as hidden.
                for (int i = line.Start; i < line.End; i++) builder.Hidden(items[i], scale);
                continue;
            }
            float ascent = line.Size * primary.Ascent, descent = line.Size * primary.Descent;
            float pitch = NaturalHeight(line, font) * settings.LineSpacing;
            float baseline = top - ascent;
            float x = rect.XMin + column * (boxWidth - line.Width) * 0.5f;
            // The empty line after a final line break has no first item, so it is given the end of
            // the text as its index.
            builder.Line(new TextLineInfo(line.Start < items.Count ? items[line.Start].Index : text.Length, pitch, top, baseline, line.Width, ascent, descent));
            for (int i = line.Start; i < line.End; i++)
            {
                builder.Item(items[i], scratch.Shaping, i, l, new Vector2(x, baseline), advances[i], scale);
                x += advances[i];
            }
            top -= pitch;
        }
        // Line breaking runs again without wrapping on the advances already measured, so the
        // natural width also covers truncated lines, while blockHeight covers the shown ones.
        return builder.Finish(rect, GetNaturalWidth(items, scratch.Shaping, advances, scale, scratch.Trial), blockHeight);
    }

    // The width the widest explicit line would take with no wrapping at the chosen size.
    private static float GetNaturalWidth(List<TextItem> items, TextShaping shaping, float[] advances, float scale, List<Line> lines)
        => Widest(BreakLines(items, shaping, advances, scale, float.PositiveInfinity, lines));
}
