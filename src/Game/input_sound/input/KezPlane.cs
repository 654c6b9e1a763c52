using BravikWorld.Engine;

/// <summary>
/// A bounded drag rectangle in the object's local x-y plane, centred on the object and facing its forward axis.
/// The plane is rebuilt only when the object moved, turned or was resized.
/// </summary>
public class KezPlane : Behaviour
{
    private const float SamePositionDistance = 0.00001f;
    private const float SameRotationDot = 0.999999f;

    public bool alwaysDrawGizmos;
    public Color gizmosColor = new(1f, 0f, 1f, 1f);
    public float width = 20f;
    public float height = 20f;
    public Plane plane;
    public Vector3 lastCenterPosition;
    public Quaternion lastCenterRotation;
    public float lastWidth;
    public float lastHeight;

    public Plane Plane
    {
        get
        {
            TryToRefresh();
            return plane;
        }
    }

    /// <summary>Where the ray's line meets the plane (also behind its origin; a parallel ray gives its origin), clamped.</summary>
    public virtual Vector3 Raycast(Ray ray)
    {
        TryToRefresh();
        plane.Raycast(ray, out float enter);
        return ClampToPlane(ray.GetPoint(enter));
    }

    public void TryToRefresh()
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        bool samePosition = (position - lastCenterPosition).Magnitude <= SamePositionDistance;
        bool sameRotation = Quaternion.Dot(rotation, lastCenterRotation) > SameRotationDot;
        if (samePosition && sameRotation && width == lastWidth && height == lastHeight) return;
        lastCenterPosition = position;
        lastCenterRotation = rotation;
        lastWidth = width;
        lastHeight = height;
        plane = new Plane(Transform.Forward, position);
    }

    public Vector3 ClampToPlane(Vector3 point)
    {
        Vector3 local = Transform.InverseTransformPoint(point);
        local.X = Mathf.Clamp(local.X, -width / 2f, width / 2f);
        local.Y = Mathf.Clamp(local.Y, -height / 2f, height / 2f);
        return Transform.TransformPoint(local);
    }
}
