/*
 * Builds a promoted tile in one of two ways, depending on its content type. Initialize makes an
 * entry, either bare for video types or from the catalogue record for the rest, and hands it to
 * SetMenuTileData, which passes it to the base tile and then adjusts the resulting request. For
 * types that IsAVideo accepts, SetFeaturedVideo also picks an episode from
 * World.CategoriseVideoArgs and packs it into the request as JSON. The name left in _minigameName
 * by that step becomes the translated title, and a tap logs two analytics events after the base
 * click.
 */
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Menu;

/// <summary>A promoted content tile on the overseas main page: the content's own tile, or the featured episode of a video type.</summary>
public class OverseaFeatureMenuTile : GameMenuBaseTile
{
    public const int FeatureTextGroup = 3;

    [SerializeField] private MinigameType _entryMinigameType;
    [SerializeField] private GameMenuTable? _menuCategory;
    [SerializeField] private OverseaGameMenuCategoryType _openCategoryType;
    /// <summary>
    /// Overwritten on each SetMenuTileData call with the type's name or the episode title, so an
    /// authored value does not survive setup.
    /// </summary>
    [SerializeField] private string _minigameName = "";

    private VideoInfo? _lastFeatureVideo;

    public MinigameType EntryMinigameType { get => _entryMinigameType; set => _entryMinigameType = value; }
    public GameMenuTable? MenuTable { get => _menuCategory; set => _menuCategory = value; }
    public OverseaGameMenuCategoryType OpenCategoryType { get => _openCategoryType; set => _openCategoryType = value; }
    public string MinigameName => _minigameName;
    public VideoInfo? LastFeatureVideo => _lastFeatureVideo;

    public override void Initialize()
    {
        if (IsInitialized) return;
        base.Initialize();
        var type = _entryMinigameType;
        BaseTileEntry? entry;
        // Video types skip the catalogue lookup and carry just their type and category; another
        // type with no catalogue record leaves the entry null.
        if (MinigameTypeConstants.IsAVideo(type) || MinigameTypeConstants.IsInteractVideo(type) || MinigameTypeConstants.IsOverseaVideo(type))
            entry = new BaseTileEntry { MinigameType = type, MenuCategory = (int)_openCategoryType };
        else
            entry = InitializeMinigameData() is { } record
                ? MenuTileDataManager.Instance.SetGameMenuTileData(record, InitializeMenuTableEntry(), (int)_openCategoryType, useUnlockable: false)
                : null;
        SetMenuTileData(new Vector2(1f, 1f), entry);
        // Must follow SetMenuTileData, which fills _minigameName.
        SetTileTitle(LocalizeStringManager.Translate(_minigameName), FeatureTextGroup);
    }

    public MinigameData? InitializeMinigameData() => World.TryFindMinigameData(_entryMinigameType, out var record) ? record : null;

    public MenuTableEntry InitializeMenuTableEntry()
        => MenuTableEntry.For(_menuCategory, MinigameTypeConstants.ConvertToStageCategory(_entryMinigameType), withTemplate: false);

    public override void SetMenuTileData(Vector2 anchorPos, BaseTileEntry? entry)
    {
        base.SetMenuTileData(anchorPos, entry);
        Transform.LocalScale = Vector3.One;
        // Cleared first so that a tile without an episode keeps no leftover arguments.
        MinigameEntry.SessionArgs = "";
        if (MinigameTypeConstants.IsAVideo(_entryMinigameType)) SetFeaturedVideo();
        else _minigameName = _entryMinigameType.ToString();
        MinigameEntry.MinigameName = _minigameName;
    }

    public override void OnClick(PointerEventData? eventData)
    {
        base.OnClick(eventData);
        string name = _entryMinigameType.ToString();
        AnalHelper.Log(AnalEvent.MainMenuTap_PromotedActivity, AnalParam.ActivityName, name, AnalyticsType.All);
        AnalHelper.Log(AnalEvent.OverseaMainMenuTap, AnalParam.EntrySource, name, AnalyticsType.Sensor);
    }

    /// <summary>The last featured episode in the catalogue's walk order, else the last episode; none without episodes.</summary>
    private void SetFeaturedVideo()
    {
        _lastFeatureVideo = null;
        VideoInfo? last = null;
        foreach (var series in World.CategoriseVideoArgs.Values)
        {
            foreach (var episode in series.Episodes)
            {
                last = episode;
                if (episode.Featured) _lastFeatureVideo = episode;
            }
        }
        // With episodes A (featured), B, C (featured), D the loop leaves C; with none featured
        // this falls back to D, and with no episodes both stay null, giving an empty name and no
        // session arguments.
        _lastFeatureVideo ??= last;
        _minigameName = "";
        if (_lastFeatureVideo != null)
        {
            _minigameName = _lastFeatureVideo.Title;
            MinigameEntry.SessionArgs = JsonRecords.ToJson(new VideoArgs
            {
                VideoUrl = _lastFeatureVideo.VideoUrl,
                Title = _lastFeatureVideo.Title,
                TitleEn = _lastFeatureVideo.TitleEn,
            });
        }
        MinigameEntry.MenuCategory = (int)_openCategoryType;
    }
}
