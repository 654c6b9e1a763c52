namespace BravikWorld.Engine;

public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart = 0,
    /// <summary>Odd loops play backwards.</summary>
    Yoyo,
    /// <summary>Each loop continues from where the last ended, adding the change again (restart for sequences).</summary>
    Incremental,
}
