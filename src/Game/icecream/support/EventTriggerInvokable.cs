/*
 * Lets a chain of invokables raise an event wired in the scene; a null event does nothing.
 */
using BravikWorld.Core;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>Raises a scene-wired event.</summary>
public sealed class EventTriggerInvokable : Invokable
{
    public GameEvent? _triggerEvent = new();

    public override void InvokeAction() => _triggerEvent?.Invoke();
}
