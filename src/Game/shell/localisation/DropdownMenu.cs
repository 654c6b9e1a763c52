/*
 * Runs a language picker whose rows are cloned once and refilled at each opening, with the current
 * language in row 0. Awake must come before Setup, because it records the closed sizes from which
 * Setup works out the open ones. Show and Hide animate between the two and share
 * _menuMoveSequence, so that one animation replaces the other. A pick goes from a row's toggle
 * through OnSelectItem to SelectedLanguage, which updates the caption, raises OnValueChanged and
 * is followed by Hide.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>
/// The animated language picker: the caption shows the chosen language; opening grows the list and slides the
/// other languages out below the current one; choosing one raises the value-changed event and closes the list.
/// </summary>
public class DropdownMenu : Selectable, IPointerClickHandler, ISubmitHandler
{
    public const float MOVE_DURATION = 0.5f;
    public const int TOP_SORTING_ORDER = 30000;
    private const string LogTag = "DropdownMenu";
    private const int CaptionPixels = 128;

    [SerializeField] private RectTransform? _template;
    [SerializeField] private RectTransform? _viewport;
    [SerializeField] private DropdownItem? _itemTemplate;
    [SerializeField] private Transform? _itemsRoot;
    [SerializeField] private float _secondItemOffsetY = -5f;
    [SerializeField] private UiText? _captionTextMesh;
    [SerializeField] private Image? _captionImage;
    [SerializeField] private DropdownOptionData[] _optionDatas = Array.Empty<DropdownOptionData>();

    private readonly List<DropdownItem> _dropdownItems = new();
    private KezBaseLanguage _selectedLanguage;
    /// <summary>
    /// Set at the end of Setup; while it is false the popup canvas may be null, so Show and Hide
    /// stop early.
    /// </summary>
    private bool _hasSetup;
    private Sequence? _menuMoveSequence;
    /// <summary>
    /// Heights of the viewport and template when closed (Min) and open (Max). They stay equal when
    /// there are fewer than two options, so such a list does not grow.
    /// </summary>
    private float _viewPortSizeMin, _viewPortSizeMax, _templateSizeMin, _templateSizeMax;
    private bool _isShown;
    private Canvas? _popupCanvas;
    private GameObject? _listLayer;
    /// <summary>
    /// Stays null when the list was not lifted, which turns PlaceLiftedList into a no-op.
    /// </summary>
    private RectTransform? _listAnchor;
    private CanvasGroup? _listGroup;

    public UiEvent<KezBaseLanguage> OnValueChanged { get; } = new();

    /// <summary>
    /// Assigning options neither refreshes the caption nor adds rows, so set them before Setup
    /// creates one row per option.
    /// </summary>
    public DropdownOptionData[] OptionDatas { get => _optionDatas; set => _optionDatas = value ?? Array.Empty<DropdownOptionData>(); }

    public RectTransform? Template { get => _template; set => _template = value; }

    public RectTransform? Viewport { get => _viewport; set => _viewport = value; }

    public DropdownItem? ItemTemplate { get => _itemTemplate; set => _itemTemplate = value; }

    public Transform? ItemsRoot { get => _itemsRoot; set => _itemsRoot = value; }

    public IReadOnlyList<DropdownItem> DropdownItems => _dropdownItems;

    public bool IsShown => _isShown;

    public UiText? CaptionTextMesh
    {
        get => _captionTextMesh;
        set
        {
            _captionTextMesh = value;
            RefreshShownValue();
        }
    }

    public Image? CaptionImage
    {
        get => _captionImage;
        set
        {
            _captionImage = value;
            RefreshShownValue();
        }
    }

    /// <summary>
    /// Setting it raises OnValueChanged even when the value is unchanged, after the caption has
    /// been refreshed. During play an empty option list makes the setter do nothing.
    /// </summary>
    public KezBaseLanguage SelectedLanguage
    {
        get => _selectedLanguage;
        set
        {
            if (Application.IsPlaying && _optionDatas.Length == 0) return;
            _selectedLanguage = value;
            RefreshShownValue();
            OnValueChanged.Invoke(value);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        SelectedLanguage = LanguageUtility.MiniBookLanguage;
        _viewPortSizeMin = _viewport?.SizeDelta.Y ?? 0f;
        _templateSizeMin = _template?.SizeDelta.Y ?? 0f;
        _viewPortSizeMax = _viewPortSizeMin;
        _templateSizeMax = _templateSizeMin;
        // A starting language that is not offered is replaced by FeedbackLanguage. Listeners
        // attached before Awake then hear two changes, one for each assignment.
        if (!_optionDatas.Any(o => o.OptionLanguage == _selectedLanguage)) SelectedLanguage = LanguageUtility.FeedbackLanguage;
    }

    protected override void OnDestroy()
    {
        // Stops a running animation from moving rows and panels that are being destroyed.
        _menuMoveSequence?.Kill();
        // The lifted list lives in a layer of its own, which goes with the picker.
        if (EngineObject.IsAlive(_listLayer)) EngineObject.Destroy(_listLayer!);
        base.OnDestroy();
    }

    public void RefreshShownValue()
    {
        // With no matching option the caption text becomes empty and the caption image is switched
        // off.
        var option = _optionDatas.FirstOrDefault(o => o.OptionLanguage == _selectedLanguage);
        if (_captionTextMesh != null) _captionTextMesh.Text = option?.OptionText ?? "";
        if (_captionImage == null) return;
        _captionImage.Sprite = ToSprite(option?.OptionSvgAsset, CaptionPixels);
        _captionImage.Enabled = _captionImage.Sprite != null;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_isShown) Hide();
        else Show();
    }

    /// <summary>
    /// Unlike a click, submit does not close an open list; it fills the rows again and animates
    /// towards the same open sizes.
    /// </summary>
    public void OnSubmit(BaseEventData eventData) => Show();

    public void Show()
    {
        if (!IsActiveAndEnabled || !IsInteractable() || _optionDatas.Length == 0) return;
        // Does nothing after the first success. Without a template it logs an error and leaves
        // _hasSetup false, so the next opening tries again.
        Setup();
        if (!_hasSetup) return;
        // A closing animation left running would pull against this one, and its completion would
        // hide the list just opened.
        _menuMoveSequence?.Kill();
        var sequence = Tween.Sequence();
        sequence.Join(_template!.TweenSizeDelta(new Vector2(_template!.SizeDelta.X, _templateSizeMax), MOVE_DURATION));
        var viewport = _viewport;
        if (viewport != null) sequence.Join(viewport.TweenSizeDelta(new Vector2(viewport.SizeDelta.X, _viewPortSizeMax), MOVE_DURATION));
        var others = _optionDatas.Where(o => o.OptionLanguage != _selectedLanguage).ToList();
        var selected = _optionDatas.FirstOrDefault(o => o.OptionLanguage == _selectedLanguage);
        for (int i = 0; i < _dropdownItems.Count; i++)
        {
            var item = _dropdownItems[i];
            // With options A, B, C and B selected, others is A, C: row 0 shows B, row 1 A and row
            // 2 C. When fewer others remain than rows, Math.Min repeats the last of them.
            var option = i == 0 ? selected ?? _optionDatas[0] : others[Math.Min(i - 1, others.Count - 1)];
            item.ResetItem(option, selected: i == 0);
            item.GameObject.SetActive(true);
            sequence.Join(item.Transform.TweenLocalMoveY(item.TargetLocalPositionY, MOVE_DURATION));
        }
        _menuMoveSequence = sequence;
        // The caption may have moved since the last opening, so the list is placed again before it
        // becomes visible.
        PlaceLiftedList();
        _popupCanvas!.Enabled = true;
        SetListShown(true);
        _popupCanvas.OverrideSorting = true;
        _popupCanvas.SortingOrder = TOP_SORTING_ORDER;
        SwitchToggles(true);
        _isShown = true;
    }

    public void Hide()
    {
        // Cleared before the animation ends, so a click while the list is closing opens it again;
        // switching the toggles off at the same time prevents a late pick.
        _isShown = false;
        SwitchToggles(false);
        _menuMoveSequence?.Kill();
        if (!_hasSetup) return;
        _popupCanvas!.OverrideSorting = false;
        var sequence = Tween.Sequence();
        sequence.Join(_template!.TweenSizeDelta(new Vector2(_template!.SizeDelta.X, _templateSizeMin), MOVE_DURATION));
        var viewport = _viewport;
        if (viewport != null) sequence.Join(viewport.TweenSizeDelta(new Vector2(viewport.SizeDelta.X, _viewPortSizeMin), MOVE_DURATION));
        foreach (var item in _dropdownItems) sequence.Join(item.Transform.TweenLocalMoveY(0f, MOVE_DURATION));
        // The canvas stays enabled until the rows have slid back, otherwise the closing would not
        // be seen. The template can be destroyed meanwhile, hence the check that the canvas is
        // alive.
        sequence.OnComplete(() =>
        {
            if (!EngineObject.IsAlive(_popupCanvas)) return;
            _popupCanvas!.Enabled = false;
            SetListShown(false);
        });
        _menuMoveSequence = sequence;
    }

    public void Setup()
    {
        if (_hasSetup) return;
        if (_template == null)
        {
            KezLogger.LogError(LogTag, "The dropdown template is not assigned on " + GameObject.Name + ".");
            return;
        }
        _template.GameObject.Name = "Dropdown List";
        LiftList();
        _popupCanvas = GetOrAddComponent<Canvas>(_template.GameObject);
        _popupCanvas.OverrideSorting = true;
        _popupCanvas.SortingOrder = TOP_SORTING_ORDER;
        GetOrAddComponent<GraphicRaycaster>(_template.GameObject);
        _listGroup = GetOrAddComponent<CanvasGroup>(_template.GameObject);
        _popupCanvas.Enabled = false;
        SetListShown(false);
        CreateDropdownItemList();
        _hasSetup = true;
    }

    /// <summary>
    /// Appends to _dropdownItems without clearing it, so it is meant to run once, from Setup.
    /// Without a row template or a root it creates no rows, and the open sizes stay equal to the
    /// closed ones.
    /// </summary>
    public void CreateDropdownItemList()
    {
        if (_itemTemplate == null || _itemsRoot == null) return;
        int count = _optionDatas.Length;
        float itemHeight = 0f;
        for (int n = 0; n < count; n++)
        {
            var item = Instantiate(_itemTemplate.GameObject, _itemsRoot).GetComponent<DropdownItem>()!;
            item.Transform.LocalPosition = Vector3.Zero;
            item.GameObject.SetActive(false);
            // The first row's height serves for all rows, so they are expected to be equally high.
            if (n == 0) itemHeight = item.RectTransform.Rect.Height;
            // With a height of 46 and an offset of -5, rows 0, 1 and 2 rest at 0, -51 and -97: the
            // offset shifts the rows below the first as a block and does not add up.
            item.Setup(-n * itemHeight + (n > 0 ? _secondItemOffsetY : 0f));
            var captured = item;
            item.ItemToggle?.OnValueChanged.AddListener(_ => OnSelectItem(captured));
            _dropdownItems.Add(item);
        }
        if (count > 1)
        {
            // Three rows of 46 with an offset of -5 give 46 * 2 + 5 = 97. At scale 1 a viewport of
            // 46 then opens to 143 and a template of 54 to 151.
            float extra = itemHeight * (count - 1) + Math.Abs(_secondItemOffsetY);
            float panelScale = _template!.LocalScale.Y;
            float viewportScale = _viewport?.LocalScale.Y ?? 1f;
            _viewPortSizeMax = _viewPortSizeMin + extra * viewportScale * panelScale;
            _templateSizeMax = _templateSizeMin + extra / panelScale;
        }
        SwitchToggles(false);
    }

    public void SwitchToggles(bool on)
    {
        // Row 0 shows the current choice, so it stays non-interactable even in the open list.
        for (int i = 0; i < _dropdownItems.Count; i++)
            if (_dropdownItems[i].ItemToggle != null) _dropdownItems[i].ItemToggle!.Interactable = on && i > 0;
    }

    public void OnSelectItem(DropdownItem item)
    {
        // The toggle also reports being turned off, which is not a pick.
        if (item.ItemToggle == null || !item.ItemToggle.IsOn) return;
        SelectedLanguage = item.ItemLanguage;
        Hide();
    }

    /// <summary>
    /// A picker on a canvas drawn through a camera has sprites and overlay canvases drawn over it (foreground
    /// bushes, the parents' button): its list moves to an overlay layer of its own, above them all, and is put under
    /// the caption each time it opens.
    /// </summary>
    private void LiftList()
    {
        var root = GameObject.GetComponentInParent<Canvas>()?.RootCanvas;
        if (root == null || root.EffectiveRenderMode == RenderMode.ScreenSpaceOverlay) return;
        var sourceScaler = root.GetComponent<CanvasScaler>();
        // Taking over the scaler's resolution and match keeps the lifted list at the scale it had
        // on the picker's canvas.
        var layer = UiBuilder.CreateCanvas(GameObject.Name + " List Layer", sourceScaler?.ReferenceResolution ?? new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight),
            sourceScaler?.MatchWidthOrHeight ?? 1f);
        layer.SortingOrder = TOP_SORTING_ORDER;
        _listLayer = layer.GameObject;
        _listAnchor = UiBuilder.CreateObject("Caption Place", layer.Transform).GetComponent<RectTransform>()!;
        _listAnchor.AnchorMin = _listAnchor.AnchorMax = _listAnchor.Pivot = new Vector2(0.5f, 0.5f);
        var templateRect = _template!;
        // Passing false keeps the template's local layout, so it sits relative to the anchor as it
        // did relative to the caption.
        templateRect.Transform.SetParent(_listAnchor.Transform, false);
    }

    // The caption's place on the screen, in the layer's units: the list hangs from it as it did from the caption.
    private void PlaceLiftedList()
    {
        if (_listAnchor == null || Transform is not RectTransform caption) return;
        var screen = RectTransformUtility.UiScreenRect(caption);
        var layer = (RectTransform)_listLayer!.Transform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(layer, screen.Min, null, out var min)) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(layer, screen.Max, null, out var max)) return;
        // Corners at (-300, 200) and (20, 246) give a size of 320 by 46 and a centre of (-140,
        // 223). If either conversion fails, the previous placement remains.
        _listAnchor.SizeDelta = new Vector2(MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y));
        _listAnchor.AnchoredPosition = (min + max) / 2f;
    }

    // The closed list neither draws nor takes taps, whether or not its canvas is drawn apart from the picker's.
    private void SetListShown(bool shown)
    {
        if (_listGroup == null) return;
        _listGroup.Alpha = shown ? 1f : 0f;
        _listGroup.BlocksRaycasts = shown;
        _listGroup.Interactable = shown;
    }

    public static T GetOrAddComponent<T>(GameObject target) where T : Component, new()
        => target.GetComponent<T>() ?? target.AddComponent<T>();

    /// <summary>The picture as a sprite for a UI image; none without a picture.</summary>
    internal static Sprite? ToSprite(SvgPicture? picture, int pixels)
        => picture == null ? null : Sprite.Create(picture.GetTexture(pixels, pixels));
}
