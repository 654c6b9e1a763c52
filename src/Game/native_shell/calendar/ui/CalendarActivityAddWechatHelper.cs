using BravikWorld.Account;
using BravikWorld.Device;
using BravikWorld.Engine;
using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.NativeShell;

/// <summary>
/// The check before a calendar action: a logged-out child goes to the account module, a pending activity is opened
/// at the backend (and the teacher added), otherwise the action runs.
/// </summary>
public static class CalendarActivityAddWechatHelper
{
    public const string AccessPoint = "PunchActivity";

    /// <summary>The add-teacher button and the reminder's "open activity".</summary>
    public static void CheckActivitySate(string? punchCode)
    {
        if (OpenAccountWhenLoggedOut()) return;
        var data = CalendarActivityDataManager.Instance;
        var state = CalendarActivityRuntimeHelper.CurrentActivityState;
        if (state == ActivityState.Pending && data.WechatData != null) RequestActivityOpen(punchCode);
        else if (state == ActivityState.Complete) data.RequestActivityOpen(punchCode ?? "");
        else if (state == ActivityState.Pending) data.RequestActivityOpen(punchCode ?? "");
        else AddWeChat(punchCode);
    }

    /// <summary>Before a day's task: <paramref name="ready"/> runs once the activity is open.</summary>
    public static void CheckActivitySate(string? punchCode, Action? ready)
    {
        if (OpenAccountWhenLoggedOut()) return;
        if (CalendarActivityRuntimeHelper.CurrentActivityState == ActivityState.Pending && CalendarActivityDataManager.Instance.WechatData != null)
        {
            RequestActivityOpen(punchCode);
            return;
        }
        ready?.Invoke();
    }

    public static void RequestActivityOpen(string? punchCode)
    {
        CalendarActivityDataManager.Instance.RequestActivityOpen(punchCode ?? "");
        AddWeChat(punchCode);
    }

    /// <summary>Leads the parent to the teacher: the mini program with the app, else its web page.</summary>
    public static void AddWeChat(string? punchCode)
    {
        var data = CalendarActivityDataManager.Instance;
        if (data.PageData?.ActivityState == ActivityState.Complete)
        {
            data.RequestActivityOpen(punchCode ?? "");
            return;
        }
        var teacher = data.WechatData;
        // The desktop has no WeChat app: the teacher's web page stands in for the mini program.
        if (teacher != null && !string.IsNullOrEmpty(teacher.WebUrl)) Application.OpenURL(teacher.WebUrl);
    }

    private static bool OpenAccountWhenLoggedOut()
    {
        if (KezBaseAccountProxyManager.Instance.IsUserLoggedIn()) return false;
        KezAccount.OpenAccountModule(AccessPoint, false, false, true, true, false, false);
        return true;
    }
}
