/*
 * Covers and uncovers the screen while one scene replaces another. Fade steps the loading screen's
 * alpha by hand, frame by frame, while the white overlay is moved by a tween and its coroutine
 * only waits out the tween's length. FadeInWhiteOverlay and FadeOutWhiteOverlay are a pair that
 * tests the same NeedWhiteFade flag, so an overlay that was raised is also cleared.
 * FadeInLoadingImage is no coroutine: it starts its tween and returns at once. The UI references
 * are optional and are tested for life before use, so a missing one does not stop the rest.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>
/// The loader scene's fades: the loading screen's alpha, the white overlay and the mini-game loading image. They run on
/// unscaled time, so a switch away from a paused scene still covers and uncovers the screen.
/// </summary>
public sealed class SceneFader : Behaviour
{
    /// <summary>
    /// White with zero alpha, so a tween between it and Color.White changes the opacity alone and
    /// passes through no grey.
    /// </summary>
    public static readonly Color WHITE_TRANSPARENT = new(1f, 1f, 1f, 0f);
    public const float FADING_TIME = 0.3f;
    public const float EQUAL_ALPHA_TOLERANCE = 0.005f;

    // The UI graphics draw without materials here; the overlay canvas's sorting keeps them in front.
    [SerializeField] private Material? _frontMaterial;
    [SerializeField] private Canvas? _whiteBackgroundCanvas;
    [SerializeField] private CanvasGroup? _loadingScreen;
    [SerializeField] private Image? _background;
    [SerializeField] private MinigameScreenLoaderHelper? _loadingImageContainer;
    [SerializeField] private Image? _loadingImageBackground;
    [SerializeField] private FrameAnimator? _animator;
    [SerializeField] private Renderer? _animationRenderer;

    /// <summary>
    /// The last tween of each image is kept so that the next one can kill it first; two live tweens
    /// would both write the same colour.
    /// </summary>
    private Tween? _backgroundTweener;
    private Tween? _loadingImageBackgroundTweener;

    public Material? FrontMaterial => _frontMaterial;

    public CanvasGroup? LoadingScreen { get => _loadingScreen; set => _loadingScreen = value; }

    public Image? Background { get => _background; set => _background = value; }

    public Image? LoadingImageBackground { get => _loadingImageBackground; set => _loadingImageBackground = value; }

    public MinigameScreenLoaderHelper? LoadingImageContainer { get => _loadingImageContainer; set => _loadingImageContainer = value; }

    public Canvas? WhiteBackgroundCanvas { get => _whiteBackgroundCanvas; set => _whiteBackgroundCanvas = value; }

    public FrameAnimator? Animator { get => _animator; set => _animator = value; }

    public Renderer? AnimationRenderer { get => _animationRenderer; set => _animationRenderer = value; }

    /// <summary>
    /// Starts with the screen covered: the loading screen is opaque and the animation stays hidden
    /// until PlayAnimation.
    /// </summary>
    public void Initialize(LoaderType loaderType)
    {
        if (EngineObject.IsAlive(_animationRenderer)) _animationRenderer!.Enabled = false;
        if (EngineObject.IsAlive(_loadingScreen)) _loadingScreen!.Alpha = 1f;
    }

    /// <summary>
    /// Out runs the alpha from 1 to 0, any other value from 0 to 1, over additionalFadeTime +
    /// FADING_TIME seconds. With 0.2 extra seconds the length is 0.5 s, so a first frame of 0.1 s
    /// adds 0.2 to t and an Out fade then stands at 0.8.
    /// </summary>
    public IEnumerator Fade(FadeType fade, float additionalFadeTime)
    {
        if (fade == FadeType.Out) HideAnimation();
        if (EngineObject.IsAlive(_background)) _background!.Color = Color.White;
        float target = fade == FadeType.Out ? 0f : 1f;
        float start = 1f - target;
        if (EngineObject.IsAlive(_loadingScreen)) _loadingScreen!.Alpha = start;
        float t = 0f;
        // The screen is tested on every pass because it can be destroyed between frames; the fade
        // then simply ends.
        while (EngineObject.IsAlive(_loadingScreen) && Math.Abs(_loadingScreen!.Alpha - target) > EQUAL_ALPHA_TOLERANCE)
        {
            t += Time.UnscaledDeltaTime / (additionalFadeTime + FADING_TIME);
            _loadingScreen.Alpha = start + Mathf.Clamp01(t) * (target - start);
            // Ends in the frame that reaches the target instead of one yield later; the alpha may
            // rest up to 0.005 away from it.
            if (Math.Abs(_loadingScreen.Alpha - target) <= EQUAL_ALPHA_TOLERANCE) yield break;
            yield return null;
        }
    }

    public IEnumerator FadeInWhiteOverlay(bool needWaitTitle)
    {
        var image = _loadingImageContainer;
        if (needWaitTitle && EngineObject.IsAlive(image))
        {
            // FadeOut gives the seconds it needs, and they are waited out before the white comes
            // up.
            float titleOut = image!.FadeOut();
            if (titleOut > 0f) yield return new WaitForSecondsRealtime(titleOut);
        }
        // A missing image counts as wanting the white fade. It is tested again here because it may
        // have been destroyed during the wait above.
        if (!EngineObject.IsAlive(image) || image!.NeedWhiteFade)
        {
            PlayAnimation();
            TweenLoadingImageBackground(Color.White);
            // The tween runs on its own; this wait of equal length holds the caller until the
            // overlay is white.
            yield return new WaitForSecondsRealtime(FADING_TIME);
        }
        else
        {
            HideAnimation();
            yield return null;
        }
    }

    public IEnumerator FadeOutWhiteOverlay()
    {
        HideAnimation();
        var image = _loadingImageContainer;
        if (EngineObject.IsAlive(image)) image!.GameObject.SetActive(false);
        // The same test as in FadeInWhiteOverlay, so the white is taken down where it was put up;
        // otherwise only one frame passes.
        if (!EngineObject.IsAlive(image) || image!.NeedWhiteFade)
        {
            TweenLoadingImageBackground(WHITE_TRANSPARENT);
            yield return new WaitForSecondsRealtime(FADING_TIME);
        }
        else
        {
            yield return null;
        }
    }

    public IEnumerator FadeInOutWhiteOverlay()
    {
        yield return FadeInWhiteOverlay(true);
        yield return FadeOutWhiteOverlay();
    }

    /// <summary>Shows the loading image under a white overlay that clears in 0.3 s; gives the image's fade-in seconds.</summary>
    public float FadeInLoadingImage()
    {
        var image = _loadingImageContainer;
        if (EngineObject.IsAlive(image)) image!.GameObject.SetActive(true);
        _backgroundTweener?.Kill();
        if (EngineObject.IsAlive(_background))
        {
            _background!.Color = Color.White;
            _backgroundTweener = _background.TweenColor(WHITE_TRANSPARENT, FADING_TIME).SetUpdate(true).OnComplete(() =>
            {
                // This runs 0.3 s later, when the image may be gone, hence the second test.
                if (EngineObject.IsAlive(image)) image!.FadeIn();
            });
        }
        else if (EngineObject.IsAlive(image))
        {
            image!.FadeIn();
        }
        // With a live background the image starts only after the white has cleared, so a caller
        // that wants the full length adds FADING_TIME to this result.
        return EngineObject.IsAlive(image) ? image!.FadeInDuration : 0f;
    }

    public void PlayAnimation()
    {
        if (EngineObject.IsAlive(_animationRenderer)) _animationRenderer!.Enabled = true;
        // An empty default sequence leaves the renderer showing but starts nothing.
        if (EngineObject.IsAlive(_animator) && _animator!.DefaultSequence.Length > 0) _animator.Play(_animator.DefaultSequence);
    }

    public void HideAnimation()
    {
        if (EngineObject.IsAlive(_animator)) _animator!.Stop();
        if (EngineObject.IsAlive(_animationRenderer)) _animationRenderer!.Enabled = false;
    }

    public void SetWhiteBackgroundLayerToDefault()
    {
        if (EngineObject.IsAlive(_whiteBackgroundCanvas)) _whiteBackgroundCanvas!.SetLayer(CanvasExtensions.LayerName.Default);
    }

    public void SetWhiteBackgroundLayerToUI()
    {
        if (EngineObject.IsAlive(_whiteBackgroundCanvas)) _whiteBackgroundCanvas!.SetLayer(CanvasExtensions.LayerName.UI);
    }

    protected override void OnDestroy()
    {
        // The tweens write to UI images and one calls back into the loading image, so they end
        // with their owner.
        _backgroundTweener?.Kill();
        _loadingImageBackgroundTweener?.Kill();
        StopAllCoroutines();
    }

    private void TweenLoadingImageBackground(Color target)
    {
        _loadingImageBackgroundTweener?.Kill();
        if (EngineObject.IsAlive(_loadingImageBackground)) _loadingImageBackgroundTweener = _loadingImageBackground!.TweenColor(target, FADING_TIME).SetUpdate(true);
    }
}
