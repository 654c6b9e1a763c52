namespace BravikWorld.Engine;

/// <summary>What a 2D cast met: false as a bool when it met nothing.</summary>
public struct RaycastHit2D
{
    public Collider2D? Collider { get; internal set; }

    /// <summary>World point where the cast met the collider (the start point for colliders containing it).</summary>
    public Vector2 Point { get; internal set; }

    /// <summary>Surface normal at the point, facing the cast.</summary>
    public Vector2 Normal { get; internal set; }

    public float Distance { get; internal set; }

    /// <summary>Distance as a part of the cast's length.</summary>
    public float Fraction { get; internal set; }

    /// <summary>Centre of a cast circle at the moment it touched.</summary>
    public Vector2 Centroid { get; internal set; }

    public readonly Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The transform of the body when there is one, else of the collider.</summary>
    public readonly Transform? Transform
    {
        get
        {
            if (Collider == null) return null;
            var body = Collider.AttachedRigidbody;
            return body != null ? body.Transform : Collider.Transform;
        }
    }

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;
}
