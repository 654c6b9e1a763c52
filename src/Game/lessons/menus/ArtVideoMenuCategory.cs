using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Lessons;

/// <summary>
/// The art-video page of the menu: one row of art-video series, those the game ships and those of the content
/// catalogue; shown again after an episode, it reopens the series the child left from.
/// </summary>
public class ArtVideoMenuCategory : GameMenuCategory
{
    /// <summary>The art-video series the game ships (tools/lessons/make_lesson_content.py).</summary>
    public const string ShippedSeriesResource = "InteractVideo/ArtVideos";
    public const int ArtVideoType = 3;

    [SerializeField] private float _moveAnimationDuration = 0.5f;
    [SerializeField] private ArtVideoSeriesTile? _tileTemplate;

    private Tween? _moveTween;
    private bool _isNeedBackToStep;
    private IV_ContentIndex _lastContentIndex;

    public float MoveAnimationDuration => _moveAnimationDuration;
    public ArtVideoSeriesTile? TileTemplate { get => _tileTemplate; set => _tileTemplate = value; }
    public IV_ContentIndex LastContentIndex => _lastContentIndex;

    public override void Dispose()
    {
        base.Dispose();
        _moveTween?.Kill();
    }

    public override void Show()
    {
        if (IsAppear) return;
        base.Show();
        _isNeedBackToStep = LessonMenuRows.TryGetBackToStep(out _lastContentIndex);
        if (_isNeedBackToStep) GotoSubMenu();
    }

    public override void SetCategoryData(IslandData? categoryData, MenuTableEntry[] templateData, ScrollRect? scrollRect)
        => base.SetCategoryData(categoryData, LessonMenuRows.With(templateData, StageCategory.ArtVideo, _tileTemplate?.GameObject), scrollRect);

    public override int GetRowCount() => 1;

    public override bool IsSyncCreateTile() => true;

    /// <summary>One tile per art-video series, the shipped ones first, then the catalogue's in its order.</summary>
    public override BaseTileEntry?[] GetValidMenuTileEntry(IslandData island)
    {
        int sorting = 1;
        return Series().Select(series => (BaseTileEntry?)new VideoMenuTileEntry
        {
            VideoTypeName = series.Title,
            TvEpisodes = series,
            StageCategory = StageCategory.ArtVideo,
            MenuCategory = (int)GameMenuCategoryType.ArtVideoMenu,
            MinigameType = MinigameType.ArtVideo,
            IsNew = series.Featured,
            SortingIndex = sorting++,
            TileId = TileIdCount.TileIndex,
        }).ToArray();
    }

    public static IEnumerable<TvEpisodes> Series()
    {
        var shipped = Resources.Exists<TextAsset>(ShippedSeriesResource)
            ? new JSONSerializer().Unserialize<TvEpisodes[]>(Resources.Load<TextAsset>(ShippedSeriesResource)?.Text) ?? Array.Empty<TvEpisodes>()
            : Array.Empty<TvEpisodes>();
        return shipped.Concat(World.CategoriseVideoArgs.Values.Where(static s => s.VideoType == ArtVideoType));
    }

    /// <summary>Reopens the series the child left from, without the camera move.</summary>
    public void GotoSubMenu()
    {
        if (GameSession.LastMenuTileEntry is not BaseTileEntry series) return;
        World.TryFindMinigameEntry(series.MinigameType, out var request);
        request.SubMenuCategoryParam = series;
        request.SubMenuType = SubMenuTypeEnum.ArtVideoMenu;
        request.IsSubMenuImmediately = true;
        MessageCenter.Instance.TriggerEvent<MenuEntry>(MessageID.Menu_GetInSubMenu, request);
    }
}
