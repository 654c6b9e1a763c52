/*
 * Runs a countdown with three outcomes, accept, timeout and reject, each firing a serialized event
 * and then the caller's callback. SetAndStartCountdown copies the last game and its arguments from
 * GameSession, and Update advances the clock. Accept and timeout do not switch scenes themselves:
 * PlaySwitchFadein is a separate call that closes the cover, restarts the copied session and loads
 * the scene. PlaySwitchFadeout lifts the cover again, and ClosePopup uses IsInSwitchFadein to
 * choose between that fade and immediate removal.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>
/// After a mini-game: a countdown that replays the same game with the same arguments unless the child declines.
/// One persistent copy, kept by the persistent-template holder so it covers the scene switch of a replay.
/// </summary>
public sealed class ReplayConfirmPopup : BetweenPlayablesTransition
{
    public const float FADEOUT_DURATION = 1.0f;
    /// <summary>
    /// Only x and y grow; z stays at 1.
    /// </summary>
    public static readonly Vector3 FADEOUT_TARGET_SCALE = new(40f, 40f, 1f);

    [SerializeField] private bool _playOnStart = default;
    [SerializeField] private SvgRenderer[] _progressImage = Array.Empty<SvgRenderer>();
    [SerializeField] private Camera? _camera = default;
    [SerializeField] private GameEvent _onTimeout = new();
    [SerializeField] private GameEvent _onAccept = new();
    [SerializeField] private GameEvent _onReject = new();
    [SerializeField] private float _countDownDuration = 5f;
    [SerializeField] private PlayableDirector? _timeLine = default;
    [SerializeField] private PlayableDirector? _switchFadein = default;
    [SerializeField] private PlayableDirector? _switchFadeout = default;
    [SerializeField] private GameObject? _coverMaskNode = default;
    [SerializeField] private GameObject? _whiteCycleNode = default;
    [SerializeField] private GameObject? _orangeCycleNode = default;
    [SerializeField] private GameObject? _uiScaleNode = default;
    [SerializeField] private KezRaycastReceiver? _acceptControl = default;
    [SerializeField] private KezRaycastReceiver? _rejectControl = default;

    private Action? _onAcceptAction;
    private Action? _onRejectAction;
    private Action? _onTimeoutAction;
    private bool _startCountdown;
    private float _duration;
    private Tween? _switchFadeinCoroutineHandle;
    private Tween? _switchFadeOutCoroutineHandle;
    private Action? _switchFadeoutCallback;
    /// <summary>
    /// Set by accept and by timeout, and cleared only in SetAndStartCountdown, so one countdown
    /// yields at most one of the two. Reset leaves it alone.
    /// </summary>
    private bool _nextGameAccepted;
    private Tween? _fadeTween;

    public string ReplayMiniGameSessionArgs { get; private set; } = "";

    public PlayMinigameData? ReplayMiniGame { get; private set; }

    public bool IsCountingDown => _startCountdown;

    public float CountDownDuration => _countDownDuration;

    /// <summary>The live popup, made from the holder's template on first request; none without a holder.</summary>
    public static ReplayConfirmPopup? Instance => DonotDestroyOnLoadTemplate.Instance?.GetInstanceByType<ReplayConfirmPopup>();

    protected override void Awake()
    {
        // A go-to-menu message counts as a decline; OnReject ignores it when no countdown is
        // running.
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Common_GotoMenu, OnReject);
        if (_acceptControl != null) _acceptControl.OnTouchAndRelease += OnAcceptTapped;
        if (_rejectControl != null) _rejectControl.OnTouchAndRelease += OnRejectTapped;
        Reset();
    }

    protected override void Start()
    {
        if (_playOnStart) StartCountdown();
    }

    private void OnAcceptTapped(KezRaycastHit hit) => OnAccept();

    private void OnRejectTapped(KezRaycastHit hit) => OnReject();

    public override void Reset()
    {
        SetActive(_coverMaskNode, false);
        SetActive(_uiScaleNode, false);
        if (_camera != null) _camera.Enabled = false;
        ResetCountdown();
        _duration = 0f;
        // Killing the delayed calls matters: a pending fade-in would otherwise still restart the
        // game and switch the scene after the popup was reset.
        _switchFadeinCoroutineHandle?.Kill();
        _switchFadeOutCoroutineHandle?.Kill();
    }

    public override void SetAndStartCountdown(Action? onAccept, Action? onReject, Action? onTimeout)
    {
        _timeLine?.Stop();
        _switchFadein?.Stop();
        _switchFadeout?.Stop();
        // Arguments and game are copied now, so the replay uses the values from the moment the
        // popup opened even if GameSession changes before the cover closes.
        ReplayMiniGameSessionArgs = GameSession.SessionArgs;
        ReplayMiniGame = GameSession.LastMiniGamePlayed;
        if (_camera != null) _camera.Enabled = true;
        SetActive(_coverMaskNode, false);
        SetActive(_whiteCycleNode, false);
        SetActive(_orangeCycleNode, false);
        SetActive(_uiScaleNode, true);
        // Undoes the enlargement that PlayScaleFadeout leaves on this transform.
        Transform.LocalScale = Vector3.One;
        _onAcceptAction = onAccept;
        _onRejectAction = onReject;
        _onTimeoutAction = onTimeout;
        StartCountdown();
        GameObject.SetActive(true);
        _nextGameAccepted = false;
        MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_OnReplayPopup, true, MessageReceiverID.UNLINKED);
    }

    /// <summary>
    /// Restarts the clock from zero but sets no callbacks; when _playOnStart triggers it, only the
    /// serialized events answer unless callbacks were set before.
    /// </summary>
    public void StartCountdown()
    {
        _timeLine?.Play();
        _startCountdown = true;
        _duration = 0f;
    }

    public void ResetCountdown() => _startCountdown = false;

    protected override void Update()
    {
        if (!_startCountdown) return;
        if (Input.GetKeyUp(KeyCode.Escape) && !_nextGameAccepted) OnReject();
        // Checked again because the Escape press above may just have rejected, and a rejected
        // popup must not go on to time out.
        if (!_startCountdown) return;
        _duration += Time.DeltaTime;
        if (_duration >= _countDownDuration)
        {
            OnTimeout();
            return;
        }
        // Elapsed time becomes a share of the whole: 2.1 s of 5 s gives 0.42.
        ShowProgress(Math.Clamp(_duration / _countDownDuration, 0f, 1f));
    }

    // The ring's marks light up one by one as the countdown runs.
    private void ShowProgress(float fill)
    {
        // Dividing by the length plus one lights the last mark before time runs out. With four
        // marks the thresholds are 0.2, 0.4, 0.6 and 0.8, so a fill of 0.42 shows two.
        for (int i = 0; i < _progressImage.Length; i++)
            if (_progressImage[i] != null) _progressImage[i].Enabled = fill >= (i + 1f) / (_progressImage.Length + 1f);
    }

    public void OnAccept()
    {
        if (_nextGameAccepted) return;
        // Both flags change before any callback runs, so a callback that leads back here, or a
        // timeout in a later frame, finds the decision already made.
        _nextGameAccepted = true;
        _startCountdown = false;
        _onAccept.Invoke();
        _onAcceptAction?.Invoke();
    }

    public void OnTimeout()
    {
        if (_nextGameAccepted) return;
        _nextGameAccepted = true;
        _startCountdown = false;
        _onTimeout.Invoke();
        _onTimeoutAction?.Invoke();
    }

    public void OnReject()
    {
        // Needs a running countdown, so a second decline, or one after accept or timeout, does
        // nothing.
        if (_nextGameAccepted || !_startCountdown) return;
        _startCountdown = false;
        _onReject.Invoke();
        _onRejectAction?.Invoke();
        // Comes after the callbacks: it hides the UI, turns the camera off and kills any switch
        // call still pending.
        Reset();
    }

    public override bool CanPlayNextGame()
    {
        // Refreshes the game only; ReplayMiniGameSessionArgs keeps the value from
        // SetAndStartCountdown. A missing game or a type that is no mini-game means no replay.
        ReplayMiniGame = GameSession.LastMiniGamePlayed;
        return ReplayMiniGame != null && MinigameTypeConstants.IsAMinigame(ReplayMiniGame.Type);
    }

    public override void PlaySwitchFadein()
    {
        SetActive(_whiteCycleNode, true);
        SetActive(_orangeCycleNode, true);
        _switchFadein?.Play();
        _switchFadeinCoroutineHandle?.Kill();
        // The end is timed by the director's length rather than by an event from it; without a
        // director the delay is 0.
        _switchFadeinCoroutineHandle = Tween.DelayedCall((float)(_switchFadein?.Duration ?? 0), HandleSwitchFadeinFinish).SetTarget(this);
        // Stays true after the cover has closed and through the scene switch, until
        // PlaySwitchFadeout clears it. ClosePopup relies on this to know that the cover is still
        // up.
        IsInSwitchFadein = true;
    }

    /// <summary>The cover has closed: the same game starts again in a fresh scene.</summary>
    public void HandleSwitchFadeinFinish()
    {
        GameSession.IsUpgradeGame = false;
        var replay = ReplayMiniGame;
        // Uses the copies taken earlier and passes null for the special level.
        if (replay != null) GameSession.StartSession(replay.MinigamePath, replay.Type, ReplayMiniGameSessionArgs, null);
        SceneSwitcher.SwitchScene(SceneID.Playables);
    }

    public override void PlaySwitchFadeout(Action? onComplete)
    {
        SetActive(_uiScaleNode, false);
        SetActive(_coverMaskNode, true);
        IsInSwitchFadein = false;
        IsInSwitchFadeout = true;
        _switchFadeout?.Play();
        _switchFadeoutCallback = onComplete;
        _switchFadeOutCoroutineHandle?.Kill();
        _switchFadeOutCoroutineHandle = Tween.DelayedCall((float)(_switchFadeout?.Duration ?? 0), SwitchFadeoutFinish).SetTarget(this);
    }

    public void SwitchFadeoutFinish()
    {
        IsInSwitchFadeout = false;
        if (_camera != null) _camera.Enabled = false;
        var callback = _switchFadeoutCallback;
        // The field is emptied before the call, so a callback that starts another fade-out can
        // store its own without losing it here.
        _switchFadeoutCallback = null;
        callback?.Invoke();
        MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_OnReplayPopup, false, MessageReceiverID.UNLINKED);
    }

    /// <summary>Closes the live popup: one still covering a switch fades out first, any other goes at once.</summary>
    public static void ClosePopup()
    {
        var holder = DonotDestroyOnLoadTemplate.Instance;
        // Looks up an existing popup instead of using Instance, which could create one from the
        // template only to close it.
        var popup = holder?.GetExistInstanceByType<ReplayConfirmPopup>();
        if (popup == null) return;
        popup.ResetCountdown();
        if (popup.IsInSwitchFadein)
        {
            // The popup has to outlive the fade, so its removal is left to the callback.
            popup.PlaySwitchFadeout(HandleSwitchFadeoutFinish);
            return;
        }
        popup.Reset();
        holder!.DestroyInstanceByType<ReplayConfirmPopup>();
    }

    public static void HandleSwitchFadeoutFinish() => DonotDestroyOnLoadTemplate.Instance?.DestroyInstanceByType<ReplayConfirmPopup>();

    public void PlayScaleFadeout(Action? onComplete)
    {
        // Ends an earlier scale tween first, so two never drive the same transform, and stops the
        // timelines too.
        KillTweener();
        _fadeTween = Transform.TweenScale(FADEOUT_TARGET_SCALE, FADEOUT_DURATION).SetEase(Ease.InQuart).SetTarget(this)
            .OnComplete(() =>
            {
                onComplete?.Invoke();
                KillTweener();
            });
    }

    /// <summary>
    /// Leaves the two delayed switch calls running; Reset and OnDestroy kill those themselves.
    /// </summary>
    public void KillTweener()
    {
        _fadeTween?.Kill();
        _timeLine?.Stop();
        _switchFadein?.Stop();
        _switchFadeout?.Stop();
    }

    private static void SetActive(GameObject? node, bool active)
    {
        if (node != null) node.SetActive(active);
    }

    protected override void OnDestroy()
    {
        KillTweener();
        _switchFadeinCoroutineHandle?.Kill();
        _switchFadeOutCoroutineHandle?.Kill();
        // The message centre and the controls hold references to this popup's handlers, so each
        // subscription made in Awake is undone here.
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoMenu, OnReject);
        if (_acceptControl != null) _acceptControl.OnTouchAndRelease -= OnAcceptTapped;
        if (_rejectControl != null) _rejectControl.OnTouchAndRelease -= OnRejectTapped;
    }
}
