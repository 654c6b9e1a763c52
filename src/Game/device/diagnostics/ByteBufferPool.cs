namespace BravikWorld.Device;

/// <summary>Byte arrays in power-of-two sizes from 256 bytes, handed out again after they come back; any thread.</summary>
public static class ByteBufferPool
{
    public const int MinimumSize = 256;
    public const int LargeSize = 67_108_864;

    private static readonly byte[] _empty = [];
    private static readonly Dictionary<int, List<byte[]>> _pool = new();

    /// <summary>An array of at least <paramref name="length"/> bytes, its contents not cleared.</summary>
    public static byte[] Rent(int length)
    {
        long size = MinimumSize;
        while (size < length) size *= 2;
        if (size > LargeSize)
            GelqLogger.Log("ByteBufferPool", string.Format(System.Globalization.CultureInfo.InvariantCulture, "buffer size is too large : {0}", length), GelqLogger.Type.Error);
        // Above 2^30 no power of two fits an array; the length itself is served.
        int wanted = size > Array.MaxLength ? length : (int)size;
        lock (_empty)
        {
            if (_pool.TryGetValue(wanted, out var free) && free.Count > 0)
            {
                var buffer = free[^1];
                free.RemoveAt(free.Count - 1);
                return buffer;
            }
        }
        return new byte[wanted];
    }

    public static void Return(byte[]? buffer)
    {
        if (buffer == null || buffer.Length == 0) return;
        lock (_empty)
        {
            if (!_pool.TryGetValue(buffer.Length, out var free)) _pool[buffer.Length] = free = new List<byte[]>();
            free.Add(buffer);
        }
    }
}
