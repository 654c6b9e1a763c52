/*
 * Runs the book's start-up and decides from a drag's x which way a page turns and whether the turn
 * completes. Initialize finds the page model and gesture controller on the same object and starts
 * InitializeBook, which loads the data, waits, opens the book and only then listens for drags.
 * Each drag then passes through CheckStartFlipTouchArea, FlippingBook and CheckEndFlip, which
 * share the start position and the touched half. Loading content and ending a turn are empty
 * virtual methods here, for a subclass to fill in.
 */
using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Video.Books;

/// <summary>
/// Turns the picture book's pages by finger drags: a drag that begins on the right half turns forwards, on the left
/// half backwards; the page follows the finger and finishes the turn when released past half the flip distance,
/// else falls back.
/// </summary>
public class BookHandlerBase : Behaviour
{
    public const float OpenBookDelay = 2f;
    private static readonly WaitForSeconds OpenBookWait = new(OpenBookDelay);
    public const float BookFlipEndPercentage = 0.5f;
    public const float BookEdgeDistancePercentage = 0.08f;
    private const float FlipMovementPixels = 10f;

    protected BookGestureController? _bookGestureController;
    protected BookModelControllerBase? _bookModelControllerBase;
    protected BookTouchArea _bookTouchArea;
    protected float _startTouchPositionX;
    protected float _touchingPositionX;
    protected float _endTouchPositionX;
    protected bool _isFirstPage;
    protected bool _isLastPage;
    protected int _currentPageIndex;
    protected int _totalPageIndex;
    /// <summary>
    /// The screen width less an 8% margin on both sides, so 840 for a width of 1000; read once, at
    /// construction.
    /// </summary>
    protected float _flipBookMinDistance = (1f - 2f * BookEdgeDistancePercentage) * Screen.Width;
    protected bool _isTouching;
    private bool _listening;

    public bool IsTouching => _isTouching;

    public int CurrentPageIndex => _currentPageIndex;

    public int TotalPageIndex => _totalPageIndex;

    public BookTouchArea TouchArea => _bookTouchArea;

    public float StartTouchPositionX => _startTouchPositionX;

    public float TouchingPositionX => _touchingPositionX;

    public bool IsFirstPage => _currentPageIndex == 0;

    public bool IsLastPage => _currentPageIndex == _totalPageIndex;

    /// <summary>
    /// Both positions outlive the release, so this goes on describing the last drag until the next
    /// one begins.
    /// </summary>
    public bool IsFlippingBook => Math.Abs(_touchingPositionX - _startTouchPositionX) > FlipMovementPixels;

    /// <summary>Whether drags turn pages now.</summary>
    public bool TakesGestures => _listening;

    public void OpenBook() => _bookModelControllerBase?.PlayOpenBookAnim();

    public void TurnToPreviousPage() => _currentPageIndex = Math.Clamp(_currentPageIndex - 1, 0, _totalPageIndex);

    public void TurnToNextPage() => _currentPageIndex = Math.Clamp(_currentPageIndex + 1, 0, _totalPageIndex);

    public virtual void Initialize()
    {
        _bookModelControllerBase = GetComponent<BookModelControllerBase>() ?? throw new InvalidOperationException("The book " + GameObject.Name + " has no page model");
        _bookGestureController = GetComponent<BookGestureController>() ?? throw new InvalidOperationException("The book " + GameObject.Name + " has no gesture controller");
        _bookModelControllerBase.Initialize();
        StartCoroutine(InitializeBook());
    }

    public virtual IEnumerator InitializeBook()
    {
        InitializeBookData();
        yield return OpenBookWait;
        _bookModelControllerBase!.PlayOpenBookAnim();
        // Comes after the wait and the opening, so a drag made while the book is still closed
        // turns nothing.
        AddListener();
    }

    public virtual void InitializeBookData()
    {
        _currentPageIndex = 0;
        SetPageContentData(0);
        SetCover();
    }

    public virtual void SetCover() { }

    public virtual void SetPageContentData(int pageIndex) { }

    public virtual void SetPreviousPageContentData(int pageIndex) { }

    public virtual void EndFlipBookFromLeft(bool canFlip) { }

    public virtual void EndFlipBookFromRight(bool canFlip) { }

    public virtual void StartFlipBookFromLeft() => _bookModelControllerBase?.StartFlipBookFromLeft();

    public virtual void StartFlipBookFromRight() => _bookModelControllerBase?.StartFlipBookFromRight();

    protected override void OnDestroy() => RemoveListener();

    protected void AddListener()
    {
        if (_listening || _bookGestureController == null) return;
        _bookGestureController.InitializeInput();
        _bookGestureController.StartFlip += CheckStartFlipTouchArea;
        _bookGestureController.Flipping += FlippingBook;
        _bookGestureController.EndFlip += CheckEndFlip;
        _listening = true;
    }

    protected void RemoveListener()
    {
        // Runs when the last page is reached, from inside the EndFlip event itself, and again on
        // destroy; the flag makes the second call do nothing.
        if (!_listening || _bookGestureController == null) return;
        _listening = false;
        _bookGestureController.StartFlip -= CheckStartFlipTouchArea;
        _bookGestureController.Flipping -= FlippingBook;
        _bookGestureController.EndFlip -= CheckEndFlip;
    }

    public void CheckStartFlipTouchArea(float x)
    {
        _startTouchPositionX = x;
        _touchingPositionX = x;
        _isTouching = true;
        _bookTouchArea = BookTouchArea.None;
        // The exact middle counts as the right half.
        if (x >= 0.5f * Screen.Width)
        {
            _bookTouchArea = BookTouchArea.Right;
            _isLastPage = _currentPageIndex == _totalPageIndex;
            // With no page to turn to, the touched half is still recorded but the model is left
            // alone.
            if (_isLastPage) return;
            SetPageContentData(_currentPageIndex);
            StartFlipBookFromRight();
            return;
        }
        _bookTouchArea = BookTouchArea.Left;
        _isFirstPage = _currentPageIndex == 0;
        if (_isFirstPage) return;
        // Loads the previous page and the current one as the pair: on page 3 that is pages 2 and
        // 3. The index itself changes only when the turn is completed.
        SetPageContentData(_currentPageIndex - 1);
        StartFlipBookFromLeft();
    }

    /// <summary>The distance moved over the distance from the start to the margin on the opposite side.</summary>
    public float FlipRatio(float x)
    {
        float w = Screen.Width, s = _startTouchPositionX, d = _flipBookMinDistance;
        // Both forms reduce to the distance from the start to the far margin. At width 1000, a
        // start at 900 gives 840 - (1000 - 900 - 80) = 820, which is 900 - 80; reaching x = 490 is
        // then 410 / 820 = 0.5. A right start is at least half the width, so its span is at least
        // 0.42 of the width and cannot be zero; the left side mirrors this.
        float span = _bookTouchArea == BookTouchArea.Right ? d - (w - s - BookEdgeDistancePercentage * w) : d - (s - BookEdgeDistancePercentage * w);
        return Math.Abs(x - s) / span;
    }

    public void FlippingBook(float x)
    {
        _touchingPositionX = x;
        float ratio = FlipRatio(x);
        // Where the finger is back past its start, or there is no page on that side, the model
        // keeps the last frame it was given.
        if (_bookTouchArea == BookTouchArea.Right && x - _startTouchPositionX < 0f && !IsLastPage) _bookModelControllerBase?.FlippingBookFromRight(ratio);
        else if (_bookTouchArea == BookTouchArea.Left && x - _startTouchPositionX > 0f && !IsFirstPage) _bookModelControllerBase?.FlippingBookFromLeft(ratio);
    }

    public void CheckEndFlip(float x)
    {
        _endTouchPositionX = x;
        _isTouching = false;
        // The limit is inclusive: a ratio of exactly 0.5 completes the turn.
        bool canFlip = FlipRatio(x) >= BookFlipEndPercentage;
        if (_bookTouchArea == BookTouchArea.Right) EndFlipBookFromRight(canFlip);
        else if (_bookTouchArea == BookTouchArea.Left) EndFlipBookFromLeft(canFlip);
    }
}
