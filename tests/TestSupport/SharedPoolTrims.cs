using System.Buffers;
using System.Diagnostics.Tracing;
using System.Runtime.CompilerServices;

namespace BravikWorld.Testing;

/// <summary>
/// The buffers the shared pools of bytes and characters give back while this listens, put back on the calling
/// thread before a measurement of its garbage. The pools give buffers back after each full collection (all of them
/// while the machine's memory is short, those unused for a while otherwise), and the next rent of one makes it
/// afresh: that depends on how busy the machine is, not on the work measured, whose own garbage still shows.
/// </summary>
public sealed class SharedPoolTrims : EventListener
{
    private const string PoolEvents = "System.Buffers.ArrayPoolEventSource";
    private readonly HashSet<(int Pool, int Length)> _given = new();

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        // The trims are told at this level; each rent and return only at a finer one, so the work is not slowed.
        if (eventSource.Name == PoolEvents) EnableEvents(eventSource, EventLevel.Informational);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName != "BufferTrimmed" || eventData.Payload is not { } payload || eventData.PayloadNames is not { } names) return;
        int length = (int)payload[names.IndexOf("bufferSize")]!;
        int pool = (int)payload[names.IndexOf("poolId")]!;
        lock (_given) _given.Add((pool, length));
    }

    /// <summary>Lets a trim still due run, then rents and returns on this thread a buffer of each length given back.</summary>
    public void Restock()
    {
        // The trim runs on the finalizer thread after a full collection: one still due could fall in the measurement.
        GC.WaitForPendingFinalizers();
        (int Pool, int Length)[] given;
        lock (_given)
        {
            given = [.. _given];
            _given.Clear();
        }
        foreach (var (pool, length) in given)
        {
            if (pool == RuntimeHelpers.GetHashCode(ArrayPool<byte>.Shared)) ArrayPool<byte>.Shared.Return(ArrayPool<byte>.Shared.Rent(length));
            else if (pool == RuntimeHelpers.GetHashCode(ArrayPool<char>.Shared)) ArrayPool<char>.Shared.Return(ArrayPool<char>.Shared.Rent(length));
        }
    }
}
