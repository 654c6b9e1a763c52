using BravikWorld.Account;
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>The platform side of photo saving: the permission it needs, and the copy into the gallery answered by message.</summary>
public abstract class KezAccountPhotoSavingHelper
{
    public const string SavePhotoSucceededMethodName = "OnSucceedSavePhoto";
    public const string SaveFailedMethodName = "OnFailedSavePhoto";
    public const string CallbackHandlerObjectName = KezAccountPhotoSavingHelperCallbackHandler.ObjectName;

    protected KezAccountPhotoSavingHelperCallbackHandler? callbackHandler;

    public event Action? OnSavedPhotoSucceed;

    public event Action? OnSavedPhotoFailed;

    public virtual string CLASS_NAME => GetType().Name;

    public virtual KezPermissionData TargetPermissionData { get; set; } = new KezPermissionWriteExternalStorageDataAndroid();

    public virtual KezPermissionRequestData TargetPermissionRequestData { get; set; } = new KezPermissionRequestWriteExternalStorageDataAndroid();

    public virtual void Initialize()
    {
        var holder = new GameObject(CallbackHandlerObjectName);
        EngineObject.DontDestroyOnLoad(holder);
        callbackHandler = holder.AddComponent<KezAccountPhotoSavingHelperCallbackHandler>();
        callbackHandler.OnSavedPhotoSucceed += OnSucceedSavePhoto;
        callbackHandler.OnSavedPhotoFailed += OnFailedSavePhoto;
    }

    public abstract void SavePhotoToDevice(string photoPath);

    private void OnSucceedSavePhoto()
    {
        KezAccountLogger.Log(CLASS_NAME, SavePhotoSucceededMethodName);
        OnSavedPhotoSucceed?.Invoke();
    }

    private void OnFailedSavePhoto()
    {
        KezAccountLogger.Log(CLASS_NAME, SaveFailedMethodName);
        OnSavedPhotoFailed?.Invoke();
    }
}
