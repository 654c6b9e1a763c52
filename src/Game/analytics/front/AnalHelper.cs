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
    private const int MaxBoxedNumbers = 256;
    private const string TimeByValue = "TimeByValue";
    private const string PercentageSuffix = "Percentage";
    private const string PercentageByValue = "PercentageByValue";

    public static void Log(AnalEvent analEvent, AnalParam analParam, string value, AnalyticsType analyticsType)
    {
        // A text is its own text form, so the one entry goes straight in under its name.
        var named = RentTable();
        named[NameOf(analParam)] = value;
        Log(NameOf(analEvent), named, analyticsType);
        ReturnTable(named);
    }

    public static void Log(AnalEvent analEvent, Dictionary<AnalParam, string> analParamDic, AnalyticsType analyticsType)
    {
        // Texts are their own text form, so the table goes straight to names.
        var named = RentTable();
        foreach (var (param, value) in analParamDic) named[NameOf(param)] = value;
        Log(NameOf(analEvent), named, analyticsType);
        ReturnTable(named);
    }

    public static void Log(AnalEvent analEvent, Dictionary<AnalParam, object?> analParamDic, AnalyticsType analyticsType)
    {
        var named = RentTable();
        foreach (var (param, value) in analParamDic) named[NameOf(param)] = value == null ? null : KezAnalyticsRuntimeUtils.TextOf(value);
        Log(NameOf(analEvent), named, analyticsType);
        ReturnTable(named);
    }

    public static void Log(string analEvent, string analParam, string value, AnalyticsType analyticsType)
    {
        var named = RentTable();
        named[analParam] = value;
        Log(analEvent, named, analyticsType);
        ReturnTable(named);
    }

    /// <summary>Every parameterised form ends here.</summary>
    public static void Log(string analEvent, Dictionary<string, object?> analParamDic, AnalyticsType analyticsType)
    {
        var table = RentTable();
        foreach (var (name, value) in analParamDic)
        {
            string changed = ChangeTimeName(name);
            object? sent = value;
            if (changed.EndsWith(TimeByValue, StringComparison.Ordinal)) sent = Boxed(ParseNumber(value, "time format is error, this is not float "));
            else if (changed.EndsWith(PercentageByValue, StringComparison.Ordinal)) sent = Boxed(ParseNumber(value, "percentage format is error, this is not float "));
            if (!table.TryAdd(changed, sent)) KezAnalyticsLogger.LogError(LogOwner, "Can't add parameter: " + changed + " since it already exists.");
        }
        ReportEvent(analEvent, table, analyticsType);
        ReturnTable(table);
    }

    public static void Log(AnalEvent analEvent, AnalyticsType analyticsType) => ReportEvent(NameOf(analEvent), analyticsType);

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
        if (name.EndsWith(PercentageSuffix, StringComparison.Ordinal)) return Changed(name, PercentageSuffix, PercentageByValue);
        if (name.EndsWith(TimeSuffix, StringComparison.Ordinal)) return Changed(name, TimeSuffix, TimeByValue);
        return name;
    }

    // Parameter names are few: each changed one is made once.
    private static string Changed(string name, string suffix, string replacement)
    {
        var known = _tables.Value.ChangedNames;
        if (!known.TryGetValue(name, out var changed)) known[name] = changed = name.Replace(suffix, replacement, StringComparison.Ordinal);
        return changed;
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
        // The common parameters, read afresh in their order, go straight into the table (as ExtraParameters lists them).
        AppendExtra(table, NewUserGuideStatusParam, AnalyticsGameContext.NewPaintingFlowEvent());
        AppendExtra(table, LanguageRegionParam, AnalyticsGameContext.IsChineseExceptTraditional() ? "CN" : "nonCN");
        AppendExtra(table, IsNewUserParam, AnalyticsGameContext.IsNewUser() ? "true" : "false");
        AppendExtra(table, VideoContentPlanParam, AnalyticsGameContext.GameStorePlan());
        AppendExtra(table, LoginStatusParam, KezBaseAccountProxyManager.Instance.IsUserLoggedIn() ? "True" : "False");
        // The sink copies a table it keeps, so the tables here are reused after it returns.
        if (((uint)analyticsType & (uint)AnalyticsType.Sensor) != 0) KezAnalytics.Instance.SensorsData.LogEvent(eventName, table);
    }

    internal static void ReportEvent(string eventName, AnalyticsType analyticsType)
    {
        var table = RentTable();
        ReportEvent(eventName, table, analyticsType);
        ReturnTable(table);
    }

    private static void AppendExtra(Dictionary<string, object?> table, string name, string value)
    {
        if (!table.TryAdd(name, value)) KezAnalyticsLogger.LogError(KezAnalyticsRuntimeUtils.ClassName, "Can't add parameter: " + name + " since it already exists.");
    }

    /// <summary>The wire name of an event: its member name, or its number for a value without one.</summary>
    public static string NameOf(AnalEvent analEvent) => _tables.Value.Name(analEvent);

    public static string NameOf(AnalParam analParam) => _tables.Value.Name(analParam);

    // Tables of one event are handed out in nesting order; an event logged from inside the sink takes fresh ones.
    private static Dictionary<string, object?> RentTable()
    {
        var spare = _tables.Value.Spare;
        return spare.Count > 0 ? spare.Pop() : new Dictionary<string, object?>();
    }

    private static void ReturnTable(Dictionary<string, object?> table)
    {
        table.Clear();
        _tables.Value.Spare.Push(table);
    }

    private static readonly PerEngineState<Tables> _tables = new();

    private sealed class Tables
    {
        public readonly Stack<Dictionary<string, object?>> Spare = new();
        public readonly Dictionary<string, string> ChangedNames = new(StringComparer.Ordinal);
        public readonly Dictionary<float, object> BoxedNumbers = new();
        public readonly Dictionary<int, object> BoxedCounts = new();
        private readonly Dictionary<AnalEvent, string> _events = AllNames<AnalEvent>();
        private readonly Dictionary<AnalParam, string> _params = AllNames<AnalParam>();

        // Every named value's name is made with the tables (the first event of a run), not at its first use in play.
        private static Dictionary<T, string> AllNames<T>() where T : struct, Enum
        {
            var names = new Dictionary<T, string>();
            foreach (var value in Enum.GetValues<T>()) names.TryAdd(value, value.ToString());
            return names;
        }

        public string Name(AnalEvent value)
        {
            if (!_events.TryGetValue(value, out var name)) _events[value] = name = value.ToString();
            return name;
        }

        public string Name(AnalParam value)
        {
            if (!_params.TryGetValue(value, out var name)) _params[value] = name = value.ToString();
            return name;
        }
    }

    private static void UISuperProperty()
    {
        var sink = KezAnalytics.Instance.SensorsData;
        sink.SetUserProperties(new Dictionary<string, object?> { ["OverseaUI"] = AnalyticsGameContext.UseNativeUI() ? "Old" : "NewUI" });
        sink.SetUserProperties(new Dictionary<string, object?> { ["UseQuickLogin"] = AnalyticsGameContext.UseQuickLogin() ? "True" : "False" });
        sink.SetUserProperties(new Dictionary<string, object?> { ["TestMode"] = SensorsDataManager.IsTestModeOn() });
    }

    // Times and percentages repeat (a level's hint time, whole seconds): each number is boxed once, a few hundred at most.
    private static object Boxed(float number)
    {
        // -0 equals 0 as a key but is written apart.
        if (number == 0f && float.IsNegative(number)) return number;
        var boxes = _tables.Value.BoxedNumbers;
        if (boxes.TryGetValue(number, out var box)) return box;
        if (boxes.Count >= MaxBoxedNumbers) boxes.Clear();
        return boxes[number] = number;
    }

    private static object Boxed(int number)
    {
        var boxes = _tables.Value.BoxedCounts;
        if (boxes.TryGetValue(number, out var box)) return box;
        if (boxes.Count >= MaxBoxedNumbers) boxes.Clear();
        return boxes[number] = number;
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
