/*
 * Keeps the list of registered colliders and answers ray queries against it. The public casts all
 * end in CastAll, which filters by layer and trigger, asks each collider for its hit and sorts the
 * hits by distance; the callers differ only in how they hand that list on. The collider list and
 * the two query switches are static state, put back to their defaults by Reset. WorldBounds is a
 * separate helper for colliders that need a world box.
 */
namespace BravikWorld.Engine;

/// <summary>3D ray casts against box, sphere and mesh colliders (no 3D simulation).</summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 1 << 2;
    /// <summary>
    /// Every bit except that of layer 2, so a default cast passes over that layer.
    /// </summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = -1;

    private static readonly List<Collider> Colliders = new();

    static Physics()
    {
        // Run once here because QueriesHitTriggers has to start as true; the hook then repeats it
        // on each engine reset.
        Reset();
        EngineRuntime.ResetHooks += Reset;
    }

    /// <summary>Whether rays hit the back of mesh triangles.</summary>
    public static bool QueriesHitBackfaces { get; set; }

    public static bool QueriesHitTriggers { get; set; }

    private static void Reset()
    {
        Colliders.Clear();
        QueriesHitBackfaces = false;
        QueriesHitTriggers = true;
    }

    internal static void Register(Collider collider)
    {
        // A collider listed twice would report two hits for one ray.
        if (!Colliders.Contains(collider)) Colliders.Add(collider);
    }

    internal static void Unregister(Collider collider) => Colliders.Remove(collider);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = CastAll(ray, maxDistance, layerMask);
        hit = hits.Count > 0 ? hits[0] : default;
        return hits.Count > 0;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => Raycast(ray, out _, maxDistance, layerMask);

    /// <summary>Every collider on the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => CastAll(ray, maxDistance, layerMask).ToArray();

    /// <summary>The nearest hits that fit into <paramref name="results"/>, nearest first; gives how many were written.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = CastAll(ray, maxDistance, layerMask);
        // Five hits and room for three write the nearest three. Entries past the returned count
        // keep their old contents, so callers must not read them.
        int n = Math.Min(hits.Count, results.Length);
        for (int i = 0; i < n; i++) results[i] = hits[i];
        return n;
    }

    private static List<RaycastHit> CastAll(Ray ray, float maxDistance, int layerMask)
    {
        EngineRuntime.AssertMainThread();
        var hits = new List<RaycastHit>();
        // A direction shorter than about 1e-6 points nowhere useful and gives an empty list.
        if (ray.Direction.SqrMagnitude < 1e-12f) return hits;
        // Destroyed colliders must go before the loop, which reads each one's GameObject.
        Colliders.RemoveAll(static c => c.IsDestroyed);
        foreach (var c in Colliders)
        {
            // The layer number selects one bit: layer 3 tests bit value 8.
            if ((layerMask & (1 << c.GameObject.Layer)) == 0) continue;
            if (c.IsTrigger && !QueriesHitTriggers) continue;
            if (c.Raycast(ray, out var hit, maxDistance)) hits.Add(hit);
        }
        // The casts rely on this order to take the nearest first. The sort is not stable, so hits
        // at equal distance come in no fixed order.
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>World box around a local box under the transform.</summary>
    internal static Bounds WorldBounds(Transform transform, Bounds local)
    {
        var m = transform.LocalToWorldMatrix;
        // Starting from the infinities lets the first corner set both ends.
        var min = Vector3.PositiveInfinity;
        var max = Vector3.NegativeInfinity;
        // Rotation can make any corner the outermost, so all eight are transformed. The bits of i
        // choose the sides: i = 5 takes max X, min Y and max Z.
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3(
                (i & 1) == 0 ? local.Min.X : local.Max.X,
                (i & 2) == 0 ? local.Min.Y : local.Max.Y,
                (i & 4) == 0 ? local.Min.Z : local.Max.Z);
            var w = m.MultiplyPoint3x4(corner);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        var result = new Bounds();
        result.SetMinMax(min, max);
        return result;
    }
}
