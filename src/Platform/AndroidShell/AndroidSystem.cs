namespace BravikWorld.Platform.AndroidShell;

/// <summary>
/// Desktop stand-ins for what the game reads of Android itself and of the shell's device utilities. This is not an
/// Android device: the SDK level is 0, the Android id and the IMEI are empty.
/// </summary>
public static class AndroidSystem
{
    public const string PlayerClassName = "com.bravik.engine.player.PlayerActivity";
    public const string UtilsClassName = "com.bravik.ovxplugin.utils.AndroidUtils";

    private static readonly AndroidActivity _activity = new();

    /// <summary>The SDK level reported; tests stand in a device's.</summary>
    internal static int? SdkIntOverride { get; set; }

    /// <summary>The static "currentActivity" of the player class.</summary>
    public static AndroidActivity? currentActivity => _activity;

    /// <summary>"SDK_INT" of "android.os.Build$VERSION".</summary>
    public static int SDK_INT => SdkIntOverride ?? 0;

    /// <summary>"android.provider.Settings$Secure".getString(resolver, name).</summary>
    public static string SecureGetString(object resolver, string name) => "";

    public static string getUserAgent() => "BravikWorld (" + Environment.OSVersion.VersionString + ")";

    public static string getImei(AndroidActivity? activity) => "";
}
