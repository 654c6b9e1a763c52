using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>The object the gallery plug-in answers to, by message.</summary>
public sealed class KezAccountPhotoSavingHelperCallbackHandler : Behaviour
{
    public const string ObjectName = "KezAccountPhotoSavingHelperCallbackHandler";

    public event Action? OnSavedPhotoSucceed;

    public event Action? OnSavedPhotoFailed;

    public void OnSucceedSavePhoto(string message) => OnSavedPhotoSucceed?.Invoke();

    public void OnFailedSavePhoto(string message) => OnSavedPhotoFailed?.Invoke();
}
