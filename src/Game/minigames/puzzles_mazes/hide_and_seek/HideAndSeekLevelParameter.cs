using BravikWorld.Playables;

namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>One level: how many characters hide, how many only run across, and how often they take detours.</summary>
public sealed class HideAndSeekLevelParameter : IMinigameParameters
{
    public int RoleNum;
    public int RunnerNum;
    public int AdditionPathChance;
    public int MaxAdditionPathNum;
}
