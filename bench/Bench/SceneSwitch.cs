namespace BravikWorld.Bench;

/// <summary>
/// A switch into a scene: its frames, the longest frame's and the first frame's wall time (the frame that takes
/// the tap), and its whole wall time from the tap until the child sees the scene ready; whether a full collection
/// started in it was still running then, so that it runs on into the scene's play.
/// </summary>
public readonly record struct SceneSwitch(int Frames, double LongestMs, double FirstMs, double Seconds)
{
    public bool FullCollectionRunning { get; init; }
}
