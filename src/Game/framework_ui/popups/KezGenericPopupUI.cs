/*
 * Turns a popup configuration into a visible popup and passes user input back as events.
 * KezGenericPopupManager instantiates the template, subscribes to both events and then calls
 * SetupPopupAndShow; Awake leaves the object inactive, and that call activates it as its last
 * step. The view does not close itself: a tap or the back key raises OnPopupButtonTapped, and the
 * manager answers by unsubscribing and calling Dispose. Until then, orientation changes re-apply
 * the canvas scaling.
 */
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// The view on the root of a generic popup template: fills its texts, buttons, background and header icon from a
/// configuration and reports taps on its buttons (2 right, 1 left, 0 close) and the back key (0).
/// </summary>
public sealed class KezGenericPopupUI : Behaviour
{
    public const float PortraitCanvasScalerMatch = 0.25f;
    public static readonly Vector2 RectBottomCenterAnchor = new(0.5f, 0f);

    [SerializeField] private RectTransform? _headerIconRect;
    [SerializeField] private Graphic? _backgroundImage;
    [SerializeField] private UiText? _title;
    [SerializeField] private UIClickableText? _messageText;
    [SerializeField] private UiText? _leftButtonText;
    [SerializeField] private UiText? _rightButtonText;
    [SerializeField] private UiText? _waterMarkText;
    [SerializeField] private Button? _leftButton;
    [SerializeField] private Button? _rightButton;
    [SerializeField] private Button? _closeButton;
    [SerializeField] private Color _defaultColor = new(0f, 0f, 0f, 0.55f);
    [SerializeField] private Color _transparentColor = new(0f, 0f, 0f, 0f);
    [SerializeField] private List<HeaderIconConfig> _headerIconConfigs = new();
    private CanvasScaler? _popupCanvasScaler;
    private KezBaseOrientationController? _orientation;

    /// <summary>
    /// Carries the button number that the manager hands on to the close callback: 2 right, 1 left,
    /// 0 for the close button or the back key.
    /// </summary>
    public event Action<int>? OnPopupButtonTapped;

    public event Action<string>? OnHrefTextTapped;

    internal UIClickableText? MessageText => _messageText;

    internal UiText? Title => _title;

    internal UiText? WatermarkText => _waterMarkText;

    internal Graphic? BackgroundImage => _backgroundImage;

    internal Button? LeftButton => _leftButton;

    internal Button? RightButton => _rightButton;

    internal Button? CloseButton => _closeButton;

    internal RectTransform? HeaderIconRect => _headerIconRect;

    internal IReadOnlyList<HeaderIconConfig> HeaderIconConfigs => _headerIconConfigs;

    internal CanvasScaler? PopupCanvasScaler => _popupCanvasScaler;

    protected override void Awake()
    {
        // Inactive children are searched too, so the scaler is found even when the template keeps
        // its canvas switched off.
        _popupCanvasScaler = GetComponentInChildren<CanvasScaler>(includeInactive: true);
        _orientation = KezBaseOrientationController.Instance;
        _orientation.OnScreenOrientationChanged += OnScreenOrientationChanged;
        // Hidden until SetupPopupAndShow has filled it, so the template's own texts and icons do
        // not appear first.
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        // The back key reports 0 like the close button, and does so even when the configuration
        // hides that button.
        if (BackKeyGuard.Take(this)) OnPopupButtonTapped?.Invoke(0);
    }

    /// <summary>
    /// The guard is opened and closed with the active state, so this view is registered for the
    /// back key just while it is active.
    /// </summary>
    protected override void OnEnable() => BackKeyGuard.Open(this);

    protected override void OnDisable() => BackKeyGuard.Close(this);

    /// <summary>
    /// Meant for one call per view: the button listeners are added without removing earlier ones,
    /// so a second call would report a tap twice. The manager creates a new view for each popup.
    /// </summary>
    public void SetupPopupAndShow(KezGenericPopupBaseConfiguration configuration)
    {
        ApplyCanvasScalerMatch();
        if (_backgroundImage != null) _backgroundImage.Color = configuration.IsTransparent ? _transparentColor : _defaultColor;
        if (_title != null) SetText(_title, configuration.TitleText);
        SetUpMessage(configuration);
        SetUpButtons(configuration);
        if (_waterMarkText != null) SetText(_waterMarkText, configuration.WatermarkText);
        SetUpHeaderIcon(configuration);
        // Activation comes last, so OnEnable and the first drawn frame see the finished content.
        GameObject.SetActive(true);
    }

    public void Dispose()
    {
        if (_orientation != null) _orientation.OnScreenOrientationChanged -= OnScreenOrientationChanged;
        // With the field cleared, OnDestroy finds nothing left to unsubscribe.
        _orientation = null;
        Destroy(GameObject);
        Resources.UnloadUnusedAssets();
    }

    protected override void OnDestroy()
    {
        // Covers a view destroyed without Dispose; otherwise the orientation controller would keep
        // a handler to a dead view.
        if (_orientation != null) _orientation.OnScreenOrientationChanged -= OnScreenOrientationChanged;
    }

    private void OnScreenOrientationChanged(ScreenOrientation _) => ApplyCanvasScalerMatch();

    private void ApplyCanvasScalerMatch() => MatchCanvasToScreen(_popupCanvasScaler);

    /// <summary>Only the screen's shape counts: portrait matches mostly the width, landscape the height.</summary>
    public static void MatchCanvasToScreen(CanvasScaler? scaler)
    {
        if (scaler == null) return;
        // A 1080 by 1920 screen gives 0.25 and 1920 by 1080 gives 1; a square screen counts as
        // landscape.
        scaler.MatchWidthOrHeight = Screen.Width < Screen.Height ? PortraitCanvasScalerMatch : 1f;
    }

    private static void SetText(UiText label, string text)
    {
        // An empty text hides the whole label object instead of leaving a blank one in the layout.
        bool show = !string.IsNullOrEmpty(text);
        label.GameObject.SetActive(show);
        if (show) label.Text = text;
    }

    private void SetUpMessage(KezGenericPopupBaseConfiguration configuration)
    {
        if (_messageText == null) return;
        if (string.IsNullOrEmpty(configuration.MessageText))
        {
            _messageText.GameObject.SetActive(false);
            return;
        }
        _messageText.GameObject.SetActive(true);
        _messageText.Text = configuration.MessageText;
        // A negative size keeps the font size set in the template; zero is applied as given.
        if (configuration.FontSize >= 0) _messageText.FontSize = configuration.FontSize;
        // Removing before adding keeps a single subscription when the message is set up again, so
        // one tap is forwarded once.
        _messageText.OnLinkClicked -= ForwardLink;
        _messageText.OnLinkClicked += ForwardLink;
        _messageText.ReEnable();
    }

    private void ForwardLink(string linkName) => OnHrefTextTapped?.Invoke(linkName);

    private void SetUpButtons(KezGenericPopupBaseConfiguration configuration)
    {
        if (_rightButtonText != null) _rightButtonText.Text = configuration.RightButtonText;
        // The right button is not hidden for an empty text, unlike the left one, and its listener
        // is added in either case.
        _rightButton?.OnClick.AddListener(() => OnPopupButtonTapped?.Invoke(2));
        if (_leftButton != null)
        {
            // The left button exists for the user only if it has a text; otherwise it is hidden
            // and can never report 1.
            bool hasLeft = !string.IsNullOrEmpty(configuration.LeftButtonText);
            _leftButton.GameObject.SetActive(hasLeft);
            if (hasLeft)
            {
                if (_leftButtonText != null) _leftButtonText.Text = configuration.LeftButtonText;
                _leftButton.OnClick.AddListener(() => OnPopupButtonTapped?.Invoke(1));
            }
        }
        if (_closeButton == null) return;
        if (configuration.EnableCloseButton) _closeButton.OnClick.AddListener(() => OnPopupButtonTapped?.Invoke(0));
        _closeButton.GameObject.SetActive(configuration.EnableCloseButton);
    }

    /// <summary>
    /// Switches on the matching icon but turns no others off, so the template should hold its icons
    /// inactive. An icon type without an entry, or a blank custom path, adds nothing.
    /// </summary>
    private void SetUpHeaderIcon(KezGenericPopupBaseConfiguration configuration)
    {
        switch (configuration)
        {
            case KezGenericPopupConfiguration { ConfigurationType: PopupConfigurationType.Default } standard:
                var entry = _headerIconConfigs.FirstOrDefault(c => c.IconType == standard.HeaderIcon);
                entry?.TargetObject?.SetActive(true);
                break;
            case KezGenericPopupCustomConfiguration custom when !string.IsNullOrWhiteSpace(custom.CustomHeaderIconResourcesPath):
                AddCustomHeaderIcon(custom.CustomHeaderIconResourcesPath);
                break;
        }
    }

    private void AddCustomHeaderIcon(string resourcePath) => AddCustomHeaderIcon(_headerIconRect, resourcePath);

    /// <summary>Places the object stored at the resource path at the bottom centre of the header.</summary>
    public static void AddCustomHeaderIcon(RectTransform? header, string resourcePath)
    {
        var template = Resources.Load<Template>(resourcePath);
        if (template == null || header == null) return;
        // The icon takes its place relative to the header instead of keeping its world position,
        // so it follows the header's scale and layout.
        var icon = template.Instantiate(header, worldPositionStays: false);
        // An icon without a RectTransform stays under the header as instantiated, since it has no
        // anchors to set.
        if (icon.Transform is not RectTransform rect) return;
        // Both anchors and the pivot sit at (0.5, 0), so with a zero offset the middle of the
        // icon's bottom edge lies on the middle of the header's bottom edge, whatever size the
        // icon has.
        rect.AnchorMin = RectBottomCenterAnchor;
        rect.AnchorMax = RectBottomCenterAnchor;
        rect.Pivot = RectBottomCenterAnchor;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
