/*
 * Gives a content tile its title, new tag, lock icon and coming-soon look, and delays the asset
 * update until the tile is near the visible area. The owner supplies the view's corners through
 * SetViewWorldCorners and calls OnScrollViewChanged as the view moves; the first call that finds a
 * shown tile in range runs UpdateAsset once. _updatedAssets remembers this until Hide or Dispose
 * clears it. New-tag changes travel as a message, so tiles with the same TileId redraw together.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// A content tile of a game category: title by content type, coming-soon look, new tag, the lock display and
/// pictures loaded once the tile scrolls within a view width of the visible area.
/// </summary>
public class GameMenuBaseTile : MenuBaseTile
{
    public const string COMING_SOON_TEXT = "ComingSoon";
    public const int TOP_LEFT = 1;
    public const int TOP_RIGHT = 2;
    public const float RecheckDelay = 0.1f;

    [SerializeField] private SvgImage? _lockIcon;
    [SerializeField] private SvgImage? _newTag;
    [SerializeField] private SoundInfo? _comingsoonVO;
    [SerializeField] private GameObject[] _comingSoonObject = Array.Empty<GameObject>();
    [SerializeField] private Color _comingsoonTextColor = new(0.56f, 0.42f, 0.84f, 1f);
    [SerializeField] private Color _comingsoonBarColor = new(0.73f, 0.64f, 0.93f, 1f);

    private Tween? _delayCallTween;
    private bool _updatedAssets;
    /// <summary>
    /// All zeros until SetViewWorldCorners is called. The view then has no width and the range test
    /// turns down every position, so nothing loads.
    /// </summary>
    private readonly Vector3[] _viewWorldCorners = new Vector3[4];
    private float _viewSize;

    public SvgImage? LockIcon { get => _lockIcon; set => _lockIcon = value; }
    public SvgImage? NewTag { get => _newTag; set => _newTag = value; }
    public SoundInfo? ComingSoonVoice { get => _comingsoonVO; set => _comingsoonVO = value; }
    public GameObject[] ComingSoonObjects { get => _comingSoonObject; set => _comingSoonObject = value; }
    public Color ComingSoonTextColor { get => _comingsoonTextColor; set => _comingsoonTextColor = value; }
    public Color ComingSoonBarColor { get => _comingsoonBarColor; set => _comingsoonBarColor = value; }
    public bool UpdatedAssets => _updatedAssets;
    public Vector2 TileSize => RectTransform.SizeDelta;

    public override void Initialize()
    {
        if (IsInitialized) return;
        base.Initialize();
        MessageCenter.Instance.AddEventListener<BaseTileEntry>(MessageID.House_UpdateNewTagStateInMenu, UpdateNewTagStateInMenu);
        // A menu opened before the language file is read shows its words once it is.
        if (!LocalizeStringManager.IsLoaded)
        {
            LocalizeStringManager.OnCompleteLoadLanguage += TranslateTitle;
            _waitsForLanguage = true;
        }
    }

    /// <summary>
    /// True while this tile is subscribed to the language event, so that Dispose removes only a
    /// subscription that was made.
    /// </summary>
    private bool _waitsForLanguage;

    private void TranslateTitle()
    {
        if (TileEntry is { } entry) SetTileTitle(LocalizeStringManager.Translate(entry.IsComingSoon ? COMING_SOON_TEXT : entry.MinigameType.ToString()), -1);
    }

    public override void Dispose()
    {
        base.Dispose();
        _updatedAssets = false;
        AppearTweener?.Kill();
        // Both tweens can call OnScrollViewChanged, so they are stopped along with the tile.
        _delayCallTween?.Kill();
        if (_waitsForLanguage) LocalizeStringManager.OnCompleteLoadLanguage -= TranslateTitle;
        _waitsForLanguage = false;
        MessageCenter.Instance.RemoveEventListener<BaseTileEntry>(MessageID.House_UpdateNewTagStateInMenu, UpdateNewTagStateInMenu);
    }

    public override void SetMenuTileData(Vector2 anchorPos, BaseTileEntry? entry)
    {
        base.SetMenuTileData(anchorPos, entry);
        if (_newTag != null) ShowNewTag(IsUnlocked ? entry?.NewTagIcon : null);
        // The tile starts at the small size from which the appear animation grows it.
        if (entry != null) Transform.LocalScale = Vector3.One * APPEAR_ORIGINAL_SIZE;
    }

    public override bool Show()
    {
        if (base.Show()) return true;
        _delayCallTween?.Kill();
        // The position is tested now, again 0.1 seconds later in unscaled time, and once more when
        // the appear animation ends, since the tile may still be moving into place. After a
        // successful test the later ones do nothing.
        OnScrollViewChanged();
        _delayCallTween = Tween.DelayedCall(RecheckDelay, OnScrollViewChanged, ignoreTimeScale: true);
        AppearTweener?.OnComplete(OnScrollViewChanged);
        SettleDisplay();
        return false;
    }

    public override bool Hide()
    {
        if (base.Hide()) return true;
        // The next Show loads the assets again, and the black title undoes the coming-soon colour,
        // which UpdateAsset sets only for such entries.
        _updatedAssets = false;
        if (TitleText != null) TitleText.Color = new Color(0f, 0f, 0f, 1f);
        return false;
    }

    public override void SetUnlockState()
    {
        base.SetUnlockState();
        _lockIcon?.GameObject.SetActive(false);
    }

    public override void SetLockState()
    {
        base.SetLockState();
        _lockIcon?.GameObject.SetActive(true);
        ShowNewTag(null);
    }

    public void SetViewWorldCorners(Vector3[] corners)
    {
        // The values are copied, so the caller may reuse its array. A shorter array leaves the
        // remaining corners as they were.
        Array.Copy(corners, _viewWorldCorners, Math.Min(corners.Length, _viewWorldCorners.Length));
        _viewSize = _viewWorldCorners[TOP_RIGHT].X - _viewWorldCorners[TOP_LEFT].X;
    }

    public void OnScrollViewChanged()
    {
        if (!IsShowing || _updatedAssets) return;
        float x = Transform.Position.X;
        // The range reaches one view width past each side, limits excluded. For a view from x 100
        // to 1100 the width is 1000, so a tile loads between -900 and 2100.
        if (x >= _viewWorldCorners[TOP_RIGHT].X + _viewSize || x <= _viewWorldCorners[TOP_LEFT].X - _viewSize) return;
        // The flag goes up before the update, so a check made during UpdateAsset cannot start it a
        // second time.
        _updatedAssets = true;
        UpdateAsset();
    }

    public virtual void Refresh() { }

    public virtual void UpdateAsset()
    {
        var entry = TileEntry;
        string key = "";
        if (entry == null)
        {
            if (TitleText != null) TitleText.Text = "";
        }
        else
        {
            key = entry.IsComingSoon ? COMING_SOON_TEXT : entry.MinigameType.ToString();
            SetTileTitle(LocalizeStringManager.Translate(key), -1);
            // The objects are switched off as well as on, so a reused tile loses the look of its
            // former entry.
            foreach (var item in _comingSoonObject) item?.SetActive(entry.IsComingSoon);
            if (entry.IsComingSoon && TitleText != null) TitleText.Color = _comingsoonTextColor;
        }
        MinigameEntry.MinigameName = key;
    }

    public override void OnClick(PointerEventData? eventData)
    {
        var entry = TileEntry;
        if (entry != null && entry.IsComingSoon && _comingsoonVO != null)
        {
            SoundManagerGame.PlaySfx(_comingsoonVO, Transform);
            return;
        }
        // The new tag is cleared and the tap reported before the base handles the click.
        ClickNewTagGame();
        ReportEvent();
        base.OnClick(eventData);
    }

    public virtual void ClickNewTagGame()
    {
        var entry = TileEntry;
        if (entry == null || !entry.IsNew || !IsUnlocked) return;
        DataManager.Instance.CachedGameData.GameIsNewData.NewToOldGame(entry.MinigameType);
        // The icon goes before the message is sent, because listeners, this tile included, redraw
        // the tag from the icon in their own entry.
        entry.NewTagIcon = null;
        MessageCenter.Instance.TriggerEvent(MessageID.House_UpdateNewTagStateInMenu, entry);
        DataManager.Instance.SaveData();
    }

    public void ReportEvent()
    {
        var entry = TileEntry;
        // Taps are reported for the emotional learning category alone.
        if (entry == null || entry.MenuCategory != (int)GameMenuCategoryType.EmotionalLearning) return;
        string name = entry.MinigameType.ToString();
        AnalHelper.Log(AnalEvent.Category_Emotional_Tap, AnalParam.ActivityName, name, AnalyticsType.All);
        AnalHelper.LogActivityCountIfFirstSession(AnalEvent.Category_Emotional_Tap, AnalParam.ActivityName, name, AnalyticsType.Mixpanel);
    }

    public bool CheckNewTag() => TileEntry != null && TileEntry.IsNew && IsUnlocked;

    public void UpdateNewTagStateInMenu(BaseTileEntry entry)
    {
        // Tiles are matched by TileId, not by reference, so another entry object with the same id
        // also causes a redraw.
        if (entry == null || TileEntry == null || entry.TileId != TileEntry.TileId || _newTag == null) return;
        ShowNewTag(IsUnlocked ? TileEntry.NewTagIcon : null);
    }

    /// <summary>A shown tile is unlocked and shows its new tag while its entry is new.</summary>
    protected void SettleDisplay()
    {
        var entry = TileEntry;
        // Unlocking comes first and applies to coming-soon tiles too; those then keep their tag as
        // it is.
        SetUnlockState();
        if (entry == null || entry.IsComingSoon) return;
        if (_newTag != null) ShowNewTag(entry.IsNew ? entry.NewTagIcon : null);
    }

    private void ShowNewTag(SvgPicture? icon)
    {
        if (_newTag == null) return;
        _newTag.Picture = icon;
        // Without an icon the image is switched off rather than drawn empty.
        _newTag.Enabled = icon != null;
    }
}
