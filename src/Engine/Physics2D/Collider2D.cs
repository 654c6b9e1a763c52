using AxFixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace BravikWorld.Engine;

/// <summary>
/// A 2D shape in the physics world. It belongs to the nearest <see cref="Rigidbody2D"/> on its object or a parent;
/// without one it is static and follows its transform. Shape edits take effect at the next physics step.
/// </summary>
public abstract class Collider2D : Behaviour
{
    [SerializeField] private bool _isTrigger;
    [SerializeField] private Vector2 _offset;
    [SerializeField] private float _friction = 0.4f;
    [SerializeField] private float _bounciness;

    internal readonly List<AxFixture> Fixtures = new();
    internal int ShapeVersion;
    internal PhysicsWorld2D.ColliderState? State;

    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; ShapeVersion++; } }
    }

    /// <summary>Shift of the shape from the object's origin, in local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; ShapeVersion++; }
    }

    public float Friction
    {
        get => _friction;
        set { _friction = value; ShapeVersion++; }
    }

    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = value; ShapeVersion++; }
    }

    /// <summary>The body this collider moves with; null for a static collider of its own.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            var body = GetComponentInParent<Rigidbody2D>();
            return body != null && body.IsActiveAndEnabled ? body : null;
        }
    }

    /// <summary>World-space axis-aligned box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            var min = new Vector2(float.PositiveInfinity, float.PositiveInfinity);
            var max = new Vector2(float.NegativeInfinity, float.NegativeInfinity);
            var toWorld = Transform.LocalToWorldMatrix;
            var pieces = Pieces;
            for (int i = 0; i < pieces.Count; i++)
            {
                var piece = pieces[i];
                float radius = piece.Radius * MaxScale(Transform.LossyScale);
                foreach (var p in piece.Points)
                {
                    Vector2 w = toWorld.MultiplyPoint3x4(p);
                    min = Vector2.Min(min, w - new Vector2(radius, radius));
                    max = Vector2.Max(max, w + new Vector2(radius, radius));
                }
            }
            if (float.IsInfinity(min.X)) return new Bounds(Transform.Position, Vector3.Zero);
            var bounds = new Bounds();
            bounds.SetMinMax(new Vector3(min.X, min.Y, Transform.Position.Z), new Vector3(max.X, max.Y, Transform.Position.Z));
            return bounds;
        }
    }

    /// <summary>True when the world point lies inside (or on) the shape. Edges contain no points.</summary>
    public bool OverlapPoint(Vector2 point) => PhysicsWorld2D.Instance.ContainsPoint(this, point);

    /// <summary>The point itself when inside, else the nearest point on the outline.</summary>
    public Vector2 ClosestPoint(Vector2 position) => PhysicsWorld2D.Instance.ClosestPoint(this, position);

    /// <summary>Whether this collider currently touches <paramref name="other"/>.</summary>
    public bool IsTouching(Collider2D other) => PhysicsWorld2D.Instance.AreTouching(this, other);

    /// <summary>The colliders overlapping this one that pass the filter, into <paramref name="results"/>.</summary>
    public int Overlap(ContactFilter2D filter, Collider2D[] results) => Physics2D.OverlapCollider(this, filter, results);

    /// <summary>The shape in local space: offset and size applied, before the transform.</summary>
    internal abstract IEnumerable<ShapePiece2D> BuildPieces();

    private readonly List<ShapePiece2D> _pieces = new();
    private int _piecesVersion = int.MinValue;

    // The pieces as last built, again only after the shape changed (boxes asked for every frame make no garbage).
    private List<ShapePiece2D> Pieces
    {
        get
        {
            if (_piecesVersion == ShapeVersion) return _pieces;
            _pieces.Clear();
            _pieces.AddRange(BuildPieces());
            _piecesVersion = ShapeVersion;
            return _pieces;
        }
    }

    /// <summary>Marks the shape for a rebuild at the next step.</summary>
    protected void ShapeChanged() => ShapeVersion++;

    internal static float MaxScale(Vector3 scale) => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));

    protected override void Awake() => PhysicsWorld2D.Instance.Register(this);

}
