/*
 * Checks the save record as a file: what a first start writes, what survives a reload, and what
 * happens to unreadable, interrupted or deleted saves. Most tests build a ShellTestState, change
 * the record behind DataManager.Instance, save it, and look at the raw text or at a second
 * manager's view through Reload. That second manager matters, because the first one answers from
 * its cached record. The failing disk at the end stands in for a write that stops halfway.
 */
using System.Text.Json.Nodes;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellData;

public sealed class SaveRecordFileTests
{
    private static string SaveFile => DataManager.FilePath;

    /// <summary>
    /// Reading CachedGameData is enough to create the folder and the file; no save is asked for.
    /// The key comparison also fixes the order of the sections, so moving a member of the record
    /// fails here.
    /// </summary>
    [Fact]
    public void First_use_writes_the_default_record_with_every_member()
    {
        using var state = new ShellTestState();
        Assert.False(Directory.Exists(DataManager.DataPath));

        var record = DataManager.Instance.CachedGameData;

        Assert.True(File.Exists(SaveFile));
        var root = JsonNode.Parse(File.ReadAllText(SaveFile))!.AsObject();
        Assert.Equal(new[] { "Profile", "GameProgression", "Rewards", "RewardTicketData", "UnlockablesData", "GameIsNewData",
            "GamesPlayedCounter", "AdventureLockData", "RemainRewardData", "UserActivityData", "GrowUpData" }, root.Select(p => p.Key));
        // Members at their type's default are written too, so a cleared value is stored as cleared.
        Assert.Equal(0, (int)root["Profile"]!["Age"]!);
        Assert.Equal(-1, (int)root["RemainRewardData"]!["LastRwardId"]!);
        Assert.Equal(0, (int)root["RemainRewardData"]!["RemainRewardCount"]!);
        Assert.Equal(1, record.GrowUpData.Level);
        Assert.False(File.ReadAllText(SaveFile).StartsWith('\uFEFF'));
    }

    /// <summary>
    /// The values set here differ from the record's own defaults: IsNewUser starts as true and
    /// LastRwardId as -1. A writer that left out false or 0 would bring those defaults back on
    /// reload.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cleared_values_stay_cleared_after_a_restart(bool canShowAirPlayTips)
    {
        using var state = new ShellTestState();
        var record = DataManager.Instance.CachedGameData;
        record.UserActivityData.IsNewUser = false;
        record.UserActivityData.CanShowAirPlayTips = canShowAirPlayTips;
        record.RemainRewardData.LastRwardId = 0;
        DataManager.Instance.SaveData();

        var reloaded = Reload();

        Assert.False(reloaded.UserActivityData.IsNewUser);
        Assert.Equal(canShowAirPlayTips, reloaded.UserActivityData.CanShowAirPlayTips);
        Assert.Equal(0, reloaded.RemainRewardData.LastRwardId);
    }

    [Fact]
    public void Unknown_members_are_dropped_and_missing_sections_get_their_defaults()
    {
        using var state = new ShellTestState();
        Directory.CreateDirectory(DataManager.DataPath);
        // Covers an unknown member at the top and inside a section, a section that is null, and
        // sections that are absent.
        File.WriteAllText(SaveFile, "{\"Profile\":{\"Age\":5,\"Shoe\":3},\"Planet\":\"Mars\",\"UnlockablesData\":null}");

        var record = DataManager.Instance.CachedGameData;
        Assert.Equal(5, record.Profile.Age);
        Assert.NotNull(record.UnlockablesData);
        Assert.True(record.UserActivityData.IsNewUser);
        Assert.Empty(record.Rewards);

        // Loading skips the unknown members, and only this save removes them from the file.
        DataManager.Instance.SaveData();
        var text = File.ReadAllText(SaveFile);
        Assert.DoesNotContain("Planet", text);
        Assert.DoesNotContain("Shoe", text);
    }

    /// <summary>
    /// Three ways to be unreadable: text that is not JSON, an empty file, and valid JSON whose root
    /// is an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("this is not JSON")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    public void A_save_that_cannot_be_read_is_kept_as_a_dated_backup_and_the_game_starts_with_defaults(string content)
    {
        using var state = new ShellTestState();
        // Fixes the time that goes into the backup's name: 2026-03-04 05:06:07 UTC becomes
        // 20260304050607.
        WallClock.Set(() => new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));
        Directory.CreateDirectory(DataManager.DataPath);
        File.WriteAllText(SaveFile, content);

        var record = DataManager.Instance.CachedGameData;

        Assert.Equal(0, record.Profile.Age);
        string backup = SaveFile + ".corrupt-20260304050607";
        Assert.True(File.Exists(backup));
        Assert.Equal(content, File.ReadAllText(backup));
        Assert.Contains(state.Lines, l => l.Contains("kept as '" + backup + "'") && l.Contains("defaults are used"));
        // The record must still be savable after its old file was set aside.
        record.Profile.Age = 4;
        DataManager.Instance.SaveData();
        Assert.Equal(4, Reload().Profile.Age);
    }

    /// <summary>
    /// Two managers share one path: the first stores age 3 on a working disk, the second loads that
    /// record and fails to store age 9. The failure shows as a false result and a dirty flag, and
    /// the file must still give 3.
    /// </summary>
    [Fact]
    public void A_save_interrupted_mid_write_leaves_the_previous_save_readable()
    {
        using var state = new ShellTestState();
        var first = new DataManager(new DataStorage(new JSONSerializer(writeEveryMember: true), new FileStorageAccess()));
        first.CachedGameData.Profile.Age = 3;
        first.SaveData();

        var failing = new DataManager(new DataStorage(new JSONSerializer(writeEveryMember: true), new HalfWriteThenFail()));
        failing.LoadData();
        failing.CachedGameData.Profile.Age = 9;
        Assert.False(failing.SaveData());
        Assert.True(failing.IsDirty);

        Assert.Equal(9, failing.CachedGameData.Profile.Age);
        Assert.Contains(state.Lines, l => l.Contains("CreateFile") && l.Contains("disk gave out"));
        var reader = new DataManager(DataStorageBuilder.GetDefaultDataStorage());
        reader.LoadData();
        Assert.Equal(3, reader.CachedGameData.Profile.Age);
        // A backup here would mean that the reader had found the target file damaged.
        Assert.Empty(Directory.GetFiles(DataManager.DataPath, "*.corrupt-*"));
    }

    [Fact]
    public void Delete_removes_the_save_folder_and_a_later_save_writes_the_default_record()
    {
        using var state = new ShellTestState();
        DataManager.Instance.CachedGameData.Profile.Age = 6;
        DataManager.Instance.SaveData();
        // A second file in the folder shows that the whole folder is removed, not just the record.
        File.WriteAllText(DataManager.DataPath + LanguageSaver.FileName, "{}");

        DataRelatedCommand.DeleteSave();

        Assert.False(Directory.Exists(DataManager.DataPath));
        // The cached record is reset along with the files; otherwise the next save would write age
        // 6 back.
        Assert.Equal(0, DataManager.Instance.CachedGameData.Profile.Age);
        DataManager.Instance.SaveData();
        Assert.Equal(0, Reload().Profile.Age);
    }

    /// <summary>
    /// The other manager puts age 8 into the same file after the first has its record. Still seeing
    /// 0 after LoadData shows that the call kept the cached record, so changes made in memory are
    /// not lost to a repeated load.
    /// </summary>
    [Fact]
    public void A_second_load_in_the_same_run_does_not_read_the_file_again()
    {
        using var state = new ShellTestState();
        var manager = DataManager.Instance;
        var other = new DataManager(DataStorageBuilder.GetDefaultDataStorage());
        other.CachedGameData.Profile.Age = 8;
        other.SaveData();

        manager.LoadData();

        Assert.Equal(0, manager.CachedGameData.Profile.Age);
    }

    [Fact]
    public void Dates_and_enumeration_keys_round_trip_through_the_file()
    {
        using var state = new ShellTestState();
        var record = DataManager.Instance.CachedGameData;
        var finished = new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Local);
        record.AdventureLockData.LastFinishTime = finished;
        var rewards = new RewardDatas { ActorName = "Mobo" };
        rewards.RewardIDs[RewardType.Hat] = new List<int> { RewardDatas.NULL_REWARD_ID, 7 };
        record.AddRewardDatas(rewards);
        record.RewardTicketData.Points[GameRewardPointType.MiniGame] = new List<MinigameType> { MinigameType.GameTangram };
        DataManager.Instance.SaveData();

        var text = File.ReadAllText(SaveFile);
        // Enumeration keys are stored by name, so renaming a RewardType or GameRewardPointType
        // member would break existing saves.
        Assert.Contains("\"Hat\"", text);
        Assert.Contains("\"MiniGame\"", text);
        var reloaded = Reload();
        // Converted to local time before comparing, since the expected date is a local one.
        Assert.Equal(finished, reloaded.AdventureLockData.LastFinishTime.ToLocalTime());
        Assert.Equal(new[] { RewardDatas.NULL_REWARD_ID, 7 }, reloaded.Rewards[0].RewardIDs[RewardType.Hat]);
        Assert.Equal(MinigameType.GameTangram, Assert.Single(reloaded.RewardTicketData.Points[GameRewardPointType.MiniGame]));
    }

    /// <summary>
    /// Goes through a new manager so that the values come from the file and not from the cached
    /// record of DataManager.Instance.
    /// </summary>
    private static SavableData Reload()
    {
        var manager = new DataManager(DataStorageBuilder.GetDefaultDataStorage());
        manager.LoadData();
        return manager.CachedGameData;
    }

    // A disk that gives out after the temporary file got half of the text: the target is never replaced.
    private sealed class HalfWriteThenFail : FileStorageAccess
    {
        public override void Write(ReadOnlySpan<byte> content, string path)
        {
            // Half is rounded down, so 101 bytes leave 50 in the side file; the base write is not
            // called, and the target keeps its old content.
            File.WriteAllBytes(path + ".bwtmp-half", content[..(content.Length / 2)].ToArray());
            KezLogger.LogError("CreateFile disk gave out", path);
            throw new IOException("disk gave out");
        }
    }
}
