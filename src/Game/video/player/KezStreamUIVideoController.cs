namespace BravikWorld.Video;

/// <summary>The video controls over the stream player, used by every episode, lesson video and casting screen.</summary>
public class KezStreamUIVideoController : KezVideoUIControllerBase<KezStreamVideoController>
{
    public void GetVideoReferences() => GetVideoComponentsReferences();
}
