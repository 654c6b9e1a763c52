using System.Globalization;
using BravikWorld.Platform.PhotoSaving;

namespace BravikWorld.Device;

/// <summary>Saves through the shell's gallery plug-in (on the desktop, its stand-in) after the storage-write permission.</summary>
public sealed class KezAccountPhotoSavingHelperAndroid : KezAccountPhotoSavingHelper
{
    public const string JavaClassNamespace = KezAccountPhotoSavingHelperAndroidPlugin.JavaClassName;
    public const string InitializeMethodName = "Initialize";
    public const string SaveImageMethodName = "SaveImage";

    private KezAccountPhotoSavingHelperAndroidPlugin? _plugin;

    public override void Initialize()
    {
        base.Initialize();
        _plugin = new KezAccountPhotoSavingHelperAndroidPlugin();
        _plugin.Initialize(CallbackHandlerObjectName, SavePhotoSucceededMethodName, SaveFailedMethodName);
    }

    public override void SavePhotoToDevice(string photoPath)
        => _plugin?.SaveImage(photoPath, DateTime.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + ".png");
}
