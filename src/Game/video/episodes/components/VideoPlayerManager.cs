/*
 * Opens a video in a stream player and puts it on screen by switching a canvas on and off. Show
 * sizes the picture, starts playback, mutes the game and subscribes to the players; Hide reverses
 * the muting and the subscriptions, and runs in Awake so that the player starts out hidden.
 * PreLoad opens a video ahead of time with the canvas object active but its Canvas component off,
 * which IsShown reports as not shown. The end of playback leads back to Hide, while an error only
 * pauses and brings up the video area button.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>
/// A video player over any scene, windowed or full screen, kept across scene loads by the persistent template
/// holder. While it shows, the game's music and sound effects are muted; it hides itself when the video ends.
/// </summary>
public sealed class VideoPlayerManager : Behaviour
{
    public const string ASSET_NAME = "VideoPlayerManager";
    public const int BOTTOM_LEFT = 0;
    public const int TOP_RIGHT = 2;
    private const string LogTag = "VideoPlayerManager";

    [SerializeField] private KezStreamVideoController? _streamPlayer;
    [SerializeField] private StreamVideoPlayer? _mediaPlayer;
    [SerializeField] private Canvas? _canvas;
    [SerializeField] private CanvasScaler? _canvasScaler;
    [SerializeField] private Button? _videoAreaButton;
    [SerializeField] private RectTransform? _videoCanvas;
    [SerializeField] private GameObject? _fullScreenBackground;
    [SerializeField] private GameObject? _shadow;
    [SerializeField] private Mask? _mask;
    [SerializeField] private StreamVideoDisplay? _display;

    private string _preloadedUrl = "";
    private bool _listening;

    public event Action? OnShow;

    public event Action? OnHide;

    public string PreloadedUrl => _preloadedUrl;

    public bool IsShown => _canvas != null && _canvas.GameObject.ActiveSelf && _canvas.Enabled;

    public static VideoPlayerManager? Instance => DonotDestroyOnLoadTemplate.Instance?.GetInstanceByType<VideoPlayerManager>();

    public static void CreateSingleton() => Instance?.Hide(false);

    protected override void Awake() => Hide(false);

    protected override void OnDestroy() => StopListening();

    /// <summary>
    /// Also runs when nothing was shown, as from Awake, and still raises OnHide and lifts both
    /// mutes. With pauseVideo false the player is left in whatever state it is in.
    /// </summary>
    public void Hide(bool pauseVideo)
    {
        if (_display != null) _display.ScaleMode = VideoDisplayScaleMode.Stretch;
        if (pauseVideo) Pause();
        _canvas?.GameObject.SetActive(false);
        OnHide?.Invoke();
        SoundPlayer.ToggleMusicMute(false);
        SoundPlayer.ToggleSoundsMute(false);
        StopListening();
    }

    /// <summary>Loads a video without showing it.</summary>
    public void PreLoad(string url)
    {
        if (!IsUsable(url)) return;
        // The canvas object is activated before the video is opened and stays active; only the
        // Canvas component goes off at the end, so the picture is hidden without deactivating the
        // object.
        _canvas?.GameObject.SetActive(true);
        _preloadedUrl = url;
        if (_streamPlayer != null)
        {
            _streamPlayer.OpenVideo(url, false);
            _streamPlayer.PauseVideo();
        }
        if (_canvas != null) _canvas.Enabled = false;
    }

    public void Show(string url, bool isFull)
    {
        if (!IsUsable(url)) return;
        _canvas?.GameObject.SetActive(true);
        // PreLoad leaves this component off, so activating the object alone would not bring the
        // picture back.
        if (_canvas != null) _canvas.Enabled = true;
        _fullScreenBackground?.SetActive(isFull);
        _shadow?.SetActive(!isFull);
        if (_mask != null) _mask.Enabled = !isFull;
        ChangeVideoCanvas(isFull);
        Play(url);
        OnShow?.Invoke();
        SoundPlayer.ToggleMusicMute(true);
        SoundPlayer.ToggleSoundsMute(true);
        StartListening();
        // Fadeables below redraw with the shown canvas.
        foreach (var fadeable in GetComponentsInChildren<KezVideoFadeable>(true))
            foreach (var graphic in fadeable.Graphics)
                graphic?.SetLayoutDirty();
    }

    public void ChangeVideoCanvas(bool isFull)
    {
        if (_videoCanvas == null) return;
        if (isFull)
        {
            if (_display != null) _display.ScaleMode = VideoDisplayScaleMode.Fit;
            if (_canvas == null) return;
            var corners = new Vector3[4];
            ((RectTransform)_canvas.Transform).GetWorldCorners(corners);
            // Opposite corners give the full size: with corners at (0, 0) and (1920, 1080) the
            // picture becomes 1920 by 1080.
            var size = corners[TOP_RIGHT] - corners[BOTTOM_LEFT];
            _videoCanvas.SizeDelta = new Vector2(size.X, size.Y);
            return;
        }
        if (_display != null) _display.ScaleMode = VideoDisplayScaleMode.Stretch;
        // A window takes about two thirds of the reference resolution on each side: 1920 by 1080
        // gives roughly 1286 by 724.
        if (_canvasScaler != null) _videoCanvas.SizeDelta = _canvasScaler.ReferenceResolution * 0.67f;
    }

    public void Play(string url) => _streamPlayer?.OpenVideo(url, true);

    public void Pause()
    {
        if (_streamPlayer != null && _mediaPlayer != null) _streamPlayer.PauseVideo();
    }

    public void Resume()
    {
        if (_streamPlayer != null && _mediaPlayer != null) _streamPlayer.OnPressedUIButton(VideoButtonType.Play);
    }

    /// <summary>
    /// No pause is asked for, as playback has already ended. Hide also removes this very handler
    /// while the notification is being raised.
    /// </summary>
    public void OnVideoPlaybackFinished(string url) => Hide(false);

    public void HandleVideoEventListener(IStreamVideoPlayer player, VideoEventType eventType, VideoErrorCode errorCode)
    {
        if (eventType != VideoEventType.Error) return;
        _streamPlayer?.OnPressedUIButton(VideoButtonType.Pause);
        _videoAreaButton?.GameObject.SetActive(true);
    }

    private static bool IsUsable(string? url)
    {
        if (!string.IsNullOrWhiteSpace(url)) return true;
        Core.KezLogger.LogError(LogTag, " the video url is invalid !!!!");
        return false;
    }

    private void StartListening()
    {
        // Showing a second video without hiding the first would otherwise subscribe twice, and
        // each end or error would be handled twice.
        StopListening();
        if (_streamPlayer != null) _streamPlayer.OnVideoPlaybackFinished += OnVideoPlaybackFinished;
        if (_mediaPlayer != null) _mediaPlayer.Events += HandleVideoEventListener;
        _listening = true;
    }

    private void StopListening()
    {
        if (!_listening) return;
        if (_streamPlayer != null) _streamPlayer.OnVideoPlaybackFinished -= OnVideoPlaybackFinished;
        if (_mediaPlayer != null) _mediaPlayer.Events -= HandleVideoEventListener;
        _listening = false;
    }
}
