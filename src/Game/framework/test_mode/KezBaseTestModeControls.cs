/*
 * Keeps the test-mode panel's state and, once built, draws it as a draggable strip. The wanted
 * visibility, the data on display and the custom buttons are stored even without a canvas, and
 * BuildPanel replays them when it creates one. Taps leave as events and change nothing here; the
 * owner saves the choice, and Update redraws when the shared data object differs from what was
 * last drawn. Drags and console toggles both end in MoveContent, with the place and angle of the
 * last drag kept so that the strip can return there after the console closes.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// The floating test-mode panel: shown or hidden, the saved choices displayed, and the five user actions raised as
/// events (through taps or the Click methods). Once <see cref="BuildPanel"/> has run it is also drawn: a strip of
/// buttons (toggle, tier, log level, forced region, custom buttons, close) on an overlay canvas that a tester drags
/// to any screen edge, with a red bar while test mode is forced on.
/// </summary>
public sealed class KezBaseTestModeControls : Behaviour, KezConsole.IKezConsoleListener
{
    public const string ObjectName = "KezBaseTestModeControls";

    public const int CanvasSortingOrder = 30000;
    public const float ButtonHeight = 70f;
    private const float Spacing = 10f;

    public static readonly Color EnabledColor = new(0.2f, 0.7f, 0.3f, 1f);
    public static readonly Color DisabledColor = new(0.55f, 0.55f, 0.6f, 1f);
    public static readonly Color CloseColor = new(0.85f, 0.25f, 0.25f, 1f);
    public static readonly Color RedBarColor = new(0.9f, 0.1f, 0.1f, 1f);

    /// <summary>
    /// The position in this array is cast to KezBaseTestModeTierType and back, so the order must
    /// match the enum's numeric values.
    /// </summary>
    private static readonly (string Name, Color Color)[] Tiers =
        [("Production", new(0.3f, 0.5f, 0.9f, 1f)), ("Preview", new(0.95f, 0.6f, 0.2f, 1f)), ("Staging", new(0.7f, 0.35f, 0.85f, 1f))];

    /// <summary>
    /// The order must match the numeric values of KezLogLevel, for the same cast.
    /// </summary>
    private static readonly (string Name, Color Color)[] LogLevels =
        [("Full", new(0.25f, 0.65f, 0.65f, 1f)), ("Brief", new(0.5f, 0.6f, 0.3f, 1f)), ("None", new(0.45f, 0.45f, 0.45f, 1f))];

    /// <summary>
    /// Each entry carries its own enum value, so the order only sets the column's layout, except
    /// that the first entry's colour is also used for the selector button.
    /// </summary>
    private static readonly (KezBaseTestModeForcedRegion Region, Color Color)[] Regions =
    [
        (KezBaseTestModeForcedRegion.None, new(0.5f, 0.5f, 0.55f, 1f)), (KezBaseTestModeForcedRegion.CN, new(0.85f, 0.2f, 0.15f, 1f)),
        (KezBaseTestModeForcedRegion.US, new(0.2f, 0.3f, 0.7f, 1f)), (KezBaseTestModeForcedRegion.GB, new(0.15f, 0.2f, 0.5f, 1f)),
        (KezBaseTestModeForcedRegion.DE, new(0.9f, 0.75f, 0.1f, 1f)),
    ];

    /// <summary>
    /// Kept for BuildPanel, which draws the buttons registered before the canvas existed.
    /// </summary>
    private readonly List<(string Name, Color Color, Action Callback)> _registeredButtons = new();
    /// <summary>
    /// The buttons that move the strip when dragged; they are also faded together during a drag.
    /// </summary>
    private readonly List<KezBaseTestModeButton> _allButtons = new();
    private readonly List<KezBaseTestModeButton> _customButtons = new();
    private KezBaseTestModeButtonSettings _modeToggleSettings = new(new("Test Mode\nON", EnabledColor), new("Test Mode\nOFF", DisabledColor));
    private KezBaseTestModeButton? _modeToggle;
    private KezBaseTestModeButton? _closeButton;
    private KezBaseTestModeTierSelector? _tierSelector;
    private KezBaseTestModeTierSelector? _logLevelSelector;
    private KezBaseTestModeForcedRegionSelector? _forcedRegionSelector;
    private Canvas? _canvas;
    private RectTransform? _controlsTransform;
    private RectTransform? _contentTransform;
    private RectTransform? _redBarTransform;
    /// <summary>
    /// Distance from the strip's position to the pressed point, fixed at the start of a drag.
    /// </summary>
    private Vector2 _dragPositionOffset;
    private Vector2 _dragPosition;
    /// <summary>
    /// Where the last drag came to rest, together with the angle below. The zero defaults equal the
    /// starting place, upright at the middle of the top edge.
    /// </summary>
    private Vector2 _lastContentPosition;
    private Vector3 _lastContentRotation;
    /// <summary>
    /// True while the strip is away from its resting place because the console opened over it.
    /// </summary>
    private bool _hasConsoleMovedContent;
    /// <summary>
    /// The values last drawn; null before the first draw.
    /// </summary>
    private (bool, KezLogLevel, KezBaseTestModeTierType, KezBaseTestModeForcedRegion)? _displayed;
    /// <summary>
    /// The running show or hide animation, kept so that a new one can stop it.
    /// </summary>
    private Coroutine? _showRoutine;

    public event Action? OnToggleClicked;

    public event Action<KezLogLevel>? OnLogLevelSelected;

    public event Action? OnCloseClicked;

    public event Action<KezBaseTestModeTierType>? OnTierSelected;

    public event Action<KezBaseTestModeForcedRegion>? OnForcedRegionSelected;

    /// <summary>
    /// The wanted state: it changes at once, even before a canvas exists or while the fold
    /// animation is still running.
    /// </summary>
    public bool IsShown { get; private set; }

    public bool ShowsRedBar { get; private set; }

    /// <summary>The choices on display.</summary>
    public KezBaseTestModeData? DisplayedData { get; private set; }

    public Canvas? Canvas => _canvas;

    public RectTransform? ControlsTransform => _controlsTransform;

    public RectTransform? ContentTransform => _contentTransform;

    public RectTransform? RedBarTransform => _redBarTransform;

    public KezBaseTestModeButton? ModeToggle => _modeToggle;

    public KezBaseTestModeButton? CloseButton => _closeButton;

    public KezBaseTestModeTierSelector? TierSelector => _tierSelector;

    public KezBaseTestModeTierSelector? LogLevelSelector => _logLevelSelector;

    public KezBaseTestModeForcedRegionSelector? ForcedRegionSelector => _forcedRegionSelector;

    public IReadOnlyList<KezBaseTestModeButton> AllButtons => _allButtons;

    public IReadOnlyList<KezBaseTestModeButton> CustomButtons => _customButtons;

    public bool HasConsoleMovedContent => _hasConsoleMovedContent;

    /// <summary>
    /// Without a canvas this only clears the flag; call it before EnableControls, since it hides
    /// the panel.
    /// </summary>
    public void Initialize() => DisableControls(true);

    /// <summary>Draws the panel (once), showing at once what was asked of it before.</summary>
    public void BuildPanel()
    {
        if (_canvas) return;
        BuildCanvas();
        // The tap check sits in this listener, not in ClickToggle, so a direct call to the Click
        // method is not subject to it.
        _modeToggle!.Button.OnClick.AddListener(() => { if (!_modeToggle.IsTapDenied) ClickToggle(); });
        // Starts at zero scale, so the first show animation has something to grow from.
        _modeToggle.ToggleButtonInstantly(false);
        _modeToggle.Initialize();
        _closeButton!.Button.OnClick.AddListener(() => { if (!_closeButton.IsTapDenied) ClickClose(); });
        _closeButton.ToggleButtonInstantly(false);
        _closeButton.Initialize();
        // The selector reports a position in the Tiers array, which is read here as the enum
        // value.
        _tierSelector!.OnTierSelected += index => SelectTier((KezBaseTestModeTierType)index);
        _tierSelector.Initialize();
        _logLevelSelector!.OnTierSelected += index => SelectLogLevel((KezLogLevel)index);
        _logLevelSelector.Initialize();
        _forcedRegionSelector!.OnForcedRegionSelected += SelectForcedRegion;
        _forcedRegionSelector.Initialize();
        _redBarTransform!.GameObject.SetActive(false);
        // Brings the new objects to the hidden state first; the stored state is replayed further
        // down.
        HidePanel(true);
        foreach (var button in _tierSelector.Buttons) RegisterForDragging(button);
        foreach (var button in _logLevelSelector.Buttons) RegisterForDragging(button);
        foreach (var button in _forcedRegionSelector.Buttons) RegisterForDragging(button);
        RegisterForDragging(_modeToggle);
        RegisterForDragging(_closeButton);
        // Registered only after the canvas exists, because the console callback uses the red bar
        // without a check.
        KezConsole.RegisterListener(this);
        // Replays calls made before the canvas existed: visibility, then choices, then custom
        // buttons.
        if (IsShown) ShowPanel(ShowsRedBar);
        if (DisplayedData != null) ShowChoices(DisplayedData);
        foreach (var (name, color, callback) in _registeredButtons) AddCustomButton(name, color, callback);
    }

    /// <summary>
    /// Remembers the request, so a call made before BuildPanel takes effect when the panel is
    /// drawn.
    /// </summary>
    public void EnableControls(bool isForcedModeOn)
    {
        IsShown = true;
        ShowsRedBar = isForcedModeOn;
        if (_canvas) ShowPanel(isForcedModeOn);
    }

    public void DisableControls(bool immediately)
    {
        IsShown = false;
        if (_canvas) HidePanel(immediately);
    }

    public void HideControls() => DisableControls(false);

    /// <summary>
    /// Keeps the reference, not the values, which lets Update see later changes to the same object.
    /// </summary>
    public void DisplayTestMode(KezBaseTestModeData data)
    {
        DisplayedData = data;
        if (_canvas) ShowChoices(data);
    }

    public void RegisterCustomButton(string displayName, Color color, Action callback)
    {
        _registeredButtons.Add((displayName, color, callback));
        if (_canvas) AddCustomButton(displayName, color, callback);
    }

    public void ClickToggle() => OnToggleClicked?.Invoke();

    public void SelectLogLevel(KezLogLevel level) => OnLogLevelSelected?.Invoke(level);

    public void ClickClose() => OnCloseClicked?.Invoke();

    public void SelectTier(KezBaseTestModeTierType tier) => OnTierSelected?.Invoke(tier);

    public void SelectForcedRegion(KezBaseTestModeForcedRegion region) => OnForcedRegionSelected?.Invoke(region);

    /// <summary>
    /// Moves the strip out from under an opening console and back when it closes. The resting place
    /// is left untouched by the move, so it can serve as the way back. A strip that was not covered
    /// stays where it is in both cases.
    /// </summary>
    public void HandleOnConsoleToggled(bool visible)
    {
        if (visible)
        {
            if (IsCovered())
            {
                _hasConsoleMovedContent = true;
                MoveBelowConsole();
            }
        }
        else if (_hasConsoleMovedContent)
        {
            _hasConsoleMovedContent = false;
            MoveContent(_lastContentPosition, _lastContentRotation.Z);
        }
        // While the console is visible the red bar sits 30 units above the bottom edge; otherwise
        // it lies along the top edge. Anchors, pivot and position have to change together for the
        // bar to keep its height and full width.
        _redBarTransform!.AnchorMin = visible ? Vector2.Zero : new Vector2(0f, 1f);
        _redBarTransform.AnchorMax = visible ? new Vector2(1f, 0f) : Vector2.One;
        _redBarTransform.Pivot = visible ? new Vector2(0.5f, 0f) : new Vector2(0.5f, 1f);
        _redBarTransform.AnchoredPosition = visible ? new Vector2(0f, 30f) : Vector2.Zero;
    }

    // A choice can change in the saved data without a new display call (the log level does).
    protected override void Update()
    {
        var data = DisplayedData;
        // Compares four values per frame and redraws on a difference; ShowChoices stores the new
        // values, so one change causes one redraw.
        if (_canvas && data != null && _displayed != (data.IsTestModeEnabled, data.LogLevel, data.TestModeTierType, data.TestModeForcedRegion)) ShowChoices(data);
    }

    protected override void OnDestroy()
    {
        KezConsole.UnregisterListener(this);
        if (_canvas) Destroy(_canvas!.GameObject);
    }

    /// <summary>
    /// The objects are activated before the animation starts, so that it is visible from its first
    /// step.
    /// </summary>
    private void ShowPanel(bool showRedBar)
    {
        _controlsTransform!.GameObject.SetActive(true);
        _redBarTransform!.GameObject.SetActive(showRedBar);
        RunShowHide(true, null);
    }

    /// <summary>
    /// The immediate form stops a running animation and deactivates the controls at once. The
    /// animated form deactivates them only after folding; if a show starts meanwhile, RunShowHide
    /// stops this routine and the pending deactivation never happens.
    /// </summary>
    private void HidePanel(bool immediately)
    {
        if (immediately)
        {
            if (_showRoutine != null) StopCoroutine(_showRoutine);
            _controlsTransform!.GameObject.SetActive(false);
            return;
        }
        RunShowHide(false, () => _controlsTransform!.GameObject.SetActive(false));
    }

    private void ShowChoices(KezBaseTestModeData data)
    {
        _modeToggle!.ApplyConfig(data.IsTestModeEnabled ? _modeToggleSettings.EnabledButtonConfig : _modeToggleSettings.DisabledButtonConfig);
        _tierSelector!.ShowSelectedTier((int)data.TestModeTierType);
        _logLevelSelector!.ShowSelectedTier((int)data.LogLevel);
        _forcedRegionSelector!.ShowSelectedForcedRegion(data.TestModeForcedRegion);
        _displayed = (data.IsTestModeEnabled, data.LogLevel, data.TestModeTierType, data.TestModeForcedRegion);
    }

    private void AddCustomButton(string displayName, Color color, Action callback)
    {
        var button = CreateButton(_contentTransform!, displayName, color, 170f);
        // The new button is the last child and the close button the one before it, so this index
        // puts the new one just ahead of close. With the five built-in children, the new one
        // starts at index 5 of 6 and moves to 4, pushing close to 5.
        button.Transform.SetSiblingIndex(_contentTransform!.ChildCount - 2);
        button.Button.OnClick.AddListener(callback);
        // Copies the close button's scale, so a button added to a folded strip stays folded and
        // one added to an open strip shows at once.
        button.Transform.LocalScale = _closeButton!.Transform.LocalScale;
        // Has to come before ApplyConfig, which paints only the image and label cached here.
        button.Initialize();
        button.ApplyConfig(new KezBaseTestModeButtonConfig(displayName, color));
        RegisterForDragging(button);
        _customButtons.Add(button);
        LayoutStrip();
    }

    private void RunShowHide(bool animateIn, Action? onComplete)
    {
        // Only one animation may run: an older one would keep animating buttons and call its
        // completion in the middle of the new one.
        if (_showRoutine != null) StopCoroutine(_showRoutine);
        _showRoutine = StartCoroutine(ShowHide(animateIn, onComplete));
    }

    /// <summary>
    /// Showing staggers the parts by half a duration, while hiding folds them together. Without
    /// custom buttons, showing takes four pauses of 0.3 s plus a final 0.6 s, so completion comes
    /// after about 1.8 s, and each custom button adds 0.3 s. Hiding completes after 0.3 s.
    /// </summary>
    private IEnumerator ShowHide(bool animateIn, Action? onComplete)
    {
        float duration = animateIn ? 0.6f : 0.3f;
        object? Pause() => animateIn ? new WaitForSeconds(duration / 2f) : null;
        _modeToggle!.AnimateButton(animateIn, duration, null);
        if (animateIn) yield return Pause();
        _tierSelector!.AnimateSelector(animateIn, duration);
        if (animateIn) yield return Pause();
        _logLevelSelector!.AnimateSelector(animateIn, duration);
        if (animateIn) yield return Pause();
        _forcedRegionSelector!.AnimateSelector(animateIn, duration);
        if (animateIn) yield return Pause();
        foreach (var custom in _customButtons)
        {
            custom.AnimateButton(animateIn, duration, null);
            if (animateIn) yield return Pause();
        }
        _closeButton!.AnimateButton(animateIn, duration, null);
        yield return new WaitForSeconds(duration);
        // Cleared before the callback, so an animation started by the callback is not forgotten.
        _showRoutine = null;
        onComplete?.Invoke();
    }

    private void RegisterForDragging(KezBaseTestModeButton button)
    {
        _allButtons.Add(button);
        button.OnButtonBeginDrag += HandleBeginDrag;
        button.OnButtonDrag += HandleDrag;
        button.OnButtonEndDrag += HandleEndDrag;
    }

    private void HandleBeginDrag(PointerEventData eventData)
    {
        // Ends a slide still in progress, which would otherwise pull the strip away from the
        // pointer.
        KezTweenTransform.StopAll(_contentTransform);
        foreach (var button in _allButtons) button.ToggleAlpha(true);
        var rotation = _contentTransform!.LocalRotation;
        _contentTransform.LocalRotation = Quaternion.Identity;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(_controlsTransform!, eventData.Position, null, out var press);
        // Keeps the grabbed point under the pointer. A press at (120, -40) with the strip at (100,
        // -10) gives an offset of (20, -30); when the pointer reaches (150, -60), HandleDrag puts
        // the strip at (130, -30).
        _dragPositionOffset = press - _contentTransform.AnchoredPosition;
        _contentTransform.LocalRotation = rotation;
    }

    private void HandleDrag(PointerEventData eventData)
    {
        RectTransformUtility.ScreenPointToLocalPointInRectangle(_controlsTransform!, eventData.Position, null, out _dragPosition);
        _contentTransform!.AnchoredPosition = _dragPosition - _dragPositionOffset;
    }

    private void HandleEndDrag(PointerEventData eventData)
    {
        foreach (var button in _allButtons) button.ToggleAlpha(false);
        // For a turn about Z the dot product is the cosine of half the angle, so this accepts only
        // about 0.16 degrees of tilt. A quarter turn gives about 0.707 and counts as not upright.
        bool upright = Quaternion.Dot(_contentTransform!.LocalRotation, Quaternion.Identity) > 0.999999f;
        var (position, rotationZ) = KezBaseTestModeSnapping.SnapAfterDrag(_contentTransform.AnchoredPosition, upright, _controlsTransform!.Rect, _contentTransform.Rect);
        // Stored before the coverage test, because IsCovered judges the resting place and not the
        // strip's current position.
        _lastContentPosition = position;
        _lastContentRotation = new Vector3(0f, 0f, rotationZ);
        _hasConsoleMovedContent = false;
        if (KezConsole.IsVisible && IsCovered()) MoveBelowConsole();
        else MoveContent(position, rotationZ);
    }

    /// <summary>
    /// Tests the place the strip returns to, with the angle it has there.
    /// </summary>
    private bool IsCovered()
        => KezBaseTestModeSnapping.IsCoveredByConsole(_lastContentPosition, _lastContentRotation.Z, _controlsTransform!.Rect, _contentTransform!.Rect);

    /// <summary>
    /// Starts from the current position and leaves the stored resting place alone.
    /// </summary>
    private void MoveBelowConsole()
    {
        var (position, rotationZ) = KezBaseTestModeSnapping.BelowConsole(_contentTransform!.AnchoredPosition, _controlsTransform!.Rect, _contentTransform.Rect);
        MoveContent(position, rotationZ);
    }

    /// <summary>
    /// Turns the strip at once and slides it to the target, for a time worked out from the two
    /// positions. Earlier tweens are stopped first, so two slides cannot pull in different
    /// directions.
    /// </summary>
    private void MoveContent(Vector2 target, float rotationZ)
    {
        KezTweenTransform.StopAll(_contentTransform);
        _contentTransform!.LocalRotation = Quaternion.Euler(0f, 0f, rotationZ);
        float duration = KezBaseTestModeSnapping.MoveDuration(_contentTransform.AnchoredPosition, target);
        KezTweenTransform.KezMoveLocal(_contentTransform, target, duration, KezTweenEaseType.ElasticOut);
    }

    private void BuildCanvas()
    {
        _canvas = UiBuilder.CreateCanvas("KezBaseTestModeCanvas", new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight), 1f);
        _canvas.SortingOrder = CanvasSortingOrder;
        _canvas.Transform.SetParent(Transform, false);

        _controlsTransform = (RectTransform)UiBuilder.CreateObject("Controls", _canvas.Transform).Transform;
        _controlsTransform.Stretch();
        // The same top-centre point is used for the strip's anchor and pivot, so pointer positions
        // measured in this rectangle and the strip's anchored position share one origin and can be
        // subtracted directly.
        _controlsTransform.Pivot = new Vector2(0.5f, 1f);

        _redBarTransform = UiBuilder.CreatePanel(_controlsTransform, "RedBar", RedBarColor).RectTransform;
        _redBarTransform.AnchorMin = new Vector2(0f, 1f);
        _redBarTransform.AnchorMax = Vector2.One;
        _redBarTransform.Pivot = new Vector2(0.5f, 1f);
        // The anchors already span the full width, so zero here adds nothing to it; only the
        // height of 12 is set.
        _redBarTransform.SizeDelta = new Vector2(0f, 12f);
        _redBarTransform.AnchoredPosition = Vector2.Zero;
        // The bar is only a sign and must not catch taps or drags.
        _redBarTransform.GetComponent<Image>()!.RaycastTarget = false;

        _contentTransform = (RectTransform)UiBuilder.CreateObject("Content", _controlsTransform).Transform;
        _contentTransform.AnchorMin = new Vector2(0.5f, 1f);
        _contentTransform.AnchorMax = new Vector2(0.5f, 1f);
        _contentTransform.Pivot = new Vector2(0.5f, 1f);
        _contentTransform.AnchoredPosition = Vector2.Zero;

        _modeToggle = CreateButton(_contentTransform, "Test Mode\nOFF", DisabledColor, 190f);
        _tierSelector = CreateSelector("TierSelector", "Tier\n" + KezBaseTestModeTierSelector.SelectedSymbol, Tiers);
        _logLevelSelector = CreateSelector("LogLevelSelector", "Log\n" + KezBaseTestModeTierSelector.SelectedSymbol, LogLevels);

        var regionSelectorButton = CreateButton(_contentTransform, KezBaseTestModeForcedRegionSelector.SelectorText, Regions[0].Color, 170f);
        var options = new List<KezBaseTestModeForcedRegionOption>();
        for (int i = 0; i < Regions.Length; i++)
        {
            var option = CreateButton(regionSelectorButton.RectTransform, Regions[i].Region.ToString(), Regions[i].Color, 170f);
            // Options hang below their selector in steps of 80, from -80 for the first to -400 for
            // the fifth. As its children, they move with it.
            option.RectTransform.AnchoredPosition = new Vector2(0f, -(ButtonHeight + Spacing) * (i + 1));
            // Each region gets a small flag in the selector button's top right corner, all in the
            // same spot; the option object ties the flag to its region.
            var flag = UiBuilder.CreatePanel(regionSelectorButton.RectTransform, "Flag " + Regions[i].Region, Regions[i].Color);
            flag.RectTransform.AnchorMin = flag.RectTransform.AnchorMax = new Vector2(1f, 1f);
            flag.RectTransform.Pivot = new Vector2(1f, 1f);
            flag.RectTransform.SizeDelta = new Vector2(22f, 16f);
            flag.RectTransform.AnchoredPosition = new Vector2(-6f, -6f);
            flag.RaycastTarget = false;
            options.Add(new KezBaseTestModeForcedRegionOption(Regions[i].Region, option, flag.GameObject));
        }
        _forcedRegionSelector = regionSelectorButton.GameObject.AddComponent<KezBaseTestModeForcedRegionSelector>();
        _forcedRegionSelector.Setup(regionSelectorButton, options);

        // Created last so that it is the last child, which the sibling index in AddCustomButton
        // relies on.
        _closeButton = CreateButton(_contentTransform, "X", CloseColor, 70f);
        LayoutStrip();
    }

    /// <summary>
    /// Builds a selector button with its options in a column below it, in array order. The
    /// component is attached to the selector button's own object and receives its parts through
    /// Setup; BuildPanel calls its Initialize later.
    /// </summary>
    private KezBaseTestModeTierSelector CreateSelector(string name, string text, (string Name, Color Color)[] choices)
    {
        var selected = CreateButton(_contentTransform!, text, choices[0].Color, 170f);
        selected.GameObject.Name = name;
        var options = new List<KezBaseTestModeButton>();
        for (int i = 0; i < choices.Length; i++)
        {
            var option = CreateButton(selected.RectTransform, choices[i].Name, choices[i].Color, 170f);
            option.RectTransform.AnchoredPosition = new Vector2(0f, -(ButtonHeight + Spacing) * (i + 1));
            options.Add(option);
        }
        var selector = selected.GameObject.AddComponent<KezBaseTestModeTierSelector>();
        selector.Setup(selected, options);
        return selector;
    }

    /// <summary>
    /// Makes a button anchored at its parent's top left corner, so x counts from the left and a
    /// negative y goes down. The returned component is not initialised yet; that is left to the
    /// caller or the selector.
    /// </summary>
    private static KezBaseTestModeButton CreateButton(RectTransform parent, string text, Color color, float width)
    {
        var button = UiBuilder.CreateButton(parent, text, 22f);
        button.GameObject.Name = text.Replace('\n', ' ');
        var rect = (RectTransform)button.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(width, ButtonHeight);
        rect.GetComponent<Image>()!.Color = color;
        // The panel may be hidden while a button is added.
        var label = rect.GetComponentInChildren<UiText>(includeInactive: true)!;
        label.Color = Color.White;
        return button.GameObject.AddComponent<KezBaseTestModeButton>();
    }

    // The strip's buttons side by side from the left: toggle, tier, log level, forced region, custom buttons, close.
    private void LayoutStrip()
    {
        var row = new List<KezBaseTestModeButton> { _modeToggle!, _tierSelector!.SelectedButton!, _logLevelSelector!.SelectedButton!, _forcedRegionSelector!.SelectorButton! };
        row.AddRange(_customButtons);
        row.Add(_closeButton!);
        // Each button starts 10 after the previous one ends. With widths 190, 170, 170, 170 and 70
        // the positions are 10, 210, 390, 570 and 750, and x ends at 830 with the right margin
        // included. A custom button adds 180.
        float x = Spacing;
        foreach (var button in row)
        {
            button.RectTransform.AnchoredPosition = new Vector2(x, -Spacing);
            x += button.RectTransform.SizeDelta.X + Spacing;
        }
        // The size must follow the row, because snapping and the coverage test work with this
        // rectangle; the height is 70 plus a margin of 10 above and below.
        _contentTransform!.SizeDelta = new Vector2(x, ButtonHeight + 2f * Spacing);
    }
}
