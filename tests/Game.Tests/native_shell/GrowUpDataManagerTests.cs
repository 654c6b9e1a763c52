/*
 * Tests GrowUpDataManager against the shipped job database and the real save file. The first test
 * checks how content types are sorted into modes, and the second that the service's reporting
 * calls leave the record alone. The third works on the level model directly, saves it and reads
 * the file back through a second DataManager.
 */
using BravikWorld.NativeShell;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.NativeShell;

/// <summary>Growth levels are off: what the games report leaves the child's levels as they were.</summary>
[Collection("Engine")]
public sealed class GrowUpDataManagerTests
{
    [Fact]
    public void Exactly_the_jobs_the_game_ships_read_as_jobs_and_no_video_counts_as_a_game_or_a_book()
    {
        using var state = new ShellTestState();
        var jobs = BravikWorld.House.Database.Resource.JobDatabase!.Database.Select(static j => j.Type).ToHashSet();
        Assert.True(jobs.Count >= 8);
        // Compares two yes-or-no answers, so it fails both for a shipped job that does not read as
        // a job and for another type that does.
        foreach (var type in Enum.GetValues<MinigameType>())
            Assert.True(jobs.Contains(type) == (GrowUpDataManager.ModeOf(type) == ExperienceModeEnum.Job), type + " reads as " + GrowUpDataManager.ModeOf(type));
        // Videos are recognised by the ending of their enum name, Tv or Video. The count below
        // guards against an empty list, on which Assert.All would pass without checking anything.
        var videos = Enum.GetValues<MinigameType>().Where(static t => t.ToString().EndsWith("Tv", StringComparison.Ordinal) || t.ToString().EndsWith("Video", StringComparison.Ordinal)).ToList();
        Assert.True(videos.Count >= 5);
        Assert.All(videos, static t => Assert.Equal(ExperienceModeEnum.Unassigned, GrowUpDataManager.ModeOf(t)));
        Assert.Equal(ExperienceModeEnum.Book, GrowUpDataManager.ModeOf(MinigameType.MiniBook04));
    }

    [Fact]
    public void Finishing_a_game_or_dressing_a_character_leaves_the_levels_unchanged()
    {
        using var state = new ShellTestState();
        var before = System.Text.Json.JsonSerializer.Serialize(DataManager.Instance.CachedGameData.GrowUpData, new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
        GrowUpDataManager.Instance.AddExpByGameMode(MinigameType.GameMemory);
        GrowUpDataManager.Instance.AddExpByHouseMode();
        GrowUpDataManager.Instance.AddExp(1000);
        var after = System.Text.Json.JsonSerializer.Serialize(DataManager.Instance.CachedGameData.GrowUpData, new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
        Assert.Equal(before, after);
        // The service is a singleton that would outlive this test, so it is removed before the
        // next one can meet it.
        GrowUpDataManager.DestroySingleton();
    }

    [Fact]
    public void The_level_models_counters_are_saved_with_the_record_and_read_back_after_a_restart()
    {
        using var state = new ShellTestState();
        // Read only for its side effect: it brings the save file into being, which the next line
        // parses.
        _ = DataManager.Instance.CachedGameData;
        var fresh = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(DataManager.FilePath))!["GrowUpData"]!;
        Assert.Equal(1, (int)fresh["Level"]!);
        Assert.Null(fresh["LimitExpData"]);

        GrowUpLevelModel? model = null;
        GrowUpDataManager.LoadLevelModel(m => model = m);
        Assert.True(state.Engine.Host.StepUntil(() => model != null, 60), "the level model never loaded");
        var today = new DateTime(2026, 7, 1, 9, 0, 0);
        // A fresh record carries an earlier day, so this first call has to report a change and lay
        // down the four daily counters.
        Assert.True(model!.ChangeDayIfNeeded(today));
        Assert.Equal(20, model.AddDailyExperience(ExperienceModeEnum.Minigame, today));
        // Sets the experience directly. Going up to level 2 then leaves 10, so the shipped table
        // must charge 60 for it.
        model.Record.Exp = 70;
        Assert.Equal(1, model.LevelUp());
        model.Save();

        // A second manager over the default storage stands for the restart: it has to get its
        // values from what was saved, not from the first manager's memory.
        var manager = new DataManager(DataStorageBuilder.GetDefaultDataStorage());
        manager.LoadData();
        var reloaded = manager.CachedGameData.GrowUpData;
        Assert.Equal((2, 10, today.Date), (reloaded.Level, reloaded.Exp, reloaded.CurrentData));
        // The modes appear as the numbers stored in the file, in the order book 3, job 2, minigame
        // 1, house 4. Renumbering the enum would change the meaning of existing saves. Only the
        // minigame counter holds the 20 added above.
        Assert.Equal(new[] { (3, 0), (2, 0), (1, 20), (4, 0) }, reloaded.LimitExpData!.Select(static c => (c.ExperienceMode, c.CurrentExpOneDay)));
    }
}
