using BravikWorld.Analytics;
using BravikWorld.Core;

namespace BravikWorld.Account;

/// <summary>Lines of the account module and its helpers, tagged with the sender's name in magenta.</summary>
public static class KezAccountLogger
{
    public static void Log(string sender, string message) => KezLogger.Log(Tag(sender), message);

    public static void LogWarning(string sender, string message) => KezLogger.LogWarning(Tag(sender), "<color=yellow>" + message + "</color>");

    public static void LogError(string sender, string message) => KezLogger.LogError(Tag(sender), "<color=red>" + message + "</color>");

    public static void LogEventMessage(string className, string message, string eventName, IDictionary<string, object?>? parameters)
        => Log(className, message + ": " + eventName + " " + (parameters == null ? "" : KezAnalyticsRuntimeUtils.DictionaryToString(parameters)));

    private static string Tag(string sender) => "<color=magenta>" + sender + "</color>";
}
