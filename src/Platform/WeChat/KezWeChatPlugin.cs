namespace BravikWorld.Platform.WeChat;

/// <summary>
/// Opens the shell's WeChat plug-in class. The desktop has no WeChat app: its stand-in answers every check with
/// "not installed", so the callers' not-installed paths run; a test can install a plug-in of its own.
/// </summary>
public static class KezWeChatPlugin
{
    public const string ClassName = "com.bravik.kezwechat.KezWeChatSDKHelper";

    /// <summary>Makes the handle for a class name; none when the shell has no such plug-in.</summary>
    public static Func<string, IKezWeChatPluginClass?> Factory { get; set; } = static _ => new DesktopWeChatPluginClass();

    public static IKezWeChatPluginClass? Open(string className) => Factory(className);
}
