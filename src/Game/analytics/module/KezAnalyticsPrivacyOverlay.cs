/*
 * Builds the overlay's screens in code on one card and switches between them by activating and
 * deactivating whole screen objects. Initialize must run before the Show methods: it calls Build,
 * which creates the screens and buttons, and then connects their clicks. Presses leave through
 * three events, and the owner answers by calling the Show methods, so no opt-out logic sits here.
 * Link, ActionButton, Picture and Label make the parts, placed from the card's centre.
 * CloseOverlay ends it for good by destroying the object and then raising the close event.
 */
using BravikWorld.Engine;

namespace BravikWorld.Analytics;

/// <summary>
/// The privacy overlay on the root of its template: the opt-out screen, the processing screen over it and the
/// success screen, with a close button, the opt-out button and the privacy policy link. The template gives the
/// pictures, colours and orientation; the screens are laid out here. Texts are the analytics module's keys.
/// </summary>
public sealed class KezAnalyticsPrivacyOverlay : Behaviour
{
    public const string TitleKey = "Analytics and your privacy";
    public const string ExplanationKey = "We collect anonymous play statistics to make the game better. You can turn this off at any time.";
    public const string PrivacyPolicyKey = "Read our Privacy Policy";
    public const string OptOutKey = "Turn off analytics";
    public const string ProcessingKey = "Please wait...";
    public const string SuccessKey = "Analytics is turned off. No more play statistics are collected on this device.";

    [SerializeField] private bool _portrait = false;
    /// <summary>
    /// All six pictures must be assigned in the template: the null defaults make Picture throw
    /// while the overlay is built.
    /// </summary>
    [SerializeField] private SvgPicture? _cardPicture = null;
    [SerializeField] private SvgPicture? _shieldPicture = null;
    [SerializeField] private SvgPicture? _donePicture = null;
    [SerializeField] private SvgPicture? _closePicture = null;
    [SerializeField] private SvgPicture? _buttonPicture = null;
    [SerializeField] private SvgPicture? _dotPicture = null;
    [SerializeField] private Color _backdropColor = new(0.1f, 0.08f, 0.2f, 0.7f);
    [SerializeField] private Color _textColor = new(0.17f, 0.13f, 0.28f, 1f);
    [SerializeField] private Color _linkColor = new(0.12f, 0.45f, 0.85f, 1f);
    [SerializeField] private Color _buttonTextColor = new(1f, 1f, 1f, 1f);
    [SerializeField] private Color _processingColor = new(1f, 0.98f, 0.92f, 0.9f);

    private Button? _optOutButton;
    private KezAnalyticsUIButton? _closeButton;
    private GameObject? _optOutScreen;
    private GameObject? _optOutSuccessfulScreen;
    private GameObject? _processingOverlay;
    private List<Button> _privacyPolicyTexts = new();
    private KezAnalyticsLoadingCircle? _loadingCircle;
    private bool _closed;

    public event Action? OnOptOutButtonPressed;

    public event Action? OnCloseButtonPressed;

    public event Action? OnPrivacyPolicyTextClicked;

    /// <summary>
    /// Stays true during processing, since the processing screen is laid over this one without
    /// hiding it.
    /// </summary>
    public bool IsOptOutScreenShown => _optOutScreen != null && _optOutScreen.ActiveSelf;

    public bool IsProcessingShown => _processingOverlay != null && _processingOverlay.ActiveSelf;

    public bool IsSuccessScreenShown => _optOutSuccessfulScreen != null && _optOutSuccessfulScreen.ActiveSelf;

    public Button? OptOutButton => _optOutButton;

    public KezAnalyticsUIButton? CloseButton => _closeButton;

    public IReadOnlyList<Button> PrivacyPolicyTexts => _privacyPolicyTexts;

    /// <summary>
    /// Build runs only while there is no opt-out screen, but the listeners are added on each call,
    /// so call this once.
    /// </summary>
    public void Initialize()
    {
        if (_optOutScreen == null) Build();
        // Links are found by the object name that Link gives them; a rename on one side only would
        // leave them without a listener.
        _privacyPolicyTexts = GameObject.GetComponentsInChildren<Button>(includeInactive: true).Where(static b => b.GameObject.Name == "PrivacyPolicyLink").ToList();
        foreach (var link in _privacyPolicyTexts) link.OnClick.AddListener(HandleOnLinkClicked);
        _loadingCircle = GameObject.GetComponentInChildren<KezAnalyticsLoadingCircle>(includeInactive: true);
        _optOutButton!.OnClick.AddListener(() => OnOptOutButtonPressed?.Invoke());
        _closeButton!.Initialize();
        _closeButton.AddOnClickListener(CloseOverlay);
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>
    /// Serves the first display and the return after a failure. It leaves the success screen
    /// untouched, so it is no way back from there.
    /// </summary>
    public void ShowOptOutScreen()
    {
        _processingOverlay?.SetActive(false);
        _optOutScreen?.SetActive(true);
    }

    public void ShowOptOutProcessingScreen() => _processingOverlay?.SetActive(true);

    public void ShowOptOutSuccessfulScreen()
    {
        _optOutScreen?.SetActive(false);
        _processingOverlay?.SetActive(false);
        _optOutSuccessfulScreen?.SetActive(true);
    }

    public void CloseOverlay()
    {
        // The back key and the close button both lead here, so the flag keeps the object from
        // being destroyed and the owner from being told twice.
        if (_closed) return;
        _closed = true;
        foreach (var link in _privacyPolicyTexts) link.OnClick.RemoveListener(HandleOnLinkClicked);
        _loadingCircle?.Dispose();
        Destroy(GameObject);
        OnCloseButtonPressed?.Invoke();
    }

    protected override void Update()
    {
        // The back key is ignored while processing shows; the close button does not go through
        // this check.
        if (Input.BackPressed && !IsProcessingShown) CloseOverlay();
    }

    private void HandleOnLinkClicked() => OnPrivacyPolicyTextClicked?.Invoke();

    private Vector2 CardSize => _portrait ? new Vector2(940f, 1500f) : new Vector2(1440f, 860f);

    private void Build()
    {
        if (EventSystem.Current == null) new GameObject("EventSystem").AddComponent<EventSystem>();
        var backdrop = UiBuilder.CreatePanel(Transform, "Backdrop", _backdropColor);
        backdrop.RectTransform.Stretch();

        var card = Picture(backdrop.Transform, "Card", _cardPicture, CardSize, Vector2.Zero);
        // Picture turns raycasts off, so a part that has to catch taps turns them on again. Here
        // that stops taps on the card from reaching what lies behind it.
        card.RaycastTarget = true;

        // Creation order is stacking order: the processing overlay comes after both screens and
        // covers them, and the close button below comes last and stays on top.
        _optOutScreen = BuildOptOutScreen(card.Transform);
        _optOutSuccessfulScreen = BuildSuccessScreen(card.Transform);
        _processingOverlay = BuildProcessingOverlay(card.Transform);
        _optOutSuccessfulScreen.SetActive(false);
        _processingOverlay.SetActive(false);

        var size = CardSize;
        // Measured from the card's centre. In landscape that is 720 - 40 = 680 across and 430 - 40
        // = 390 up, so the 130-unit button reaches 25 units past both edges of the corner.
        var close = Picture(card.Transform, "CloseButton", _closePicture, new Vector2(130f, 130f), new Vector2(size.X / 2f - 40f, size.Y / 2f - 40f));
        close.RaycastTarget = true;
        var closeButton = close.GameObject.AddComponent<Button>();
        closeButton.TargetGraphic = close;
        _closeButton = close.GameObject.AddComponent<KezAnalyticsUIButton>();
        _closeButton._pressedEffects = [new PressedEffect { _targetGraphic = close, _pressedColor = new Color(0.8f, 0.8f, 0.8f, 1f) }];
    }

    private GameObject BuildOptOutScreen(Transform card)
    {
        var screen = ScreenRoot(card, "OptOutScreen");
        var size = CardSize;
        if (_portrait)
        {
            // Top to bottom from the centre: shield 650 to 190, title 165 to 55, explanation 35 to
            // -295, link -300 to -420, button -485 to -635, all inside the card's 750 to -750.
            Picture(screen, "Shield", _shieldPicture, new Vector2(420f, 460f), new Vector2(0f, 420f));
            Label(screen, "Title", TitleKey, 60f, new Vector2(800f, 110f), new Vector2(0f, 110f));
            Label(screen, "Explanation", ExplanationKey, 42f, new Vector2(800f, 330f), new Vector2(0f, -130f));
            Link(screen, new Vector2(700f, 120f), new Vector2(0f, -360f));
            _optOutButton = ActionButton(screen, new Vector2(620f, 150f), new Vector2(0f, -560f));
            return screen.GameObject;
        }
        // The shield's centre lands at -720 + 300 = -420, so it spans -620 to -220. The 860-wide
        // texts around 210 span -220 to 640, so the two columns meet without overlapping.
        Picture(screen, "Shield", _shieldPicture, new Vector2(400f, 440f), new Vector2(-size.X / 2f + 300f, 30f));
        float textX = 210f;
        Label(screen, "Title", TitleKey, 62f, new Vector2(860f, 120f), new Vector2(textX, 270f));
        Label(screen, "Explanation", ExplanationKey, 42f, new Vector2(860f, 260f), new Vector2(textX, 70f));
        Link(screen, new Vector2(640f, 120f), new Vector2(textX, -120f));
        _optOutButton = ActionButton(screen, new Vector2(620f, 150f), new Vector2(textX, -290f));
        return screen.GameObject;
    }

    private GameObject BuildSuccessScreen(Transform card)
    {
        var screen = ScreenRoot(card, "OptOutSuccessfulScreen");
        Picture(screen, "Done", _donePicture, new Vector2(380f, 380f), new Vector2(0f, _portrait ? 260f : 150f));
        Label(screen, "Success", SuccessKey, 48f, new Vector2(_portrait ? 800f : 1100f, 240f), new Vector2(0f, _portrait ? -180f : -200f));
        return screen.GameObject;
    }

    private GameObject BuildProcessingOverlay(Transform card)
    {
        // The card's own shape, nearly opaque, so the screen below shows through only faintly.
        var panel = Picture(card, "ProcessingOverlay", _cardPicture, CardSize, Vector2.Zero);
        panel.Color = _processingColor;
        // Catches taps, so the opt-out button underneath cannot start a second attempt.
        panel.RaycastTarget = true;
        var ring = UiBuilder.CreateObject("LoadingCircle", panel.Transform);
        ((RectTransform)ring.Transform).SizeDelta = new Vector2(240f, 240f);
        ((RectTransform)ring.Transform).AnchoredPosition = new Vector2(0f, 60f);
        const int dots = 8;
        var images = new Graphic[dots];
        for (int i = 0; i < dots; i++)
        {
            // Starts at the top and goes clockwise in steps of 45 degrees: dot 0 sits at (0, 95),
            // dot 2 at (95, 0).
            float angle = MathF.PI / 2f - i * 2f * MathF.PI / dots;
            var dot = Picture(ring.Transform, "Dot" + i, _dotPicture, new Vector2(54f, 54f), new Vector2(MathF.Cos(angle) * 95f, MathF.Sin(angle) * 95f));
            // Opacity falls from 1 for the first dot to 0.23 for the last; with more than ten dots
            // it would drop below zero.
            dot.Color = new Color(1f, 1f, 1f, 1f - i * 0.11f);
            images[i] = dot;
        }
        var circle = ring.AddComponent<KezAnalyticsLoadingCircle>();
        circle.Color = new Color(0.98f, 0.55f, 0.2f, 1f);
        circle._images = images;
        Label(panel.Transform, "Processing", ProcessingKey, 46f, new Vector2(700f, 90f), new Vector2(0f, -150f));
        return panel.GameObject;
    }

    private void Link(Transform parent, Vector2 size, Vector2 position)
    {
        var go = UiBuilder.CreateObject("PrivacyPolicyLink", parent);
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        // A clear hit area, so the whole line is easy to tap.
        var hit = go.AddComponent<Image>();
        hit.Color = new Color(1f, 1f, 1f, 0f);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = hit;
        var label = Label(go.Transform, "Text", PrivacyPolicyKey, 40f, size, Vector2.Zero);
        label.Color = _linkColor;
    }

    private Button ActionButton(Transform parent, Vector2 size, Vector2 position)
    {
        var background = Picture(parent, "OptOutButton", _buttonPicture, size, position);
        background.RaycastTarget = true;
        var button = background.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        var label = Label(background.Transform, "Text", OptOutKey, 46f, size, new Vector2(0f, -8f));
        label.Color = _buttonTextColor;
        return button;
    }

    /// <summary>
    /// Filling the card lets one SetActive switch the whole screen and makes positions count from
    /// the card's centre.
    /// </summary>
    private static RectTransform ScreenRoot(Transform parent, string name)
    {
        var rect = (RectTransform)UiBuilder.CreateObject(name, parent).Transform;
        rect.Stretch();
        return rect;
    }

    /// <summary>
    /// The texture is requested at the layout size, cut to whole numbers. A missing picture throws
    /// with the part's name, so a wrongly filled template shows up when the overlay opens.
    /// </summary>
    private Image Picture(Transform parent, string name, SvgPicture? picture, Vector2 size, Vector2 position)
    {
        var image = UiBuilder.CreatePanel(parent, name, new Color(1f, 1f, 1f, 1f));
        image.RaycastTarget = false;
        image.RectTransform.SizeDelta = size;
        image.RectTransform.AnchoredPosition = position;
        if (picture == null) throw new InvalidOperationException("KezAnalyticsPrivacyOverlay on '" + GameObject.Name + "' needs its picture for " + name + ".");
        image.Texture = picture.GetTexture((int)size.X, (int)size.Y);
        return image;
    }

    private UiText Label(Transform parent, string name, string key, float fontSize, Vector2 size, Vector2 position)
    {
        // The key is the first text, and the snippet with AutoLocalize is there to replace it with
        // the translation. Without it the key itself would stay on screen.
        var text = UiBuilder.CreateText(parent, key, fontSize);
        text.GameObject.Name = name;
        text.Wrap = true;
        text.Color = _textColor;
        var rect = (RectTransform)text.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var snippet = text.GameObject.AddComponent<KezAnalyticsLanguageTextSnippet>();
        snippet.AutoLocalize = true;
        return text;
    }
}
