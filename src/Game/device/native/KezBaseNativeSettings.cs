using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>Boolean settings kept by the native shell; on the desktop they live in the preference store.</summary>
public static class KezBaseNativeSettings
{
    public static string GetKey(string key) => "NativeSettings_" + key;

    public static bool GetBoolValue(string key) => Application.Platform switch
    {
        RuntimePlatform.IPhonePlayer => KezBaseIOSSettings.GetBoolValue(key),
        RuntimePlatform.Android => KezBaseAndroidSettings.GetBoolValue(key),
        _ => Preferences.GetInt(GetKey(key), 0) != 0,
    };

    public static void SetBoolValue(string key, bool value)
    {
        switch (Application.Platform)
        {
            case RuntimePlatform.IPhonePlayer:
                KezBaseIOSSettings.SetBoolValue(key, value);
                return;
            case RuntimePlatform.Android:
                KezBaseAndroidSettings.SetBoolValue(key, value);
                return;
        }
        Preferences.SetInt(GetKey(key), value ? 1 : 0);
        Preferences.Save();
    }
}
