/*
 * Lists the videos of one lesson category as a single row of tiles. SetEntryData must come first,
 * because it takes the category from the opening request, and GetValidMenuTileEntry builds nothing
 * without it. SetCategoryData then hands the base the menu's own tile template and scroll view,
 * and Show places the finished row. Each entry carries a video record that shares one playlist
 * with the others.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Lessons;

/// <summary>The sub-menu of a lesson category of plain videos: one row of its videos, each playing in the episode scene.</summary>
public class InteractVideoVideoMenu : GameMenuCategory
{
    [SerializeField] private ScrollRect? _selfScrollRect;
    [SerializeField] private UiText? _titleText;
    [SerializeField] private Graphic? _background;
    [SerializeField] private InteractVideoVideoTile? _tileTemplate;

    private InteractVideoMenuTileEntry? _entry;
    private InteractVideoCategory_Video? _videoConfig;
    private bool _changedViewSize;

    public ScrollRect? SelfScrollRect { get => _selfScrollRect; set => _selfScrollRect = value; }
    public UiText? TitleText { get => _titleText; set => _titleText = value; }
    public Graphic? Background { get => _background; set => _background = value; }
    public InteractVideoVideoTile? TileTemplate { get => _tileTemplate; set => _tileTemplate = value; }
    public InteractVideoCategory_Video? VideoConfig => _videoConfig;
    public bool ChangedViewSize => _changedViewSize;

    public override void SetEntryData(MenuEntry entry)
    {
        // Other kinds of request are ignored and leave the earlier category in place.
        if (entry is not MinigameEntry request) return;
        _entry = request.SubMenuCategoryParam as InteractVideoMenuTileEntry;
        if (_entry == null) return;
        // Null when the category is not one of videos; GetValidMenuTileEntry then returns an empty
        // row.
        _videoConfig = _entry.CategoryConfig as InteractVideoCategory_Video;
        if (_titleText != null) _titleText.Text = LocalizeStringManager.Translate(_entry.CategoryTitleName);
    }

    public override void SetCategoryData(IslandData? categoryData, MenuTableEntry[] templateData, ScrollRect? scrollRect)
    {
        // The menu's own scroll view takes precedence, and the one passed in is only a fallback.
        // Without a tile template the table goes through unchanged.
        base.SetCategoryData(categoryData, LessonMenuRows.With(templateData, StageCategory.InteractVideoVideo, _tileTemplate?.GameObject), _selfScrollRect ?? scrollRect);
        if (_background != null) _background.Color = BackgroundColor;
    }

    public override bool CalculateViewSize(RectTransform target)
    {
        // Measures this menu's Root, not the target passed in, and keeps the answer for
        // ChangedViewSize.
        _changedViewSize = base.CalculateViewSize(Root);
        return _changedViewSize;
    }

    public override int GetRowCount() => 1;

    public override void Show()
    {
        if (IsAppear) return;
        base.Show();
        // Runs after the base Show, since Place works on the tiles already in the menu. Without a
        // template the cell width is 400, so three tiles make a row of 1200, which is centred if
        // it fits the view with a margin of 120 on both sides.
        LessonMenuRows.Place(this, 0, _tileTemplate?.TileSize.X ?? LessonMenuTemplates.CourseCell.X);
    }

    /// <summary>One tile per video of the category; every video's record lists all of them, so the episode scene plays on.</summary>
    public override BaseTileEntry?[] GetValidMenuTileEntry(IslandData island)
    {
        // All three conditions are needed: the entry supplies the index, the configuration the
        // videos, and the content type must agree with the class.
        if (_entry == null || _videoConfig == null || _videoConfig.ContentType != InteractVideoContentTypeEnum.Video) return Array.Empty<BaseTileEntry?>();
        // One list shared by reference: the first record points to it while it is still filling,
        // and sees the later videos once the loop is done.
        var all = new List<VideoInfo>();
        var entries = new List<BaseTileEntry?>();
        for (int j = 0; j < _videoConfig.VideosList.Count; j++)
        {
            var video = _videoConfig.VideosList[j];
            // The name is a text key; a shipped video plays from its file.
            var record = new VideoInfo
            {
                Title = LocalizeStringManager.Translate(video.Name),
                TitleEn = video.Name,
                IconUrl = video.IconUrl,
                VideoUrl = LessonVideoFiles.Address(video.VideoUrl),
                VideoId = _videoConfig.VideoIndex,
            };
            all.Add(record);
            record.AllVideos = all;
            // F2 becomes the video's position and the other parts come from the category. The
            // third video has j = 2, so F2 is 2 and SortingIndex 3; InteractVideoVideoTile also
            // adds one to F2 for its chapter number.
            entries.Add(new InteractVideoVideoTileEntry
            {
                ContentIndex = new IV_ContentIndex(_entry.ContentIndex.F1, j, _entry.ContentIndex.F3, _entry.ContentIndex.F4),
                CourseName = video.Name,
                StageCategory = StageCategory.InteractVideoVideo,
                MenuCategory = InteractVideoUtility.LessonMenuCategory,
                MinigameType = MinigameType.ChineseClassTv,
                IsNew = false,
                SortingIndex = j + 1,
                VideoInfo = record,
                TileId = TileIdCount.TileIndex,
                NewTagIcon = null,
            });
        }
        // No videos in the list gives an empty array, not null.
        return entries.ToArray();
    }
}
