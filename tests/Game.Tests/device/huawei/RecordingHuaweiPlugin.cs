using BravikWorld.Engine;
using BravikWorld.Platform.Huawei;

namespace BravikWorld.Tests.DeviceServices;

/// <summary>A Huawei plug-in that records its calls, answers the text calls from a table and sends messages on request.</summary>
public sealed class RecordingHuaweiPlugin : IHuaweiPluginClass
{
    public List<string> Calls { get; } = new();

    public Dictionary<string, string?> TextAnswers { get; } = new();

    /// <summary>Message (handler, text) sent to "KezHuawei" for each plain call, by method.</summary>
    public Dictionary<string, (string Handler, string Text)> Replies { get; } = new();

    public void CallStatic(string methodName, params string[] arguments)
    {
        Calls.Add(methodName + (arguments.Length > 0 ? " " + string.Join(" ", arguments) : ""));
        if (Replies.TryGetValue(methodName, out var reply)) Send(reply.Handler, reply.Text);
    }

    public string? CallStaticText(string methodName, params object[] arguments)
    {
        Calls.Add(methodName + " " + string.Join(" ", arguments));
        return TextAnswers.GetValueOrDefault(methodName);
    }

    public static void Send(string handler, string text) => ObjectMessenger.Send("KezHuawei", handler, text);
}
