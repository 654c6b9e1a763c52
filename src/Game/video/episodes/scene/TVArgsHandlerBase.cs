using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.NativeShell;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>
/// Plays one video from the session arguments and runs the scene around it: the screen kept awake, the loading
/// circle while the player is not playing, pause on focus loss, an error popup that leads back to the menu, and the
/// answer to the go-to-menu message. A downloaded copy of the video plays instead of the network address, and a
/// file address being streamed is downloaded for the next time.
/// </summary>
public abstract class TVArgsHandlerBase<T> : MinigameArgsHandler where T : class, IKezVideoController
{
    public const string BackButtonTag = "BackButton";
    public const string ClassName = "TVArgsHandlerBase";
    public const string ConnectMessageKey = VideoErrorPopups.ConnectMessageKey;
    private const string LogTag = "TVArgsHandler";

    [SerializeField] protected StreamVideoPlayer? mediaPlayer;
    [SerializeField] protected T? videoPlayer;
    [SerializeField] protected Button? areaButton;
    [SerializeField] protected KezLoadingPopupController? loadingPopupView;

    private readonly List<KezVideoFadeable> _areaButtonFadeables = new();
    private int _savedSleepTimeout;
    private bool _wasPlayingOnPause;
    private bool _pausedForPlayTimeLimit;
    private bool _loadingPopupShown;
    private bool _listening;
    // The error popups this episode showed or queued and that have not closed.
    private readonly VideoErrorPopups _errorPopups = new();

    public string TV_Title { get; protected set; } = "";

    /// <summary>The address the player was given: the cached file when there is one, else the video's address.</summary>
    public string OpenedAddress { get; private set; } = "";

    public T? VideoPlayer => videoPlayer;

    public bool IsLoadingPopupShown => _loadingPopupShown;

    protected override void Awake()
    {
        if (videoPlayer == null) throw new InvalidOperationException(GameObject.Name + ": the episode template has no video player.");
        DownloadHandler.CreateSingleton();
        loadingPopupView?.ConfigurePopup(true);
        _loadingPopupShown = false;
        _savedSleepTimeout = Screen.SleepTimeout;
        Screen.SleepTimeout = -1;
        areaButton?.OnClick.AddListener(HandleAreaButtonClick);
        MessageCenter.Instance.AddEventListener(MessageID.Common_GotoMenu, GotoMenu);
        KezLogger.Log(ClassName, "TVArgsHandlerBase: Ready to play video from " + NativeUIMenu.LastOpenSubMenuId + ".");
    }

    protected override void OnDestroy()
    {
        _areaButtonFadeables.Clear();
        areaButton?.OnClick.RemoveListener(HandleAreaButtonClick);
        StopListening();
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoMenu, GotoMenu);
        Screen.SleepTimeout = _savedSleepTimeout;
        // The error popup belongs to the episode: it does not stay over the menu the child went back to.
        _errorPopups.CloseAll();
    }

    public override void HandleArgs(string minigameArgs)
    {
        if (mediaPlayer != null)
        {
            StopListening();
            mediaPlayer.Events += OnMediaEvent;
            _listening = true;
            mediaPlayer.Stop();
        }
        if (string.IsNullOrEmpty(minigameArgs)) return;
        var args = ParseArgs(minigameArgs);
        TV_Title = args.TitleEn;
        OpenEpisode(args.VideoUrl);
    }

    /// <summary>Opens an address: its downloaded copy when the cache has one, else the address, as HLS when it names a playlist.</summary>
    protected void OpenEpisode(string url)
    {
        // Focus lost before the episode opened: it opens paused and plays when focus returns.
        bool autoPlay = !_wasPlayingOnPause;
        var cached = EpisodeDownload.GetDownloadedFilePath(url);
        if (cached != null)
        {
            OpenedAddress = cached;
            videoPlayer!.OpenVideo(cached, autoPlay);
            return;
        }
        OpenedAddress = url;
        if (url.Contains(".m3u8"))
        {
            videoPlayer!.OpenVideoHLS(url, autoPlay);
            return;
        }
        videoPlayer!.OpenVideo(url, autoPlay);
        // A whole file streamed now plays offline next time.
        if (KezWebRequestValid(url)) EpisodeDownload.DownloadSomething(url, null);
    }

    protected static VideoArgs ParseArgs(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return new VideoArgs();
        try
        {
            return JsonRecords.FromJson<VideoArgs>(text) ?? new VideoArgs();
        }
        catch (ArgumentException e)
        {
            KezLogger.LogError(ClassName, "The episode arguments could not be read: " + e.Message);
            return new VideoArgs();
        }
    }

    protected override void Update()
    {
        if (videoPlayer == null) return;
        double length = videoPlayer.GetFullVideoLengthInSeconds;
        double position = videoPlayer.GetCurrentVideoTimeInSeconds;
        var state = videoPlayer.State;
        if (HoldForPlayTimeLimit(state)) return;
        bool settled = state is VideoPlayerState.Playing or VideoPlayerState.Finished or VideoPlayerState.Paused;
        if (settled && _loadingPopupShown) SetLoadingPopup(false);
        else if (!settled && !_loadingPopupShown) SetLoadingPopup(true);
        DoUpdateLogic(length, position, length > 0 ? position / length : 0);
    }

    /// <summary>While the play-time popup is up the episode stands paused; it plays on once the popup goes.</summary>
    private bool HoldForPlayTimeLimit(VideoPlayerState state)
    {
        bool casting = AirplayController.Existing?.AirplayEnabled == true;
        if (LimitActivityManager.Instance.PauseGame)
        {
            if (state == VideoPlayerState.Playing && !casting)
            {
                _pausedForPlayTimeLimit = true;
                videoPlayer!.OnPressedUIButton(VideoButtonType.Pause);
                mediaPlayer?.Pause();
            }
            return true;
        }
        if (!_pausedForPlayTimeLimit) return false;
        _pausedForPlayTimeLimit = false;
        if (casting) return false;
        videoPlayer!.OnPressedUIButton(VideoButtonType.Play);
        mediaPlayer?.Play();
        return false;
    }

    protected virtual void DoUpdateLogic(double durationSecond, double currentSecond, double percentage)
    {
    }

    /// <summary>The first tap collects the back-button controls; every tap fades the collected ones in.</summary>
    public void HandleAreaButtonClick()
    {
        if (_areaButtonFadeables.Count > 0)
        {
            foreach (var fadeable in _areaButtonFadeables)
            {
                fadeable.Enabled = true;
                fadeable.Fade(false, false);
            }
            return;
        }
        foreach (var tagged in GameObject.FindGameObjectsWithTag(BackButtonTag))
        {
            var fadeable = tagged.GetComponent<KezVideoFadeable>();
            if (fadeable == null) continue;
            if (!fadeable.Enabled) fadeable.Enabled = true;
            fadeable.Fade(false, false);
            _areaButtonFadeables.Add(fadeable);
        }
    }

    protected virtual void HandleVideoEventListener(IStreamVideoPlayer player, VideoEventType eventType, VideoErrorCode errorCode)
    {
        KezLogger.Log(LogTag, "eventType == " + eventType);
        if (eventType != VideoEventType.Error) return;
        _errorPopups.Show(errorCode, RequiresToBackToMenu);
    }

    private void OnMediaEvent(IStreamVideoPlayer player, VideoEventType eventType, VideoErrorCode errorCode)
        => HandleVideoEventListener(player, eventType, errorCode);

    protected override void OnApplicationFocus(bool focused)
    {
        if (AirplayController.Existing?.AirplayEnabled == true) return;
        if (focused)
        {
            KezLogger.Log(LogTag, string.Format("OnApplicationFocus{0} resume video player", true));
            Resume();
        }
        else
        {
            KezLogger.Log(LogTag, string.Format("OnApplicationFocus{0} pause video player", false));
            Pause();
        }
    }

    public void Pause()
    {
        if (videoPlayer == null) return;
        _wasPlayingOnPause = WillPlay(videoPlayer.State);
        if (!_wasPlayingOnPause) return;
        videoPlayer.OnPressedUIButton(VideoButtonType.Pause);
        mediaPlayer?.Pause();
    }

    // A player still opening starts by itself once ready, so it is held as well as one already playing; the desktop
    // player reads None until its first picture.
    private static bool WillPlay(VideoPlayerState state) => state is VideoPlayerState.Playing or VideoPlayerState.Buffering
        or VideoPlayerState.Preparing or VideoPlayerState.Ready or VideoPlayerState.MetaDataReady or VideoPlayerState.None;

    public void Resume()
    {
        if (!_wasPlayingOnPause || videoPlayer == null) return;
        _wasPlayingOnPause = false;
        videoPlayer.OnPressedUIButton(VideoButtonType.Play);
        mediaPlayer?.Play();
    }

    /// <summary>The go-to-menu message: the player lets go of its media; the frame switches the scene.</summary>
    public void GotoMenu()
    {
        if (mediaPlayer == null) return;
        StopListening();
        mediaPlayer.Stop();
    }

    public void RequiresToBackToMenu() => MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoMenu);

    protected void StopListening()
    {
        if (!_listening || mediaPlayer == null) return;
        mediaPlayer.Events -= OnMediaEvent;
        _listening = false;
    }

    private void SetLoadingPopup(bool shown)
    {
        _loadingPopupShown = shown;
        loadingPopupView?.TogglePopupUI(shown);
    }

    private static bool KezWebRequestValid(string url) => Framework.KezWebRequestManager.IsValidUrl(url).IsValid;
}
