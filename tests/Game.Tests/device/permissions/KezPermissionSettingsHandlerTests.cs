/*
 * Loads the shipped Android permission settings into the cache, switches the microphone off there,
 * and checks that writing the cache back changes the microphone and leaves the camera on.
 */
using BravikWorld.Device;

namespace BravikWorld.Tests.DeviceServices.Permissions;

[Collection("Engine")]
public sealed class KezPermissionSettingsHandlerTests
{
    [Fact]
    public void The_cached_settings_copy_the_shipped_record_and_write_back_through_the_switches()
    {
        using var scope = new DeviceTestScope();
        File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", "KezPermissionAndroidSettings.json"), Path.Combine(scope.AssetsDirectory, "KezPermissionAndroidSettings.json"));

        KezPermissionSettingsHandler.CachePermissionSettings();
        var cached = KezPermissionSettingsHandler.CachedPermissionAndroidSettings;
        Assert.Equal((false, true, true, true), (cached.skipPermissionDialog, cached.camera, cached.microphone, cached.writeExternalStorage));
        cached.microphone = false;
        KezPermissionSettingsHandler.SetPermissionSettingsToCache();

        Assert.False(KezPermissionSettingsHandler.GetPermissionSettings().microphone);
        Assert.True(KezPermissionSettingsHandler.GetPermissionSettings().camera);
        // The cached settings are reached through a static member, so the microphone is switched
        // back on for whoever reads them next.
        cached.microphone = true;
    }
}
