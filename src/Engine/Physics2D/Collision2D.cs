namespace BravikWorld.Engine;

/// <summary>A touch between two colliders as one of them receives it: <see cref="Collider"/> is the other one.</summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] _contacts;

    internal Collision2D(Collider2D collider, Collider2D otherCollider, ContactPoint2D[] contacts, Vector2 relativeVelocity)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        _contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider that was touched.</summary>
    public Collider2D Collider { get; }

    /// <summary>The receiving collider.</summary>
    public Collider2D OtherCollider { get; }

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Rigidbody != null ? Rigidbody.Transform : Collider.Transform;

    public Vector2 RelativeVelocity { get; }

    public int ContactCount => _contacts.Length;

    public ContactPoint2D[] Contacts => (ContactPoint2D[])_contacts.Clone();

    public ContactPoint2D GetContact(int index) => _contacts[index];

    /// <summary>Copies the contacts into <paramref name="contacts"/>; gives how many were written.</summary>
    public int GetContacts(ContactPoint2D[] contacts)
    {
        int n = Math.Min(contacts.Length, _contacts.Length);
        Array.Copy(_contacts, contacts, n);
        return n;
    }
}
