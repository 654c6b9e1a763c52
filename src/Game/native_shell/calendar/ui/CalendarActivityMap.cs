/*
 * Lays out one page of mixed calendar items and keeps them for reuse. Initialize and UpdateData
 * both walk the records by position: an item of the same kind takes the new record, one of another
 * kind is replaced, and a position without an item gets one from Make. Items left over are hidden,
 * not destroyed. Each update then starts the UpdatePage coroutine, which sizes the page and loads
 * its background one frame later.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.WidgetExtend;
using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.NativeShell;

/// <summary>One map page of the calendar: up to four items at their places along the path, over the page's picture.</summary>
public sealed class CalendarActivityMap : Behaviour
{
    [SerializeField] private CalendarActivityMapItem? _dayTemplate;
    [SerializeField] private CalendarActivityAddWechatItem? _addWechatTemplate;
    [SerializeField] private CalendarActivityGoodsRewardItem? _goodsTemplate;
    [SerializeField] private Transform? _itemParent;
    [SerializeField] private NetImageController? _background;
    [SerializeField] private Vector2[] _places = [];

    private readonly List<CalendarActivityItemBase> _items = new();
    private bool _initialized;
    private LayoutElement? _layoutElement;
    /// <summary>
    /// The layout coroutine still waiting for its frame, or null when none is pending.
    /// </summary>
    private Coroutine? _updatePage;

    public CalendarActivityMapItem? DayTemplate { get => _dayTemplate; set => _dayTemplate = value; }
    public CalendarActivityAddWechatItem? AddWechatTemplate { get => _addWechatTemplate; set => _addWechatTemplate = value; }
    public CalendarActivityGoodsRewardItem? GoodsTemplate { get => _goodsTemplate; set => _goodsTemplate = value; }
    public Transform? ItemParent { get => _itemParent; set => _itemParent = value; }
    public NetImageController? Background { get => _background; set => _background = value; }

    /// <summary>Where the items stand, by position on the page.</summary>
    public Vector2[] Places { get => _places; set => _places = value; }

    /// <summary>The items made so far, by position; hidden ones included.</summary>
    public IReadOnlyList<CalendarActivityItemBase> Items => _items;

    public CalendarActivityMapData? Data { get; private set; }

    public void Initialize(CalendarActivityMapData data)
    {
        if (_initialized)
        {
            UpdateData(data);
            return;
        }
        _initialized = true;
        UpdateData(data);
    }

    public void UpdateData(CalendarActivityMapData data)
    {
        Data = data;
        GameObject.SetActive(true);
        for (int i = 0; i < data.ItemData.Count; i++)
        {
            var record = data.ItemData[i];
            // Each kind of item has its own template and accepts its own type of record, so an
            // existing item can be reused only when the kinds match.
            if (i < _items.Count && _items[i].ItemType != record.ItemType)
            {
                // Another kind of item now stands here: the old one goes.
                _items[i].Dispose();
                EngineObject.Destroy(_items[i].GameObject);
                _items[i] = Make(record.ItemType, i)!;
                _items[i].Initialize(record);
            }
            else if (i < _items.Count) _items[i].UpdateData(record);
            else
            {
                var made = Make(record.ItemType, i);
                if (made == null) continue;
                _items.Add(made);
                made.Initialize(record);
            }
        }
        // With 4 items and 3 records, the item at index 3 is hidden but stays in the list. A later
        // page with 4 records reaches it again through UpdateData, which also makes it visible.
        for (int i = data.ItemData.Count; i < _items.Count; i++) _items[i].Hide();
        // An update within the same frame would leave two coroutines running; stopping the first
        // means that only the newest data sets the background.
        if (_updatePage != null) StopCoroutine(_updatePage);
        _updatePage = StartCoroutine(UpdatePage(data));
    }

    /// <summary>A frame later, once the items are laid out: the page takes its items' width, and its background picture.</summary>
    public IEnumerator UpdatePage(CalendarActivityMapData data)
    {
        yield return null;
        // Forgotten as soon as it resumes, so that a later UpdateData does not try to stop a
        // coroutine that has run its course.
        _updatePage = null;
        _layoutElement ??= GetComponent<LayoutElement>();
        var page = Transform as RectTransform;
        if (_itemParent is RectTransform items)
        {
            float width = items.Rect.Width;
            if (_layoutElement != null) _layoutElement.PreferredWidth = width;
            // Adding the missing width to SizeDelta, instead of assigning the width itself, works
            // for stretched anchors too, where SizeDelta is not the full size. With SizeDelta.X
            // 100, a current width of 400 and a wanted width of 1000, the result is 100 + 1000 -
            // 400 = 700, which widens the page by 600.
            if (page != null) page.SizeDelta = new Vector2(page.SizeDelta.X + width - page.Rect.Width, page.SizeDelta.Y);
        }
        // An empty address leaves the previous picture in place.
        if (!string.IsNullOrEmpty(data.BackgroundUrl)) _background?.SetImageURL(data.BackgroundUrl, false);
    }

    private CalendarActivityItemBase? Make(ItemType type, int position)
    {
        // A type other than the add-teacher item and the prize falls back to the day template.
        CalendarActivityItemBase? template = type switch
        {
            ItemType.WechatItem => _addWechatTemplate,
            ItemType.GoodsItem => _goodsTemplate,
            _ => _dayTemplate,
        };
        if (template == null) return null;
        var made = EngineObject.Instantiate(template.GameObject, _itemParent ?? Transform);
        made.Name = type + " " + position;
        made.SetActive(true);
        // A position beyond the configured places is not moved and stays where the instantiated
        // template puts it.
        if (position < _places.Length) ((RectTransform)made.Transform).AnchoredPosition = _places[position];
        return made.GetComponent<CalendarActivityItemBase>();
    }

    public void Hide()
    {
        foreach (var item in _items) item.Hide();
        GameObject.SetActive(false);
    }

    public void Dispose()
    {
        foreach (var item in _items) item.Dispose();
        _initialized = false;
    }
}
