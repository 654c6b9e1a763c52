using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>A weighted target library; also the level's parameter set.</summary>
[Serializable]
public sealed class TapBalloonParameters : IMinigameParameters
{
    public float Percentage = 0.5f;
    public TapBalloonLibrary? TargetBalloonsLibrary;
}
