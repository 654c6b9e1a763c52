/*
 * Tests the finger's ray against the registered colliders, then tries the fallback plane, and
 * returns the chosen point and normal, or null and a zero normal when neither yields one.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>
/// Keeps a 3D drag on its colliders: past their edge, the fallback plane's point is carried back onto the
/// nearest surface along the line toward each collider's object.
/// </summary>
[Serializable]
public class KezDragAreaController3D : KezDragAreaController
{
    public List<Collider> colliders = new();
    private List<RaycastHit>? resultList;

    public override int CollidersCount() => colliders.Count;

    public override Vector3? Raycast(Ray ray, ref Vector3? normal)
    {
        resultList ??= new List<RaycastHit>(colliders.Count);
        resultList.Clear();
        // Each collider is tested on its own, so an unregistered object in front does not block
        // the drag.
        foreach (var collider in colliders)
            if (collider != null && collider.Raycast(ray, out var hit, rayDistance)) resultList.Add(hit);
        if (resultList.Count == 0 && fallbackPlane != null)
        {
            var onPlane = fallbackPlane.Raycast(ray);
            foreach (var collider in colliders)
            {
                if (collider == null) continue;
                // From plane point (3, 0, 0), a sphere of radius 1 at the origin is approached
                // along (-3, 0, 0) and hit at (1, 0, 0).
                var back = new Ray(onPlane, collider.Transform.Position - onPlane);
                if (collider.Raycast(back, out var hit, rayDistance)) resultList.Add(hit);
            }
            if (resultList.Count == 0 && dragOnPlane)
            {
                normal = fallbackPlane.Plane.Normal;
                return onPlane;
            }
        }
        if (resultList.Count == 0)
        {
            normal = Vector3.Zero;
            return null;
        }
        // After the carry-back, distances run from the plane point, not from the finger ray's
        // origin. Unsorted, the first collider in the list that was hit wins.
        if (preferClosest) resultList.Sort(SortDistance);
        normal = resultList[0].Normal;
        return resultList[0].Point;
    }

    public static int SortDistance(RaycastHit a, RaycastHit b) => a.Distance < b.Distance ? -1 : a.Distance == b.Distance ? 0 : 1;
}
