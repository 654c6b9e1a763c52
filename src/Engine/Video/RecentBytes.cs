namespace BravikWorld.Engine;

/// <summary>
/// The last bytes read of a stream, up to a limit: a step back within them is read again from here instead of
/// being downloaded again.
/// </summary>
internal sealed class RecentBytes
{
    private const int FirstSize = 64 * 1024;

    private readonly int _limit;
    private byte[] _bytes = [];
    private int _count;

    public RecentBytes(int limit) => _limit = limit;

    /// <summary>The stream offset just past the last byte kept.</summary>
    public long End { get; private set; }

    /// <summary>The stream offset of the first byte kept.</summary>
    public long Start => End - _count;

    /// <summary>True when reads from <paramref name="offset"/> on can come from here until <see cref="End"/>.</summary>
    public bool Holds(long offset) => offset >= Start && offset <= End;

    /// <summary>Forgets what was kept: the next bytes appended start at <paramref name="offset"/>.</summary>
    public void Restart(long offset)
    {
        _count = 0;
        End = offset;
    }

    public void Append(ReadOnlySpan<byte> data)
    {
        End += data.Length;
        if (data.Length > _limit) data = data[^_limit..];
        int needed = _count + data.Length;
        if (needed > _bytes.Length && _bytes.Length < _limit)
            Array.Resize(ref _bytes, Math.Min(_limit, Math.Max(needed, Math.Max(FirstSize, _bytes.Length * 2))));
        if (needed > _bytes.Length)
        {
            // Full: the older half goes at once, so the bytes are not moved on every read.
            int drop = Math.Min(_count, Math.Max(needed - _bytes.Length, _bytes.Length / 2));
            _bytes.AsSpan(drop, _count - drop).CopyTo(_bytes);
            _count -= drop;
        }
        data.CopyTo(_bytes.AsSpan(_count));
        _count += data.Length;
    }

    /// <summary>Copies what is kept from <paramref name="offset"/> on into <paramref name="target"/>; the bytes copied.</summary>
    public int CopyFrom(long offset, Span<byte> target)
    {
        int from = (int)(offset - Start);
        int n = Math.Min(target.Length, _count - from);
        _bytes.AsSpan(from, n).CopyTo(target);
        return n;
    }
}
