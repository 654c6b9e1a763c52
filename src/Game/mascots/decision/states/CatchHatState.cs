using BravikWorld.Core;

namespace BravikWorld.Mascots;

/// <summary>The hat-catching sequence; touch input waits while it plays.</summary>
public class CatchHatState : SequencedStepsState
{
    protected override string? InputBlockKey => "CatchHatState";

    public void NotifyCatchingAnimationDone() => MessageCenter.Instance.TriggerEvent(MessageID.House_CaughtHatFromSplashScreen);
}
