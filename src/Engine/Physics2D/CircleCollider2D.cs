namespace BravikWorld.Engine;

/// <summary>A disc; a non-uniform scale uses the larger of x and y.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [SerializeField] private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0f, value); ShapeChanged(); }
    }

    internal override IEnumerable<ShapePiece2D> BuildPieces()
    {
        yield return ShapePiece2D.Circle(Offset, _radius);
    }
}
