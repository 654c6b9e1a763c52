namespace BravikWorld.NativeShell;

/// <summary>What the check-in calendar tells the rest of the game about the content it started.</summary>
public static class CalendarActivityRuntimeHelper
{
    /// <summary>The current content was started from a check-in task.</summary>
    public static bool IsPlayFromActivity { get; set; }
}
