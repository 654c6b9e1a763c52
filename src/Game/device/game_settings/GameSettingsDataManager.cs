using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>The stored switches: 1 is on, any other value off, a missing key on.</summary>
public static class GameSettingsDataManager
{
    public const string Prefix = "KezGameSettings_";

    public static bool GetToggleState(string key) => Preferences.GetInt(Prefix + key, 1) == 1;

    public static void SaveToggleState(string key, bool enabled)
    {
        Preferences.SetInt(Prefix + key, enabled ? 1 : 0);
        Preferences.Save();
    }
}
