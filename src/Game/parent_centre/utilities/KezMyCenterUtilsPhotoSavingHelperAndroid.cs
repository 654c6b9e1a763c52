using System.Globalization;
using BravikWorld.Device;
using BravikWorld.Platform.PhotoSaving;

namespace BravikWorld.ParentCentre;

/// <summary>Saves through the shell's gallery plug-in (on the desktop, its stand-in) after the storage-write permission.</summary>
public sealed class KezMyCenterUtilsPhotoSavingHelperAndroid : KezMyCenterUtils_PhotoSavingHelper
{
    public const string JavaClassName = "com.bravik.kezmycenter.utilities.photosaving.KezMyCenterUtils_PhotoSavingHelperAndroid";

    // The desktop stand-in of the gallery plug-in answers the same two calls for every caller.
    private KezAccountPhotoSavingHelperAndroidPlugin? _plugin;

    public override string CLASS_NAME => "KezMyCenterUtilsPhotoSavingHelperAndroid";

    public override KezPermissionData TargetPermissionData { get; set; } = new KezPermissionWriteExternalStorageDataAndroid();

    public override KezPermissionRequestData TargetPermissionRequestData { get; set; }
        = new KezPermissionRequestWriteExternalStorageDataAndroid(null, KezPermissionHandler.ShowRationaleType.IfRequired, "", false);

    public override void Initialize()
    {
        base.Initialize();
        _plugin = new KezAccountPhotoSavingHelperAndroidPlugin();
        _plugin.Initialize(callbackHandler!.GameObject.Name, KezMyCenterUtils_GenericNativeCallbackHandler.SuccessMethodName,
            KezMyCenterUtils_GenericNativeCallbackHandler.FailureMethodName);
    }

    public override void SavePhotoToDevice(string photoPath)
        => _plugin?.SaveImage(photoPath, DateTime.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + ".png");
}
