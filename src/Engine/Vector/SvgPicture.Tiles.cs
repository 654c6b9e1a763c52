namespace BravikWorld.Engine;

public sealed partial class SvgPicture
{
    /// <summary>A draw whose whole raster would take more bytes than this is drawn in tiles, only those near the screen made.</summary>
    internal const long TiledFromBytes = 8L * 1024 * 1024;

    /// <summary>Longest side of a tiled picture's raster: tiles are made only near the screen, so it may pass <see cref="MaxRasterSize"/>.</summary>
    internal const int MaxTiledRasterSize = 16384;

    /// <summary>How far around the target, in parts of its size, a tiled picture's tiles are made ahead and kept.</summary>
    internal const float ReachOfScreen = 0.25f;

    /// <summary>
    /// Draws a large picture on an upright quad (device <paramref name="corners"/>, <paramref name="width"/> x
    /// <paramref name="height"/> logical pixels) in tiles of its raster at the drawn size: the tiles on the target
    /// are drawn (made now when missing, as a plain draw would), those within a quarter screen of it are made on workers,
    /// and the picture's tiles farther away are let go. <paramref name="last"/> is the last tile drawn, or null when a
    /// tile on the target is not drawn yet (under the loader). False when the draw is not for tiles (small enough for
    /// one raster, turned, or stretched); the caller draws it whole.
    /// </summary>
    internal bool TryDrawTiled(RenderContext context, ReadOnlySpan<Vector2> corners, float width, float height, Color tint, out Texture2D? last)
    {
        last = null;
        if (MathF.Abs(corners[0].Y - corners[1].Y) > 0.5f || MathF.Abs(corners[0].X - corners[3].X) > 0.5f) return false;
        int pixelWidth = Scaled(DrawnPixels(width)), pixelHeight = Scaled(DrawnPixels(height));
        if (DrawKey(pixelWidth, pixelHeight).Stretched) return false;
        var full = TiledKey(pixelWidth, pixelHeight);
        if (full.Bytes <= TiledFromBytes) return false;

        var target = context.TargetSize;
        float marginX = target.X * ReachOfScreen, marginY = target.Y * ReachOfScreen;
        int columns = (full.Width + SvgRasterKey.TileSize - 1) / SvgRasterKey.TileSize;
        int rows = (full.Height + SvgRasterKey.TileSize - 1) / SvgRasterKey.TileSize;
        int frame = Time.FrameCount;
        // Out of the loader's cover, a size with tiles made already holds still or pans: tiles near the screen are
        // worth making ahead. A picture growing or shrinking (a zoom) draws each size once, so tiles of it off the
        // screen would never be drawn. Under the cover they are started at once, as the cover waits for them.
        bool prefetch = RasterizeAhead || HasTilesOfSize(full);
        bool missing = false;
        Span<Vector2> quad = stackalloc Vector2[4];
        // Out of the loader's cover the tiles on the target are needed now: those missing go to the workers first,
        // side by side, and the drawing pass takes them as they finish instead of making them one after another.
        for (int pass = RasterizeAhead ? 1 : 0; pass < 2; pass++)
            for (int y = 0; y < rows; y++)
            {
                // Raster rows run from the top; the quad's v from its bottom edge.
                float top = 1f - (float)y * SvgRasterKey.TileSize / full.Height;
                float bottom = 1f - MathF.Min(1f, (float)(y + 1) * SvgRasterKey.TileSize / full.Height);
                for (int x = 0; x < columns; x++)
                {
                    float left = (float)x * SvgRasterKey.TileSize / full.Width;
                    float right = MathF.Min(1f, (float)(x + 1) * SvgRasterKey.TileSize / full.Width);
                    quad[0] = Lerp(corners, left, bottom);
                    quad[1] = Lerp(corners, right, bottom);
                    quad[2] = Lerp(corners, right, top);
                    quad[3] = Lerp(corners, left, top);
                    float minX = MathF.Min(quad[0].X, quad[1].X), maxX = MathF.Max(quad[0].X, quad[1].X);
                    float minY = MathF.Min(quad[0].Y, quad[3].Y), maxY = MathF.Max(quad[0].Y, quad[3].Y);
                    if (maxX < -marginX || minX > target.X + marginX || maxY < -marginY || minY > target.Y + marginY) continue;
                    var key = full.Tile(x, y);
                    bool onTarget = maxX > 0f && minX < target.X && maxY > 0f && minY < target.Y;
                    if (pass == 0)
                    {
                        if (onTarget && Cached(key) == null) StartAhead(key, first: true);
                        continue;
                    }
                    if (!onTarget && !prefetch) continue;
                    var texture = onTarget ? TileForDraw(key) : PrefetchTile(key);
                    if (texture != null)
                    {
                        context.Device.DrawTexturedQuad(texture, new Rect(0, 0, 1, 1), quad, tint);
                        last = texture;
                    }
                    else if (onTarget) missing = true;
                }
            }
        if (missing) last = null;
        LetGoOfFarTiles(frame);
        GiveUpTilesOfOtherSizes(full);
        return true;
    }

    // Tiles on the way for a size no longer drawn (a zoom under the loader starts every size it passes) would be made
    // and kept for nothing: the workers skip or let go of them, so the cover waits only for the size drawn now.
    private void GiveUpTilesOfOtherSizes(SvgRasterKey full) => GiveUpTiles(full.Width, full.Height);

    // Gives up the tiles on the way but those of the kept size (-1: none kept).
    private void GiveUpTiles(int keptWidth, int keptHeight)
    {
        for (int i = _inFlight.Count - 1; i >= 0; i--)
        {
            var job = _inFlight[i];
            if (!job.Key.IsTile || job.Key.Width == keptWidth && job.Key.Height == keptHeight) continue;
            _inFlight.RemoveAt(i);
            job.Cancel();
        }
        if (_inFlight.Count == 0) _withRastersInFlight.Remove(this);
    }

    /// <summary>The whole raster a tiled draw lays its tiles out in: the drawn size, its longer side in whole tiles.</summary>
    private SvgRasterKey TiledKey(int pixelWidth, int pixelHeight)
    {
        var natural = NaturalSize;
        float longest = MathF.Max(natural.X, natural.Y);
        float wanted = MathF.Max(pixelWidth / natural.X, pixelHeight / natural.Y) * longest;
        int side = Math.Min(MaxTiledRasterSize, (int)MathF.Ceiling(wanted / SvgRasterKey.TileSize - 0.0001f) * SvgRasterKey.TileSize);
        float scale = side / longest;
        return new SvgRasterKey(Math.Max(1, (int)MathF.Ceiling(natural.X * scale - 0.01f)), Math.Max(1, (int)MathF.Ceiling(natural.Y * scale - 0.01f)), false);
    }

    private bool HasTilesOfSize(SvgRasterKey full)
    {
        foreach (var raster in _rasters)
            if (raster.Key.IsTile && raster.Key.Width == full.Width && raster.Key.Height == full.Height) return true;
        return false;
    }

    /// <summary>
    /// Lets go now of the picture's tiles that no one holds and nothing drew this frame, their GPU copies with them,
    /// instead of keeping them as a size last drawn, and gives up those still on the way: for a zoom that has ended,
    /// whose next draws are of other sizes. Gives how many were kept.
    /// </summary>
    public int ReleaseTilesNow()
    {
        GiveUpTiles(keptWidth: -1, keptHeight: -1);
        int frame = Time.FrameCount, released = 0;
        for (int i = _rasters.Count - 1; i >= 0; i--)
        {
            var raster = _rasters[i];
            if (!raster.Key.IsTile || raster.Held || raster.LastFrame == frame) continue;
            SvgRasterCache.Remove(raster);
            Forget(raster);
            released++;
        }
        return released;
    }

    /// <summary>The picture's rasters started on workers and not taken yet (tests read them).</summary>
    internal IReadOnlyList<SvgRasterJob> RastersOnTheWay => _inFlight;

    /// <summary>The picture's cached rasters, whole and tiles (tests read them).</summary>
    internal IReadOnlyList<SvgRaster> CachedRasters => _rasters;

    private static Vector2 Lerp(ReadOnlySpan<Vector2> corners, float u, float v)
        => Vector2.Lerp(Vector2.Lerp(corners[0], corners[1], u), Vector2.Lerp(corners[3], corners[2], u), v);

    // A tile on the target, as a plain draw takes a raster (see TryGetTexture).
    private Texture2D? TileForDraw(SvgRasterKey key)
    {
        if (!RasterizeAhead) return RasterFor(key, inDraw: true).Texture;
        if (Cached(key) is { } hit) return hit.Texture;
        int started = InFlightIndex(key);
        if (started >= 0 && _inFlight[started].IsCompleted && FitsThisFrame(key.Bytes)) return TakeRaster(started).Texture;
        if (started >= 0) _inFlight[started].AskedFrame = Time.FrameCount;
        StartAhead(key);
        return null;
    }

    // A tile near the target: kept when made, taken once a worker made it, started otherwise. Never drawn.
    private Texture2D? PrefetchTile(SvgRasterKey key)
    {
        if (Cached(key) != null) return null;
        int started = InFlightIndex(key);
        if (started < 0) StartAhead(key);
        else if (_inFlight[started].IsCompleted && (!RasterizeAhead || FitsThisFrame(key.Bytes))) TakeRaster(started);
        else _inFlight[started].AskedFrame = Time.FrameCount;
        return null;
    }

    // Tiles not asked for in this frame or the last (out of reach, or of another size) go, their GPU copies with them.
    // Finished tiles still on the way that no draw asked for in this frame or the last are out of reach: dropped. (One
    // in reach may have finished on its worker after its draw looked at it; it is taken next frame.) Under the loader
    // too: a picture scaling in there asks for a new size's tiles each frame, and the finished ones of the sizes it
    // passed would otherwise wait for the frames' upload budget, hundreds of megabytes of them.
    private void LetGoOfFarTiles(int frame)
    {
        for (int i = _rasters.Count - 1; i >= 0; i--)
        {
            var raster = _rasters[i];
            if (!raster.Key.IsTile || raster.Held || raster.LastFrame >= frame - 1) continue;
            SvgRasterCache.Remove(raster);
            Forget(raster);
        }
        for (int i = _inFlight.Count - 1; i >= 0; i--)
            if (IsPassedTile(_inFlight[i], frame)) DropInFlight(i);
    }

    // A finished tile on the way that no draw asked for in this frame or the last.
    private static bool IsPassedTile(SvgRasterJob job, int frame) => job.Key.IsTile && job.IsCompleted && job.AskedFrame < frame - 1;

    private void DropInFlight(int index)
    {
        var job = _inFlight[index];
        _inFlight.RemoveAt(index);
        if (_inFlight.Count == 0) _withRastersInFlight.Remove(this);
        job.DropResult();
        SvgRasterWorkers.Return(job);
    }
}
