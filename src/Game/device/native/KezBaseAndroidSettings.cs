using BravikWorld.Platform.Android;

namespace BravikWorld.Device;

/// <summary>Boolean settings of the Android shell's plug-in class, bound when first used.</summary>
public static class KezBaseAndroidSettings
{
    public const string PluginClassName = "com.bravik.kezbase.KezBaseAndroidSettings";

    private static readonly AndroidSettingsPlugin _plugin = new(PluginClassName);

    public static bool GetBoolValue(string key) => _plugin.GetBoolean(key, false);

    public static void SetBoolValue(string key, bool value) => _plugin.SetBoolean(key, value);
}
