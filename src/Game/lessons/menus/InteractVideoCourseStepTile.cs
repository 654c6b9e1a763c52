/*
 * Shows one step of a course and decides what a tap on it does. SetMenuTileData stores the entry,
 * and RefreshStepState derives the whole look from it by asking InteractVideoUtility, again on
 * each refresh and when a lite game is quit. A tap on an open step goes to the base click, while
 * the listener on OnClickEvent checks the network, reports the study and starts the step. A tap on
 * a closed step sends a message that all shown step tiles receive and only the current step
 * answers. Show and Hide add and remove these subscriptions as a pair.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// One step of a course on its progress line: done or not, the gift closed or open. An open step starts on a tap;
/// a tap on a step not yet open makes the current step call attention to itself.
/// </summary>
public class InteractVideoCourseStepTile : GameMenuBaseTile
{
    /// <summary>
    /// The numbers are handed to the selector as indices and read back by State, so they must match
    /// the order of its objects.
    /// </summary>
    public enum StateIndexEnum
    {
        None = -1,
        UnFinish = 0,
        Finish = 1,
        GiftClose = 2,
        GiftOpen = 3,
    }

    public const float AlertScale = 1.18f;
    public const float AlertDuration = 0.15f;

    [SerializeField] private SvgImage? _contentSvg;
    [SerializeField] private UiText? _nameText;
    [SerializeField] private GameObjSelector? _stateSelector;
    [SerializeField] private GameObject? _notOpenSign;
    [SerializeField] private GameObject? _loopShakeAlert;
    [SerializeField] private Invokable[] _onAlert = Array.Empty<Invokable>();
    [SerializeField] private SoundInfo? _notInternetSound;
    [SerializeField] private SoundInfo? _nextStepTipsSound;

    private InteractVideoCourseStepTileEntry? _stepTileEntry;
    /// <summary>
    /// Both voice ids use -1 for no voice to stop.
    /// </summary>
    private int _notInternetSoundId = -1;
    private int _nextStepTipsSoundId = -1;
    private Tween? _alertTween;

    public SvgImage? ContentSvg { get => _contentSvg; set => _contentSvg = value; }
    public UiText? NameText { get => _nameText; set => _nameText = value; }
    public GameObjSelector? StateSelector { get => _stateSelector; set => _stateSelector = value; }
    public GameObject? NotOpenSign { get => _notOpenSign; set => _notOpenSign = value; }
    public GameObject? LoopShakeAlert { get => _loopShakeAlert; set => _loopShakeAlert = value; }
    public Invokable[] OnAlert { get => _onAlert; set => _onAlert = value; }
    public SoundInfo? NotInternetSound { get => _notInternetSound; set => _notInternetSound = value; }
    public SoundInfo? NextStepTipsSound { get => _nextStepTipsSound; set => _nextStepTipsSound = value; }
    public InteractVideoCourseStepTileEntry? StepTileEntry => _stepTileEntry;
    /// <summary>
    /// Read back from the selector and not stored separately; a tile without a selector reports
    /// None.
    /// </summary>
    public StateIndexEnum State => (StateIndexEnum)(_stateSelector?.Index ?? -1);
    public bool IsOpen => _stepTileEntry != null && InteractVideoUtility.IsCourseStepOpen(_stepTileEntry.ContentIndex);
    /// <summary>How often the tile called attention to itself (its alert ran).</summary>
    public int AlertCount { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        // Keeps the shake off until RefreshStepState has an entry to judge by.
        _loopShakeAlert?.SetActive(false);
    }

    public override bool Show()
    {
        // Removed before it is added, because a second Show without a Hide would otherwise
        // register it twice and one tap would start the step twice.
        OnClickEvent.RemoveListener(HandleOnClickTilePassCheck);
        OnClickEvent.AddListener(HandleOnClickTilePassCheck);
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Menu_Qiut_Lite_Game, RefreshStepState);
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Menu_InteractVideoAlertCurrentStep, HandleOnAlertCurrentStep);
        return base.Show();
    }

    public override bool Hide()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.Menu_Qiut_Lite_Game, RefreshStepState);
        MessageCenter.Instance.RemoveEventListener(MessageID.Menu_InteractVideoAlertCurrentStep, HandleOnAlertCurrentStep);
        OnClickEvent.RemoveListener(HandleOnClickTilePassCheck);
        _notInternetSoundId = StopVoice(_notInternetSoundId);
        _nextStepTipsSoundId = StopVoice(_nextStepTipsSoundId);
        return base.Hide();
    }

    public override void SetMenuTileData(Vector2 anchorPos, BaseTileEntry? entry)
    {
        _stepTileEntry = entry as InteractVideoCourseStepTileEntry;
        // Only the horizontal position is taken over; the row keeps its step tiles at height 0.
        base.SetMenuTileData(new Vector2(anchorPos.X, 0f), entry);
        if (_stepTileEntry == null) return;
        SetUnlockState();
        if (_nameText != null) _nameText.Text = LocalizeStringManager.Translate(_stepTileEntry.StepName);
        LessonMenuRows.Fit(_nameText, LessonMenuTemplates.StepNameFontSize);
        if (_contentSvg != null) _contentSvg.Picture = _stepTileEntry.StepConfig?.Icon;
        RefreshStepState();
    }

    public void RefreshStepState()
    {
        if (_stepTileEntry == null) return;
        var index = _stepTileEntry.ContentIndex;
        var state = StateIndexEnum.None;
        if (!InteractVideoUtility.IsLastCourse(index))
        {
            bool finished = InteractVideoUtility.IsFinishedStep(index);
            state = finished ? StateIndexEnum.Finish : StateIndexEnum.UnFinish;
            // The gift step replaces the plain state: finished goes from Finish (1) to GiftOpen
            // (3), unfinished from UnFinish (0) to GiftClose (2).
            if (InteractVideoUtility.IsGiftStep(index)) state = finished ? StateIndexEnum.GiftOpen : StateIndexEnum.GiftClose;
        }
        _notOpenSign?.SetActive(!InteractVideoUtility.IsCourseStepOpen(index));
        _stateSelector?.SetIndex((int)state);
        // The report step shakes only while it is the current one, so it stops once the player has
        // moved on.
        _loopShakeAlert?.SetActive(InteractVideoUtility.IsReportStep(index) && InteractVideoUtility.IsCurrentStep(index));
    }

    public override void Refresh() => RefreshStepState();

    /// <summary>The step's own name stands on the tile, not the catalogue's title.</summary>
    public override void UpdateAsset()
    {
        // Without a loaded asset, the icon set from the step's configuration stays.
        if (_stepTileEntry?.TileSvgAsset is { } picture && _contentSvg != null) _contentSvg.Picture = picture;
    }

    public override void OnClick(PointerEventData? eventData)
    {
        if (IsOpen)
        {
            base.OnClick(eventData);
            return;
        }
        // This tile does not know which step is current, so it tells all of them and
        // HandleOnAlertCurrentStep sorts it out.
        MessageCenter.Instance.TriggerEvent(MessageID.Menu_InteractVideoAlertCurrentStep);
    }

    public void HandleOnClickTilePassCheck()
    {
        // The network check comes before the report, so a step refused offline is not recorded as
        // studied.
        if (_stepTileEntry == null || !CheckInternet()) return;
        LessonStudyRecord.Report(_stepTileEntry.ContentIndex);
        InteractVideoUtility.StartStep(_stepTileEntry.ContentIndex, false);
    }

    /// <summary>Only video steps need the network, and the very first lesson step never does.</summary>
    public bool CheckInternet()
    {
        if (_stepTileEntry == null) return true;
        // Has to precede the video test, or a first step that is a video would be refused offline.
        if (InteractVideoUtility.IsFirstStep(_stepTileEntry.ContentIndex, 0)) return true;
        if (_stepTileEntry.StepConfig is not InteractVideoStep_Video || LessonOfflinePopup.IsOnline) return true;
        // The popup receives the previous voice id and returns the one to keep, which Hide later
        // uses to stop the voice.
        _notInternetSoundId = LessonOfflinePopup.Show(_notInternetSoundId, _notInternetSound, Transform);
        return false;
    }

    public void HandleOnAlertCurrentStep()
    {
        if (_stepTileEntry == null || !InteractVideoUtility.IsCurrentStep(_stepTileEntry.ContentIndex)) return;
        PlayAlert();
        // Stops the earlier hint first, so that quick taps on closed steps do not layer the voice.
        _nextStepTipsSoundId = StopVoice(_nextStepTipsSoundId);
        if (_nextStepTipsSound != null) _nextStepTipsSoundId = SoundManagerGame.PlaySfx(_nextStepTipsSound, Transform);
    }

    /// <summary>Runs the alert invokables and gives the step's body a short bounce.</summary>
    public void PlayAlert()
    {
        AlertCount++;
        _onAlert.InvokeArray();
        _alertTween?.Kill();
        // A killed tween leaves the body at whatever scale it had reached; without this reset the
        // next bounce would start from there and return to it.
        BounceTrans.LocalScale = Vector3.One;
        // Four yoyo loops go up, down, up and down in 4 × 0.15 = 0.6 seconds. The count has to be
        // even for the body to end at scale 1.
        _alertTween = BounceTrans.TweenScale(AlertScale, AlertDuration).SetLoops(4, LoopType.Yoyo);
    }

    /// <summary>
    /// The point the step menu's progress line is measured from; a tile without a selector gives
    /// its own position.
    /// </summary>
    public Vector3 GetStatePosition() => (_stateSelector != null ? _stateSelector.Transform : Transform).Position;

    /// <summary>
    /// Ids of 0 or less are treated as nothing playing. The returned -1 is meant to be stored back,
    /// so that a voice is not stopped twice.
    /// </summary>
    private static int StopVoice(int id)
    {
        if (id > 0) SoundManagerGame.StopSfx(id, LessonOfflinePopup.VoiceStopFade);
        return -1;
    }

    protected override void OnDestroy()
    {
        // Keeps the bounce from running on against a destroyed transform.
        _alertTween?.Kill();
        base.OnDestroy();
    }
}
