/*
 * Puts a disk that can be switched to full under the data manager and follows its save results,
 * its dirty flag and the file itself. The constructor installs the disk as the storage source and
 * Dispose restores the default, because that source is static. The first test drives saves through
 * the collection book's screen, the second calls SaveData directly; both end by disposing the
 * engine host, which is the quit. SavedClothes reads the file on its own, so memory and disk can
 * be compared.
 */
using BravikWorld.Core;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Menu;

namespace BravikWorld.Tests.ShellData;

/// <summary>A disk that fills up while the child plays: saves report their failure, the old file stays, later saves catch up.</summary>
[Collection("Engine")]
public sealed class SaveFailureTests : IDisposable
{
    private const int Mobo = 1;
    private readonly FullDiskStorageAccess _disk = new();

    public SaveFailureTests() => DataStorageBuilder.StorageAccessSource = () => _disk;

    public void Dispose() => DataStorageBuilder.StorageAccessSource = DataStorageBuilder.DefaultStorageAccess;

    /// <summary>
    /// Loads through a new storage with plain file access, so neither the manager's cached record
    /// nor the full disk affects the answer. The path is passed in once the host is gone.
    /// </summary>
    private static int SavedClothes(string? path = null)
    {
        var reader = new DataStorage(new JSONSerializer(writeEveryMember: true), new FileStorageAccess());
        reader.SetPath(path ?? DataManager.FilePath);
        return reader.Load<SavableData>()!.GetRewardDatas(Mobo).GetEquipped(RewardType.Clothes);
    }

    private static void Own(params int[] clothes)
    {
        foreach (int id in clothes) DataManager.Instance.CachedGameData.AddActorReward(Mobo, RewardType.Clothes, id);
        DataManager.Instance.SaveData();
    }

    private static void Dress(CollectionBookTests.Visit visit, int clothes)
    {
        visit.Open();
        visit.TapTile(visit.Tile(CollectionCategory.Everyday, clothes));
    }

    [Fact]
    public void A_full_disk_reports_the_failed_save_keeps_the_old_file_and_the_next_change_and_the_quit_save_again()
    {
        var results = new List<bool>();
        var visit = new CollectionBookTests.Visit(() => Own(20013, 20014));
        // Taken now because the file is read again after the host has been disposed.
        string file = DataManager.FilePath;
        try
        {
            var manager = DataManager.Instance;
            manager.OnSaveDataResult += results.Add;
            int before = SavedClothes();
            // If 20014 were worn from the start, an unchanged file could not be told from a
            // written one.
            Assert.NotEqual(20014, before);

            _disk.IsFull = true;
            Dress(visit, 20014);

            Assert.Equal([false], results);
            Assert.True(manager.IsDirty);
            // The failed save does not undo the change: memory holds 20014 while the file keeps
            // the old clothes.
            Assert.Equal(20014, manager.CachedGameData.GetRewardDatas(Mobo).GetEquipped(RewardType.Clothes));
            Assert.Equal(before, SavedClothes());
            Assert.Contains(visit.Engine.Log.Errors, l => l.Contains("CreateFile No space left on device"));

            _disk.IsFull = false;
            Dress(visit, 20013);

            Assert.Equal([false, true], results);
            Assert.False(manager.IsDirty);
            Assert.Equal(20013, SavedClothes());

            // Fails once more, so that the quit has a refused change to write: the file says
            // 20013, memory 20014.
            _disk.IsFull = true;
            Dress(visit, 20014);
            Assert.Equal([false, true, false], results);
            Assert.Equal(20013, SavedClothes());
            _disk.IsFull = false;

            visit.Engine.Host.Dispose();

            // Quitting wrote the change the full disk had refused.
            Assert.Equal([false, true, false, true], results);
            Assert.Equal(20014, SavedClothes(file));
        }
        finally
        {
            visit.Dispose();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quit_writes_the_record_again_only_when_the_last_save_failed(bool lastSaveFailed)
    {
        using var state = new ShellTestState();
        DataStorageBuilder.StorageAccessSource = () => _disk;
        var manager = DataManager.Instance;
        string file = DataManager.FilePath;
        manager.CachedGameData.Profile.Age = 5;
        _disk.IsFull = lastSaveFailed;

        Assert.Equal(!lastSaveFailed, manager.SaveData());
        _disk.IsFull = false;
        // With the file gone, its presence after the quit shows that the quit wrote it. Deleting
        // is harmless when the failed save never made one.
        File.Delete(file);
        state.Engine.Host.Dispose();

        Assert.Equal(lastSaveFailed, File.Exists(file));
        // The one failure is the SaveData call above; the quit runs after the disk has room again.
        Assert.Equal(lastSaveFailed ? 1 : 0, _disk.FailedWrites);
    }
}
