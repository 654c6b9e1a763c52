/*
 * Plays no video: a test moves it between states with SetState and feeds it positions with
 * ReportFrame, and both pass the news to the callback properties. The open and start commands go
 * through SetState as well, so they announce themselves under the same rule.
 */
using BravikWorld.Engine;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video;

/// <summary>A player that only keeps its state and announces a change, as the contract says, and reports frames on demand.</summary>
public sealed class FakeVideoController : Behaviour, IKezVideoController
{
    private VideoPlayerState _state = VideoPlayerState.None;

    public VideoPlayerState State => _state;
    public Action<VideoPlayerState>? OnVideoPlayerStateChanged { get; set; }
    public Action<double>? OnVideoPlaybackSeekPosition { get; set; }
    public Action<string>? OnVideoPlaybackStarted { get; set; }
    public Action<double, double>? OnUpdatedFrame { get; set; }
    public Action<float>? OnPreDownloadProgress { get; set; }
    public Action<List<string>>? OnVideoQualitiesChanged { get; set; }
    public Action<bool>? OnAirPlayStateChanged { get; set; }
    public double GetFullVideoLengthInSeconds { get; set; }
    public double GetCurrentVideoTimeInSeconds { get; set; }

    public void SetState(VideoPlayerState state)
    {
        // Repeating the current state is silent, so two Finished in a row reach the handlers once.
        if (state == _state) return;
        // Stored before the callback runs, so a handler that reads State sees the new value.
        _state = state;
        OnVideoPlayerStateChanged?.Invoke(state);
    }

    public void ReportFrame(double position, double duration)
    {
        // Both values are stored before the callback, so a handler reading the properties gets the
        // same figures as its arguments.
        GetCurrentVideoTimeInSeconds = position;
        GetFullVideoLengthInSeconds = duration;
        OnUpdatedFrame?.Invoke(position, duration);
    }

    /// <summary>
    /// Opening goes straight to Ready whatever the path or autoPlay; a test that wants Preparing or
    /// Playing must set it.
    /// </summary>
    public void OpenVideo(string videoPath, bool autoPlay) => SetState(VideoPlayerState.Ready);
    public void OpenVideoHLS(string videoPath, bool autoPlay) => SetState(VideoPlayerState.Ready);
    public void OpenVideoFromPackagedFolder(string videoPath, bool autoPlay) => SetState(VideoPlayerState.Ready);
    public void StartVideo() => SetState(VideoPlayerState.Playing);
    public void SetUIController(IKezVideoUIController uiController) { }
    public float GetCurrentVideoAspect() => 16f / 9f;
    public List<(double Start, double End)>? GetBufferingProgress() => null;
    /// <summary>
    /// Takes a share of the length, not seconds: 0.5 of a 120-second video reports 60. Before a
    /// length is known the result is 0, and the stored position does not move.
    /// </summary>
    public void OnSeekToPosition(double newValue) => OnVideoPlaybackSeekPosition?.Invoke(newValue * GetFullVideoLengthInSeconds);
    public void OnPressedUIButton(VideoButtonType videoButtonType) { }
    public void OnQualitySelected(string quality) { }
}
