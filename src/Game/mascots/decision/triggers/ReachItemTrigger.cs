/*
 * Picks the state that follows an arrival, from what the requested item carries. OnReached or
 * MarkReached raises the flag, and TriggeredState tries dialogue, then bark, then the general
 * state, writing the graph or bark id into the chosen state first.
 */
namespace BravikWorld.Mascots;

/// <summary>On arrival at a requested item: leads to its dialogue, its bark, or the state to enter.</summary>
public class ReachItemTrigger : DecisionTrigger
{
    public DialogueState? _dialogueState;
    public BarkState? _barkState;
    public ItemToReachInfo? ItemToReachInfo;
    private bool _reached;

    public void OnReached()
    {
        _reached = true;
        ItemToReachInfo?.OnPositionReached?.Invoke();
    }

    /// <summary>
    /// Unlike OnReached, does not invoke the item's callback.
    /// </summary>
    internal void MarkReached() => _reached = true;

    /// <summary>
    /// Polling does not lower the flag; until this runs, each poll can return a state again.
    /// </summary>
    public override void ResetTrigger() => _reached = false;

    public override ActorState? TriggeredState
    {
        get
        {
            if (ItemToReachInfo == null || !_reached) return null;
            if (_dialogueState != null && ItemToReachInfo.DialogueGraph != null)
            {
                _dialogueState.Args = ItemToReachInfo.DialogueGraph;
                return _dialogueState;
            }
            if (_barkState != null && ItemToReachInfo.BarkId != ItemToReachInfo.UNASSIGNED_BARK_ID)
            {
                _barkState.Args = ItemToReachInfo.BarkId;
                return _barkState;
            }
            return StateToEnter;
        }
    }
}
