namespace BravikWorld.Engine;

/// <summary>One point where two colliders touch, seen from <see cref="OtherCollider"/>'s side.</summary>
public readonly struct ContactPoint2D
{
    internal ContactPoint2D(Vector2 point, Vector2 normal, Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity)
    {
        Point = point;
        Normal = normal;
        Collider = collider;
        OtherCollider = otherCollider;
        RelativeVelocity = relativeVelocity;
    }

    public Vector2 Point { get; }

    /// <summary>Surface normal of the touched collider at the point, facing the receiving collider.</summary>
    public Vector2 Normal { get; }

    /// <summary>The collider that was touched.</summary>
    public Collider2D Collider { get; }

    /// <summary>The receiving collider.</summary>
    public Collider2D OtherCollider { get; }

    public Vector2 RelativeVelocity { get; }

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
}
