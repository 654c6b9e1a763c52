/*
 * Turns a plug-in's answer by message into one of two launch events. Initialize must run first,
 * since it creates the receiver object and subscribes to it. Starting the app is left to the
 * platform class.
 */
using BravikWorld.Engine;

namespace BravikWorld.ParentCentre;

/// <summary>The platform side of starting another app, answered by message.</summary>
public abstract class KezMyCenterUtils_AppLauncherHelper
{
    protected KezMyCenterUtils_GenericNativeCallbackHandler? callbackHandler;

    public event Action? OnLaunchAppSuccess;

    public event Action? OnLaunchAppFailed;

    public abstract string CLASS_NAME { get; }

    public virtual void Initialize()
    {
        callbackHandler = new GameObject(nameof(KezMyCenterUtils_GenericNativeCallbackHandler)).AddComponent<KezMyCenterUtils_GenericNativeCallbackHandler>();
        // This gives the receiver its numbered name, which keeps two receivers apart when plug-ins
        // address them by name.
        callbackHandler.Initialize();
        callbackHandler.OnSuccess += HandleOnSuccess;
        callbackHandler.OnFailed += HandleOnFailed;
    }

    public abstract void LaunchApp(string appIdentifier);

    private void HandleOnSuccess(string message)
    {
        KezMyCenterLogger.Log(CLASS_NAME, "OnLaunchAppSuccess");
        OnLaunchAppSuccess?.Invoke();
    }

    private void HandleOnFailed(string message)
    {
        KezMyCenterLogger.Log(CLASS_NAME, "OnLaunchAppFailed");
        OnLaunchAppFailed?.Invoke();
    }
}
