/*
 * Tests that AtomicFile replaces a target as a whole and cleans up after itself. The tests write
 * into a temporary folder of their own, then read the target back and list files with the
 * temporary prefix. They cover repeated writes, recovery after a failed one, the allocations of a
 * write and a missing parent folder.
 */
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bw-atomic-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Looks directly in the test folder and not below it, which is enough for targets that lie
    /// there.
    /// </summary>
    private string[] Temporaries() => Directory.GetFiles(_folder, AtomicFile.TemporaryPrefix + "*");

    [Fact]
    public void A_target_written_again_and_again_holds_the_last_bytes_and_leaves_no_temporary_file()
    {
        string target = Path.Combine(_folder, "data.json");
        string other = Path.Combine(_folder, "other.json");
        // Two targets take turns, so anything kept from one write to the next would show up as
        // mixed contents. The last round has i = 2, hence again 2 and other 2.
        for (int i = 0; i < 3; i++)
        {
            AtomicFile.WriteAllText(target, "target " + i);
            AtomicFile.WriteAllText(other, "other " + i);
            AtomicFile.WriteAllText(target, "again " + i);
        }
        Assert.Equal("again 2", File.ReadAllText(target));
        Assert.Equal("other 2", File.ReadAllText(other));
        Assert.Empty(Temporaries());
    }

    [Fact]
    public void After_a_write_that_failed_the_next_one_to_the_same_target_succeeds()
    {
        string target = Path.Combine(_folder, "data.json");
        AtomicFile.WriteAllText(target, "first");
        // A folder where the file was: the rename cannot replace it.
        File.Delete(target);
        // The subfolder makes the blocking folder non-empty as well.
        Directory.CreateDirectory(Path.Combine(target, "inside"));
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(target, "lost"));
        // The failed write has to remove its own temporary file.
        Assert.Empty(Temporaries());

        Directory.Delete(target, true);
        AtomicFile.WriteAllText(target, "second");
        Assert.Equal("second", File.ReadAllText(target));
        Assert.Empty(Temporaries());
    }

    [Fact]
    public void A_write_after_a_full_collection_makes_no_more_than_one_before()
    {
        string target = Path.Combine(_folder, "data.json");
        byte[] bytes = "{\"minute\":1}"u8.ToArray();
        // Three writes settle one-time allocations before the steady cost is measured.
        for (int i = 0; i < 3; i++) AtomicFile.WriteAllBytes(target, bytes);
        long before = GC.GetAllocatedBytesForCurrentThread();
        AtomicFile.WriteAllBytes(target, bytes);
        long steady = GC.GetAllocatedBytesForCurrentThread() - before;

        // The second collection takes objects whose finalizers have just run. Whatever was held
        // weakly is gone by then, so a buffer cached that way would have to be made again and
        // would raise the next figure.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Read again after the collections, so that the difference covers the write alone.
        before = GC.GetAllocatedBytesForCurrentThread();
        AtomicFile.WriteAllBytes(target, bytes);
        long afterCollection = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(steady, afterCollection);
        Assert.Equal("{\"minute\":1}", File.ReadAllText(target));
    }

    [Fact]
    public void A_missing_folder_is_made()
    {
        string target = Path.Combine(_folder, "made", "below", "data.json");
        AtomicFile.WriteAllText(target, "here");
        Assert.Equal("here", File.ReadAllText(target));
    }
}
