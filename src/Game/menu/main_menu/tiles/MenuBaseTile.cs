/*
 * Carries a menu tile from set-up through press and release to its launch message. Initialize
 * records the resting scale and starts listening for new content; SetMenuTileData then stores the
 * entry and looks up the request to launch. Show must run before clicks count, since CheckClick
 * returns IsShowing and SetMenuTileData clears it. OnPointerDown records the press position,
 * OnPointerUp rejects drags and asks CheckClick, and OnClick sends the request if the tile is
 * unlocked. The appear tween scales the tile itself, while the bounce scales BounceTrans, which
 * may be a child.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// Base of every menu tile: a bounce on press, a click only for a still, shown tile that input allows, and on
/// a click of an unlocked tile its launch message with the tile's launch request.
/// </summary>
public class MenuBaseTile : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IInitializable, IDispose
{
    public const float BOUNCE_SCALE = 1.1f;
    public const float BOUNCE_DURATION = 0.2f;
    public const float APPEAR_DURATION = 0.2f;
    public const float APPEAR_ORIGINAL_SIZE = 1.2f;
    public const int BOUNCE_LOOP_COUNT = 5;
    public const float MinDragDistance = 5f;

    [SerializeField] private SoundInfo? _clickSound;
    [SerializeField] private bool _activeBounce;
    [SerializeField] private bool _changeLocalPosition = true;
    [SerializeField] private TextSizeEqualizer_Text? _textEqualizer;
    [SerializeField] private Transform? _bounceTrans;
    [SerializeField] private MessageID _unlockClickId = MessageID.Common_GotoPlayables;
    [SerializeField] private UiEvent _onClick = new();

    private RectTransform? _rectTransform;
    private BaseTileEntry? _tileEntry;
    private MinigameEntry _minigameEntry = new();
    private Tween? _appearTweener;
    private bool _unlock;
    /// <summary>
    /// The resting scale of BounceTrans; each bounce is a multiple of it and returns to it.
    /// </summary>
    private Vector3 _cachedScale = Vector3.One;
    private Tween? _bounceTween;
    private Vector3 _dragPosition;
    /// <summary>
    /// Zero until the first title is fitted, then the template's font size for good.
    /// </summary>
    private float _titleFontSize;

    public SoundInfo? ClickSound { get => _clickSound; set => _clickSound = value; }
    public bool ActiveBounce { get => _activeBounce; set => _activeBounce = value; }
    public bool ChangeLocalPosition { get => _changeLocalPosition; set => _changeLocalPosition = value; }
    public TextSizeEqualizer_Text? TextEqualizer { get => _textEqualizer; set => _textEqualizer = value; }
    public Transform BounceTrans { get => _bounceTrans ?? Transform; set => _bounceTrans = value; }
    public MessageID UnlockClickId { get => _unlockClickId; set => _unlockClickId = value; }
    public UiEvent OnClickEvent => _onClick;

    public bool IsShowing { get; protected set; }
    public virtual bool IsInitialized { get; protected set; }
    public bool IsUnlocked => _unlock;
    public new RectTransform RectTransform => _rectTransform ??= (RectTransform)Transform;
    public BaseTileEntry? TileEntry => _tileEntry;
    public MinigameEntry MinigameEntry => _minigameEntry;
    protected Tween? AppearTweener { get => _appearTweener; set => _appearTweener = value; }
    public UiText? TitleText => _textEqualizer?.TextComponent;

    public virtual void Initialize()
    {
        if (IsInitialized) return;
        // Raised before the rest so that a nested call to Initialize returns at once and the
        // listener is added a single time.
        IsInitialized = true;
        _rectTransform = Transform as RectTransform;
        // BounceTrans has to be assigned before this point, or the scale of the wrong transform is
        // recorded.
        _cachedScale = BounceTrans.LocalScale;
        MessageCenter.Instance.AddEventListener<MinigameType>(MessageID.Menu_Show_New_Content, ShowNewContent);
    }

    public virtual void Dispose()
    {
        StopAllCoroutines();
        _bounceTween?.Kill();
        MessageCenter.Instance.RemoveEventListener<MinigameType>(MessageID.Menu_Show_New_Content, ShowNewContent);
    }

    public virtual void SetMenuTileData(Vector2 anchorPos, BaseTileEntry? entry)
    {
        _tileEntry = entry;
        // A null entry is looked up as Unassigned, and the result replaces any earlier request.
        World.TryFindMinigameEntry(entry?.MinigameType ?? MinigameType.Unassigned, out _minigameEntry);
        if (entry != null)
        {
            // The catalogue's category wins when it has one; the entry's category only fills in
            // for Unassigned. SubMenuCategory takes the entry's category in both cases.
            if (_minigameEntry.MenuCategory == (int)GameMenuCategoryType.Unassigned) _minigameEntry.MenuCategory = entry.MenuCategory;
            _minigameEntry.SubMenuCategory = entry.MenuCategory;
        }
        if (_changeLocalPosition) RectTransform.AnchoredPosition = anchorPos;
        // A tile given new data refuses clicks until Show is called again.
        IsShowing = false;
        if (_activeBounce) _cachedScale = BounceTrans.LocalScale;
    }

    public virtual void SetUnlockState() => _unlock = true;

    public virtual void SetLockState() => _unlock = false;

    /// <summary>Entry tiles make their own request rather than the catalogue's.</summary>
    protected void ReplaceMinigameEntry(MinigameEntry entry) => _minigameEntry = entry;

    public void SetTileTitle(string title, int textGroupIndex)
    {
        if (_textEqualizer == null) return;
        var text = _textEqualizer.TextComponent;
        if (text != null) text.Text = title;
        _textEqualizer.Equalize(textGroupIndex);
        if (text != null) FitWidth(text);
    }

    /// <summary>True when the tile was already showing (nothing done).</summary>
    public const float MinTitleFontSize = 16f;

    /// <summary>Shrinks the title's font, from the template's size, until its longest line fits the title's width.</summary>
    private void FitWidth(UiText text)
    {
        // Recorded once so that each new title starts from the template's size. Without it, a long
        // title would leave the next, shorter one small. From 24 the size drops 24, 23, 22 until
        // the text fits, and stops at 16 even if it is still too wide. A width of zero skips the
        // shrinking.
        if (_titleFontSize <= 0f) _titleFontSize = text.FontSize;
        text.FontSize = _titleFontSize;
        float width = text.RectTransform.Rect.Width;
        while (width > 0f && text.FontSize > MinTitleFontSize && text.PreferredWidth > width) text.FontSize -= 1f;
    }

    /// <summary>
    /// The result is true when nothing was done and false when the tile has just begun to appear.
    /// </summary>
    public virtual bool Show()
    {
        if (IsShowing) return true;
        _appearTweener?.Kill();
        _appearTweener = Transform.TweenScale(1f, APPEAR_DURATION);
        // Coroutines need an active object. This one sets the scale to exactly one after the
        // tween's 0.2 seconds.
        if (GameObject.ActiveInHierarchy) StartCoroutine(SettleScale());
        IsShowing = true;
        return false;
    }

    /// <summary>True when the tile was not showing (nothing done).</summary>
    public virtual bool Hide()
    {
        if (!IsShowing) return true;
        // The tile is left enlarged at 1.2 and not deactivated, so the next Show shrinks it from
        // 1.2 to 1.
        Transform.LocalScale = Vector3.One * APPEAR_ORIGINAL_SIZE;
        IsShowing = false;
        return false;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (_activeBounce)
        {
            DoClickSound();
            // A running bounce is stopped first so that two tweens do not drive the same scale.
            _bounceTween?.Kill();
            _bounceTween = BounceTrans.TweenScale(_cachedScale * BOUNCE_SCALE, BOUNCE_DURATION);
        }
        _dragPosition = new Vector3(eventData.Position.X, eventData.Position.Y, 0f);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (_activeBounce)
        {
            _bounceTween?.Kill();
            _bounceTween = BounceTrans.TweenScale(_cachedScale, BOUNCE_DURATION);
        }
        if (eventData.Dragging) return;
        // Only horizontal travel is compared. A press at x 100 released at 105 still clicks, while
        // a release at 106 does not.
        if (MathF.Abs(eventData.Position.X - _dragPosition.X) > MinDragDistance) return;
        if (CheckClick()) OnClick(eventData);
    }

    /// <summary>
    /// Tests the blockers in order and logs the first that applies; a tile that is not showing is
    /// turned down without an error.
    /// </summary>
    public virtual bool CheckClick()
    {
        if (KezBase.IsOnScreen) return Refuse("KezBase.IsOnScreen");
        if (IsParentsGateVisible) return Refuse("KezParentsLockManager.IsActiveAndVisible");
        if (!IsInputEnabled()) return Refuse("KezInput.Instance.IsEnableInput");
        KezLogger.Log(GameObject.Name, "CheckClick IsShowing == " + (IsShowing ? "True" : "False"));
        return IsShowing;
    }

    public virtual void OnClick(PointerEventData? eventData)
    {
        KezLogger.Log(GameObject.Name, "OnClick _unlock == " + (_unlock ? "True" : "False"));
        // A locked tile sends no launch message but still raises its click event, which comes
        // after the message when both happen.
        if (_unlock) MessageCenter.Instance.TriggerEvent(_unlockClickId, _minigameEntry);
        _onClick.Invoke();
    }

    /// <summary>
    /// Skips the drag and CheckClick tests, and passes null, so overrides of OnClick must accept a
    /// missing event.
    /// </summary>
    public void OnAutoClick() => OnClick(null);

    public void DoClickSound()
    {
        if (_unlock) SoundManagerGame.PlaySfx(_clickSound, Transform);
    }

    public void ResetScale()
    {
        _bounceTween?.Kill();
        BounceTrans.LocalScale = _cachedScale;
    }

    /// <summary>
    /// Runs both on pausing and on resuming, so a press cut short by leaving the app does not leave
    /// the tile enlarged.
    /// </summary>
    protected override void OnApplicationPause(bool paused) => ResetScale();

    private void ShowNewContent(MinigameType minigameType)
    {
        // Only a tile whose entry has this content type and is marked new will bounce.
        if (_tileEntry == null || _tileEntry.MinigameType != minigameType || !_tileEntry.IsNew) return;
        _bounceTween?.Kill();
        _bounceTween = BounceTrans.TweenScale(_cachedScale * BOUNCE_SCALE, BOUNCE_DURATION)
            .SetLoops(BOUNCE_LOOP_COUNT, LoopType.Yoyo)
            .OnComplete(ResetScale);
    }

    // The parents' gate has no screen in this build yet; once it does, this reads its active-and-visible state.
    private static bool IsParentsGateVisible => false;

    /// <summary>
    /// KezInput is asked only when there is no ZunInputManager instance; otherwise that manager's
    /// answer is final.
    /// </summary>
    private static bool IsInputEnabled() => ZunInputManager.Instance?.IsEnableInput() ?? KezInput.Instance.IsEnableInput();

    private bool Refuse(string reason)
    {
        KezLogger.LogError(GameObject.Name, reason);
        return false;
    }

    private System.Collections.IEnumerator SettleScale()
    {
        yield return new WaitForSeconds(APPEAR_DURATION);
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnDestroy()
    {
        // A tile that was never initialized has no listener to remove.
        if (IsInitialized) Dispose();
        base.OnDestroy();
    }
}
