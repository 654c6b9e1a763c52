/*
 * Runs the life of a gate screen from Show to a single reported outcome, leaving the question
 * itself to subclasses. Show initializes the gate, stores the callbacks and the show data, and
 * starts the scale-in. A subclass then calls Close with the result, or ForceClose ends the gate
 * early; both paths lead to DoCloseActions, which stops the prompt and calls the callbacks.
 * IsInteractable is the shared input lock: animations and closing clear it, and the back key and
 * the close button obey it.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// One gate screen: it scales in, plays the guidance prompt, shakes on a wrong answer, closes after a short delay on
/// success or with a scale-out on failure, and reports one <see cref="KezParentsLockStatus"/>.
/// </summary>
public abstract class KezParentsLockBase : Behaviour, IKezParentsLockInitializable
{
    public const float ShakeDuration = 0.095f;
    public const float DelayBeforeShakeDuration = 0.2f;
    public const float ShakeOffset = 41f;
    public const KeyCode BackKey = KeyCode.Escape;
    public const float ScaleInDuration = 0.4f;

    [SerializeField] private Transform? _scaleAnimationTarget;
    [SerializeField] private RectTransform? _failedAnimationTarget;
    [SerializeField] private float _closeDelayDuration = 0.4f;
    [SerializeField] private float _closeDuration = 0.4f;
    [SerializeField] private Button? _closeButton;

    private Coroutine? _closeOnSuccessSequence;
    private Coroutine? _shakeSequence;
    private bool _isInitialized;
    private bool _isUnlocked;
    /// <summary>
    /// Set by the first DoCloseActions; from then on ForceClose and further close actions return
    /// without effect.
    /// </summary>
    private bool _closing;

    public event Action? OnParentsLockOpen;

    public event Action? OnParentsLockPanelScaleFinished;

    public event Action<bool>? OnParentsLockDestroy;

    internal Button? CloseButton => _closeButton;

    public Transform? ScaleAnimationTarget => _scaleAnimationTarget;

    public RectTransform? FailedAnimationTarget => _failedAnimationTarget;

    public float CloseDelayDuration => _closeDelayDuration;

    public float CloseDuration => _closeDuration;

    public Action<KezParentsLockStatus>? OnOutcomeCallback { get; private set; }

    public Action? OnClose { get; private set; }

    public bool IsInteractable { get; protected set; } = true;

    public KezParentsLockAnalyticsBase? AnalyticsHelper { get; protected set; }

    public ShowData? ShowData { get; private set; }

    protected int _attempts;

    public int Attempts => _attempts;

    public bool IsUnlocked => _isUnlocked;

    protected override void Awake() => _closeButton?.OnClick.AddListener(OnCloseButtonPressed);

    /// <summary>
    /// The order matters: Initialize creates the analytics helper used for the show event, and
    /// ShowData must be stored before the prompt and HandleOnShow, whose overrides read it.
    /// Listeners of OnParentsLockOpen run before the new callbacks and data are in place.
    /// </summary>
    public void Show(Action<KezParentsLockStatus>? outcomeCallback, Action? closeCallback, ShowData showData)
    {
        Initialize();
        // Counts the try in progress, so a gate passed at the first answer reports 1.
        _attempts = 1;
        GameObject.SetActive(true);
        OnParentsLockOpen?.Invoke();
        OnClose = closeCallback;
        OnOutcomeCallback = outcomeCallback;
        ShowData = showData;
        PlayGuidanceRequiredSFX();
        HandleOnShow();
        AnalyticsHelper?.LogEvent?.Invoke(AnalyticsHelper.ParentsLockShow);
        // Without an order, or without a canvas above this object, the rendering setup stays as it
        // is.
        if (showData.ShowInOverlayOrder is int order && GetComponentInParent<Canvas>() is { } canvas)
        {
            canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
            canvas.SortingOrder = order;
        }
    }

    public virtual void Initialize()
    {
        if (_isInitialized) return;
        HandleOnInitialize();
        // Set only after the subclass setup returns, so a setup that throws is tried again at the
        // next Show.
        _isInitialized = true;
        _isUnlocked = false;
    }

    protected abstract void HandleOnInitialize();

    protected virtual void PlayGuidanceRequiredSFX() => KezBaseParentalGuidance.PlayGuidanceRequiredSFX(false);

    protected virtual void HandleOnShow()
    {
        // Without a scale target the panel is usable at once, and OnParentsLockPanelScaleFinished
        // is not raised.
        if (_scaleAnimationTarget == null) return;
        IsInteractable = false;
        _scaleAnimationTarget.GameObject.SetActive(true);
        _scaleAnimationTarget.LocalScale = Vector3.Zero;
        KezTweenTransform.KezScale(_scaleAnimationTarget, Vector3.One, ScaleInDuration, KezTweenEaseType.BackOut, () =>
        {
            OnParentsLockPanelScaleFinished?.Invoke();
            IsInteractable = true;
        });
    }

    protected virtual void HandleOnPressAndroidBackButton()
    {
        if (IsInteractable) ForceClose();
    }

    /// <summary>Closes as not passed at once (back key, close button, a forced close by the manager).</summary>
    public virtual void ForceClose()
    {
        if (_closing) return;
        IsInteractable = false;
        AnalyticsHelper?.LogEvent?.Invoke(AnalyticsHelper.ParentsLockClose);
        DoCloseActions(false);
    }

    public void OnCloseButtonPressed()
    {
        if (IsInteractable) ForceClose();
    }

    /// <summary>
    /// A failure scales the panel out first and reports at the end of the tween, or at once without
    /// a target. A success waits CloseDelayDuration in a coroutine, and a second success during
    /// that wait starts it afresh.
    /// </summary>
    protected void Close(bool unlocked)
    {
        IsInteractable = false;
        if (!unlocked)
        {
            if (_scaleAnimationTarget == null)
            {
                FinishFailed();
                return;
            }
            KezTweenTransform.KezScale(_scaleAnimationTarget, Vector3.Zero, _closeDuration, KezTweenEaseType.BackIn, FinishFailed);
            return;
        }
        if (_closeOnSuccessSequence != null) StopCoroutine(_closeOnSuccessSequence);
        _closeOnSuccessSequence = StartCoroutine(CloseOnSuccess());
    }

    private void FinishFailed()
    {
        AnalyticsHelper?.LogEvent?.Invoke(AnalyticsHelper.ParentsLockFail);
        DoCloseActions(false);
    }

    private IEnumerator CloseOnSuccess()
    {
        yield return new WaitForSeconds(_closeDelayDuration);
        _closeOnSuccessSequence = null;
        AnalyticsHelper?.LogEvent?.Invoke(AnalyticsHelper.ParentsLockSuccess);
        DoCloseActions(true);
    }

    /// <summary>Stops a close on success that is still waiting (the easy gate's slider was pressed again).</summary>
    protected void StopCloseOnSuccess()
    {
        if (_closeOnSuccessSequence == null) return;
        StopCoroutine(_closeOnSuccessSequence);
        _closeOnSuccessSequence = null;
    }

    // The outcome is reported exactly once per show.
    private void DoCloseActions(bool unlocked)
    {
        if (_closing) return;
        // Set before the callbacks run, so one that calls ForceClose in turn cannot report a
        // second outcome.
        _closing = true;
        KezBaseParentalGuidance.StopGuidanceRequiredSFX();
        // Kept beyond the callbacks because OnDestroy hands it to the OnParentsLockDestroy
        // listeners.
        _isUnlocked = unlocked;
        OnOutcomeCallback?.Invoke(new KezParentsLockStatus(ShowData?.AccessPoint, ShowData?.ParentLockType ?? "", unlocked, _attempts));
        OnClose?.Invoke();
        IsInteractable = true;
    }

    protected void DoFailedAnimation(Action? onComplete)
    {
        IsInteractable = false;
        if (_shakeSequence != null) StopCoroutine(_shakeSequence);
        _shakeSequence = StartCoroutine(Shake(onComplete));
    }

    private IEnumerator Shake(Action? onComplete)
    {
        var target = _failedAnimationTarget;
        if (target != null)
        {
            // Every move is measured from this position, so errors do not add up: the panel goes
            // 20.5 to the left, swings four times between 41 right and 41 left, and returns here.
            var start = target.AnchoredPosition;
            yield return new WaitForSeconds(DelayBeforeShakeDuration);
            yield return MoveTo(target, start - new Vector2(ShakeOffset / 2f, 0f), ShakeDuration / 2f, KezTweenEaseType.SineOut);
            yield return new WaitForSeconds(ShakeDuration);
            for (int i = 0; i < 4; i++)
            {
                yield return MoveTo(target, start + new Vector2(ShakeOffset, 0f), ShakeDuration, KezTweenEaseType.SineInOut);
                yield return new WaitForSeconds(ShakeDuration);
                yield return MoveTo(target, start - new Vector2(ShakeOffset, 0f), ShakeDuration, KezTweenEaseType.SineInOut);
                yield return new WaitForSeconds(ShakeDuration);
            }
            yield return MoveTo(target, start, ShakeDuration / 2f, KezTweenEaseType.SineIn);
            yield return new WaitForSeconds(ShakeDuration);
        }
        _shakeSequence = null;
        onComplete?.Invoke();
        IsInteractable = true;
    }

    private static IEnumerator MoveTo(RectTransform target, Vector2 position, float duration, KezTweenEaseType ease)
    {
        bool done = false;
        KezTweenTransform.KezMoveLocal(target, position, duration, ease, () => done = true);
        // A target destroyed during the move may never complete its tween; the second condition
        // ends the wait in that case.
        yield return new WaitUntil(() => done || !IsAlive(target));
    }

    protected void StopAllSequences()
    {
        // Also ends coroutines that subclasses started on this component, such as the easy gate's
        // slide back. The two handles are cleared so that later checks do not take them for
        // running sequences.
        StopAllCoroutines();
        _closeOnSuccessSequence = null;
        _shakeSequence = null;
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(BackKey)) HandleOnPressAndroidBackButton();
    }

    protected override void OnDestroy()
    {
        StopAllSequences();
        OnParentsLockOpen = null;
        OnParentsLockPanelScaleFinished = null;
        // Listeners receive false when the gate is destroyed before any close was carried out.
        OnParentsLockDestroy?.Invoke(_isUnlocked);
        OnParentsLockDestroy = null;
    }
}
