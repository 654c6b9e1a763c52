namespace BravikWorld.Jobs;

/// <summary>The kind of feedback the job's mascot gives.</summary>
public enum JobFeedback
{
    Positive = 0,
    Negative = 1,
}
