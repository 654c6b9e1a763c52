/*
 * Checks, through the Unix mode bits, that private writes leave a folder and its file to their
 * owner alone. Each test works in a fresh temporary folder, which Dispose deletes with its
 * contents.
 */
using System.Runtime.Versioning;
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests;

[UnsupportedOSPlatform("windows")]
public sealed class PrivateFilesTests : IDisposable
{
    /// <summary>
    /// Octal 755, which lets others list and enter the folder, so the 700 expected afterwards has
    /// to come from the write itself.
    /// </summary>
    private const UnixFileMode Wide = (UnixFileMode)0b111_101_101;
    private readonly string _folder = Directory.CreateTempSubdirectory("bw-private-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    private static string Mode(string path) => Convert.ToString((int)File.GetUnixFileMode(path), 8);

    [Theory]
    [InlineData(false, "700")]
    [InlineData(true, "700")]
    public void A_private_write_leaves_its_folder_and_file_to_the_owner_whether_the_folder_was_there_or_not(bool folderThere, string folderMode)
    {
        string folder = Path.Combine(_folder, "Credentials");
        if (folderThere) Directory.CreateDirectory(folder, Wide);
        string target = Path.Combine(folder, "store.bin");

        AtomicFile.WritePrivate(target, [1, 2, 3]);

        Assert.Equal(folderMode, Mode(folder));
        Assert.Equal("600", Mode(target));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(target));
        Assert.Empty(Directory.GetFiles(folder, AtomicFile.TemporaryPrefix + "*"));
    }

    [Fact]
    public void A_file_found_readable_by_others_is_narrowed_when_opened_for_writing_and_keeps_its_owners_rights()
    {
        string file = Path.Combine(_folder, "log.txt");
        File.WriteAllText(file, "old");
        // Octal 764: the owner's 7 must survive while the group's 6 and the others' 4 go, hence
        // 700 and not the 600 of a new file.
        File.SetUnixFileMode(file, (UnixFileMode)0b111_110_100);

        using (var stream = PrivateFiles.OpenWrite(file, FileMode.Create)) stream.WriteByte(1);

        Assert.Equal("700", Mode(file));
    }
}
