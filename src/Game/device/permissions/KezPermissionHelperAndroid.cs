/*
 * Passes permission questions to the shell's plug-in and turns its text answers into the
 * authorized and denied events. The plug-in works with full names, so the prefix is added on the
 * way out and taken off on the way back. An answer goes through a KezPermissionCallBackAndroid and
 * its dispatcher before RequestPermissionCallBack reads it and raises the matching event.
 */
using BravikWorld.Core;
using BravikWorld.Platform.Permissions;

namespace BravikWorld.Device;

/// <summary>The Android helper over the shell's permission plug-in; results reach the main thread a frame later.</summary>
public sealed class KezPermissionHelperAndroid : IKezPermissionHelper
{
    public const string AndroidJavaClassName = PermissionHelperPlugin.ClassName;
    public const string AndroidPermissionPrefix = "android.permission.";
    public const string AndroidShowAppSettingsMethod = "showAppSettings";
    public const string AndroidHasPermissionMethod = "hasPermission";
    public const string AndroidRequestPermissionMethod = "requestPermission";
    public const string AndroidCanRequestPermissionMethod = "canRequestPermission";
    public const string Error_Tag = "KezPermission";
    public const string Error_NotHavePermission = "Android platform don't have this permission! Please check the permission belongs to Android platform!";

    /// <summary>The plug-in every new helper binds; tests put a scripted one here.</summary>
    internal static Func<PermissionHelperPlugin> PluginFactory { get; set; } = static () => new PermissionHelperPlugin();

    private Action<string>? OnAuthorized;
    private Action<string>? OnDenied;
    /// <summary>
    /// The types HasPermission and RequestPermission accept; a type outside this list, such as an
    /// iOS one, does not reach the plug-in through them.
    /// </summary>
    private readonly List<string> androidPermissions;
    private readonly PermissionHelperPlugin _instanceAJC;

    public delegate void PermissionResult(string permissionName, string result);

    public KezPermissionHelperAndroid()
    {
        androidPermissions = [KezPermissionType.Camera, KezPermissionType.Microphone, KezPermissionType.AndroidWriteExternalStorage, KezPermissionType.AndroidReadExternalStorage];
        // Bound once per helper, so a changed PluginFactory affects only helpers made afterwards.
        _instanceAJC = PluginFactory();
    }

    public void AddAuthorizedHandler(Action<string> handler) => OnAuthorized += handler;

    public void RemoveAuthorizedHandler(Action<string> handler) => OnAuthorized -= handler;

    public void AddDeniedHandler(Action<string> handler) => OnDenied += handler;

    public void RemoveDeniedHandler(Action<string> handler) => OnDenied -= handler;

    public bool HasPermission(KezPermissionData data)
    {
        if (!androidPermissions.Contains(data.permissionType))
        {
            KezLogger.Log(Error_Tag, Error_NotHavePermission);
            return false;
        }
        return _instanceAJC.hasPermission(AndroidPermissionPrefix + data.permissionType);
    }

    public bool CanRequestPermission(KezPermissionData data) => _instanceAJC.canRequestPermission(AndroidPermissionPrefix + data.permissionType);

    /// <summary>
    /// Call this on the main thread, because the receiver made here fetches the dispatcher, which
    /// may have to be created.
    /// </summary>
    public void RequestPermission(KezPermissionData data)
    {
        if (!androidPermissions.Contains(data.permissionType))
        {
            KezLogger.Log(Error_NotHavePermission);
            // A type outside the list is only logged; no event follows, so a caller waiting for an
            // answer gets none.
            return;
        }
        string name = AndroidPermissionPrefix + data.permissionType;
        // Each request needs its own receiver, since a receiver takes only the first answer it is
        // given.
        _instanceAJC.requestPermission(name, new KezPermissionCallBackAndroid(name, RequestPermissionCallBack));
    }

    public void ShowAppSettings() => _instanceAJC.showAppSettings();

    private void RequestPermissionCallBack(string permissionName, string result)
    {
        // The text must match a KezPermissionStatus name exactly, including case; anything else,
        // such as an empty answer, ends without an event.
        if (!KezPermissionConverter.TryConvertStringToPermissionStatusEnum(result, out var status)) return;
        // Listeners get the type as the request named it: "android.permission.CAMERA" becomes
        // "CAMERA".
        string type = permissionName.Replace(AndroidPermissionPrefix, "", StringComparison.Ordinal);
        // Other statuses, such as NotDetermined, raise neither event.
        switch (status)
        {
            case KezPermissionStatus.Denied: OnDenied?.Invoke(type); break;
            case KezPermissionStatus.Authorized: OnAuthorized?.Invoke(type); break;
        }
    }
}
