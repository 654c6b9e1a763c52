using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.NativeShell;
using BravikWorld.Playables;

namespace BravikWorld.Video;

/// <summary>
/// The episode scene's handler: plays the chosen episode, gives the series to the casting panel, and when an
/// episode ends restarts the scene with the next one (or goes back to the menu after the last).
/// </summary>
public sealed class TVArgsHandler : TVArgsHandlerBase<KezStreamVideoController>
{
    private const string LogTag = "TVArgsHandler";

    [SerializeField] private Button? _videoAreaButton;
    [SerializeField] private VideoAirPlayController? _airPlayController;
    [SerializeField] private Button?[] _languageButtons = Array.Empty<Button?>();
    [SerializeField] private ZunGenericPopupUI? _genericPopup;

    private readonly List<VideoAirPlayTileEntry> _entries = new();
    private bool _isAirPlay;
    private VideoArgs _currentArgs = new();
    private bool _checkedIn;

    public VideoArgs CurrentArgs => _currentArgs;

    public IReadOnlyList<VideoAirPlayTileEntry> Entries => _entries;

    /// <summary>The text handed to the frame when the episode ended: the next episode's arguments or "".</summary>
    public string? FinishedWith { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        _genericPopup?.GameObject.SetActive(false);
        foreach (var button in _languageButtons) button?.GameObject.SetActive(false);
        _airPlayController?.Initialize(HandleOnAirPlayStatusChanged, HandleOnAirplayVideoChange, HandleExitAirplayUI);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _airPlayController?.Uninitialize();
    }

    public override void HandleArgs(string minigameArgs)
    {
        _currentArgs = ParseArgs(minigameArgs);
        _checkedIn = false;
        StopListening();
        base.HandleArgs(minigameArgs);
        _airPlayController?.SetAirPlayEntryEnable(_currentArgs.VideoUrl.Contains("://"));
        _entries.Clear();
        foreach (var video in _currentArgs.AllVideos)
        {
            var entry = new VideoAirPlayTileEntry(video.Title, video.VideoUrl, video.IconUrl, video.TitleEn, video.VideoEnUrl, video.VideoCnUrl);
            _entries.Add(entry);
            if (entry.VideoUrl == _currentArgs.VideoUrl) _airPlayController?.SetOriginEntry(entry);
        }
        _airPlayController?.SetEntries(_entries);
        AnalHelper.Log(AnalEvent.Pelvo_BVW_WatchVideo_Start, AnalParam.CourseName, TV_Title, AnalyticsType.All);
    }

    protected override void HandleVideoEventListener(IStreamVideoPlayer player, VideoEventType eventType, VideoErrorCode errorCode)
    {
        base.HandleVideoEventListener(player, eventType, errorCode);
        if (eventType == VideoEventType.FinishedPlaying && !_isAirPlay) FinishVideo();
        if (eventType != VideoEventType.Error) return;
        videoPlayer?.OnPressedUIButton(VideoButtonType.Pause);
        _videoAreaButton?.GameObject.SetActive(true);
    }

    // A calendar task counts as done once nine tenths of it have played, once per playback.
    protected override void DoUpdateLogic(double durationSecond, double currentSecond, double percentage)
    {
        if (_checkedIn || percentage < 0.9 || !CalendarActivityRuntimeHelper.IsPlayFromActivity) return;
        _checkedIn = true;
        CalendarActivityRuntimeHelper.ReportTaskFinished();
    }

    /// <summary>Moves on to the next episode of the series, or back to the menu after the last one.</summary>
    public void FinishVideo()
    {
        // The end checks the day in again while no check-in has been confirmed yet.
        if (CalendarActivityRuntimeHelper.CurrentRewardTaskId < 1) CalendarActivityRuntimeHelper.ReportTaskFinished();
        int current = _entries.FindIndex(e => e.VideoUrl == _currentArgs.VideoUrl);
        var next = current >= 0 && current + 1 < _entries.Count ? _entries[current + 1] : null;
        string text = next == null ? "" : JsonRecords.ToJson(new VideoArgs
        {
            VideoUrl = next.VideoUrl,
            IconUrl = next.ImageUrl,
            Title = next.Name,
            TitleEn = next.AnalyticsName,
            VideoEnUrl = next.VideoEnUrl,
            VideoCnUrl = next.VideoCnUrl,
            AllVideos = _currentArgs.AllVideos,
        });
        AnalHelper.Log(AnalEvent.Pelvo_BVW_WatchVideo_Complete, AnalParam.CourseName, TV_Title, AnalyticsType.All);
        FinishedWith = text;
        PlayablesController.Instance?.OnFinishVideoMoveToNextVideo(text, true);
    }

    public void HandleOnAirPlayStatusChanged(bool isAirPlay)
    {
        if (!isAirPlay)
        {
            if (_videoAreaButton != null)
            {
                _videoAreaButton.GameObject.SetActive(true);
                _videoAreaButton.Interactable = true;
            }
            if (videoPlayer?.State == VideoPlayerState.Finished) FinishVideo();
        }
        if (isAirPlay == _isAirPlay) return;
        _isAirPlay = isAirPlay;
        mediaPlayer?.Play();
    }

    public void HandleOnAirplayVideoChange(VideoAirPlayTileEntry entry)
    {
        mediaPlayer?.Stop();
        _currentArgs.VideoUrl = entry.VideoUrl;
        _currentArgs.VideoCnUrl = entry.VideoCnUrl;
        _currentArgs.VideoEnUrl = entry.VideoEnUrl;
        KezLogger.Log(LogTag, "Casting switches to " + entry.Name);
        OpenEpisode(entry.VideoUrl);
    }

    public void HandleExitAirplayUI()
    {
    }
}
