using BravikWorld.Core;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellData;

/// <summary>Real files on a disk that can be filled up: while full, every write fails as the file functions report it.</summary>
internal sealed class FullDiskStorageAccess : FileStorageAccess
{
    public bool IsFull { get; set; }

    public int FailedWrites { get; private set; }

    public override void Write(string content, string path)
    {
        if (IsFull) Fail(path);
        base.Write(content, path);
    }

    public override void Write(byte[] content, string path)
    {
        if (IsFull) Fail(path);
        base.Write(content, path);
    }

    public override void Write(ReadOnlySpan<byte> content, string path)
    {
        if (IsFull) Fail(path);
        base.Write(content, path);
    }

    private void Fail(string path)
    {
        FailedWrites++;
        KezLogger.LogError("CreateFile No space left on device", path);
        throw new IOException("No space left on device");
    }
}
