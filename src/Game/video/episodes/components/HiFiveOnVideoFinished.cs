using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Video;

/// <summary>Ends the video content when the video has played to its end.</summary>
public sealed class HiFiveOnVideoFinished : VideoPlayerListener
{
    [SerializeField] private bool _automaticallyFinish = true;

    protected override void OnVideoFinished()
    {
        if (_automaticallyFinish) PlayablesController.Instance?.OnFinishVideo();
    }
}
