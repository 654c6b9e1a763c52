using BravikWorld.Device;

namespace BravikWorld.ParentCentre;

/// <summary>Starts another installed app by its identifier for a parent-centre service and reports the outcome.</summary>
public sealed class KezMyCenterUtils_AppLauncher
{
    private readonly KezMyCenterUtils_AppLauncherHelper? _helper;

    public KezMyCenterUtils_AppLauncher()
    {
        _helper = KezDevicePlatform.IsIOS ? new KezMyCenterUtils_AppLauncherHelperIOS()
            : KezDevicePlatform.UsesAndroidPlugins ? new KezMyCenterUtils_AppLauncherHelperAndroid() : null;
        if (_helper == null) return;
        _helper.Initialize();
        _helper.OnLaunchAppSuccess += () => OnLaunchAppSuccess?.Invoke();
        _helper.OnLaunchAppFailed += () => OnLaunchAppFailed?.Invoke();
    }

    public event Action? OnLaunchAppSuccess;

    public event Action? OnLaunchAppFailed;

    /// <summary>Without a platform implementation nothing happens: this build is never the development tool.</summary>
    public void LaunchApp(string appIdentifier) => _helper?.LaunchApp(appIdentifier);
}
