using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellData;

/// <summary>Files as the game writes them, noting on which thread each write of the record ran; a full disk on demand.</summary>
internal sealed class RecordingStorageAccess : FileStorageAccess
{
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private int _onMainThread, _onWorkers;

    public volatile bool IsFull;

    public int WritesOnMainThread => Volatile.Read(ref _onMainThread);

    public int WritesOnWorkers => Volatile.Read(ref _onWorkers);

    public override void Write(ReadOnlySpan<byte> content, string path)
    {
        Interlocked.Increment(ref Environment.CurrentManagedThreadId == _mainThread ? ref _onMainThread : ref _onWorkers);
        if (IsFull) throw new IOException("No space left on device");
        base.Write(content, path);
    }
}
