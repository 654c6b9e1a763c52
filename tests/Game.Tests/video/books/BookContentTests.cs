/*
 * Checks the shipped book assets as files, without opening a book. One theory rasterises the
 * pictures found on disk; the other two read each book's JSON or .po texts and compare the number
 * of reading times with the words or characters they belong to. References between assets are
 * followed through AssetFile, and Seconds decodes the audio so that the last reading time can be
 * held against the real length of the voice. What fails here is mostly data, so a red row usually
 * points at an asset to correct.
 */
using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Video.Books;

/// <summary>The shipped books: drawn pictures, both languages' texts, and voices whose timings fit their audio.</summary>
[Collection("Engine")]
public sealed class BookContentTests
{
    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Rows are paths relative to the assets folder, sorted because the file system promises no
    /// order. The folders are read when the rows are built, so a missing one throws there instead
    /// of failing an assertion.
    /// </summary>
    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        foreach (var folder in new[] { "Books", "MiniBooks" })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Assets, folder), "*.svg", SearchOption.AllDirectories).Order())
                data.Add(Path.GetRelativePath(Assets, file));
        return data;
    }

    /// <summary>
    /// These are folder names under Books. A new picture book is checked page by page only once its
    /// folder is added here.
    /// </summary>
    public static TheoryData<string> PictureBooks() => new() { "Shapes", "Weather", "Numbers", "Temperature", "Colors", "Letters", "DaysOfWeek", "HappyAndSad" };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_book_picture_rasterises_with_paint_and_an_ink_outline_and_holds_no_text(string name)
    {
        using var engine = new TestEngine();
        var file = Path.Combine(Assets, name);
        var pixels = SvgPicture.FromFile(file).Rasterize(200, 200).GetPixels32();
        // The raster has 40,000 pixels, so more than a tenth of it must be nearly opaque.
        Assert.True(pixels.Count(p => p.A >= 201) > 4000, "too little paint");
        // Only files ending in Shade.svg or Paper.svg, in that exact case, may lack dark ink. Blue
        // may go a little higher than red and green, so a bluish ink such as (40, 50, 90) still
        // counts.
        if (!name.EndsWith("Shade.svg", StringComparison.Ordinal) && !name.EndsWith("Paper.svg", StringComparison.Ordinal))
            Assert.Contains(pixels, p => p.A > 200 && p.R < 70 && p.G < 70 && p.B <= 90);
        // The SVG source is searched as plain text, so "filter" fails the picture even inside an
        // id or a comment.
        string text = File.ReadAllText(file);
        Assert.DoesNotContain("<text", text);
        Assert.DoesNotContain("filter", text);
    }

    [Theory]
    [MemberData(nameof(PictureBooks))]
    public void A_picture_book_has_six_illustrated_pages_in_each_language_timed_word_by_word_within_its_voice(string book)
    {
        var generator = JsonNode.Parse(File.ReadAllText(Path.Combine(Assets, "Books", book, "Books.json")))!;
        var translations = generator["_translations"]!.AsArray();
        // The order in the file matters as well as the values: English (5) comes first and Chinese
        // (1) second, and the last check below picks the Chinese translation by its position.
        Assert.Equal(new[] { 5, 1 }, translations.Select(static t => (int)t!["Language"]!));
        foreach (var translation in translations)
        {
            var pages = translation!["Pages"]!.AsArray();
            Assert.True(pages.Count >= 6);
            Assert.False(string.IsNullOrWhiteSpace((string?)translation["BookTitle"]));
            foreach (var page in pages)
            {
                string text = (string)page!["TextContent"]!;
                Assert.True(File.Exists(AssetFile(page["LeftPageTexture"]!, ".svg")));
                var times = Times(page["ReadingTagging"]!);
                // Words are what lies between single spaces: "A is for apple." needs four times. A
                // doubled space would make an empty word and ask for one time more.
                Assert.Equal(text.Split(' ').Length, times.Length);
                // Comparing with the sorted copy demands times that never go down; equal
                // neighbours pass.
                Assert.Equal(times.Order(), times);
                Assert.InRange(times[^1], 0.9f, ClipSeconds(page["BookPageVO"]!));
                // Each word a child can tap has its own recording in the word library.
                foreach (var word in text.Split(' '))
                {
                    // Punctuation is dropped and case lowered, so "circle." looks for circle.json
                    // and "太阳。" for 太阳.json.
                    string key = new string(word.Where(char.IsLetterOrDigit).ToArray()).ToLowerInvariant();
                    string language = translation["Language"]!.GetValue<int>() == 1 ? "ChineseSimplified" : "English";
                    Assert.True(File.Exists(Path.Combine(Assets, "Books", "Common", "Words", language, key + ".json")), "no recording of " + key);
                }
            }
        }
        // The Chinese pages speak Chinese: their texts hold no Latin words (the letters book names its letters).
        Assert.All(translations[1]!["Pages"]!.AsArray(), static p => Assert.DoesNotMatch("[A-Za-z]{2,}", (string)p!["TextContent"]!));
    }

    [Theory]
    [InlineData("MiniBook01")]
    [InlineData("MiniBook02")]
    [InlineData("MiniBook03")]
    [InlineData("MiniBook04")]
    public void A_mini_book_page_has_a_translated_text_and_a_timing_per_character_in_each_language(string book)
    {
        var english = Po("English");
        var chinese = Po("ChineseSimplified");
        // The files are counted and the pages then taken as 1 to that count, so page numbers must
        // run without a gap.
        int pages = Directory.GetFiles(Path.Combine(Assets, "MiniBooks", book, "Pages"), "Page*.json").Length;
        Assert.True(pages >= 4);
        for (int i = 1; i <= pages; i++)
        {
            string key = $"{book}_Page{i}";
            foreach (var (language, texts) in new[] { ("English", english), ("ChineseSimplified", chinese) })
            {
                Assert.True(texts.TryGetValue(key, out var text), key + " has no " + language + " text");
                var times = Times(JsonNode.Parse($"{{\"$asset\": \"MiniBooks/{book}/Tagging/ReadingTagging_{key}_{language}\"}}")!);
                // Here a time belongs to each character, spaces and line breaks included, not to
                // each word as in the picture books.
                Assert.Equal(text!.Length, times.Length);
                Assert.Equal(times.Order(), times);
                string clip = Path.Combine(Assets, "MiniBooks", book, "Sounds", "Clips", "VO", language, $"vo_{key.ToLowerInvariant()}.ogg");
                // The last time may pass the end of the clip by up to half a second, which the
                // picture books do not allow.
                Assert.InRange(times[^1], 0.6f, 0.5f + Seconds(clip));
            }
        }
    }

    /// <summary>
    /// A reference holds a path under the assets folder without its extension; the caller adds the
    /// one it needs.
    /// </summary>
    private static string AssetFile(JsonNode reference, string extension) => Path.Combine(Assets, (string)reference["$asset"]! + extension);

    private static float[] Times(JsonNode reference)
        => JsonNode.Parse(File.ReadAllText(AssetFile(reference, ".json")))!["times"]!.AsArray().Select(static t => (float)t!).ToArray();

    /// <summary>
    /// Takes two hops: the sound info's JSON names its clips, and the first of them is the audio
    /// measured.
    /// </summary>
    private static float ClipSeconds(JsonNode soundInfo)
    {
        var info = JsonNode.Parse(File.ReadAllText(AssetFile(soundInfo, ".json")))!;
        return Seconds(AssetFile(info["audioClips"]![0]!, ".ogg"));
    }

    private static float Seconds(string ogg)
    {
        using var engine = new TestEngine();
        return AudioClip.Decode(Path.GetFileNameWithoutExtension(ogg), File.ReadAllBytes(ogg)).Length;
    }

    private static Dictionary<string, string> Po(string language)
    {
        var lines = File.ReadAllLines(Path.Combine(Assets, "MiniBookLanguage", language + ".po"));
        var texts = new Dictionary<string, string>();
        // A pair counts only when a msgstr line directly follows its msgid line. The slices cut
        // the 7 or 8 leading characters and the closing quote, and an escaped \n becomes one
        // character, which the per-character timing count relies on.
        for (int i = 0; i + 1 < lines.Length; i++)
            if (lines[i].StartsWith("msgid \"", StringComparison.Ordinal) && lines[i + 1].StartsWith("msgstr \"", StringComparison.Ordinal))
                texts[lines[i][7..^1]] = lines[i + 1][8..^1].Replace("\\n", "\n");
        return texts;
    }
}
