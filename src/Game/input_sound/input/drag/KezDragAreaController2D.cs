/*
 * Casts the finger's ray in 2D and answers with the point and normal of the best hit on a
 * registered collider. With no such hit it uses the fallback plane if dragOnPlane is set, and
 * otherwise returns null with a zero normal. The two hit buffers live on the instance and are
 * overwritten by each cast.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Keeps a 2D drag on its registered colliders; hit buffers are reused between casts.</summary>
[Serializable]
public class KezDragAreaController2D : KezDragAreaController
{
    private const float SameDistance = 0.001f;

    public List<Collider2D> dragColliders = new();
    public int maxRayHitCapacity = 10;
    private RaycastHit2D[]? _cachedRaycastHits;
    private List<RaycastHit2D>? _resultList;

    public void AddDragCollider(Collider2D collider) => dragColliders.Add(collider);

    public void RemoveDragCollider(Collider2D collider) => dragColliders.Remove(collider);

    public override int CollidersCount() => dragColliders.Count;

    public override Vector3? Raycast(Ray ray, ref Vector3? normal)
    {
        _resultList ??= new List<RaycastHit2D>(dragColliders.Count);
        _resultList.Clear();
        if (_cachedRaycastHits == null || _cachedRaycastHits.Length < maxRayHitCapacity) _cachedRaycastHits = new RaycastHit2D[maxRayHitCapacity];
        int count = Physics2D.RaycastNonAlloc(new Vector2(ray.Origin.X, ray.Origin.Y), new Vector2(ray.Direction.X, ray.Direction.Y),
            _cachedRaycastHits, rayDistance, rayMask.Value);
        // The buffer only grows, so after maxRayHitCapacity is lowered from 10 to 4 it still has
        // 10 slots; this lets just 4 of 7 hits through.
        count = Math.Min(count, maxRayHitCapacity);
        // Unregistered colliders take up buffer slots too and are dropped here.
        for (int i = 0; i < count; i++)
            if (dragColliders.Contains(_cachedRaycastHits[i].Collider!)) _resultList.Add(_cachedRaycastHits[i]);
        if (_resultList.Count > 0)
        {
            // Without preferClosest the collider registered first wins, whatever its distance.
            _resultList.Sort(preferClosest ? SortDistance : SortIndex);
            var best = _resultList[0];
            normal = new Vector3(best.Normal.X, best.Normal.Y, 0f);
            return new Vector3(best.Point.X, best.Point.Y, 0f);
        }
        if (dragOnPlane && fallbackPlane != null)
        {
            var onPlane = fallbackPlane.Raycast(ray);
            normal = fallbackPlane.Plane.Normal;
            return onPlane;
        }
        normal = Vector3.Zero;
        return null;
    }

    public static int SortDistance(RaycastHit2D a, RaycastHit2D b)
    {
        // Hits at 2 and 2.0005 count as equal, and their order is then not fixed, as List.Sort is
        // unstable.
        if (MathF.Abs(a.Distance - b.Distance) < SameDistance) return 0;
        return a.Distance < b.Distance ? -1 : 1;
    }

    public int SortIndex(RaycastHit2D a, RaycastHit2D b)
    {
        if (a.Collider == b.Collider) return 0;
        return dragColliders.IndexOf(a.Collider!) < dragColliders.IndexOf(b.Collider!) ? -1 : 1;
    }
}
