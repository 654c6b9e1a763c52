namespace BravikWorld.Engine;

/// <summary>
/// Every picture's rasters in one list, most recently used first, bounded by their bytes: when a new raster takes
/// the total over the budget, the least recently used are destroyed (their GPU copies go with them) until it fits.
/// Rasters used in the current frame and those handed out to a holder stay. An evicted size is rasterised again
/// when next asked for.
/// </summary>
internal static class SvgRasterCache
{
    /// <summary>The budget the engine starts with: about 34 full 1280 x 720 pictures.</summary>
    public const long DefaultBudgetBytes = 128L * 1024 * 1024;

    private static readonly LinkedList<SvgRaster> _order = new();
    private static long _budget = DefaultBudgetBytes;

    static SvgRasterCache() => EngineRuntime.ResetHooks += static () =>
    {
        _order.Clear();
        TotalBytes = 0;
        _budget = DefaultBudgetBytes;
    };

    public static long BudgetBytes
    {
        get => _budget;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _budget = value;
            Trim();
        }
    }

    /// <summary>Bytes of all cached rasters (four a pixel).</summary>
    public static long TotalBytes { get; private set; }

    /// <summary>Rasters evicted since the engine started (tests read it).</summary>
    public static int Evictions { get; private set; }

    /// <summary>The <paramref name="count"/> largest cached rasters, largest first: picture, size and bytes (benches read it).</summary>
    public static List<(string Picture, int Width, int Height, long Bytes)> Largest(int count)
    {
        var all = new List<(string, int, int, long)>();
        foreach (var raster in _order) all.Add((raster.Owner.Name, raster.Key.Width, raster.Key.Height, raster.Bytes));
        all.Sort(static (a, b) => b.Item4.CompareTo(a.Item4));
        return all.GetRange(0, Math.Min(count, all.Count));
    }

    public static void Add(SvgRaster raster)
    {
        raster.LastFrame = Time.FrameCount;
        _order.AddFirst(raster.Node);
        TotalBytes += raster.Bytes;
        Trim();
    }

    public static void Touch(SvgRaster raster)
    {
        raster.LastFrame = Time.FrameCount;
        if (raster.Node.List == null || _order.First == raster.Node) return;
        _order.Remove(raster.Node);
        _order.AddFirst(raster.Node);
    }

    /// <summary>Forgets a raster its picture let go of (the picture destroys the texture).</summary>
    public static void Remove(SvgRaster raster)
    {
        if (raster.Node.List == null) return;
        _order.Remove(raster.Node);
        TotalBytes -= raster.Bytes;
    }

    /// <summary>Lets go of every raster not drawn since frame <paramref name="frame"/> and held by no one; gives how many.</summary>
    public static int ReleaseUnusedSince(int frame)
    {
        int released = 0;
        var node = _order.Last;
        while (node != null)
        {
            var previous = node.Previous;
            var raster = node.Value;
            if (!raster.Held && raster.LastFrame < frame)
            {
                Remove(raster);
                raster.Owner.Forget(raster);
                released++;
            }
            node = previous;
        }
        return released;
    }

    private static void Trim()
    {
        int frame = Time.FrameCount;
        var node = _order.Last;
        while (TotalBytes > _budget && node != null)
        {
            var previous = node.Previous;
            var raster = node.Value;
            if (!raster.Held && raster.LastFrame != frame)
            {
                Remove(raster);
                raster.Owner.Forget(raster);
                Evictions++;
            }
            node = previous;
        }
    }
}
