/*
 * Holds a 2D start point and a direction that is normalised by the constructor and the Direction
 * setter, which lets GetPoint measure its argument in plain length units.
 */
namespace BravikWorld.Engine;

/// <summary>2D half-line from an origin; the direction is always stored normalised.</summary>
public struct Ray2D : IEquatable<Ray2D>
{
    private Vector2 _origin;
    private Vector2 _direction;

    public Ray2D(Vector2 origin, Vector2 direction)
    {
        _origin = origin;
        // Vector2.Normalized turns a direction no longer than 1e-5 into zero, and GetPoint then
        // returns the origin for any finite distance.
        _direction = direction.Normalized;
    }

    public Vector2 Origin
    {
        readonly get => _origin;
        set => _origin = value;
    }

    public Vector2 Direction
    {
        readonly get => _direction;
        set => _direction = value.Normalized;
    }

    public readonly Vector2 GetPoint(float distance) => _origin + _direction * distance;

    public readonly bool Equals(Ray2D other) => _origin.Equals(other._origin) && _direction.Equals(other._direction);
    public override readonly bool Equals(object? obj) => obj is Ray2D other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(_origin, _direction);

    public override readonly string ToString() => $"Origin: {_origin}, Dir: {_direction}";
}
