namespace BravikWorld.Jobs;

/// <summary>A pizzeria step made entirely in its scene: its tasks, sequences and events.</summary>
public sealed class HandTakeItemBlock : JobBlockInteger
{
}
