/*
 * Shows one series as a menu tile. SetMenuTileData stores the entry, UpdateAsset fills in the
 * title, episode count and picture from it, and OnClick hands it to the sub-menu through static
 * fields of MinigameEntry. The picture comes back through OnPicture, and _waitingUrl holds the
 * address still awaited, so that ClearPicture can withdraw the request when the tile is refilled
 * or disposed.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>
/// The tile of one video series: its picture, title and number of episodes; a tap opens the series' sub-menu and
/// remembers the series, so coming back from an episode reopens it.
/// </summary>
public class VideoSubMenuTile : GameMenuBaseTile
{
    public const string EpisodeCountFormat = "{0}ep";

    [SerializeField] private RawImage? _contentImage;
    [SerializeField] private Graphic? _background;
    [SerializeField] private GameObject? _loadObject;
    [SerializeField] private UiText? _countText;
    [SerializeField] private Color _finialTextColor = new(0f, 0f, 0f, 1f);

    private string _title = "";
    private VideoMenuTileEntry? _menuTileEntry;
    /// <summary>
    /// Non-empty only while a picture request is unanswered.
    /// </summary>
    private string _waitingUrl = "";

    public RawImage? ContentImage { get => _contentImage; set => _contentImage = value; }
    public Graphic? Background { get => _background; set => _background = value; }
    public GameObject? LoadObject { get => _loadObject; set => _loadObject = value; }
    public UiText? CountText { get => _countText; set => _countText = value; }
    public Color FinialTextColor { get => _finialTextColor; set => _finialTextColor = value; }
    public VideoMenuTileEntry? SeriesEntry => _menuTileEntry;
    public string Title => _title;

    public override void SetMenuTileData(Vector2 anchorPos, BaseTileEntry? entry)
    {
        // An entry of another type becomes null, which makes UpdateAsset and OnClick return early.
        // It is stored before the base call so that any override reached from there sees the new
        // entry.
        _menuTileEntry = entry as VideoMenuTileEntry;
        base.SetMenuTileData(anchorPos, entry);
        SetTitleColor(new Color(0f, 0f, 0f, 1f));
    }

    public override void UpdateAsset()
    {
        var series = _menuTileEntry?.TvEpisodes;
        if (series == null) return;
        SetTileTitle(series.Title, -1);
        _title = series.Title;
        MinigameEntry.MinigameName = series.Title;
        _loadObject?.SetActive(true);
        // The old request has to be withdrawn before _waitingUrl takes the new address, because
        // its old address is needed to remove it.
        ClearPicture();
        if (!MenuShell.UseNativeUI && !string.IsNullOrEmpty(series.IconUrl))
        {
            // Set before the request, so that a callback arriving within the call can clear it and
            // no answered address is left behind.
            _waitingUrl = series.IconUrl;
            EpisodeSaveLoader.GetSpriteFromSaveOrDownload(_waitingUrl, OnPicture);
        }
        foreach (var item in ComingSoonObjects) item?.SetActive(false);
        SetTitleColor(_finialTextColor);
        if (_background != null) _background.Color = Color.White;
        // The format is translated before the number goes in; untranslated, 12 episodes read
        // "12ep".
        if (_countText != null) _countText.Text = string.Format(LocalizeStringManager.Translate(EpisodeCountFormat), series.Episodes.Length);
    }

    public override void Refresh()
    {
        // A tile that already has its picture is left alone; one still waiting withdraws its
        // request and asks again.
        if (_contentImage?.Texture == null) UpdateAsset();
    }

    public override void OnClick(PointerEventData? eventData)
    {
        var entry = _menuTileEntry;
        if (entry?.TvEpisodes == null) return;
        // Both values are set before the base click so that they are in place when it runs; the
        // series to return to is remembered only afterwards.
        MinigameEntry.SubMenuType = SubMenuTypeEnum.ChineseVideoCourse;
        MinigameEntry.SubMenuCategoryParam = entry;
        base.OnClick(eventData);
        GameSession.LastMenuTileEntry = entry;
        AnalHelper.Log(AnalEvent.MainMenuTap_Chinese_Sub_Video, AnalParam.EntrySource, entry.VideoTypeName, AnalyticsType.Sensor);
    }

    public override void ClickNewTagGame()
    {
        // The series is marked as seen under its icon address, and the tag is checked before the
        // base method handles the click.
        if (CheckNewTag() && _menuTileEntry?.TvEpisodes != null)
            DataManager.Instance.CachedGameData.GameIsNewData.NewToOldVideo(_menuTileEntry.TvEpisodes.IconUrl);
        base.ClickNewTagGame();
    }

    public override bool Hide()
    {
        SetTitleColor(new Color(0f, 0f, 0f, 1f));
        return base.Hide();
    }

    public override void Dispose()
    {
        base.Dispose();
        SetTitleColor(new Color(0f, 0f, 0f, 1f));
        // Withdraws a pending request, so the loader no longer holds a callback into this disposed
        // tile.
        ClearPicture();
    }

    private void OnPicture(Texture2D? picture)
    {
        // Cleared before the checks, since the request is answered even when the picture is null
        // or the tile is gone. Those cases return without touching the image or the loading
        // object.
        _waitingUrl = "";
        if (IsDestroyed || picture == null || _contentImage == null) return;
        _contentImage.Texture = picture;
        _contentImage.Enabled = true;
        _loadObject?.SetActive(false);
    }

    private void ClearPicture()
    {
        // Removal passes the same address and callback as the request did, so _waitingUrl may be
        // emptied only after this call.
        if (!string.IsNullOrEmpty(_waitingUrl) && !MenuShell.UseNativeUI) EpisodeSaveLoader.RemoveFromSpriteWaitingList(_waitingUrl, OnPicture);
        _waitingUrl = "";
        if (_contentImage == null) return;
        _contentImage.Texture = null;
        _contentImage.Enabled = false;
    }

    private void SetTitleColor(Color colour)
    {
        if (TitleText != null) TitleText.Color = colour;
    }
}
