namespace BravikWorld.Bench;

/// <summary>
/// A switch into a scene: its frames, the longest frame's and the first frame's wall time (the frame that takes
/// the tap), and its whole wall time from the tap until the child sees the scene ready.
/// </summary>
public readonly record struct SceneSwitch(int Frames, double LongestMs, double FirstMs, double Seconds);
