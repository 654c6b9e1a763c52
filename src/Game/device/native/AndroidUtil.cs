using BravikWorld.Engine;
using BravikWorld.Platform.AndroidShell;

namespace BravikWorld.Device;

/// <summary>The running Android activity, the Android version, a stable device id, the user agent and the IMEI.</summary>
public static class AndroidUtil
{
    public const string ANDROID_DEVICE_ID = "android_device_id";

    public static AndroidActivity? GetActivity() => AndroidSystem.currentActivity;

    /// <summary>The stored id, else the system's Android id, else a new GUID; stored so later calls and runs agree.</summary>
    public static string GetDeviceId()
    {
        string stored = SPHelper.GetString(ANDROID_DEVICE_ID, "");
        if (!string.IsNullOrEmpty(stored)) return stored;
        var activity = GetActivity();
        string id = activity == null ? "" : AndroidSystem.SecureGetString(activity.getContentResolver(), "android_id");
        if (string.IsNullOrEmpty(id)) id = Guid.NewGuid().ToString("N");
        SPHelper.PutString(ANDROID_DEVICE_ID, id);
        return id;
    }

    public static int GetAndroidVersion() => AndroidSystem.SDK_INT;

    /// <summary>Android 13 (API level 33) and later.</summary>
    public static bool IsMoreThanAndroid13() => LoggedSdkLevel() > 32;

    /// <summary>Android 14 (API level 34) and later.</summary>
    public static bool IsAndroid14() => LoggedSdkLevel() > 33;

    public static string GetUserAgent() => AndroidSystem.getUserAgent();

    public static string GetImei() => AndroidSystem.getImei(GetActivity());

    private static int LoggedSdkLevel()
    {
        int level = AndroidSystem.SDK_INT;
        EngineLog.Info("Android SDK Version: " + level);
        return level;
    }
}
