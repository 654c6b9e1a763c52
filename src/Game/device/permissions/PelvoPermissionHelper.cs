namespace BravikWorld.Device;

/// <summary>
/// One-call permission steps for the photo features: granted at once, the settings popup when the permission can no
/// longer be asked, otherwise a request whose own answer calls back.
/// </summary>
public sealed class PelvoPermissionHelper
{
    private Action<bool>? _callback;
    private KezPermissionData? _permissionData;

    /// <summary>The camera, before a photo is taken and saved.</summary>
    public static void CheckPermission(Action? success, Action? failure)
        => new PelvoPermissionHelper().AskForCameraPermission(granted =>
        {
            if (granted) success?.Invoke();
            else failure?.Invoke();
        }, "");

    public void AskForCameraPermission(Action<bool> callback, string rationale)
        => Ask(new KezPermissionCameraData(), data => new KezPermissionRequestCameraData(data, KezPermissionHandler.ShowRationaleType.IfRequired, rationale), callback);

    public void AskForPhotoLibraryPermission(Action<bool> callback, string rationale)
        => Ask(new KezPermissionWriteExternalStorageDataAndroid(),
            data => new KezPermissionRequestWriteExternalStorageDataAndroid(data, KezPermissionHandler.ShowRationaleType.IfRequired, rationale), callback);

    private void Ask<TData>(TData data, Func<TData, KezPermissionRequestData> makeRequest, Action<bool> callback) where TData : KezPermissionData
    {
        var permissions = KezPermissionHandler.Instance;
        if (permissions == null)
        {
            KezPermissionLogger.LogError("The permission module is not initialised; " + data.permissionType + " is treated as refused.");
            callback(false);
            return;
        }
        if (permissions.HasPermission(data))
        {
            callback(true);
            return;
        }
        var request = makeRequest(data);
        if (!permissions.CanRequestPermission(data))
        {
            permissions.ShowSettingsPopup(data.permissionType, _ => callback(false), false);
            return;
        }
        _callback = callback;
        _permissionData = data;
        permissions.OnPermissionRequestAuthorized += OnAuthorized;
        permissions.OnPermissionRequestDenied += OnDenied;
        permissions.RequestPermission(request);
    }

    private void OnAuthorized(string type) => Finish(type, true);

    private void OnDenied(string type) => Finish(type, false);

    // Only the answer for the permission asked for ends the wait; a grant of another permission asked for elsewhere does not.
    private void Finish(string type, bool granted)
    {
        if (_permissionData == null || !string.Equals(type, _permissionData.permissionType, StringComparison.Ordinal)) return;
        var permissions = KezPermissionHandler.Instance!;
        permissions.OnPermissionRequestAuthorized -= OnAuthorized;
        permissions.OnPermissionRequestDenied -= OnDenied;
        var callback = _callback;
        _callback = null;
        _permissionData = null;
        callback?.Invoke(granted);
    }
}
