/*
 * Builds a vertical column of ink buttons from a ColorWorldInkConfig and reports the chosen ink
 * through one callback. SetupByConfig removes the old items, has InitInkItems build the new ones
 * and then treats the first as clicked. HandleItemOnClick only updates the selected state of the
 * items; the ink itself arrives through the select callback registered on each item and ends in
 * SelectInk, which stores it and invokes the page's callback. Initialize therefore has to run
 * before SetupByConfig if the page is to hear of the first selection.
 */
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The column of ink buttons for the chosen pen's inks; choosing one announces it to the page.</summary>
public class ColorWorldInkSelector : Behaviour
{
    public static readonly Vector3 ResetColorScrollbarPosition = new(0f, -1000f, 0f);
    private const float Spacing = 136f;

    [SerializeField] private Transform? _itemParent;
    private readonly List<ColorWorldInkItem> _items = new();
    private Action<ColorWorldInkData?>? _onChangeInk;
    private ColorWorldInkData? _lastSelectedInkData;

    public ColorWorldInkConfig? InkConfig { get; private set; }

    public IReadOnlyList<ColorWorldInkItem> Items => _items;

    public ColorWorldInkData? LastSelectedInkData => _lastSelectedInkData;

    public Transform? ItemParent { get => _itemParent; set => _itemParent = value; }

    public void Initialize(Action<ColorWorldInkData?>? onChangeInk) => _onChangeInk = onChangeInk;

    public void Uninitialize() => ClearItems();

    public void SetupByConfig(ColorWorldInkConfig? config)
    {
        if (config != null && config == InkConfig)
        {
            // The buttons already match this config, so they are kept and the last ink is
            // announced again.
            SelectInk(_lastSelectedInkData);
            return;
        }
        var parent = _itemParent ?? Transform;
        ClearItems();
        if (config == null) return;
        InkConfig = config;
        InitInkItems(parent);
        if (_items.Count > 0) HandleItemOnClick(_items[0]);
    }

    /// <summary>
    /// InkConfig must be set before this runs, and parent must be a RectTransform, because the cast
    /// that reads its height throws otherwise.
    /// </summary>
    private void InitInkItems(Transform parent)
    {
        var config = InkConfig!;
        int count = config.GetCount();
        int length = Math.Max(1, config.GetGroupLength());
        // Rounds up, so a short last group still gets its own row: 7 inks in groups of 3 give (7 +
        // 2) / 3 = 3 rows.
        int rows = Math.Max(1, (count + length - 1) / length);
        // The gap shrinks when the rows don't fit: with 5 rows and 400 units left after one item,
        // it is 400 / 4 + 0.01 = 100.01 instead of 136.
        float spacing = Math.Min(Spacing, (((RectTransform)parent).SizeDelta.Y - ColorWorldInkItem.ItemSize) / Math.Max(1, rows - 1) + 0.01f);
        // Centres the column on the parent: 3 rows at a spacing of 136 sit at 136, 0 and -136.
        float top = spacing * (rows - 1) * 0.5f;
        for (int index = 0, slot = 0; index < count; index += length, slot++)
        {
            ColorWorldInkItem item;
            if (length == 1)
            {
                item = ColorWorldInkItem.Create<ColorWorldInkItem>(parent, "Ink" + index);
                item.Initialize();
                item.SetData(config.GetInkData(index));
            }
            else
            {
                var group = ColorWorldInkGroup.CreateGroup(parent, "InkGroup" + index, length);
                group.Initialize();
                // Only real inks: a short last group shows fewer swatches, never empty ones.
                var inks = new List<ColorWorldInkData?>();
                for (int i = 0; i < length && index + i < count; i++) inks.Add(config.GetInkData(index + i));
                group.SetDatas(inks);
                item = group;
            }
            ((RectTransform)item.Transform).AnchoredPosition = new Vector2(0f, top - slot * spacing);
            item.RegisterOnClick(HandleItemOnClick);
            item.RegisterSelectInk(HandleSelectInk);
            _items.Add(item);
        }
    }

    public void HandleItemOnClick(ColorWorldInkItem item)
    {
        foreach (var each in _items) each.SetSelected(each == item);
    }

    private void HandleSelectInk(ColorWorldInkItem item) => SelectInk(item.GetData());

    public void SelectInk(ColorWorldInkData? ink)
    {
        _lastSelectedInkData = ink;
        _onChangeInk?.Invoke(ink);
    }

    public ColorWorldInkData? GetInkData(int index) => InkConfig?.GetInkData(index);

    public void ClearItems()
    {
        foreach (var item in _items)
        {
            if (item == null || item.IsDestroyed) continue;
            item.Uninitialize();
            Destroy(item.GameObject);
        }
        _items.Clear();
    }
}
