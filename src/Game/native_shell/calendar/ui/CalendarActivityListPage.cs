/*
 * Shows the activity records as a list of entries that are made once and reused by index. The
 * owner sets OpenActivityPage, calls Initialize with the records and then ShowPage, which
 * registers the page in the shared stack of opened pages. A tap travels from the entry through
 * ShowActivityPage to OpenActivityPage. Initialize also starts a short countdown, after which
 * Update opens the covered screen.
 */
using BravikWorld.Colouring;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>The list page: every activity as an entry; a tap on one opens its detail.</summary>
public sealed class CalendarActivityListPage : Behaviour, IUIPage
{
    [SerializeField] private CalendarActivityItem? _itemTemplate;
    [SerializeField] private Transform? _itemParent;

    private readonly List<CalendarActivityItem> _items = new();
    private bool _initialized;
    /// <summary>
    /// Seconds left until the screen opens; a negative value means that no countdown is running.
    /// </summary>
    private float _irisIn = -1f;

    public CalendarActivityItem? ItemTemplate { get => _itemTemplate; set => _itemTemplate = value; }
    public Transform? ItemParent { get => _itemParent; set => _itemParent = value; }
    public Action<string?>? OpenActivityPage { get; set; }
    public IReadOnlyList<CalendarActivityItem> Items => _items;

    public void Initialize(ActivityData[]? list)
    {
        if (list == null)
        {
            KezLogger.Log("CalendarActivityListPage", "Calendar activity data is null");
            return;
        }
        _irisIn = 0.1f;
        if (_initialized)
        {
            UpdateData(list);
            return;
        }
        foreach (var record in list)
            if (record != null) _items.Add(Make(record));
        _initialized = true;
    }

    public void UpdateData(ActivityData[] list)
    {
        // Entries are deactivated but keep their listeners, and each one matched with a record is
        // activated again by its own UpdateData. With 5 entries and 3 records, the first 3 return
        // and the last 2 stay hidden.
        foreach (var item in _items) item.GameObject.SetActive(false);
        for (int i = 0; i < list.Length; i++)
        {
            if (list[i] == null) continue;
            if (i < _items.Count) _items[i].UpdateData(list[i]);
            else _items.Add(Make(list[i]));
        }
    }

    private CalendarActivityItem Make(ActivityData record)
    {
        var made = EngineObject.Instantiate(_itemTemplate!.GameObject, _itemParent ?? Transform);
        made.SetActive(true);
        var item = made.GetComponent<CalendarActivityItem>()!;
        item.Initialize(record, ShowActivityPage);
        return item;
    }

    public void ShowActivityPage(string? punchCode) => OpenActivityPage?.Invoke(punchCode);

    public void ShowPage()
    {
        GameObject.SetActive(true);
        var stack = ActivityPageManager.Instance.OpenedPages;
        if (!stack.Contains(this)) stack.Push(this);
    }

    public void HidePage()
    {
        // Clearing OpenActivityPage means the owner has to set it again before the next showing.
        // The page is popped only when it is on top, so that another page's place in the stack is
        // not lost.
        GameObject.SetActive(false);
        OpenActivityPage = null;
        foreach (var item in _items) item.Hide();
        var stack = ActivityPageManager.Instance.OpenedPages;
        if (stack.Count > 0 && ReferenceEquals(stack.Peek(), this)) stack.Pop();
    }

    protected override void Update()
    {
        // The first test stops the subtraction once the value is negative, so ZoomOut runs once
        // per countdown.
        if (_irisIn >= 0f && (_irisIn -= Time.DeltaTime) < 0f) FullScreenFadeAnimation.Instance?.ZoomOut(0f);
    }

    public void Dispose()
    {
        OpenActivityPage = null;
        _initialized = false;
        foreach (var item in _items) item.Dispose();
        _items.Clear();
    }
}
