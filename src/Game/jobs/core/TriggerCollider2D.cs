using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Raises scene events when a 2D collider enters, stays in and leaves this object's trigger area.</summary>
public sealed class TriggerCollider2D : Behaviour, ITriggerHandler2D
{
    public GameEvent _onTriggerEnter = new();
    public GameEvent _onTriggerStay = new();
    public GameEvent _onTriggerExit = new();

    public void OnTriggerEnter2D(Collider2D other) => _onTriggerEnter.Invoke();

    public void OnTriggerStay2D(Collider2D other) => _onTriggerStay.Invoke();

    public void OnTriggerExit2D(Collider2D other) => _onTriggerExit.Invoke();
}
