using BravikWorld.Analytics;
using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>An episode of an art-video series; a tap that plays it is logged with the episode's title.</summary>
public class ArtVideoTile : LessonEpisodeTile
{
    public ArtVideoTileEntry? ArtEntry => TileEntry as ArtVideoTileEntry;

    protected override int StudyChapterNumber => (ArtEntry?.ContentIndex.F2 ?? 0) + 1;

    public override void OnClick(PointerEventData? eventData)
    {
        if (ArtEntry is { VideoInfo: { } record } entry && Application.InternetReachability != NetworkReachability.NotReachable)
        {
            IV_RemoteDataController.Instance.SetLastEntryData(entry.ContentIndex);
            AnalHelper.Log(AnalEvent.artCategory_buttonClick, AnalParam.ButtonName, record.Title, AnalyticsType.All);
        }
        base.OnClick(eventData);
    }
}
