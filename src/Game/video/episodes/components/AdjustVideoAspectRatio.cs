using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>Fits the picture's frame to the video's own width-to-height ratio once the video is ready.</summary>
public sealed class AdjustVideoAspectRatio : VideoPlayerListener
{
    [SerializeField] private AspectRatioFitter? _aspectRatioFitter;

    protected override void OnVideoReady()
    {
        if (_aspectRatioFitter == null || VideoPlayerController is not KezStreamVideoController stream) return;
        _aspectRatioFitter.AspectRatio = stream.GetCurrentVideoAspect();
    }
}
