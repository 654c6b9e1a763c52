using BravikWorld.Core;
using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>
/// The growth-level service the games report to. Growth levels are switched off in this game: finishing a game or
/// a job and dressing a character grant nothing, and the save record's levels keep their defaults. The level model
/// (<see cref="LoadLevelModel"/>) is kept ready for when they are switched on; nothing starts it.
/// </summary>
public sealed class GrowUpDataManager : Singleton<GrowUpDataManager>
{
    /// <summary>Told of every report the service receives, with the mode it would count as (tests count them).</summary>
    internal static Action<ExperienceModeEnum>? ReportedForTests { get; set; }

    protected override void Initialize()
    {
    }

    protected override void Unintialize()
    {
    }

    /// <summary>A game or job finished; grants nothing while growth levels are off.</summary>
    public void AddExpByGameMode(MinigameType type) => ReportedForTests?.Invoke(ModeOf(type));

    /// <summary>A character was dressed in the house; grants nothing while growth levels are off.</summary>
    public void AddExpByHouseMode() => ReportedForTests?.Invoke(ExperienceModeEnum.HouseInteract);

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

    /// <summary>Loads the level table and hands over the level model over the child's saved growth record.</summary>
    public static void LoadLevelModel(Action<GrowUpLevelModel> onLoaded)
    {
        GrowUpLevelTable.Load(levels =>
        {
            var data = DataManager.Instance;
            onLoaded(new GrowUpLevelModel(data.CachedGameData.GrowUpData, levels, GrowUpDataLibrary.Load(), () => data.SaveData()));
        });
    }
}
