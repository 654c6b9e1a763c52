using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Framework;

namespace BravikWorld.Analytics;

/// <summary>
/// The game's analytics front: events and parameters named by enumerations, time and percentage parameters
/// renamed and sent as numbers, five common parameters added to every event, then the event sink. Only the
/// <see cref="AnalyticsType.Sensor"/> bit reaches a sink.
/// </summary>
public static partial class AnalHelper
{
    public const string LogOwner = "AnalHelper";
    public const string ActionCountParam = "ActionCount";
    public const string NewUserGuideStatusParam = "NewUserGuideStatus";
    public const string LanguageRegionParam = "LanguageRegion";
    public const string IsNewUserParam = "IsNewUser";
    public const string VideoContentPlanParam = "VideoContentPlan";
    public const string LoginStatusParam = "LoginStatus";

    private const string TimeSuffix = "Time";
    private const string TimeByValue = "TimeByValue";
    private const string PercentageSuffix = "Percentage";
    private const string PercentageByValue = "PercentageByValue";

    public static void Log(AnalEvent analEvent, AnalParam analParam, string value, AnalyticsType analyticsType)
        => Log(analEvent, new Dictionary<AnalParam, object?> { [analParam] = value }, analyticsType);

    public static void Log(AnalEvent analEvent, Dictionary<AnalParam, string> analParamDic, AnalyticsType analyticsType)
        => Log(analEvent, analParamDic.ToDictionary(static e => e.Key, static e => (object?)e.Value), analyticsType);

    public static void Log(AnalEvent analEvent, Dictionary<AnalParam, object?> analParamDic, AnalyticsType analyticsType)
    {
        var named = new Dictionary<string, object?>();
        foreach (var (param, value) in analParamDic) named[param.ToString()] = value == null ? null : KezAnalyticsRuntimeUtils.TextOf(value);
        Log(analEvent.ToString(), named, analyticsType);
    }

    public static void Log(string analEvent, string analParam, string value, AnalyticsType analyticsType)
        => Log(analEvent, new Dictionary<string, object?> { [analParam] = value }, analyticsType);

    /// <summary>Every parameterised form ends here.</summary>
    public static void Log(string analEvent, Dictionary<string, object?> analParamDic, AnalyticsType analyticsType)
    {
        var table = new Dictionary<string, object?>();
        foreach (var (name, value) in analParamDic)
        {
            string changed = ChangeTimeName(name);
            object? sent = value;
            if (changed.EndsWith(TimeByValue, StringComparison.Ordinal)) sent = ParseNumber(value, "time format is error, this is not float ");
            else if (changed.EndsWith(PercentageByValue, StringComparison.Ordinal)) sent = ParseNumber(value, "percentage format is error, this is not float ");
            if (!table.TryAdd(changed, sent)) KezAnalyticsLogger.LogError(LogOwner, "Can't add parameter: " + changed + " since it already exists.");
        }
        ReportEvent(analEvent, table, analyticsType);
    }

    public static void Log(AnalEvent analEvent, AnalyticsType analyticsType) => ReportEvent(analEvent.ToString(), analyticsType);

    public static void LogIfFirstSession(AnalEvent analEvent, AnalParam analParam, string value, AnalyticsType analyticsType)
    {
        if (AnalyticsManager.SessionCount == 1) Log(analEvent, analParam, value, analyticsType);
    }

    public static void LogIfFirstSession(AnalEvent analEvent, AnalyticsType analyticsType)
    {
        if (AnalyticsManager.SessionCount == 1) Log(analEvent, analyticsType);
    }

    public static void LogActivityCountIfFirstSession(AnalEvent analEvent, AnalParam analParam, string value, AnalyticsType analyticsType)
    {
        if (AnalyticsManager.SessionCount != 1) return;
        AnalyticsManager.ActionCount++;
        Log(analEvent.ToString(), new Dictionary<string, object?>
        {
            [analParam.ToString()] = value,
            [ActionCountParam] = AnalyticsManager.ActionCount.ToString(CultureInfo.InvariantCulture),
        }, analyticsType);
    }

    public static void LogActivityCountIfFirstSession(AnalEvent analEvent, AnalyticsType analyticsType)
    {
        if (AnalyticsManager.ActionCount != 1) return;
        AnalyticsManager.ActionCount = 2;
        Log(analEvent.ToString(), ActionCountParam, "2", analyticsType);
    }

    public static void LogActivityCountIfFirstSession(AnalEvent analEvent, Dictionary<AnalParam, string> analParamDic, AnalyticsType analyticsType)
    {
        if (AnalyticsManager.ActionCount != 1) return;
        AnalyticsManager.ActionCount = 2;
        var table = analParamDic.ToDictionary(static e => e.Key.ToString(), static e => (object?)e.Value);
        table[ActionCountParam] = "2";
        Log(analEvent.ToString(), table, analyticsType);
    }

    /// <summary>Sets the interface user properties now, or each time the remote configuration arrives.</summary>
    public static void RegisterUISuperProperty()
    {
        if (AnalyticsGameContext.HaveRemoteConfigData()) UISuperProperty();
        else AnalyticsGameContext.AddOnHaveRemoteConfigData(UISuperProperty);
    }

    /// <summary>"Percentage" names become "PercentageByValue", else "Time" names "TimeByValue".</summary>
    public static string ChangeTimeName(string name)
    {
        if (name.EndsWith(PercentageSuffix, StringComparison.Ordinal)) return name.Replace(PercentageSuffix, PercentageByValue, StringComparison.Ordinal);
        if (name.EndsWith(TimeSuffix, StringComparison.Ordinal)) return name.Replace(TimeSuffix, TimeByValue, StringComparison.Ordinal);
        return name;
    }

    /// <summary>The five common parameters, read afresh.</summary>
    public static Dictionary<string, object?> ExtraParameters() => new()
    {
        [NewUserGuideStatusParam] = AnalyticsGameContext.NewPaintingFlowEvent(),
        [LanguageRegionParam] = AnalyticsGameContext.IsChineseExceptTraditional() ? "CN" : "nonCN",
        [IsNewUserParam] = AnalyticsGameContext.IsNewUser() ? "true" : "false",
        [VideoContentPlanParam] = AnalyticsGameContext.GameStorePlan(),
        [LoginStatusParam] = KezBaseAccountProxyManager.Instance.IsUserLoggedIn() ? "True" : "False",
    };

    internal static void ReportEvent(string eventName, Dictionary<string, object?> table, AnalyticsType analyticsType)
    {
        KezAnalyticsRuntimeUtils.AppendParametersToDictionary(table, ExtraParameters());
        if (((uint)analyticsType & (uint)AnalyticsType.Sensor) != 0) KezAnalytics.Instance.SensorsData.LogEvent(eventName, table);
    }

    internal static void ReportEvent(string eventName, AnalyticsType analyticsType) => ReportEvent(eventName, new Dictionary<string, object?>(), analyticsType);

    private static void UISuperProperty()
    {
        var sink = KezAnalytics.Instance.SensorsData;
        sink.SetUserProperties(new Dictionary<string, object?> { ["OverseaUI"] = AnalyticsGameContext.UseNativeUI() ? "Old" : "NewUI" });
        sink.SetUserProperties(new Dictionary<string, object?> { ["UseQuickLogin"] = AnalyticsGameContext.UseQuickLogin() ? "True" : "False" });
        sink.SetUserProperties(new Dictionary<string, object?> { ["TestMode"] = SensorsDataManager.IsTestModeOn() });
    }

    // Numbers are read in one fixed format, so "12.5" means the same on every device.
    private static float ParseNumber(object? value, string error)
    {
        string text = KezAnalyticsRuntimeUtils.TextOf(value);
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)) return number;
        KezLogger.LogError(LogOwner, error + 0f.ToString(CultureInfo.InvariantCulture));
        return 0f;
    }
}
