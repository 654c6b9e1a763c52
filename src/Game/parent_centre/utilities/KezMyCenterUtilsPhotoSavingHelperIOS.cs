using BravikWorld.Device;

namespace BravikWorld.ParentCentre;

/// <summary>The iOS side: the gallery call is not part of this build, so a save there never ends.</summary>
public sealed class KezMyCenterUtilsPhotoSavingHelperIOS : KezMyCenterUtils_PhotoSavingHelper
{
    public KezMyCenterUtilsPhotoSavingHelperIOS()
    {
        var data = new KezPermissionPhotoLibraryDataIOS(KezPermissionPhotoLibraryAccessLevel.AddOnly);
        TargetPermissionData = data;
        TargetPermissionRequestData = new KezPermissionRequestPhotoLibraryDataIOS(data, KezPermissionHandler.ShowRationaleType.IfRequired, "", false);
    }

    public override string CLASS_NAME => "KezMyCenterUtilsPhotoSavingHelperIOS";

    public override KezPermissionData TargetPermissionData { get; set; }

    public override KezPermissionRequestData TargetPermissionRequestData { get; set; }

    public override void SavePhotoToDevice(string photoPath)
    {
    }
}
