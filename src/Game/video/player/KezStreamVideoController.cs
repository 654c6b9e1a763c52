/*
 * Drives one engine player on behalf of the scenes. Awake chooses the player, Start subscribes to
 * its events, and the open methods load media; OnMediaPlayerEvent then turns what the player
 * reports into calls to SetState, which stores and announces each change. OpenVideoHLS also
 * requests the playlist, whose labels let OnQualitySelected start the ChangeResolution coroutine.
 * Casting reports feed the same states and callbacks. Pending requests, coroutines and
 * subscriptions are held in fields so that OnDestroy can undo them.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Video;

/// <summary>
/// The stream player behind every episode and lesson video: opens files, addresses and HLS streams on the engine's
/// stream player, turns its events into states and callbacks, performs the buttons and seeks, reports the position
/// each fixed step, learns an HLS stream's qualities and switches between them, and follows the casting bridge.
/// </summary>
public class KezStreamVideoController : Behaviour, IKezVideoController
{
    public const double SkipSeconds = 10;
    public const float DefaultFrameRate = 25f;
    public const int PreviewTimeoutMilliseconds = 250;

    /// <summary>
    /// Shared by all controllers, and null when no key or an empty one was given. It is handed to a
    /// player as media is opened, so a new key takes effect at the next OpenVideo or OpenVideoHLS.
    /// </summary>
    private static byte[]? _encryptionKey;

    [SerializeField] private StreamVideoPlayer? _mediaPlayer;
    [SerializeField] private bool _supportAirplay;
    [SerializeField] private StreamVideoDisplay? _display;

    private IStreamVideoPlayer? _player;
    private VideoPlayerState _state = VideoPlayerState.None;
    /// <summary>
    /// The last still taken for a quality switch; it is handed back to ExtractFrame at the next
    /// switch.
    /// </summary>
    private Texture2D? _preview;
    /// <summary>
    /// Set only while a playlist request is pending.
    /// </summary>
    private KezWebRequest? _hlsDataRequest;
    /// <summary>
    /// Null until a playlist has been parsed, and until then choosing a quality does nothing.
    /// </summary>
    private HLSData? _hlsData;
    private Coroutine? _changeResolutionRoutine;
    private Coroutine? _videoSubLoopRoutine;
    /// <summary>
    /// The player Start subscribed to, kept apart from MediaPlayer so that OnDestroy unsubscribes
    /// from that same one even if Assign has since replaced it.
    /// </summary>
    private IStreamVideoPlayer? _subscribedPlayer;
    /// <summary>
    /// Kept so that OnDestroy need not read AirplayController.Instance, which could make a new
    /// bridge during teardown.
    /// </summary>
    private AirplayController? _subscribedBridge;

    public Action<VideoPlayerState>? OnVideoPlayerStateChanged { get; set; }
    public Action<double>? OnVideoPlaybackSeekPosition { get; set; }
    public Action<string>? OnVideoPlaybackStarted { get; set; }
    public Action<string>? OnVideoPlaybackFinished { get; set; }
    public Action<double, double>? OnUpdatedFrame { get; set; }
    public Action<float>? OnPreDownloadProgress { get; set; }
    public Action<List<string>>? OnVideoQualitiesChanged { get; set; }
    public Action<bool>? OnAirPlayStateChanged { get; set; }

    /// <summary>
    /// The player chosen by Assign or Awake comes first; the serialized one serves until then.
    /// </summary>
    public IStreamVideoPlayer? MediaPlayer => _player ?? _mediaPlayer;
    public bool SupportAirplay => _supportAirplay;
    public StreamVideoDisplay? Display => _display;
    public VideoPlayerState State => _state;
    public HLSData? HLSData => _hlsData;

    public double GetFullVideoLengthInSeconds => MediaPlayer?.Duration ?? 0;
    public double GetCurrentVideoTimeInSeconds => MediaPlayer?.CurrentTime ?? 0;

    public float GetCurrentVideoFrameRate
    {
        get
        {
            // The player's own rate is used once it is above 0, then the playlist's, then 25.
            float rate = MediaPlayer?.FrameRate ?? 0;
            if (rate > 0) return rate;
            return _hlsData?.FrameRate ?? DefaultFrameRate;
        }
    }

    public bool IsPlayingSubLoop => _videoSubLoopRoutine != null;

    /// <summary>The key encrypted streams are decrypted with; the shell sets it once at start-up.</summary>
    public static void SetEncryptionKey(byte[]? key) => _encryptionKey = key is { Length: > 0 } ? key : null;

    /// <summary>Gives a player built in code its engine player and display; call before its first frame.</summary>
    public void Assign(IStreamVideoPlayer player, StreamVideoDisplay? display = null, bool supportAirplay = false)
    {
        _player = player;
        _display = display;
        _supportAirplay = supportAirplay;
    }

    protected override void Awake()
    {
        // A player given by Assign is kept; otherwise the serialized one is taken, and last a
        // component on the same object.
        _player ??= _mediaPlayer ?? GetComponent<StreamVideoPlayer>();
        // A display that already has a player keeps it.
        if (_display != null && _display.Player == null) _display.Player = _player;
    }

    protected override void Start()
    {
        _subscribedPlayer = MediaPlayer;
        if (_subscribedPlayer != null) _subscribedPlayer.Events += OnMediaPlayerEvent;
        if (!_supportAirplay) return;
        _subscribedBridge = AirplayController.Instance;
        _subscribedBridge.OnAirplayVideoStatusChanged += OnAirplayVideoStatusChanged;
        _subscribedBridge.OnAirplayStatusChanged += OnAirplayStatusChanged;
    }

    protected override void OnDestroy()
    {
        // The coroutines and the request go first, so none of them acts on the controller during
        // or after the rest of the teardown.
        StopRoutine(ref _changeResolutionRoutine);
        StopRoutine(ref _videoSubLoopRoutine);
        CancelPlaylistRequest();
        if (_subscribedPlayer != null) _subscribedPlayer.Events -= OnMediaPlayerEvent;
        _subscribedPlayer = null;
        if (_subscribedBridge == null) return;
        // The bridge outlives scenes, so a handler left on it would keep this destroyed controller
        // reachable and still be called.
        _subscribedBridge.OnAirplayVideoStatusChanged -= OnAirplayVideoStatusChanged;
        _subscribedBridge.OnAirplayStatusChanged -= OnAirplayStatusChanged;
        _subscribedBridge = null;
    }

    protected override void FixedUpdate()
    {
        var player = MediaPlayer;
        // Nothing is reported until the duration is known, so listeners may divide by it.
        if (OnUpdatedFrame == null || player == null || player.Duration <= 0) return;
        OnUpdatedFrame(player.CurrentTime, player.Duration);
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Only going into the pause acts; coming back does not resume the video.
        if (!paused) return;
        // A cast video plays on while the application is paused. Reading Instance makes the bridge
        // if there is none, even when this controller does not support casting.
        if (AirplayController.Instance.AirplayEnabled) return;
        // Uses the button's path so that the state becomes Paused and listeners hear of it.
        OnPressedUIButton(VideoButtonType.Pause);
    }

    public void OpenVideo(string videoPath, bool autoPlay)
    {
        var player = MediaPlayer!;
        // The key and the file format are set before OpenMedia so that they already apply when the
        // media is opened.
        ApplyEncryptionKey(player);
        player.ForcedFileFormat = VideoFileFormat.Automatic;
        player.OpenMedia(VideoPathType.AbsolutePathOrUrl, videoPath, autoPlay);
        // A playlist still on its way belongs to the earlier media; its late answer would announce
        // the wrong qualities for this one.
        CancelPlaylistRequest();
        if (autoPlay) KezVideoPlayerAnalytics.LogVideoStartLoading(videoPath, false);
    }

    public void OpenVideoHLS(string videoPath, bool autoPlay)
    {
        var player = MediaPlayer!;
        ApplyEncryptionKey(player);
        player.ForcedFileFormat = VideoFileFormat.Hls;
        player.OpenMedia(VideoPathType.AbsolutePathOrUrl, videoPath, autoPlay);
        CancelPlaylistRequest();
        // The player opens the stream by itself; this second request fetches the same playlist
        // only to learn its labels. The field holds one request, so the earlier one is cancelled
        // first.
        _hlsDataRequest = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(videoPath));
        _hlsDataRequest.OnRequestDone += OnPlaylistRequestDone;
        if (autoPlay) KezVideoPlayerAnalytics.LogVideoStartLoading(videoPath, true);
    }

    public void OpenVideoFromPackagedFolder(string videoPath, bool autoPlay)
    {
        var player = MediaPlayer!;
        player.ForcedFileFormat = VideoFileFormat.Automatic;
        player.OpenMedia(VideoPathType.RelativeToPackagedFolder, videoPath, autoPlay);
        CancelPlaylistRequest();
        if (autoPlay) KezVideoPlayerAnalytics.LogVideoStartLoading(videoPath, false);
    }

    public void StartVideo()
    {
        var player = MediaPlayer!;
        // Reopening goes through OpenVideo, so the format is detected automatically and a pending
        // playlist request is dropped. Without a path only Play is called.
        if (!string.IsNullOrEmpty(player.MediaPath)) OpenVideo(player.MediaPath, true);
        player.Play();
    }

    public void PauseVideo() => MediaPlayer?.Pause();

    public void StopVideo()
    {
        var player = MediaPlayer!;
        player.Stop();
        player.CloseMedia();
    }

    public void ResumeVideo(double resumePosition)
    {
        // A running sub-loop would pull playback back to its start, so resuming ends it.
        StopRoutine(ref _videoSubLoopRoutine);
        var player = MediaPlayer;
        if (player == null) return;
        // Zero or a negative position means carry on from the current place; the Play button
        // passes -1.
        if (resumePosition > 0) player.Seek(resumePosition);
        player.Play();
    }

    public void StartLoopVideo(double startPosition, double endPosition)
    {
        // Only one loop may run, since two would seek against each other. Starting a loop neither
        // seeks nor plays: the video runs on until it reaches the end position.
        StopRoutine(ref _videoSubLoopRoutine);
        _videoSubLoopRoutine = StartCoroutine(SubLoop(startPosition, endPosition));
    }

    public void BackwardVideo() => SkipBy(-SkipSeconds);

    public void ForwardVideo() => SkipBy(SkipSeconds);

    public void RewindVideo() => MediaPlayer?.Rewind();

    public void ToggleSound(bool status)
    {
        var player = MediaPlayer;
        // True mutes the player and false lets it sound.
        if (player != null) player.Muted = status;
    }

    public void SetUIController(IKezVideoUIController uiController)
    {
    }

    public float GetCurrentVideoAspect()
    {
        var player = MediaPlayer!;
        // The cast keeps the division from being a whole-number one: 1280 by 720 gives about 1.78,
        // not 1. Before the height is known the result is 0.
        return player.VideoHeight > 0 ? (float)player.VideoWidth / player.VideoHeight : 0f;
    }

    public List<(double Start, double End)>? GetBufferingProgress()
        => MediaPlayer?.GetBufferedTimeRanges().Select(static r => (r.StartSeconds, r.EndSeconds)).ToList();

    /// <summary>
    /// A fraction of 0.5 in a 120-second video seeks to 60 seconds.
    /// </summary>
    public void OnSeekToPosition(double newValue) => SeekToPositionByTime(GetFullVideoLengthInSeconds * newValue);

    public void SeekToPositionByTime(double newValue)
    {
        OnVideoPlaybackSeekPosition?.Invoke(newValue);
        MediaPlayer!.Seek(newValue);
    }

    public void OnPressedUIButton(VideoButtonType videoButtonType)
    {
        switch (videoButtonType)
        {
            case VideoButtonType.Play:
                ResumeVideo(-1);
                // The state changes at once, without waiting for the player; when its Started
                // event follows, SetState ignores the equal state.
                SetState(VideoPlayerState.Playing);
                break;
            case VideoButtonType.Rewind:
                // Goes back ten seconds; the jump to the beginning is RewindVideo, which this
                // button does not use.
                BackwardVideo();
                break;
            case VideoButtonType.Pause:
                PauseVideo();
                SetState(VideoPlayerState.Paused);
                break;
            case VideoButtonType.Forward:
                ForwardVideo();
                break;
            case VideoButtonType.Cancel:
                // Cancelling pauses without closing, so the media stays loaded and Play can
                // continue it.
                PauseVideo();
                SetState(VideoPlayerState.Cancelled);
                break;
            case VideoButtonType.AirPlay:
                _ = AirplayController.Instance;
                break;
        }
    }

    public void OnQualitySelected(string quality)
    {
        if (_hlsData == null) return;
        // A switch still under way is abandoned. It may have left the display detached, and the
        // new switch attaches it again at its end.
        StopRoutine(ref _changeResolutionRoutine);
        _changeResolutionRoutine = StartCoroutine(ChangeResolution(_hlsData.GetUrlForResolution(quality)));
    }

    private void SetState(VideoPlayerState state)
    {
        // An equal state is not announced again, which lets a button and the player's later event
        // both report the same change.
        if (state == _state) return;
        // Stored before the callback, so listeners read the new value from State and may
        // themselves change it.
        _state = state;
        OnVideoPlayerStateChanged?.Invoke(state);
    }

    private void SkipBy(double seconds)
    {
        var player = MediaPlayer;
        if (player == null) return;
        // The target is not limited here: at 4 seconds a step back asks for -6, and listeners and
        // player both receive that number.
        double target = player.CurrentTime + seconds;
        OnVideoPlaybackSeekPosition?.Invoke(target);
        player.Seek(target);
    }

    private static void ApplyEncryptionKey(IStreamVideoPlayer player)
    {
        // A missing key is logged but does not stop the opening; the player's key is cleared so
        // that one from earlier media is not used.
        if (_encryptionKey == null)
        {
            KezVideoPlayerLogger.LogError("No encryption key provided!");
            player.DecryptionKey = null;
            return;
        }
        player.DecryptionKey = _encryptionKey;
    }

    private void OnMediaPlayerEvent(IStreamVideoPlayer player, VideoEventType eventType, VideoErrorCode errorCode)
    {
        switch (eventType)
        {
            case VideoEventType.MetaDataReady:
                OnMetaDataReady();
                break;
            case VideoEventType.ReadyToPlay:
                SetState(VideoPlayerState.Ready);
                break;
            case VideoEventType.Started:
                // The callback comes before the state change, so its listeners may still read the
                // earlier state; FinishedPlaying keeps the same order.
                OnVideoPlaybackStarted?.Invoke(player.MediaPath);
                SetState(VideoPlayerState.Playing);
                KezVideoPlayerAnalytics.LogVideoFinishedLoading(player.MediaPath, 0);
                break;
            case VideoEventType.FinishedPlaying:
                OnVideoPlaybackFinished?.Invoke(player.MediaPath);
                SetState(VideoPlayerState.Finished);
                break;
            case VideoEventType.Closing:
                SetState(VideoPlayerState.Cancelled);
                break;
            case VideoEventType.Error:
                KezVideoPlayerLogger.LogError("Video error " + errorCode + " on " + player.MediaPath);
                SetState(VideoPlayerState.Error);
                KezVideoPlayerAnalytics.LogVideoFinishedLoading(player.MediaPath, -1);
                break;
            case VideoEventType.Stalled:
                SetState(VideoPlayerState.Buffering);
                break;
            case VideoEventType.Unstalled:
                // Play is called again after the stall so that the player really runs when the
                // state says Playing.
                player.Play();
                SetState(VideoPlayerState.Playing);
                break;
        }
    }

    private void OnMetaDataReady()
    {
        // Metadata can arrive in the middle of playback, for instance when a quality switch opens
        // another address. Listeners then get MetaDataReady followed by the state from before, so
        // Playing is not lost.
        var previous = _state;
        if (previous is VideoPlayerState.Playing or VideoPlayerState.Paused or VideoPlayerState.Buffering)
        {
            SetState(VideoPlayerState.MetaDataReady);
            // A listener may have changed the state during the call above; the earlier state
            // returns only if none did.
            if (_state == VideoPlayerState.MetaDataReady) SetState(previous);
            return;
        }
        SetState(VideoPlayerState.MetaDataReady);
    }

    private void OnAirplayVideoStatusChanged(AirplayVideoStatus status)
    {
        // The path comes from the local player, or is empty when there is none.
        string path = MediaPlayer?.MediaPath ?? "";
        switch (status)
        {
            case AirplayVideoStatus.Ready:
                // Two states are sent in a row, so listeners that wait for metadata get it before
                // Ready. The None and Preparing statuses change nothing.
                SetState(VideoPlayerState.MetaDataReady);
                SetState(VideoPlayerState.Ready);
                break;
            case AirplayVideoStatus.Playing:
                OnVideoPlaybackStarted?.Invoke(path);
                SetState(VideoPlayerState.Playing);
                break;
            case AirplayVideoStatus.Paused:
                SetState(VideoPlayerState.Paused);
                break;
            case AirplayVideoStatus.Finished:
                OnVideoPlaybackFinished?.Invoke(path);
                SetState(VideoPlayerState.Finished);
                break;
        }
    }

    private void OnAirplayStatusChanged(bool enabled) => OnAirPlayStateChanged?.Invoke(enabled);

    private void OnPlaylistRequestDone(KezWebRequestResponseData response)
    {
        // Cleared before listeners run: a listener that opens another stream sets a new request
        // here, and clearing later would lose it.
        _hlsDataRequest = null;
        // Missing text counts as an empty playlist, so listeners get an empty list of qualities
        // instead of an error being logged.
        string text = response.TextData ?? "";
        try
        {
            var data = HLSFileParser.ParseHLSIndex(response.RequestUrl, text);
            // Assigned only after a full parse, so a playlist that fails leaves the earlier data
            // in place.
            _hlsData = data;
            OnVideoQualitiesChanged?.Invoke(data.GetSupportedResolutions());
        }
        catch (Exception)
        {
            // The try also covers the listeners, so an exception from one of them is logged with
            // this message too.
            KezVideoPlayerLogger.LogError("Failed to parse HLS data. Raw : " + text);
        }
    }

    private void CancelPlaylistRequest()
    {
        if (_hlsDataRequest == null) return;
        // The handler is removed before the stop, so a completion raised by stopping cannot reach
        // this controller.
        _hlsDataRequest.OnRequestDone -= OnPlaylistRequestDone;
        _hlsDataRequest.StopRequest();
        _hlsDataRequest = null;
    }

    private IEnumerator SubLoop(double startPosition, double endPosition)
    {
        while (MediaPlayer != null)
        {
            // Checked once a frame, so playback can run slightly past the end: for a loop from 5
            // to 8 seconds, a frame at 8.02 jumps back to 5.
            if (MediaPlayer.CurrentTime >= endPosition) MediaPlayer.Seek(startPosition);
            yield return null;
        }
        // Reached only when the player is gone; a loop that is stopped from outside is cleared by
        // StopRoutine.
        _videoSubLoopRoutine = null;
    }

    private IEnumerator ChangeResolution(string url)
    {
        var player = MediaPlayer!;
        // Read before OpenMedia, because afterwards the time belongs to the new media.
        double position = player.CurrentTime;
        var still = player.ExtractFrame(_preview, position, PreviewTimeoutMilliseconds);
        // When no frame comes back within the time limit, the still from the last switch, if any,
        // is shown.
        if (still != null) _preview = still;
        if (_display != null)
        {
            // The display shows the still and lets go of the player, which hides the reload from
            // the viewer.
            _display.DefaultTexture = _preview;
            _display.Player = null;
        }
        // Calls the player directly instead of OpenVideo, so the master playlist's labels, the key
        // and the forced format all stay as they were.
        player.OpenMedia(VideoPathType.AbsolutePathOrUrl, url, true);
        // A variant that fails ends in the error state; the switch then gives up instead of waiting on.
        while (!player.CanPlay && _state != VideoPlayerState.Error) yield return null;
        if (_state != VideoPlayerState.Error)
        {
            // Seeking waits until the media can play, and the display waits for the seek, so the
            // first picture shown is from the old position and not from the start.
            player.Seek(position);
            while (player.IsSeeking) yield return null;
        }
        // Done after a failure as well; otherwise the display would stay detached from the player.
        if (_display != null) _display.Player = player;
        // Marks the switch as over, so that a later StopRoutine does not try to stop a finished
        // coroutine.
        _changeResolutionRoutine = null;
    }

    /// <summary>
    /// Takes the field by reference so that stopping and clearing happen together; without a
    /// running routine it does nothing.
    /// </summary>
    private void StopRoutine(ref Coroutine? routine)
    {
        if (routine == null) return;
        StopCoroutine(routine);
        routine = null;
    }
}
