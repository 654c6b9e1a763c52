using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tracing;

/// <summary>A decoration spawner of a trace level, how many decorations it gets and the stroke that takes the set's colour.</summary>
[Serializable]
public sealed class StepData
{
    public SplineObjectSpawner? StepController;
    public int StepAmount;
    public Trace? TraceToColor;
}
