/*
 * Plays whole reading sessions in a running scene: a book is launched from its menu tile, and a
 * BookReader drags and taps while the scene steps frame by frame. The book language is set before
 * the launch, and WaitUntilOpen must succeed before the first drag. Progress is read back from the
 * handler's page index, the sounds playing and the text on the labels. AssertWordsFollowTheVoice
 * checks one page's highlight against its timing data and returns only when that highlight has
 * ended, so the next drag starts from a page read in full.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Video.Books;

namespace BravikWorld.Tests.Video.Books;

/// <summary>A picture book opened from its menu tile and read to the end by drags, as a child reads it.</summary>
public sealed class BookReadingSessionTests
{
    /// <summary>
    /// One step of the scene at sixty frames a second, the same step by which WatchHighlight
    /// advances its clock; the tolerances are counted in it.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_book_from_its_tile_reads_every_page_with_its_voice_and_words_then_flips_back_closes_and_counts()
    {
        using var scene = new FrameScene();
        // Declared after the scene, so it is disposed first: the former language is put back while
        // the scene still stands.
        using var language = BookLanguage.Set(KezBaseLanguage.English);
        scene.LaunchFromMenu(MinigameType.BookShapes);
        var reader = new BookReader(scene.Step, scene.StepUntil);
        reader.WaitUntilOpen();
        var book = reader.Handler;
        var holder = book.GetComponent<BookDataHolder>()!;
        // The page numbers below rest on this count: the last index is 5, and the loop stops at 4.
        Assert.Equal(6, holder.GetTotalPage());
        // Label 2 carries the title. Labels 0 and 1 carry page text: page 0 is read on label 0,
        // and a page reached by a forward turn on label 1.
        Assert.Equal("Shapes All Around", reader.Model.Label(2)!.Text);

        // Page 0 is read a second after the book opens: its voice and its words in the voice's timing.
        Assert.True(scene.StepUntil(() => reader.Text.IsHighlighting, 3), "the first page was never read");
        // Voices are numbered from 1 and page indices from 0, so page 0 speaks Page1.
        Assert.True(BookReader.IsPlaying("VO_BookShapes_Page1_English"));
        AssertWordsFollowTheVoice(reader, holder.GetPageContent(0), reader.Model.Label(0)!);

        // Forwards to page 1, back to page 0, forwards again: each turn reads the page it lands on.
        reader.Forwards();
        // The index has already moved on when Drag returns, one frame after the finger lifts.
        Assert.Equal(1, book.CurrentPageIndex);
        Assert.True(BookReader.IsPlaying("VO_BookShapes_Page2_English"));
        AssertWordsFollowTheVoice(reader, holder.GetPageContent(1), reader.Model.Label(1)!);
        reader.Backwards();
        Assert.Equal(0, book.CurrentPageIndex);
        Assert.True(BookReader.IsPlaying("VO_BookShapes_Page1_English"));
        AssertWordsFollowTheVoice(reader, holder.GetPageContent(0), reader.Model.Label(0)!);

        // Starts at 1 because the backward turn left the book on page 0, and stops before page 5,
        // since landing there begins the ending.
        for (int page = 1; page < 5; page++)
        {
            reader.Forwards();
            Assert.Equal(page, book.CurrentPageIndex);
            Assert.True(BookReader.IsPlaying($"VO_BookShapes_Page{page + 1}_English"));
            AssertWordsFollowTheVoice(reader, holder.GetPageContent(page), reader.Model.Label(1)!);
        }
        Assert.False(book.IsEnding);

        // Turning onto the last page: its voice gives way to the closing voice at once, and drags stop.
        reader.Forwards();
        Assert.Equal(5, book.CurrentPageIndex);
        Assert.True(book.IsEnding);
        Assert.False(book.TakesGestures);
        Assert.True(BookReader.IsPlaying("VO_Books_TheEnd_English"));
        Assert.False(BookReader.IsPlaying("VO_BookShapes_Page6_English"));
        // This is the same drag that turned back from page 1 earlier; now it must change nothing.
        reader.Drag(0.2f, 0.9f);
        Assert.Equal(5, book.CurrentPageIndex);

        // The flip back runs through every page pair from the last down to the first, then the book closes.
        var pairs = new List<int>();
        // The condition runs while the scene steps, so it doubles as a recorder: a value is added
        // only when it differs from the one before. The leading -1 is seen before the rewind
        // starts, and six pages then give the five pairs 4 to 0.
        Assert.True(scene.StepUntil(() =>
        {
            if (pairs.Count == 0 || pairs[^1] != book.RewindPage) pairs.Add(book.RewindPage);
            return book.IsFinished;
        }, 10), "the book never finished");
        Assert.Equal(new[] { -1, 4, 3, 2, 1, 0 }, pairs);
        Assert.Equal(BookPageAnimator.CloseBookState, reader.Animator.CurrentState);

        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        // One reading counts as one play, even with a turn back and a full rewind in it.
        Assert.Equal(1, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.BookShapes));
        Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
    }

    [Fact]
    public void Starting_to_read_the_first_page_and_lighting_its_words_make_no_garbage()
    {
        using var scene = new FrameScene();
        using var language = BookLanguage.Set(KezBaseLanguage.English);
        scene.LaunchFromMenu(MinigameType.BookColors);
        // WaitUntilOpen is not used here because it waits for the state after the opening, and the
        // measurement has to begin while the book is still opening.
        var reader = new BookReader(scene.Step, scene.StepUntil);
        // Near the end of the opening, before the first page is read.
        Assert.True(scene.StepUntil(() => EngineObject.FindFirstObjectByType<BookHandler>()?.GetComponent<BookPageAnimator>() is { CurrentState: BookPageAnimator.OpenBookState, NormalizedTime: > 0.9f }, 10), "the book never opened");
        // Kept in a local so that the measured loops do not search the scene for the handler on
        // each frame.
        var text = reader.Text;
        Assert.False(text.IsHighlighting);

        // The frames up to the one whose reading starts the page's voice and highlight.
        long starting = GC.GetAllocatedBytesForCurrentThread();
        // A plain loop, because a lambda capturing the text for StepUntil would itself allocate on
        // the measured thread. It ends with the frame that starts the highlight, so that frame's
        // cost is included.
        for (int frame = 0; frame < 60 && !text.IsHighlighting; frame++) scene.Step(1);
        starting = GC.GetAllocatedBytesForCurrentThread() - starting;
        Assert.True(text.IsHighlighting);
        Assert.True(BookReader.IsPlaying("VO_BookColors_Page1_English"));

        // The words lighting up one after another, once the open book has settled.
        scene.Step(3);
        // The count is -1 until the first word lights, so the second measurement covers words one
        // to three.
        Assert.Equal(-1, text.LitWordCount);
        long lighting = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 600 && text.LitWordCount < 3; frame++) scene.Step(1);
        lighting = GC.GetAllocatedBytesForCurrentThread() - lighting;

        // Guards the zeros below: if no word had lit within the 600 frames, an allocation of zero
        // would prove nothing.
        Assert.Equal(3, text.LitWordCount);
        Assert.Equal(0, starting);
        Assert.Equal(0, lighting);
    }

    [Fact]
    public void In_the_chinese_book_language_the_book_shows_and_speaks_chinese_to_its_chinese_closing_voice()
    {
        using var scene = new FrameScene();
        using var language = BookLanguage.Set(KezBaseLanguage.ChineseSimplified);
        scene.LaunchFromMenu(MinigameType.BookTemperature);
        var reader = new BookReader(scene.Step, scene.StepUntil);
        reader.WaitUntilOpen();
        Assert.Equal("冷 和 热", reader.Model.Label(2)!.Text);
        Assert.True(scene.StepUntil(() => reader.Text.IsHighlighting, 3));
        Assert.True(BookReader.IsPlaying("VO_BookTemperature_Page1_ChineseSimplified"));
        // The highlight has already begun, so its colour tags are stripped before comparing.
        // FormatTxt breaks after the third word: "夏天 的 太阳 \n很 热。".
        Assert.Equal(BookTextMeshController.FormatTxt("夏天 的 太阳 很 热。"), BookWordMapper.StripTags(reader.Model.Label(0)!.Text));
        // The glyph tapped is the second character of 太阳, yet the whole word must be spoken.
        reader.TapGlyph(reader.Model.Label(0)!, '阳');
        Assert.True(BookReader.IsPlaying("太阳"), "the tapped Chinese word was not heard");
        // The turns do not wait for each page to be read, so a drag must also work in the middle
        // of a highlight.
        for (int page = 1; page < 6; page++)
        {
            reader.Forwards();
            Assert.Equal(page, reader.Handler.CurrentPageIndex);
        }
        Assert.True(BookReader.IsPlaying("VO_Books_TheEnd_ChineseSimplified"));
        Assert.True(scene.StepUntil(() => reader.Handler.IsFinished, 10));
    }

    /// <summary>
    /// The enum name is also part of the voice name, as in VO_BookColors_Page1_English. The page
    /// count decides which turn brings the closing voice; the days of the week need seven pages.
    /// </summary>
    [Theory]
    [InlineData(MinigameType.BookColors, "A World of Colors", 6, "The apple is red and round.")]
    [InlineData(MinigameType.BookLetters, "A B C With Me", 6, "A is for apple.")]
    [InlineData(MinigameType.BookDaysOfWeek, "Days of the Week", 7, "On Monday I fly my kite.")]
    [InlineData(MinigameType.BookHappyAndSad, "Happy and Sad", 6, "The sun smiles, it feels happy.")]
    public void Each_catalogue_book_opens_from_its_tile_and_reads_to_its_end(MinigameType book, string title, int pages, string firstText)
    {
        using var scene = new FrameScene();
        using var language = BookLanguage.Set(KezBaseLanguage.English);
        scene.LaunchFromMenu(book);
        var reader = new BookReader(scene.Step, scene.StepUntil);
        reader.WaitUntilOpen();
        Assert.Equal(title, reader.Model.Label(2)!.Text);
        Assert.True(scene.StepUntil(() => reader.Text.IsHighlighting, 3));
        Assert.True(BookReader.IsPlaying($"VO_{book}_Page1_English"));
        Assert.Equal(BookTextMeshController.FormatTxt(firstText), BookWordMapper.StripTags(reader.Model.Label(0)!.Text));
        for (int page = 1; page < pages; page++)
        {
            reader.Forwards();
            Assert.Equal(page, reader.Handler.CurrentPageIndex);
            // The last page gives way to the closing voice at once.
            if (page < pages - 1) Assert.True(BookReader.IsPlaying($"VO_{book}_Page{page + 1}_English"));
        }
        Assert.True(BookReader.IsPlaying("VO_Books_TheEnd_English"));
        Assert.True(scene.StepUntil(() => reader.Handler.IsFinished, 10));
        Assert.Empty(scene.State.Engine.Log.Errors);
    }

    [Fact]
    public void A_tap_on_a_word_of_the_page_flashes_that_word_and_leaves_the_page_where_it_is()
    {
        using var scene = new FrameScene();
        using var language = BookLanguage.Set(KezBaseLanguage.English);
        scene.LaunchFromMenu(MinigameType.BookNumbers);
        var reader = new BookReader(scene.Step, scene.StepUntil);
        reader.WaitUntilOpen();
        // With two words lit, "big" already carries the read colour, so the flash has to show on a
        // word that is tagged.
        Assert.True(scene.StepUntil(() => reader.Text.LitWordCount >= 2, 4));
        var label = reader.Model.Label(0)!;
        var tap = label.GetComponentInParent<BookModelController>()!.GetComponent<BookTapText>()!;
        // "big", the second word.
        reader.TapGlyph(label, 'b');
        // Words are counted from 0. TapGlyph takes the first visible b on the label, so the text
        // must have none before "big".
        Assert.Equal(1, tap.FlashedWord);
        Assert.Contains("<color=#FF0000>big</color>", label.Text);
        // The word's own recording takes over from the page's voice.
        Assert.True(BookReader.IsPlaying("big"));
        // The page's voice is given a quarter of a second to fall silent.
        scene.Step(15);
        Assert.False(BookReader.IsPlaying("VO_BookNumbers_Page1_English"));
        Assert.Equal(0, reader.Handler.CurrentPageIndex);
        scene.Step(60);
        Assert.Equal(0, reader.Handler.CurrentPageIndex);
        // Exactly zero: the press and lift of a tap must leave no part of a turn behind.
        Assert.Equal(0f, reader.Animator.NormalizedTime);

        // A drag that turns the page reaches no word.
        reader.Forwards();
        // Still the word from the earlier tap, so the drag has flashed no other.
        Assert.Equal(1, tap.FlashedWord);
        Assert.Equal(1, reader.Handler.CurrentPageIndex);
    }

    /// <summary>Word 0 lights after the highlight's delay, word i once the voice has finished word i - 1; all stay lit.</summary>
    private static void AssertWordsFollowTheVoice(BookReader reader, PageContent page, TextMesh label)
    {
        var words = page.TextContent.Split(' ');
        var times = page.ReadingTagging!.times;
        Assert.Equal(words.Length, times.Length);
        // The clock starts at zero on this call, so it has to be made within a few frames of the
        // highlight's start.
        var lit = reader.WatchHighlight(words.Length);
        // Also protects the indexing below when a highlight stops short.
        Assert.Equal(words.Length, lit.Count);
        Assert.InRange(lit[0], reader.Text.LightUpWordsDelay - 3 * Frame, reader.Text.LightUpWordsDelay + 3 * Frame);
        // With times 0.9, 1.4 and 2.0, word 1 lights at 0.9 and word 2 at 1.4, each within 0.05
        // seconds. The last time marks the end of the voice and lights no word.
        for (int i = 1; i < words.Length; i++)
            Assert.InRange(lit[i], times[i - 1] - 3 * Frame, times[i - 1] + 3 * Frame);
        Assert.All(words, w => Assert.Contains(BookTextMeshController.ColorRead + w + BookTextMeshController.ColorEnd, label.Text));
    }
}
