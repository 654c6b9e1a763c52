using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Video.Books;

namespace BravikWorld.Tests.Video.Books;

/// <summary>
/// A picture book's template names its voices and words in both book languages: opened from its tile, the book
/// decodes ahead only the voices of the language set, and each page still speaks that language as it is turned to.
/// </summary>
public sealed class BookVoicesDecodedAheadTests
{
    [Theory]
    [InlineData(MinigameType.BookColors, "BookColors", KezBaseLanguage.English, KezBaseLanguage.ChineseSimplified)]
    [InlineData(MinigameType.BookWeather, "BookWeather", KezBaseLanguage.ChineseSimplified, KezBaseLanguage.English)]
    public void A_book_decodes_ahead_only_its_language_voices_and_speaks_each_page_then_again_from_the_menu(MinigameType type, string book, KezBaseLanguage set, KezBaseLanguage other)
    {
        using var scene = new FrameScene();
        using var language = BookLanguage.Set(set);
        scene.LaunchFromMenu(type);
        var reader = new BookReader(scene.Step, scene.StepUntil);
        var first = ReadTheOpening(scene, reader, book, set, other);

        // A tapped word is heard though nothing decoded it ahead.
        Assert.True(scene.StepUntil(() => reader.Text.LitWordCount >= 2, 4));
        var label = reader.Model.Label(0)!;
        var tap = reader.Handler.GetComponent<BookTapText>()!;
        var secondWord = reader.Handler.GetComponent<BookDataHolder>()!.GetPageContent(0).TextContent.Split(' ')[1];
        reader.TapGlyph(label, secondWord[0]);
        Assert.True(tap.FlashedWord >= 0, "the tap reached no word");
        Assert.True(BookReader.IsPlaying(BookTapText.Key(BookWordMapper.WordsOf(label.Text)[tap.FlashedWord])), "the tapped word was not heard");

        int last = reader.Handler.GetComponent<BookDataHolder>()!.GetTotalPage() - 1;
        for (int page = 1; page < last; page++)
        {
            reader.Forwards();
            Assert.Equal(page, reader.Handler.CurrentPageIndex);
            Assert.True(BookReader.IsPlaying($"VO_{book}_Page{page + 1}_{set}"), $"page {page + 1} did not speak in {set}");
        }
        reader.Forwards();
        Assert.True(BookReader.IsPlaying($"VO_Books_TheEnd_{set}"), "the closing voice was not in the book language");
        Assert.True(scene.StepUntil(() => reader.Handler.IsFinished, 10), "the book never finished");
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));

        // The gift leads back to the menu, whose tile opens the same book again from the same files.
        Assert.True(scene.StepUntil(() => EngineObject.FindFirstObjectByType<MenuScrollView>() != null && !SceneSwitcher.IsLoading, 30), "the book did not lead back to the menu");
        Assert.Null(EngineObject.FindFirstObjectByType<BookHandler>());
        MenuSession.TapTile(scene.Step, type);
        Assert.True(scene.StepUntil(() => EngineObject.FindFirstObjectByType<BookHandler>() is { } again && !ReferenceEquals(again, first), 30), "the book did not open again");
        ReadTheOpening(scene, reader, book, set, other);
        Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
    }

    /// <summary>
    /// Waits for the open book and the decoder's worker, checks what the book's sounds hold decoded, and hears the
    /// first page; answers the book.
    /// </summary>
    private static BookHandler ReadTheOpening(FrameScene scene, BookReader reader, string book, KezBaseLanguage set, KezBaseLanguage other)
    {
        reader.WaitUntilOpen();
        Assert.True(SoundDecoding.WaitUntilIdle(TimeSpan.FromSeconds(60)), "the book's sounds were still decoding after a minute");
        var decoded = DecodedSounds.Decoded().Select(static c => c.Name).Where(static n => n.StartsWith("Books/", StringComparison.Ordinal)).ToList();
        Assert.DoesNotContain(decoded, n => n.Contains("/" + other + "/", StringComparison.Ordinal));
        Assert.DoesNotContain(decoded, n => n.Contains("/Words/", StringComparison.Ordinal));

        var holder = reader.Handler.GetComponent<BookDataHolder>()!;
        for (int i = 0; i < holder.GetTotalPage(); i++)
        {
            var voice = holder.GetPageContent(i).BookPageVO!;
            Assert.EndsWith("_" + set, voice.Name);
            Assert.All(voice.audioClips, static c => Assert.True(c.IsDecoded, c.Name + " was not decoded ahead"));
        }
        Assert.Contains(decoded, n => n.EndsWith("vo_books_theend_" + set.ToString().ToLowerInvariant(), StringComparison.Ordinal));
        Assert.Contains(decoded, static n => n.EndsWith("s_books_pageturn", StringComparison.Ordinal));

        Assert.True(scene.StepUntil(() => reader.Text.IsHighlighting, 3), "the first page was never read");
        Assert.True(BookReader.IsPlaying($"VO_{book}_Page1_{set}"), $"the first page did not speak in {set}");
        return reader.Handler;
    }
}
