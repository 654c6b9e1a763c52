/*
 * Keeps a book's title, cover and pages, and starts the BookHandler on the same object once they
 * have arrived; the handler then reads them back through the getters.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Video.Books;

/// <summary>The book level's content as its generator handed it over, and the book's one goal.</summary>
public sealed class BookDataHolder : Behaviour
{
    private string _bookTitle = "";
    private BookCover? _bookCover;
    private List<PageContent> _cachedPages = new();
    private BcUpdateGoal? _goal;
    private BookHandler? _bookGestureModelHandler;

    public void ReceiveContent(string bookTitle, BookCover? bookCover, List<PageContent> pages)
    {
        _bookTitle = bookTitle;
        _bookCover = bookCover;
        // Kept by reference, so later changes to the caller's list show here too.
        _cachedPages = pages;
        _goal = GetComponent<BcUpdateGoal>();
        _bookGestureModelHandler = GetComponent<BookHandler>() ?? throw new InvalidOperationException("The book " + GameObject.Name + " has no BookHandler");
        // Must come last: the handler's start-up reads the page count, texts and cover from this
        // object.
        _bookGestureModelHandler.Initialize();
    }

    /// <summary>Scores the book's goal at once.</summary>
    public void ExitBook() => _goal?.OnReceiveTap();

    public string GetBookTitle() => _bookTitle;

    public SvgPicture? GetBookCoverSVG() => _bookCover?.BookCoverTexture;

    public PageContent GetPageContent(int pageIndex) => _cachedPages[pageIndex];

    public int GetTotalPage() => _cachedPages.Count;
}
