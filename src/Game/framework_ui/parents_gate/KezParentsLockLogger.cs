/*
 * Wraps the sender's name, and the text of errors, in colour tags before handing them to
 * KezLogger.
 */
using BravikWorld.Core;

namespace BravikWorld.FrameworkUI;

public static class KezParentsLockLogger
{
    public static void Log(string name, string message) => KezLogger.Log(Tag(name), message);

    public static void LogError(string name, string message) => KezLogger.LogError(Tag(name), "<color=red>" + message + "</color>");

    private static string Tag(string name) => "<color=cobalt>" + name + "</color>";
}
