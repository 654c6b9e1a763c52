/*
 * Runs the on-screen controls for a player of type T: presses, drags and quality choices go out to
 * it, and its events come back to update texts, bar, buttons and markers. Initialize must come
 * first; it throws without a player, then wires the controls and subscribes to the player. FadeUI
 * shows or hides the controls and records the result in IsVisible, which gates button presses and
 * seeking. RestartHideTimer keeps a single countdown that ends in FadeUI, unless the bar is being
 * dragged at that moment. OnDestroy takes the handlers off again.
 */
using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>
/// The on-screen controls of a video over any player of the contract: buttons, times, message, error picture,
/// progress bar, quality selector, buffering bar and casting marker. The controls hide again
/// <see cref="timeToHideControlUI"/> seconds after they were shown or last used.
/// </summary>
public abstract class KezVideoUIControllerBase<T> : Behaviour, IKezVideoUIController where T : Behaviour, IKezVideoController
{
    /// <summary>
    /// In seconds, so the buffered part is redrawn about five times a second.
    /// </summary>
    public const float BufferingInterval = 0.2f;

    /// <summary>
    /// Must be set before Initialize, which throws without it; GetVideoComponentsReferences does
    /// not fill it in.
    /// </summary>
    [SerializeField] public T? VideoPlayerController;
    /// <summary>
    /// FadeUI gives the canvas this order when the controls are shown and frontLayerOrder when they
    /// are hidden, by default -1 and 0.
    /// </summary>
    [SerializeField] public int backLayerOrder = -1;
    [SerializeField] public int frontLayerOrder;
    [SerializeField] public KezVideoButton?[] videoButtons = Array.Empty<KezVideoButton?>();
    [SerializeField] public KezVideoText?[] videoTexts = Array.Empty<KezVideoText?>();
    [SerializeField] public KezVideoImage?[] videoImages = Array.Empty<KezVideoImage?>();
    [SerializeField] public List<KezVideoFadeable?> preLoadFadeables = new();
    [SerializeField] public List<KezVideoFadeable?> videoFadeables = new();
    [SerializeField] public KezVideoBar? videoBar;
    [SerializeField] public KezVideoQualitySelector? qualitySelector;
    [SerializeField] public GameObject? bufferingLoading;
    [SerializeField] public RectTransform? bufferingRect;
    [SerializeField] public Image? airplayIcon;
    [SerializeField] public GameObject? airplayOverlay;
    [SerializeField] public float timeToHideControlUI = 2f;
    [SerializeField] public bool initializeOnAwake;
    [SerializeField] private Canvas? _canvas;

    protected KezVideoButton? playButton;
    protected KezVideoButton? pauseButton;
    /// <summary>
    /// The fadeable of whichever of play and pause was switched in last; FadeUI fades it together
    /// with videoFadeables.
    /// </summary>
    protected KezVideoFadeable? switchButtonFadable;
    protected KezVideoFadeable? pauseButtonFadable;
    protected KezVideoFadeable? playButtonFadable;
    protected KezVideoText? messageText;
    protected KezVideoText? currentTimeText;
    protected KezVideoText? durationTimeText;
    protected KezVideoImage? errorImage;

    /// <summary>
    /// While true, OnUpdatedFrame leaves the bar and the times alone, and a countdown that runs out
    /// does not hide the controls.
    /// </summary>
    private bool isVideoBarBeingDragged;
    /// <summary>
    /// Made once in Initialize, so changing timeToHideControlUI later does not alter the length of
    /// the countdown. Setting it to zero still stops the hiding, because AutoHideUI reads the field
    /// anew.
    /// </summary>
    private WaitForSeconds? _fadeUIDelay;
    private WaitForSeconds? _updateBufferingInterval;
    private Coroutine? _fadeUIRoutine;
    private Coroutine? _updateBufferingRoutine;
    /// <summary>
    /// The player whose events were subscribed to, kept apart from VideoPlayerController so that
    /// OnDestroy detaches from that same player even if the field has changed since.
    /// </summary>
    private T? _subscribed;

    /// <summary>
    /// ControlButton_OnPress and OnScrollBarUsed do nothing while this is false, so a faded button
    /// that still receives presses cannot drive the player.
    /// </summary>
    public bool IsVisible { get; private set; }

    public bool IsInitialized { get; private set; }

    public virtual bool HavePlayButton => playButton != null;

    public bool AutoHideUI => timeToHideControlUI > 0;

    public VideoPlayerState CurrentState => VideoPlayerController?.State ?? VideoPlayerState.None;

    public bool IsVideoBarBeingDragged => isVideoBarBeingDragged;

    protected override void Awake()
    {
        _canvas ??= GetComponent<Canvas>();
        if (initializeOnAwake) Initialize();
    }

    public virtual void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        // Checked before any handler is attached, because the press and seek handlers use the
        // player without a null check.
        if (VideoPlayerController == null) throw new InvalidOperationException("The video UI on " + GameObject.Name + " has no video player set.");
        InitializeButtons();
        InitializeTexts();
        InitializeImages();
        InitializeBar();
        InitializeQualitySelector();
        if (bufferingRect != null) _updateBufferingRoutine = StartCoroutine(UpdateBuffering());
        SubscribePlayer();
        // Has to exist before the RestartHideTimer call below, which starts no countdown while the
        // delay is null.
        _fadeUIDelay = new WaitForSeconds(timeToHideControlUI);
        _updateBufferingInterval = new WaitForSeconds(BufferingInterval);
        // The controls start hidden at once while the preloading group fades in; the Ready state
        // swaps the two.
        FadeUI(true, true);
        FadePreLoadUI(false, false);
        RestartHideTimer();
    }

    public void AddFadeable(KezVideoFadeable? videoFadeable)
    {
        if (videoFadeable != null) videoFadeables.Add(videoFadeable);
    }

    public void Hide() => FadeUI(true, true);

    public void SetMessage(string message)
    {
        if (messageText == null)
        {
            EngineLog.Info(KezVideoUIFormat.MissingMessageText(message));
            return;
        }
        messageText.SetText(message);
    }

    /// <summary>Authoring: collects the scene's controls and sorts its fadeables into the two groups.</summary>
    public void GetVideoComponentsReferences()
    {
        // Run this before Initialize: handlers are attached to the buttons, bar and selector held
        // then, and OnDestroy removes them from those it finds in the same fields.
        videoButtons = FindObjectsByType<KezVideoButton>(true);
        videoTexts = FindObjectsByType<KezVideoText>(true);
        videoImages = FindObjectsByType<KezVideoImage>(true);
        videoBar = FindObjectsByType<KezVideoBar>(true).FirstOrDefault();
        qualitySelector = FindObjectsByType<KezVideoQualitySelector>(true).FirstOrDefault();
        preLoadFadeables.Clear();
        videoFadeables.Clear();
        foreach (var fadeable in FindObjectsByType<KezVideoFadeable>(true))
            (fadeable.PreLoading ? preLoadFadeables : videoFadeables).Add(fadeable);
    }

    public virtual void OnScrollbarDrag(float newValue)
    {
        // Each drag report seeks at once, so the video follows the handle and does not wait for
        // its release.
        OnScrollBarUsed(newValue);
        isVideoBarBeingDragged = true;
    }

    public virtual void OnScrollbarDragStart(float newValue)
    {
        OnScrollBarUsed(newValue);
        isVideoBarBeingDragged = true;
    }

    public virtual void OnScrollbarDragEnd(float newValue)
    {
        // The last seek runs with the drag flag still set, so a frame update raised during it does
        // not move the bar. It also starts a new countdown, which is needed because one that ran
        // out during the drag hid nothing.
        OnScrollBarUsed(newValue);
        isVideoBarBeingDragged = false;
    }

    public virtual void OnScrollBarUsed(float newValue)
    {
        if (!IsVisible) return;
        RestartHideTimer();
        VideoPlayerController!.OnSeekToPosition(newValue);
    }

    public void FadeUI(bool fadeOut, bool immediate)
    {
        if (_canvas != null) _canvas.SortingOrder = fadeOut ? frontLayerOrder : backLayerOrder;
        foreach (var fadeable in videoFadeables) fadeable?.Fade(fadeOut, immediate);
        IsVisible = !fadeOut;
        // Showing controls that are already visible therefore gives them a full delay again.
        if (!fadeOut) RestartHideTimer();
        switchButtonFadable?.Fade(fadeOut, immediate);
    }

    public void FadePreLoadUI(bool fadeOut, bool immediate)
    {
        foreach (var fadeable in preLoadFadeables) fadeable?.Fade(fadeOut, immediate);
    }

    public void EnablePlayButton() => SwitchButtons(playButton, playButtonFadable, pauseButtonFadable);

    public void EnablePauseButton() => SwitchButtons(pauseButton, pauseButtonFadable, playButtonFadable);

    private void SwitchButtons(KezVideoButton? shown, KezVideoFadeable? shownFadeable, KezVideoFadeable? hiddenFadeable)
    {
        // A UI with only one of the two keeps that one; the switch never fades a missing button in.
        hiddenFadeable?.Fade(true, false);
        // The last sibling is drawn over the others, so this button is the one on top where play
        // and pause overlap.
        shown?.Transform.SetAsLastSibling();
        // If the shown button has no fadeable, switchButtonFadable keeps its earlier value.
        if (shownFadeable == null) return;
        shownFadeable.Fade(false, false);
        switchButtonFadable = shownFadeable;
    }

    private void InitializeButtons()
    {
        foreach (var button in videoButtons)
        {
            if (button == null) continue;
            RegisterButton(button);
            if (button.Type == VideoButtonType.Pause)
            {
                pauseButton = button;
                pauseButtonFadable = button.GetComponent<KezVideoFadeable>();
                // Gives FadeUI the pause button to fade until the first switch between play and
                // pause.
                switchButtonFadable = pauseButtonFadable;
            }
            else if (button.Type == VideoButtonType.Play)
            {
                playButton = button;
                playButtonFadable = button.GetComponent<KezVideoFadeable>();
            }
        }
        if (playButton == null) EngineLog.Warning("There is no play button setup for the KezVideoPlayer. Make sure that this is intended or if it's already setup, to have it inheriting from KezVideoButton.");
        if (pauseButton == null) EngineLog.Warning("There is no pause button setup for the KezVideoPlayer. Make sure that this is intended or if it's already setup, to have it inheriting from KezVideoButton.");
    }

    private void InitializeTexts()
    {
        foreach (var text in videoTexts)
        {
            switch (text?.Type)
            {
                case VideoTextType.InfoMessage: messageText = text; break;
                case VideoTextType.VideoDuration: durationTimeText = text; break;
                case VideoTextType.CurrentTime: currentTimeText = text; break;
            }
        }
        if (messageText == null) EngineLog.Warning("There is no message text setup for the KezVideoPlayer. Make sure that this is intended.");
        if (currentTimeText == null) EngineLog.Warning("There is no current time text setup for the KezVideoPlayer. Make sure that this is intended.");
        if (durationTimeText == null) EngineLog.Warning("There is no duration time text setup for the KezVideoPlayer. Make sure that this is intended.");
    }

    private void InitializeImages()
    {
        errorImage = videoImages.FirstOrDefault(static i => i != null && i.Type == VideoImageType.Error);
        if (errorImage == null) EngineLog.Warning("There is no error image setup for the KezVideoPlayer. Make sure that this is intended.");
        else errorImage.Show(false);
    }

    private void InitializeBar()
    {
        if (videoBar == null)
        {
            EngineLog.Warning("There is no video scroll bar setup for the KezVideoPlayer. Make sure that this is intended.");
            return;
        }
        videoBar.Initialize();
        // Only these two kinds of bar report drags here; another kind just shows the position.
        // OnDestroy tests the same types, so a new kind has to be added in both places.
        if (videoBar is KezVideoScrollBar scroll)
        {
            scroll.OnDragStart += OnScrollbarDragStart;
            scroll.OnDrag += OnScrollbarDrag;
            scroll.OnDragEnd += OnScrollbarDragEnd;
        }
        else if (videoBar is KezVideoSlider slider)
        {
            slider.OnDragStart += OnScrollbarDragStart;
            slider.OnDrag += OnScrollbarDrag;
            slider.OnDragEnd += OnScrollbarDragEnd;
        }
    }

    private void InitializeQualitySelector()
    {
        if (qualitySelector == null) return;
        qualitySelector.Initialize();
        qualitySelector.OnQualitySelected += OnQualitySelected;
        // Opening the selector counts as use, so the viewer gets a full delay to choose.
        qualitySelector.OnOpened += RestartHideTimer;
    }

    private void SubscribePlayer()
    {
        _subscribed = VideoPlayerController!;
        _subscribed.OnVideoPlayerStateChanged += OnVideoPlayerStateChanged;
        _subscribed.OnVideoPlaybackStarted += OnVideoPlaybackStarted;
        _subscribed.OnUpdatedFrame += OnUpdatedFrame;
        _subscribed.OnPreDownloadProgress += OnPreDownloadProgress;
        _subscribed.OnVideoQualitiesChanged += OnVideoQualitiesChanged;
        _subscribed.OnAirPlayStateChanged += OnAirPlayStateChanged;
        // Comes last, so the handlers are already attached when the player learns of this UI.
        _subscribed.SetUIController(this);
    }

    private void RegisterButton(KezVideoButton button)
    {
        // The picture area gets both handlers, and they run in the order attached. The first can
        // show hidden controls, so the second then finds IsVisible true and passes the press on to
        // the player. In the other order that press would be dropped.
        if (button.Type == VideoButtonType.VideoArea) button.OnPress += OnPressVideoAreaButton;
        button.OnPress += ControlButton_OnPress;
    }

    private void UnregisterButton(KezVideoButton button)
    {
        // Removing a handler that was not attached does nothing, so the button's type need not be
        // checked.
        button.OnPress -= OnPressVideoAreaButton;
        button.OnPress -= ControlButton_OnPress;
    }

    private void ControlButton_OnPress(VideoButtonType type)
    {
        if (!IsVisible) return;
        RestartHideTimer();
        VideoPlayerController!.OnPressedUIButton(type);
    }

    private void OnPressVideoAreaButton(VideoButtonType type)
    {
        // Shows and does not toggle: a press while the controls are visible just renews the
        // countdown. In other states the press leaves the fade as it is.
        if (CurrentState is VideoPlayerState.Playing or VideoPlayerState.Paused or VideoPlayerState.Finished) FadeUI(false, false);
    }

    private void OnQualitySelected(string quality) => VideoPlayerController?.OnQualitySelected(quality);

    private void OnVideoPlayerStateChanged(VideoPlayerState handed)
    {
        // The controls follow the player's present state, while the buffering marker below follows
        // the state handed over. States without a case, such as Buffering and MetaDataReady, leave
        // the controls unchanged.
        switch (CurrentState)
        {
            case VideoPlayerState.Preparing:
                // Starts no fade, but button presses and seeks are ignored from here until the
                // controls are shown again.
                IsVisible = false;
                break;
            case VideoPlayerState.Error:
                SetMessage(KezVideoUIFormat.ConnectionErrorMessage);
                errorImage?.Show(true);
                videoBar?.SetEnable(false);
                foreach (var button in videoButtons) button?.SetEnable(false);
                break;
            case VideoPlayerState.Ready:
                // A length of 90 seconds makes the 91 texts from 00:00 to 01:30 before playback; a
                // missing player counts as 0 and makes none.
                KezVideoUIFormat.KeepTimesUpTo(VideoPlayerController?.GetFullVideoLengthInSeconds ?? 0);
                FadeUI(false, false);
                FadePreLoadUI(true, true);
                // Follows FadeUI because videoFadeables can also hold the pause button's fadeable,
                // which was then just faded in; the switch fades it out again.
                EnablePlayButton();
                videoBar?.SetEnable(true);
                break;
            case VideoPlayerState.Playing:
                // Comes before FadeUI, unlike in Ready: the switch fades the pause button in, and
                // FadeUI then fades it out with the rest. The other way round it would stay on
                // screen alone.
                EnablePauseButton();
                FadeUI(true, false);
                break;
            case VideoPlayerState.Paused:
                EnablePlayButton();
                FadeUI(true, false);
                break;
            case VideoPlayerState.Cancelled:
            case VideoPlayerState.Finished:
                FadeUI(true, false);
                break;
        }
        // Set on each state event, so the next event with a different state turns the marker off.
        if (bufferingLoading != null) bufferingLoading.SetActive(handed == VideoPlayerState.Buffering);
    }

    private void OnVideoPlaybackStarted(string path) => FadeUI(true, false);

    private void OnUpdatedFrame(double position, double duration)
    {
        // Without this, playback would pull the bar away from the position being dragged to. The
        // time texts stand still meanwhile too.
        if (isVideoBarBeingDragged) return;
        if (duration > 0) videoBar?.UpdateCurrentTime(position / duration);
        currentTimeText?.SetText(KezVideoUIFormat.Time(position));
        durationTimeText?.SetText(KezVideoUIFormat.Time(duration));
    }

    private void OnPreDownloadProgress(float progress) => SetMessage(KezVideoUIFormat.Loading(progress));

    private void OnVideoQualitiesChanged(List<string> qualities)
    {
        if (qualitySelector == null) return;
        // An empty list hides the selector, and its earlier options are then left as they were.
        qualitySelector.GameObject.SetActive(qualities.Count > 0);
        if (qualitySelector.GameObject.ActiveSelf) qualitySelector.SetQualityOptions(qualities);
    }

    private void OnAirPlayStateChanged(bool enabled)
    {
        // The icon is red while casting is on and white while it is off.
        if (airplayIcon != null) airplayIcon.Color = enabled ? new Color(1, 0, 0, 1) : new Color(1, 1, 1, 1);
        airplayOverlay?.SetActive(enabled);
    }

    private void RestartHideTimer()
    {
        // Stopping the pending countdown keeps just one alive. With a delay of 2 seconds, controls
        // used at 0 and again at 1.5 hide at 3.5; the older countdown would have hidden them at 2.
        if (_fadeUIRoutine != null) StopCoroutine(_fadeUIRoutine);
        _fadeUIRoutine = _fadeUIDelay == null ? null : StartCoroutine(HideAfterDelay());
    }

    private IEnumerator HideAfterDelay()
    {
        yield return _fadeUIDelay;
        // Cleared first, so a later RestartHideTimer does not try to stop a routine that has
        // already ended.
        _fadeUIRoutine = null;
        // Tested when the delay is over, not when it starts. If a drag is still going on the
        // controls stay, and its next report or its end starts a new countdown.
        if (AutoHideUI && IsVisible && !isVideoBarBeingDragged) FadeUI(true, false);
    }

    private IEnumerator UpdateBuffering()
    {
        while (true)
        {
            // The wait opens each round, so the continue below still leads to a pause and cannot
            // spin within one frame.
            yield return _updateBufferingInterval;
            var player = VideoPlayerController;
            var ranges = player?.GetBufferingProgress();
            double duration = player?.GetFullVideoLengthInSeconds ?? 0;
            // Without an engine behind the player there is nothing to mark.
            if (ranges == null || ranges.Count == 0 || duration <= 0 || bufferingRect == null) continue;
            // Anchors are shares of the parent's width: a first range from 30 to 60 seconds of 120
            // spans 0.25 to 0.5. Later ranges are not drawn.
            bufferingRect.AnchorMin = new Vector2((float)(ranges[0].Start / duration), 0);
            bufferingRect.AnchorMax = new Vector2((float)(ranges[0].End / duration), 1);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var button in videoButtons) if (button != null) UnregisterButton(button);
        // Null when Initialize did not get as far as subscribing; there is then nothing to detach.
        if (_subscribed != null)
        {
            _subscribed.OnVideoPlayerStateChanged -= OnVideoPlayerStateChanged;
            _subscribed.OnVideoPlaybackStarted -= OnVideoPlaybackStarted;
            _subscribed.OnUpdatedFrame -= OnUpdatedFrame;
            _subscribed.OnPreDownloadProgress -= OnPreDownloadProgress;
            _subscribed.OnVideoQualitiesChanged -= OnVideoQualitiesChanged;
            _subscribed.OnAirPlayStateChanged -= OnAirPlayStateChanged;
            _subscribed = null;
        }
        if (videoBar is KezVideoScrollBar scroll)
        {
            scroll.OnDragStart -= OnScrollbarDragStart;
            scroll.OnDrag -= OnScrollbarDrag;
            scroll.OnDragEnd -= OnScrollbarDragEnd;
        }
        else if (videoBar is KezVideoSlider slider)
        {
            slider.OnDragStart -= OnScrollbarDragStart;
            slider.OnDrag -= OnScrollbarDrag;
            slider.OnDragEnd -= OnScrollbarDragEnd;
        }
        if (qualitySelector != null)
        {
            qualitySelector.OnQualitySelected -= OnQualitySelected;
            qualitySelector.OnOpened -= RestartHideTimer;
        }
    }
}
