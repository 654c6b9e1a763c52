namespace BravikWorld.Engine;

/// <summary>
/// Implemented by components that want to hear of overlaps where either collider is a trigger; called like
/// <see cref="ICollisionHandler2D"/>, with the other collider.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other) { }
    void OnTriggerStay2D(Collider2D other) { }
    void OnTriggerExit2D(Collider2D other) { }
}
