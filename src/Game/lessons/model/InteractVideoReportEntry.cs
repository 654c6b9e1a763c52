namespace BravikWorld.Lessons;

/// <summary>The sub-menu entry of a report, stage-report or lite-report page.</summary>
public sealed class InteractVideoReportEntry : InteractVideoEntry
{
    public InteractVideoStep? ReportConfig;
}
