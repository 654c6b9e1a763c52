/*
 * Turns a pointer ray into a point on the plane and, when a polygon is set, pulls that point into
 * it through ActionArea.ClampToCollider.
 */
using BravikWorld.Engine;
using BravikWorld.House.Interaction;

namespace BravikWorld.House;

/// <summary>A drag plane that keeps the dragged point inside a polygon.</summary>
public class DragColliderPlane : KezPlane
{
    public PolygonCollider2D? _dragPlaneArea;

    public override Vector3 Raycast(Ray ray)
    {
        var plane = Plane;
        plane.Raycast(ray, out float distance);
        var point = ray.GetPoint(distance);
        // Without a polygon the hit keeps its own Z, while a clamped point gets Z 0.
        if (_dragPlaneArea == null) return point;
        var clamped = GetClampPositionInArea(_dragPlaneArea, new Vector2(point.X, point.Y));
        return new Vector3(clamped.X, clamped.Y, 0f);
    }

    public virtual Vector2 GetClampPositionInArea(Collider2D collider, Vector2 point) => ActionArea.ClampToCollider(collider, point);
}
