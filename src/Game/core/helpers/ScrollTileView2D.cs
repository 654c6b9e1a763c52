/*
 * Keeps idle copies in a queue and lent ones in a list, so items are reused instead of created
 * each time. Initialize sets the callback and fills the queue. GetItem moves an item to the list,
 * making one when the queue is empty, and ReleaseItem switches it off and puts it at the back of
 * the queue. Uninitialize destroys both sets.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>A pool of items for a tiled scroll view: copies of a template under the scroll node, handed out oldest idle first.</summary>
public sealed class ScrollTileView2D : Behaviour
{
    [SerializeField] private Transform? _scrollNode;
    [SerializeField] private GameObject? _itemTemplate;
    [SerializeField] private Vector2 _itemSize;
    [SerializeField] private Rect _visualRect;
    private readonly Queue<GameObject> _pool = new();
    private readonly List<GameObject> _used = new();
    private readonly List<Vector2> _needPutItemPoints = new();
    private Action<GameObject>? _initializeItem;

    public Transform? ScrollNode { get => _scrollNode; set => _scrollNode = value; }

    public GameObject? ItemTemplate { get => _itemTemplate; set => _itemTemplate = value; }

    /// <summary>Scene settings kept for the scroll view's layout; the pool itself does not read them.</summary>
    public Vector2 ItemSize { get => _itemSize; set => _itemSize = value; }

    public Rect VisualRect { get => _visualRect; set => _visualRect = value; }

    public IReadOnlyCollection<GameObject> Pool => _pool;

    public IReadOnlyList<GameObject> Used => _used;

    public void Initialize(Action<GameObject>? initializeItemCallback, int initCapacity)
    {
        // Must be set before the loop, because NewItem calls it on each copy it makes.
        _initializeItem = initializeItemCallback;
        for (int i = 0; i < initCapacity; i++) _pool.Enqueue(NewItem());
    }

    public void Uninitialize()
    {
        _needPutItemPoints.Clear();
        foreach (var item in _pool) if (item) Destroy(item);
        // Lent items are destroyed too, so callers must drop the ones they still hold.
        foreach (var item in _used) if (item) Destroy(item);
        _pool.Clear();
        _used.Clear();
    }

    public GameObject GetItem()
    {
        var item = _pool.Count > 0 ? _pool.Dequeue() : NewItem();
        _used.Add(item);
        item.SetActive(true);
        return item;
    }

    public void ReleaseItem(GameObject item)
    {
        // Release an item once per GetItem: a second release would queue it twice, and two callers
        // could receive the same object.
        _used.Remove(item);
        item.SetActive(false);
        _pool.Enqueue(item);
    }

    protected override void Update() => _needPutItemPoints.Clear();

    private GameObject NewItem()
    {
        if (!_itemTemplate || !_scrollNode) throw new InvalidOperationException("ScrollTileView2D on " + GameObject.Name + " needs an item template and a scroll node.");
        var item = Instantiate(_itemTemplate!, _scrollNode!, false);
        // The copy starts at the scroll node's origin, whatever offset, rotation or scale the
        // template has.
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalRotation = Quaternion.Identity;
        item.Transform.LocalScale = Vector3.One;
        // Runs once when the copy is made, not when a released item is handed out again.
        _initializeItem?.Invoke(item);
        return item;
    }
}
