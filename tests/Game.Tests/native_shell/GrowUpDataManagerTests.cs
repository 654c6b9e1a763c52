using BravikWorld.NativeShell;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.NativeShell;

/// <summary>Growth levels are off: what the games report leaves the child's levels as they were.</summary>
[Collection("Engine")]
public sealed class GrowUpDataManagerTests
{
    [Theory]
    [InlineData(MinigameType.GameMemory, ExperienceModeEnum.Minigame)]
    [InlineData(MinigameType.JobBakery, ExperienceModeEnum.Job)]
    [InlineData(MinigameType.BookColors, ExperienceModeEnum.Book)]
    [InlineData(MinigameType.MiniBook01, ExperienceModeEnum.Book)]
    [InlineData(MinigameType.MoboTimeTv, ExperienceModeEnum.Unassigned)]
    public void Each_kind_of_content_reads_as_its_experience_mode(MinigameType type, ExperienceModeEnum mode)
        => Assert.Equal(mode, GrowUpDataManager.ModeOf(type));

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
