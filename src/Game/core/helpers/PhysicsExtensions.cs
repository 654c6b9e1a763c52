using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Closest points on polylines and segments (2D world points).</summary>
public static class PhysicsExtensions
{
    /// <summary>The nearest point on the closed outlines of all the collider's paths, in world space; the first path wins ties.</summary>
    public static Vector2 FindClosestToPolygonCollider2D(PolygonCollider2D poly, Vector2 point)
    {
        var best = Vector2.Zero;
        float bestDistance = float.MaxValue;
        for (int path = 0; path < poly.PathCount; path++)
        {
            var candidate = ClosestPointToPolygon(ToWorld(poly.Transform, poly.GetPath(path)), point, false);
            float distance = (candidate - point).SqrMagnitude;
            if (distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>The nearest point on the collider's open polyline, in world space.</summary>
    public static Vector2 FindClosestToEdgeCollider2D(EdgeCollider2D edge, Vector2 point)
        => ClosestPointToPolygon(ToWorld(edge.Transform, edge.Points), point, true);

    /// <summary>The point nearest to <paramref name="point"/> on the polyline, closed back to its start unless <paramref name="isEdge"/>; ties go to the earlier segment.</summary>
    public static Vector2 ClosestPointToPolygon(IReadOnlyList<Vector2> polygonPoints, Vector2 point, bool isEdge)
    {
        var best = Vector2.Zero;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < polygonPoints.Count; i++)
        {
            bool last = i == polygonPoints.Count - 1;
            if (last && isEdge) break;
            var candidate = PointToSegDist(point, polygonPoints[i], polygonPoints[last ? 0 : i + 1]);
            float distance = (candidate - point).SqrMagnitude;
            if (distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>The point of the segment nearest to <paramref name="point"/>.</summary>
    public static Vector2 PointToSegDist(Vector2 point, Vector2 segStart, Vector2 segEnd)
    {
        var direction = segEnd - segStart;
        float t = Vector2.Dot(point - segStart, direction);
        if (t <= 0f) return segStart;
        float squaredLength = direction.SqrMagnitude;
        if (t >= squaredLength) return segEnd;
        return segStart + direction * (t / squaredLength);
    }

    private static Vector2[] ToWorld(Transform transform, Vector2[] points)
        => Array.ConvertAll(points, p =>
        {
            var world = transform.TransformPoint(new Vector3(p.X, p.Y, 0));
            return new Vector2(world.X, world.Y);
        });
}
