/*
 * Turns a press into a menu switch and draws the tab as selected or not. Initialize and then
 * SetTileData prepare the resting scale and the message payload. OnPointerDown shrinks the tab
 * and, if CheckClick agrees, OnClick sends the message; the selected look comes separately,
 * through Show and Hide. The bounces are multiples of _cachedScale and share one tween.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>A category tab of the menu bar: clicks on the press, switches the strip to its category and is drawn selected while that category shows.</summary>
public class MenuBarTile : Behaviour, IInitializable, IDispose, IPointerDownHandler, IPointerUpHandler
{
    public const float BOUNCE_BIGGER_SCALE = 1.1f;
    public const float BOUNCE_SMALLER_SCALE = 0.8f;
    public const float BOUNCE_DURATION = 0.2f;

    [SerializeField] private SoundInfo? _clickSound;
    [SerializeField] private Transform? _bounceTrans;
    [SerializeField] private MessageID _clickId = MessageID.Common_Switch_Menu;
    [SerializeField] private GameMenuCategoryType _openCategoryType;
    [SerializeField] private UiEvent _onClick = new();
    [SerializeField] private SvgImage? _visual;
    [SerializeField] private SvgPicture? _selectAsset;
    [SerializeField] private SvgPicture? _unselectAsset;

    /// <summary>
    /// The resting scale. Bounces are computed from it and not from the current scale, so repeated
    /// presses do not add up.
    /// </summary>
    private Vector3 _cachedScale = Vector3.One;
    private Tween? _bounceTween;
    private MinigameEntry _minigameEntry = new();
    /// <summary>
    /// False until Initialize has run, so a tab that is not set up refuses clicks.
    /// </summary>
    private bool _canClick;

    public SoundInfo? ClickSound { get => _clickSound; set => _clickSound = value; }
    public Transform? BounceTrans { get => _bounceTrans; set => _bounceTrans = value; }
    public MessageID ClickId { get => _clickId; set => _clickId = value; }
    public GameMenuCategoryType CategoryType { get => _openCategoryType; set => _openCategoryType = value; }
    public UiEvent OnClickEvent => _onClick;
    public SvgImage? Visual { get => _visual; set => _visual = value; }
    public SvgPicture? SelectAsset { get => _selectAsset; set => _selectAsset = value; }
    public SvgPicture? UnselectAsset { get => _unselectAsset; set => _unselectAsset = value; }
    public bool CanClick => _canClick;
    public bool IsAppear { get; private set; }
    public bool IsInitialized { get; private set; }
    public RectTransform? RectTransform { get; private set; }

    private Transform Bounce => _bounceTrans ?? Transform;

    public virtual void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _cachedScale = Bounce.LocalScale;
        RectTransform = Transform as RectTransform;
        _canClick = true;
        SetPicture(_unselectAsset);
        // A tab that starts active stays so only if the world has its category; one that starts
        // inactive is not switched on here.
        if (GameObject.ActiveSelf)
        {
            GameObject.SetActive(false);
            if (World.CategoriesDatas.Any(i => i.Type == _openCategoryType)) GameObject.SetActive(true);
        }
    }

    public void SetTileData()
    {
        IsAppear = false;
        // The current scale becomes the resting one, so this should run while no bounce is in
        // progress.
        _cachedScale = Bounce.LocalScale;
        _minigameEntry = new MinigameEntry { MenuCategory = (int)_openCategoryType };
    }

    public void Show()
    {
        if (IsAppear) return;
        IsAppear = true;
        // A resting scale of 1 grows to 1.1 and stays there while the tab is selected.
        BounceTo(_cachedScale * BOUNCE_BIGGER_SCALE);
        SetPicture(_selectAsset);
    }

    public void Hide()
    {
        if (!IsAppear) return;
        IsAppear = false;
        BounceTo(_cachedScale);
        SetPicture(_unselectAsset);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        // The tab shrinks even when the click is then refused; an accepted click acts on the
        // press, not on the release.
        BounceTo(_cachedScale * BOUNCE_SMALLER_SCALE);
        if (CheckClick()) OnClick(eventData);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // A selected tab goes back to its enlarged scale and not to the resting one.
        if (IsAppear) BounceTo(_cachedScale * BOUNCE_BIGGER_SCALE);
    }

    public bool CheckClick()
    {
        // A non-null reason means the tap rules refuse the press; it is logged, and _canClick is
        // only consulted when there is none.
        if (MenuTapRules.Refusal() is { } reason)
        {
            EngineLog.Error(reason);
            return false;
        }
        return _canClick;
    }

    public virtual void OnClick(PointerEventData? eventData)
    {
        DoClickSound();
        // The payload carries the category number from SetTileData, so that must have run before
        // the first click.
        MessageCenter.Instance.TriggerEvent(_clickId, _minigameEntry);
        _onClick.Invoke();
        AnalHelper.Log(AnalEvent.MenuBarTap, AnalParam.EntrySource, _openCategoryType.ToString(), AnalyticsType.Sensor);
    }

    public void SetBarClickState(bool enable) => _canClick = enable;

    public void DoClickSound() => SoundManagerGame.PlaySfx(_clickSound, Transform);

    protected override void OnApplicationPause(bool paused)
    {
        // Runs on pausing and on resuming alike, so a lock set through SetBarClickState does not
        // outlast either.
        _canClick = true;
        _bounceTween?.Kill();
        Bounce.LocalScale = _cachedScale;
    }

    public virtual void Dispose() => _bounceTween?.Kill();

    private void BounceTo(Vector3 scale)
    {
        // Stopping the previous tween keeps two of them from pulling the scale in different
        // directions, as when Show follows a press within 0.2 seconds.
        _bounceTween?.Kill();
        _bounceTween = Bounce.TweenScale(scale, BOUNCE_DURATION);
    }

    private void SetPicture(SvgPicture? picture)
    {
        if (_visual == null) return;
        _visual.Picture = picture;
        // Resized after each change, because the two pictures may differ in size.
        _visual.SetNativeSize();
    }
}
