using System.Buffers;

namespace BravikWorld.Engine;

/// <summary>
/// Writes done on a worker one after another, in the order asked: the bytes are copied into a pooled buffer when
/// asked, so the caller's frame does not wait for the disk, and each write starts once the one before it is through.
/// </summary>
public sealed class OrderedWrites
{
    /// <summary>Writes the bytes handed over (on the worker); <paramref name="state"/> is the one given with them.</summary>
    public delegate void Write(object? state, ReadOnlySpan<byte> bytes);

    private readonly object _gate = new();
    private Task _writing = Task.CompletedTask;

    /// <summary>Copies <paramref name="bytes"/> now and has <paramref name="write"/> write them after every write asked before.</summary>
    public void Enqueue(ReadOnlySpan<byte> bytes, Write write, object? state)
    {
        var pending = new Pending(ArrayPool<byte>.Shared.Rent(bytes.Length), bytes.Length, write, state);
        bytes.CopyTo(pending.Bytes);
        lock (_gate)
            _writing = _writing.ContinueWith(static (_, p) => ((Pending)p!).Run(), pending, CancellationToken.None,
                TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Waits until every write asked for is through; an exception the last one threw comes out here.</summary>
    public void Wait()
    {
        Task writing;
        lock (_gate) writing = _writing;
        writing.Wait();
    }

    private sealed record Pending(byte[] Bytes, int Length, Write WriteBytes, object? State)
    {
        public void Run()
        {
            try
            {
                WriteBytes(State, Bytes.AsSpan(0, Length));
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(Bytes);
            }
        }
    }
}
