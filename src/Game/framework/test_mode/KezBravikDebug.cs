using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Switches the on-screen log console on and off.</summary>
public static class KezBravikDebug
{
    public const string ConsoleObjectName = "OrrinexDebugConsole";

    public static bool IsDebugEnabled => KezBravikDebugConsole.instance != null || EngineObject.FindFirstObjectByType<KezBravikDebugConsole>(true) != null;

    public static void EnableDebugging()
    {
        if (IsDebugEnabled) return;
        new GameObject(ConsoleObjectName).AddComponent<KezBravikDebugConsole>();
    }

    public static void DisableDebugging()
    {
        var console = KezBravikDebugConsole.instance ?? EngineObject.FindFirstObjectByType<KezBravikDebugConsole>(true);
        if (console) EngineObject.Destroy(console!.GameObject);
    }
}
