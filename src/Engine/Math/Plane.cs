namespace BravikWorld.Engine;

/// <summary>
/// Plane of points p with Dot(Normal, p) + Distance == 0; Normal is unit length and points to
/// the positive side.
/// </summary>
public struct Plane : IEquatable<Plane>
{
    private Vector3 _normal;
    private float _distance;

    public Plane(Vector3 inNormal, float d)
    {
        _normal = inNormal.Normalized;
        _distance = d;
    }

    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        _normal = inNormal.Normalized;
        _distance = -Vector3.Dot(_normal, inPoint);
    }

    /// <summary>Plane through three points; the normal follows Cross(b - a, c - a).</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c)
    {
        _normal = Vector3.Cross(b - a, c - a).Normalized;
        _distance = -Vector3.Dot(_normal, a);
    }

    public Vector3 Normal
    {
        readonly get => _normal;
        set => _normal = value;
    }

    public float Distance
    {
        readonly get => _distance;
        set => _distance = value;
    }

    /// <summary>The same plane facing the other way.</summary>
    public readonly Plane Flipped => new() { _normal = -_normal, _distance = -_distance };

    public void Flip()
    {
        _normal = -_normal;
        _distance = -_distance;
    }

    public void SetNormalAndPosition(Vector3 inNormal, Vector3 inPoint) => this = new Plane(inNormal, inPoint);

    public void Set3Points(Vector3 a, Vector3 b, Vector3 c) => this = new Plane(a, b, c);

    /// <summary>Moves the plane by <paramref name="translation"/>.</summary>
    public void Translate(Vector3 translation) => _distance -= Vector3.Dot(_normal, translation);

    /// <summary>Signed distance: positive on the side the normal points to.</summary>
    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(_normal, point) + _distance;

    /// <summary>True when the point is strictly on the positive side.</summary>
    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    public readonly bool SameSide(Vector3 a, Vector3 b)
    {
        float da = GetDistanceToPoint(a);
        float db = GetDistanceToPoint(b);
        return (da > 0f && db > 0f) || (da <= 0f && db <= 0f);
    }

    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - _normal * GetDistanceToPoint(point);

    /// <summary>
    /// Intersects the ray with the plane. False when parallel (enter = 0) or when the plane is
    /// behind the origin (enter is then the negative distance).
    /// </summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        float along = Vector3.Dot(ray.Direction, _normal);
        float toPlane = -Vector3.Dot(ray.Origin, _normal) - _distance;
        if (MathF.Abs(along) < 1e-6f)
        {
            enter = 0f;
            return false;
        }
        enter = toPlane / along;
        return enter > 0f;
    }

    public readonly bool Equals(Plane other) => _normal.Equals(other._normal) && _distance.Equals(other._distance);
    public override readonly bool Equals(object? obj) => obj is Plane other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(_normal, _distance);

    public override readonly string ToString()
        => $"(normal:{_normal}, distance:{_distance.ToString("F2", System.Globalization.CultureInfo.InvariantCulture)})";
}
