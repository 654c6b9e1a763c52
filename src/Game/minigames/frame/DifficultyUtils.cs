using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>Skill points to difficulty levels: every 10 points are one level.</summary>
public static class DifficultyUtils
{
    public const int SkillPointsPerDifficultyLevel = 10;

    public static int GetSkillPointsLimit(int difficultyLevel) => difficultyLevel * SkillPointsPerDifficultyLevel;

    public static int GetDifficultyLevel(int skillPoints, int higherDifficultyLevel) => Math.Min(skillPoints / SkillPointsPerDifficultyLevel, higherDifficultyLevel);

    public static int GetDifficultyLevel(string minigameID, DifficultyPool? levelGetter)
        => levelGetter == null ? 0 : GetDifficultyLevel(GetSkillPointsForMinigame(minigameID), levelGetter.DifficultyCount - 1);

    /// <summary>The saved points; an absent entry is added as 0 in memory.</summary>
    public static int GetSkillPointsForMinigame(string minigameID)
    {
        var map = DataManager.Instance.CachedGameData.GameProgression.GameSkillMap;
        if (map.TryGetValue(minigameID, out int points)) return points;
        map[minigameID] = 0;
        return 0;
    }
}
