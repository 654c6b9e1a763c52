using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>A lesson step that runs the adventure map.</summary>
public sealed class InteractVideoStep_Adventure : InteractVideoStep
{
    [SerializeField] private InteractVideoStep_Game[] _games = [];

    public override InteractVideoStepTypeEnum StepType => InteractVideoStepTypeEnum.Adventure;
    public InteractVideoStep_Game[] Games => _games;
}
