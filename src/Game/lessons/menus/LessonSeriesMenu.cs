using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Lessons;

/// <summary>
/// A sub-menu of one video series handed over as a series tile entry: one row of its episodes in series order;
/// when the entry names a last watched episode, showing the menu plays it as if its card was tapped.
/// </summary>
public abstract class LessonSeriesMenu : GameMenuCategory
{
    [SerializeField] private ScrollRect? _selfScrollRect;
    [SerializeField] private UiText? _titleText;
    [SerializeField] private LessonEpisodeTile? _tileTemplate;

    private VideoMenuTileEntry? _entry;
    private bool _changedViewSize;

    public ScrollRect? SelfScrollRect { get => _selfScrollRect; set => _selfScrollRect = value; }
    public UiText? TitleText { get => _titleText; set => _titleText = value; }
    public LessonEpisodeTile? TileTemplate { get => _tileTemplate; set => _tileTemplate = value; }
    public VideoMenuTileEntry? Entry => _entry;
    public bool ChangedViewSize => _changedViewSize;

    /// <summary>The stage category of this menu's episode cards.</summary>
    protected abstract StageCategory EpisodeStage { get; }

    public override void Show()
    {
        if (IsAppear) return;
        base.Show();
        LessonMenuRows.Place(this, 0, _tileTemplate?.TileSize.X ?? LessonMenuTemplates.CourseCell.X);
        if (_entry == null || string.IsNullOrEmpty(_entry.LastVideoTitle)) return;
        string title = _entry.LastVideoTitle;
        _entry.LastVideoTitle = "";
        MessageCenter.Instance.TriggerEvent<string>(MessageID.Menu_Goto_Video_Immediately, title);
    }

    public override void SetEntryData(MenuEntry entry)
    {
        if (entry is not MinigameEntry request) return;
        _entry = request.SubMenuCategoryParam as VideoMenuTileEntry;
        OnEntry(_entry);
    }

    protected virtual void OnEntry(VideoMenuTileEntry? entry)
    {
        if (entry != null && _titleText != null) _titleText.Text = LocalizeStringManager.Translate(entry.VideoTypeName);
    }

    public override void SetCategoryData(IslandData? categoryData, MenuTableEntry[] templateData, ScrollRect? scrollRect)
    {
        base.SetCategoryData(categoryData, LessonMenuRows.With(templateData, EpisodeStage, _tileTemplate?.GameObject), _selfScrollRect ?? scrollRect);
        OnCategoryData();
    }

    protected virtual void OnCategoryData()
    {
    }

    public override bool CalculateViewSize(RectTransform target)
    {
        _changedViewSize = base.CalculateViewSize(Root);
        return _changedViewSize;
    }

    public override int GetRowCount() => 1;

    /// <summary>One card per episode; every episode's record lists all of them, so the episode scene plays on.</summary>
    public override BaseTileEntry?[] GetValidMenuTileEntry(IslandData island)
    {
        var series = _entry?.TvEpisodes;
        if (series == null) return Array.Empty<BaseTileEntry?>();
        var all = new List<VideoInfo>();
        var entries = new List<BaseTileEntry?>();
        for (int i = 0; i < series.Episodes.Length; i++)
        {
            var record = LessonVideoFiles.Resolve(series.Episodes[i]);
            all.Add(record);
            record.AllVideos = all;
            entries.Add(CreateEntry(series, record, i + 1));
        }
        return entries.ToArray();
    }

    protected abstract MenuTileEntry CreateEntry(TvEpisodes series, VideoInfo record, int sortingIndex);
}
