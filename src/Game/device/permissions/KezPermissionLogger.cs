/*
 * Forwards permission messages to the shared logger under one coloured tag, which marks their
 * source.
 */
using BravikWorld.Core;

namespace BravikWorld.Device;

public static class KezPermissionLogger
{
    public const string Tag = "<color=brown>" + nameof(KezPermissionLogger) + "</color>";

    public static void Log(string message) => KezLogger.Log(Tag, message);

    public static void LogError(string message) => KezLogger.LogError(Tag, message);
}
