/*
 * Copies four Android permission switches between the settings record and an in-memory snapshot.
 * CachePermissionSettings takes the snapshot and SetPermissionSettingsToCache writes it back
 * through the toggles, so switches changed in between return to their earlier values.
 */
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>The build tooling's view of the Android permission settings: a cached copy and switches on the resource record.</summary>
public static class KezPermissionSettingsHandler
{
    public const string ResourceName = nameof(KezPermissionAndroidSettings);

    /// <summary>
    /// Kept so that toggles made without a shipped resource act on one object; a new record per
    /// call would lose each switch once set.
    /// </summary>
    private static KezPermissionAndroidSettings? _fallback;

    public static KezPermissionAndroidSettings CachedPermissionAndroidSettings { get; } = new();

    /// <summary>The resource record; a fresh one (kept for the run) when the build ships none.</summary>
    public static KezPermissionAndroidSettings GetPermissionSettings()
        => DataAssets.Load<KezPermissionAndroidSettings>(ResourceName) ?? (_fallback ??= new KezPermissionAndroidSettings());

    /// <summary>
    /// Values are copied one by one to keep the snapshot independent of later toggles. A new switch
    /// has to be added here and in SetPermissionSettingsToCache.
    /// </summary>
    public static void CachePermissionSettings()
    {
        var settings = GetPermissionSettings();
        CachedPermissionAndroidSettings.skipPermissionDialog = settings.skipPermissionDialog;
        CachedPermissionAndroidSettings.camera = settings.camera;
        CachedPermissionAndroidSettings.microphone = settings.microphone;
        CachedPermissionAndroidSettings.writeExternalStorage = settings.writeExternalStorage;
    }

    /// <summary>
    /// Call CachePermissionSettings first; until then the snapshot holds a new record's defaults,
    /// which would overwrite the settings.
    /// </summary>
    public static void SetPermissionSettingsToCache()
    {
        ToggleAndroidSkipPermissionDialog(CachedPermissionAndroidSettings.skipPermissionDialog);
        ToggleCameraPermission(CachedPermissionAndroidSettings.camera);
        ToggleMicrophonePermission(CachedPermissionAndroidSettings.microphone);
        ToggleAndroidWriteExternalStoragePermission(CachedPermissionAndroidSettings.writeExternalStorage);
    }

    public static void ToggleAndroidSkipPermissionDialog(bool on) => GetPermissionSettings().skipPermissionDialog = on;

    public static void ToggleCameraPermission(bool on) => GetPermissionSettings().camera = on;

    public static void ToggleMicrophonePermission(bool on) => GetPermissionSettings().microphone = on;

    public static void ToggleAndroidWriteExternalStoragePermission(bool on) => GetPermissionSettings().writeExternalStorage = on;
}
