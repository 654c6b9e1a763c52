namespace BravikWorld.Engine;

/// <summary>
/// One growing array that a frame's held calls keep their points, colours or indices in, each call naming its stretch
/// by start and count; cleared for the next frame without giving the array back.
/// </summary>
internal sealed class SpanStore<T>(int capacity)
{
    private T[] _items = new T[capacity];
    private int _count;

    /// <summary>Copies <paramref name="values"/> in after the last kept ones; returns where they start.</summary>
    public int Keep(ReadOnlySpan<T> values)
    {
        int start = _count;
        if (start + values.Length > _items.Length) Array.Resize(ref _items, Math.Max(_items.Length * 2, start + values.Length));
        values.CopyTo(_items.AsSpan(start));
        _count = start + values.Length;
        return start;
    }

    public ReadOnlySpan<T> Slice(int start, int count) => new(_items, start, count);

    public void Clear() => _count = 0;
}
