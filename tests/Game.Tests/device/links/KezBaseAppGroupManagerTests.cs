using BravikWorld.Device;
using BravikWorld.Engine;

namespace BravikWorld.Tests.DeviceServices.Links;

[Collection("Engine")]
public sealed class KezBaseAppGroupManagerTests
{
    [Fact]
    public void The_group_file_drops_apps_whose_folder_is_gone_keeps_the_others_and_adds_this_app_once()
    {
        using var scope = new DeviceTestScope(RuntimePlatform.IPhonePlayer);
        string group = Directory.CreateTempSubdirectory("bw-group-").FullName;
        string sibling = Directory.CreateTempSubdirectory("bw-sibling-").FullName;
        KezBaseAppGroupManager.SharedFolderSource = () => group;
        try
        {
            File.WriteAllText(Path.Combine(group, "KezGamesGroupData.json"), $$"""
                { "appDatas": [
                  { "bundleID": "{{Application.Identifier}}", "dataPath": "{{Path.Combine(group, "gone")}}" },
                  { "bundleID": "com.bravik.other", "dataPath": "{{sibling}}" },
                  { "bundleID": "com.bravik.other", "dataPath": "{{sibling}}" }
                ] }
                """);
            var manager = KezBaseAppGroupManager.Instance;

            manager.Initialize();

            Assert.Equal(["com.bravik.other", "com.bravik.other", Application.Identifier], manager.GetInstalledAppsList());
            var saved = BravikWorld.Engine.JsonRecords.FromJson<KezBaseAppGroupJSONData>(File.ReadAllText(Path.Combine(group, "KezGamesGroupData.json")))!;
            Assert.Equal(Application.PersistentDataPath, saved.appDatas[2].dataPath);
            Assert.Contains(scope.Lines, l => l.Contains("Removed " + Application.Identifier + " from KezGamesGroupData.json"));
            Assert.Contains(scope.Lines, l => l.Contains("Apps in App Group:\n1. com.bravik.other\n2. com.bravik.other\n3. " + Application.Identifier + "\n"));

            manager.Initialize();
            Assert.Equal(3, manager.GetInstalledAppsList().Count);
        }
        finally
        {
            KezBaseAppGroupManager.ResetForTests();
            Directory.Delete(group, true);
            Directory.Delete(sibling, true);
        }
    }

    [Fact]
    public void A_corrupt_group_file_is_replaced_by_a_fresh_one_with_this_app()
    {
        using var scope = new DeviceTestScope(RuntimePlatform.IPhonePlayer);
        string group = Directory.CreateTempSubdirectory("bw-group-").FullName;
        KezBaseAppGroupManager.SharedFolderSource = () => group;
        try
        {
            File.WriteAllText(Path.Combine(group, "KezGamesGroupData.json"), "{ not json");

            KezBaseAppGroupManager.Instance.Initialize();

            Assert.Equal([Application.Identifier], KezBaseAppGroupManager.Instance.GetInstalledAppsList());
            Assert.Contains(scope.Lines, l => l.Contains("App Groups Data was null, creating new data."));
        }
        finally
        {
            KezBaseAppGroupManager.ResetForTests();
            Directory.Delete(group, true);
        }
    }

    [Theory]
    [InlineData(RuntimePlatform.Android)]
    [InlineData(RuntimePlatform.LinuxPlayer)]
    public void Outside_iOS_the_group_is_not_read_and_the_list_stays_empty(RuntimePlatform platform)
    {
        using var scope = new DeviceTestScope(platform);
        KezBaseAppGroupManager.SharedFolderSource = () => throw new InvalidOperationException("not asked outside iOS");
        try
        {
            KezBaseAppGroupManager.Instance.Initialize();
            Assert.Empty(KezBaseAppGroupManager.Instance.GetInstalledAppsList());
        }
        finally
        {
            KezBaseAppGroupManager.ResetForTests();
        }
    }
}
