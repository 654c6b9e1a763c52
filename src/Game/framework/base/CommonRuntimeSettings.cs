/*
 * Key names for looking up runtime settings. The constants take their text from nameof, so
 * renaming one also changes the key and the settings resource must follow. BuildChecker.TryFill
 * reads all of them except AndroidTargetSDK.
 */
namespace BravikWorld.Framework;

/// <summary>The keys of the runtime settings resource.</summary>
public static class CommonRuntimeSettings
{
    public const string VCSVersion = nameof(VCSVersion);
    public const string EngineVersion = nameof(EngineVersion);
    public const string BuildEnvironment = nameof(BuildEnvironment);
    public const string Platform = nameof(Platform);
    public const string Plan = nameof(Plan);
    public const string BundleVersion = nameof(BundleVersion);
    public const string BundleIdentifier = nameof(BundleIdentifier);
    public const string BundleVersionCode = nameof(BundleVersionCode);
    public const string AdvertisementEnabled = nameof(AdvertisementEnabled);
    public const string IsOBBEnabled = nameof(IsOBBEnabled);
    public const string AndroidTargetSDK = nameof(AndroidTargetSDK);
}
