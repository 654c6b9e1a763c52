/*
 * Plays the book's animation states and tints its page sets for a handler that feeds it a drag's
 * progress. Initialize has to run first, since it makes the two greys that turns fade to. A drag
 * begins in a StartFlipBook method, which holds the flip state at speed 0, is scrubbed by the
 * FlippingBook methods, and ends in a TurnTo or StayIn method, which plays on from
 * _currentFlipKeyFrame at speed 1 or -1. Backward turns use the same state mirrored, at the end
 * key frame minus the progress.
 */
using BravikWorld.Engine;

namespace BravikWorld.Video.Books;

/// <summary>
/// Drives the book's animation for the handler: freezes the page turn where the finger is, runs it on to finish or
/// undo a turn, shows two consecutive pages and the cover, and lightens or darkens the page sets as a page turns.
/// </summary>
public class BookModelControllerBase : Behaviour
{
    public const string BookFlipPageAnimName = BookPageAnimator.FlipPageState;
    public const float BookEndingFlipPageSpeed = 8f;
    public const float BookPageColorChangeParameter = 0.15f;
    public const float BookPageLightValue = 1f;
    public const float BookPageDarkValue = 0.93f;
    private const float PageColorDuration = 0.2f;
    /// <summary>
    /// Left in _currentFlipKeyFrame after a release. It lies below the 0.11 tested in
    /// OnApplicationPause, so a pause after a finished drag does not reset the page; a value above
    /// that would.
    /// </summary>
    private const float SettledKeyFrame = 0.1f;

    /// <summary>
    /// Progress of the turn from the side it began on, not the time in the animation: a backward
    /// turn shows _endFlipKeyFrame minus this.
    /// </summary>
    private float _currentFlipKeyFrame;
    private readonly float _endFlipKeyFrame = 1f;
    [SerializeField] protected BookPageAnimator? _animator;
    [SerializeField] protected SvgRenderer?[] _svgRenders = Array.Empty<SvgRenderer?>();
    [SerializeField] protected SvgRenderer? _bookModelSkinnedMeshRenderer;
    [SerializeField] protected SvgRenderer?[] _svgSkinnedMeshRenders = Array.Empty<SvgRenderer?>();
    /// <summary>
    /// Killed fades stay listed until the next BookPageDoColor, which is why KillTweensOn tests
    /// IsActive.
    /// </summary>
    protected readonly List<Tween> _colorTweens = new();
    [SerializeField] private float _startFlipKeyFrame;
    private float _darkToLightPercentage;
    private float _lightToDarkPercentage;
    private Color _darkColor;
    private Color _lightColor;

    public float CurrentFlipKeyFrame => _currentFlipKeyFrame;

    public float StartFlipKeyFrame => _startFlipKeyFrame;

    public float EndFlipKeyFrame => _endFlipKeyFrame;

    public float DarkToLightPercentage => _darkToLightPercentage;

    public float LightToDarkPercentage => _lightToDarkPercentage;

    public BookPageAnimator Animator => _animator ??= GetComponent<BookPageAnimator>() ?? throw new InvalidOperationException("The book model on " + GameObject.Name + " has no animator");

    public virtual void Initialize()
    {
        GenerateColors();
        SetBookModelColor(BookPageDarkValue);
        SetFirstPageColor(BookPageLightValue);
        SetSecondPageColor(BookPageDarkValue);
    }

    public void GenerateColors()
    {
        _darkColor = Grey(BookPageDarkValue);
        _lightColor = Grey(BookPageLightValue);
    }

    public virtual void SetCover(SvgPicture? cover, string title)
    {
        // Slot 2 is the cover; slots 0 and 1 take the pictures of the two pages shown.
        if (Picture(2) is { } renderer) renderer.Picture = cover;
    }

    // ---- animation --------------------------------------------------------------------------------------------

    public void PlayFlipBookAnim(string state, float time, float speed)
    {
        // Speed 0 holds the pose at the given time, which is how a drag scrubs the page; 1 runs
        // the turn forwards and -1 backwards.
        Animator.SetFloat(BookPageAnimator.FlipPageSpeed, speed);
        Animator.Play(state, time);
    }

    public void PlayFlipBookKeyFrameAnim(string state, float time, float speed) => PlayFlipBookAnim(state, time, speed);

    public void PlayForwardsAnimFromCustomKeyFrame(string state, float time, float speed) => PlayFlipBookAnim(state, time, speed);

    public void PlayBackwardsAnimFromCustomKeyFrame(string state, float time, float speed) => PlayFlipBookAnim(state, time, speed);

    public void PlayOpenBookAnim() => Animator.SetBool(BookPageAnimator.CanOpenBook, true);

    public void OpenBook() => PlayOpenBookAnim();

    public virtual void PlayCloseBookAnim()
    {
        Animator.SetBool(BookPageAnimator.IsReadingBookFinished, false);
        Animator.SetBool(BookPageAnimator.CanCloseBook, true);
    }

    public void CloseBook()
    {
        SetFirstPageColor(BookPageLightValue);
        SetSecondPageColor(BookPageDarkValue);
        PlayCloseBookAnim();
    }

    public virtual void PlayFlipBookLoopAnim()
    {
        Animator.SetFloat(BookPageAnimator.FlipPageLoopSpeed, BookEndingFlipPageSpeed);
        Animator.SetBool(BookPageAnimator.IsReadingBookFinished, true);
        Animator.Play(BookPageAnimator.FlipPageLoopState, 0f);
    }

    public void FinishReadingFlipBook() => PlayFlipBookLoopAnim();

    public float GetCurrentAnimLength() => Animator.CurrentClipLength;

    /// <summary>
    /// The factor is one eighth, to match BookEndingFlipPageSpeed of 8: a clip of 2 seconds gives
    /// 0.25 seconds a page. Change one and the other must follow. The length is that of the clip
    /// current at the call.
    /// </summary>
    public float GetFinishReadingFlipBookPerPageTime() => GetCurrentAnimLength() * 0.125f;

    // ---- colour -----------------------------------------------------------------------------------------------

    public void SetSkinnedMeshRendererColor(SvgRenderer? mesh, float value)
    {
        if (mesh == null) return;
        // A fade still running would overwrite the new colour on a later frame, so it is ended
        // before the colour is set.
        KillTweensOn(mesh, complete: true);
        mesh.Color = Grey(value);
    }

    public void SetFirstSVGPageColor(float value) => SetSkinnedMeshRendererColor(PageMesh(0), value);

    public void SetSecondSVGPageColor(float value) => SetSkinnedMeshRendererColor(PageMesh(1), value);

    public virtual void SetFirstPageColor(float value) => SetFirstSVGPageColor(value);

    public virtual void SetSecondPageColor(float value) => SetSecondSVGPageColor(value);

    public void SetBookModelColor(float value) => SetSkinnedMeshRendererColor(_bookModelSkinnedMeshRenderer, value);

    public void ResetBookPagesColor()
    {
        SetFirstPageColor(BookPageLightValue);
        SetSecondPageColor(BookPageDarkValue);
    }

    /// <summary>
    /// An override that adds fades must call this first, because it kills and clears the whole
    /// list.
    /// </summary>
    public virtual void BookPageDoColor(Color first, Color second, float duration)
    {
        // Old fades stop where they are, without jumping to their end, so the new ones start from
        // the colour now on screen.
        foreach (var tween in _colorTweens) tween.Kill(false);
        _colorTweens.Clear();
        TweenMesh(PageMesh(0), first, duration);
        TweenMesh(PageMesh(1), second, duration);
    }

    protected void TweenMesh(SvgRenderer? mesh, Color colour, float duration)
    {
        if (mesh == null) return;
        // The target is what lets KillTweensOn find the fades of one mesh.
        _colorTweens.Add(mesh.TweenColor(colour, duration).SetEase(Ease.Linear).SetTarget(mesh));
    }

    protected void KillTweensOn(SvgRenderer mesh, bool complete)
    {
        // By index, with no copy: a kill adds no tween to the list and takes none out, nor changes another's target.
        for (int i = 0; i < _colorTweens.Count; i++)
        {
            var tween = _colorTweens[i];
            if (ReferenceEquals(tween.Target, mesh) && tween.IsActive) tween.Kill(complete);
        }
    }

    /// <summary>
    /// Rises from 0.93 with progress and is capped at 1: p = 0.2 gives 0.96, and full light is
    /// reached at about p = 0.47, before the half-way point.
    /// </summary>
    public float GetPageFromDarkToLight(float p) => _darkToLightPercentage = Math.Min(BookPageDarkValue + BookPageColorChangeParameter * p, BookPageLightValue);

    /// <summary>
    /// Meant for p above 0.5, where it falls from 1 and stops at 0.93: p = 0.7 gives 0.97, and the
    /// floor is reached at about p = 0.97.
    /// </summary>
    public float GetPageFromLightToDark(float p) => _lightToDarkPercentage = Math.Max(BookPageLightValue - BookPageColorChangeParameter * (p - 0.5f), BookPageDarkValue);

    // ---- turn -------------------------------------------------------------------------------------------------

    public void CheckCurrentFlipKeyFrameBoundary(float p)
    {
        // Limits progress to the range from the start to the end key frame. With a start of 0.05,
        // p = 0.02 gives 0.05, 0.6 stays as it is and 1.3 gives 1.
        float q = Math.Min(p, 1f);
        _currentFlipKeyFrame = q > _startFlipKeyFrame && q < _endFlipKeyFrame ? q : q <= _startFlipKeyFrame ? _startFlipKeyFrame : _endFlipKeyFrame;
    }

    public void StartFlipBook(float keyFrame)
    {
        // Zero marks a turn that has not moved yet; the StayIn methods test for it.
        _currentFlipKeyFrame = 0f;
        PlayFlipBookAnim(BookFlipPageAnimName, keyFrame, 0f);
    }

    public void StartFlipBookFromRight()
    {
        SetFirstPageColor(BookPageLightValue);
        SetSecondPageColor(BookPageDarkValue);
        StartFlipBook(_startFlipKeyFrame);
    }

    public void StartFlipBookFromLeft()
    {
        SetFirstPageColor(BookPageDarkValue);
        SetSecondPageColor(BookPageLightValue);
        StartFlipBook(_endFlipKeyFrame - _startFlipKeyFrame);
    }

    public void FlippingBookFromRight(float p)
    {
        // Up to half-way the second page set lightens, after that the first darkens. One call
        // changes only one set, so a quick drag may leave the other part-way; the fade on release
        // settles both.
        if (p > 0.5f) SetFirstPageColor(GetPageFromLightToDark(p));
        else SetSecondPageColor(GetPageFromDarkToLight(p));
        CheckCurrentFlipKeyFrameBoundary(p);
        PlayFlipBookAnim(BookFlipPageAnimName, _currentFlipKeyFrame, 0f);
    }

    public void FlippingBookFromLeft(float p)
    {
        if (p > 0.5f) SetSecondPageColor(GetPageFromLightToDark(p));
        else SetFirstPageColor(GetPageFromDarkToLight(p));
        CheckCurrentFlipKeyFrameBoundary(p);
        PlayFlipBookAnim(BookFlipPageAnimName, _endFlipKeyFrame - _currentFlipKeyFrame, 0f);
    }

    public void TurnToNextPage()
    {
        BookPageDoColor(_darkColor, _lightColor, PageColorDuration);
        PlayForwardsAnimFromCustomKeyFrame(BookFlipPageAnimName, _currentFlipKeyFrame, 1f);
        // Reset only now, after the line above has used the released position.
        _currentFlipKeyFrame = SettledKeyFrame;
    }

    public void TurnToPreviousPage()
    {
        BookPageDoColor(_lightColor, _darkColor, PageColorDuration);
        // Mirrored: a release at progress 0.6 starts at 0.4 and runs back towards 0.
        PlayBackwardsAnimFromCustomKeyFrame(BookFlipPageAnimName, _endFlipKeyFrame - _currentFlipKeyFrame, -1f);
        _currentFlipKeyFrame = SettledKeyFrame;
    }

    public void StayInCurrentPageFromRight()
    {
        // A touch that never moved leaves 0 here, so the frame StartFlipBook is showing is used
        // instead and the page does not jump.
        float k = Math.Abs(_currentFlipKeyFrame) > 0.001f ? _currentFlipKeyFrame : _startFlipKeyFrame;
        PlayBackwardsAnimFromCustomKeyFrame(BookFlipPageAnimName, k, -1f);
        _currentFlipKeyFrame = SettledKeyFrame;
        BookPageDoColor(_lightColor, _darkColor, PageColorDuration);
    }

    public void StayInCureentPageFromLeft()
    {
        float k = Math.Abs(_currentFlipKeyFrame) > 0.001f ? _currentFlipKeyFrame : _startFlipKeyFrame;
        // Undoing a backward turn runs forwards: progress 0.3 starts at 0.7 and goes on to the
        // end.
        PlayForwardsAnimFromCustomKeyFrame(BookFlipPageAnimName, _endFlipKeyFrame - k, 1f);
        _currentFlipKeyFrame = SettledKeyFrame;
        // The same colours as in TurnToNextPage, since both run the turn forwards to its end.
        BookPageDoColor(_darkColor, _lightColor, PageColorDuration);
    }

    // A pause mid-drag leaves the page at the start of its turn.
    protected override void OnApplicationPause(bool paused)
    {
        // Tests the field, because the Animator property would throw on an object without an
        // animator.
        if (_currentFlipKeyFrame > 0.11f && _animator != null) PlayFlipBookAnim(BookFlipPageAnimName, 0f, 0f);
    }

    protected SvgRenderer? Picture(int index) => index < _svgRenders.Length ? _svgRenders[index] : null;

    /// <summary>
    /// Gives null for a slot past the end of the array; the colour and fade methods skip a null
    /// mesh.
    /// </summary>
    protected SvgRenderer? PageMesh(int index) => index < _svgSkinnedMeshRenders.Length ? _svgSkinnedMeshRenders[index] : null;

    protected static Color Grey(float value) => new(value, value, value, 1f);
}
