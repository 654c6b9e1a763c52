namespace BravikWorld.Device;

/// <summary>The iOS side: the gallery call is not part of this build, so a save there never ends.</summary>
public sealed class KezAccountPhotoSavingHelperIOS : KezAccountPhotoSavingHelper
{
    public KezAccountPhotoSavingHelperIOS()
    {
        TargetPermissionData = new KezPermissionPhotoLibraryDataIOS(KezPermissionPhotoLibraryAccessLevel.AddOnly);
        TargetPermissionRequestData = new KezPermissionRequestPhotoLibraryDataIOS((KezPermissionPhotoLibraryDataIOS)TargetPermissionData);
    }

    public override void SavePhotoToDevice(string photoPath)
    {
    }
}
