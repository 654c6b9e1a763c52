using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>
/// The sub-menu of one series: all its episodes as numbered tiles in one grid, centred when the series is narrower
/// than the view, over the cinema backdrop; every episode's session arguments list the whole series.
/// </summary>
public class VideoSubCategory : GameMenuCategory
{
    [SerializeField] private ScrollRect? _selfScrollRect;
    [SerializeField] private Color _moboTimeTextColor = new(0f, 0f, 0f, 1f);
    [SerializeField] private Graphic? _background;
    [SerializeField] private GameObject? _MoboTimeBackgroundRoot;

    private VideoMenuTileEntry? _entry;
    private bool _changedViewSize;
    private readonly List<VideoMenuTileGroup> _videoMenuTiles = new();

    public ScrollRect? SelfScrollRect { get => _selfScrollRect; set => _selfScrollRect = value; }
    public Color MoboTimeTextColor { get => _moboTimeTextColor; set => _moboTimeTextColor = value; }
    public Graphic? Background { get => _background; set => _background = value; }
    public GameObject? MoboTimeBackgroundRoot { get => _MoboTimeBackgroundRoot; set => _MoboTimeBackgroundRoot = value; }
    public VideoMenuTileEntry? Entry => _entry;
    public bool ChangedViewSize => _changedViewSize;
    public IReadOnlyList<VideoMenuTileGroup> TileGroups => _videoMenuTiles;

    public override void SetEntryData(MenuEntry entry)
    {
        if (entry is not MinigameEntry request) return;
        _entry = request.SubMenuCategoryParam as VideoMenuTileEntry;
    }

    public override void SetCategoryData(IslandData? categoryData, MenuTableEntry[] templateData, ScrollRect? scrollRect)
    {
        base.SetCategoryData(categoryData, templateData, _selfScrollRect ?? scrollRect);
        if (_background != null) _background.Color = BackgroundColor;
        _MoboTimeBackgroundRoot?.SetActive(true);
    }

    public override bool CalculateViewSize(RectTransform target)
    {
        _changedViewSize = base.CalculateViewSize(Root);
        return _changedViewSize;
    }

    public override void Show()
    {
        if (IsAppear) return;
        base.Show();
        if (_entry == null || string.IsNullOrEmpty(_entry.LastVideoTitle)) return;
        string title = _entry.LastVideoTitle;
        _entry.LastVideoTitle = "";
        MessageCenter.Instance.TriggerEvent(MessageID.Menu_Goto_Video_Immediately, title);
    }

    public override void Hide()
    {
        if (!IsAppear) return;
        base.Hide();
        foreach (var group in _videoMenuTiles)
        {
            group.Hide();
            ObjectPool<VideoMenuTileGroup>.PushToPool(group);
        }
        _videoMenuTiles.Clear();
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var group in _videoMenuTiles) group.Dispose();
    }

    public override MinigameData[] GetValidMinigameData(IslandData island)
    {
        var videoItem = island.Minigames.Where(static m => !MenuContentFilter.IsHiddenContent(m.MinigameType))
            .FirstOrDefault(static m => MinigameTypeConstants.IsAVideo(m.MinigameType));
        if (videoItem == null || _entry?.TvEpisodes == null) return Array.Empty<MinigameData>();
        var series = new List<VideoInfo>();
        var records = new List<MinigameData>();
        var episodes = _entry.TvEpisodes.Episodes;
        for (int i = 0; i < episodes.Length; i++)
        {
            series.Add(episodes[i]);
            episodes[i].AllVideos = series;
            records.Add(CreateTvMinigameData(episodes[i], videoItem.MinigamePath, i));
        }
        return records.ToArray();
    }

    /// <summary>The other tiles' width, then the episode grid's for the episodes.</summary>
    public override float CalculateSize(IReadOnlyList<BaseTileEntry?> entries)
    {
        float size = base.CalculateSize(entries);
        int episodes = entries.Count(static e => e?.StageCategory == StageCategory.Tv);
        if (episodes == 0 || GridTemplate() is not { } grid) return size;
        return size + grid.CalculateSize(episodes + (episodes == VideoMenuTileGroup.ADD_EMPTY_SIZE ? 1 : 0));
    }

    public override System.Collections.IEnumerator SpawnTiles(List<BaseTileEntry?> entries, int startIndex, int endIndex)
    {
        var inner = base.SpawnTiles(entries, startIndex, endIndex);
        while (inner.MoveNext()) yield return inner.Current;
        var episodes = entries.Skip(startIndex).Take(endIndex - startIndex + 1)
            .Where(static e => e?.StageCategory == StageCategory.Tv).Cast<BaseTileEntry>().ToList();
        var template = GridTemplate();
        if (episodes.Count > 0 && template != null) SpawnGroup(template, episodes);
        if (_changedViewSize)
        {
            int n = _videoMenuTiles.Count;
            foreach (var group in _videoMenuTiles)
            {
                var position = group.RectTransform.AnchoredPosition;
                group.RectTransform.AnchoredPosition = new Vector2(position.X + CategorySize.X * 0.5f - group.SizeX * n + group.SizeX * 0.5f, position.Y);
            }
        }
        foreach (var group in _videoMenuTiles) group.SetTitleColor(_moboTimeTextColor);
    }

    public override void OnScrollViewChanged(Vector2 delta)
    {
        base.OnScrollViewChanged(delta);
        if (!IsAppear) return;
        foreach (var group in _videoMenuTiles)
        {
            foreach (var tile in group.VideoMenuTiles) tile.SetViewWorldCorners(_viewWorldCorners);
            group.OnScrollViewChanged();
        }
    }

    /// <summary>One grid after any other tiles of the page.</summary>
    private void SpawnGroup(VideoMenuTileGroup template, List<BaseTileEntry> episodes)
    {
        float x = ModifyLeftOffset;
        foreach (var tile in MenuTiles) x = MathF.Max(x, tile.RectTransform.AnchoredPosition.X + tile.TileSize.X);
        var group = ObjectPool<VideoMenuTileGroup>.PopFromPool(template);
        group.Transform.SetParent(Root, false);
        group.Transform.LocalPosition = Vector3.Zero;
        group.Transform.LocalScale = Vector3.One;
        var tiles = group.SetMenuTilesData(new Vector2(x, 0f), episodes, _viewWorldCorners);
        group.RectTransform.SizeDelta = new Vector2(group.SizeX, group.RectTransform.SizeDelta.Y);
        group.Initialize();
        group.Show();
        _videoMenuTiles.Add(group);
        foreach (var tile in tiles) ItemsTransform.Add(tile.RectTransform);
    }

    private VideoMenuTileGroup? GridTemplate()
        => GetMenuTileDataByStageCategory(StageCategory.Tv)?.TileTemplate?.GetComponent<VideoMenuTileGroup>();
}
