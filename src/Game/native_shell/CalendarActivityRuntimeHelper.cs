using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.NativeShell;

/// <summary>
/// The check-in calendar's state that outlives scene switches: which task was started from the calendar, which day
/// was tapped last, which task was just checked in. The players read it to report a finished task.
/// </summary>
public static class CalendarActivityRuntimeHelper
{
    /// <summary>The task id of the video or lesson started from the calendar; -1 when none.</summary>
    public static int CurrentTaskId { get; set; } = -1;

    /// <summary>The day number tapped last (unlocked, done or make-up); 0 after a page build of a pending activity.</summary>
    public static int CurrentTaskIndex { get; set; } = -1;

    /// <summary>The task id of the last successful check-in or reward reply; -1 once its popup was handled.</summary>
    public static int CurrentRewardTaskId { get; set; } = -1;

    /// <summary>The current content was started from a check-in task and the child has not yet returned to the menu.</summary>
    public static bool IsPlayFromActivity { get; set; }

    /// <summary>The punch code of the activity whose detail is shown.</summary>
    public static string? CurrentPunchId { get; set; }

    public static ActivityState CurrentActivityState { get; set; }

    /// <summary>An award check confirmed a physical prize; it stays set for the rest of the process.</summary>
    public static bool CanTakeGoods { get; set; }

    /// <summary>An activity was just opened: the next filled detail page may show its reminder once.</summary>
    public static bool CanReminderPopup { get; set; }

    /// <summary>Reports a calendar task finished in its player; once per playback, as the players decide.</summary>
    public static void ReportTaskFinished()
    {
        if (!IsPlayFromActivity || CurrentTaskId < 0) return;
        CalendarActivityDataManager.Instance.RequestPunch(CurrentTaskId, CompleteType.Normal);
    }

    internal static void ResetForTests()
    {
        CurrentTaskId = -1;
        CurrentTaskIndex = -1;
        CurrentRewardTaskId = -1;
        IsPlayFromActivity = false;
        CurrentPunchId = null;
        CurrentActivityState = ActivityState.Unsigned;
        CanTakeGoods = false;
        CanReminderPopup = false;
    }
}
