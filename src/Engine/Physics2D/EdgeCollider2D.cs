/*
 * Holds a polyline in local space and hands it to the physics side as one chain piece, announcing
 * shape changes through ShapeChanged.
 */
namespace BravikWorld.Engine;

/// <summary>An open line of segments through <see cref="Points"/>; it has no inside, so it contains no points.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    [SerializeField] private Vector2[] _points = [new(-0.5f, 0f), new(0.5f, 0f)];
    [SerializeField] private float _edgeRadius;

    public Vector2[] Points
    {
        // Copied both ways, so editing an array outside cannot change the shape without
        // ShapeChanged; assign the whole array to move a point.
        get => (Vector2[])_points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 2) throw new ArgumentException("An edge needs at least two points.", nameof(value));
            _points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    public int PointCount => _points.Length;

    public int EdgeCount => _points.Length - 1;

    public float EdgeRadius
    {
        get => _edgeRadius;
        set { _edgeRadius = MathF.Max(0f, value); ShapeChanged(); }
    }

    internal override IEnumerable<ShapePiece2D> BuildPieces()
    {
        // Offset is added here, so the stored points stay unshifted.
        yield return ShapePiece2D.Chain(_points.Select(p => p + Offset).ToArray(), _edgeRadius);
    }
}
