/*
 * Texts that identify permissions in requests and answers. Answers are matched by this text and
 * the desktop helper builds preference keys from it, so changing a value orphans stored answers.
 */
namespace BravikWorld.Device;

/// <summary>The permission types, as the platform helpers name them.</summary>
public static class KezPermissionType
{
    public const string Camera = "CAMERA";
    public const string Microphone = "RECORD_AUDIO";
    public const string IOSPhotoLibrary = "PhotoLibrary";
    public const string IOSNotification = "Notification";
    public const string AndroidWriteExternalStorage = "WRITE_EXTERNAL_STORAGE";
    public const string AndroidReadExternalStorage = "READ_EXTERNAL_STORAGE";
}
