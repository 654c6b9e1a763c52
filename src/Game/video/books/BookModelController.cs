using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Video.Books;

/// <summary>The book model with page texts: the labels and paper of both page sets and the cover's title.</summary>
public sealed class BookModelController : BookModelControllerBase
{
    public const string SetPageContentErrorMessage = "Set Page Content Data Error: Check the level config of book ---> ErrorMessage";

    [SerializeField] private BookTapText? _tapText;
    [SerializeField] private TextMesh?[] _textMeshes = Array.Empty<TextMesh?>();
    [SerializeField] private SvgRenderer?[] _textSkinnedMeshRenders = Array.Empty<SvgRenderer?>();

    public TextMesh? Label(int index) => index < _textMeshes.Length ? _textMeshes[index] : null;

    public override void SetCover(SvgPicture? cover, string title)
    {
        base.SetCover(cover, title);
        if (Label(2) is { } label) label.Text = title;
    }

    public void SetPageContentData(PageContent first, PageContent second, string firstText, string secondText)
    {
        try
        {
            Picture(0)!.Picture = first.LeftPageTexture;
            Label(0)!.Text = firstText;
            Picture(1)!.Picture = second.LeftPageTexture;
            Label(1)!.Text = secondText;
            // Laid out as they are set (the first spread under the loading cover), not at their first draw.
            _ = Label(0)!.Layout;
            _ = Label(1)!.Layout;
        }
        catch (Exception e)
        {
            KezLogger.LogError(nameof(BookModelController), SetPageContentErrorMessage + e.Message);
        }
    }

    /// <summary>
    /// Readies the page pictures' rasters at the size they are drawn when the book lies open: the first, which the
    /// opening shows, now; the second, which the first turn shows, a frame later. Under the loader's cover they are
    /// made on workers (the cover waits for them); without one, here, one a frame.
    /// </summary>
    public void PreparePageRasters()
    {
        if (Camera.Main is not { } camera) return;
        Picture(0)?.PrepareRasterAhead(camera);
        if (GameObject.ActiveInHierarchy) StartCoroutine(PrepareSecondPageRaster());
        else Picture(1)?.PrepareRasterAhead(camera);
    }

    private IEnumerator PrepareSecondPageRaster()
    {
        yield return null;
        if (Camera.Main is { } camera) Picture(1)?.PrepareRasterAhead(camera);
    }

    public void SetPreviousPageContentData(PageContent page)
    {
        try
        {
            Picture(0)!.Picture = page.LeftPageTexture;
        }
        catch (Exception e)
        {
            KezLogger.LogError(nameof(BookModelController), SetPageContentErrorMessage + e.Message);
        }
    }

    public override void SetFirstPageColor(float value)
    {
        base.SetFirstPageColor(value);
        SetFirstTextPageColor(value);
    }

    public override void SetSecondPageColor(float value)
    {
        base.SetSecondPageColor(value);
        SetSecondTextPageColor(value);
    }

    public void SetFirstTextPageColor(float value) => SetSkinnedMeshRendererColor(TextPage(0), value);

    public void SetSecondTextPageColor(float value) => SetSkinnedMeshRendererColor(TextPage(1), value);

    public override void BookPageDoColor(Color first, Color second, float duration)
    {
        base.BookPageDoColor(first, second, duration);
        TweenMesh(TextPage(0), first, duration);
        TweenMesh(TextPage(1), second, duration);
    }

    public override void PlayCloseBookAnim()
    {
        base.PlayCloseBookAnim();
        _tapText?.DisableInput();
    }

    public override void PlayFlipBookLoopAnim()
    {
        base.PlayFlipBookLoopAnim();
        _tapText?.DisableInput();
    }

    private SvgRenderer? TextPage(int index) => index < _textSkinnedMeshRenders.Length ? _textSkinnedMeshRenders[index] : null;
}
