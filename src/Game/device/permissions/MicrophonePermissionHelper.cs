/*
 * Obtains microphone access in two steps, the game's own popup and then the system request.
 * CheckPermission reports an existing grant at once, offers the request while one can still be
 * made, and otherwise shows a reminder that leads to the app settings. Callbacks and target
 * permission are static, so a new check replaces those of the one before. After the player
 * accepts, the system's answer arrives through the KezPermissionHandler events.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.FrameworkUI;
using BravikWorld.Shell;

namespace BravikWorld.Device;

/// <summary>Asks for the microphone with the game's own popups before the system is asked.</summary>
public static class MicrophonePermissionHelper
{
    public const string MICROPHONE_PERMISSION_REQUEST = "Microphone Permission";
    public const string MICROPHONE_PERMISSION_REMINDER = "Microphone Reminder";
    public const string MICROPHONE_PERMISSION_OK = "Ok";
    public const string MICROPHONE_PERMISSION_CANCEL = "Cancel";

    private static Action? _permissionSuccessCallback;
    private static Action? _failCallback;
    private static KezPermissionMicrophoneData? _targetPermission;
    private static KezPermissionRequestMicrophoneData? _targetRequestPermission;

    /// <summary>True when the microphone is granted already (the success callback has run); otherwise a popup is shown.</summary>
    public static bool CheckPermission(Action? success, Action? failure)
    {
        _permissionSuccessCallback = success;
        _failCallback = failure;
        // Set before any popup appears, because the popup callback and the answer handlers read
        // these fields later.
        _targetPermission = new KezPermissionMicrophoneData();
        _targetRequestPermission = new KezPermissionRequestMicrophoneData(_targetPermission);
        var permissions = KezPermissionHandler.Instance;
        // With no handler instance this test and the next both fail, and the reminder popup is
        // shown.
        if (permissions != null && permissions.HasPermission(_targetPermission))
        {
            success?.Invoke();
            return true;
        }
        if (permissions != null && permissions.CanRequestPermission(_targetPermission))
        {
            var ask = new KezGenericPopupConfiguration(LocalizeStringManager.Translate(MICROPHONE_PERMISSION_REQUEST),
                LocalizeStringManager.Translate(MICROPHONE_PERMISSION_OK), HeaderIcons.Bravik_Smile, "", false, true, -1);
            KezGenericPopupManager.ShowPopup(ask, (Action<bool>)(accepted =>
            {
                if (accepted)
                {
                    // Subscribe before requesting: an answer can arrive before the request
                    // returns, as KezPermissionHelperEditor does for a stored one.
                    RegisterPermissionEventListener();
                    KezPermissionHandler.Instance?.RequestPermission(_targetRequestPermission!);
                }
                // Records the reply to the game's own popup; the system's reply is logged under a
                // separate event in OnAuthorized and OnDenied.
                AnalHelper.Log(AnalEvent.Pelvo_BVW_MicPermissionPopup, AnalParam.Allowed, accepted ? "TRUE" : "FALSE", AnalyticsType.All);
            }));
            return false;
        }
        var remind = new KezGenericPopupConfiguration(LocalizeStringManager.Translate(MICROPHONE_PERMISSION_REMINDER),
            LocalizeStringManager.Translate(MICROPHONE_PERMISSION_OK), LocalizeStringManager.Translate(MICROPHONE_PERMISSION_CANCEL),
            HeaderIcons.Bravik_Smile, "", false, true, -1);
        KezGenericPopupManager.ShowPopup(remind, (Action<bool>)(accepted =>
        {
            // Opening the settings runs neither callback here; cancelling reports failure.
            if (accepted) KezPermissionHandler.Instance?.ShowAppSettings();
            else _failCallback?.Invoke();
        }));
        return false;
    }

    public static void RegisterPermissionEventListener()
    {
        var permissions = KezPermissionHandler.Instance;
        if (permissions == null) return;
        permissions.OnPermissionRequestAuthorized += OnAuthorized;
        permissions.OnPermissionRequestDenied += OnDenied;
    }

    public static void UnRegisterPermissionEventListener()
    {
        var permissions = KezPermissionHandler.Instance;
        if (permissions == null) return;
        // Removal matches the method, so these must stay the same methods that
        // RegisterPermissionEventListener adds.
        permissions.OnPermissionRequestAuthorized -= OnAuthorized;
        permissions.OnPermissionRequestDenied -= OnDenied;
    }

    public static void Dispose() => UnRegisterPermissionEventListener();

    private static void OnAuthorized(string type)
    {
        // Answers for other permissions come through the same events, so a CAMERA answer must not
        // complete a microphone check. Before the first check the target is null and a named type
        // is dropped.
        if (type != _targetPermission?.permissionType) return;
        _permissionSuccessCallback?.Invoke();
        AnalHelper.Log(AnalEvent.Pelvo_BVW_MicPermissionPopup_System, AnalParam.Allowed, "TRUE", AnalyticsType.All);
        KezLogger.Log("Permission----> " + type + " Result: OnAuthorized");
    }

    private static void OnDenied(string type)
    {
        if (type != _targetPermission?.permissionType) return;
        _failCallback?.Invoke();
        AnalHelper.Log(AnalEvent.Pelvo_BVW_MicPermissionPopup_System, AnalParam.Allowed, "FALSE", AnalyticsType.All);
        KezLogger.Log("Permission----> " + type + " Result: OnDenied");
    }
}
