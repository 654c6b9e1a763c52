using BravikWorld.Engine;
using BravikWorld.Video;

namespace BravikWorld.Lessons;

/// <summary>A video of a lesson video category: an episode card that first records the video as the lesson last entered.</summary>
public class InteractVideoVideoTile : VideoMenuTile
{
    public InteractVideoVideoTileEntry? VideoEntry => TileEntry as InteractVideoVideoTileEntry;

    public override void OnClick(PointerEventData? eventData)
    {
        if (VideoEntry is { } entry) IV_RemoteDataController.Instance.SetLastEntryData(entry.ContentIndex);
        base.OnClick(eventData);
    }
}
