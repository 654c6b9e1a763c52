/*
 * Looks up the configured bark and posts its id to the actor that owns it. An id missing from the
 * content logs an error and sends nothing.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>Asks the mascot that owns a bark to bark it.</summary>
public class BarkBroadcaster : Behaviour
{
    public int _barkId = -1;

    public void Trigger()
    {
        var bark = MascotContent.Bark(_barkId);
        if (bark == null)
        {
            EngineLog.Error("BarkBroadcaster on " + GameObject.Name + " names the unknown bark " + _barkId + ".", this);
            return;
        }
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_Bark, _barkId, bark.ActorId);
    }
}
