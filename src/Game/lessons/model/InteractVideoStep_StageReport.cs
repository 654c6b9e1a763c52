using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>The report that sums up a stage's courses.</summary>
public sealed class InteractVideoStep_StageReport : InteractVideoStep
{
    [SerializeField] private InteractVideoCourse[] _courses = [];

    public override InteractVideoStepTypeEnum StepType => InteractVideoStepTypeEnum.StageReport;
    public InteractVideoCourse[] Courses => _courses;
}
