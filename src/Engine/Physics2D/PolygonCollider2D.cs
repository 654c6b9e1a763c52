/*
 * Stores outlines as local-space point arrays and turns them into convex pieces for the 2D
 * simulation. Points are copied on the way in and out, so editing a caller's array changes nothing
 * until it is set again. Each edit of the paths ends in ShapeChanged, while BuildPieces reads them
 * lazily and leaves the stored points as they were given.
 */
using AxVec = nkast.Aether.Physics2D.Common.Vector2;
using AxVertices = nkast.Aether.Physics2D.Common.Vertices;
using Triangulate = nkast.Aether.Physics2D.Common.Decomposition.Triangulate;
using TriangulationAlgorithm = nkast.Aether.Physics2D.Common.Decomposition.TriangulationAlgorithm;

namespace BravikWorld.Engine;

/// <summary>One or more closed outlines (paths), each may be concave; holes are not supported.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    [SerializeField] private List<Vector2[]> _paths = [[new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]];

    public int PathCount
    {
        get => _paths.Count;
        set
        {
            // Growing adds empty paths, which BuildPieces skips until they have at least 3 points.
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            while (_paths.Count > value) _paths.RemoveAt(_paths.Count - 1);
            while (_paths.Count < value) _paths.Add([]);
            ShapeChanged();
        }
    }

    /// <summary>The first path's points (local units).</summary>
    public Vector2[] Points
    {
        get => _paths.Count > 0 ? (Vector2[])_paths[0].Clone() : [];
        // With no paths, index 0 is one past the end, so this adds the first path.
        set => SetPath(0, value);
    }

    public int GetTotalPointCount() => _paths.Sum(static p => p.Length);

    public Vector2[] GetPath(int index) => (Vector2[])_paths[index].Clone();

    /// <summary>Replaces a path; setting one past the end adds it.</summary>
    public void SetPath(int index, Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (index < 0 || index > _paths.Count) throw new ArgumentOutOfRangeException(nameof(index));
        if (index == _paths.Count) _paths.Add((Vector2[])points.Clone());
        else _paths[index] = (Vector2[])points.Clone();
        ShapeChanged();
    }

    /// <summary>Replaces the paths with one regular polygon of <paramref name="sides"/> corners.</summary>
    public void CreatePrimitive(int sides, Vector2 scale, Vector2 offset)
    {
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides), "A polygon has at least 3 sides.");
        var points = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            // Corners run counter-clockwise from the top: 4 sides at scale (1, 1) start at (0,
            // 0.5), then (-0.5, 0), giving a diamond.
            float a = MathF.PI * 2f * i / sides + MathF.PI / 2f;
            points[i] = offset + new Vector2(MathF.Cos(a) * scale.X * 0.5f, MathF.Sin(a) * scale.Y * 0.5f);
        }
        _paths.Clear();
        _paths.Add(points);
        ShapeChanged();
    }

    internal override IEnumerable<ShapePiece2D> BuildPieces()
    {
        foreach (var path in _paths)
        {
            if (path.Length < 3) continue;
            var vertices = new AxVertices(path.Select(p => new AxVec(p.X + Offset.X, p.Y + Offset.Y)));
            // Collinear or coinciding points enclose no usable area, so they make no piece.
            if (vertices.GetArea() < 1e-8f) continue;
            // Ear clipping needs counter-clockwise corners; a caller's order, or a scale negative
            // in one axis, can give the reverse.
            if (!vertices.IsCounterClockWise()) vertices.Reverse();
            List<AxVertices> parts;
            // A convex outline of up to 8 corners is one piece already; any other is partitioned
            // and may yield several.
            if (vertices.Count <= 8 && vertices.IsConvex()) parts = [vertices];
            else parts = Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Earclip, true, 0.001f, false);
            foreach (var part in parts)
                if (part.Count >= 3) yield return ShapePiece2D.Polygon(part.Select(static v => new Vector2(v.X, v.Y)).ToArray());
        }
    }
}
