/*
 * Pins down the geometry and bookkeeping TextGenerator.Generate produces: vertices, characters,
 * lines, sizes and colours. Most tests build a TextSettings with the Settings helper, generate a
 * layout and compare it with numbers worked out from the input. Coordinates have Y growing
 * upwards, and with a zero pivot the box has its lower-left corner at the origin. A TestEngine is
 * alive throughout each test.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.TextEngine;

public class TextLayoutTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// An extent of 0 sets no limit in that direction: the tests that leave the width at 0 get
    /// unwrapped lines. The zero pivot keeps expected positions free of an offset.
    /// </summary>
    private static TextSettings Settings(float size = 20f, float width = 0f, float height = 0f, TextAnchor alignment = TextAnchor.UpperLeft) => new()
    {
        FontSize = size,
        Extents = new Vector2(width, height),
        Pivot = Vector2.Zero,
        Alignment = alignment,
    };

    [Theory]
    [InlineData("Hello World", 10)]
    [InlineData("<b>Hi</b> <color=red>you</color>", 5)]
    [InlineData("a\nb\tc d\u3000e", 5)]
    [InlineData("<i><size=40>x</size></i><quad name=star size=20 width=1 />y", 3)]
    [InlineData("<unknown>x", 10)]
    [InlineData("a</b>", 5)]
    [InlineData("", 0)]
    public void Each_visible_glyph_has_four_vertices_and_tags_and_spaces_have_none(string text, int visible)
    {
        var layout = TextGenerator.Generate(text, Settings());

        Assert.Equal(visible * 4, layout.VertexCount);
        // Characters has one entry for each char of the source, tags and spaces included, so an
        // index into the text is also an index into Characters.
        Assert.Equal(text.Length, layout.Characters.Count);
        // A visible character's first vertex is four times the number of visible characters before it.
        int seen = 0;
        foreach (var c in layout.Characters)
        {
            // An invisible character has no quad and is marked with -1. Callers must test
            // IsVisible before using VertexIndex.
            if (!c.IsVisible) { Assert.Equal(-1, c.VertexIndex); continue; }
            Assert.Equal(seen * 4, c.VertexIndex);
            Assert.False(char.IsWhiteSpace(c.Character));
            seen++;
        }
        // Unknown tags and closing tags without an opening one count as plain text: "<unknown>x"
        // shows all 10 characters. A quad tag shows as one glyph.
        Assert.Equal(visible, seen);
    }

    [Fact]
    public void Colour_tags_take_no_width_even_after_a_longer_text_was_laid_out()
    {
        // A long plain text first leaves wide advances in the generator's reused buffer.
        TextGenerator.Generate("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", Settings());
        float plain = TextGenerator.Generate("One big sun", Settings()).PreferredWidth;
        float tagged = TextGenerator.Generate("<color=#256E9E>One</color> <color=#256E9E>big</color> <color=#256E9E>sun</color>", Settings()).PreferredWidth;
        // Equal to three decimals: a tag character whose advance was left over from the long text
        // would widen the tagged line.
        Assert.Equal(plain, tagged, 3);
    }

    [Fact]
    public void Tags_are_invisible_characters_and_the_plain_text_drops_them()
    {
        var layout = TextGenerator.Generate("<b>ab</b>", Settings());

        Assert.All(layout.Characters.Take(3), c => Assert.True(c.IsTag && !c.IsVisible));
        // "<b>" fills indices 0 to 2, so index 3 is the "a" and already has the style the tag
        // sets.
        Assert.Equal(FontStyle.Bold, layout.Characters[3].Style);
        Assert.Equal("ab", layout.PlainText);
    }

    [Fact]
    public void Lines_wrap_at_spaces_inside_the_box_width()
    {
        var settings = Settings();
        // Room for two words and 1 unit more, which is too little for the third, so the break must
        // fall after "bbb".
        float width = TextGenerator.GetPreferredWidth("aaa bbb", settings) + 1f;
        settings.Extents = new Vector2(width, 0f);

        var layout = TextGenerator.Generate("aaa bbb ccc", settings);

        Assert.Equal(2, layout.LineCount);
        Assert.Equal(0, layout.Lines[0].FirstCharIndex);
        // "aaa bbb " takes indices 0 to 7, so "ccc" starts at 8: the space at the break stays
        // behind and does not open the new line.
        Assert.Equal(8, layout.Lines[1].FirstCharIndex);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width, $"line width {l.Width} > {width}"));
        Assert.Equal(1, layout.Characters[8].Line);
        // Y grows upwards, so a lower line has a smaller baseline.
        Assert.True(layout.Lines[1].Baseline < layout.Lines[0].Baseline);
    }

    [Theory]
    [InlineData("abcdefghijklmnop", 60f)]
    [InlineData("你好世界你好世界你好世界", 70f)]
    public void A_word_wider_than_the_box_and_Chinese_text_break_between_characters(string text, float width)
    {
        var layout = TextGenerator.Generate(text, Settings(width: width));

        Assert.True(layout.LineCount > 1);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width + 0.01f, $"line width {l.Width}"));
        // Breaking inside a word drops no character and adds no hyphen: the vertex count is still
        // four per character.
        Assert.Equal(text.Length * 4, layout.VertexCount);
    }

    [Fact]
    public void Without_wrapping_a_long_line_stays_one_line()
    {
        var settings = Settings(width: 50f);
        // Overflow makes the width a reference for alignment and not a limit, so the line may be
        // wider than 50.
        settings.HorizontalOverflow = HorizontalWrapMode.Overflow;

        var layout = TextGenerator.Generate("one two three four", settings);

        Assert.Equal(1, layout.LineCount);
        Assert.True(layout.Lines[0].Width > 50f);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft)]
    [InlineData(TextAnchor.UpperCenter)]
    [InlineData(TextAnchor.UpperRight)]
    [InlineData(TextAnchor.MiddleLeft)]
    [InlineData(TextAnchor.MiddleCenter)]
    [InlineData(TextAnchor.MiddleRight)]
    [InlineData(TextAnchor.LowerLeft)]
    [InlineData(TextAnchor.LowerCenter)]
    [InlineData(TextAnchor.LowerRight)]
    public void Alignment_places_the_lines_in_the_box(TextAnchor alignment)
    {
        const float width = 400f, height = 200f;
        var layout = TextGenerator.Generate("Hi\nthere", Settings(width: width, height: height, alignment: alignment));
        // The enum runs row by row from UpperLeft at 0 to LowerRight at 8. LowerCenter is 7, which
        // gives column 7 % 3 = 1 and row 7 / 3 = 2.
        int column = (int)alignment % 3, row = (int)alignment / 3;

        foreach (var line in layout.Lines)
        {
            float penX = layout.Characters[line.FirstCharIndex].Position.X;
            Assert.Equal(column * (width - line.Width) / 2f, penX, 3);
        }
        float top = layout.Lines[0].Top, bottom = top - layout.PreferredHeight;
        // The block of lines is placed as a whole. With a block 50 high in the 200 box, its top is
        // at 200 for the upper row, 125 for the middle and 50 for the lower.
        Assert.Equal(row switch { 0 => height, 1 => (height + layout.PreferredHeight) / 2f, _ => layout.PreferredHeight }, top, 3);
        Assert.True(bottom >= -0.01f);
    }

    [Fact]
    public void The_pivot_is_the_origin_of_the_layout()
    {
        var settings = Settings(width: 100f, height: 50f);
        settings.Pivot = new Vector2(0.5f, 0.5f);

        var layout = TextGenerator.Generate("x", settings);

        // Half the box lies on either side of the origin: the lower-left corner is at -0.5 * 100
        // and -0.5 * 50.
        Assert.Equal(new Rect(-50f, -25f, 100f, 50f), layout.Rect);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits()
    {
        const string text = "The quick brown fox jumps over the lazy dog";
        var settings = Settings(width: 300f, height: 90f);
        settings.ResizeTextForBestFit = true;
        settings.ResizeTextMinSize = 8;
        settings.ResizeTextMaxSize = 80;

        var layout = TextGenerator.Generate(text, settings);

        int fitted = (int)layout.FontSize;
        // Strictly between the limits of 8 and 80, so the size comes from the search and not from
        // clamping, and the next size up is still allowed.
        Assert.InRange(fitted, 9, 79);
        Assert.True(Fits(text, fitted), $"size {fitted} should fit");
        // One size larger must fail; without this check any smaller size that fits would pass as
        // well.
        Assert.False(Fits(text, fitted + 1), $"size {fitted + 1} should not fit");
        Assert.True(layout.PreferredHeight <= 90.01f);
    }

    [Theory]
    [InlineData("a", 40, 40)]
    [InlineData("a very long text that cannot fit in so small a box at any size at all", 12, 12)]
    public void Best_fit_stays_between_min_and_max(string text, int max, int expected)
    {
        var settings = Settings(width: 60f, height: 60f);
        settings.ResizeTextForBestFit = true;
        settings.ResizeTextMinSize = 12;
        settings.ResizeTextMaxSize = max;

        // "a" fits even at the maximum and gets 40. The long text does not fit at 12 either, yet
        // the size stops at the minimum.
        Assert.Equal(expected, TextGenerator.Generate(text, settings).FontSize);
    }

    /// <summary>
    /// Lays the text out at a fixed size, without best fit, as an independent check. The height is
    /// left at 0 and compared afterwards, and the 0.01 allows for float rounding.
    /// </summary>
    private static bool Fits(string text, int size)
    {
        var layout = TextGenerator.Generate(text, new TextSettings { FontSize = size, Extents = new Vector2(300f, 0f), Pivot = Vector2.Zero });
        return layout.PreferredHeight <= 90.01f && layout.Lines.All(l => l.Width <= 300.01f);
    }

    [Fact]
    public void Rich_text_sets_colour_and_size_per_character()
    {
        var settings = Settings(size: 20f);
        // The base alpha of one half multiplies into the alpha of a colour tag, as the expected
        // colours below show.
        settings.Color = new Color(1f, 1f, 1f, 0.5f);
        const string text = "a<color=#FF0000>b<size=30>c</size></color><color=#00FF0080>d</color><color=blue>e</color>f";

        var layout = TextGenerator.Generate(text, settings);
        var visible = layout.Characters.Where(c => c.IsVisible).ToList();

        Assert.Equal("abcdef", string.Concat(visible.Select(c => c.Character)));
        // Closing a size tag brings back the size before it: "c" is 30, "d" is 20 again.
        Assert.Equal(new[] { 20f, 20f, 30f, 20f, 20f, 20f }, visible.Select(c => c.FontSize));
        // Opaque red becomes alpha 255 * 0.5, rounded to 128. The tag ending in 80 has alpha 128,
        // which halves to 64. The colour still applies to "c" inside the nested size tag.
        Assert.Equal(new Color32[]
        {
            new(255, 255, 255, 128), new(255, 0, 0, 128), new(255, 0, 0, 128), new(0, 255, 0, 64), new(0, 0, 255, 128), new(255, 255, 255, 128),
        }, visible.Select(c => c.Color));
        // The vertices carry the character's colour.
        Assert.All(visible, c => Assert.Equal(c.Color, layout.Vertices[c.VertexIndex + 2].Color));
        // The larger character is taller.
        Assert.True(layout.Vertices[visible[2].VertexIndex].Position.Y - layout.Vertices[visible[2].VertexIndex + 3].Position.Y
            > layout.Vertices[visible[0].VertexIndex].Position.Y - layout.Vertices[visible[0].VertexIndex + 3].Position.Y);
    }

    [Fact]
    public void Rich_text_off_shows_tags_as_written()
    {
        var settings = Settings();
        settings.RichText = false;

        // All 8 characters of the source are drawn, brackets and slash included.
        Assert.Equal(8 * 4, TextGenerator.Generate("<b>x</b>", settings).VertexCount);
    }

    [Fact]
    public void Preferred_width_is_the_widest_unwrapped_line_and_scales_with_size()
    {
        var small = Settings(size: 20f);
        var large = Settings(size: 40f);
        float a = TextGenerator.GetPreferredWidth("Hello", small);

        Assert.True(a > 20f);
        Assert.Equal(2f * a, TextGenerator.GetPreferredWidth("Hello", large), 2);
        // "Hi" is the narrower line, so the widest one, "Hello", decides the result.
        Assert.Equal(a, TextGenerator.GetPreferredWidth("Hi\nHello", small), 3);
        // Wrapping in a narrow box does not change it.
        var narrow = Settings(size: 20f, width: 30f);
        Assert.Equal(a, TextGenerator.Generate("Hello", narrow).PreferredWidth, 3);
        Assert.Equal(a, TextGenerator.Generate("Hello", small).PreferredWidth, 3);
    }

    [Fact]
    public void Line_spacing_multiplies_the_distance_between_baselines()
    {
        var single = TextGenerator.Generate("a\nb", Settings());
        var settings = Settings();
        settings.LineSpacing = 2f;
        var twice = TextGenerator.Generate("a\nb", settings);

        float step1 = single.Lines[0].Baseline - single.Lines[1].Baseline;
        float step2 = twice.Lines[0].Baseline - twice.Lines[1].Baseline;
        // Spacing 2 doubles the whole step from baseline to baseline, and at spacing 1 that step
        // is the font's line height.
        Assert.Equal(2f * step1, step2, 3);
        Assert.Equal(Font.Default.GetLineHeight(20f), step1, 3);
    }

    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 1)]
    [InlineData(VerticalWrapMode.Overflow, 3)]
    public void Lines_below_the_box_are_dropped_only_when_truncating(VerticalWrapMode mode, int lines)
    {
        // At size 20 a height of 30 holds one line but not two.
        var settings = Settings(width: 500f, height: 30f);
        settings.VerticalOverflow = mode;

        var layout = TextGenerator.Generate("one\ntwo\nsix", settings);

        Assert.Equal(lines, layout.LineCount);
        // Each word has three letters of four vertices, so a dropped line takes its 12 vertices
        // with it.
        Assert.Equal(lines * 3 * 4, layout.VertexCount);
        // Index 4 is the "t" of "two". When its line is dropped the character keeps its entry but
        // turns invisible.
        Assert.Equal(lines > 1, layout.Characters[4].IsVisible);
    }

    [Fact]
    public void The_vertex_hook_runs_after_generation_and_its_edits_stay()
    {
        var settings = Settings();
        // The hook gets the finished layout and edits its vertices in place, before Generate
        // returns.
        settings.ModifyVertices = layout =>
        {
            for (int i = 0; i < layout.VertexCount; i++) layout.Vertices[i].Position += new Vector2(1000f, 0f);
        };

        var layout = TextGenerator.Generate("ab", settings);

        // The text starts at about X 0, so positions from 1000 up can come from the hook alone.
        Assert.All(layout.Vertices, v => Assert.True(v.Position.X >= 1000f));
    }
}
