using BravikWorld.Engine;

namespace BravikWorld.NativeShell;

/// <summary>The testers' stored overrides of the interface variants: -1 (or nothing) none, 0 false, 1 true.</summary>
public static class QAHelper
{
    public const string UseQAValueKey = "UseQAValue";

    public static bool GetUseQAValue() => Preferences.GetInt(UseQAValueKey, 0) == 1;

    public static void SetUseQAValue(bool use)
    {
        Preferences.SetInt(UseQAValueKey, use ? 1 : 0);
        Preferences.Save();
    }

    public static string KeyOf(ABTestType type) => type.ToString();

    public static int GetABTestValue(ABTestType type) => Preferences.GetInt(KeyOf(type), -1);

    /// <summary>The default while no override is stored; otherwise true exactly for a stored 1.</summary>
    public static bool GetABTestValue(ABTestType type, bool defaultValue)
    {
        int stored = GetABTestValue(type);
        return stored < 0 ? defaultValue : stored == 1;
    }

    public static int GetABTestValue(ABTestType type, int defaultValue)
    {
        int stored = GetABTestValue(type);
        return stored < 0 ? defaultValue : stored;
    }

    public static void SetABTestValue(ABTestType type, int value)
    {
        Preferences.SetInt(KeyOf(type), value);
        Preferences.Save();
    }
}
