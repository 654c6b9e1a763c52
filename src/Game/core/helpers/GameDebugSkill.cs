using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Warnings for level tuning: the difficulty and skill points of a level, and the level generator in use.</summary>
public static class GameDebugSkill
{
    public static void DebugLevel(int diff, int skillPoint)
        => EngineLog.Warning("[Difficulty:] " + (diff + 1) + " [Skillpoints:] " + skillPoint);

    public static void DebugGame(object? generator) => EngineLog.Warning(" [generator name:] " + generator);
}
