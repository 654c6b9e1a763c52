/*
 * Keeps a persistent scene object whose component receives the native permission answers, and
 * relays them to the subscribed handlers. The query methods return false, a request does no more
 * than check the type against the iOS list, and ShowAppSettings does nothing, so answers reach the
 * handlers through the callback component alone.
 */
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>The iOS helper: the native side answers by messages to "KezPermissionCallBackIOS"; its queries are not part of this build.</summary>
public sealed class KezPermissionHelperIOS : IKezPermissionHelper
{
    public const string CallBackObjectName = KezPermissionCallBackIOS.ObjectName;
    /// <summary>
    /// Taken with nameof, so renaming the component's method changes this text too, and the native
    /// sender must then use the new name.
    /// </summary>
    public const string AuthorizedMethodName = nameof(KezPermissionCallBackIOS.OnRequestPermissionAuthorizedIOS);
    public const string DeniedMethodName = nameof(KezPermissionCallBackIOS.OnRequestPermissionDeniedIOS);
    public const string Error_Tag = "KezPermission";
    public const string Error_NotHavePermission = "IOS platform don't have this permission! Please check the permission belongs to IOS platform!";

    private Action<string>? OnAuthorized;
    private Action<string>? OnDenied;
    private readonly List<string> IOSPermissions = [KezPermissionType.Camera, KezPermissionType.Microphone, KezPermissionType.IOSPhotoLibrary, KezPermissionType.IOSNotification];

    public readonly KezPermissionCallBackIOS callBackIOS;

    public KezPermissionHelperIOS()
    {
        var holder = new GameObject(CallBackObjectName);
        EngineObject.DontDestroyOnLoad(holder);
        callBackIOS = holder.AddComponent<KezPermissionCallBackIOS>();
        // The lambda reads the field when an answer arrives, so handlers added after construction
        // are called; passing the field itself here would pass null.
        callBackIOS.OnAuthorized += type => OnAuthorized?.Invoke(type);
        callBackIOS.OnDenied += type => OnDenied?.Invoke(type);
    }

    public void AddAuthorizedHandler(Action<string> handler) => OnAuthorized += handler;

    public void RemoveAuthorizedHandler(Action<string> handler) => OnAuthorized -= handler;

    public void AddDeniedHandler(Action<string> handler) => OnDenied += handler;

    public void RemoveDeniedHandler(Action<string> handler) => OnDenied -= handler;

    public bool HasPermission(KezPermissionData data)
    {
        CheckKnown(data);
        return false;
    }

    public void RequestPermission(KezPermissionData data) => CheckKnown(data);

    public bool CanRequestPermission(KezPermissionData data) => false;

    public void ShowAppSettings()
    {
    }

    private void CheckKnown(KezPermissionData data)
    {
        // A type missing from the list, such as WRITE_EXTERNAL_STORAGE, is logged as an error
        // without throwing.
        if (!IOSPermissions.Contains(data.permissionType)) EngineLog.Error(Error_NotHavePermission);
    }
}
