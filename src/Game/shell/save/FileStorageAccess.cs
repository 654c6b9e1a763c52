/*
 * Passes whole-file work on to FileHelper and File, turning a failed load into null; only the
 * writes are virtual, so a subclass can replace those alone.
 */
using BravikWorld.Core;

namespace BravikWorld.Shell;

/// <summary>Files through <see cref="FileHelper"/>: writes replace the target atomically, a missing file reads as null.</summary>
public class FileStorageAccess : IStorageAccess
{
    public virtual void Write(string content, string path) => FileHelper.CreateFile(content, path);

    public virtual void Write(byte[] content, string path) => FileHelper.CreateFile(content, path);

    public virtual void Write(ReadOnlySpan<byte> content, string path) => FileHelper.CreateFile(content, path);

    public string? Read(string path) => FileHelper.LoadFile(path, out string? text) ? text : null;

    public byte[]? ReadReturnBytes(string path) => FileHelper.LoadFile(path, out byte[]? bytes) ? bytes : null;

    public void Delete(string path) => FileHelper.DeleteFileOrDirectory(path);

    /// <summary>
    /// DataStorage stamps its backups to the second, so two made within one second share a name and
    /// the later replaces the earlier.
    /// </summary>
    public void Move(string path, string newPath) => File.Move(path, newPath, overwrite: true);
}
