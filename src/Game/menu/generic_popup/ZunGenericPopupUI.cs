/*
 * Shows one popup from a configuration object and reports the answer through an event. Load
 * creates the instance, Awake hides it and starts following the screen orientation, and
 * SetupPopupAndShow fills in texts, buttons and header before activating it. A button press goes
 * through PopupButtonOneTapped, which raises OnPopupButtonOneTapped and then hides the object,
 * while the back key is polled in Update. Dispose ends the orientation subscription and destroys
 * the object.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Menu;

/// <summary>
/// A message popup with one or two buttons, a header icon and a watermark, on its own camera and canvas, that shows a
/// framework popup configuration without the framework's popup queue. Loaded from the resource "ZunGenericPopup".
/// </summary>
public sealed class ZunGenericPopupUI : Behaviour
{
    public const string ResourcePath = "ZunGenericPopup";
    public const float DefaultCameraDepth = 98f;
    public const float MaxCameraDepth = 100f;
    /// <summary>
    /// Taken from KezGenericPopupUI, like the anchor below, so that both popups keep the same
    /// layout values.
    /// </summary>
    public const float PortraitCanvasScalerMatch = KezGenericPopupUI.PortraitCanvasScalerMatch;
    public static readonly Vector2 RectBottomCenterAnchor = KezGenericPopupUI.RectBottomCenterAnchor;

    [SerializeField] private Camera? _popupCamera;
    [SerializeField] private RectTransform? _headerIconRectTransform;
    [SerializeField] private Graphic? _backgroundImage;
    [SerializeField] private UiText? _messageText;
    [SerializeField] private UiText? _leftButtonText;
    [SerializeField] private UiText? _rightButtonText;
    [SerializeField] private UiText? _waterMarkText;
    [SerializeField] private UiButton? _leftButton;
    [SerializeField] private UiButton? _rightButton;
    [SerializeField] private Color _defaultColor = new(0f, 0f, 0f, 0.55f);
    [SerializeField] private Color _transparentColor = new(0f, 0f, 0f, 0f);
    [SerializeField] private List<HeaderIconConfig> _headerIconConfigs = new();
    private CanvasScaler? _popupCanvasScaler;
    /// <summary>
    /// Non-null only while this popup is subscribed to orientation changes.
    /// </summary>
    private KezBaseOrientationController? _orientation;

    /// <summary>True for the right-hand button; false for the left-hand button or the back key.</summary>
    public event Action<bool>? OnPopupButtonOneTapped;

    public Camera? PopupCamera => _popupCamera;

    public UiText? MessageText => _messageText;

    public UiText? LeftButtonText => _leftButtonText;

    public UiText? RightButtonText => _rightButtonText;

    public UiText? WaterMarkText => _waterMarkText;

    public UiButton? LeftButton => _leftButton;

    public UiButton? RightButton => _rightButton;

    public Graphic? BackgroundImage => _backgroundImage;

    public RectTransform? HeaderIconRectTransform => _headerIconRectTransform;

    public IReadOnlyList<HeaderIconConfig> HeaderIconConfigs => _headerIconConfigs;

    public CanvasScaler? PopupCanvasScaler => _popupCanvasScaler;

    /// <summary>Makes the popup from its built-in template; null (and an error line) when the template is missing.</summary>
    public static ZunGenericPopupUI? Load()
    {
        var template = Resources.Load<Template>(ResourcePath);
        if (template == null)
        {
            EngineLog.Error("The generic popup's template is missing: " + ResourcePath);
            return null;
        }
        return template.Instantiate().GetComponent<ZunGenericPopupUI>();
    }

    protected override void Awake()
    {
        // Inactive children are searched too, so the scaler is found even when the canvas is
        // switched off in the template.
        _popupCanvasScaler = GetComponentInChildren<CanvasScaler>(includeInactive: true);
        _orientation = KezBaseOrientationController.Instance;
        _orientation.OnScreenOrientationChanged += OnScreenOrientationChanged;
        // Stays hidden until SetupPopupAndShow activates it, so an unfilled popup is not left on
        // screen.
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        // The back key only raises the event with false. Unlike a button press it does not
        // deactivate the object, so closing is left to the listener.
        if (BravikWorld.FrameworkUI.BackKeyGuard.Take(this)) OnPopupButtonOneTapped?.Invoke(false);
    }

    /// <summary>
    /// The guard follows the active state: activating the popup registers it for the back key, and
    /// hiding it gives the key up again.
    /// </summary>
    protected override void OnEnable() => BravikWorld.FrameworkUI.BackKeyGuard.Open(this);

    protected override void OnDisable() => BravikWorld.FrameworkUI.BackKeyGuard.Close(this);

    public void SetupPopupAndShow(KezGenericPopupBaseConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        // Matched here as well as on orientation changes, because no change event may have come
        // since the popup was created.
        AdjustCanvasScalerForCurrentOrientation();
        if (_backgroundImage != null) _backgroundImage.Color = configuration.IsTransparent ? _transparentColor : _defaultColor;
        if (_messageText != null) _messageText.Text = configuration.MessageText;
        if (_rightButtonText != null) _rightButtonText.Text = configuration.RightButtonText;
        if (_waterMarkText != null) _waterMarkText.Text = configuration.WatermarkText;
        SetUpButtons(configuration.LeftButtonText);
        // Only a configuration of the Default type uses a built-in icon, and only a custom one
        // loads an icon by path; any other configuration leaves the header untouched.
        switch (configuration)
        {
            case KezGenericPopupConfiguration { ConfigurationType: PopupConfigurationType.Default } standard:
                SetHeaderIcon(standard.HeaderIcon);
                break;
            case KezGenericPopupCustomConfiguration custom:
                SetCustomHeaderIcon(custom.CustomHeaderIconResourcesPath);
                break;
        }
        if (_popupCamera != null) _popupCamera.Depth = DefaultCameraDepth;
        // Activation comes last, so the popup appears with its content, buttons and camera depth
        // already set.
        GameObject.SetActive(true);
    }

    /// <summary>Shows the first built-in header icon of that kind; the others are left as they are.</summary>
    public void SetHeaderIcon(HeaderIcons icon)
    {
        var entry = _headerIconConfigs.FirstOrDefault(c => c.IconType == icon);
        // A kind without an entry, or an entry without a target object, changes nothing.
        entry?.TargetObject?.SetActive(true);
    }

    /// <summary>Places the object stored at that resource path at the bottom centre of the header; a blank path shows none.</summary>
    public void SetCustomHeaderIcon(string? resourcesPath)
    {
        if (string.IsNullOrWhiteSpace(resourcesPath)) return;
        KezGenericPopupUI.AddCustomHeaderIcon(_headerIconRectTransform, resourcesPath);
    }

    public void PopupButtonOneTapped(bool isRightButton)
    {
        // Listeners run while the popup is still active, and an exception from one of them would
        // keep it from being hidden.
        OnPopupButtonOneTapped?.Invoke(isRightButton);
        GameObject.SetActive(false);
    }

    public void AdjustCanvasScalerForCurrentOrientation() => KezGenericPopupUI.MatchCanvasToScreen(_popupCanvasScaler);

    public void Dispose()
    {
        StopListeningToOrientation();
        Destroy(GameObject);
        // Requested after the destruction, so that assets only this popup used can be released.
        Resources.UnloadUnusedAssets();
    }

    protected override void OnDestroy() => StopListeningToOrientation();

    private void StopListeningToOrientation()
    {
        // The controller is reached through a shared instance and would otherwise go on calling a
        // destroyed popup. Clearing the field makes a second call harmless, as happens when
        // OnDestroy follows Dispose.
        if (_orientation != null) _orientation.OnScreenOrientationChanged -= OnScreenOrientationChanged;
        _orientation = null;
    }

    private void OnScreenOrientationChanged(ScreenOrientation _) => AdjustCanvasScalerForCurrentOrientation();

    // A second set-up of one instance binds the handlers again, as the caller shows one instance once.
    private void SetUpButtons(string leftButtonText)
    {
        _rightButton?.OnClick.AddListener(() => PopupButtonOneTapped(true));
        if (_leftButton == null) return;
        // An empty left text makes a one-button popup: the left button is hidden and gets no
        // handler, and only the right one answers.
        if (string.IsNullOrEmpty(leftButtonText))
        {
            _leftButton.GameObject.SetActive(false);
            return;
        }
        if (_leftButtonText != null) _leftButtonText.Text = leftButtonText;
        _leftButton.GameObject.SetActive(true);
        _leftButton.OnClick.AddListener(() => PopupButtonOneTapped(false));
    }
}
