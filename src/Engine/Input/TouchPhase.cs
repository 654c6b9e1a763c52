namespace BravikWorld.Engine;

/// <summary>Where a finger is in its contact; the values are fixed, game code stores and compares them.</summary>
public enum TouchPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Cancelled = 4,
}
