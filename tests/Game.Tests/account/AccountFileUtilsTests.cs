using BravikWorld.Account;

namespace BravikWorld.Tests.Account;

/// <summary>The account's guarded file write: nothing over an existing file unless told, and no empty file.</summary>
public sealed class AccountFileUtilsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bw-account-files-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(false, false, new byte[] { 7 }, true, new byte[] { 7 })]
    [InlineData(true, false, new byte[] { 7 }, false, new byte[] { 1, 2 })]
    [InlineData(true, true, new byte[] { 7 }, true, new byte[] { 7 })]
    [InlineData(false, false, new byte[0], false, null)]
    [InlineData(true, true, new byte[0], false, new byte[] { 1, 2 })]
    public void Writes_only_what_it_may(bool exists, bool overwrite, byte[] bytes, bool written, byte[]? after)
    {
        string path = Path.Combine(_folder, "deeper", "code.png");
        if (exists)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, [1, 2]);
        }

        Assert.Equal(written, KezAccountFileUtils.TryWriteAllBytes(path, bytes, overwrite));

        if (after == null) Assert.False(File.Exists(path));
        else Assert.Equal(after, File.ReadAllBytes(path));
    }

    [Fact]
    public void An_empty_path_writes_nothing()
    {
        Assert.False(KezAccountFileUtils.TryWriteAllBytes("", [1], true));
        Assert.Empty(Directory.EnumerateFileSystemEntries(_folder));
    }
}
