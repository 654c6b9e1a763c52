/*
 * Sets up a promoted tile that builds its own entry from serialized fields instead of being handed
 * one by a page. Initialize calls MakeEntry for the entry and passes it to SetMenuTileData, which
 * settles the name, and only then sets the title from that name. For a video type the tile
 * advertises an episode chosen by SetFeaturedVideo and stores its details as the session
 * arguments.
 */
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Menu;

/// <summary>A promoted content tile placed directly in a page.</summary>
public class FeatureMenuTile : GameMenuBaseTile
{
    public const int FeatureTextGroup = 3;

    [SerializeField] private MinigameType _entryMinigameType;
    [SerializeField] private GameMenuTable? _menuCategory;
    [SerializeField] private GameMenuCategoryType _openCategoryType;
    [SerializeField] private string _minigameName = "";

    private VideoInfo? _lastFeatureVideo;

    public MinigameType EntryMinigameType { get => _entryMinigameType; set => _entryMinigameType = value; }
    public GameMenuTable? MenuTable { get => _menuCategory; set => _menuCategory = value; }
    public GameMenuCategoryType OpenCategoryType { get => _openCategoryType; set => _openCategoryType = value; }
    public string MinigameName => _minigameName;
    public VideoInfo? LastFeatureVideo => _lastFeatureVideo;

    public override void Initialize()
    {
        if (IsInitialized) return;
        base.Initialize();
        SetMenuTileData(new Vector2(1f, 1f), MakeEntry());
        SetTileTitle(LocalizeStringManager.Translate(_minigameName), FeatureTextGroup);
    }

    public override void SetMenuTileData(Vector2 anchorPos, BaseTileEntry? entry)
    {
        base.SetMenuTileData(anchorPos, entry);
        // The base call shrinks a tile that has an entry to its starting size for the appear
        // animation; this tile is put back to full size.
        Transform.LocalScale = Vector3.One;
        if (MinigameTypeConstants.IsAVideo(_entryMinigameType)) SetFeaturedVideo();
        else _minigameName = _entryMinigameType.ToString();
        MinigameEntry.MinigameName = _minigameName;
    }

    public override bool Show()
    {
        bool wasShowing = base.Show();
        // The base settles the display only when the tile was hidden before; here it is settled
        // again on every call.
        SettleDisplay();
        return wasShowing;
    }

    public override void OnClick(PointerEventData? eventData)
    {
        base.OnClick(eventData);
        string name = _entryMinigameType.ToString();
        // The tap is logged after the base click, even when that click only played the coming-soon
        // voice.
        AnalHelper.Log(AnalEvent.MainMenuTap_PromotedActivity, AnalParam.ActivityName, name, AnalyticsType.All);
        AnalHelper.LogActivityCountIfFirstSession(AnalEvent.MainMenuTap_PromotedActivity, AnalParam.ActivityName, name, AnalyticsType.Mixpanel);
    }

    private BaseTileEntry MakeEntry()
    {
        var type = _entryMinigameType;
        var plain = new BaseTileEntry { MinigameType = type, MenuCategory = (int)_openCategoryType };
        if (MinigameTypeConstants.IsAVideo(type) || MinigameTypeConstants.IsInteractVideo(type) || MinigameTypeConstants.IsOverseaVideo(type)) return plain;

        bool found = World.TryFindMinigameData(type, out var record);
        // The category from the content record replaces the serialized one, in the field too, so
        // OpenCategoryType reports it afterwards.
        if (found) _openCategoryType = (GameMenuCategoryType)record!.CategoryType;
        plain.MenuCategory = (int)_openCategoryType;
        var row = MenuTableEntry.For(_menuCategory, MinigameTypeConstants.ConvertToStageCategory(type), withTemplate: false);
        // Without a record, or under the native interface, the entry carries just the type and
        // category.
        if (MenuShell.UseNativeUI || record == null) return plain;
        return MenuTileDataManager.Instance.SetGameMenuTileData(record, row, (int)_openCategoryType, useUnlockable: false);
    }

    private void SetFeaturedVideo()
    {
        _lastFeatureVideo = null;
        VideoInfo? last = null;
        foreach (var series in World.CategoriseVideoArgs.Values)
        {
            foreach (var episode in series.Episodes)
            {
                last = episode;
                // The loop does not stop at a match, so the last featured episode wins. With a1
                // featured, a2, b1 featured, b2 the choice is b1; with none featured it is b2.
                if (episode.Featured) _lastFeatureVideo = episode;
            }
        }
        _lastFeatureVideo ??= last;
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
        else
        {
            // With no episodes at all, the arguments are emptied so that no earlier video stays in
            // them, and the name keeps its value.
            MinigameEntry.SessionArgs = "";
        }
        MinigameEntry.MenuCategory = (int)_openCategoryType;
    }
}
