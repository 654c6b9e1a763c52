using BravikWorld.Engine;

namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>Something of the hide-and-seek scene with a draw order: the order is kept as the negated local z of its sorting node.</summary>
public class HideAndSeekSortable : Behaviour
{
    [SerializeField] protected Transform? _sortingNode;
    [SerializeField] protected SortingGroup? _sortingGroup;
    private Collider2D? _collider2D;
    private bool _colliderLooked;

    public Collider2D? CacheCollider
    {
        get
        {
            if (!_colliderLooked) { _collider2D = GetComponent<Collider2D>(); _colliderLooked = true; }
            return _collider2D;
        }
    }

    protected override void Awake() => Initialize();

    protected override void OnDestroy() => Uninitialize();

    public virtual void Initialize() { }

    public virtual void Uninitialize() { }

    public void SetOrderInLayer(int order)
    {
        var node = _sortingNode ?? Transform;
        var local = node.LocalPosition;
        node.LocalPosition = new Vector3(local.X, local.Y, -order);
        if (_sortingGroup != null) _sortingGroup.SortingOrder = order;
    }

    public int GetOrderInLayer() => (int)MathF.Round(-(_sortingNode ?? Transform).LocalPosition.Z);

    /// <summary>The world y of the collider's lowest point; the node's world y without a collider.</summary>
    public float GetMinY()
    {
        if (CacheCollider is BoxCollider2D box)
            return Transform.TransformPoint(new Vector3(0f, box.Offset.Y - box.Size.Y / 2f, 0f)).Y;
        if (CacheCollider is { } collider) return collider.Bounds.Min.Y;
        return Transform.Position.Y;
    }
}
