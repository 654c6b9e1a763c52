namespace BravikWorld.Mascots;

/// <summary>Fires as soon as no dialogue is being played.</summary>
public class FinishedTalkingTrigger : DecisionTrigger
{
    public override ActorState? TriggeredState => RuntimeDialoguePlayer.IsTalking ? null : StateToEnter;
}
