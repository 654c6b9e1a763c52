/*
 * Puts coloured sender names in front of connection log lines and hands them to KezLogger, with
 * errors also coloured red.
 */
using BravikWorld.Core;

namespace BravikWorld.Framework;

/// <summary>Log lines of the connection phase, tagged with the sender's name.</summary>
public static class KezBaseConnectionLogger
{
    /// <summary>
    /// Only the opening tag; Tag adds the closing one after the name.
    /// </summary>
    public const string moduleColor = "<color=#58DB8F>";

    public static void Log(string messengerName, string message) => KezLogger.Log(Tag(messengerName), message);

    public static void LogError(string messengerName, string message) => KezLogger.LogError(Tag(messengerName), "<color=red>" + message + "</color>");

    private static string Tag(string messengerName) => moduleColor + messengerName + "</color>";
}
