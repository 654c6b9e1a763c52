namespace BravikWorld.Mascots;

/// <summary>Idles; a mascot that is out of its zone on entry asks the comfort triggers to bring it back into view.</summary>
public class IdleOnComfortZoneState : ActorState
{
    public VisibilityZone _visibilityZone = VisibilityZone.COMFORT;

    public override void OnEnter()
    {
        var bridge = Actor?.Bridge;
        if (bridge != null && !bridge.IsIn(_visibilityZone)) bridge.ComfortZoneCheck();
    }
}
