/*
 * Imitates an attribution SDK by logging its calls, with the state tied to the current frame loop.
 * initSDK must come first, because it opens the log and sets Ready, without which Record drops
 * calls. startSDK then allows events and at once tells the receiver that conversion data failed.
 * Stopping closes the gate in Record and makes IsStarted false, while Started itself is kept.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.Platform.Analytics;

namespace BravikWorld.Platform.Attribution;

/// <summary>
/// Desktop stand-in for the attribution SDK: the same calls, each appended to "analytics/attribution.jsonl" in the
/// data folder, with the AppsFlyer id a GUID kept beside it. The developer key is taken but never written.
/// There is no attribution service here, so the conversion data request fails once the SDK starts. After
/// <see cref="stopSDK"/> with true nothing more is recorded.
/// </summary>
public static class AppsFlyer
{
    public const string EventsFileName = "attribution.jsonl";
    public const string IdFileName = "appsflyer_id";
    public const string NoServiceError = "No attribution service is reachable from the desktop build.";

    /// <summary>
    /// Keys are held weakly, so a state can go with its frame loop, and a new loop begins with an
    /// SDK that is neither initialised nor started.
    /// </summary>
    private static readonly ConditionalWeakTable<FrameLoop, State> _states = new();

    private static State Current => _states.GetValue(FrameLoop.Current, static _ => new State());

    public static SdkCallLog Log => Current.Log;

    public static bool IsStarted => Current.Started && !Current.Stopped;

    public static bool IsDebug => Current.Debug;

    public static void initSDK(string devKey, string appId, IAppsFlyerConversionData? callbackReceiver)
    {
        var state = Current;
        // Only whether a non-blank key came in is kept, which lets the log show it without the
        // key.
        state.HasDevKey = !string.IsNullOrWhiteSpace(devKey);
        state.AppId = appId ?? "";
        state.Receiver = callbackReceiver;
        // The log must be open before the id is read and the call recorded. On failure Ready is
        // false, so startSDK later returns without calling the receiver.
        state.Ready = state.Log.TryOpen(out var problem);
        if (!state.Ready)
        {
            EngineLog.Warning("AppsFlyer: cannot write " + state.Log.FilePath + " (" + problem + "); calls are not recorded.");
            return;
        }
        state.Id = state.Log.ReadOrCreateId(IdFileName);
        Record("initSDK", null, new JsonObject { ["appId"] = state.AppId, ["hasDevKey"] = state.HasDevKey });
    }

    public static void startSDK()
    {
        var state = Current;
        if (!state.Ready || state.Stopped) return;
        state.Started = true;
        Record("startSDK", null, null);
        // Runs inside the caller's own call, after Started is set, so a receiver asking IsStarted
        // sees true.
        state.Receiver?.onConversionDataFail(NoServiceError);
    }

    public static void setIsDebug(bool debug)
    {
        Current.Debug = debug;
        Record("setIsDebug", null, new JsonObject { ["debug"] = debug });
    }

    public static void setCollectIMEI(bool collect) => Record("setCollectIMEI", null, new JsonObject { ["collect"] = collect });

    public static void sendEvent(string eventName, Dictionary<string, string> eventValues)
    {
        // Events sent before startSDK or while stopped are dropped, not queued for later.
        if (!IsStarted) return;
        var values = new JsonObject();
        foreach (var (key, value) in eventValues) values[key] = value;
        Record("sendEvent", eventName, values);
    }

    public static string getAppsFlyerId() => Current.Ready ? Current.Id : "";

    public static void stopSDK(bool isSDKStopped)
    {
        // Recorded before the flag changes, since Record would drop the call once Stopped is true.
        // A later false clears the flag, and events flow again if the SDK had been started.
        Record("stopSDK", null, new JsonObject { ["stopped"] = isSDKStopped });
        Current.Stopped = isSDKStopped;
    }

    /// <summary>A callback's JSON object as a table; an empty table for text that is not a JSON object.</summary>
    public static Dictionary<string, object> CallbackStringToDictionary(string json)
    {
        var table = new Dictionary<string, object>();
        try
        {
            if (JsonNode.Parse(json) is not JsonObject root) return table;
            foreach (var (key, value) in root)
            {
                // JSON nulls are left out. For {"a":1,"b":null,"c":{"d":2}} the table holds a as
                // the double 1 and c as the text {"d":2}.
                if (value != null) table[key] = Plain(value);
            }
        }
        catch (JsonException)
        {
        }
        return table;
    }

    /// <summary>
    /// Numbers all become double, so callers must not cast to int, and whole numbers beyond 2^53
    /// can lose digits. Arrays and objects stay JSON text.
    /// </summary>
    private static object Plain(JsonNode node) => node switch
    {
        JsonValue value when value.TryGetValue(out bool flag) => flag,
        JsonValue value when value.TryGetValue(out string? text) => text!,
        JsonValue value when value.TryGetValue(out double number) => number,
        _ => node.ToJsonString(),
    };

    /// <summary>
    /// The common gate for the log: a call made before a successful initSDK or while stopped leaves
    /// no line.
    /// </summary>
    private static void Record(string call, string? eventName, JsonObject? properties)
    {
        var state = Current;
        if (!state.Ready || state.Stopped) return;
        state.Log.Append(call, eventName, properties?.ToJsonString());
    }

    private sealed class State
    {
        public readonly SdkCallLog Log = new(EventsFileName);
        public bool Ready;
        public bool Started;
        public bool Stopped;
        public bool Debug;
        public bool HasDevKey;
        public string AppId = "";
        public string Id = "";
        public IAppsFlyerConversionData? Receiver;
    }
}
