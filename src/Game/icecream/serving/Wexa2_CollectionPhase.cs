/*
 * Lays out one section's items in a grid and sizes the frame behind them. AddItem only creates and
 * records items; ResortItems has to follow to place them and set the frame's height, which the
 * page then reads through GetHeight.
 */
using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>One section of the collection page: its items in rows of a fixed number of columns over a frame that fits them.</summary>
public sealed class Wexa2_CollectionPhase : Behaviour
{
    public VariableHeightMosaicSVG? _variableHeight;
    public Transform? _itemParent;
    public Template? _itemTemplate;
    public Vector2 _itemSpan = new(1f, 1f);
    /// <summary>
    /// Values below 1 count as 1 in ResortItems, which also keeps its divisions from failing.
    /// </summary>
    public int _columnNum = 1;

    private readonly List<Wexa2_CollectionItem> _items = new();

    public IReadOnlyList<Wexa2_CollectionItem> Items => _items;

    public void Initialize()
    {
    }

    public void Uninitialize() => DestroyAllItem();

    public void AddItem(SvgPicture? picture)
    {
        if (_itemTemplate == null) return;
        var go = _itemTemplate.Instantiate(_itemParent != null ? _itemParent : Transform, false);
        var item = go.GetComponent<Wexa2_CollectionItem>();
        if (item == null)
        {
            // An instance without the item component could not be placed or tracked, so it is
            // removed at once.
            Destroy(go);
            return;
        }
        item.SetIcon(picture);
        _items.Add(item);
    }

    public void ResortItems()
    {
        // Fills rows from the left and then downwards: with 3 columns, the item at index 4 stands
        // in column 1 of row 1, both counted from 0.
        int columns = Math.Max(1, _columnNum);
        for (int i = 0; i < _items.Count; i++)
            _items[i].Transform.LocalPosition = new Vector3(_itemSpan.X * (i % columns), -_itemSpan.Y * (i / columns), 0f);
        // Division rounded up, so a partly filled row counts: 7 items in 3 columns give (7 + 2) /
        // 3 = 3 rows, and no items give 0.
        int rows = (_items.Count + columns - 1) / columns;
        _variableHeight?.SetContentHeight(rows * _itemSpan.Y);
    }

    /// <summary>The frame's whole height, content and margins.</summary>
    public float GetHeight() => _variableHeight != null ? _variableHeight.GetHeight() : 0f;

    /// <summary>
    /// Reached from the page's teardown and from this section's own OnDestroy; the cleared list
    /// makes the second call do nothing.
    /// </summary>
    public void DestroyAllItem()
    {
        foreach (var item in _items)
            if (EngineObject.IsAlive(item)) Destroy(item.GameObject);
        _items.Clear();
    }

    protected override void OnDestroy() => DestroyAllItem();
}
