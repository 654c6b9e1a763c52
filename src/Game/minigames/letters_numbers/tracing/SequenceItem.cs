/*
 * Runs one tappable counting item from its creation to its exit. The controller calls Initialize,
 * Setup and then MoveIn; after that the lotus leaf reports the tap to OnTouchAndRelease, which
 * plays the opening clip, shows and speaks the controller's current number and has the controller
 * raise it. MoveOut is called by the controller once the count is complete. The idle loop lives in
 * one coroutine field, so starting it again first stops the earlier one.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Minigames.Tracing;

/// <summary>
/// One counting item of a number level: a flower on a lotus leaf. A tap counts it once: it opens, shows the count
/// reached so far in a bubble and says it.
/// </summary>
public sealed class SequenceItem : Behaviour
{
    public const string IdleName = "idle";
    public const string MoveInName = "moveIn";
    public const string MoveOutName = "moveOut";
    public const string NumberPicturePrefix = "numbers_";
    public const string NumberVoicePrefix = "VO_Numbers_0";
    public const float BubbleDuration = 0.25f;

    [SerializeField] private LotusLeaf? _lotusLeaf = default;
    [SerializeField] private FrameAnimator? _animator = default;
    [SerializeField] private SvgRenderer? _bubble = default;
    [SerializeField] private SvgPicture?[] _numberPictures = Array.Empty<SvgPicture?>();
    /// <summary>
    /// Picks when the idle loop starts: true waits for the opening clip to end, false starts it
    /// during the tap. The bubble itself appears at the tap in both cases.
    /// </summary>
    [SerializeField] private bool _bubblePlayAfterAnim = true;
    [SerializeField] private SoundInfo? _onshowSound = default;
    [SerializeField] private SoundInfo? _onExitSound = default;
    private Coroutine? _loopableAnimationRoutine;
    private SequenceItemController? _controller;
    private Tween? _bubbleTween;
    private Collider2D? _collider;

    public bool IsInitialized { get; private set; }

    public bool Tapped { get; private set; }

    /// <summary>The count this item said when tapped; 0 until then.</summary>
    public int SaidCount { get; private set; }

    public SvgRenderer? Bubble => _bubble;

    public Collider2D? Collider => _collider;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _collider = GetComponentInChildren<Collider2D>(true);
        _lotusLeaf?.Initialize();
        _lotusLeaf?.AddListener(OnTouchAndRelease);
        if (_bubble != null) _bubble.Transform.LocalScale = Vector3.Zero;
        GameObject.SetActive(false);
    }

    public void Setup(SequenceItemController controller, string sortingLayer, int sortingOrder)
    {
        _controller = controller;
        // Initialize has already switched the item off, so the search must include inactive
        // objects. The order is added to each renderer's own, which keeps the layers inside the
        // item in their relative order.
        foreach (var renderer in GetComponentsInChildren<SvgRenderer>(true))
        {
            renderer.SortingLayerName = sortingLayer;
            renderer.SortingOrder += sortingOrder;
        }
    }

    public void MoveIn()
    {
        GameObject.SetActive(true);
        _lotusLeaf?.Show();
        PlayIdle();
    }

    public void MoveOut()
    {
        ScaleBubble(false);
        // The bubble is told to shrink in any case, but a leave clip already running is not
        // started over, nor its sound.
        if (_animator != null && IsPlaying(MoveOutName)) return;
        if (_onExitSound != null) SoundManagerGame.PlaySfx(_onExitSound, Transform);
        StopLoopableAnimation();
        _animator?.Play(MoveOutName);
        Transform.TweenScale(Vector3.Zero, 0.4f).SetEase(Ease.InBack).SetDelay(0.2f).Play();
    }

    public void OnTouchAndRelease()
    {
        if (Tapped || _controller == null) return;
        Tapped = true;
        if (_collider != null) _collider.Enabled = false;
        PlayMoveIn();
        PlayBubbleAndSound();
        if (!_bubblePlayAfterAnim) PlayIdleRandomly();
    }

    /// <summary>
    /// Plays the clip named moveIn, which opens the flower on a tap; arriving on screen is the work
    /// of MoveIn, which shows the idle clip.
    /// </summary>
    public void PlayMoveIn()
    {
        if (IsPlaying(MoveInName)) return;
        StopLoopableAnimation();
        // When there is no animator or Play returns false, the idle loop starts at once below
        // instead of from the end callback.
        if (_animator != null && _animator.Play(MoveInName, () => { if (_bubblePlayAfterAnim && !IsDestroyed) PlayIdleRandomly(); })) { }
        else if (_bubblePlayAfterAnim) PlayIdleRandomly();
        if (_onshowSound != null) SoundManagerGame.PlaySfx(_onshowSound, Transform);
    }

    public void PlayBubbleAndSound()
    {
        // Read before TryDetectAllItemsCompleted raises it: with three items the taps say 1, 2 and
        // 3, and the third leaves the index at 4, which ends the count.
        int n = _controller!.SquenceIndex;
        SaidCount = n;
        if (_bubble != null)
        {
            _bubble.Picture = NumberPicture(n);
            ScaleBubble(true);
        }
        SoundManagerGame.PlaySfx(NumberVoicePrefix + n, Transform);
        _controller.TryDetectAllItemsCompleted();
    }

    /// <summary>
    /// For 3 it takes a picture named numbers_3 or ending in /numbers_3, otherwise the third array
    /// entry, which may be null. A number past the end of the array with no matching name gives
    /// null.
    /// </summary>
    private SvgPicture? NumberPicture(int n)
    {
        foreach (var picture in _numberPictures)
            if (picture != null && (picture.Name == NumberPicturePrefix + n || picture.Name.EndsWith("/" + NumberPicturePrefix + n))) return picture;
        return n >= 1 && n <= _numberPictures.Length ? _numberPictures[n - 1] : null;
    }

    private void ScaleBubble(bool show)
    {
        if (_bubble == null) return;
        // The running tween goes first, or growing and shrinking would pull at the same scale.
        _bubbleTween?.Kill();
        _bubbleTween = _bubble.Transform.TweenScale(show ? Vector3.One : Vector3.Zero, BubbleDuration);
        _bubbleTween.Play();
    }

    public void PlayIdle()
    {
        if (_animator != null && !IsPlaying(IdleName)) _animator.Play(IdleName);
    }

    public void PlayIdleRandomly()
    {
        StopLoopableAnimation();
        if (!GameObject.ActiveInHierarchy) return;
        _loopableAnimationRoutine = StartCoroutine(IdleLoop());
    }

    private IEnumerator IdleLoop()
    {
        while (true)
        {
            PlayIdle();
            yield return new WaitForSeconds(Random.Range(3f, 10f));
        }
    }

    public void StopLoopableAnimation()
    {
        if (_loopableAnimationRoutine != null) StopCoroutine(_loopableAnimationRoutine);
        _loopableAnimationRoutine = null;
    }

    private bool IsPlaying(string name) => _animator != null && _animator.IsPlaying && _animator.CurrentSequence?.Name == name;

    protected override void OnDestroy()
    {
        _lotusLeaf?.RemoveListener(OnTouchAndRelease);
        StopLoopableAnimation();
        _bubbleTween?.Kill();
    }
}
