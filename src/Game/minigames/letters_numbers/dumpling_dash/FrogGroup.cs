using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.DumplingDash;

/// <summary>Sends its frogs across the background one after another, each after its own delay.</summary>
public class FrogGroup : InvokableGroup
{
    public const float InvokableSeconds = 0.1f;

    [SerializeField] private FrogData?[] _frogEntries = Array.Empty<FrogData?>();

    public override float GetInvokableTime() => InvokableSeconds;

    public override void InvokeAction() => StartCoroutine(SendFrogs());

    private IEnumerator SendFrogs()
    {
        foreach (var entry in _frogEntries)
        {
            if (entry == null) continue;
            yield return new WaitForSeconds(entry.Delay);
            entry.Frog?.PlayRandomMoveSequence();
        }
    }
}
