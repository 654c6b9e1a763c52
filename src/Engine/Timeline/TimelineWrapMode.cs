namespace BravikWorld.Engine;

public enum TimelineWrapMode
{
    /// <summary>Stops at the end (raising the stopped event) and goes back to time 0.</summary>
    None = 0,
    /// <summary>Stays on the last frame, still playing.</summary>
    Hold,
    Loop,
}
