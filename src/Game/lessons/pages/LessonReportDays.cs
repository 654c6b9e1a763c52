namespace BravikWorld.Lessons;

/// <summary>The whole days a course took, as its reports show them: a started day counts as a day.</summary>
public static class LessonReportDays
{
    public static int Of(uint totalSeconds) => (int)MathF.Ceiling(totalSeconds / 86400f);
}
