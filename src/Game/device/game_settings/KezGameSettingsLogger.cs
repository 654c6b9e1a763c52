/*
 * Wraps the sender's name in a brown colour tag and hands the line to KezLogger. An error keeps
 * the brown name and gets its message in red.
 */
using BravikWorld.Core;

namespace BravikWorld.Device;

/// <summary>The settings module's lines, under a brown owner tag.</summary>
public static class KezGameSettingsLogger
{
    public const string moduleColor = "<color=brown>";

    public static void Log(string messengerName, string message) => KezLogger.Log(Tag(messengerName), message);

    public static void LogError(string messengerName, string message) => KezLogger.LogError(Tag(messengerName), "<color=red>" + message + "</color>");

    private static string Tag(string messengerName) => moduleColor + messengerName + "</color>";
}
