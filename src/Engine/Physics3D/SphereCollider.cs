/*
 * Intersects a ray with a sphere in world space by solving a quadratic for the entry point. Bounds
 * and RaycastShape both use the transformed center and WorldRadius, so they agree on the ball's
 * place and size.
 */
namespace BravikWorld.Engine;

/// <summary>A ball of <see cref="Radius"/> around <see cref="Center"/>; the radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    [SerializeField] private Vector3 _center;
    [SerializeField] private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set => _center = value;
    }

    public float Radius
    {
        get => _radius;
        set => _radius = value;
    }

    /// <summary>
    /// Absolute values keep mirrored scales from giving a negative size: radius 0.5 under scale (1,
    /// -3, 2) becomes 1.5.
    /// </summary>
    private float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    public override Bounds Bounds => new(Transform.TransformPoint(Center), Vector3.One * (WorldRadius * 2f));

    internal override bool RaycastShape(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var center = Transform.TransformPoint(Center);
        float r = WorldRadius;
        var m = ray.Origin - center;
        float b = Vector3.Dot(m, ray.Direction);
        float c = Vector3.Dot(m, m) - r * r;
        // The origin is outside and the ray heads away from the center.
        if (c > 0f && b > 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        // The smaller root is the entry point, for a direction of length 1. From 5 units away,
        // aimed at the center of a ball of radius 1: b = -5, c = 24, disc = 1, t = 4.
        float t = -b - MathF.Sqrt(disc);
        if (t < 0f) return false; // starts inside
        if (t > maxDistance) return false;
        var point = ray.GetPoint(t);
        hit = new RaycastHit { Point = point, Normal = (point - center).Normalized, Distance = t, TriangleIndex = -1 };
        return true;
    }
}
