using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>A video of a lesson video category or of a series: an episode card that first records the video as the lesson last entered.</summary>
public class InteractVideoVideoTile : LessonEpisodeTile
{
    public InteractVideoVideoTileEntry? VideoEntry => TileEntry as InteractVideoVideoTileEntry;

    protected override int StudyChapterNumber => (VideoEntry?.ContentIndex.F2 ?? 0) + 1;

    public override void OnClick(PointerEventData? eventData)
    {
        if (VideoEntry is { } entry) IV_RemoteDataController.Instance.SetLastEntryData(entry.ContentIndex);
        base.OnClick(eventData);
    }
}
