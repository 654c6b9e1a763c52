/*
 * Turns a press on a category tab into a menu switch message and animates the tab's scale and
 * picture. A press shrinks the tab and, if CheckClick allows it, OnClick plays the sound, logs the
 * tap and sends the launch request. The selected look is separate: it changes only when the bar
 * manager calls Show or Hide. Initialize must run before SetTileData, and both before the first
 * press.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>A category tab of the overseas bar: acts on the press, and is drawn selected, a little bigger, while its category shows.</summary>
public class OverseaMenuBarTile : Behaviour, IDispose, IPointerDownHandler, IPointerUpHandler
{
    public const float BOUNCE_BIGGER_SCALE = 1.1f;
    public const float BOUNCE_SMALLER_SCALE = 0.8f;
    public const float BOUNCE_DURATION = 0.2f;

    [SerializeField] private SoundInfo? _clickSound;
    [SerializeField] private Transform? _bounceTrans;
    [SerializeField] private MessageID _clickId = MessageID.Common_Switch_Menu;
    [SerializeField] private UiEvent _onClick = new();
    [SerializeField] private SvgImage? _visual;

    /// <summary>
    /// The resting scale that every bounce is computed from, never from the current scale: at rest
    /// 1, a press goes to 0.8 and selection to 1.1.
    /// </summary>
    private Vector3 _cachedScale = Vector3.One;
    private Tween? _bounceTween;
    private MinigameEntry _minigameEntry = new();
    private bool _canClick;
    private OverseaGameMenuCategoryType _openCategoryType;
    private SvgPicture? _selectAsset;
    private SvgPicture? _unselectAsset;

    public SoundInfo? ClickSound { get => _clickSound; set => _clickSound = value; }
    public Transform? BounceTrans { get => _bounceTrans; set => _bounceTrans = value; }
    public MessageID ClickId { get => _clickId; set => _clickId = value; }
    public UiEvent OnClickEvent => _onClick;
    public SvgImage? Visual { get => _visual; set => _visual = value; }
    public OverseaGameMenuCategoryType CategoryType => _openCategoryType;
    public bool CanClick => _canClick;
    public bool IsAppear { get; private set; }
    public bool IsInitialized { get; private set; }
    /// <summary>
    /// The cast throws if the tab sits on a plain Transform.
    /// </summary>
    public RectTransform RectTransform => (RectTransform)Transform;
    public Vector3 CachedScale => _cachedScale;
    public MinigameEntry LaunchRequest => _minigameEntry;

    private Transform Bounce => _bounceTrans ?? Transform;

    public virtual void Initialize(OverseaGameMenuCategoryType category, SvgPicture? selectAsset, SvgPicture? unselectAsset)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _openCategoryType = category;
        _selectAsset = selectAsset;
        _unselectAsset = unselectAsset;
        _cachedScale = Bounce.LocalScale;
        _canClick = true;
        SetPicture(_unselectAsset);
    }

    public void SetTileData()
    {
        IsAppear = false;
        // Reads the scale again, so call this while the tab is at rest; taken from a selected tab
        // at 1.1, the next selection would grow to 1.21.
        _cachedScale = Bounce.LocalScale;
        // The same request object is sent with each tap until this method runs again; before that,
        // it carries no category.
        _minigameEntry = new MinigameEntry { MenuCategory = (int)_openCategoryType };
    }

    public void Show()
    {
        // The guard keeps a repeated switch message from restarting the bounce.
        if (IsAppear) return;
        IsAppear = true;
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
        // The shrink plays even when the click is then refused.
        BounceTo(_cachedScale * BOUNCE_SMALLER_SCALE);
        if (CheckClick()) OnClick(eventData);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // Brings a selected tab back to its enlarged size after the press shrank it.
        if (IsAppear) BounceTo(_cachedScale * BOUNCE_BIGGER_SCALE);
    }

    public bool CheckClick()
    {
        // The shared tap rules are asked first, and a refusal is logged with its reason; a tab
        // disabled through SetBarClickState is refused silently.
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
        AnalHelper.Log(AnalEvent.MenuBarTap, AnalParam.EntrySource, _openCategoryType.ToString(), AnalyticsType.Sensor);
        MessageCenter.Instance.TriggerEvent(_clickId, _minigameEntry);
        _onClick.Invoke();
    }

    public void SetBarClickState(bool enable) => _canClick = enable;

    public void DoClickSound() => SoundManagerGame.PlaySfx(_clickSound, Transform);

    public void RestScale()
    {
        _bounceTween?.Kill();
        Bounce.LocalScale = _cachedScale;
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Runs the same whether the app pauses or resumes: clicks switched off by SetBarClickState
        // come back on, and an unfinished bounce is cut short.
        _canClick = true;
        RestScale();
    }

    public virtual void Dispose() => _bounceTween?.Kill();

    private void BounceTo(Vector3 scale)
    {
        // Two live tweens would fight over the same scale, so the old one goes first.
        _bounceTween?.Kill();
        _bounceTween = Bounce.TweenScale(scale, BOUNCE_DURATION);
    }

    private void SetPicture(SvgPicture? picture)
    {
        if (_visual == null) return;
        _visual.Picture = picture;
        // Fits the image to the new picture, as the selected and unselected ones may differ in
        // size.
        _visual.SetNativeSize();
    }
}
