namespace BravikWorld.Jobs;

/// <summary>Whether a finger is painting with the chosen pencil.</summary>
public enum PaintState
{
    Unassigned = 0,
    StartPaint = 1,
    StopPaint = 2,
}
