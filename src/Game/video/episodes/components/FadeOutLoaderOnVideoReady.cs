using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>Lifts the loading cover of the mini-game scene once the video is ready.</summary>
public sealed class FadeOutLoaderOnVideoReady : VideoPlayerListener
{
    protected override void OnVideoReady() => _ = new KezBaseTask(LwLoader.FadeOut(nameof(SceneID.Playables), false));
}
