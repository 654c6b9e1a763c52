using BravikWorld.Engine;

namespace BravikWorld.Testing;

/// <summary>The C heap's trims begun while this listens, as the engine hands its free pages back.</summary>
public sealed class HeapTrims : IDisposable
{
    private int _count;

    public HeapTrims() => NativeHeapPages.Trimming += Counted;

    /// <summary>Trims begun so far.</summary>
    public int Count => Volatile.Read(ref _count);

    /// <summary>Waits up to <paramref name="seconds"/> of real time for the trims to pass <paramref name="count"/>; whether they did.</summary>
    public bool PassWithin(int count, double seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (Count <= count)
        {
            if (DateTime.UtcNow > until) return false;
            Thread.Sleep(20);
        }
        return true;
    }

    public void Dispose() => NativeHeapPages.Trimming -= Counted;

    private void Counted() => Interlocked.Increment(ref _count);
}
