namespace BravikWorld.Lessons;

/// <summary>The local clock the lesson progress reads; tests set it.</summary>
public static class InteractVideoClock
{
    public static Func<DateTime> Now { get; set; } = static () => DateTime.Now;
}
