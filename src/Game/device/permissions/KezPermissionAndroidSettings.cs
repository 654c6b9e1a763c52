using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>Which permissions the Android build declares, and whether it skips the permission dialog at install.</summary>
public sealed class KezPermissionAndroidSettings : DataAsset
{
    public bool skipPermissionDialog;
    public bool camera;
    public bool microphone;
    public bool writeExternalStorage;
}
