using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Announces a lamp's or curtain's change of the floor's light; the floor's controller owns the overlay.</summary>
public class AmbientLightBroadcaster : Behaviour
{
    [SerializeField] private AffectAmbientEntry _affectAmbientEntry = new();

    public AffectAmbientEntry Entry { get => _affectAmbientEntry; set => _affectAmbientEntry = value; }

    /// <summary>The starting state, without a fade.</summary>
    public void InitializeLight(bool on) => Send(on ? MessageID.Gameplay_BrightenAmbientLight : MessageID.Gameplay_DarkenAmbientLight, false);

    public void Brighten() => Send(MessageID.Gameplay_BrightenAmbientLight, true);

    public void Darken() => Send(MessageID.Gameplay_DarkenAmbientLight, true);

    private void Send(MessageID id, bool fade) => MessageCenter.Instance.TriggerEvent(id, _affectAmbientEntry, fade, MessageReceiverID.UNLINKED);
}
