namespace BravikWorld.Platform.WeChat;

/// <summary>A handle on the shell's WeChat plug-in class: static calls by method name.</summary>
public interface IKezWeChatPluginClass
{
    void CallStatic(string methodName, params string[] arguments);

    bool CallStaticBool(string methodName, params string[] arguments);

    string CallStaticText(string methodName);
}
