namespace BravikWorld.Playables;

/// <summary>The map's tuning as its data file gives it: the path points (reference pixels from the centre) and the timings.</summary>
[Serializable]
public sealed class AdventureMapLayout
{
    public const string Path = "Adventure/AdventureMapLayout";

    public AdventurePoint[] Points = Array.Empty<AdventurePoint>();
    public float AppearAnimationTime = 0.6f;
    public float MoveToTargetTime = 0.5f;
    public float CelebrationTime = 1f;
    public float DelaySwitchSceneTime = 2.5f;
}
