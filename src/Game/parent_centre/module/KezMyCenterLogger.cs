/*
 * Wraps the caller's name in a teal colour tag and forwards to KezLogger; error text is also
 * wrapped in red, so callers pass plain strings.
 */
using BravikWorld.Core;

namespace BravikWorld.ParentCentre;

/// <summary>The parent centre's lines, under a teal owner tag.</summary>
public static class KezMyCenterLogger
{
    public static void Log(string messengerName, string message) => KezLogger.Log(Tag(messengerName), message);

    public static void LogError(string messengerName, string message) => KezLogger.LogError(Tag(messengerName), "<color=red>" + message + "</color>");

    private static string Tag(string messengerName) => "<color=teal>" + messengerName + "</color>";
}
