/*
 * Runs FileHelper against real files: creating, loading, deleting and probing paths, and the error
 * lines logged when a write fails. xUnit builds a new instance for each test, so each gets its own
 * TestEngine, which Dispose tears down afterwards. At places paths under the engine's data
 * directory, while the bare "name.txt" is passed unrooted to provoke a failure. The failure tests
 * read _engine.Log.Errors, so the wording and order of logged lines are part of the behaviour held
 * here.
 */
using System.Text;
using BravikWorld.Core;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Helpers;

[Collection("Engine")]
public sealed class FileHelperTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private string At(string relative) => _engine.DataDirectory + "/" + relative;

    [Fact]
    public void Creating_text_makes_missing_folders_and_replaces_an_existing_file_without_leftovers()
    {
        string path = At("a/b/c.txt");
        // The first text is the longer one, so a write that failed to truncate the old file would
        // leave its tail after "second".
        FileHelper.CreateFile("a much longer first text", path);
        FileHelper.CreateFile("second", path);

        Assert.Equal("second", File.ReadAllText(path));
        // The folder must hold exactly one file, so a temporary file left beside the target would
        // fail here.
        Assert.Equal(new[] { "c.txt" }, Directory.GetFiles(At("a/b")).Select(Path.GetFileName));
        // UTF-8 without a byte-order mark.
        Assert.Equal(Encoding.UTF8.GetBytes("second"), File.ReadAllBytes(path));
    }

    [Fact]
    public void Bytes_round_trip_and_empty_files_load_as_present()
    {
        string path = At("bin/data.bin");
        FileHelper.CreateFile(new byte[] { 1, 2, 3 }, path);
        Assert.True(FileHelper.LoadFile(path, out byte[]? bytes));
        Assert.Equal(new byte[] { 1, 2, 3 }, bytes);

        // Zero bytes replace the three written above. A present but empty file must load as true
        // with an empty array, which keeps it distinct from a missing file, where the result is
        // false and null.
        FileHelper.CreateFile(Array.Empty<byte>(), path);
        Assert.True(FileHelper.LoadFile(path, out bytes));
        Assert.Empty(bytes!);
        Assert.True(FileHelper.LoadFile(path, out string? text));
        Assert.Equal("", text);
    }

    [Fact]
    public void Loading_a_missing_file_gives_false_and_nothing()
    {
        Assert.False(FileHelper.LoadFile(At("none.txt"), out string? text));
        Assert.Null(text);
        Assert.False(FileHelper.LoadFile(At("none.bin"), out byte[]? bytes));
        Assert.Null(bytes);
    }

    [Fact]
    public void Text_with_a_byte_order_mark_reads_without_it()
    {
        string path = At("bom.txt");
        // EF BB BF is the UTF-8 byte-order mark. The expected "hi" has two characters, so the mark
        // must not survive as a leading U+FEFF either.
        File.WriteAllBytes(path, new byte[] { 0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i' });
        Assert.True(FileHelper.LoadFile(path, out string? text));
        Assert.Equal("hi", text);
    }

    [Fact]
    public void A_bare_file_name_has_no_folder_part_so_folder_creation_logs_and_fails()
    {
        var e = Assert.Throws<ArgumentException>(() => FileHelper.TryCreateFolder("name.txt"));
        // The logged line is built from the method name, the exception message and the path, so
        // changing that format breaks this check.
        Assert.Contains("TryCreateFolder " + e.Message + ": name.txt", _engine.Log.Errors);
        Assert.Throws<ArgumentException>(() => FileHelper.IsDirectoryExist("name.txt"));
    }

    [Fact]
    public void A_failed_write_is_logged_under_both_tags_and_passed_on()
    {
        Assert.ThrowsAny<Exception>(() => FileHelper.CreateFile("x", "name.txt"));
        // Assert.Collection wants exactly these two lines in this order: the folder step logs and
        // throws first, then CreateFile logs the same failure and lets it pass on.
        Assert.Collection(_engine.Log.Errors,
            first => Assert.StartsWith("TryCreateFolder ", first),
            second => Assert.StartsWith("CreateFile ", second));
    }

    [Fact]
    public void A_write_that_cannot_replace_the_target_keeps_what_was_there()
    {
        string path = At("keep/target.txt");
        Directory.CreateDirectory(path); // the target is a folder, so the replace step fails
        File.WriteAllText(path + "/inside.txt", "old");

        Assert.ThrowsAny<IOException>(() => FileHelper.CreateFile("new", path));

        Assert.Equal("old", File.ReadAllText(path + "/inside.txt"));
        // Only the target itself may remain in the parent folder, so whatever the failed write put
        // beside it has to be gone.
        Assert.Equal(new[] { "target.txt" }, Directory.GetFileSystemEntries(At("keep")).Select(Path.GetFileName));
        // The parent folder exists here, so the folder step succeeds and only CreateFile logs,
        // unlike the bare-name case with its two lines.
        Assert.StartsWith("CreateFile ", Assert.Single(_engine.Log.Errors));
    }

    [Fact]
    public void Deleting_removes_a_file_or_a_whole_folder_and_ignores_missing_paths()
    {
        FileHelper.CreateFile("x", At("tree/sub/leaf.txt"));
        FileHelper.DeleteFileOrDirectory(At("tree/sub/leaf.txt"));
        Assert.False(File.Exists(At("tree/sub/leaf.txt")));
        Assert.True(Directory.Exists(At("tree/sub")));

        FileHelper.CreateFile("x", At("tree/sub/leaf.txt"));
        FileHelper.DeleteFileOrDirectory(At("tree"));
        Assert.False(Directory.Exists(At("tree")));

        // These two calls have no assertion because the check is that they return: an exception
        // would fail the test.
        FileHelper.DeleteFileOrDirectory(At("missing"));
        FileHelper.DeleteFile(At("missing.txt"));
    }

    [Fact]
    public void Directory_test_looks_at_the_folder_part_only()
    {
        Directory.CreateDirectory(At("a/b"));
        Assert.True(FileHelper.IsDirectoryExist(At("a/b/c.txt")));
        Assert.False(FileHelper.IsFileExist(At("a/b/c.txt")));
        Assert.False(FileHelper.IsDirectoryExist(At("a/x/c.txt")));
    }
}
