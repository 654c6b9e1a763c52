using BravikWorld.Engine;

namespace BravikWorld.NativeShell;

public enum QATestType
{
    OverseaUI = 0,
    NativeUI = 1,
}

/// <summary>The hidden test tools' stored overrides.</summary>
public static class QAHelper
{
    public const string UseQAValueKey = "UseQAValue";
    public const string ABTestKeyPrefix = "QAABTest_";

    public static bool GetUseQAValue() => Preferences.GetInt(UseQAValueKey, 0) == 1;

    /// <summary>A stored 1 is true, another non-negative value false; nothing stored gives the default.</summary>
    public static bool GetABTestValue(QATestType type, bool defaultValue)
    {
        int stored = Preferences.GetInt(ABTestKeyPrefix + type, -1);
        return stored < 0 ? defaultValue : stored == 1;
    }
}
