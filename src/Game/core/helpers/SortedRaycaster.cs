using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Core.Helpers;

/// <summary>
/// Finds the components of a type on the 2D colliders that a short ray (1 unit) meets, in hit order or front-most
/// first. The two result lists are parallel: target i came from hit i. The sort is a stable total order, so it never
/// fails on near ties.
/// </summary>
public static class SortedRaycaster
{
    public const float RayLength = 1f;
    public const float Tolerance = 0.01f;

    public static bool RaycastDownSorted<T>(Vector2 origin, int mask, out List<T> targets, out List<RaycastHit2D> hits) where T : class
        => RaycastAllTargets(origin, Vector2.Down, mask, true, out targets, out hits);

    public static bool RaycastDownUnsorted<T>(Vector2 origin, int mask, out List<T> targets, out List<RaycastHit2D> hits) where T : class
        => RaycastAllTargets(origin, Vector2.Down, mask, false, out targets, out hits);

    public static bool RaycastUpSorted<T>(Vector2 origin, int mask, out List<T> targets, out List<RaycastHit2D> hits) where T : class
        => RaycastAllTargets(origin, Vector2.Up, mask, true, out targets, out hits);

    public static bool RaycastUpUnsorted<T>(Vector2 origin, int mask, out List<T> targets, out List<RaycastHit2D> hits) where T : class
        => RaycastAllTargets(origin, Vector2.Up, mask, false, out targets, out hits);

    /// <summary>The colliders containing the point, front-most first.</summary>
    public static bool RaycastForwardSorted<T>(Vector2 origin, int mask, out List<T> targets, out List<RaycastHit2D> hits) where T : class
        => RaycastAllTargets(origin, Vector2.Zero, mask, true, out targets, out hits);

    public static bool RaycastForwardSorted<T>(Vector2[] origins, int mask, out List<T> targets, out List<RaycastHit2D> hits) where T : class
        => RaycastAllTargets(origins, Vector2.Zero, mask, true, out targets, out hits);

    public static bool RaycastForwardUnsorted<T>(Vector2 origin, int mask, out List<T> targets) where T : class
        => RaycastAllTargets(origin, Vector2.Zero, mask, false, out targets, out _);

    public static bool RaycastAllTargets<T>(Vector2 origin, Vector2 direction, int mask, bool sortedHits, out List<T> targets, out List<RaycastHit2D> hits) where T : class
        => RaycastAllTargets(new[] { origin }, direction, mask, sortedHits, out targets, out hits);

    public static bool RaycastAllTargets<T>(Vector2[] origins, Vector2 direction, int mask, bool sortedHits, out List<T> targets, out List<RaycastHit2D> hits) where T : class
    {
        targets = new List<T>();
        hits = new List<RaycastHit2D>();
        var all = new List<RaycastHit2D>();
        foreach (var origin in origins) all.AddRange(Physics2D.RaycastAll(origin, direction, RayLength, mask));
        if (sortedHits) all = SortRaycastHit2D(all);
        foreach (var hit in all)
        {
            if (hit.Collider == null) continue;
            var target = hit.Collider.GetComponent<T>();
            if (target == null) continue;
            targets.Add(target);
            hits.Add(hit);
        }
        return targets.Count > 0;
    }

    /// <summary>
    /// Front-most first: higher layer value, then higher order, then lower hit point, then a hit point closer to its
    /// own object. Heights and distances within 0.01 of a neighbour count as one step; remaining ties keep hit
    /// order. Hits without a sorting proxy are logged and go last.
    /// </summary>
    internal static List<RaycastHit2D> SortRaycastHit2D(List<RaycastHit2D> hits)
    {
        var keys = hits.Select((hit, index) => Key.Of(hit, index)).ToList();
        foreach (var group in keys.GroupBy(static k => (k.HasProxy, k.Layer, k.Order)))
        {
            AssignSteps(group.ToList(), static k => k.Height, static (k, step) => k.HeightStep = step);
            foreach (var level in group.GroupBy(static k => k.HeightStep))
                AssignSteps(level.ToList(), static k => k.Distance, static (k, step) => k.DistanceStep = step);
        }
        return keys.OrderByDescending(static k => k.HasProxy)
            .ThenByDescending(static k => k.Layer)
            .ThenByDescending(static k => k.Order)
            .ThenBy(static k => k.HeightStep)
            .ThenBy(static k => k.DistanceStep)
            .ThenBy(static k => k.Index)
            .Select(static k => k.Hit)
            .ToList();
    }

    // Sorted by value, a new step starts wherever a value is 0.01 or more above the one before it.
    private static void AssignSteps(List<Key> keys, Func<Key, float> value, Action<Key, int> assign)
    {
        int step = 0;
        float previous = float.NaN;
        foreach (var key in keys.OrderBy(value).ThenBy(static k => k.Index))
        {
            float current = value(key);
            if (!float.IsNaN(previous) && current - previous >= Tolerance) step++;
            assign(key, step);
            previous = current;
        }
    }

    private static IKezRaycastReceiverSortingProxy? GetSortingProxy(RaycastHit2D hit)
    {
        if (hit.Collider == null) return null;
        var proxy = hit.Collider.GetComponent<IKezRaycastReceiverSortingProxy>();
        if (proxy == null)
            EngineLog.Error("Sorted Raycaster: " + hit.Collider.GameObject.Name + " doesn't implement IKezRaycastReceiverSortingProxy.");
        return proxy;
    }

    private sealed class Key
    {
        public RaycastHit2D Hit;
        public int Index;
        public bool HasProxy;
        public int Layer;
        public int Order;
        public float Height;
        public float Distance;
        public int HeightStep;
        public int DistanceStep;

        public static Key Of(RaycastHit2D hit, int index)
        {
            var proxy = GetSortingProxy(hit);
            var own = hit.Transform?.Position ?? Vector3.Zero;
            return new Key
            {
                Hit = hit,
                Index = index,
                HasProxy = proxy != null,
                Layer = proxy?.GetLayerValue() ?? 0,
                Order = proxy?.GetSortingOrder() ?? 0,
                Height = hit.Point.Y,
                Distance = Vector2.Distance(hit.Point, new Vector2(own.X, own.Y)),
            };
        }
    }
}
