using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>A part of the house with its own weights for the idle-event categories, one per category in order.</summary>
public class HouseZone : Behaviour
{
    [SerializeField] private List<int> _weights = new();
    [SerializeField] private Bounds _bounds;

    public List<int> Weights { get => _weights; set => _weights = value; }

    public Bounds Bounds => _bounds;

    public void Setup() => RebuildBoundWithoutCollider();

    /// <summary>Keeps the collider's bounds and drops the collider, so it never takes touches.</summary>
    public void RebuildBoundWithoutCollider()
    {
        var collider = GetComponent<Collider2D>();
        if (collider == null) return;
        _bounds = collider.Bounds;
        DestroyImmediate(collider);
    }

    public bool Contain(Vector3 position)
    {
        var flat = new Bounds(new Vector3(_bounds.Center.X, _bounds.Center.Y, 0f), new Vector3(_bounds.Size.X, _bounds.Size.Y, 0f));
        return flat.Contains(new Vector3(position.X, position.Y, 0f));
    }
}
