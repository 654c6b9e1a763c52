using BravikWorld.Engine;

/// <summary>
/// A bounded drag rectangle in the object's local x-y plane, facing the object's forward axis.
/// Only what the toolkit's view anchor uses is here; the drag layer completes it.
/// </summary>
public class KezPlane : Behaviour
{
    public float width = 20f;
    public float height = 20f;

    /// <summary>Where the ray's line meets the plane, clamped to the rectangle (a parallel ray gives its origin).</summary>
    public virtual Vector3 Raycast(Ray ray)
    {
        var plane = new Plane(Transform.Forward, Transform.Position);
        plane.Raycast(ray, out float enter);
        return ClampToPlane(ray.GetPoint(enter));
    }

    public Vector3 ClampToPlane(Vector3 point)
    {
        Vector3 local = Transform.InverseTransformPoint(point);
        local.X = Mathf.Clamp(local.X, -width / 2f, width / 2f);
        local.Y = Mathf.Clamp(local.Y, -height / 2f, height / 2f);
        return Transform.TransformPoint(local);
    }
}
