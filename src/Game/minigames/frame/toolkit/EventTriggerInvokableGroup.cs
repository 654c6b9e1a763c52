using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A group that raises a scene-wired event; it takes no time.</summary>
public class EventTriggerInvokableGroup : InvokableGroup
{
    [SerializeField] private GameEvent _triggerEvent = new();

    public GameEvent TriggerEvent => _triggerEvent;

    public override void InvokeAction() => _triggerEvent?.Invoke();
}
