/*
 * Finds the guest's eat trigger afresh on each call, and does nothing if a link is unset.
 */
using BravikWorld.Playables;

namespace BravikWorld.Minigames.DumplingDash;

/// <summary>The picked guest eats.</summary>
public class InvokeEat : InvokableGroup
{
    [BravikWorld.Engine.SerializeField] private CharacterRandomize? _characterRandomize;

    public override void InvokeAction() => _characterRandomize?.GetTriggerSelector()?.PlayTriggerEat?.InvokeAction();
}
