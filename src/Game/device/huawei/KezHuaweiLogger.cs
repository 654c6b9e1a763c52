/*
 * Puts each message under a coloured owner tag and hands it to KezLogger; error text is also
 * wrapped in red, while ordinary text passes unchanged.
 */
using BravikWorld.Core;

namespace BravikWorld.Device;

/// <summary>The Huawei module's lines, under a maroon owner tag.</summary>
public static class KezHuaweiLogger
{
    public const string moduleColor = "<color=maroon>";

    public static void Log(string owner, string message) => KezLogger.Log(moduleColor + owner + "</color>", message);

    public static void LogError(string owner, string message) => KezLogger.LogError(moduleColor + owner + "</color>", "<color=red>" + message + "</color>");
}
