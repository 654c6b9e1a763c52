namespace BravikWorld.Lessons;

/// <summary>The report step after a lite painting game.</summary>
public sealed class InteractVideoStep_LiteReport : InteractVideoStep_Report
{
    public override InteractVideoStepTypeEnum StepType => InteractVideoStepTypeEnum.LiteReport;
}
