namespace BravikWorld.Video;

/// <summary>The UI that drives a video player.</summary>
public interface IKezVideoUIController
{
    /// <summary>Whether anything on this UI can start playback by hand.</summary>
    bool HavePlayButton { get; }
}
