/*
 * Passes launch requests to the Android plug-in and tells it which object and methods to answer;
 * the base class turns the answers into events.
 */
using BravikWorld.Platform.AppLauncher;

namespace BravikWorld.ParentCentre;

/// <summary>Starts another app through the shell's app-launcher plug-in (on the desktop, its stand-in).</summary>
public sealed class KezMyCenterUtils_AppLauncherHelperAndroid : KezMyCenterUtils_AppLauncherHelper
{
    public const string JavaClassName = KezMyCenterAppLauncherAndroidPlugin.JavaClassName;

    private KezMyCenterAppLauncherAndroidPlugin? _plugin;

    public override string CLASS_NAME => "KezMyCenterUtils_AppLauncherHelperAndroid";

    public override void Initialize()
    {
        base.Initialize();
        _plugin = new KezMyCenterAppLauncherAndroidPlugin();
        // The name is read after base.Initialize, which creates the receiver and then renames it
        // with a number, such as an ending of _1.
        _plugin.Initialize(callbackHandler!.GameObject.Name, KezMyCenterUtils_GenericNativeCallbackHandler.SuccessMethodName,
            KezMyCenterUtils_GenericNativeCallbackHandler.FailureMethodName);
    }

    public override void LaunchApp(string appIdentifier)
    {
        KezMyCenterLogger.Log(CLASS_NAME, "Launching App: " + appIdentifier);
        // Before Initialize there is no plug-in, so the request is only logged.
        _plugin?.LaunchApp(appIdentifier);
    }
}
