namespace BravikWorld.NativeShell;

/// <summary>What the game asks of the play-time limit until it is built: whether play counts, and how fast.</summary>
public static class LimitActivityManager
{
    /// <summary>How fast counted play time runs; 1 normally.</summary>
    public static float AddTimeDelta { get; set; } = 1f;

    /// <summary>Whether play time is being counted.</summary>
    public static bool CanAddActivityTime { get; set; }
}
