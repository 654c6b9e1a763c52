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
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_book_from_its_tile_reads_every_page_with_its_voice_and_words_then_flips_back_closes_and_counts()
    {
        using var scene = new FrameScene();
        using var language = BookLanguage.Set(KezBaseLanguage.English);
        scene.LaunchFromMenu(MinigameType.BookShapes);
        var reader = new BookReader(scene.Step, scene.StepUntil);
        reader.WaitUntilOpen();
        var book = reader.Handler;
        var holder = book.GetComponent<BookDataHolder>()!;
        Assert.Equal(6, holder.GetTotalPage());
        Assert.Equal("Shapes All Around", reader.Model.Label(2)!.Text);

        // Page 0 is read a second after the book opens: its voice and its words in the voice's timing.
        Assert.True(scene.StepUntil(() => reader.Text.IsHighlighting, 3), "the first page was never read");
        Assert.True(BookReader.IsPlaying("VO_BookShapes_Page1_English"));
        AssertWordsFollowTheVoice(reader, holder.GetPageContent(0), reader.Model.Label(0)!);

        // Forwards to page 1, back to page 0, forwards again: each turn reads the page it lands on.
        reader.Forwards();
        Assert.Equal(1, book.CurrentPageIndex);
        Assert.True(BookReader.IsPlaying("VO_BookShapes_Page2_English"));
        AssertWordsFollowTheVoice(reader, holder.GetPageContent(1), reader.Model.Label(1)!);
        reader.Backwards();
        Assert.Equal(0, book.CurrentPageIndex);
        Assert.True(BookReader.IsPlaying("VO_BookShapes_Page1_English"));
        AssertWordsFollowTheVoice(reader, holder.GetPageContent(0), reader.Model.Label(0)!);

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
        reader.Drag(0.2f, 0.9f);
        Assert.Equal(5, book.CurrentPageIndex);

        // The flip back runs through every page pair from the last down to the first, then the book closes.
        var pairs = new List<int>();
        Assert.True(scene.StepUntil(() =>
        {
            if (pairs.Count == 0 || pairs[^1] != book.RewindPage) pairs.Add(book.RewindPage);
            return book.IsFinished;
        }, 10), "the book never finished");
        Assert.Equal(new[] { -1, 4, 3, 2, 1, 0 }, pairs);
        Assert.Equal(BookPageAnimator.CloseBookState, reader.Animator.CurrentState);

        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        Assert.Equal(1, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.BookShapes));
        Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
    }

    /// <summary>Word 0 lights after the highlight's delay, word i once the voice has finished word i - 1; all stay lit.</summary>
    private static void AssertWordsFollowTheVoice(BookReader reader, PageContent page, TextMesh label)
    {
        var words = page.TextContent.Split(' ');
        var times = page.ReadingTagging!.times;
        Assert.Equal(words.Length, times.Length);
        var lit = reader.WatchHighlight(words.Length);
        Assert.Equal(words.Length, lit.Count);
        Assert.InRange(lit[0], reader.Text.LightUpWordsDelay - 3 * Frame, reader.Text.LightUpWordsDelay + 3 * Frame);
        for (int i = 1; i < words.Length; i++)
            Assert.InRange(lit[i], times[i - 1] - 3 * Frame, times[i - 1] + 3 * Frame);
        Assert.All(words, w => Assert.Contains(BookTextMeshController.ColorRead + w + BookTextMeshController.ColorEnd, label.Text));
    }
}
