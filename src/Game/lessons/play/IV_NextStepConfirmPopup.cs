/*
 * Runs the passage from a finished step to the next as a chain of timed phases. PrepareAfterStep
 * stores the transition, SetAndStartCountdown shows the stars, and a tap or a timer calls
 * HighFive, which leads to OnAccept and the caller's callback. PlaySwitchFadein covers the screen
 * and ends in GoToNextStep; PlaySwitchFadeout uncovers it. Accept and timeout set
 * _nextGameAccepted and all three outcomes check it, so one showing is accepted once at most. The
 * phases share the tween list _animations and kill what it holds before adding their own.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// The popup between two lesson steps: the course's stars (a new one flies in for a step finished the first time),
/// a give-five by tap or by itself, a screen cover, and the next step started behind it. It lives in the
/// persistent holder, so its cover closes in the old scene and opens in the new one.
/// </summary>
public sealed class IV_NextStepConfirmPopup : BetweenPlayablesTransition
{
    public const int StepsWithoutPopup = 4;

    [SerializeField] private Graphic?[] _progressImage = Array.Empty<Graphic?>();
    [SerializeField] private GameEvent _onTimeout = new();
    [SerializeField] private GameEvent _onAccept = new();
    [SerializeField] private GameEvent _onReject = new();
    [SerializeField] private float _giveFiveCountDownDuration = 4f;
    [SerializeField] private float _countDownDuration = 7f;
    [SerializeField] private float _introDuration = 0.5f;
    [SerializeField] private float _giveFiveDuration = 1.2f;
    [SerializeField] private float _switchFadeinDuration = 0.7f;
    [SerializeField] private float _switchFadeoutDuration = 0.6f;
    [SerializeField] private GameObject? _coverMaskNode;
    [SerializeField] private GameObject? _whiteCycleNode;
    [SerializeField] private GameObject? _orangeCycleNode;
    [SerializeField] private GameObject? _uiScaleNode;
    [SerializeField] private Button? _giveFiveButton;
    /// <summary>
    /// Slot 0 holds the row for a stage course and slot 1 the row for other courses;
    /// _postStarSelectors and BackgroundObjs use the same slots.
    /// </summary>
    [SerializeField] private GameObjSelector?[] _preStarSelectors = Array.Empty<GameObjSelector?>();
    [SerializeField] private GameObjSelector?[] _postStarSelectors = Array.Empty<GameObjSelector?>();
    [SerializeField] private GameObject?[] BackgroundObjs = Array.Empty<GameObject?>();
    [SerializeField] private Transform? _starFlyEndPoint;
    [SerializeField] private Transform? _flyingStar;
    [SerializeField] private AudioSource? _effectAudio;
    [SerializeField] private AudioClip? _giveFiveSound;
    [SerializeField] private AudioClip? _starSound;
    [SerializeField] private AudioSource? _voiceAudio;
    [SerializeField] private AudioClip?[] _introVoices = Array.Empty<AudioClip?>();

    private Action? _onAcceptAction;
    private Action? _onRejectAction;
    private Action? _onTimeoutAction;
    /// <summary>
    /// Runs HighFive when the child does not tap. It is not in _animations, so StopAnimations
    /// leaves it running and it has to be killed by itself.
    /// </summary>
    private Tween? _giveFiveTimeoutTimer;
    private bool _startCountdown;
    private float _duration;
    private bool? _giveFiveWithStar;
    private InteractVideoTransitionEntry? _transitionEntry;
    private Action? _switchFadeoutCallback;
    private bool _nextGameAccepted;
    private GameObjSelector? _pre;
    private GameObjSelector? _post;
    private readonly List<Tween> _animations = new();

    /// <summary>The live popup, made from the holder's template on first request; none without a holder.</summary>
    public static IV_NextStepConfirmPopup? Instance => DonotDestroyOnLoadTemplate.Instance?.GetInstanceByType<IV_NextStepConfirmPopup>();

    public bool IsCountingDown => _startCountdown;

    /// <summary>
    /// The test needs the node's parents active too, so a popup switched off from above counts as
    /// hidden, and HighFive and OnReject then do nothing.
    /// </summary>
    public bool IsShown => _uiScaleNode != null && _uiScaleNode.ActiveInHierarchy;

    public InteractVideoTransitionEntry? TransitionEntry => _transitionEntry;

    /// <summary>Whether this showing's give-five brings a new star (null before the stars were set up).</summary>
    public bool? GiveFiveWithStar => _giveFiveWithStar;

    public GameObjSelector? PreStars => _pre;

    public GameObjSelector? PostStars => _post;

    public Button? GiveFiveButton => _giveFiveButton;

    /// <summary>
    /// After a lesson step is recorded: the popup set up with the next step's transition, or none when the course
    /// has exactly four steps or the step was its last.
    /// </summary>
    public static BetweenPlayablesTransition? PrepareAfterStep(IV_ContentIndex finished)
    {
        var course = InteractVideoDatabaseSingleton.Loaded?.GetCourse(finished);
        if (course == null || course.Steps.Length == StepsWithoutPopup) return null;
        var entry = InteractVideoUtility.GetNextStepEntry(finished);
        if (entry == null) return null;
        // Instance is asked for last because its first request makes the popup; a course that
        // shows none returns before that.
        var popup = Instance;
        popup?.SetTransitionEntry(entry);
        return popup;
    }

    protected override void Awake()
    {
        // The popup outlives scenes, so this listener stays until OnDestroy takes it off. A
        // going-back message that arrives while the popup is hidden is dropped by the IsShown test
        // in OnReject.
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Common_GoingBack, OnReject);
        _giveFiveButton?.OnClick.AddListener(HighFive);
        Reset();
    }

    protected override void OnDestroy()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GoingBack, OnReject);
        _giveFiveButton?.OnClick.RemoveListener(HighFive);
        StopAnimations();
        _giveFiveTimeoutTimer?.Kill();
    }

    public void SetTransitionEntry(InteractVideoTransitionEntry entry) => _transitionEntry = entry;

    public override bool CanPlayNextGame() => true;

    /// <summary>
    /// Call SetTransitionEntry first, and call this while GameSession still holds the finished
    /// step's arguments: InitializeUIState compares the two to pick the stars. The callbacks
    /// replace those of the showing before, and any of them may be null.
    /// </summary>
    public override void SetAndStartCountdown(Action? onAccept, Action? onReject, Action? onTimeout)
    {
        InitializeUIState();
        StopAnimations();
        SetActive(_coverMaskNode, false);
        SetActive(_whiteCycleNode, false);
        SetActive(_orangeCycleNode, false);
        SetActive(_uiScaleNode, true);
        if (_flyingStar != null) _flyingStar.GameObject.SetActive(false);
        // Without a cover mask node, PlaySwitchFadeout shrinks the popup's own transform to zero,
        // so each showing has to restore the scale.
        Transform.LocalScale = Vector3.One;
        _onAcceptAction = onAccept;
        _onRejectAction = onReject;
        _onTimeoutAction = onTimeout;
        GameObject.SetActive(true);
        _nextGameAccepted = false;
        MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_OnReplayPopup, true, MessageReceiverID.UNLINKED);
        // This comes last because an intro of zero length calls HighFive at once, and HighFive
        // does nothing unless the popup is active and _nextGameAccepted is already cleared.
        PlayIntro();
    }

    private void PlayIntro()
    {
        // With no intro time or no node to scale, the voice and the count-down are skipped and the
        // give-five starts straight away.
        if (_introDuration <= 0f || _uiScaleNode == null)
        {
            HighFive();
            return;
        }
        PlayVoice(_introVoices);
        _uiScaleNode.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        _animations.Add(_uiScaleNode.Transform.TweenScale(Vector3.One, _introDuration).SetEase(Ease.OutBack).SetTarget(this).OnComplete(StartCountdown));
        _giveFiveTimeoutTimer?.Kill();
        // Both times count from the showing. With the defaults HighFive runs at 4 + 0.5 = 4.5 s
        // and accepts at 5.7 s, while the count-down starts at 0.5 s and would time out at 7.5 s,
        // so the untouched popup normally ends by accepting.
        _giveFiveTimeoutTimer = Tween.DelayedCall(_giveFiveCountDownDuration + _introDuration, HighFive).SetTarget(this);
    }

    /// <summary>Picks the star rows for the course kind and how many stars each shows, before and after the give-five.</summary>
    private void InitializeUIState()
    {
        var finished = InteractVideoArgs.FromText(GameSession.SessionArgs);
        var next = InteractVideoArgs.FromText(_transitionEntry?.SessionArgs);
        // Without readable arguments on both sides the stars are left as they were; next is needed
        // only for this test.
        if (finished == null || next == null) return;
        var index = finished.ContentIndex;
        var record = IV_RemoteDataController.Instance.GetCourseRecordData(index);
        int shown = InteractVideoUtility.IsStageCourse(index) ? 0 : 1;
        for (int i = 0; i < BackgroundObjs.Length; i++) SetActive(BackgroundObjs[i], i == shown);
        _pre = Pick(_preStarSelectors, shown);
        _post = Pick(_postStarSelectors, shown);
        if (_pre == null || _post == null) return;
        // A missing record gives the default value here. The null check in the next condition
        // keeps that default from passing as a match for the finished step.
        var reached = record?.CI ?? default;
        if (record != null && reached == index)
        {
            // The record stands exactly at the finished step, so the row before the give-five is
            // one index behind the row after it: with an F3 of 3, _pre gets 2, _post gets 3, and
            // the star flies to item 3 of _post. This case is tested before the finished course,
            // so the last step can bring its star too.
            _pre.SetIndex(reached.F3 - 1);
            _post.SetIndex(index.F3);
            if (_starFlyEndPoint != null)
                _starFlyEndPoint.Position = (_post.GetItemByIndex(index.F3)?.Transform ?? _post.Transform).Position;
            _giveFiveWithStar = true;
        }
        else if (InteractVideoUtility.IsCourseFinish(index))
        {
            // Another step of a finished course was played: both rows take their last index, so
            // the swap after the give-five changes no star.
            _pre.SetIndex(_pre.GetCount() - 1);
            _post.SetIndex(_post.GetCount() - 1);
            _giveFiveWithStar = false;
        }
        else
        {
            // The record is at some other step, or there is none, and the course is not finished:
            // both rows show what the record reached, not the step just played.
            _pre.SetIndex(reached.F3);
            _post.SetIndex(reached.F3);
            _giveFiveWithStar = false;
        }
        // The row from before is shown first; ShowPostStars swaps the two during the give-five.
        _pre.GameObject.SetActive(true);
        _post.GameObject.SetActive(false);
    }

    private static GameObjSelector? Pick(GameObjSelector?[] selectors, int shown)
    {
        GameObjSelector? picked = null;
        for (int i = 0; i < selectors.Length; i++)
        {
            // An empty slot is skipped but still counts, so the slot numbers keep their meaning.
            // The rows not picked are switched off, which clears the row of another course kind
            // from an earlier showing.
            if (selectors[i] == null) continue;
            selectors[i]!.GameObject.SetActive(i == shown);
            if (i == shown) picked = selectors[i];
        }
        return picked;
    }

    /// <summary>
    /// Reached from the button, from the timer and from an intro of zero length. A tap during a
    /// running give-five starts it again, and OnAccept then waits its full time once more.
    /// </summary>
    public void HighFive()
    {
        if (!IsShown || _nextGameAccepted) return;
        _giveFiveTimeoutTimer?.Kill();
        _giveFiveTimeoutTimer = null;
        StopAnimations();
        // A tap can come in the middle of the intro, whose tween was just killed, so the scale is
        // set to its end value by hand.
        if (_uiScaleNode != null) _uiScaleNode.Transform.LocalScale = Vector3.One;
        // No stars were set up, so nothing is accepted here; a count-down already running still
        // ends in OnTimeout.
        if (_giveFiveWithStar == null) return;
        PlayEffect(_giveFiveSound);
        if (_giveFiveButton != null)
            _animations.Add(_giveFiveButton.Transform.TweenShakeScale(_giveFiveDuration * 0.5f, new Vector3(0.3f, 0.3f, 0f), 6, 0f).SetTarget(this));
        if (_giveFiveWithStar == true && _flyingStar != null && _starFlyEndPoint != null && _giveFiveButton != null)
        {
            _flyingStar.Position = _giveFiveButton.Transform.Position;
            _flyingStar.GameObject.SetActive(true);
            _animations.Add(_flyingStar.TweenMove(_starFlyEndPoint.Position, _giveFiveDuration * 0.7f).SetEase(Ease.InOutQuad).SetTarget(this)
                .OnComplete(ShowPostStars));
        }
        else ShowPostStars();
        // With the default 1.2 s the button shakes for 0.6 s and the star lands after 0.84 s,
        // which leaves the new row 0.36 s on screen before the accept.
        _animations.Add(Tween.DelayedCall(_giveFiveDuration, OnAccept).SetTarget(this));
    }

    private void ShowPostStars()
    {
        if (_flyingStar != null) _flyingStar.GameObject.SetActive(false);
        if (_giveFiveWithStar == true) PlayEffect(_starSound);
        _pre?.GameObject.SetActive(false);
        _post?.GameObject.SetActive(true);
    }

    public void StartCountdown()
    {
        _startCountdown = true;
        _duration = 0f;
    }

    public void ResetCountdown() => _startCountdown = false;

    protected override void Update()
    {
        // Before the intro has ended the count-down is off, and the Escape key is not read either.
        if (!_startCountdown) return;
        if (Input.GetKeyUp(KeyCode.Escape))
        {
            if (!_nextGameAccepted && !BravikWorld.NativeShell.LimitActivityManager.Instance.PauseGame) OnReject();
            // A frame with the key released adds no time, whether or not the reject went through.
            return;
        }
        _duration += Time.DeltaTime;
        if (_duration >= _countDownDuration)
        {
            OnTimeout();
            return;
        }
        ShowProgress(Math.Clamp(_duration / _countDownDuration, 0f, 1f));
    }

    // The ring's marks light up one by one as the count-down runs.
    private void ShowProgress(float fill)
    {
        // The marks divide the time into one part more than their number, so the last lights
        // before the end: three marks light at 1/4, 1/2 and 3/4, which is 1.75, 3.5 and 5.25 s of
        // the default 7 s.
        for (int i = 0; i < _progressImage.Length; i++)
            if (_progressImage[i] != null) _progressImage[i]!.Enabled = fill >= (i + 1f) / (_progressImage.Length + 1f);
    }

    public void OnAccept()
    {
        if (_nextGameAccepted) return;
        // Set before the callbacks run, so a callback that comes back into accept, reject or
        // timeout finds the popup already decided.
        _nextGameAccepted = true;
        ResetCountdown();
        _onAccept.Invoke();
        _onAcceptAction?.Invoke();
    }

    /// <summary>
    /// Killing the animations also kills an accept still waiting in the give-five, so going back
    /// wins until OnAccept has run. The popup is not hidden here; the callbacks are told and
    /// nothing more.
    /// </summary>
    public void OnReject()
    {
        if (_nextGameAccepted || !IsShown) return;
        StopAnimations();
        _giveFiveTimeoutTimer?.Kill();
        ResetCountdown();
        _onReject.Invoke();
        _onRejectAction?.Invoke();
    }

    public void OnTimeout()
    {
        // Stopped before the test, so Update does not call this again on the next frame even when
        // the step was already accepted.
        ResetCountdown();
        if (_nextGameAccepted) return;
        _nextGameAccepted = true;
        _onTimeout.Invoke();
        _onTimeoutAction?.Invoke();
    }

    public override void PlaySwitchFadein()
    {
        SetActive(_whiteCycleNode, true);
        SetActive(_orangeCycleNode, true);
        StopAnimations();
        // Stays true after the circles have grown, until PlaySwitchFadeout clears it; ClosePopup
        // reads it to know that the screen is still covered.
        IsInSwitchFadein = true;
        // The circles overlap and end together: with the default 0.7 s, white grows from 0 to 0.49
        // s and orange from 0.21 to 0.7 s, the moment GoToNextStep runs.
        _animations.Add(GrowCircle(_whiteCycleNode, 0f, 1f, _switchFadeinDuration * 0.7f, 0f));
        _animations.Add(GrowCircle(_orangeCycleNode, 0f, 1f, _switchFadeinDuration * 0.7f, _switchFadeinDuration * 0.3f));
        _animations.Add(Tween.DelayedCall(_switchFadeinDuration, GoToNextStep).SetTarget(this));
    }

    private Tween GrowCircle(GameObject? circle, float from, float to, float duration, float delay)
    {
        var target = circle != null ? circle.Transform : Transform;
        // The start scale is set at once, not after the delay, so a circle that waits its turn is
        // not seen at its old size. With no circle the popup's own transform is tweened from its
        // present scale.
        if (circle != null) target.LocalScale = new Vector3(from, from, 1f);
        return target.TweenScale(new Vector3(to, to, 1f), duration).SetDelay(delay).SetEase(Ease.InQuad).SetTarget(this);
    }

    private void GoToNextStep()
    {
        var entry = _transitionEntry;
        if (entry == null) return;
        switch (entry.TransitionType)
        {
            case InteractVideoTransitionTypeEnum.Game when entry.Entry is MinigameEntry game:
                StartGame(game);
                break;
            // A Game transition whose entry is not a MinigameEntry falls through to the menu, like
            // the two types below. Any type not listed switches no scene.
            case InteractVideoTransitionTypeEnum.Game:
            case InteractVideoTransitionTypeEnum.SubMenu:
            case InteractVideoTransitionTypeEnum.Adventure:
                // A step without a playable of its own (a video, a page) opens from the lesson menu.
                IV_RemoteDataController.Instance.SetEntryAfterBackToStepIndex(entry.ContentIndex);
                LwLoader.UseLoaderType = LoaderType.InOutHasWhiteOverlay;
                SwitchSceneState.LastSceneType = SwitchSceneStateType.Game;
                SceneSwitcher.SwitchScene(SceneID.Menu, false, true, false);
                break;
        }
    }

    private static void StartGame(MinigameEntry game)
    {
        // Arguments that cannot be read skip the progress and the report, but the game still
        // starts.
        if (InteractVideoArgs.FromText(game.SessionArgs) is { } args)
        {
            var progress = IV_RemoteDataController.Instance;
            progress.SetLastEntryData(args.ContentIndex);
            // The step before queued this game for the menu; it starts here, so home from it must not start it again.
            if (progress.GetEntryAfterBackToStepIndex() == args.ContentIndex) progress.SetEntryAfterBackToStepIndex(null);
        }
        // The loader, session and last-scene values are written before SwitchScene, so they are in
        // place when the switch begins.
        LwLoader.StartLoading = true;
        LwLoader.UseLoaderType = LoaderType.InHasOutNotHasWhiteOverlay;
        GameSession.StartSession(game.Path, game.Type, game.SessionArgs, game.SpecialLevel);
        GameSession.LastCategoryEntered = GameMenuCategoryType.InteractVideos;
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Menu;
        if (InteractVideoArgs.FromText(game.SessionArgs) is { } started) InteractVideoUtility.ReportEvent(started.ContentIndex);
        SceneSwitcher.SwitchScene(SceneID.Playables, false, true, false);
    }

    public override void PlaySwitchFadeout(Action? onComplete)
    {
        // From here IsShown is false, so a tap or a going-back message during the uncovering does
        // nothing.
        SetActive(_uiScaleNode, false);
        SetActive(_coverMaskNode, true);
        StopAnimations();
        IsInSwitchFadein = false;
        IsInSwitchFadeout = true;
        // Only one callback is held: a second call before the end replaces the first one's.
        _switchFadeoutCallback = onComplete;
        _animations.Add(GrowCircle(_coverMaskNode, 1f, 0f, _switchFadeoutDuration, 0f));
        _animations.Add(Tween.DelayedCall(_switchFadeoutDuration, SwitchFadeoutFinish).SetTarget(this));
    }

    private void SwitchFadeoutFinish()
    {
        IsInSwitchFadeout = false;
        SetActive(_coverMaskNode, false);
        SetActive(_whiteCycleNode, false);
        SetActive(_orangeCycleNode, false);
        var callback = _switchFadeoutCallback;
        // Cleared before the call, so the callback may start another fade-out with its own
        // callback, and none runs twice.
        _switchFadeoutCallback = null;
        callback?.Invoke();
        // Closes the pair opened with true in SetAndStartCountdown. It comes after the callback,
        // which may already have asked for the popup to be destroyed.
        MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_OnReplayPopup, false, MessageReceiverID.UNLINKED);
    }

    /// <summary>
    /// Brings the popup to its hidden, idle state, from Awake and from ClosePopup. The accepted
    /// flag and the callbacks are left for the next SetAndStartCountdown to replace.
    /// </summary>
    public override void Reset()
    {
        _giveFiveTimeoutTimer?.Kill();
        _giveFiveTimeoutTimer = null;
        SetActive(_coverMaskNode, false);
        SetActive(_uiScaleNode, false);
        ResetCountdown();
        _duration = 0f;
    }

    /// <summary>Ends a popup left on screen: one covering a switch uncovers first, an idle one goes at once, one uncovering is left alone.</summary>
    public static void ClosePopup()
    {
        var holder = DonotDestroyOnLoadTemplate.Instance;
        // Looks only for a popup that exists; Instance would make one from the template just to
        // close it.
        var popup = holder?.GetExistInstanceByType<IV_NextStepConfirmPopup>();
        if (holder == null || popup == null) return;
        if (popup.IsInSwitchFadeout) return;
        if (popup.IsInSwitchFadein)
        {
            // The popup must live until the cover has opened, so it is destroyed in the callback,
            // which looks the holder up again at that time.
            popup.PlaySwitchFadeout(static () => DonotDestroyOnLoadTemplate.Instance?.DestroyInstanceByType<IV_NextStepConfirmPopup>());
            return;
        }
        popup.Reset();
        holder.DestroyInstanceByType<IV_NextStepConfirmPopup>();
    }

    private void PlayEffect(AudioClip? clip)
    {
        if (_effectAudio != null && clip != null) _effectAudio.PlayOneShot(clip);
    }

    private void PlayVoice(IReadOnlyList<AudioClip?> voices)
    {
        if (_voiceAudio == null) return;
        var clip = SpokenVoice(voices);
        if (clip == null) return;
        _voiceAudio.Clip = clip;
        _voiceAudio.Play();
    }

    // The voices are English then Chinese.
    private static AudioClip? SpokenVoice(IReadOnlyList<AudioClip?> voices)
        => voices.Count == 0 ? null : voices[KezBaseLanguageManager.Instance.IsCurrentLanguageChinese && voices.Count > 1 ? 1 : 0];

    /// <summary>
    /// Gives back what the scene's reads decoded ahead of the popup's intro voices in the language not in use: the
    /// frame carries the popup's template for the lessons, and the popup says only one of them. A later change of
    /// language decodes the other as it plays.
    /// </summary>
    public static void GiveBackUnspokenVoices()
    {
        var template = DonotDestroyOnLoadTemplate.Instance?.GetOriginTemplateByType<IV_NextStepConfirmPopup>();
        if (template == null) return;
        // The clip kept is the one PlayVoice would choose now, as both go through SpokenVoice.
        SoundInfo.GiveBackDecodedAheadBut(SpokenVoice(template._introVoices), template._introVoices);
    }

    /// <summary>
    /// Clearing matters as much as killing: the list is used for the popup's whole life and would
    /// otherwise gather dead tweens with each showing.
    /// </summary>
    private void StopAnimations()
    {
        foreach (var tween in _animations) tween.Kill();
        _animations.Clear();
    }

    private static void SetActive(GameObject? node, bool active)
    {
        if (node != null) node.SetActive(active);
    }
}
