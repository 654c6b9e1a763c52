using BravikWorld.Core;

namespace BravikWorld.Mascots;

/// <summary>Leads to the bark state when a bark is asked of this mascot.</summary>
public class BarkTrigger : MessageBasedWithArgTrigger<int>
{
    protected override MessageID MessageToListen => MessageID.Gameplay_Bark;

    protected override void CreationCheck()
    {
        base.CreationCheck();
        AssertStateToEnter<BarkState>();
    }
}
