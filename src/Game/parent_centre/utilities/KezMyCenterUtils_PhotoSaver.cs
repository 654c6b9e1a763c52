/*
 * Runs a photo save from permission check to outcome. TrySavePhoto stores the path, then saves at
 * once, asks for the permission, or reports a denial. After a request, the permission handler's
 * events lead on to Save or to the denial. The platform helper's events end a running save and are
 * passed on to this object's listeners.
 */
using BravikWorld.Device;

namespace BravikWorld.ParentCentre;

/// <summary>
/// Saves a PNG file into the device's photo gallery for a parent-centre service, asking for the storage or
/// photo-library permission first when needed. While a save runs, further calls are ignored.
/// </summary>
public sealed class KezMyCenterUtils_PhotoSaver
{
    public const string ClassName = nameof(KezMyCenterUtils_PhotoSaver);

    private readonly KezMyCenterUtils_PhotoSavingHelper? _helper;
    private readonly KezPermissionData? _permissionData;
    private readonly KezPermissionRequestData? _permissionRequestData;
    private string _photoPath = "";
    /// <summary>
    /// Set by Save alone and cleared by success, failure or denial; waiting for a permission answer
    /// does not set it.
    /// </summary>
    private bool _isSaving;

    public KezMyCenterUtils_PhotoSaver()
    {
        _helper = KezDevicePlatform.IsIOS ? new KezMyCenterUtilsPhotoSavingHelperIOS()
            : KezDevicePlatform.UsesAndroidPlugins ? new KezMyCenterUtilsPhotoSavingHelperAndroid() : null;
        if (_helper == null) return;
        _helper.Initialize();
        // Without a helper both permission fields stay null, and TrySavePhoto returns before it
        // would use them.
        _permissionData = _helper.TargetPermissionData;
        _permissionRequestData = _helper.TargetPermissionRequestData;
        _helper.OnSavedPhotoSucceed += HandleOnSaved;
        _helper.OnSavedPhotoFailed += HandleOnFailed;
        var permissions = KezPermissionHandler.Instance;
        if (permissions == null) return;
        permissions.OnPermissionRequestAuthorized += HandleOnPermissionAuthorized;
        permissions.OnPermissionRequestDenied += HandleOnPermissionDenied;
    }

    public event Action? OnAuthorized;

    public event Action? OnDenied;

    public event Action? OnSavedPhotoSucceed;

    public event Action? OnSavedPhotoFailed;

    public bool IsSaving => _isSaving;

    public string PhotoPath => _photoPath;

    public void TrySavePhoto(string photoPath)
    {
        if (_isSaving) return;
        if (_helper == null)
        {
            // Nothing was written, so the caller hears of a failure rather than a success.
            KezMyCenterLogger.Log(ClassName, "Photo saving is not supported on current platform.");
            OnSavedPhotoFailed?.Invoke();
            return;
        }
        _photoPath = photoPath ?? "";
        var permissions = KezPermissionHandler.Instance;
        if (permissions != null && permissions.HasPermission(_permissionData!))
        {
            Save();
            return;
        }
        if (permissions != null && permissions.CanRequestPermission(_permissionData!))
        {
            // The call ends here; the stored path waits until the handler reports the permission
            // as granted.
            permissions.RequestPermission(_permissionRequestData!);
            return;
        }
        KezMyCenterLogger.Log(ClassName, "Can NOT request permission: " + _permissionData!.permissionType);
        // A missing permission handler also ends up here. The type passed in is the saver's own,
        // so it passes the comparison and OnDenied is raised.
        HandleOnPermissionDenied(_permissionData.permissionType);
    }

    private void Save()
    {
        // With an empty path nothing starts: the flag stays false and neither outcome event
        // follows.
        if (string.IsNullOrEmpty(_photoPath)) return;
        // Set before the helper is called, so an answer that arrives during the call can clear it
        // and have that last.
        _isSaving = true;
        _helper!.SavePhotoToDevice(_photoPath);
    }

    private void HandleOnPermissionAuthorized(string type)
    {
        // The handler's events carry a permission type, and answers about other permissions are
        // ignored here.
        if (!string.Equals(type, _permissionData?.permissionType, StringComparison.Ordinal)) return;
        OnAuthorized?.Invoke();
        Save();
        KezMyCenterLogger.Log(ClassName, "Authorized Save Photo Permission");
    }

    private void HandleOnPermissionDenied(string type)
    {
        if (!string.Equals(type, _permissionData?.permissionType, StringComparison.Ordinal)) return;
        _isSaving = false;
        OnDenied?.Invoke();
        KezMyCenterLogger.Log(ClassName, "Denied Save Photo Permission");
    }

    private void HandleOnSaved()
    {
        // Cleared before the event, so a listener can start the next save from inside it.
        _isSaving = false;
        OnSavedPhotoSucceed?.Invoke();
    }

    private void HandleOnFailed()
    {
        _isSaving = false;
        OnSavedPhotoFailed?.Invoke();
    }
}
