/*
 * Tests a ray against the box in local space, where a rotated or scaled box is still axis-aligned.
 * RaycastShape intersects the ray's intervals between the three pairs of faces, and ToWorldHit
 * turns the entry point and face normal into a world hit.
 */
namespace BravikWorld.Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, in local units.</summary>
public sealed class BoxCollider : Collider
{
    [SerializeField] private Vector3 _center;
    [SerializeField] private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set => _center = value;
    }

    public Vector3 Size
    {
        get => _size;
        set => _size = value;
    }

    public override Bounds Bounds => Physics.WorldBounds(Transform, new Bounds(Center, Size));

    internal override bool RaycastShape(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var (_, o, d) = ToLocal(ray);
        var min = Center - Size * 0.5f;
        var max = Center + Size * 0.5f;
        float tNear = float.NegativeInfinity, tFar = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            // A ray parallel to these faces would divide by almost zero; it either misses outright
            // or this axis sets no limit.
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                if (o[i] < min[i] || o[i] > max[i]) return false;
                continue;
            }
            float t1 = (min[i] - o[i]) / d[i];
            float t2 = (max[i] - o[i]) / d[i];
            float s = -1f;
            // From x = 2 heading to -x at a unit box, t1 = 2.5 and t2 = 1.5; swapping makes 1.5
            // the entry, through the +x face.
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            if (t1 > tNear) { tNear = t1; axis = i; sign = s; }
            tFar = MathF.Min(tFar, t2);
            if (tNear > tFar) return false;
        }
        // A ray starting inside the box does not hit it.
        if (tNear < 0f || axis < 0) return false;
        var normal = Vector3.Zero;
        normal[axis] = sign;
        hit = ToWorldHit(ray, o + d * tNear, normal);
        // tNear is in local direction lengths, so the limit is compared with the world distance
        // instead.
        return hit.Distance <= maxDistance;
    }
}
