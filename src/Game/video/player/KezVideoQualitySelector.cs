/*
 * Fills the dropdown on the same object and hands the text of a chosen option, not its index, to
 * OnQualitySelected. Initialize finds the dropdown and attaches the listener, so it must run
 * before SetQualityOptions, which otherwise returns without effect. A click on the object raises
 * OnOpened.
 */
using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>The quality dropdown of the video controls: the automatic choice first, then the stream's labels.</summary>
public class KezVideoQualitySelector : Behaviour, IPointerClickHandler
{
    public const string DefaultOptionName = "智能";

    [SerializeField] private RectTransform? _dropDownTemplate;
    [SerializeField] private RectTransform? _dropDownTemplateItem;

    private Dropdown? _dropdown;

    public Action<string>? OnQualitySelected { get; set; }

    public Action? OnOpened { get; set; }

    public Dropdown? Dropdown => _dropdown;

    public void Initialize()
    {
        // Detaching first keeps a repeated Initialize from reporting each choice twice.
        _dropdown?.OnValueChanged.RemoveListener(OnResolutionSelected);
        _dropdown = GetComponent<Dropdown>();
        if (_dropdown == null) return;
        _dropdown.OnValueChanged.AddListener(OnResolutionSelected);
        _dropdown.ClearOptions();
        _dropdown.AddOptions([DefaultOptionName]);
    }

    public void SetQualityOptions(List<string> qualities)
    {
        if (_dropdown == null) return;
        _dropdown.ClearOptions();
        _dropdown.AddOptions(new[] { DefaultOptionName }.Concat(qualities));
        // Returns to the automatic entry without notifying, so a new list is not reported as a
        // user's choice.
        _dropdown.SetValueWithoutNotify(0);
        Resize();
    }

    public void Resize()
    {
        if (_dropdown == null) return;
        int count = _dropdown.Options.Count;
        _dropdown.MaxVisibleItems = Math.Max(1, count);
        if (_dropDownTemplate == null) return;
        float itemHeight = _dropDownTemplateItem?.SizeDelta.Y ?? _dropdown.ItemHeight;
        // Fits the list's height to its options and keeps its width: 4 options of height 30 make
        // 120.
        _dropDownTemplate.SizeDelta = new Vector2(_dropDownTemplate.SizeDelta.X, itemHeight * count);
    }

    public void Hide() => _dropdown?.Hide();

    public void OnClick() => OnOpened?.Invoke();

    public void OnPointerClick(PointerEventData eventData) => OnClick();

    public void OnResolutionSelected(int index)
    {
        if (_dropdown == null || index < 0 || index >= _dropdown.Options.Count) return;
        OnQualitySelected?.Invoke(_dropdown.Options[index].Text);
    }

    protected override void OnDestroy() => _dropdown?.OnValueChanged.RemoveListener(OnResolutionSelected);
}
