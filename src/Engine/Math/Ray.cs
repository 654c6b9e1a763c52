/*
 * Pairs a start point with a direction that both the constructor and the Direction setter pass
 * through Normalized, so GetPoint can treat its argument as a length along the ray.
 */
namespace BravikWorld.Engine;

/// <summary>Half-line from an origin; the direction is always stored normalised.</summary>
public struct Ray : IEquatable<Ray>
{
    private Vector3 _origin;
    private Vector3 _direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        _origin = origin;
        _direction = direction.Normalized;
    }

    public Vector3 Origin
    {
        readonly get => _origin;
        set => _origin = value;
    }

    public Vector3 Direction
    {
        readonly get => _direction;
        set => _direction = value.Normalized;
    }

    /// <summary>
    /// Relies on the stored direction having unit length: distance 5 from (0, 0, 0) along (0, 0, 1)
    /// gives (0, 0, 5). A negative distance lands behind the origin.
    /// </summary>
    public readonly Vector3 GetPoint(float distance) => _origin + _direction * distance;

    public readonly bool Equals(Ray other) => _origin.Equals(other._origin) && _direction.Equals(other._direction);
    public override readonly bool Equals(object? obj) => obj is Ray other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(_origin, _direction);

    public override readonly string ToString() => $"Origin: {_origin}, Dir: {_direction}";
}
