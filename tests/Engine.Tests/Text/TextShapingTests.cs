/*
 * Runs text through the engine's parser and shaper and compares glyph ids and positions with the
 * hb-shape command-line tool. ShapeAsTheGameDoes cuts the text into runs of one font face, and
 * HbShape shapes each run alone with the same font file, so both sides start from pen 0 and use
 * font units. Other tests look at the generated layout for mark placement, kerning and Thai line
 * breaks. Tests that need hb-shape or ICU are skipped where it is missing.
 */
using System.Diagnostics;
using System.Text.Json;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.TextEngine;

/// <summary>Text is shaped as HarfBuzz's own hb-shape shapes it, and Thai lines break between words.</summary>
public class TextShapingTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [SkippableTheory]
    [InlineData("ที่นี่")] // two tone marks above an upper vowel: the font lowers and shifts them
    [InlineData("น้ำใจ")]
    [InlineData("ปู่ป้า")] // a tall consonant pushes its marks to the left
    [InlineData("ทุกอุปกรณ์")]
    [InlineData("你好世界")]
    [InlineData("AVATAR Wave")] // kerned pairs
    [InlineData("office")]
    public void Glyphs_and_positions_match_hb_shape(string text)
    {
        var runs = ShapeAsTheGameDoes(text);
        foreach (var run in runs)
        {
            var expected = HbShape(run.Face, run.Text);
            Assert.Equal(expected.Select(g => g.Glyph), run.Glyphs.Select(g => g.Glyph));
            for (int i = 0; i < expected.Count; i++)
            {
                // The last argument is a tolerance of one font unit, since the shaper's fractions
                // of an em are scaled back to units here.
                Assert.Equal(expected[i].X, run.Glyphs[i].X, 1.0);
                Assert.Equal(expected[i].Y, run.Glyphs[i].Y, 1.0);
            }
        }
    }

    [Fact]
    public void A_thai_tone_mark_is_drawn_where_the_font_places_it_not_at_the_next_pen_position()
    {
        // ป is tall: the font moves the tone mark left of the pen so that it clears the consonant's stem.
        var layout = TextGenerator.Generate("ป่", new TextSettings { FontSize = 100f });
        // Two glyphs of four vertices: the mark keeps a quad of its own and is not merged into the
        // consonant.
        Assert.Equal(8, layout.VertexCount);
        var v = layout.Vertices;
        // Vertices 1 and 5 are the upper right corners of the first and second quads, the
        // consonant's and the mark's.
        float consonantRight = v[1].Position.X, markRight = v[5].Position.X;
        Assert.True(markRight < consonantRight - 5f, $"the mark's right edge {markRight} is not left of the stem {consonantRight}");
    }

    [Fact]
    public void Kerned_pairs_sit_closer_than_their_letters_alone()
    {
        var settings = new TextSettings { FontSize = 100f };
        float pair = TextGenerator.GetPreferredWidth("AV", settings);
        // Measured one by one, the letters have no neighbour to kern with, so the sum is the width
        // without kerning.
        float apart = TextGenerator.GetPreferredWidth("A", settings) + TextGenerator.GetPreferredWidth("V", settings);
        Assert.True(pair < apart - 1f, $"AV is {pair} wide, A and V {apart}");
    }

    // ทุก|อุปกรณ์|ต้อง|เก็บ|ให้|เรียบร้อย: "every tool must be put away neatly".
    private static readonly string[] ThaiWords = { "ทุก", "อุปกรณ์", "ต้อง", "เก็บ", "ให้", "เรียบร้อย" };

    [SkippableTheory]
    [InlineData(1.0f)]
    [InlineData(1.3f)]
    [InlineData(1.7f)]
    [InlineData(2.5f)]
    public void Thai_lines_break_between_words_only(float widthInLongestWords)
    {
        Skip.IfNot(LineBreakDictionary.IsAvailable, "ICU is not on this machine");
        string text = string.Concat(ThaiWords);
        float longest = ThaiWords.Max(w => TextGenerator.GetPreferredWidth(w, new TextSettings { FontSize = 20f }));
        // The box is at least as wide as the longest word, so no word has to be split for lack of
        // room, and a break inside one is an error.
        float width = longest * widthInLongestWords + 0.5f;
        var wordStarts = new HashSet<int>();
        int at = 0;
        foreach (var word in ThaiWords)
        {
            // Indices count UTF-16 chars, vowel signs and tone marks included: the first words
            // have 3 and 7 chars, so the starts are 0, 3, 10 and so on.
            wordStarts.Add(at);
            at += word.Length;
        }

        var layout = TextGenerator.Generate(text, new TextSettings
        {
            FontSize = 20f,
            Extents = new Vector2(width, 0f),
            HorizontalOverflow = HorizontalWrapMode.Wrap,
            Pivot = Vector2.Zero,
        });

        // Without a second line the loop below would check just index 0 and prove nothing.
        Assert.True(layout.LineCount > 1, "the text did not wrap");
        foreach (var line in layout.Lines)
            Assert.True(wordStarts.Contains(line.FirstCharIndex), $"a line starts inside a word, at {line.FirstCharIndex}: {text[line.FirstCharIndex..]}");
    }

    private sealed record Run(FontFace Face, string Text, List<(ushort Glyph, double X, double Y)> Glyphs);

    // Shapes the text through the game's shaper and returns each face's run with absolute glyph positions in font units.
    private static List<Run> ShapeAsTheGameDoes(string text)
    {
        // The size does not affect the result: the shaper's positions are scaled by units per em
        // below, not by the font size.
        var settings = new TextSettings { FontSize = 10f };
        var items = new List<TextItem>();
        RichTextParser.Parse(text, settings, items);
        var shaping = new TextShaping();
        TextShaper.Shape(items, settings.Font, shaping);

        var runs = new List<Run>();
        Run? run = null;
        double pen = 0;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Kind != TextItemKind.Glyph)
            {
                // An item that is not a glyph ends the run, so the next glyph opens a new one even
                // in the same face.
                run = null;
                continue;
            }
            var face = settings.Font.Resolve(items[i].CodePoint, FontStyle.Normal).Face;
            if (run == null || run.Face != face)
            {
                run = new Run(face, "", new());
                runs.Add(run);
                // Each run counts from 0, because hb-shape is given the run's text alone.
                pen = 0;
            }
            int upem = face.Typeface.UnitsPerEm;
            // An item may own any number of glyphs, none included. First and Count give its slice
            // of the shared glyph list.
            for (int g = 0; g < shaping.Count[i]; g++)
            {
                var glyph = shaping.Glyphs[shaping.First[i] + g];
                // A glyph's X is an offset from the pen. With 2048 units per em, a pen at 1000 and
                // an X of -0.125 give 1000 - 256 = 744.
                run.Glyphs.Add((glyph.Source.Glyph, pen + glyph.X * upem, glyph.Y * upem));
            }
            pen += shaping.Advance[i] * upem;
            // "with" makes a new record, so the list entry has to be replaced too. Both records
            // share the same Glyphs list, so the glyphs added above are kept.
            runs[^1] = run = run with { Text = run.Text + text.Substring(items[i].Index, items[i].Length) };
        }
        return runs;
    }

    private static List<(ushort Glyph, double X, double Y)> HbShape(FontFace face, string text)
    {
        var start = new ProcessStartInfo("hb-shape") { RedirectStandardOutput = true, RedirectStandardError = true };
        // Passing the arguments as a list avoids quoting the text. Without glyph names the "g"
        // field is a number, which GetInt32 below relies on.
        foreach (var arg in new[] { $"--font-file={face.Path}", $"--face-index={face.Index}", "--no-glyph-names", "--output-format=json", text })
            start.ArgumentList.Add(arg);
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program cannot be started; null then turns into a
            // skipped test.
            process = null;
        }
        Skip.If(process == null, "hb-shape (Debian package libharfbuzz-bin) is not installed");
        // The output is read to its end before waiting, since a process blocked on a full pipe
        // would not exit.
        string json = process!.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var glyphs = new List<(ushort, double, double)>();
        double pen = 0;
        foreach (var g in JsonDocument.Parse(json).RootElement.EnumerateArray())
        {
            // "dx" and "dy" shift this glyph alone, while "ax" moves the pen for the ones after
            // it. After an advance of 600, a mark with dx -50 lands at 550.
            glyphs.Add(((ushort)g.GetProperty("g").GetInt32(), pen + g.GetProperty("dx").GetInt32(), g.GetProperty("dy").GetInt32()));
            pen += g.GetProperty("ax").GetInt32();
        }
        return glyphs;
    }
}
