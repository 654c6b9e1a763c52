/*
 * Offers one developer console command that logs the cached WeChat launch data. Both registration
 * calls are skipped while there is no console instance.
 */
using BravikWorld.Core;

namespace BravikWorld.WeChat;

/// <summary>The module's developer console command.</summary>
public sealed class KezWeChatConsoleCommands
{
    public const string ClassName = "KezWeChatConsoleCommands";

    public static void Initialize() => DevCommandConsole.Instance?.RegisterCommands(new KezWeChatConsoleCommands());

    /// <summary>
    /// Removal goes by type, so the instance registered in Initialize need not be kept.
    /// </summary>
    public static void Dispose() => DevCommandConsole.Instance?.UnregisterCommands(typeof(KezWeChatConsoleCommands));

    [DevConsoleCommand("Log WeChat Launch App Data")]
    public void LogWechatLaunchAppData()
    {
        string data = KezWeChat.Instance.GetCacheWeChatLaunchAppData();
        KezWeChatLogger.Log(ClassName, string.IsNullOrEmpty(data) ? "Launch App Data is Null!" : "Launch App Data:" + data);
    }
}
