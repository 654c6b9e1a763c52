/*
 * Asks for the current guest's refusal trigger at call time, so a new draw is followed without
 * rewiring.
 */
using BravikWorld.Playables;

namespace BravikWorld.Minigames.DumplingDash;

/// <summary>The picked guest shakes its head.</summary>
public class InvokeNo : InvokableGroup
{
    [BravikWorld.Engine.SerializeField] private CharacterRandomize? _characterRandomize;

    public override void InvokeAction() => _characterRandomize?.GetTriggerSelector()?.PlayTriggerNo?.InvokeAction();
}
