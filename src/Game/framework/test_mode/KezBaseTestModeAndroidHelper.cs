namespace BravikWorld.Framework;

/// <summary>Hands the chosen tier to the Android shell's test-mode class; elsewhere it only remembers the name.</summary>
public sealed class KezBaseTestModeAndroidHelper
{
    public const string TestModeHelperJavaClassName = "com.bravik.KezTestModeHelper";
    public const string TestModeHelper_SaveTestModeTierType_MethodName = "SaveTestModeTierType";

    public bool IsBound { get; private set; }

    /// <summary>The last tier name handed over.</summary>
    public string? LastSavedTierName { get; private set; }

    // No Android shell on this platform: nothing to bind.
    public void Initialize() => IsBound = false;

    public void SaveTestModeTierType(string tierName) => LastSavedTierName = tierName;
}
