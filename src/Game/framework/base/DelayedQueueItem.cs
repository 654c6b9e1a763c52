namespace BravikWorld.Framework;

/// <summary>An action waiting for the main thread until the game clock reaches <see cref="Time"/>.</summary>
public readonly record struct DelayedQueueItem(float Time, Action Action);
