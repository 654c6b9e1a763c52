using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>A course's report step: what the child learnt.</summary>
public class InteractVideoStep_Report : InteractVideoStep
{
    [SerializeField] private string[] _studyPoints = [];

    public override InteractVideoStepTypeEnum StepType => InteractVideoStepTypeEnum.Report;
    public string[] StudyPoints => _studyPoints;
}
