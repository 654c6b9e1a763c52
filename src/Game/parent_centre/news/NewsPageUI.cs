/*
 * Holds the tile's visible state and its pictures, and leaves the movement to
 * NewsPageAnimationManager. Initialize must run first, as it finds the animation manager and wires
 * the buttons. After that the owner sets the icon and sticker bytes, calls SetUpUI, and asks for
 * show or hide. IsShowing records what was asked for rather than what is visible, which lets the
 * tile be put in the background and brought back without losing its state. A press on the news
 * button is logged and passed on through OnNewsPageEnter.
 */
using BravikWorld.Engine;

namespace BravikWorld.ParentCentre;

/// <summary>
/// The news tile: the entry's icon on a button, an optional sticker (small picture and title) and an optional speech
/// bubble. It stays away until it has an icon; asked to show before that, it waits and grows in when the icon arrives.
/// </summary>
public sealed class NewsPageUI : Behaviour
{
    public const string ClassName = "NewsPageUI";
    public const float LandscapeCanvasScale = 1.0f;
    public const float PortraitCanvasScale = 0.33f;

    [SerializeField] private CanvasScaler? _canvasScaler = null;
    [SerializeField] private Button? _newsButton = null;
    [SerializeField] private RawImage? _newsIcon = null;
    [SerializeField] private GameObject? _sticker = null;
    [SerializeField] private RawImage? _stickerIcon = null;
    [SerializeField] private UiText? _stickerTitle = null;
    [SerializeField] private GameObject? _speechBubble = null;
    [SerializeField] private UiText? _speechBubbleText = null;
    [SerializeField] private Button? _speechBubbleCloseButton = null;

    private NewsPageAnimationManager? _animation;
    /// <summary>
    /// Kept beside the texture because its length decides HasNewsPageIcon, and with it whether a
    /// show request is carried out or has to wait.
    /// </summary>
    private byte[] _iconBytes = [];
    private byte[] _stickerBytes = [];
    private Texture2D? _iconTexture;
    private Texture2D? _stickerTexture;
    private bool _isInBackground;

    public event Action? OnNewsPageEnter;

    /// <summary>
    /// True after a show request that found no icon; a hide request cancels it, and a show request
    /// that finds an icon clears it.
    /// </summary>
    public bool IsWaitingToShow { get; private set; }

    /// <summary>
    /// Stays true while the tile is in the background, so ReturnToForeground knows whether to bring
    /// it back.
    /// </summary>
    public bool IsShowing { get; private set; }

    public bool HasNewsPageIcon => _iconBytes.Length > 0;

    public Button? NewsButton => _newsButton;

    public RawImage? NewsIcon => _newsIcon;

    public GameObject? Sticker => _sticker;

    public RawImage? StickerIcon => _stickerIcon;

    public UiText? StickerTitle => _stickerTitle;

    public GameObject? SpeechBubble => _speechBubble;

    public UiText? SpeechBubbleText => _speechBubbleText;

    public Button? SpeechBubbleCloseButton => _speechBubbleCloseButton;

    public NewsPageAnimationManager? Animation => _animation;

    public void Initialize()
    {
        if (_newsButton == null || _newsIcon == null)
            throw new InvalidOperationException(GameObject.Name + ": the news tile needs its button and icon.");
        _animation = GetComponentInChildren<NewsPageAnimationManager>(includeInactive: true)
            ?? throw new InvalidOperationException(GameObject.Name + ": the news tile needs its animation manager.");
        // The match value follows the screen's shape at this moment only: 1080 by 1920 gives 0.33,
        // 1920 by 1080 gives 1, and a square screen counts as landscape.
        if (_canvasScaler != null)
            _canvasScaler.MatchWidthOrHeight = Screen.Width < Screen.Height ? PortraitCanvasScale : LandscapeCanvasScale;
        // The tile lives as long as the parent centre is loaded, over every scene it is shown on.
        DontDestroyOnLoad(GameObject);
        _animation.OnToggleInteractable += ToggleInteractable;
        _newsButton.OnClick.AddListener(HandleOnNewsButtonPressed);
        _speechBubbleCloseButton?.OnClick.AddListener(HandleOnSpeechBubbleClosed);
        _sticker?.SetActive(false);
        _speechBubble?.SetActive(false);
        // Comes after the subscription above, so that this first hide also disables the buttons.
        // It leaves the scale at zero, from which the first animated show grows.
        _animation.Hide(true);
    }

    /// <summary>
    /// Runs twice when the owner disposes the tile and then destroys it, since OnDestroy calls it
    /// again. The second run is harmless: removing an absent handler does nothing, and released
    /// textures are already null.
    /// </summary>
    public void Dispose()
    {
        if (_animation != null) _animation.OnToggleInteractable -= ToggleInteractable;
        ReleaseTexture(ref _iconTexture);
        ReleaseTexture(ref _stickerTexture);
    }

    /// <summary>
    /// Without an icon the request is only remembered, and the owner repeats it once the icon
    /// arrives. In the background IsShowing is set but nothing is animated; ReturnToForeground does
    /// the actual showing.
    /// </summary>
    public void TryShowNewsPageUI(bool instantly)
    {
        if (IsShowing) return;
        if (!HasNewsPageIcon)
        {
            IsWaitingToShow = true;
            return;
        }
        IsWaitingToShow = false;
        IsShowing = true;
        if (!_isInBackground) _animation?.Show(instantly);
    }

    /// <summary>
    /// Clears the waiting flag before the early return, so a hide request also cancels a show that
    /// is still waiting for its icon.
    /// </summary>
    public void TryHideNewsPageUI(bool instantly)
    {
        IsWaitingToShow = false;
        if (!IsShowing) return;
        IsShowing = false;
        _animation?.Hide(instantly);
    }

    public void ToggleNewsPageUI(bool enable, bool instantly)
    {
        if (enable) TryShowNewsPageUI(instantly);
        else TryHideNewsPageUI(instantly);
    }

    /// <summary>
    /// Hides at once but leaves IsShowing alone. A hide request made in the meantime still clears
    /// it, and ReturnToForeground then shows nothing.
    /// </summary>
    public void SendToBackground()
    {
        _isInBackground = true;
        if (IsShowing) _animation?.Hide(true);
    }

    public void ReturnToForeground()
    {
        _isInBackground = false;
        if (IsShowing) _animation?.Show(true);
    }

    public void SetNewsPageButtonIcon(byte[] bytes)
    {
        _iconBytes = bytes;
        _iconTexture = MakeTexture(bytes, _iconTexture);
        if (_newsIcon != null) _newsIcon.Texture = _iconTexture;
    }

    public void SetStickerIcon(byte[] bytes)
    {
        _stickerBytes = bytes;
        _stickerTexture = MakeTexture(bytes, _stickerTexture);
        if (_stickerIcon != null) _stickerIcon.Texture = _stickerTexture;
    }

    /// <summary>
    /// Expects SetStickerIcon to have run, because an enabled sticker without bytes is logged as an
    /// error and kept hidden. If the icon arrives before the sticker, the first call hides the
    /// sticker and the call made on the sticker's arrival shows it. An empty title leaves the old
    /// text in place, while an empty bubble text hides the bubble.
    /// </summary>
    public void SetUpUI(bool stickerEnabled, string stickerTitle, string speechBubbleText)
    {
        bool showSticker = stickerEnabled && _stickerBytes.Length > 0;
        if (stickerEnabled && !showSticker) KezMyCenterLogger.LogError(ClassName, "NewsPage sticker is enabled on backend but no sticker icon is set");
        _sticker?.SetActive(showSticker);
        if (!string.IsNullOrEmpty(stickerTitle) && _stickerTitle != null)
        {
            // The backend's title is shown as it stands, not looked up as a message key.
            var snippet = _stickerTitle.GetComponent<KezMyCenterLanguageTextSnippet>();
            if (snippet != null) snippet.AutoLocalize = false;
            _stickerTitle.Text = stickerTitle;
        }
        bool bubble = !string.IsNullOrEmpty(speechBubbleText);
        if (bubble && _speechBubbleText != null) _speechBubbleText.Text = speechBubbleText;
        _speechBubble?.SetActive(bubble);
    }

    /// <summary>
    /// Destroys the previous texture before anything else, so the caller must overwrite its field
    /// with the result. Empty bytes or a picture that cannot be decoded give null, and in the
    /// second case the new texture is destroyed too.
    /// </summary>
    private static Texture2D? MakeTexture(byte[] bytes, Texture2D? previous)
    {
        if (previous != null) EngineObject.Destroy(previous);
        if (bytes.Length == 0) return null;
        // The decoder sizes the texture to the picture; the engine wants a positive size to start from.
        var texture = new Texture2D(1, 1, TextureFormat.RGBA32, false) { WrapMode = TextureWrapMode.Clamp };
        if (texture.LoadImage(bytes)) return texture;
        EngineObject.Destroy(texture);
        return null;
    }

    /// <summary>
    /// Takes the field by reference to set it to null, so a repeated release finds nothing left to
    /// destroy.
    /// </summary>
    private static void ReleaseTexture(ref Texture2D? texture)
    {
        if (texture != null) EngineObject.Destroy(texture);
        texture = null;
    }

    private void ToggleInteractable(bool on)
    {
        if (_newsButton != null) _newsButton.Interactable = on;
        if (_speechBubbleCloseButton != null) _speechBubbleCloseButton.Interactable = on;
    }

    private void HandleOnNewsButtonPressed()
    {
        NewsPageAnalytics.SendNewsPageEnterEvent();
        OnNewsPageEnter?.Invoke();
    }

    private void HandleOnSpeechBubbleClosed()
    {
        NewsPageAnalytics.SendNewsPopupClosedEvent();
        _speechBubble?.SetActive(false);
    }

    protected override void OnDestroy() => Dispose();
}
