/*
 * Keeps a chosen index into a list of options and, on tap or submit, builds a temporary list of
 * buttons under the root canvas. Show creates two objects there, a full-size blocker and the list
 * sorted just above it; tapping the blocker runs Hide, and tapping an item sets Value and then
 * runs Hide. Assigning Value goes through Set, which clamps the index, redraws the caption and
 * raises the event on a real change. The rows are built from Options at the moment of opening, so
 * options changed while the list is open show up only at the next Show.
 */
namespace BravikWorld.Engine;

/// <summary>
/// Shows the chosen option; a tap opens a list of all options over everything (a nested canvas sorted at
/// 30000, below or, without room, above the dropdown, scrolling when long) and a blocker that closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler
{
    public const int ListSortingOrder = 30000;

    /// <summary>
    /// Index into Options. It can lie outside the list when Options is edited directly, which
    /// RefreshShownValue tolerates.
    /// </summary>
    [SerializeField] private int _value;
    [SerializeField] private float _itemHeight = 60f;
    [SerializeField] private int _maxVisibleItems = 6;
    [SerializeField] private float _fontSize = 32f;
    private GameObject? _list;
    private GameObject? _blocker;
    private readonly List<Button> _items = new();

    /// <summary>
    /// Editing this list directly does not touch the caption; call RefreshShownValue afterwards, as
    /// AddOptions does.
    /// </summary>
    public List<OptionData> Options { get; } = new();

    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>Shows the chosen option's text.</summary>
    public UiText? CaptionText { get; set; }

    /// <summary>Shows the chosen option's picture.</summary>
    public Image? CaptionImage { get; set; }

    public float ItemHeight { get => _itemHeight; set => _itemHeight = Math.Max(1f, value); }

    public int MaxVisibleItems { get => _maxVisibleItems; set => _maxVisibleItems = Math.Max(1, value); }

    public float FontSize { get => _fontSize; set => _fontSize = value; }

    public Color ListColor { get; set; } = new(0.97f, 0.97f, 0.97f, 1f);

    public Color ItemTextColor { get; set; } = new(0.15f, 0.15f, 0.15f, 1f);

    public Color SelectedItemColor { get; set; } = new(0.8f, 0.88f, 1f, 1f);

    public int Value { get => _value; set => Set(value, notify: true); }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public bool IsExpanded => _list != null;

    /// <summary>The open list's option buttons (empty when closed).</summary>
    public IReadOnlyList<Button> Items => _items;

    public RectTransform? ListRect => _list?.Transform as RectTransform;

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options.Select(static o => new OptionData(o)));
        RefreshShownValue();
    }

    /// <summary>
    /// Resets the index to 0 without raising OnValueChanged.
    /// </summary>
    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // An index outside the list gives no option, which blanks the caption text and disables
        // the caption picture.
        var option = _value >= 0 && _value < Options.Count ? Options[_value] : null;
        if (CaptionText != null) CaptionText.Text = option?.Text ?? "";
        if (CaptionImage != null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image != null;
        }
    }

    private void Set(int value, bool notify)
    {
        // With 3 options, 5 becomes 2 and -1 becomes 0; with none the index is 0, since Clamp
        // would throw on an upper bound of -1.
        value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        // The caption is still redrawn here, because the option behind an unchanged index may have
        // new text.
        if (value == _value) { RefreshShownValue(); return; }
        _value = value;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(_value);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) Show();
    }

    public void OnSubmit(BaseEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The list and blocker hang under the root canvas, not under this object, so disabling the
        // dropdown would otherwise leave them on screen.
        Hide();
    }

    public void Show()
    {
        if (IsExpanded || Options.Count == 0) return;
        var canvas = GameObject.GetComponentInParent<Canvas>()?.RootCanvas;
        if (canvas == null) return;
        var root = canvas.RectTransform;

        _blocker = UiBuilder.CreateObject("Blocker", root);
        ((RectTransform)_blocker.Transform).Stretch();
        // One step below the list, so taps on the list reach its items and taps elsewhere land on
        // the blocker.
        AddSortingCanvas(_blocker, ListSortingOrder - 1);
        _blocker.AddComponent<Image>().Color = Color.Clear;
        _blocker.AddComponent<Button>().OnClick.AddListener(Hide);

        _list = UiBuilder.CreateObject("Dropdown List", root);
        AddSortingCanvas(_list, ListSortingOrder);
        _list.AddComponent<Image>().Color = ListColor;
        _list.AddComponent<RectMask2D>();
        var listRect = (RectTransform)_list.Transform;
        PlaceList(listRect, root);

        var content = UiBuilder.CreateObject("Content", listRect);
        var contentRect = (RectTransform)content.Transform;
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = new Vector2(1f, 1f);
        contentRect.Pivot = new Vector2(0.5f, 1f);
        // Full height of the rows: 10 options of 60 make 600, seen through a list window of 360
        // when 6 are visible.
        contentRect.SizeDelta = new Vector2(0f, Options.Count * _itemHeight);
        contentRect.AnchoredPosition = Vector2.Zero;
        var scroll = _list.AddComponent<ScrollRect>();
        scroll.Content = contentRect;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;

        _items.Clear();
        for (int i = 0; i < Options.Count; i++)
        {
            // The lambda below needs its own copy: a for loop has one shared variable, so after
            // the loop each item would otherwise choose Options.Count.
            int index = i;
            var button = UiBuilder.CreateButton(contentRect, Options[i].Text, _fontSize);
            button.GameObject.Name = $"Item {i}: {Options[i].Text}";
            var itemRect = button.RectTransform;
            itemRect.AnchorMin = new Vector2(0f, 1f);
            itemRect.AnchorMax = new Vector2(1f, 1f);
            itemRect.Pivot = new Vector2(0.5f, 1f);
            itemRect.SizeDelta = new Vector2(0f, _itemHeight);
            itemRect.AnchoredPosition = new Vector2(0f, -i * _itemHeight);
            if (button.TargetGraphic != null) button.TargetGraphic.Color = i == _value ? SelectedItemColor : ListColor;
            var label = button.GameObject.GetComponentInChildren<UiText>();
            if (label != null) label.Color = ItemTextColor;
            // Value is set first, so OnValueChanged listeners run while the list is still open.
            // Tapping the option already chosen closes the list without an event.
            button.OnClick.AddListener(() => { Value = index; Hide(); });
            _items.Add(button);
        }
        // Show the chosen option when the list scrolls.
        if (Options.Count > _maxVisibleItems)
        {
            // The furthest the content can scroll. With 10 options of 60 and 6 visible it is 240:
            // option 3 scrolls by 180 to the top of the window, while option 9 would need 540 and
            // stops at 240.
            float hidden = (Options.Count - _maxVisibleItems) * _itemHeight;
            contentRect.AnchoredPosition = new Vector2(0f, Math.Min(hidden, _value * _itemHeight));
        }
    }

    /// <summary>
    /// Can be called when nothing is open. Clearing the references at once makes IsExpanded false
    /// immediately, so Show can build a new list.
    /// </summary>
    public void Hide()
    {
        if (_list != null) Destroy(_list);
        if (_blocker != null) Destroy(_blocker);
        _list = null;
        _blocker = null;
        _items.Clear();
    }

    private static void AddSortingCanvas(GameObject go, int order)
    {
        var canvas = go.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        go.AddComponent<GraphicRaycaster>();
    }

    /// <summary>Below the dropdown, or above it when the canvas has no room below; kept inside the canvas sideways.</summary>
    private void PlaceList(RectTransform list, RectTransform root)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.GetWorldCorners(corners);
        var toRoot = root.WorldToLocalMatrix;
        // Corners 0 and 2 are bottom-left and top-right. Moving them into the root's local space
        // lets them be compared with its rectangle, however deeply the dropdown is nested or
        // scaled.
        Vector2 bottomLeft = toRoot.MultiplyPoint3x4(corners[0]);
        Vector2 topRight = toRoot.MultiplyPoint3x4(corners[2]);
        var bounds = root.Rect;
        float width = topRight.X - bottomLeft.X;
        float height = Math.Min(Options.Count, _maxVisibleItems) * _itemHeight;
        // Goes above only when below is too small and above is large enough. For a height of 240
        // with 100 free below and 500 above, the list's top lands 240 over the dropdown's top
        // edge.
        float top = bottomLeft.Y - bounds.YMin >= height || bounds.YMax - topRight.Y < height ? bottomLeft.Y : topRight.Y + height;
        top = Math.Min(top, bounds.YMax);
        // Applied last, so the bottom edge wins: a list taller than the canvas sticks out at the
        // top.
        top = Math.Max(top, bounds.YMin + height);
        // The inner Max keeps the upper bound from dropping under the lower one when the list is
        // wider than the canvas, where Clamp would throw.
        float left = Math.Clamp(bottomLeft.X, bounds.XMin, Math.Max(bounds.XMin, bounds.XMax - width));
        list.AnchorMin = new Vector2(0.5f, 0.5f);
        list.AnchorMax = new Vector2(0.5f, 0.5f);
        list.Pivot = new Vector2(0f, 1f);
        list.SizeDelta = new Vector2(width, height);
        list.AnchoredPosition = new Vector2(left, top);
    }
}
