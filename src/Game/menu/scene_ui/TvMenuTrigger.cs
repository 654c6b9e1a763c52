using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>A trigger point of the TV menu; triggering it does nothing.</summary>
public class TvMenuTrigger : Behaviour
{
    public void Trigger()
    {
    }
}
