/*
 * Shows and hides the controls over a frame-played video and keeps them in step with its player.
 * Initialize has to run first: it sorts the buttons and texts by type, attaches the handlers and
 * hands this UI to the player. From then on presses and drags go out through OnPressedUIButton and
 * OnSeekToPosition, while the player's events come back to set buttons, times, message and
 * picture. IsVisible and nextTimeToHideUI link the two paths: showing or using the controls sets
 * them, and LateUpdate reads them to fade idle controls out.
 */
using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>
/// The frame player's controls: the leaner sibling of the stream video UI, built from the same controls. Controls
/// hide twice <see cref="timeToHideControlUI"/> after they were shown or last used; the picture area toggles them.
/// </summary>
public class KezVideoUIController : Behaviour, IKezVideoUIController
{
    [SerializeField] public KezVideoController? VideoPlayerController;
    [SerializeField] public RectTransform? videoTransform;
    [SerializeField] public KezVideoButton?[] videoButtons = Array.Empty<KezVideoButton?>();
    [SerializeField] public bool hidePauseButtonWhenPressingPlayButton;
    [SerializeField] public KezVideoText?[] videoTexts = Array.Empty<KezVideoText?>();
    [SerializeField] public KezVideoImage?[] videoImages = Array.Empty<KezVideoImage?>();
    [SerializeField] public List<KezVideoFadeable?> preLoadFadeables = new();
    [SerializeField] public List<KezVideoFadeable?> videoFadeables = new();
    [SerializeField] public KezVideoBar? videoBar;
    [SerializeField] public float timeToHideControlUI = 2f;
    [SerializeField] public bool initializeOnAwake;

    private KezVideoButton? playButton;
    private KezVideoButton? pauseButton;
    private KezVideoFadeable? pauseButtonFadable;
    private KezVideoText? messageText;
    private KezVideoText? currentTimeText;
    private KezVideoText? durationTimeText;
    private KezVideoImage? errorImage;
    /// <summary>
    /// Not the moment of hiding itself, as LateUpdate adds timeToHideControlUI once more. With 2
    /// seconds, controls shown at 10 store 12 here and start to fade on the first frame later than
    /// 14.
    /// </summary>
    private float nextTimeToHideUI;
    private RawImage? videoTransformRawImage;
    private AspectRatioFitter? videoTransformAspectRatioFitter;
    private KezVideoController? _subscribed;

    /// <summary>
    /// Changes when a fade begins, not when it ends. The Preparing and Playing states set it
    /// directly, without calling FadeUI.
    /// </summary>
    public bool IsVisible { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// False until InitializeButtons has met a button of type Play.
    /// </summary>
    public bool HavePlayButton => playButton != null;

    /// <summary>
    /// Zero or a negative time turns automatic hiding off; buttons and texts are then not disabled
    /// during Initialize either.
    /// </summary>
    public bool AutoHideUI => timeToHideControlUI > 0;

    public VideoPlayerState CurrentState => VideoPlayerController?.State ?? VideoPlayerState.None;

    /// <summary>The controls that fade with the video UI, including those a scene added.</summary>
    public IReadOnlyList<KezVideoFadeable?> Fadeables => videoFadeables;

    protected override void Start()
    {
        // The flag is read in Start, so the controls are wired then; without it other code has to
        // call Initialize.
        if (initializeOnAwake) Initialize();
    }

    public void Initialize()
    {
        // A second run would attach each press handler again, and one press would then reach the
        // player twice.
        if (IsInitialized) return;
        IsInitialized = true;
        if (videoTransform != null)
        {
            videoTransformRawImage = videoTransform.GetComponent<RawImage>();
            videoTransformAspectRatioFitter = videoTransform.GetComponent<AspectRatioFitter>();
        }
        InitializeButtons();
        InitializeTexts();
        errorImage = videoImages.FirstOrDefault(static i => i != null && i.Type == VideoImageType.Error);
        if (errorImage == null) EngineLog.Warning("There is no error image setup for the KezVideoPlayer. Make sure that this is intended.");
        else errorImage.Show(false);
        InitializeBar();
        // Comes after the controls are sorted, so that an event raised as soon as the handlers are
        // attached finds the control fields filled.
        SubscribePlayer();
        // The controls start out hidden at once while the preloading group fades in; ShowReady
        // later swaps the two.
        FadeUI(true, true);
        FadePreLoadUI(false, false);
        // The Playing state sets IsVisible without a new deadline, so LateUpdate needs a starting
        // value to count from.
        if (AutoHideUI) nextTimeToHideUI = Time.TimeSinceStart;
    }

    /// <summary>
    /// The added fadeable keeps its present look until the next FadeUI call.
    /// </summary>
    public void AddFadeable(KezVideoFadeable? videoFadeable)
    {
        if (videoFadeable != null) videoFadeables.Add(videoFadeable);
    }

    public void SetMessage(string message)
    {
        if (messageText == null)
        {
            EngineLog.Info(KezVideoUIFormat.MissingMessageText(message));
            return;
        }
        messageText.SetText(message);
    }

    /// <summary>Authoring: collects the scene's controls and its frame player.</summary>
    public void GetVideoComponentsReferences()
    {
        // Both lists are emptied before they are filled, so a repeated run adds no fadeable twice,
        // but entries set by hand are lost. Run this before Initialize, which attaches handlers to
        // the buttons held at that time.
        videoButtons = FindObjectsByType<KezVideoButton>(true);
        videoTexts = FindObjectsByType<KezVideoText>(true);
        videoImages = FindObjectsByType<KezVideoImage>(true);
        videoBar = FindObjectsByType<KezVideoBar>(true).FirstOrDefault();
        VideoPlayerController = FindObjectsByType<KezVideoController>(true).FirstOrDefault();
        preLoadFadeables.Clear();
        videoFadeables.Clear();
        foreach (var fadeable in FindObjectsByType<KezVideoFadeable>(true))
            (fadeable.PreLoading ? preLoadFadeables : videoFadeables).Add(fadeable);
    }

    public void FadeUI(bool fadeOut, bool immediate)
    {
        foreach (var fadeable in videoFadeables) fadeable?.Fade(fadeOut, immediate);
        IsVisible = !fadeOut;
        // Showing controls that are already visible extends their stay. Hiding leaves the deadline
        // alone, since LateUpdate acts on it only while IsVisible is true.
        if (!fadeOut) nextTimeToHideUI = Time.TimeSinceStart + timeToHideControlUI;
    }

    public void FadePreLoadUI(bool fadeOut, bool immediate)
    {
        foreach (var fadeable in preLoadFadeables) fadeable?.Fade(fadeOut, immediate);
    }

    public void EnablePlayButton()
    {
        pauseButton?.SetEnable(false);
        playButton?.SetEnable(true);
    }

    public void EnablePauseButton()
    {
        playButton?.SetEnable(false);
        pauseButton?.SetEnable(true);
    }

    protected override void LateUpdate()
    {
        // FadeUI clears IsVisible, which makes this test fail on the next frame, so the fade is
        // started once and not over and over.
        if (AutoHideUI && IsVisible && Time.TimeSinceStart > nextTimeToHideUI + timeToHideControlUI) FadeUI(true, false);
    }

    private void InitializeButtons()
    {
        foreach (var button in videoButtons)
        {
            if (button == null) continue;
            // The picture area gets only its own handler, so a press there toggles the controls
            // and is not passed on to the player.
            if (button.Type == VideoButtonType.VideoArea) button.OnPress += OnPressVideoAreaButton;
            else button.OnPress += ControlButton_OnPress;
            if (button.Type == VideoButtonType.Pause)
            {
                // If several buttons have this type, the last one in the array is kept here,
                // though each has its press handler.
                pauseButton = button;
                pauseButtonFadable = button.GetComponent<KezVideoFadeable>();
            }
            else if (button.Type == VideoButtonType.Play) playButton = button;
            // ShowReady enables the buttons again under the same AutoHideUI test, so the two
            // places have to change together.
            if (AutoHideUI) button.SetEnable(false);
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
            if (AutoHideUI) text?.SetEnable(false);
        }
        if (messageText == null) EngineLog.Warning("There is no message text setup for the KezVideoPlayer. Make sure that this is intended.");
        if (currentTimeText == null) EngineLog.Warning("There is no current time text setup for the KezVideoPlayer. Make sure that this is intended.");
        if (durationTimeText == null) EngineLog.Warning("There is no duration time text setup for the KezVideoPlayer. Make sure that this is intended.");
    }

    private void InitializeBar()
    {
        if (videoBar == null)
        {
            EngineLog.Warning("There is no video scroll bar setup for the KezVideoPlayer. Make sure that this is intended.");
            return;
        }
        videoBar.Initialize();
        videoBar.SetEnable(false);
        // Only a KezVideoScrollBar is wired for seeking; another kind of bar just shows the
        // position.
        if (videoBar is KezVideoScrollBar scroll) scroll.OnDrag += OnDragScrollbar;
    }

    private void SubscribePlayer()
    {
        _subscribed = VideoPlayerController;
        if (_subscribed == null) return;
        _subscribed.OnVideoPlayerStateChanged += OnVideoPlayerStateChanged;
        _subscribed.OnVideoPlaybackStarted += OnVideoPlaybackStarted;
        _subscribed.OnUpdatedFrame += OnUpdatedFrame;
        _subscribed.OnPredownloadProgress += OnPredownloadProgress;
        _subscribed.SetUIController(this);
    }

    private void OnPressVideoAreaButton(VideoButtonType type)
    {
        if (CurrentState is not (VideoPlayerState.Ready or VideoPlayerState.Playing or VideoPlayerState.Paused)) return;
        // The argument asks for fading out, so passing IsVisible makes a toggle: true hides the
        // controls, false shows them.
        FadeUI(IsVisible, false);
    }

    private void ControlButton_OnPress(VideoButtonType type)
    {
        nextTimeToHideUI = Time.TimeSinceStart + timeToHideControlUI;
        VideoPlayerController?.OnPressedUIButton(type);
    }

    private void OnDragScrollbar(float value)
    {
        // A drag reported while the controls are hidden neither seeks nor puts off the hiding.
        if (!IsVisible) return;
        nextTimeToHideUI = Time.TimeSinceStart + timeToHideControlUI;
        VideoPlayerController?.OnSeekToPosition(value);
    }

    private void OnVideoPlayerStateChanged(VideoPlayerState handed)
    {
        // The player's present state decides, not the one handed over, so if the player has
        // already moved on, the later state is shown.
        switch (CurrentState)
        {
            case VideoPlayerState.Preparing:
                // Only the flag changes: drags and LateUpdate now treat the controls as hidden,
                // but no fade is started.
                IsVisible = false;
                break;
            case VideoPlayerState.Error:
                SetMessage(KezVideoUIFormat.ConnectionErrorMessage);
                errorImage?.Show(true);
                videoBar?.SetEnable(false);
                foreach (var button in videoButtons) button?.SetEnable(false);
                break;
            case VideoPlayerState.Ready:
                ShowReady();
                break;
            case VideoPlayerState.Playing:
                // Sets no new deadline, so LateUpdate still counts from the last time the controls
                // were shown or used.
                IsVisible = true;
                if (hidePauseButtonWhenPressingPlayButton) pauseButtonFadable?.Fade(true, true);
                EnablePauseButton();
                break;
            case VideoPlayerState.Paused:
                EnablePlayButton();
                break;
            case VideoPlayerState.Cancelled:
            case VideoPlayerState.Finished:
                FadeUI(true, false);
                break;
        }
    }

    private void ShowReady()
    {
        // A player without a positive frame rate is skipped, which also rules out dividing by
        // zero. 900 frames at 30 a second give 30, so the texts 00:00 to 00:30 are made now and
        // not during playback.
        if (VideoPlayerController?.Player is { FrameRate: > 0 } player) KezVideoUIFormat.KeepTimesUpTo(player.FrameCount / player.FrameRate);
        FadeUI(false, false);
        FadePreLoadUI(true, true);
        if (AutoHideUI)
        {
            foreach (var button in videoButtons) button?.SetEnable(true);
            foreach (var text in videoTexts) text?.SetEnable(true);
        }
        // Has to follow the loop above, which enabled the pause button too; this turns it off
        // again.
        EnablePlayButton();
        videoBar?.SetEnable(true);
        var texture = VideoPlayerController?.VideoTexture;
        if (videoTransformRawImage != null)
        {
            videoTransformRawImage.Color = new Color(1, 1, 1, 1);
            ShowPicture();
        }
        if (videoTransformAspectRatioFitter != null && VideoPlayerController != null) videoTransformAspectRatioFitter.AspectRatio = VideoPlayerController.GetCurrentVideoAspect();
        if (videoTransform != null && texture != null) videoTransform.SizeDelta = new Vector2(texture.Width, texture.Height);
    }

    /// <summary>The raw image takes the engine player's decoded picture, which the render target mirrors.</summary>
    private void ShowPicture()
    {
        // Sets the texture only while the image has none. The player's texture can still be null
        // when the video becomes ready, so OnUpdatedFrame calls this again with each frame until
        // one is found.
        if (videoTransformRawImage != null && videoTransformRawImage.Texture == null) videoTransformRawImage.Texture = VideoPlayerController?.Player?.Texture;
    }

    /// <summary>
    /// Clears IsVisible as well, so the next press on the picture shows the controls.
    /// </summary>
    private void OnVideoPlaybackStarted(string path) => FadeUI(true, false);

    private void OnUpdatedFrame(float position, float duration)
    {
        ShowPicture();
        // While the length is zero the bar stays as it is, which avoids dividing by zero; position
        // 30 of 120 puts it at 0.25.
        if (duration > 0) videoBar?.UpdateCurrentTime(position / duration);
        currentTimeText?.SetText(KezVideoUIFormat.Time(position));
        durationTimeText?.SetText(KezVideoUIFormat.Time(duration));
    }

    /// <summary>
    /// Progress is a share of one: 0.42 is shown as "Loading Video 42".
    /// </summary>
    private void OnPredownloadProgress(float progress) => SetMessage(KezVideoUIFormat.Loading(progress));

    protected override void OnDestroy()
    {
        foreach (var button in videoButtons)
        {
            if (button == null) continue;
            // Removing a handler that was not attached does nothing, so both are taken off without
            // looking at the button's type.
            button.OnPress -= OnPressVideoAreaButton;
            button.OnPress -= ControlButton_OnPress;
        }
    }
}
