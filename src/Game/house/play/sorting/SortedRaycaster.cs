/*
 * Finds components of a chosen type under one or more points. The named variants only fix the
 * direction and whether to sort; all end in the RaycastAllTargets overload that takes an array of
 * origins, which casts, sorts if asked and then filters by type. Sorting relies on each collider
 * having an IKezRaycastReceiverSortingProxy beside it, which SortedObject provides.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>
/// The house's 2D queries at a point, down and up, with a chosen cast length: the components of a type on the
/// colliders hit, optionally front first. Targets and hits stay index-aligned.
/// </summary>
public static class SortedRaycaster
{
    public const float BIG_DISTANCE = 100f;
    public const float SHORT_DISTANCE = 0.05f;

    public static bool RaycastAllTargets<T>(Vector2 origin, Vector2 direction, int mask, bool sortedHits, out List<T> targets, out List<RaycastHit2D> hits, float distance = SHORT_DISTANCE) where T : class
        => RaycastAllTargets(new[] { origin }, direction, mask, sortedHits, out targets, out hits, distance);

    public static bool RaycastAllTargets<T>(Vector2[] origins, Vector2 direction, int mask, bool sortedHits, out List<T> targets, out List<RaycastHit2D> hits, float distance = SHORT_DISTANCE) where T : class
    {
        targets = new List<T>();
        hits = new List<RaycastHit2D>();
        var all = new List<RaycastHit2D>();
        // Hits are gathered origin by origin and not merged, so a collider under two origins
        // appears twice.
        foreach (var origin in origins) all.AddRange(Physics2D.RaycastAll(origin, direction, distance, mask));
        // Sorting comes before the type filter, so colliders without a T are compared too and need
        // a sorting proxy as well.
        if (sortedHits) all.Sort(SortRaycastHit2D);
        foreach (var hit in all)
        {
            if (hit.Collider == null) continue;
            var target = hit.Collider.GetComponent<T>();
            if (target == null) continue;
            // Both lists grow together: if the second of three hits has no T, index 1 is the third
            // hit in both.
            targets.Add(target);
            hits.Add(hit);
        }
        return targets.Count > 0;
    }

    /// <summary>
    /// Forward means a zero direction: the cast goes nowhere in the plane and tests the point
    /// itself.
    /// </summary>
    public static bool RaycastForwardSorted<T>(Vector2 origin, int mask, out List<T> targets, out List<RaycastHit2D> hits, float distance = SHORT_DISTANCE) where T : class
        => RaycastAllTargets(origin, Vector2.Zero, mask, true, out targets, out hits, distance);

    public static bool RaycastForwardSorted<T>(Vector2[] origins, int mask, out List<T> targets, out List<RaycastHit2D> hits, float distance = SHORT_DISTANCE) where T : class
        => RaycastAllTargets(origins, Vector2.Zero, mask, true, out targets, out hits, distance);

    public static bool RaycastForwardUnsorted<T>(Vector2 origin, int mask, out List<T> targets, float distance = SHORT_DISTANCE) where T : class
        => RaycastAllTargets(origin, Vector2.Zero, mask, false, out targets, out _, distance);

    public static bool RaycastDownSorted<T>(Vector2 origin, int mask, out List<T> targets, out List<RaycastHit2D> hits, float distance = SHORT_DISTANCE) where T : class
        => RaycastAllTargets(origin, Vector2.Down, mask, true, out targets, out hits, distance);

    public static bool RaycastDownUnsorted<T>(Vector2 origin, int mask, out List<T> targets, out List<RaycastHit2D> hits, float distance = SHORT_DISTANCE) where T : class
        => RaycastAllTargets(origin, Vector2.Down, mask, false, out targets, out hits, distance);

    public static bool RaycastUpSorted<T>(Vector2 origin, int mask, out List<T> targets, out List<RaycastHit2D> hits, float distance = SHORT_DISTANCE) where T : class
        => RaycastAllTargets(origin, Vector2.Up, mask, true, out targets, out hits, distance);

    public static bool RaycastUpUnsorted<T>(Vector2 origin, int mask, out List<T> targets, out List<RaycastHit2D> hits, float distance = SHORT_DISTANCE) where T : class
        => RaycastAllTargets(origin, Vector2.Up, mask, false, out targets, out hits, distance);

    /// <summary>Front first: higher layer value, higher order, lower hit point, then a hit point nearer its object's pivot.</summary>
    public static int SortRaycastHit2D(RaycastHit2D a, RaycastHit2D b)
    {
        // A hit without a proxy counts as equal to the other one, and GetSortingProxy logs it.
        if (!GetSortingProxy(a, out var first) || !GetSortingProxy(b, out var second)) return 0;
        // Comparing b with a reverses the order so that higher values come first: with layers 2
        // for a and 5 for b the result is positive and b goes ahead. The sorting order below works
        // the same way.
        int layer = second!.GetLayerValue().CompareTo(first!.GetLayerValue());
        if (layer != 0) return layer;
        int order = second.GetSortingOrder().CompareTo(first.GetSortingOrder());
        if (order != 0) return order;
        // Here a is compared with b, so the smaller y comes first: 1 against 3 is negative and a
        // leads.
        int height = a.Point.Y.CompareTo(b.Point.Y);
        if (height != 0) return height;
        // Hits still equal after this have no fixed order, because List.Sort is not stable.
        return PivotDistance(a).CompareTo(PivotDistance(b));
    }

    public static bool GetSortingProxy(RaycastHit2D hit, out IKezRaycastReceiverSortingProxy? proxy)
    {
        // A hit without a collider also ends in the error and false, logged with "(none)" as its
        // name.
        proxy = hit.Collider?.GetComponent<IKezRaycastReceiverSortingProxy>();
        if (proxy != null) return true;
        EngineLog.Error("Sorted Raycaster: " + (hit.Collider?.GameObject.Name ?? "(none)") + " doesn't implement IKezRaycastReceiverSortingProxy.");
        return false;
    }

    private static float PivotDistance(RaycastHit2D hit)
    {
        // Without a transform the distance is measured from the world origin.
        var pivot = hit.Transform?.Position ?? Vector3.Zero;
        return Vector2.Distance(hit.Point, new Vector2(pivot.X, pivot.Y));
    }
}
