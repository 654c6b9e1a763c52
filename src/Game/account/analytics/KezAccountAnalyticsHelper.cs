/*
 * Builds the analytics events of the account pages and hands them to Send, which mixes in extra
 * parameters from the application before logging. Login and sign-up are measured as a funnel, of
 * which one at most is open: a start sets a static flag and a start time, and a quit or a success
 * closes it and reports how long it took. A start while one is open, or an end without one, only
 * writes a log line. Initialize ties the funnel to application quit, so one still open then is
 * reported as quit.
 */
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>The account pages' analytics: the login and sign-up funnel, page views, button taps and shown errors.</summary>
public static class KezAccountAnalyticsHelper
{
    public const string ClassName = "KezAccountAnalyticsHelper";
    public const int GetOneClickInfoTimeoutErrorCode = 50004;
    public const string GetOneClickInfoTimeoutErrorMessage = "用户初始化超时";

    /// <summary>
    /// Start time in seconds since startup; it has meaning only while IsLoginSignUpStartFlow is
    /// true.
    /// </summary>
    private static double _funnelStart;

    /// <summary>Event name → extra parameters the application adds to that event.</summary>
    public static Dictionary<string, Dictionary<string, object?>>? CustomEventProperties { get; set; }

    public static bool IsLoginSignUpStartFlow { get; private set; }

    /// <summary>Where the region, orientation and device size come from; replaceable in tests.</summary>
    internal static Func<string> RegionSource { get; set; } = DefaultRegion;

    internal static Func<bool> IsLandscapeSource { get; set; } = static () => KezBaseOrientationController.Instance.IsLandscape;

    /// <summary>
    /// Pair it with Dispose. If the handler were added twice, the second run at quit would find the
    /// funnel closed and only write a log line.
    /// </summary>
    public static void Initialize() => Application.Quitting += Quit;

    public static void Dispose() => Application.Quitting -= Quit;

    /// <summary>
    /// _funnelStart needs no reset, because the next start overwrites it before it is read.
    /// </summary>
    internal static void ResetForTests()
    {
        IsLoginSignUpStartFlow = false;
        CustomEventProperties = null;
        RegionSource = DefaultRegion;
        IsLandscapeSource = static () => KezBaseOrientationController.Instance.IsLandscape;
        Application.Quitting -= Quit;
    }

    public static string Region => RegionSource();

    public static string DeviceSize => KezBaseDeviceInformationHelper.IsTablet ? "Tablet_Pad" : "Phone";

    /// <summary>
    /// Joins region prefix, page and orientation. Region "EU" with page "Login" in landscape gives
    /// "EU_Login_Landscape"; "China" has no prefix, so the same page gives "Login_Landscape".
    /// </summary>
    public static string LayoutName(string page)
    {
        string prefix = Region switch { "Oversea" => "OS", "EU" => "EU", _ => "" };
        // "Half" takes precedence over the device orientation, but only for these two pages and
        // only while the micro page is shown.
        string orientation = (page is "OneClick" or "Mobile") && KezAccountHelper.ShowOneClickLoginMicroPage ? "Half"
            : IsLandscapeSource() ? "Landscape" : "Portrait";
        return (prefix.Length > 0 ? prefix + "_" : "") + page + "_" + orientation;
    }

    /// <summary>
    /// Takes whole seconds, and the order of the arms matters: "&lt;= 10" is reached only by 8, 9
    /// and 10, since smaller values have matched before. So 7 gives "5s - 7s", 8 gives "7s - 10s"
    /// and 11 gives "10s+".
    /// </summary>
    public static string Period(int seconds) => seconds switch
    {
        <= 1 => "0s - 1s",
        2 => "1s - 2s",
        3 => "2s - 3s",
        4 => "3s - 4s",
        5 => "4s - 5s",
        6 or 7 => "5s - 7s",
        <= 10 => "7s - 10s",
        _ => "10s+",
    };

    public static void LogAccountFlowPageshow(string page)
        => Send("KezAccount_Flow_Pageshow", new Dictionary<string, object?> { ["Layout"] = LayoutName(page) });

    public static void LogAccountUIButtonClick(string button, string page, string accessPoint)
    {
        var parameters = new Dictionary<string, object?> { ["ButtonName"] = button, ["Region"] = Region };
        // A blank page or access point leaves its key out, instead of sending a layout name
        // without a page.
        if (!string.IsNullOrWhiteSpace(page)) parameters["Layout"] = LayoutName(page);
        if (!string.IsNullOrWhiteSpace(accessPoint)) parameters["From"] = accessPoint;
        Send("KezAccount_Button_Click", parameters);
    }

    public static void LogAccountUIError(string error, string page, int? code = null)
    {
        var parameters = new Dictionary<string, object?> { ["Status"] = error, ["Layout"] = LayoutName(page) };
        // Only null omits the code; 0 is sent.
        if (code != null) parameters["WrongCode"] = code.Value;
        Send("KezAccount_ButtonClick_Result", parameters);
    }

    public static void LogLoginSignUpStart(string page)
    {
        if (IsLoginSignUpStartFlow)
        {
            KezAccountLogger.Log(ClassName, "KezAccount_Login_SignUp_Startflow already is started");
            return;
        }
        IsLoginSignUpStartFlow = true;
        _funnelStart = Time.RealtimeSinceStartupAsDouble;
        Send("KezAccount_Login_SignUp_Start", FunnelParameters(page));
    }

    public static void LogLoginSignUpQuit(string page)
    {
        if (!IsLoginSignUpStartFlow)
        {
            KezAccountLogger.Log(ClassName, "KezAccount_Login_SignUp_Quitflow is NOT started");
            return;
        }
        // The funnel is closed before the event goes out, so a later quit or success is refused
        // until a new start.
        var parameters = CloseFunnel(page);
        Send("KezAccount_Login_SignUp_Quit", parameters);
    }

    public static void LogAccountLoginSignUpSuccess(string page, string loginType)
    {
        if (!IsLoginSignUpStartFlow)
        {
            KezAccountLogger.Log(ClassName, "KezAccount_Login_SignUp_Successflow is NOT started");
            return;
        }
        var parameters = CloseFunnel(page);
        parameters["Userlogintype"] = loginType;
        Send("KezAccount_Login_SignUp_Success", parameters);
    }

    /// <summary>
    /// The timeout variant comes through here too, with -1 for times.
    /// </summary>
    public static void LogAccountGetOneClickInfoResult(bool hasPhoneInfo, int code, string message, int times, string accessPoint)
    {
        var parameters = OneClickInfoParameters(hasPhoneInfo, code, message, accessPoint);
        parameters["Times"] = times;
        Send("KezAccount_Oneclick_Initialize_Result", parameters);
    }

    public static void LogAccountGetOneClickInfoYaxoRequest(bool hasPhoneInfo, int code, string message, string accessPoint)
        => Send("KezAccount_Oneclick_Initialize_Request", OneClickInfoParameters(hasPhoneInfo, code, message, accessPoint));

    private static Dictionary<string, object?> OneClickInfoParameters(bool hasPhoneInfo, int code, string message, string accessPoint) => new()
    {
        ["Region"] = Region,
        ["DeviceSize"] = DeviceSize,
        ["Result"] = hasPhoneInfo,
        ["WrongCode"] = code,
        ["Status"] = message,
        ["From"] = accessPoint,
    };

    /// <summary>The phone-login SDK gave no one-click answer in time.</summary>
    public static void LogAccountGetOneClickInfoTimeoutResult(string accessPoint)
        => LogAccountGetOneClickInfoResult(false, GetOneClickInfoTimeoutErrorCode, GetOneClickInfoTimeoutErrorMessage, -1, accessPoint);

    public static void LogAccountUIOpen()
    {
    }

    /// <summary>
    /// Ends the funnel and returns its parameters, to which the caller may add. The page is the one
    /// where the flow ended, not where it began.
    /// </summary>
    private static Dictionary<string, object?> CloseFunnel(string page)
    {
        IsLoginSignUpStartFlow = false;
        // The cast drops the fraction: 4.7 seconds become 4 and are reported as "3s - 4s".
        int seconds = (int)(Time.RealtimeSinceStartupAsDouble - _funnelStart);
        var parameters = FunnelParameters(page);
        parameters["Period"] = Period(seconds);
        return parameters;
    }

    /// <summary>
    /// Values are read anew for each event, so the start and the end of one funnel can differ in
    /// layout or access point.
    /// </summary>
    private static Dictionary<string, object?> FunnelParameters(string page) => new()
    {
        ["Region"] = Region,
        ["DeviceSize"] = DeviceSize,
        ["Layout"] = LayoutName(page),
        ["From"] = KezAccountHelper.LoginStartPointFrom,
    };

    /// <summary>
    /// The text stands in the page's place, so the layout reads, for example,
    /// "ApplicationQuit_Portrait" where the region adds no prefix.
    /// </summary>
    private static void Quit() => LogLoginSignUpQuit("ApplicationQuit");

    private static void Send(string eventName, Dictionary<string, object?> parameters)
    {
        if (CustomEventProperties != null && CustomEventProperties.TryGetValue(eventName, out var extra))
        {
            // TryAdd keeps existing keys, so the application can add parameters but not replace
            // those set here.
            foreach (var pair in extra) parameters.TryAdd(pair.Key, pair.Value);
        }
        KezAnalytics.Instance.SensorsData.LogEvent(eventName, parameters);
    }

    /// <summary>
    /// The storage notice is checked first and so wins over the country code. Without a started
    /// account module the check falls through, and without a game data source the comparison with
    /// CN is false, which gives "Oversea".
    /// </summary>
    private static string DefaultRegion()
    {
        if (KezAccount.Instance?.DataManager.Data.showDataStorageNotice == true) return "EU";
        var game = KezBaseUIS.GameDataSource();
        return game?.CountryCode == KezBaseCountryCode.CN ? "China" : "Oversea";
    }
}
