/*
 * Bundles a permission with the way it is to be asked for. The abstract base settles the values in
 * its constructor, while the sealed subclasses fix the permission type and supply a default
 * permission when none is passed. A camera request built without arguments is therefore complete:
 * camera permission, rationale if required, localized default text and the generic popup.
 */
namespace BravikWorld.Device;

// A request for a permission: with or without a rationale first, its text, and which popup shows it.

public abstract class KezPermissionRequestData
{
    protected KezPermissionRequestData(KezPermissionData data, KezPermissionHandler.ShowRationaleType showRationale, string? rationale, bool nativePopup)
    {
        permissionData = data;
        this.showRationale = showRationale;
        // Null, empty and blank texts all select the default for the permission type, so the ""
        // passed by PelvoPermissionHelper.CheckPermission ends up here. The text is looked up
        // once, at construction; replacing permissionData later does not refresh it.
        this.rationale = string.IsNullOrWhiteSpace(rationale) ? KezPermissionDefaultRationale.GetLocalizedRationale(data.permissionType) : rationale;
        this.nativePopup = nativePopup;
    }

    public KezPermissionData permissionData;

    /// <summary>
    /// The constructor overwrites this initial value with its argument, so a changed default
    /// belongs in the subclass parameters.
    /// </summary>
    public KezPermissionHandler.ShowRationaleType showRationale = KezPermissionHandler.ShowRationaleType.IfRequired;

    public string rationale;

    /// <summary>Ask through the native popup instead of the generic popup.</summary>
    public bool nativePopup;
}

/// <summary>
/// The fallback is evaluated before the base constructor runs, which matters because that
/// constructor reads data.permissionType.
/// </summary>
public sealed class KezPermissionRequestCameraData(KezPermissionCameraData? data = null,
    KezPermissionHandler.ShowRationaleType showRationale = KezPermissionHandler.ShowRationaleType.IfRequired, string? rationale = null, bool nativePopup = false)
    : KezPermissionRequestData(data ?? new KezPermissionCameraData(), showRationale, rationale, nativePopup);

public sealed class KezPermissionRequestMicrophoneData(KezPermissionMicrophoneData? data = null,
    KezPermissionHandler.ShowRationaleType showRationale = KezPermissionHandler.ShowRationaleType.IfRequired, string? rationale = null, bool nativePopup = false)
    : KezPermissionRequestData(data ?? new KezPermissionMicrophoneData(), showRationale, rationale, nativePopup);

/// <summary>
/// Without data the request is for add-only access; a caller needing another level must pass its
/// own permission data.
/// </summary>
public sealed class KezPermissionRequestPhotoLibraryDataIOS(KezPermissionPhotoLibraryDataIOS? data = null,
    KezPermissionHandler.ShowRationaleType showRationale = KezPermissionHandler.ShowRationaleType.IfRequired, string? rationale = null, bool nativePopup = false)
    : KezPermissionRequestData(data ?? new KezPermissionPhotoLibraryDataIOS(KezPermissionPhotoLibraryAccessLevel.AddOnly), showRationale, rationale, nativePopup);

public sealed class KezPermissionRequestNotificationDataIOS(KezPermissionNotificationDataIOS? data = null,
    KezPermissionHandler.ShowRationaleType showRationale = KezPermissionHandler.ShowRationaleType.IfRequired, string? rationale = null, bool nativePopup = false)
    : KezPermissionRequestData(data ?? new KezPermissionNotificationDataIOS(), showRationale, rationale, nativePopup);

public sealed class KezPermissionRequestReadExternalStorageDataAndroid(KezPermissionReadExternalStorageDataAndroid? data = null,
    KezPermissionHandler.ShowRationaleType showRationale = KezPermissionHandler.ShowRationaleType.IfRequired, string? rationale = null, bool nativePopup = false)
    : KezPermissionRequestData(data ?? new KezPermissionReadExternalStorageDataAndroid(), showRationale, rationale, nativePopup);

public sealed class KezPermissionRequestWriteExternalStorageDataAndroid(KezPermissionWriteExternalStorageDataAndroid? data = null,
    KezPermissionHandler.ShowRationaleType showRationale = KezPermissionHandler.ShowRationaleType.IfRequired, string? rationale = null, bool nativePopup = false)
    : KezPermissionRequestData(data ?? new KezPermissionWriteExternalStorageDataAndroid(), showRationale, rationale, nativePopup);
