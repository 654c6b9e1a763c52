namespace BravikWorld.Video;

/// <summary>
/// The one way scenes drive a video. Callbacks are multicast delegates read, combined and written back; they run
/// in the order added, on the main thread. Times are seconds; a seek position is a fraction of the duration.
/// </summary>
public interface IKezVideoController
{
    VideoPlayerState State { get; }

    /// <summary>Raised with the new state after each change; the new state is stored first.</summary>
    Action<VideoPlayerState>? OnVideoPlayerStateChanged { get; set; }

    /// <summary>Raised with the target time just before the player seeks.</summary>
    Action<double>? OnVideoPlaybackSeekPosition { get; set; }

    /// <summary>Raised with the media path or address when playback starts.</summary>
    Action<string>? OnVideoPlaybackStarted { get; set; }

    /// <summary>Raised with (position, duration) while a media of known duration is loaded.</summary>
    Action<double, double>? OnUpdatedFrame { get; set; }

    /// <summary>Download progress, 0 to 1, of a video fetched before it plays.</summary>
    Action<float>? OnPreDownloadProgress { get; set; }

    /// <summary>The quality labels of a stream once its playlist is read.</summary>
    Action<List<string>>? OnVideoQualitiesChanged { get; set; }

    /// <summary>True when casting starts, false when it ends.</summary>
    Action<bool>? OnAirPlayStateChanged { get; set; }

    double GetFullVideoLengthInSeconds { get; }

    double GetCurrentVideoTimeInSeconds { get; }

    void OpenVideo(string videoPath, bool autoPlay);

    void OpenVideoHLS(string videoPath, bool autoPlay);

    void OpenVideoFromPackagedFolder(string videoPath, bool autoPlay);

    /// <summary>Opens the current media again and plays it.</summary>
    void StartVideo();

    void SetUIController(IKezVideoUIController uiController);

    /// <summary>Width over height of the picture.</summary>
    float GetCurrentVideoAspect();

    /// <summary>The buffered ranges in seconds, in the engine's order; none without a player.</summary>
    List<(double Start, double End)>? GetBufferingProgress();

    /// <summary>Seeks to <paramref name="newValue"/> (0 to 1) of the duration.</summary>
    void OnSeekToPosition(double newValue);

    void OnPressedUIButton(VideoButtonType videoButtonType);

    void OnQualitySelected(string quality);
}
