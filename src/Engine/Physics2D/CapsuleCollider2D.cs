/*
 * Builds a capsule from a middle box and a circle at each end, or from a single circle when there
 * is no straight part. Its setters call ShapeChanged so that the pieces are built again.
 */
namespace BravikWorld.Engine;

/// <summary>A rectangle with round ends; the ends run along <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    [SerializeField] private Vector2 _size = new(0.5f, 1f);
    [SerializeField] private CapsuleDirection2D _direction = CapsuleDirection2D.Vertical;

    public Vector2 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    public CapsuleDirection2D Direction
    {
        get => _direction;
        set { _direction = value; ShapeChanged(); }
    }

    internal override IEnumerable<ShapePiece2D> BuildPieces()
    {
        float w = MathF.Abs(_size.X), h = MathF.Abs(_size.Y);
        // None counts as vertical.
        bool vertical = _direction != CapsuleDirection2D.Horizontal;
        float radius = (vertical ? w : h) * 0.5f;
        // Size (0.5, 1) upright gives radius 0.25 and half 0.25: a 0.5 by 0.5 box with circles at
        // y ±0.25. Size (1, 0.5) gives half 0, so only one circle of radius 0.5.
        float half = MathF.Max(0f, (vertical ? h : w) * 0.5f - radius);
        var axis = vertical ? new Vector2(0f, half) : new Vector2(half, 0f);
        if (half > 0f) yield return ShapePiece2D.Box(Offset, vertical ? new Vector2(w, half * 2f) : new Vector2(half * 2f, h));
        yield return ShapePiece2D.Circle(Offset + axis, radius);
        if (half > 0f) yield return ShapePiece2D.Circle(Offset - axis, radius);
    }
}
