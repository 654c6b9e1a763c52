using System.Collections;
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Video.Books;

/// <summary>
/// The picture book: opens, reads each page aloud with its words lighting up, turns pages by drags, and after the
/// last page plays the closing voice, flips back through every page, closes and scores the book's goal.
/// </summary>
public sealed class BookHandler : BookHandlerBase, IGamePercentage, IBuildsLevelOverFrames
{
    public const float EndReadBookDelay = 2f;
    public const float RotateBookTime = 0.5f;
    public const float FirstReadingDelay = 1f;
    private static readonly WaitForSeconds FirstReadingWait = new(FirstReadingDelay);
    public const string PageTurnSound = "S_Books_PageTurn";

    [SerializeField] private BookTapText? _tapText;
    [SerializeField] private SoundInfo? _soundTheEnd;
    [SerializeField] private SoundInfo? _soundEndAnim;
    private BookDataHolder? _bookDataHolder;
    private BookTextMeshController? _bookTextMeshController;
    private BookSoundController? _bookSoundController;
    private BookModelController? _bookModelController;

    /// <summary>Whether the end-of-book sequence has begun.</summary>
    public bool IsEnding { get; private set; }

    /// <summary>Whether the book has closed and scored its goal.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>The page pair the rewind shows now, from the last pair down to the first; -1 before the rewind.</summary>
    public int RewindPage { get; private set; } = -1;

    /// <summary>The pages' highlights are still being made: switching into the book, the loader's cover stays meanwhile.</summary>
    /// <remarks>The step that takes them also gives the labels room and readies the highlighter, so the controller's
    /// own state is the whole answer.</remarks>
    public bool IsBuildingLevel => _bookTextMeshController != null && _bookTextMeshController.IsMakingLitTextsAhead;

    public override void Initialize()
    {
        _bookDataHolder = GetComponent<BookDataHolder>();
        _bookTextMeshController = GetComponent<BookTextMeshController>();
        _bookSoundController = GetComponent<BookSoundController>();
        _bookModelController = GetComponent<BookModelController>();
        base.Initialize();
    }

    public override IEnumerator InitializeBook()
    {
        yield return base.InitializeBook();
        yield return FirstReadingWait;
        ReadPreviousPage();
    }

    public override void InitializeBookData()
    {
        _totalPageIndex = (_bookDataHolder?.GetTotalPage() ?? 1) - 1;
        // The pages' highlights are made on a worker while the book opens, not while a page is read.
        if (_bookDataHolder != null && _bookTextMeshController != null)
        {
            var texts = new string[_totalPageIndex + 1];
            for (int i = 0; i <= _totalPageIndex; i++) texts[i] = _bookDataHolder.GetPageContent(i).TextContent;
            _bookTextMeshController.MakeLitTextsAhead(texts);
            StartCoroutine(ReadyTexts(_bookTextMeshController));
        }
        DecodeVoicesAhead();
        base.InitializeBookData();
        // The first spread's pictures are drawn as the book opens: their rasters are made now, under the cover.
        _bookModelController?.PreparePageRasters();
    }

    // Once the highlights are made, the labels get room for them and the routine that runs them starts.
    private IEnumerator ReadyTexts(BookTextMeshController text)
    {
        while (!text.TakeLitTextsAhead()) yield return null;
        text.MakeRoomOnLabels();
        text.ReadyHighlighter();
    }

    /// <summary>
    /// Decodes ahead the sounds the book plays: the first page's voice at once (it is read as soon as the book has
    /// opened), then, in the turns the sounds being played leave, the other pages' voices, the closing voice and the
    /// turning and rewinding sounds. The book's template names the voices and words of every book language; their
    /// reads decode nothing ahead, so the other language's voices and the words, heard only when tapped, decode as
    /// they are asked for.
    /// </summary>
    private void DecodeVoicesAhead()
    {
        if (_bookDataHolder == null || _totalPageIndex < 0) return;
        _bookDataHolder.GetPageContent(0).BookPageVO?.LoadAudioData();
        for (int i = 1; i <= _totalPageIndex; i++) _bookDataHolder.GetPageContent(i).BookPageVO?.DecodeWhenIdle();
        _soundTheEnd?.DecodeWhenIdle();
        _soundEndAnim?.DecodeWhenIdle();
        // The turning sound is played by name from the game's sound list.
        foreach (var list in FindObjectsByType<SoundList>(includeInactive: true)) list.GetSoundInfo(PageTurnSound)?.DecodeWhenIdle();
    }

    public override void SetCover()
    {
        if (_bookDataHolder == null) return;
        _bookModelController?.SetCover(_bookDataHolder.GetBookCoverSVG(), _bookDataHolder.GetBookTitle());
    }

    public override void SetPageContentData(int pageIndex)
    {
        if (_bookDataHolder == null || _bookModelController == null) return;
        var first = _bookDataHolder.GetPageContent(pageIndex);
        var second = _bookDataHolder.GetPageContent(Math.Min(pageIndex + 1, _totalPageIndex));
        _bookModelController.SetPageContentData(first, second, BookTextMeshController.FormatTxt(first.TextContent), BookTextMeshController.FormatTxt(second.TextContent));
    }

    public override void SetPreviousPageContentData(int pageIndex)
    {
        if (_bookDataHolder != null) _bookModelController?.SetPreviousPageContentData(_bookDataHolder.GetPageContent(pageIndex));
    }

    public override void StartFlipBookFromRight()
    {
        base.StartFlipBookFromRight();
        _bookTextMeshController?.SetPreviousTextMeshColor(true);
        _bookTextMeshController?.SetNextTextMeshColor(false);
    }

    public override void StartFlipBookFromLeft()
    {
        base.StartFlipBookFromLeft();
        _bookTextMeshController?.SetPreviousTextMeshColor(false);
        _bookTextMeshController?.SetNextTextMeshColor(true);
    }

    public override void EndFlipBookFromRight(bool canFlip)
    {
        if (IsLastPage) return;
        if (!canFlip)
        {
            _bookModelController?.StayInCurrentPageFromRight();
            return;
        }
        _currentPageIndex = Math.Min(_currentPageIndex + 1, _totalPageIndex);
        _bookModelController?.TurnToNextPage();
        ReadNextPage();
        CheckIsReadingBookFinished();
        _bookSoundController?.PlayBookEffectSound(PageTurnSound);
    }

    public override void EndFlipBookFromLeft(bool canFlip)
    {
        if (IsFirstPage) return;
        if (!canFlip)
        {
            _bookModelController?.StayInCureentPageFromLeft();
            return;
        }
        _currentPageIndex = Math.Max(_currentPageIndex - 1, 0);
        _bookModelController?.TurnToPreviousPage();
        ReadPreviousPage();
        _bookSoundController?.PlayBookEffectSound(PageTurnSound);
    }

    /// <summary>The closing voice in the book's language.</summary>
    public void SetClosingVoice(SoundInfo closing) => _soundTheEnd = closing;

    /// <summary>Starts the end-of-book sequence at once.</summary>
    public void ExitBook() => StartCoroutine(EndOfBook());

    public float GetGamePercentage() => _totalPageIndex <= 0 ? 0f : _currentPageIndex / (float)_totalPageIndex;

    public float GetCurrentTime() => _currentPageIndex;

    protected override void OnDestroy()
    {
        _tapText?.DisableInput();
        base.OnDestroy();
    }

    private void ReadPreviousPage() => Read(previousLabel: true);

    private void ReadNextPage() => Read(previousLabel: false);

    private void Read(bool previousLabel)
    {
        if (_bookDataHolder == null) return;
        var page = _bookDataHolder.GetPageContent(_currentPageIndex);
        if (previousLabel) _bookTextMeshController?.LightUpPreviousTxtWordsSequentially(page.TextContent, page.ReadingTagging);
        else _bookTextMeshController?.LightUpNextTxtWordsSequentially(page.TextContent, page.ReadingTagging);
        _bookSoundController?.PlayBookPageVo(page.BookPageVO);
    }

    private void CheckIsReadingBookFinished()
    {
        _isLastPage = _currentPageIndex == _totalPageIndex;
        if (!_isLastPage) return;
        _tapText?.DisableInput();
        RemoveListener();
        StartCoroutine(EndOfBook());
    }

    private IEnumerator EndOfBook()
    {
        if (IsEnding) yield break;
        IsEnding = true;
        _bookSoundController?.PlayBookPageVo(_soundTheEnd);
        _bookSoundController?.StopVo();
        float perPage = _bookModelController?.GetFinishReadingFlipBookPerPageTime() ?? 0f;
        yield return new WaitForSeconds(EndReadBookDelay);
        if (_soundEndAnim != null) _bookSoundController?.PlayBookEffectSound(_soundEndAnim.Name);
        for (int i = _totalPageIndex - 1; i >= 0; i--)
        {
            RewindPage = i;
            SetPageContentData(i);
            _bookModelController?.PlayFlipBookLoopAnim();
            _bookSoundController?.PlayBookEffectSound(PageTurnSound);
            yield return new WaitForSeconds(perPage);
        }
        _bookModelController?.SetFirstPageColor(BookModelControllerBase.BookPageLightValue);
        _bookModelController?.SetSecondPageColor(BookModelControllerBase.BookPageDarkValue);
        _bookModelController?.PlayCloseBookAnim();
        yield return new WaitForSeconds(RotateBookTime);
        IsFinished = true;
        GetComponent<BcUpdateGoal>()?.OnReceiveTap();
    }
}
