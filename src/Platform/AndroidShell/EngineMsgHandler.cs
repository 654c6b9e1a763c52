using BravikWorld.Engine;

namespace BravikWorld.Platform.AndroidShell;

/// <summary>
/// The desktop stand-in for the native shell's message class "com.bravik.pelvonativelib.util.EngineMsgHandler":
/// it draws no screens; it records every call the game makes, answers the channel it was given, and can send the
/// shell's messages to a scene object by name, as the phone delivers them on the main thread.
/// </summary>
public static class EngineMsgHandler
{
    public const string ClassName = "com.bravik.pelvonativelib.util.EngineMsgHandler";
    public const string GetAndroidChannelMethod = "getAndroidChannel";

    private static readonly List<NativeShellCall> _calls = new();

    /// <summary>What "getAndroidChannel" answers.</summary>
    public static string Channel { get; set; } = "";

    public static IReadOnlyList<NativeShellCall> Calls => _calls;

    /// <summary>A static method of the shell's class with the activity first; the activity is not recorded.</summary>
    public static void CallStatic(string method, AndroidActivity? activity, params object?[] arguments)
    {
        _ = activity;
        _calls.Add(new NativeShellCall(method, arguments.ToArray()));
    }

    public static string CallStaticText(string method, AndroidActivity? activity, params object?[] arguments)
    {
        CallStatic(method, activity, arguments);
        return method == GetAndroidChannelMethod ? Channel : "";
    }

    /// <summary>The shell addresses a scene object by name; false when no object of that name takes messages.</summary>
    public static bool SendMessage(string objectName, string message, string text)
    {
        var target = GameObject.Find(objectName);
        var receivers = target?.GetComponents<INativeMessageReceiver>();
        if (receivers == null || receivers.Length == 0)
        {
            EngineLog.Warning("The native shell's message " + message + " found no object " + objectName + ".");
            return false;
        }
        foreach (var receiver in receivers) receiver.ReceiveNativeMessage(message, text ?? "");
        return true;
    }

    public static void ClearCalls() => _calls.Clear();

    internal static void ResetForTests()
    {
        _calls.Clear();
        Channel = "";
    }
}
