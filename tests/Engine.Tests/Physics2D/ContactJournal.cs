/*
 * Gathers callbacks from every instance into two static lists, so entries from different objects
 * stand in the order they arrived and remain until a test clears them.
 */
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests;

/// <summary>Writes every trigger and collision callback it gets, as "object:Kind:other".</summary>
public sealed class ContactJournal : Behaviour, ICollisionHandler2D, ITriggerHandler2D
{
    public static List<string> Entries { get; } = new();

    public static List<Collision2D> Collisions { get; } = new();

    /// <summary>
    /// The receiver comes first: "ball:CollisionEnter:ground" went to the ball.
    /// </summary>
    private void Note(string kind, Collider2D other) => Entries.Add($"{Name}:{kind}:{other.Name}");

    /// <summary>
    /// Only an enter keeps its Collision2D, so a test can look at contact points and normals
    /// afterwards.
    /// </summary>
    public void OnCollisionEnter2D(Collision2D collision) { Note("CollisionEnter", collision.Collider); Collisions.Add(collision); }
    public void OnCollisionStay2D(Collision2D collision) => Note("CollisionStay", collision.Collider);
    public void OnCollisionExit2D(Collision2D collision) => Note("CollisionExit", collision.Collider);
    public void OnTriggerEnter2D(Collider2D other) => Note("TriggerEnter", other);
    public void OnTriggerStay2D(Collider2D other) => Note("TriggerStay", other);
    public void OnTriggerExit2D(Collider2D other) => Note("TriggerExit", other);
}
