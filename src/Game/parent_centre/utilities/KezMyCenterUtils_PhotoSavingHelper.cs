/*
 * Joins the platform's gallery call to the photo saver's events. Initialize creates the message
 * receiver and subscribes to it, so it must run before a save. The derived class names the
 * permission and starts the save, and the receiver's message then raises success or failure.
 */
using BravikWorld.Device;
using BravikWorld.Engine;

namespace BravikWorld.ParentCentre;

/// <summary>The platform side of the parent centre's photo saving: the permission it needs and the gallery call, answered by message.</summary>
public abstract class KezMyCenterUtils_PhotoSavingHelper
{
    protected KezMyCenterUtils_GenericNativeCallbackHandler? callbackHandler;

    public event Action? OnSavedPhotoSucceed;

    public event Action? OnSavedPhotoFailed;

    public abstract string CLASS_NAME { get; }

    /// <summary>
    /// The photo saver reads this once, in its constructor, so replacing it later does not change
    /// the permission that saver checks.
    /// </summary>
    public abstract KezPermissionData TargetPermissionData { get; set; }

    public abstract KezPermissionRequestData TargetPermissionRequestData { get; set; }

    public virtual void Initialize()
    {
        callbackHandler = new GameObject(nameof(KezMyCenterUtils_GenericNativeCallbackHandler)).AddComponent<KezMyCenterUtils_GenericNativeCallbackHandler>();
        callbackHandler.Initialize();
        callbackHandler.OnSuccess += HandleOnSuccess;
        callbackHandler.OnFailed += HandleOnFailed;
    }

    public abstract void SavePhotoToDevice(string photoPath);

    /// <summary>
    /// The message text is not used; which of the two methods was called already tells the outcome.
    /// </summary>
    private void HandleOnSuccess(string message)
    {
        KezMyCenterLogger.Log(CLASS_NAME, "OnSucceedSavePhoto");
        OnSavedPhotoSucceed?.Invoke();
    }

    private void HandleOnFailed(string message)
    {
        KezMyCenterLogger.Log(CLASS_NAME, "OnFailedSavePhoto");
        OnSavedPhotoFailed?.Invoke();
    }
}
