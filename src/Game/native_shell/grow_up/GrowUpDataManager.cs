using BravikWorld.Core;
using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>
/// The growth-level service the games report to. Growth levels are switched off in this game: finishing a game or
/// a job and dressing a character grant nothing, and the save record's levels keep their defaults.
/// </summary>
public sealed class GrowUpDataManager : Singleton<GrowUpDataManager>
{
    protected override void Initialize()
    {
    }

    protected override void Unintialize()
    {
    }

    /// <summary>A game or job finished; grants nothing while growth levels are off.</summary>
    public void AddExpByGameMode(MinigameType type) => _ = ModeOf(type);

    /// <summary>A character was dressed in the house; grants nothing while growth levels are off.</summary>
    public void AddExpByHouseMode()
    {
    }

    public void AddExp(int experience) => _ = experience;

    /// <summary>The kind of experience a content type would give, by its name.</summary>
    public static ExperienceModeEnum ModeOf(MinigameType type)
    {
        string name = type.ToString();
        if (name.StartsWith("Game", StringComparison.Ordinal)) return ExperienceModeEnum.Minigame;
        if (name.StartsWith("Job", StringComparison.Ordinal)) return ExperienceModeEnum.Job;
        if (name.StartsWith("Book", StringComparison.Ordinal) || name.StartsWith("MiniBook", StringComparison.Ordinal)) return ExperienceModeEnum.Book;
        return ExperienceModeEnum.Unassigned;
    }
}
