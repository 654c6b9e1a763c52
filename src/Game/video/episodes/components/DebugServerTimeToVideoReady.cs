using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>Shows on the frame player's UI how long the video took from preparing to ready.</summary>
public sealed class DebugServerTimeToVideoReady : VideoPlayerListener
{
    [SerializeField] private KezVideoUIController? _uiController;

    private float _preparingSince;

    protected override void OnVideoPreparing() => _preparingSince = Time.UnscaledTime;

    protected override void OnVideoReady()
        => _uiController?.SetMessage(string.Format(CultureInfo.InvariantCulture, "Server Request Time: {0} s.",
            (Time.UnscaledTime - _preparingSince).ToString("0.000", CultureInfo.InvariantCulture)));
}
