namespace BravikWorld.Lessons;

/// <summary>The sub-menu entry of a lesson question page.</summary>
public sealed class InteractVideoQAEntry : InteractVideoEntry
{
    public InteractVideoStep_QA? QAConfig;
}
