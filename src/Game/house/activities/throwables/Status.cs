using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>One ball's state: where it lies and whether its reposition event may still fire.</summary>
public class Status
{
    public Vector3 LocalPosition;
    public bool TriggerRepositionEventOnlyOnce;
}
