using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.NativeShell;

/// <summary>The testers' growth-level commands.</summary>
public class GrowUpCommands
{
    [DevConsoleCommand("Shows the growth-level test panel")]
    public static void DebugGrowUp()
    {
        // One panel is enough: a second call keeps the one on screen.
        var existing = EngineObject.FindFirstObjectByType<GrowUpCommandsPage>();
        if (existing != null) return;
        new GameObject(GrowUpCommandsPage.ObjectName).AddComponent<GrowUpCommandsPage>();
    }
}
