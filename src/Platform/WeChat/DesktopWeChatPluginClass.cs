using BravikWorld.Engine;

namespace BravikWorld.Platform.WeChat;

/// <summary>The desktop's WeChat plug-in: WeChat is never installed, so nothing is shared or opened and no callback comes.</summary>
public sealed class DesktopWeChatPluginClass : IKezWeChatPluginClass
{
    public void CallStatic(string methodName, params string[] arguments)
        => EngineLog.Info("WeChat is not installed on this device; " + methodName + " does nothing.");

    public bool CallStaticBool(string methodName, params string[] arguments) => false;

    public string CallStaticText(string methodName) => "";
}
