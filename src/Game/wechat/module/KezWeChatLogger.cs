using BravikWorld.Core;

namespace BravikWorld.WeChat;

/// <summary>The WeChat module's lines, under a lime owner tag.</summary>
public static class KezWeChatLogger
{
    public static void Log(string sender, string message) => KezLogger.Log(Tag(sender), message);

    public static void LogError(string sender, string message) => KezLogger.LogError(Tag(sender), "<color=red>" + message + "</color>");

    private static string Tag(string sender) => "<color=lime>" + sender + "</color>";
}
