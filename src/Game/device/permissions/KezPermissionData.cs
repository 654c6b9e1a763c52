/*
 * Describes permissions as small objects that the helpers and the handler take as arguments. Each
 * sealed class passes its fixed text to the base constructor, and permissionType is what the
 * Android helper and the rationale look-ups go by.
 */
namespace BravikWorld.Device;

// A permission by its type text, one class per permission.

public abstract class KezPermissionData
{
    protected KezPermissionData(string type) => permissionType = type;

    public string permissionType;
}

public enum KezPermissionPhotoLibraryAccessLevel
{
    None = 0,
    AddOnly = 1,
    ReadWrite = 2,
}

public sealed class KezPermissionCameraData() : KezPermissionData(KezPermissionType.Camera);

public sealed class KezPermissionMicrophoneData() : KezPermissionData(KezPermissionType.Microphone);

public sealed class KezPermissionNotificationDataIOS() : KezPermissionData(KezPermissionType.IOSNotification);

public sealed class KezPermissionReadExternalStorageDataAndroid() : KezPermissionData(KezPermissionType.AndroidReadExternalStorage);

public sealed class KezPermissionWriteExternalStorageDataAndroid() : KezPermissionData(KezPermissionType.AndroidWriteExternalStorage);

/// <summary>
/// The one permission with a setting of its own: how much of the photo library is wanted.
/// </summary>
public sealed class KezPermissionPhotoLibraryDataIOS : KezPermissionData
{
    public KezPermissionPhotoLibraryDataIOS(KezPermissionPhotoLibraryAccessLevel accessLevel) : base(KezPermissionType.IOSPhotoLibrary)
    {
        this.accessLevel = accessLevel;
        // Taken once from the enum name, so AddOnly gives "AddOnly"; setting accessLevel later
        // does not change this text.
        accessLevelString = accessLevel.ToString();
    }

    public KezPermissionPhotoLibraryAccessLevel accessLevel;

    public string accessLevelString;
}
