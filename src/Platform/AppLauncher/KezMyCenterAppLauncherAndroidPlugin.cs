using BravikWorld.Engine;

namespace BravikWorld.Platform.AppLauncher;

/// <summary>
/// Desktop stand-in for the shell's app-launcher plug-in: no other app of the shell can be started here, so every
/// launch is answered by message as a failure saying the app is not installed.
/// </summary>
public sealed class KezMyCenterAppLauncherAndroidPlugin
{
    public const string JavaClassName = "com.bravik.kezmycenter.utilities.applauncher.KezMyCenterUtils_AppLauncherHelperAndroid";

    private string _callbackObject = "";
    private string _failureMethod = "";

    public void Initialize(string callbackObject, string successMethod, string failureMethod)
    {
        _callbackObject = callbackObject;
        _ = successMethod;
        _failureMethod = failureMethod;
    }

    public void LaunchApp(string appIdentifier)
    {
        string message = "The app " + appIdentifier + " is not installed.";
        EngineLog.Warning(message);
        ObjectMessenger.Send(_callbackObject, _failureMethod, message);
    }
}
