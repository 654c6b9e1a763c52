/*
 * Runs the panel that replaces a scene's normal controls while its video is cast. The scene
 * handler calls Initialize first, then passes the entry being played through SetOriginEntry and
 * the whole series through SetEntries. Cast on and off arrives from the bridge's event and a poll
 * in Update, and both meet in ApplyStatus, which tells the scene and swaps the nodes. Bridge and
 * player states go through one table, Apply, which sets the controls and decides whether another
 * video may be chosen. A tile click or PlayNext hands the chosen entry back to the scene, which
 * opens it.
 */
using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>
/// The casting panel of a video scene: while a video is cast to a television it swaps the normal controls for a
/// title, a row of episode tiles, play, pause, seek and next buttons, a progress bar with its time text and an exit
/// button. The casting bridge is inert off iOS, so on the desktop the panel stays hidden and its entry button too.
/// </summary>
public sealed class VideoAirPlayController : Behaviour
{
    public const string ShowAirPlayKey = "ShowAirPlay";
    /// <summary>
    /// Seconds between two polls of the bridge while casting.
    /// </summary>
    public const float CheckAirplayTimeSpan = 3.0f;
    public const float DelayCheckAirplayDuration = 1.0f;
    public const float AirplayScaleButton = 1.2f;
    public const float AirplayScaleAnimationDuration = 0.2f;
    /// <summary>
    /// Used by Clock as the number of seconds in a minute.
    /// </summary>
    public const int TotalSecondsPerSecond = 60;
    private const string LogTag = "VideoAirPlayController";

    [SerializeField] private KezStreamVideoController? _streamPlayer;
    [SerializeField] private UiText? _titleText;
    [SerializeField] private GameObject? _normalNode;
    [SerializeField] private GameObject? _airPlayNode;
    [SerializeField] private GameObject? _controlsNode;
    [SerializeField] private Button? _entryButton;
    [SerializeField] private Button? _airPlayButton;
    [SerializeField] private Button? _playButton;
    [SerializeField] private Button? _pauseButton;
    [SerializeField] private Button? _seekFrontButton;
    [SerializeField] private Button? _seekBackButton;
    [SerializeField] private Button? _nextVideoButton;
    [SerializeField] private Button? _exitButton;
    [SerializeField] private RectTransform? _tileLayout;
    [SerializeField] private KezVideoScrollBar? _progressBar;
    [SerializeField] private Slider? _progressSlider;
    [SerializeField] private UiText? _durationText;
    [SerializeField] private VideoAirPlayTile? _tileTemplate;

    private readonly List<VideoAirPlayTile> _tiles = new();
    /// <summary>
    /// The entry the scene started with. Until it is set, HandleBridgeStatus ignores the bridge's
    /// events and button reports carry no video name.
    /// </summary>
    private VideoAirPlayTileEntry? _originEntry;
    private VideoAirPlayTileEntry? _currentEntry;
    private Action<bool>? _onStatusChanged;
    private Action<VideoAirPlayTileEntry>? _onVideoChange;
    private Action? _onExit;
    private bool _entryAllowed;
    private bool _videoStateEntryAllowed;
    private bool _canShowAirPlay;
    /// <summary>
    /// Lock on choosing another video: a tile click clears it, and Apply sets it again once the
    /// player or the bridge reaches a state that allows switching.
    /// </summary>
    private bool _canSwitchVideo;
    private bool _isAirPlay;
    private bool _dragging;
    private bool _initialized;
    private float _lastStatusCheck;
    private float _castStartedAt;

    public bool IsInAirplay => _isAirPlay;

    public IReadOnlyList<VideoAirPlayTile> Tiles => _tiles;

    public VideoAirPlayTileEntry? CurrentEntry => _currentEntry;

    public bool IsEntryButtonShown => _entryButton != null && _entryButton.GameObject.ActiveSelf;

    /// <summary>
    /// Adds every subscription anew, so a second call needs an Uninitialize in between. The scene's
    /// callbacks are stored first, because ApplyStatus at the end may already call one of them.
    /// </summary>
    public void Initialize(Action<bool>? onStatusChanged, Action<VideoAirPlayTileEntry>? onVideoChange, Action? onExit)
    {
        _onStatusChanged = onStatusChanged;
        _onVideoChange = onVideoChange;
        _onExit = onExit;
        _canShowAirPlay = RemoteJsonDataManager.GetCanShowAirPlayKey(ShowAirPlayKey, true);
        _canSwitchVideo = true;
        Bind(_entryButton, HandleEntryButton);
        Bind(_airPlayButton, HandleAirPlayButton);
        Bind(_playButton, HandlePlayButton);
        Bind(_pauseButton, HandlePauseButton);
        Bind(_seekFrontButton, HandleSeekFrontButton);
        Bind(_seekBackButton, HandleSeekBackButton);
        Bind(_nextVideoButton, HandleNextVideoButton);
        Bind(_exitButton, HandleExitButton);
        if (_progressBar != null)
        {
            _progressBar.Initialize();
            _progressBar.UpdateCurrentTime(0);
            _progressBar.OnDragStart += OnBarDragStart;
            _progressBar.OnDragEnd += OnBarDragEnd;
            _progressBar.SetEnable(false);
        }
        var bridge = AirplayController.Instance;
        bridge.OnAirplayStatusChanged += HandleBridgeStatus;
        bridge.OnAirplayVideoStatusChanged += HandleAirplayVideoStatusChanged;
        if (_streamPlayer != null) _streamPlayer.OnVideoPlayerStateChanged += HandleVideoPlayerState;
        _initialized = true;
        // Picks up a cast that was already running, for which no change event would come. Going
        // straight to ApplyStatus skips the origin entry check and the start report in
        // HandleBridgeStatus.
        ApplyStatus(bridge.AirplayEnabled);
        RefreshEntryButton();
    }

    public void Uninitialize()
    {
        // Both the scene handler and OnDestroy call this, so the second call has to do nothing.
        if (!_initialized) return;
        _initialized = false;
        foreach (var tile in _tiles)
        {
            tile.Uninitialize();
            Destroy(tile.GameObject);
        }
        _tiles.Clear();
        if (AirplayController.Existing is { } bridge)
        {
            bridge.OnAirplayStatusChanged -= HandleBridgeStatus;
            bridge.OnAirplayVideoStatusChanged -= HandleAirplayVideoStatusChanged;
            // Cancelled only after the handlers are off, so a status change that this causes no
            // longer reaches the panel or the scene.
            bridge.CancelVideoAirplay();
        }
        if (_streamPlayer != null) _streamPlayer.OnVideoPlayerStateChanged -= HandleVideoPlayerState;
        if (_progressBar != null)
        {
            _progressBar.OnDragStart -= OnBarDragStart;
            _progressBar.OnDragEnd -= OnBarDragEnd;
        }
        foreach (var button in new[] { _entryButton, _airPlayButton, _playButton, _pauseButton, _seekFrontButton, _seekBackButton, _nextVideoButton, _exitButton })
            button?.OnClick.RemoveAllListeners();
    }

    protected override void OnDestroy() => Uninitialize();

    public void SetAirPlayEntryEnable(bool enable)
    {
        KezLogger.Log(LogTag, string.Format("SetAirPlayEntryEnable:{0} airplayEnabled:{1}", enable, _isAirPlay));
        _entryAllowed = enable;
        RefreshEntryButton();
    }

    public void SetVideoStateEntryEnable(bool enable)
    {
        _videoStateEntryAllowed = enable;
        RefreshEntryButton();
    }

    /// <summary>
    /// Comes before SetEntries and takes one of the same entry objects, because RefreshTiles finds
    /// the playing tile by comparing references.
    /// </summary>
    public void SetOriginEntry(VideoAirPlayTileEntry entry)
    {
        KezLogger.Log(LogTag, "SetCurrentEntry: " + entry.Name + ", " + entry.VideoUrl + ", " + entry.ImageUrl);
        _originEntry = entry;
        MakeCurrent(entry);
    }

    public void SetEntries(List<VideoAirPlayTileEntry> entries)
    {
        KezLogger.Log(LogTag, string.Format("SetEntries: {0}", entries.Count));
        for (int i = 0; i < entries.Count; i++)
        {
            if (string.IsNullOrEmpty(entries[i].VideoUrl)) continue;
            VideoAirPlayTile tile;
            if (i < _tiles.Count)
            {
                tile = _tiles[i];
                tile.GameObject.SetActive(true);
            }
            else
            {
                if (_tileTemplate == null || _tileLayout == null) continue;
                tile = Instantiate(_tileTemplate, _tileLayout);
                tile.GameObject.SetActive(true);
                _tiles.Add(tile);
                // Only a new tile gets the click handler; one reused from an earlier call already
                // has it and just receives new entry data.
                tile.Initialize(HandleOnTileClick);
            }
            tile.SetEntryData(entries[i]);
        }
        // Surplus tiles are hidden and kept for a later, longer list: with five tiles and three
        // entries, the tiles at index 3 and 4 go dark.
        for (int i = entries.Count; i < _tiles.Count; i++) _tiles[i].GameObject.SetActive(false);
        RefreshTiles(true);
    }

    /// <summary>The time text of the panel: whole minutes and rounded seconds, two digits each.</summary>
    public static string DurationText(double position, double length) => Clock(position) + "/" + Clock(length);

    protected override void Update()
    {
        if (!_isAirPlay) return;
        // Polling happens only during a cast, so what it can discover is that the cast has ended
        // without an event getting through.
        if (Time.RealtimeSinceStartup - _lastStatusCheck > CheckAirplayTimeSpan)
        {
            _lastStatusCheck = Time.RealtimeSinceStartup;
            ApplyStatus(AirplayController.Instance.AirplayEnabled);
        }
        if (_streamPlayer == null) return;
        double position = _streamPlayer.GetCurrentVideoTimeInSeconds, length = _streamPlayer.GetFullVideoLengthInSeconds;
        // Position as a share of the length, held to at most 1: 30 of 120 seconds gives 0.25. An
        // unknown length of zero gives 0 instead of a division by zero.
        float progress = length > 0 ? (float)Math.Min(1, position / length) : 0;
        // During a drag the bar is left to the finger, or each frame would pull it back to the
        // playing position. The slider and the time text keep following the video.
        if (!_dragging) _progressBar?.UpdateCurrentTime(progress);
        _progressSlider?.SetValueWithoutNotify(progress);
        if (_durationText != null) _durationText.Text = DurationText(position, length);
    }

    private static string Clock(double seconds)
    {
        int minutes = (int)(seconds / TotalSecondsPerSecond);
        // What is left after the whole minutes: 125.4 seconds gives 2 minutes and 5.4, rounded to
        // 5, so the text is "02:05".
        double rest = Math.Round(seconds - minutes * TotalSecondsPerSecond);
        return minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + rest.ToString("00", CultureInfo.InvariantCulture);
    }

    private void HandleBridgeStatus(bool enabled)
    {
        if (_originEntry == null) return;
        if (enabled)
        {
            AnalHelper.Log(AnalEvent.AirPlay_Start, AnalParam.VideoName, _originEntry.Name, AnalyticsType.All);
            _castStartedAt = Time.RealtimeSinceStartup;
        }
        else
        {
            float seconds = Time.RealtimeSinceStartup - _castStartedAt;
            // A cast of one second or less is not reported as quit, though the panel still
            // switches back below.
            if (seconds > 1)
                AnalHelper.Log(AnalEvent.AirPlay_Quit, new Dictionary<AnalParam, string>
                {
                    [AnalParam.VideoName] = (_currentEntry ?? _originEntry).Name,
                    [AnalParam.VideoTime] = seconds.ToString(CultureInfo.InvariantCulture),
                }, AnalyticsType.All);
        }
        ApplyStatus(enabled);
    }

    private void ApplyStatus(bool enabled)
    {
        if (enabled != _isAirPlay)
        {
            KezLogger.Log(LogTag, string.Format("HandleAirplayStatusChanged:{0}", enabled));
            // The scene is told before _isAirPlay changes, so anything it reaches from here that
            // reads IsInAirplay still sees the old status. An unchanged status skips this block,
            // which lets the poll call ApplyStatus repeatedly.
            _onStatusChanged?.Invoke(enabled);
            _isAirPlay = enabled;
            RefreshTiles(enabled);
        }
        _normalNode?.SetActive(!_isAirPlay);
        _airPlayNode?.SetActive(_isAirPlay);
    }

    private void HandleAirplayVideoStatusChanged(AirplayVideoStatus status)
    {
        // Bridge states count only during a cast; the player's own states in
        // HandleVideoPlayerState set the controls at other times too.
        if (!_isAirPlay) return;
        KezLogger.Log(LogTag, string.Format("HandleAirplayVideoStatusChanged:{0}", status));
        switch (status)
        {
            case AirplayVideoStatus.Ready: Apply(true, true, null, false, true); break;
            case AirplayVideoStatus.Playing: Apply(true, true, true, true, true); break;
            case AirplayVideoStatus.Paused: Apply(true, true, false, false, true); break;
            case AirplayVideoStatus.Finished:
                // Switching must be allowed before PlayNext, which works by faking a tile click,
                // since HandleOnTileClick turns clicks away while the lock is on.
                Apply(false, false, null, false, true);
                PlayNext();
                break;
            case AirplayVideoStatus.None:
            case AirplayVideoStatus.Preparing: Apply(false, false, null, false, false); break;
            default:
                _canSwitchVideo = true;
                KezLogger.Log(LogTag, " status===" + status);
                break;
        }
    }

    private void HandleVideoPlayerState(VideoPlayerState state)
    {
        switch (state)
        {
            case VideoPlayerState.Ready: Apply(true, true, null, false, true); break;
            case VideoPlayerState.Playing: Apply(true, true, true, true, true); break;
            case VideoPlayerState.Paused: Apply(true, true, false, false, true); break;
            case VideoPlayerState.Finished:
                Apply(false, false, null, false, true);
                // Outside a cast the panel does not advance: the scene handler itself moves on
                // when the episode ends.
                if (_isAirPlay) PlayNext();
                break;
            case VideoPlayerState.Preparing:
            case VideoPlayerState.Error:
            case VideoPlayerState.Cancelled: Apply(false, false, null, false, false); break;
        }
    }

    // One row of the state tables: entry allowed, controls shown, playing (pause shown) or not or unchanged, bar on, switching.
    private void Apply(bool entryAllowed, bool controls, bool? playing, bool bar, bool switching)
    {
        SetVideoStateEntryEnable(entryAllowed);
        _controlsNode?.SetActive(controls);
        // Null leaves the play and pause buttons as they were, as in the ready and finished rows.
        if (playing is { } isPlaying)
        {
            _playButton?.GameObject.SetActive(!isPlaying);
            _pauseButton?.GameObject.SetActive(isPlaying);
        }
        _progressBar?.SetEnable(bar);
        _canSwitchVideo = switching;
    }

    /// <summary>
    /// Runs from Initialize and whenever one of the two entry flags is set, not each frame. A
    /// length that becomes known later therefore counts from the next state change that passes
    /// through Apply.
    /// </summary>
    private void RefreshEntryButton()
    {
        // Only a player that can cast offers the entry: without a television route it would open nothing.
        bool shown = _canShowAirPlay && _entryAllowed && _videoStateEntryAllowed && _streamPlayer != null && _streamPlayer.SupportAirplay
            && _streamPlayer.GetFullVideoLengthInSeconds > 0;
        _entryButton?.GameObject.SetActive(shown);
    }

    /// <summary>
    /// Changes the current entry and the title only; the marks on the tiles follow when
    /// RefreshTiles runs.
    /// </summary>
    private void MakeCurrent(VideoAirPlayTileEntry entry)
    {
        _currentEntry = entry;
        if (_titleText != null) _titleText.Text = LocalizeStringManager.Translate("InAirplay:") + entry.Name;
    }

    private void RefreshTiles(bool focus)
    {
        foreach (var tile in _tiles)
        {
            bool playing = ReferenceEquals(tile.GetEntry(), _currentEntry);
            tile.SetPlaying(playing);
            if (!playing) continue;
            MakeCurrent(tile.GetEntry()!);
            if (!focus || _tileLayout == null) continue;
            var x = tile.Transform.LocalPosition.X;
            KezLogger.Log(LogTag, "focus to tile: " + x);
            var at = _tileLayout.LocalPosition;
            // Moves the row against the tile's own offset to bring that tile to the row's origin:
            // a tile at x 300 puts the row at x -300.
            _tileLayout.LocalPosition = new Vector3(-x, at.Y, at.Z);
        }
    }

    private void HandleOnTileClick(VideoAirPlayTile tile)
    {
        var entry = tile.GetEntry();
        if (entry == null) return;
        KezLogger.Log(LogTag, "HandleOnTileClick: " + entry.Name);
        if (_currentEntry?.VideoUrl == entry.VideoUrl || !_canSwitchVideo) return;
        // Locked before the callback, because the scene stops the player and opens the new video
        // inside it, and the resulting states may already unlock switching. Locking afterwards
        // could overwrite that.
        _canSwitchVideo = false;
        MakeCurrent(entry);
        _onVideoChange?.Invoke(entry);
        RefreshTiles(false);
    }

    private void PlayNext()
    {
        int playing = _tiles.FindIndex(static t => t.IsPlaying);
        // With four tiles, index 2 leads to 3, and 3 wraps round to 0. If no tile is marked as
        // playing, the first is taken, provided there are at least two; a single tile is not
        // repeated.
        VideoAirPlayTile? next = playing >= 0 && playing + 1 < _tiles.Count ? _tiles[playing + 1] : _tiles.Count >= 2 ? _tiles[0] : null;
        next?.FakeClick();
    }

    private void HandleEntryButton()
    {
        KezLogger.Log(LogTag, "Air Play Entry Button Click");
        ReportButton("HandleAirPlayEntryButton");
    }

    private void HandleAirPlayButton() => WhileCasting("Air Play Button Click", "HandleExitAirPlayButton", () =>
    {
        // While switching is locked the player is not called, but WhileCasting still reports the
        // press.
        if (_canSwitchVideo) _streamPlayer?.OnPressedUIButton(VideoButtonType.AirPlay);
    });

    private void HandlePlayButton() => WhileCasting("Play Button Click", "HanldePlayButton", () => _streamPlayer?.OnPressedUIButton(VideoButtonType.Play));

    private void HandlePauseButton() => WhileCasting("Pause Button Click", "HandlePauseButton", () => _streamPlayer?.OnPressedUIButton(VideoButtonType.Pause));

    private void HandleSeekFrontButton() => WhileCasting("Seek Front Button Click", "HandleSeekFrontButton", () => _streamPlayer?.OnPressedUIButton(VideoButtonType.Forward));

    private void HandleSeekBackButton() => WhileCasting("Seek Back Button Click", "HandleSeekBackButton", () => _streamPlayer?.OnPressedUIButton(VideoButtonType.Rewind));

    private void HandleNextVideoButton() => WhileCasting("Next Video Button Click", "HandleNextVideoButton", PlayNext);

    private void HandleExitButton()
    {
        if (!_isAirPlay) return;
        _onExit?.Invoke();
        ReportButton("HandleExitButton");
    }

    /// <summary>
    /// Shared frame of the panel's buttons: a press outside a cast is neither carried out nor
    /// reported. The report comes after the action, so following PlayNext it names the entry that
    /// is current by then.
    /// </summary>
    private void WhileCasting(string log, string reported, Action action)
    {
        if (!_isAirPlay) return;
        KezLogger.Log(LogTag, log);
        action();
        ReportButton(reported);
    }

    private void ReportButton(string name)
    {
        var parameters = new Dictionary<AnalParam, string> { [AnalParam.ButtonName] = name };
        // The current entry is preferred, so after a switch the report names the chosen video and
        // not the one the scene started with.
        if (_originEntry != null) parameters[AnalParam.VideoName] = (_currentEntry ?? _originEntry).Name;
        AnalHelper.Log(AnalEvent.AirPlay_Click_Button, parameters, AnalyticsType.All);
    }

    private void OnBarDragStart(float _)
    {
        _dragging = true;
        ReportButton("HandleProgressBarDrag");
    }

    private void OnBarDragEnd(float value)
    {
        // Releasing the flag lets Update drive the bar again from the next frame, after the seek
        // below has been requested.
        _dragging = false;
        _streamPlayer?.OnSeekToPosition(value);
    }

    /// <summary>
    /// A panel without one of these buttons is accepted: a null button is skipped.
    /// </summary>
    private static void Bind(Button? button, Action action) => button?.OnClick.AddListener(action.Invoke);
}
