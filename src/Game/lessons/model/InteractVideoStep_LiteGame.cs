namespace BravikWorld.Lessons;

/// <summary>A lesson step that opens the lite painting game.</summary>
public sealed class InteractVideoStep_LiteGame : InteractVideoStep
{
    public override InteractVideoStepTypeEnum StepType => InteractVideoStepTypeEnum.LiteGame;
}
