using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

/// <summary>A running mini-game with its goal tracker and no levels, for components that listen to its events.</summary>
internal static class ToolkitGame
{
    public static MinigameController Start()
    {
        var go = new GameObject("game");
        go.AddComponent<LevelGoalTracker>();
        go.AddComponent<LevelBackgroundController>();
        go.AddComponent<PlayerSkillPointsToAdd>();
        var controller = go.AddComponent<MinigameController>();
        controller.SaveId = MinigameType.GameMemory;
        controller.Initialize();
        return controller;
    }
}
