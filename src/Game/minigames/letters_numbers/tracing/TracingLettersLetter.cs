using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tracing;

/// <summary>A letter of the word that pops in beside the traced one on the title line.</summary>
public sealed class TracingLettersLetter : Behaviour
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public IEnumerator StartTimer(float seconds)
    {
        yield return new WaitForSeconds(seconds);
    }
}
