using AxAabb = nkast.Aether.Physics2D.Collision.AABB;
using AxCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AxCollision = nkast.Aether.Physics2D.Collision.Collision;
using AxDistance = nkast.Aether.Physics2D.Collision.Distance;
using AxDistanceInput = nkast.Aether.Physics2D.Collision.DistanceInput;
using AxDistanceProxy = nkast.Aether.Physics2D.Collision.DistanceProxy;
using AxFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AxPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AxShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AxSimplexCache = nkast.Aether.Physics2D.Collision.SimplexCache;
using AxTransform = nkast.Aether.Physics2D.Common.Transform;
using AxVec = nkast.Aether.Physics2D.Common.Vector2;
using AxVertices = nkast.Aether.Physics2D.Common.Vertices;

namespace BravikWorld.Engine;

internal sealed partial class PhysicsWorld2D
{
    /// <summary>Longest cast the world is asked for; "infinite" casts are clipped to it.</summary>
    private const float MaxCastLength = 100_000f;

    /// <summary>Room for the colliders a query usually finds, made with the world rather than at the first find.</summary>
    private const int FoundRoom = 8;

    private readonly List<Collider2D> _pointFound = new(FoundRoom);
    private readonly List<Collider2D> _overlapFound = new(FoundRoom);
    // The queries' callbacks are made with the world (in its constructor): the first particle or tap to ask makes no delegate.
    private readonly nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate _pointQuery;
    private readonly nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate _overlapQuery;
    private readonly Comparison<Collider2D> _byRegistration;
    private QueryFilter _queryFilter;
    private AxVec _queryPoint;
    private AxShape? _queryShape;
    private int _queryShapeChild;
    private AxTransform _queryTransform;
    private Collider2D? _queryExclude;

    /// <summary>Which colliders a query considers.</summary>
    internal readonly record struct QueryFilter(int LayerMask, float MinDepth, float MaxDepth, bool HitTriggers)
    {
        public bool Accepts(Collider2D c)
        {
            if (c.IsDestroyed) return false;
            if ((LayerMask & (1 << c.GameObject.Layer)) == 0) return false;
            if (c.IsTrigger && !HitTriggers) return false;
            float z = c.Transform.Position.Z;
            return z >= MinDepth && z <= MaxDepth;
        }
    }

    // A ray cast's lists, the callback and what it needs, kept for the next cast.
    private readonly List<RaycastHit2D> _rayHits = new(FoundRoom);
    private readonly HashSet<Collider2D> _raySeen = new(FoundRoom);
    private readonly Dictionary<Collider2D, RaycastHit2D> _rayBest = new(FoundRoom);
    private readonly nkast.Aether.Physics2D.Dynamics.RayCastReportFixtureDelegate _rayReport;
    private float _rayLength;

    /// <summary>
    /// All hits along the ray, one per collider, nearest first; a zero direction gives the colliders containing the
    /// origin. The list is the world's own, good until the next ray cast.
    /// </summary>
    public List<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance, QueryFilter filter)
    {
        Sync();
        var hits = _rayHits;
        var seen = _raySeen;
        hits.Clear();
        seen.Clear();
        var dir = direction.Normalized;
        bool zero = direction.SqrMagnitude < 1e-12f;
        float length = zero ? 0f : Math.Clamp(distance, 0f, MaxCastLength);

        var containing = CollidersAt(origin, filter);
        for (int i = 0; i < containing.Count; i++)
        {
            var c = containing[i];
            seen.Add(c);
            hits.Add(new RaycastHit2D { Collider = c, Point = origin, Normal = zero ? Vector2.Zero : -dir, Distance = 0f, Fraction = 0f, Centroid = origin });
        }
        if (zero || length <= 0f) return hits;

        var end = origin + dir * length;
        _rayBest.Clear();
        _queryFilter = filter;
        _rayLength = length;
        _world.RayCast(_rayReport, Rigidbody2D.ToAether(origin), Rigidbody2D.ToAether(end));
        // Nearest first; hits at one distance stay in the order they were found.
        int first = hits.Count;
        foreach (var hit in _rayBest.Values)
        {
            int j = hits.Count;
            hits.Add(hit);
            while (j > first && hits[j - 1].Distance > hit.Distance)
            {
                hits[j] = hits[j - 1];
                j--;
            }
            hits[j] = hit;
        }
        _rayBest.Clear();
        return hits;
    }

    private static readonly Predicate<Collider2D> IsGone = static c => c.IsDestroyed;
    private static readonly Predicate<RaycastHit2D> HitsGone = static h => h.Collider is { IsDestroyed: true };

    /// <summary>
    /// Takes destroyed colliders out of the last queries' lists: kept there until the next query, they would hold a
    /// left scene alive when none comes.
    /// </summary>
    private void ForgetDestroyedInResults()
    {
        _pointFound.RemoveAll(IsGone);
        _overlapFound.RemoveAll(IsGone);
        _rayHits.RemoveAll(HitsGone);
        _raySeen.RemoveWhere(IsGone);
    }

    private float RayReport(AxFixture fixture, AxVec point, AxVec normal, float fraction)
    {
        var c = ColliderOf(fixture);
        if (c is null || _raySeen.Contains(c) || !_queryFilter.Accepts(c)) return 1f;
        if (_rayBest.TryGetValue(c, out var existing) && existing.Fraction <= fraction) return 1f;
        var p = Rigidbody2D.ToEngine(point);
        _rayBest[c] = new RaycastHit2D { Collider = c, Point = p, Normal = Rigidbody2D.ToEngine(normal), Distance = fraction * _rayLength, Fraction = fraction, Centroid = p };
        return 1f;
    }

    /// <summary>
    /// Colliders whose shape contains the point, the lowest z (nearest a camera looking along +z) first, then in
    /// registration order. The list is the world's own, good until the next query.
    /// </summary>
    public List<Collider2D> CollidersAt(Vector2 point, QueryFilter filter)
    {
        Sync();
        var found = _pointFound;
        found.Clear();
        _queryFilter = filter;
        _queryPoint = Rigidbody2D.ToAether(point);
        var box = new AxAabb(_queryPoint - new AxVec(1e-4f), _queryPoint + new AxVec(1e-4f));
        _world.QueryAABB(_pointQuery, ref box);
        return SortByDepth(SortByRegistration(found));
    }

    private bool PointQuery(AxFixture fixture)
    {
        var c = ColliderOf(fixture);
        if (c is null || _pointFound.Contains(c) || !_queryFilter.Accepts(c)) return true;
        if (fixture.TestPoint(ref _queryPoint)) _pointFound.Add(c);
        return true;
    }

    public bool ContainsPoint(Collider2D collider, Vector2 point)
    {
        Sync();
        var p = Rigidbody2D.ToAether(point);
        foreach (var f in collider.Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    public Vector2 ClosestPoint(Collider2D collider, Vector2 position)
    {
        Sync();
        if (collider.Fixtures.Count == 0) return position;
        if (ContainsPoint(collider, position)) return position;
        var probe = new AxCircle(0f, 1f);
        var probeXf = new AxTransform(Rigidbody2D.ToAether(position), 0f);
        float bestDistance = float.PositiveInfinity;
        var best = position;
        foreach (var f in collider.Fixtures)
            for (int child = 0; child < f.Shape.ChildCount; child++)
            {
                var (distance, _, onShape) = ShapeDistance(probe, 0, probeXf, f, child);
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    best = onShape;
                }
            }
        return best;
    }

    /// <summary>Colliders overlapping a circle or a box (angle in degrees); the world's own list, good until the next query.</summary>
    public List<Collider2D> OverlapShape(AxShape shape, Vector2 center, float angleDegrees, QueryFilter filter)
    {
        Sync();
        var xf = new AxTransform(Rigidbody2D.ToAether(center), angleDegrees * Mathf.Deg2Rad);
        shape.ComputeAABB(out var box, ref xf, 0);
        _overlapFound.Clear();
        Overlapping(shape, xf, box, filter, exclude: null);
        return SortByRegistration(_overlapFound);
    }

    /// <summary>Colliders overlapping the collider; the world's own list, good until the next query.</summary>
    public List<Collider2D> OverlapCollider(Collider2D collider, QueryFilter filter)
    {
        Sync();
        _overlapFound.Clear();
        foreach (var f in collider.Fixtures)
        {
            var xf = f.Body.GetTransform();
            for (int child = 0; child < f.Shape.ChildCount; child++)
            {
                f.Shape.ComputeAABB(out var box, ref xf, child);
                Overlapping(f.Shape, xf, box, filter, collider, child);
            }
        }
        return SortByRegistration(_overlapFound);
    }

    // Adds to _overlapFound each collider not there yet whose shape overlaps; the query's state lives in fields, so
    // the callback is made once.
    private void Overlapping(AxShape shape, AxTransform xf, AxAabb box, QueryFilter filter, Collider2D? exclude, int shapeChild = 0)
    {
        _queryFilter = filter;
        _queryShape = shape;
        _queryShapeChild = shapeChild;
        _queryTransform = xf;
        _queryExclude = exclude;
        _world.QueryAABB(_overlapQuery, ref box);
        _queryShape = null;
        _queryExclude = null;
    }

    private bool OverlapQuery(AxFixture fixture)
    {
        var c = ColliderOf(fixture);
        if (c is null || ReferenceEquals(c, _queryExclude) || _overlapFound.Contains(c) || !_queryFilter.Accepts(c)) return true;
        var other = fixture.Body.GetTransform();
        for (int child = 0; child < fixture.Shape.ChildCount; child++)
        {
            if (AxCollision.TestOverlap(_queryShape!, _queryShapeChild, fixture.Shape, child, ref _queryTransform, ref other))
            {
                _overlapFound.Add(c);
                break;
            }
        }
        return true;
    }

    /// <summary>Sweeps a circle along the direction; hits nearest first, one per collider.</summary>
    public List<RaycastHit2D> CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance, QueryFilter filter)
    {
        Sync();
        var dir = direction.Normalized;
        float length = direction.SqrMagnitude < 1e-12f ? 0f : Math.Clamp(distance, 0f, MaxCastLength);
        var circle = new AxCircle(MathF.Max(radius, 0f), 1f);
        var start = Rigidbody2D.ToAether(origin);
        var end = Rigidbody2D.ToAether(origin + dir * length);
        var min = new AxVec(MathF.Min(start.X, end.X), MathF.Min(start.Y, end.Y)) - new AxVec(radius);
        var max = new AxVec(MathF.Max(start.X, end.X), MathF.Max(start.Y, end.Y)) + new AxVec(radius);
        var box = new AxAabb(min, max);
        var best = new Dictionary<Collider2D, RaycastHit2D>();
        _world.QueryAABB(fixture =>
        {
            var c = ColliderOf(fixture);
            if (c is null || !filter.Accepts(c)) return true;
            for (int child = 0; child < fixture.Shape.ChildCount; child++)
            {
                if (!SweepCircle(circle, origin, dir, length, fixture, child, out var hit)) continue;
                hit.Collider = c;
                hit.Fraction = length > 0f ? hit.Distance / length : 0f;
                if (!best.TryGetValue(c, out var existing) || hit.Distance < existing.Distance) best[c] = hit;
            }
            return true;
        }, ref box);
        return best.Values.OrderBy(static h => h.Distance).ToList();
    }

    /// <summary>Conservative advancement: step the circle forward by its gap to the shape until it touches.</summary>
    private static bool SweepCircle(AxCircle circle, Vector2 origin, Vector2 dir, float length, AxFixture fixture, int child, out RaycastHit2D hit)
    {
        const float touch = 0.0005f;
        hit = default;
        float t = 0f;
        for (int iteration = 0; iteration < 64; iteration++)
        {
            var center = origin + dir * t;
            var xf = new AxTransform(Rigidbody2D.ToAether(center), 0f);
            var (gap, normal, onShape) = ShapeDistance(circle, 0, xf, fixture, child);
            gap -= circle.Radius;
            if (gap <= touch)
            {
                hit = new RaycastHit2D
                {
                    Point = onShape,
                    Normal = t == 0f && gap < 0f ? -dir : normal,
                    Distance = t,
                    Centroid = center,
                };
                return true;
            }
            t += gap;
            if (t > length) return false;
        }
        return false;
    }

    /// <summary>Distance between the probe's core and the fixture's surface, the normal toward the probe and the surface point.</summary>
    private static (float Distance, Vector2 Normal, Vector2 OnShape) ShapeDistance(AxShape probe, int probeChild, AxTransform probeXf, AxFixture fixture, int child)
    {
        var input = new AxDistanceInput
        {
            ProxyA = new AxDistanceProxy(probe, probeChild),
            ProxyB = new AxDistanceProxy(fixture.Shape, child),
            TransformA = probeXf,
            TransformB = fixture.Body.GetTransform(),
            UseRadii = false,
        };
        var cache = new AxSimplexCache();
        AxDistance.ComputeDistance(out var output, out cache, input);
        var a = Rigidbody2D.ToEngine(output.PointA);
        var b = Rigidbody2D.ToEngine(output.PointB);
        float core = output.Distance;
        var normal = core > 1e-6f ? (a - b) / core : Vector2.Up;
        // Polygons and edges carry a thin skin radius that is not part of their outline.
        float shapeRadius = fixture.Shape is AxCircle ? fixture.Shape.Radius : 0f;
        return (core - shapeRadius, normal, b + normal * shapeRadius);
    }

    /// <summary>A 3D ray through the 2D colliders: each collider is met in the plane at its own depth.</summary>
    public List<RaycastHit2D> RayIntersectionAll(Ray ray, float distance, QueryFilter filter)
    {
        Sync();
        var hits = new List<(RaycastHit2D Hit, float Along)>();
        foreach (var c in _colliders)
        {
            if (c.Fixtures.Count == 0 || !filter.Accepts(c)) continue;
            float z = c.Transform.Position.Z;
            if (MathF.Abs(ray.Direction.Z) < 1e-8f) continue;
            float along = (z - ray.Origin.Z) / ray.Direction.Z;
            if (along < 0f || along > distance) continue;
            var p = ray.GetPoint(along);
            if (!ContainsPoint(c, p)) continue;
            hits.Add((new RaycastHit2D { Collider = c, Point = p, Normal = Vector2.Zero, Distance = along, Fraction = distance > 0f && !float.IsInfinity(distance) ? along / distance : 0f, Centroid = p }, along));
        }
        return hits.OrderBy(static h => h.Along).Select(static h => h.Hit).ToList();
    }

    public static AxShape CircleShape(float radius) => new AxCircle(MathF.Max(radius, 0f), 1f);

    public static AxShape BoxShape(Vector2 size)
    {
        var h = new AxVec(MathF.Max(MathF.Abs(size.X) * 0.5f, 1e-4f), MathF.Max(MathF.Abs(size.Y) * 0.5f, 1e-4f));
        return new AxPolygon(new AxVertices(new[] { new AxVec(-h.X, -h.Y), new AxVec(h.X, -h.Y), new AxVec(h.X, h.Y), new AxVec(-h.X, h.Y) }), 1f);
    }

    // Stable (an insertion sort), so colliders at one depth keep their registration order.
    private static List<Collider2D> SortByDepth(List<Collider2D> found)
    {
        for (int i = 1; i < found.Count; i++)
        {
            var c = found[i];
            float z = c.Transform.Position.Z;
            int j = i - 1;
            for (; j >= 0 && found[j].Transform.Position.Z > z; j--) found[j + 1] = found[j];
            found[j + 1] = c;
        }
        return found;
    }

    private List<Collider2D> SortByRegistration(List<Collider2D> found)
    {
        if (found.Count < 2) return found;
        found.Sort(_byRegistration);
        return found;
    }
}
