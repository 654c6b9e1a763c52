using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Closest points on polylines and segments (2D world points).</summary>
public static class PhysicsExtensions
{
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
}
