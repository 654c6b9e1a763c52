namespace BravikWorld.Menu;

/// <summary>The process-wide tile ID counter; never reset, so tile IDs stay unique.</summary>
public struct TileIdCount
{
    private static int _tileIndex;

    public static int TileIndex => Interlocked.Increment(ref _tileIndex) - 1;
}
