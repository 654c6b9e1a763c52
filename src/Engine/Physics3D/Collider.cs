namespace BravikWorld.Engine;

/// <summary>A 3D shape that rays can hit (there is no 3D simulation).</summary>
public abstract class Collider : Behaviour
{
    [SerializeField] private bool _isTrigger;

    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>World-space box around the shape.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Casts against this collider only; <paramref name="maxDistance"/> along the ray.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!IsActiveAndEnabled || ray.Direction.SqrMagnitude < 1e-12f) return false;
        if (!RaycastShape(ray, maxDistance, out hit)) return false;
        hit.Collider = this;
        return true;
    }

    /// <summary>The nearest hit with a distance in [0, maxDistance]; the collider is filled in by the caller.</summary>
    internal abstract bool RaycastShape(Ray ray, float maxDistance, out RaycastHit hit);

    protected override void Awake() => Physics.Register(this);

    // Left in the list, a destroyed collider would keep its scene alive until the next ray.
    protected override void OnDestroy() => Physics.Unregister(this);

    /// <summary>Ray in this collider's local space, with the factor that turns local distances into world ones.</summary>
    internal (Ray Local, Vector3 Origin, Vector3 Direction) ToLocal(Ray ray)
    {
        var inverse = Transform.WorldToLocalMatrix;
        var origin = inverse.MultiplyPoint3x4(ray.Origin);
        var direction = inverse.MultiplyVector(ray.Direction);
        return (new Ray(origin, direction), origin, direction);
    }

    /// <summary>Turns a local hit (point, normal) into a world hit measured along the world ray.</summary>
    internal RaycastHit ToWorldHit(Ray ray, Vector3 localPoint, Vector3 localNormal)
    {
        var toWorld = Transform.LocalToWorldMatrix;
        var point = toWorld.MultiplyPoint3x4(localPoint);
        // Normals transform by the inverse transpose.
        var inverse = Transform.WorldToLocalMatrix;
        var n = new Vector3(
            inverse.M00 * localNormal.X + inverse.M10 * localNormal.Y + inverse.M20 * localNormal.Z,
            inverse.M01 * localNormal.X + inverse.M11 * localNormal.Y + inverse.M21 * localNormal.Z,
            inverse.M02 * localNormal.X + inverse.M12 * localNormal.Y + inverse.M22 * localNormal.Z).Normalized;
        return new RaycastHit { Point = point, Normal = n, Distance = Vector3.Dot(point - ray.Origin, ray.Direction), TriangleIndex = -1 };
    }
}
