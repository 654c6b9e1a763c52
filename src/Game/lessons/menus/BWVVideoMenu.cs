using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Lessons;

/// <summary>The lesson sub-menu of a video series handed over by the native shell's video list or by a return to the lesson page.</summary>
public class BWVVideoMenu : LessonSeriesMenu
{
    protected override StageCategory EpisodeStage => StageCategory.InteractVideoVideo;

    protected override MenuTileEntry CreateEntry(TvEpisodes series, VideoInfo record, int sortingIndex) => new InteractVideoVideoTileEntry
    {
        CourseName = record.Title,
        StageCategory = StageCategory.InteractVideoVideo,
        MenuCategory = InteractVideoUtility.LessonMenuCategory,
        MinigameType = MinigameType.ChineseClassTv,
        IsNew = false,
        SortingIndex = sortingIndex,
        VideoInfo = record,
        TileId = TileIdCount.TileIndex,
        NewTagIcon = null,
    };
}
