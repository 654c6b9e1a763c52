using BravikWorld.Platform.WeChat;

namespace BravikWorld.Tests.WeChat;

/// <summary>The shell's WeChat plug-in as a test sees it: installed or not, and every call it was given.</summary>
public sealed class RecordingWeChatPlugin(bool installed) : IKezWeChatPluginClass
{
    public bool Installed { get; set; } = installed;

    public string LaunchData { get; set; } = "";

    public List<string> Calls { get; } = new();

    public void CallStatic(string methodName, params string[] arguments) => Calls.Add(Line(methodName, arguments));

    public bool CallStaticBool(string methodName, params string[] arguments)
    {
        if (methodName != "IsWeChatAppInstalled") Calls.Add(Line(methodName, arguments));
        return methodName switch
        {
            "IsWeChatAppInstalled" => Installed,
            "HasNewWeChatLaunchAppData" => LaunchData.Length > 0,
            _ => false,
        };
    }

    public string CallStaticText(string methodName) => methodName == "GetWeChatLaunchAppData" ? LaunchData : "";

    /// <summary>The calls other than the start-up configuration.</summary>
    public IEnumerable<string> Actions => Calls.Where(static c => !c.StartsWith("Initialize", StringComparison.Ordinal));

    private static string Line(string method, string[] arguments) => arguments.Length == 0 ? method : method + " " + string.Join(" | ", arguments);
}
