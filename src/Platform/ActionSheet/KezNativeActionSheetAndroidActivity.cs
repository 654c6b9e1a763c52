using BravikWorld.Engine;

namespace BravikWorld.Platform.ActionSheet;

/// <summary>Stand-in for the shell's action-sheet activity. There is no Android shell here: starting it is logged and no answer comes.</summary>
public static class KezNativeActionSheetAndroidActivity
{
    public const string JavaClassName = "com.bravik.keznativeutility.KezNativeActionSheetAndroidActivity";

    public static void StartActivity(IReadOnlyDictionary<string, object?> extras)
        => EngineLog.Warning($"{JavaClassName}: no Android shell on this platform; the action sheet ({extras.Count} extras) is not shown.");
}
