using System.Text;
using BravikWorld.Core;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellData;

/// <summary>What a save writes and what it leaves to collect.</summary>
public sealed class SaveWriteTests
{
    [Theory]
    [InlineData("Mia")]
    [InlineData("小明 🐛")]
    [InlineData("quote \" slash \\ tab \t <b>&amp;</b>")]
    [InlineData("\u0001\u001f\u2028")]
    public void The_file_holds_the_bytes_of_the_records_text_form(string name)
    {
        using var state = new ShellTestState();
        var record = DataManager.Instance.CachedGameData;
        record.GameIsNewData.OldVideoUrls.Add(name);
        record.GameProgression.GameSkillMap[name] = 17;

        Assert.True(DataManager.Instance.SaveData());

        string text = new JSONSerializer(writeEveryMember: true).Serialize(record)!;
        Assert.Equal(Encoding.UTF8.GetBytes(text), File.ReadAllBytes(DataManager.FilePath));
        var read = new JSONSerializer(writeEveryMember: true).Unserialize<SavableData>(File.ReadAllText(DataManager.FilePath))!;
        Assert.Equal([name], read.GameIsNewData.OldVideoUrls);
        Assert.Equal(17, read.GameProgression.GameSkillMap[name]);
    }

    [Fact]
    public void A_save_again_makes_nothing_of_the_records_text()
    {
        using var state = new ShellTestState();
        var manager = DataManager.Instance;
        // A child's record after some play: the games played are named in it.
        foreach (var game in Enum.GetValues<MinigameType>()) manager.CachedGameData.UserActivityData.PlayedGameName.Add(game.ToString());
        manager.SaveData();
        manager.SaveData();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(manager.SaveData());
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // The file's own handle and the rename's paths, far below the text of the record, over 2 KB.
        Assert.InRange(bytes, 0, 1024);
        Assert.InRange(new FileInfo(DataManager.FilePath).Length, 2048, 1 << 20);
    }
}
