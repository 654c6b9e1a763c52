using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tangram;

/// <summary>
/// The outline of an element template, kept as a flat point list (asset files store no list of outlines) and
/// given to the node's polygon collider as soon as the element exists.
/// </summary>
public sealed class TangramElementShape : Behaviour
{
    [SerializeField] private Vector2[] _points = Array.Empty<Vector2>();

    public Vector2[] Points { get => _points; set => _points = value ?? Array.Empty<Vector2>(); }

    protected override void Awake() => Apply();

    public void Apply()
    {
        var collider = GetComponent<PolygonCollider2D>();
        if (collider != null && _points.Length >= 3) collider.Points = _points;
    }
}
