using BravikWorld.Platform.Permissions;

namespace BravikWorld.Device;

/// <summary>One request's receiver: keeps the plug-in's answer (from any thread) and hands it to the main thread once.</summary>
public sealed class KezPermissionCallBackAndroid : IPermissionReceiver
{
    public const string PermissionReceiver = "com.bravik.permissionhelper.PermissionReceiver";

    private readonly object _lock = new();
    private volatile string? result;
    private readonly string permission;
    private KezPermissionHelperAndroid.PermissionResult? callBack;
    private readonly KezPermissionDispatcherAndroid _dispatcher;
    private bool _answered;

    /// <summary>Made on the main thread, so the dispatcher it hands over to exists before any answer.</summary>
    public KezPermissionCallBackAndroid(string permission, KezPermissionHelperAndroid.PermissionResult callBack)
    {
        this.permission = permission;
        this.callBack = callBack;
        _dispatcher = KezPermissionDispatcherAndroid.Instance;
    }

    public void OnRequestPermissionResult(string result)
    {
        lock (_lock)
        {
            if (_answered) return;
            _answered = true;
            this.result = result;
        }
        _dispatcher.ExecuteOnMainThread(ExecuteCallBack);
    }

    private void ExecuteCallBack()
    {
        var pending = callBack;
        if (pending == null) return;
        callBack = null;
        pending(permission, result ?? "");
    }
}
