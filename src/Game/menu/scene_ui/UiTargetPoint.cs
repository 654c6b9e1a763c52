using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Marks where the game menu wants the mascot; sends its world position.</summary>
public class UiTargetPoint : Behaviour
{
    public void SendUITargetPosition() => MessageCenter.Instance.TriggerEvent(MessageID.House_GameMenuTargetLocation, Transform.Position);
}
