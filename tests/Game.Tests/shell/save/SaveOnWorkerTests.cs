using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellScenes;

namespace BravikWorld.Tests.ShellData;

/// <summary>
/// The tap on a game's home button saves the child's record without waiting for the disk in its frame: the file is
/// written on a worker, holds the record once the menu is back, and a write that fails there is told and written again.
/// </summary>
[Collection("Engine")]
public sealed class SaveOnWorkerTests : IDisposable
{
    private readonly RecordingStorageAccess _disk = new();

    public SaveOnWorkerTests() => DataStorageBuilder.StorageAccessSource = () => _disk;

    public void Dispose() => DataStorageBuilder.StorageAccessSource = DataStorageBuilder.DefaultStorageAccess;

    private static string SavedText()
    {
        var reader = new DataStorage(new JSONSerializer(writeEveryMember: true), new FileStorageAccess());
        reader.SetPath(DataManager.FilePath);
        return new JSONSerializer(writeEveryMember: true).Serialize(reader.Load<SavableData>()!)!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_a_game_by_its_home_button_writes_the_record_on_a_worker(bool diskFull)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-save-worker-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        var results = new List<bool>();
        DataManager.Instance.OnSaveDataResult += results.Add;
        int onMainThread = 0;
        MenuReturnJourney.IntoGameAndHome(host, MinigameType.GameTangram, beforeHome: () =>
        {
            _disk.IsFull = diskFull;
            // A change not written yet: the home button's save writes it.
            DataManager.Instance.CachedGameData.Profile.Age = 5;
            results.Clear();
            onMainThread = _disk.WritesOnMainThread;
        });
        // The frame of the tap and the next.
        Assert.Equal(onMainThread, _disk.WritesOnMainThread);
        Assert.True(MenuReturnJourney.StepUntilUncovered(host), "the menu never came back");

        var manager = DataManager.Instance;
        Assert.Equal(onMainThread, _disk.WritesOnMainThread);
        Assert.True(_disk.WritesOnWorkers > 0);
        Assert.Equal([!diskFull], results);
        Assert.Equal(diskFull, manager.IsDirty);
        string record = new JSONSerializer(writeEveryMember: true).Serialize(manager.CachedGameData)!;
        Assert.Equal(!diskFull, record == SavedText());

        // A quit writes a record the full disk refused.
        _disk.IsFull = false;
        host.Dispose();
        Assert.Equal(record, SavedText());
    }

    /// <summary>A disk slow to write: a save on the main thread after one on a worker must not be overwritten by it.</summary>
    private sealed class SlowStorageAccess : FileStorageAccess
    {
        public override void Write(ReadOnlySpan<byte> content, string path)
        {
            if (Environment.CurrentManagedThreadId != MainThread) Thread.Sleep(200);
            base.Write(content, path);
        }

        public int MainThread { get; } = Environment.CurrentManagedThreadId;
    }

    [Fact]
    public void A_save_after_one_on_a_worker_lands_last()
    {
        string path = Path.Combine(Directory.CreateTempSubdirectory("bw-save-order-").FullName, "Record");
        var storage = new DataStorage(new JSONSerializer(writeEveryMember: true), new SlowStorageAccess());
        storage.SetPath(path);
        var told = new List<bool>();

        Assert.True(storage.SaveInBackground(new SavableData { Profile = { Age = 3 } }, told.Add));
        Assert.True(storage.Save(new SavableData { Profile = { Age = 4 } }));
        storage.WaitForWrites();

        Assert.Equal([true], told);
        Assert.Equal(4, storage.Load<SavableData>()!.Profile.Age);
    }
}
