/*
 * Times TextGenerator.Generate on one string, first at a fixed font size and then with best fit
 * on, and prints the mean milliseconds per layout. Run has BuildText make the string and checks
 * its glyph count before any timing. Both timed loops share one settings variable, which is
 * changed between them, so the plain loop has to come first.
 */
using System.Diagnostics;
using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>Cost of laying out 1,000 glyphs of mixed Latin and Chinese rich text, glyph cache warm.</summary>
public static class TextBench
{
    public static void Run(int layouts)
    {
        using var host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-bench") });
        var text = BuildText(1_000);
        var settings = new TextSettings { FontSize = 32f, Extents = new Vector2(1600f, 0f), VerticalOverflow = VerticalWrapMode.Overflow };
        var first = TextGenerator.Generate(text, settings);
        if (first.VisibleGlyphCount != 1_000) throw new InvalidOperationException($"expected 1000 glyphs, got {first.VisibleGlyphCount}");

        // Untimed rounds keep one-off costs such as JIT compilation out of the mean.
        for (int i = 0; i < 20; i++) TextGenerator.Generate(text, settings);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < layouts; i++) TextGenerator.Generate(text, settings);
        var elapsed = clock.Elapsed;
        Console.WriteLine($"text layout, 1000 glyphs of Latin and Chinese rich text in {first.LineCount} lines: {elapsed.TotalMilliseconds / layouts:F3} ms per layout");

        settings.ResizeTextForBestFit = true;
        settings.Extents = new Vector2(1600f, 900f);
        clock.Restart();
        for (int i = 0; i < layouts / 4; i++) TextGenerator.Generate(text, settings);
        Console.WriteLine($"text layout with best fit (10..40), 1000 glyphs: {clock.Elapsed.TotalMilliseconds / (layouts / 4):F3} ms per layout");
    }

    // Words of Latin and Chinese with colour and bold tags, until the visible glyphs reach the count.
    private static string BuildText(int glyphs)
    {
        string[] words = { "<b>Bravik</b>", "and", "<color=#FF8000>Mobo</color>", "你好", "<color=green>世界</color>", "learn", "玩游戏" };
        var builder = new System.Text.StringBuilder();
        int count = 0;
        for (int i = 0; count < glyphs; i++)
        {
            var word = words[i % words.Length];
            // Tags and joining spaces don't count: "<b>Bravik</b>" adds 6. One pass over the words
            // adds 25, so 1,000 glyphs take 40 passes.
            int visible = System.Text.RegularExpressions.Regex.Replace(word, "<[^>]+>", "").Length;
            int take = Math.Min(visible, glyphs - count);
            // Cutting a tagged word could split its tag, so plain x's fill the rest: for 10
            // glyphs, 6 and 3 leave 1, giving "x".
            if (take < visible) word = new string('x', take);
            builder.Append(word).Append(' ');
            count += take;
        }
        return builder.ToString();
    }
}
