/*
 * Runs one answer bubble from binding to pop. Initialize ties it to an answer and a handler at
 * zero scale, ShowBubble grows it and opens it for taps, and ExplodeBubble closes it and plays the
 * tap animation, whose end hides it. Taps go to the handler, which decides what they mean. Awake
 * has to come first, as it records the full scale that ShowBubble grows back to.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Mascots.Dialogue;

namespace BravikWorld.Mascots.RuntimeSystem;

/// <summary>One answer bubble: it scales in, wobbles, takes a tap and pops.</summary>
public class Bubble : Behaviour, IKezRaycastReceiverSortingProxy
{
    public const float SCALE_TIME = 0.33f;

    public Transform? _scaleObject;
    private Vector3 _originalScale;
    public FrameAnimator? _idleAnimator;
    public FrameAnimator? _tapAnimator;
    public Collider2D? _tapCollider;
    public SvgRenderer? _iconContainer;
    private Dialogue.Chat.Answer? _answer;
    private bool _listenTaps;
    private KezRaycastReceiver? _receiver;
    private BubblesHandler? _handler;
    private Tween? _scaleTween;
    private Tween? _explodeCall;

    public Dialogue.Chat.Answer? Answer => _answer;

    public bool ListenTaps { set => _listenTaps = value; }

    /// <summary>
    /// Uses the sequence now set on the animator, or the first one when the pop has not begun, so
    /// the length is known in advance; 0 without either.
    /// </summary>
    public float TapAnimatorDuration => _tapAnimator?.CurrentSequence?.Duration ?? _tapAnimator?.Sequences.FirstOrDefault()?.Duration ?? 0f;

    protected override void Awake()
    {
        if (_idleAnimator == null || _tapAnimator == null)
            throw new MissingReferenceException("Animators was not assignerd to the Bubble component of " + GameObject.Name + "!");
        _originalScale = (_scaleObject ?? Transform).LocalScale;
    }

    public void Initialize(Dialogue.Chat.Answer answer, BubblesHandler handler)
    {
        // A bubble is initialized again for each display, so the receiver is hooked up only once;
        // a second subscription would deliver each tap twice.
        if (_receiver == null)
        {
            _receiver = GetComponent<KezRaycastReceiver>();
            if (_receiver != null) _receiver.OnTouchAndRelease += OnTouchAndRelease;
        }
        if (_iconContainer != null) _iconContainer.Picture = answer.icon;
        _answer = answer;
        _handler = handler;
        HideBubble(null);
    }

    public void ShowBubble()
    {
        PlayBubbleIdleAnimation();
        _listenTaps = true;
        if (_iconContainer != null) _iconContainer.Enabled = true;
        _scaleTween?.Kill();
        // The collider is enabled when the growth ends, 0.33 seconds after the bubble starts to
        // appear.
        _scaleTween = (_scaleObject ?? Transform).TweenScale(_originalScale, SCALE_TIME).OnComplete(() =>
        {
            if (_tapCollider != null) _tapCollider.Enabled = true;
        });
    }

    private void OnTouchAndRelease(KezRaycastHit hit)
    {
        if (_listenTaps && _answer != null) _handler?.ReceiveBubbleAnswer(_answer);
    }

    /// <summary>The child tapped the bubble (the touch source calls this through the receiver).</summary>
    public void Tap() => OnTouchAndRelease(default);

    /// <summary>
    /// Taps are refused at once, while the pop itself waits for the delay in seconds.
    /// </summary>
    public void ExplodeBubble(float delay)
    {
        _listenTaps = false;
        _explodeCall?.Kill();
        _explodeCall = Tween.DelayedCall(delay, () =>
        {
            _explodeCall = null;
            // ShowBubble may have run during the delay and set the flag again; the outdated pop is
            // then dropped so the new answer stays visible.
            if (_listenTaps) return;
            if (_iconContainer != null) _iconContainer.Enabled = false;
            PlayBubbleTapAnimation();
        });
    }

    public void PlayBubbleTapAnimation()
    {
        _idleAnimator?.Stop();
        if (_tapAnimator == null) return;
        // Removing before adding keeps a single subscription, however often the bubble pops.
        _tapAnimator.Completed -= HideBubble;
        _tapAnimator.Completed += HideBubble;
        var sequence = _tapAnimator.Sequences.FirstOrDefault();
        if (sequence != null) _tapAnimator.Play(sequence);
    }

    public void PlayBubbleIdleAnimation()
    {
        if (_tapAnimator != null)
        {
            _tapAnimator.Stop();
            // Detached so that the tap animation can no longer hide a bubble that is being shown
            // again.
            _tapAnimator.Completed -= HideBubble;
        }
        var sequence = _idleAnimator?.Sequences.FirstOrDefault();
        if (sequence != null) _idleAnimator!.Play(sequence);
    }

    /// <summary>
    /// The unused parameter lets this method subscribe to the animator's Completed event; direct
    /// callers pass null.
    /// </summary>
    public void HideBubble(FrameAnimator? legacyAnimator)
    {
        _scaleTween?.Kill();
        _scaleTween = null;
        (_scaleObject ?? Transform).LocalScale = Vector3.Zero;
    }

    public void DisableBubbleCollider()
    {
        if (_tapCollider != null) _tapCollider.Enabled = false;
    }

    public int GetLayerValue() => _iconContainer != null ? _iconContainer.SortingLayerValue : 0;

    public int GetSortingOrder() => _iconContainer != null ? _iconContainer.SortingOrder : 0;

    /// <summary>
    /// True from the first growth of the scale until HideBubble sets it to zero, so a popping
    /// bubble still counts as shown.
    /// </summary>
    public bool IsShown => (_scaleObject ?? Transform).LocalScale.X > 0f;

    protected override void OnDestroy()
    {
        // Stops the pending tween and delayed pop from acting on a destroyed bubble.
        _scaleTween?.Kill();
        _explodeCall?.Kill();
        if (_receiver != null) _receiver.OnTouchAndRelease -= OnTouchAndRelease;
    }
}
