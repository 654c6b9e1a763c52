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
        foreach (var type in Enum.GetValues<MinigameType>())
            Assert.True(jobs.Contains(type) == (GrowUpDataManager.ModeOf(type) == ExperienceModeEnum.Job), type + " reads as " + GrowUpDataManager.ModeOf(type));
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
        GrowUpDataManager.DestroySingleton();
    }
}
