/*
 * Shows one art-video series and prepares the menu request that a tap sends. SetMenuTileData keeps
 * the series entry and writes it into MinigameEntry; OnClick then stores the same entry in
 * GameSession and leaves the opening to the base tile. ArtVideoMenuCategory reads that stored
 * entry to reopen the series when the child comes back.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>An art-video series on the art-video page: its picture and title; a tap opens its episodes and remembers it.</summary>
public class ArtVideoSeriesTile : GameMenuBaseTile
{
    [SerializeField] private RawImage? _contentImage;
    [SerializeField] private UiText? _nameText;
    [SerializeField] private GameObject? _tagObject;
    [SerializeField] private UiText? _tagText;

    private VideoMenuTileEntry? _seriesEntry;

    public RawImage? ContentImage { get => _contentImage; set => _contentImage = value; }
    public UiText? NameText { get => _nameText; set => _nameText = value; }
    public GameObject? TagObject { get => _tagObject; set => _tagObject = value; }
    public UiText? TagText { get => _tagText; set => _tagText = value; }
    public VideoMenuTileEntry? SeriesEntry => _seriesEntry;

    public override void SetMenuTileData(Vector2 anchorPos, BaseTileEntry? entry)
    {
        // An entry of another type becomes null here; the base tile still receives it, but the
        // series details are left as they were.
        _seriesEntry = entry as VideoMenuTileEntry;
        // The height is forced to 0, keeping the tiles on the page's single row: (420, 150)
        // becomes (420, 0).
        base.SetMenuTileData(new Vector2(anchorPos.X, 0f), entry);
        var series = _seriesEntry?.TvEpisodes;
        if (series == null) return;
        // The same sub-menu type and parameter as in ArtVideoMenuCategory.GotoSubMenu, so a tap
        // and a return lead to the same list; change both together.
        MinigameEntry.SubMenuType = SubMenuTypeEnum.ArtVideoMenu;
        MinigameEntry.SubMenuCategoryParam = _seriesEntry;
        MinigameEntry.MinigameName = series.Title;
        SetUnlockState();
        if (_nameText != null) _nameText.Text = LocalizeStringManager.Translate(series.Title);
        LessonMenuRows.Fit(_nameText, LessonMenuTemplates.CourseNameFontSize);
        _tagObject?.SetActive(!string.IsNullOrEmpty(series.Tag));
        if (_tagText != null) _tagText.Text = LocalizeStringManager.Translate(series.Tag);
        // Only pictures shipped with the game are loaded here; for other addresses the image stays
        // as it was.
        if (_contentImage != null && LessonVideoFiles.IsShipped(series.IconUrl))
        {
            _contentImage.Texture = LessonVideoFiles.LoadPicture(series.IconUrl);
            // Switches the image off when the picture could not be loaded, and on again when a
            // reused tile gets one.
            _contentImage.Enabled = _contentImage.Texture != null;
        }
    }

    /// <summary>The catalogue's picture is not this tile's: the series' own stands instead.</summary>
    public override void UpdateAsset()
    {
    }

    public override void OnClick(PointerEventData? eventData)
    {
        // Without a series the tap is dropped whole: nothing is remembered and the base click does
        // not run.
        if (_seriesEntry?.TvEpisodes == null) return;
        // Stored before the base click, so the entry is already in place when the click opens the
        // sub-menu.
        GameSession.LastMenuTileEntry = _seriesEntry;
        base.OnClick(eventData);
    }
}
