namespace BravikWorld.Engine;

/// <summary>One convex part of a collider's outline, in the collider's local space before the transform.</summary>
internal readonly struct ShapePiece2D
{
    public enum PieceKind
    {
        None = 0,
        Circle,
        Polygon,
        Chain,
    }

    private ShapePiece2D(PieceKind kind, Vector2[] points, float radius)
    {
        Kind = kind;
        Points = points;
        Radius = radius;
    }

    public PieceKind Kind { get; }

    /// <summary>Circle: the centre; polygon: convex corners; chain: the polyline's points.</summary>
    public Vector2[] Points { get; }

    public float Radius { get; }

    public static ShapePiece2D Circle(Vector2 center, float radius) => new(PieceKind.Circle, [center], radius);

    public static ShapePiece2D Polygon(Vector2[] corners) => new(PieceKind.Polygon, corners, 0f);

    public static ShapePiece2D Chain(Vector2[] points, float radius) => new(PieceKind.Chain, points, radius);

    public static ShapePiece2D Box(Vector2 center, Vector2 size)
    {
        var h = new Vector2(MathF.Abs(size.X) * 0.5f, MathF.Abs(size.Y) * 0.5f);
        return Polygon([center + new Vector2(-h.X, -h.Y), center + new Vector2(h.X, -h.Y), center + new Vector2(h.X, h.Y), center + new Vector2(-h.X, h.Y)]);
    }
}
