/*
 * Describes a box to the physics world as local-space pieces: one plain box, or two boxes and four
 * circles when the corners are rounded. Each setter calls ShapeChanged, which makes Collider2D
 * build the pieces anew.
 */
namespace BravikWorld.Engine;

/// <summary>A rectangle, optionally with rounded corners (<see cref="EdgeRadius"/>).</summary>
public sealed class BoxCollider2D : Collider2D
{
    [SerializeField] private Vector2 _size = Vector2.One;
    [SerializeField] private float _edgeRadius;

    public Vector2 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    public float EdgeRadius
    {
        get => _edgeRadius;
        set { _edgeRadius = MathF.Max(0f, value); ShapeChanged(); }
    }

    internal override IEnumerable<ShapePiece2D> BuildPieces()
    {
        if (_edgeRadius <= 0f)
        {
            yield return ShapePiece2D.Box(Offset, _size);
            yield break;
        }
        // A rounded box: the inner rectangle and its corners widened by the radius.
        var h = new Vector2(MathF.Abs(_size.X) * 0.5f, MathF.Abs(_size.Y) * 0.5f);
        // The radius widens the shape outwards. Size (2, 1) with radius 0.25 gives boxes of 2.5 by
        // 1 and 2 by 1.5, with circles at (±1, ±0.5) filling the corners.
        yield return ShapePiece2D.Box(Offset, _size + new Vector2(_edgeRadius * 2f, 0f));
        yield return ShapePiece2D.Box(Offset, _size + new Vector2(0f, _edgeRadius * 2f));
        foreach (var (sx, sy) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            yield return ShapePiece2D.Circle(Offset + new Vector2(h.X * sx, h.Y * sy), _edgeRadius);
    }
}
