using BravikWorld.Engine;

namespace BravikWorld.Platform.Permissions;

/// <summary>The receiver the Android permission plug-in answers a request through, with a status name.</summary>
public interface IPermissionReceiver
{
    void OnRequestPermissionResult(string result);
}

/// <summary>
/// Stand-in for the Android shell's permission plug-in class. This machine has no Android shell: nothing is granted,
/// nothing can be asked, a request is never answered, and each call says so in the log.
/// </summary>
public class PermissionHelperPlugin
{
    public const string ClassName = "com.bravik.permissionhelper.PermissionHelper";

    public virtual bool hasPermission(string permission)
    {
        EngineLog.Warning($"{ClassName}.hasPermission({permission}): no Android shell on this platform; answering false.");
        return false;
    }

    public virtual bool canRequestPermission(string permission)
    {
        EngineLog.Warning($"{ClassName}.canRequestPermission({permission}): no Android shell on this platform; answering false.");
        return false;
    }

    public virtual void requestPermission(string permission, IPermissionReceiver receiver)
        => EngineLog.Warning($"{ClassName}.requestPermission({permission}): no Android shell on this platform; no answer will come.");

    public virtual void showAppSettings() => EngineLog.Warning($"{ClassName}.showAppSettings(): no Android shell on this platform.");
}
