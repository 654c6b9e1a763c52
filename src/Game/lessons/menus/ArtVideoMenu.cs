/*
 * Fills the sub-menu's header from the series carried by the opening tile entry, and turns each of
 * its episodes into a tile entry. It supplies only the art-video parts, as overrides: OnEntry for
 * title and tag, OnCategoryData for the background colour and CreateEntry for the episodes;
 * LessonSeriesMenu holds the rest.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Lessons;

/// <summary>The sub-menu of one art-video series: its title and tag over a row of its episodes.</summary>
public class ArtVideoMenu : LessonSeriesMenu
{
    [SerializeField] private Graphic? _background;
    [SerializeField] private GameObject? _tagObject;
    [SerializeField] private UiText? _tagText;

    public Graphic? Background { get => _background; set => _background = value; }
    public GameObject? TagObject { get => _tagObject; set => _tagObject = value; }
    public UiText? TagText { get => _tagText; set => _tagText = value; }

    protected override StageCategory EpisodeStage => StageCategory.ArtVideo;

    protected override void OnEntry(VideoMenuTileEntry? entry)
    {
        var series = entry?.TvEpisodes;
        // A null entry and an entry without a series end here alike: title and tag keep what they
        // showed, and no visit is logged.
        if (series == null)
        {
            KezLogger.LogError(nameof(ArtVideoMenu), "The art-video menu was opened without a series; it lists nothing.");
            return;
        }
        if (TitleText != null) TitleText.Text = LocalizeStringManager.Translate(series.Title);
        // A series without a tag hides the whole tag object, not just its words.
        _tagObject?.SetActive(!string.IsNullOrEmpty(series.Tag));
        if (_tagText != null) _tagText.Text = LocalizeStringManager.Translate(series.Tag);
        AnalHelper.Log(AnalEvent.artCategory_Enter, AnalyticsType.All);
    }

    protected override void OnCategoryData()
    {
        if (_background != null) _background.Color = BackgroundColor;
    }

    /// <summary>
    /// Only the video record and its position differ between episodes of a series. CategoryName
    /// takes the title as stored, not the translated words shown in the heading.
    /// </summary>
    protected override MenuTileEntry CreateEntry(TvEpisodes series, VideoInfo record, int sortingIndex) => new ArtVideoTileEntry
    {
        CategoryName = series.Title,
        StageCategory = StageCategory.ArtVideo,
        MenuCategory = (int)GameMenuCategoryType.ArtVideoMenu,
        MinigameType = MinigameType.ArtVideo,
        IsNew = false,
        SortingIndex = sortingIndex,
        VideoInfo = record,
        TileId = TileIdCount.TileIndex,
        NewTagIcon = null,
    };
}
