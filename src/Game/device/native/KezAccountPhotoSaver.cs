using BravikWorld.Account;
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>
/// Saves a PNG the caller has written into the device's photo gallery, asking for the storage permission first when
/// needed. The outcome is one of four notifications; while a save runs, further calls are ignored.
/// </summary>
public sealed class KezAccountPhotoSaver
{
    public const string CLASS_NAME = nameof(KezAccountPhotoSaver);

    private static readonly PerEngineState<Holder> _holder = new();

    private readonly KezAccountPhotoSavingHelper? _photoSavingHelper;
    private readonly KezPermissionData? _targetPermissionData;
    private readonly KezPermissionRequestData? _targetPermissionRequestData;
    private string? _photoPath;
    private bool _isSaving;

    private KezAccountPhotoSaver()
    {
        _photoSavingHelper = CreateHelper();
        if (_photoSavingHelper == null) return;
        _photoSavingHelper.Initialize();
        _targetPermissionData = _photoSavingHelper.TargetPermissionData;
        _targetPermissionRequestData = _photoSavingHelper.TargetPermissionRequestData;
        _photoSavingHelper.OnSavedPhotoSucceed += OnSaved;
        _photoSavingHelper.OnSavedPhotoFailed += OnFailed;
        var permissions = KezPermissionHandler.Instance;
        if (permissions == null)
        {
            KezAccountLogger.Log(CLASS_NAME, "The permission module is not initialised; permission answers will not reach the photo saver.");
            return;
        }
        permissions.OnPermissionRequestAuthorized += OnPermissionAuthorized;
        permissions.OnPermissionRequestDenied += OnPermissionDenied;
    }

    public static KezAccountPhotoSaver Instance => _holder.Value.Saver ??= new KezAccountPhotoSaver();

    public event Action? OnAuthorized;

    public event Action? OnDenied;

    public event Action? OnSavedPhotoSucceed;

    public event Action? OnSavedPhotoFailed;

    public bool IsSaving => _isSaving;

    public void TrySavePhoto(string photoPath)
    {
        if (_isSaving) return;
        if (_photoSavingHelper == null)
        {
            // Nothing was written, so the caller hears of a failure rather than a success.
            _isSaving = false;
            KezAccountLogger.Log(CLASS_NAME, "Photo saving is not supported on current platform.");
            OnSavedPhotoFailed?.Invoke();
            return;
        }
        _photoPath = photoPath;
        var permissions = KezPermissionHandler.Instance;
        if (permissions != null && permissions.HasPermission(_targetPermissionData!))
        {
            Save();
        }
        else if (permissions != null && permissions.CanRequestPermission(_targetPermissionData!))
        {
            permissions.RequestPermission(_targetPermissionRequestData!);
        }
        else
        {
            KezAccountLogger.Log(CLASS_NAME, "Can NOT request permission: " + _targetPermissionData!.permissionType);
            OnPermissionDenied(_targetPermissionData.permissionType);
        }
    }

    private static KezAccountPhotoSavingHelper? CreateHelper()
    {
        if (KezDevicePlatform.IsIOS) return new KezAccountPhotoSavingHelperIOS();
        return KezDevicePlatform.UsesAndroidPlugins ? new KezAccountPhotoSavingHelperAndroid() : null;
    }

    private void Save()
    {
        if (string.IsNullOrEmpty(_photoPath)) return;
        _isSaving = true;
        _photoSavingHelper!.SavePhotoToDevice(_photoPath);
    }

    private void OnPermissionAuthorized(string type)
    {
        if (!string.Equals(type, _targetPermissionData?.permissionType, StringComparison.Ordinal)) return;
        OnAuthorized?.Invoke();
        Save();
        KezAccountLogger.Log(CLASS_NAME, "Authorized Save Photo Permission");
    }

    private void OnPermissionDenied(string type)
    {
        if (!string.Equals(type, _targetPermissionData?.permissionType, StringComparison.Ordinal)) return;
        _isSaving = false;
        OnDenied?.Invoke();
        KezAccountLogger.Log(CLASS_NAME, "Denied Save Photo Permission");
    }

    private void OnSaved()
    {
        _isSaving = false;
        OnSavedPhotoSucceed?.Invoke();
    }

    private void OnFailed()
    {
        _isSaving = false;
        OnSavedPhotoFailed?.Invoke();
    }

    private sealed class Holder
    {
        public KezAccountPhotoSaver? Saver;
    }
}
