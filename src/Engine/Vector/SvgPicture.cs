using SkiaSharp;
using Svg.Skia;

namespace BravikWorld.Engine;

/// <summary>
/// A vector picture read from an SVG file, with its natural size (SVG pixels), pixels per unit and pivot.
/// Drawn through textures rasterised at the size shown on the window (its real pixels) and kept per size step in
/// a cache bounded by bytes (see <see cref="RasterBudgetBytes"/>), so a warm picture never rasterises again while
/// its size stays in the same step and it stays in the cache. <see cref="PrepareRasters"/> makes the sizes the
/// next draw needs on workers ahead of it.
/// </summary>
public sealed partial class SvgPicture : EngineObject
{
    public const float DefaultPixelsPerUnit = 100f;
    /// <summary>Longest side of the largest raster the cache makes.</summary>
    public const int MaxRasterSize = 4096;

    private readonly SKPicture _picture;
    private readonly SKRect _source;
    // Room for the size steps a picture scaling in goes through, so keeping a new one seldom grows the list.
    private readonly List<SvgRaster> _rasters = new(8);
    private readonly List<SvgRasterJob> _inFlight = new(4);
    private float _pixelsPerUnit = DefaultPixelsPerUnit;
    private static readonly List<SvgPicture> _withRastersInFlight = new();
    private static float _drawScale = 1f;

    static SvgPicture() => EngineRuntime.ResetHooks += static () =>
    {
        RasterizeAhead = false;
        _withRastersInFlight.Clear();
        _drawScale = 1f;
        RastersMadeInDraws = 0;
        RastersMadeOnMainThread = 0;
        _startedAhead = 0;
        _aheadFrame = -1;
        _aheadBytes = 0;
        _aheadCount = 0;
    };

    /// <summary>
    /// While set (a loader covers the screen), a draw asking for a size not rasterised yet starts it on a worker and
    /// draws nothing this time; a later draw or <see cref="TakeFinishedRasters"/> takes it once made (within a frame's
    /// budget), <see cref="CompleteRasters"/> or the next plain <see cref="GetTexture"/> at once.
    /// A scene being built thus rasterises its pictures in parallel instead of one after another in its first frame.
    /// </summary>
    public static bool RasterizeAhead { get; set; }

    /// <summary>Pictures with rasters started ahead and not yet taken.</summary>
    public static int PicturesWithRastersInFlight => _withRastersInFlight.Count;

    /// <summary>Bytes of the rasters started ahead that workers have finished and no draw has taken yet.</summary>
    public static long FinishedBytesOnTheWay
    {
        get
        {
            long bytes = 0;
            foreach (var picture in _withRastersInFlight)
                foreach (var job in picture._inFlight)
                    if (job.IsCompleted) bytes += job.Key.Bytes;
            return bytes;
        }
    }

    /// <summary>
    /// Waits, without stepping a frame, until the workers have made every raster started ahead; false when
    /// <paramref name="limit"/> passed first. Lets a test step frames no faster than the workers on a busy machine.
    /// </summary>
    public static bool WaitForRastersAhead(TimeSpan limit) => SvgRasterWorkers.WaitUntilIdle(limit);

    /// <summary>
    /// Bytes all pictures' cached rasters may take together (four a pixel; each has one GPU copy). Past it the
    /// least recently drawn sizes are let go and made again when drawn again.
    /// </summary>
    public static long RasterBudgetBytes
    {
        get => SvgRasterCache.BudgetBytes;
        set => SvgRasterCache.BudgetBytes = value;
    }

    /// <summary>
    /// Lets go of the rasters (and their GPU copies) no picture drew since frame <paramref name="frame"/> and no
    /// holder keeps: those of a scene left behind. A picture drawn again rasterises anew. Gives how many went.
    /// </summary>
    public static int ReleaseRastersUnusedSince(int frame) => SvgRasterCache.ReleaseUnusedSince(frame);

    /// <summary>
    /// As <see cref="ReleaseRastersUnusedSince"/>, for this picture's rasters only: those of a page no longer shown,
    /// while the rest of the scene keeps its own. Gives how many went.
    /// </summary>
    public int ReleaseRastersNotDrawnSince(int frame)
    {
        int released = 0;
        for (int i = _rasters.Count - 1; i >= 0; i--)
        {
            var raster = _rasters[i];
            if (raster.Held || raster.LastFrame >= frame) continue;
            SvgRasterCache.Remove(raster);
            Forget(raster);
            released++;
        }
        return released;
    }

    /// <summary>Bytes of every picture's cached rasters (four a pixel).</summary>
    public static long CachedRasterBytes => SvgRasterCache.TotalBytes;

    /// <summary>
    /// Device pixels per logical pixel of what is being drawn: the window's scale while drawing to the window, 1
    /// headless and in render textures. Draws rasterise at their size times this, so a picture is made at the
    /// pixels it covers on the window. The window's device sets it.
    /// </summary>
    internal static float DrawScale
    {
        get => _drawScale;
        set => _drawScale = value > 0f && float.IsFinite(value) ? value : 1f;
    }

    /// <summary>Rasters a draw had to make itself, none being ready or on the way (tests read it).</summary>
    internal static int RastersMadeInDraws { get; private set; }

    /// <summary>Rasters made on the main thread, in draws or for a texture asked for, none being ready or on the way.</summary>
    public static int RastersMadeOnMainThread { get; private set; }

    /// <summary>Told of each picture a draw had to rasterise itself (tests listen).</summary>
    internal static event Action<SvgPicture>? MadeInDraw;

    /// <summary>
    /// Bytes of rasters started ahead that one frame takes at most, by <see cref="TakeFinishedRasters"/> and by draws
    /// together: each taken raster is uploaded by the frame's draw, so this bounds the frame's uploads. A raster
    /// larger than this goes alone in a frame.
    /// </summary>
    public const long AheadBytesPerFrame = 8L * 1024 * 1024;

    private static int _aheadFrame = -1;
    private static long _aheadBytes;
    private static int _aheadCount;

    /// <summary>Bytes of rasters started ahead taken so far in the frame now running (or last run).</summary>
    public static long AheadBytesTakenThisFrame => _aheadFrame == Time.FrameCount ? _aheadBytes : 0;

    /// <summary>Rasters started ahead taken so far in the frame now running (or last run).</summary>
    public static int AheadRastersTakenThisFrame => _aheadFrame == Time.FrameCount ? _aheadCount : 0;

    /// <summary>Whether a raster of <paramref name="bytes"/> started ahead still fits this frame; counts it when it does.</summary>
    private static bool FitsThisFrame(long bytes)
    {
        int frame = Time.FrameCount;
        if (frame != _aheadFrame)
        {
            _aheadFrame = frame;
            _aheadBytes = 0;
            _aheadCount = 0;
        }
        if (_aheadBytes > 0 && _aheadBytes + bytes > AheadBytesPerFrame) return false;
        _aheadBytes += bytes;
        _aheadCount++;
        return true;
    }

    /// <summary>
    /// Takes the rasters started ahead that workers have finished, oldest picture first, as far as this frame's
    /// <see cref="AheadBytesPerFrame"/> allows; never waits for a worker. True when none is left on the way.
    /// </summary>
    public static bool TakeFinishedRasters()
    {
        EngineRuntime.AssertMainThread();
        for (int p = 0; p < _withRastersInFlight.Count;)
        {
            var picture = _withRastersInFlight[p];
            if (picture.IsDestroyed)
            {
                picture.DropInFlight();
                _withRastersInFlight.RemoveAt(p);
                continue;
            }
            var inFlight = picture._inFlight;
            int frame = Time.FrameCount;
            for (int i = 0; i < inFlight.Count;)
            {
                if (!inFlight[i].IsCompleted) i++;
                // A tile its draws passed by is not worth a frame's upload.
                else if (IsPassedTile(inFlight[i], frame)) picture.DropInFlight(i);
                else if (FitsThisFrame(inFlight[i].Key.Bytes)) picture.TakeRaster(i);
                else return false;
            }
            // Taking its last raster took the picture off the list.
            if (p < _withRastersInFlight.Count && ReferenceEquals(_withRastersInFlight[p], picture)) p++;
        }
        return _withRastersInFlight.Count == 0;
    }

    /// <summary>Waits until the workers have made every raster started ahead, taking none (tests use it).</summary>
    internal static void WaitForRastersInFlight()
    {
        foreach (var picture in _withRastersInFlight)
            foreach (var job in picture._inFlight) job.Wait();
    }

    /// <summary>Takes every raster started ahead into its picture's cache, waiting for those still being made.</summary>
    public static void CompleteRasters()
    {
        EngineRuntime.AssertMainThread();
        var pictures = _withRastersInFlight.ToArray();
        _withRastersInFlight.Clear();
        foreach (var picture in pictures)
        {
            if (picture.IsDestroyed) picture.DropInFlight();
            while (picture._inFlight.Count > 0) picture.TakeRaster(0);
        }
    }

    /// <summary>
    /// Starts rasterising, on workers, every picture the present scenes would draw next frame, at the size each would
    /// draw it (renderers and UI images alike: it runs the frame's draw with a device that draws nothing). The first
    /// real draw of each takes its raster, waiting for it if a worker is still on it. For scene loading: call it once
    /// the scene's objects are made and placed, a frame or more before it is shown; <see cref="PicturesWithRastersInFlight"/>
    /// says how many pictures are still on the way and <see cref="CompleteRasters"/> takes them all at once.
    /// Returns how many rasters it started.
    /// </summary>
    public static int PrepareRasters()
    {
        EngineRuntime.AssertMainThread();
        var device = RenderSystem.Device;
        if (device == null) return 0;
        int before = _startedAhead;
        bool ahead = RasterizeAhead;
        RasterizeAhead = true;
        RenderSystem.Device = new PictureScoutDevice(device);
        try
        {
            RenderSystem.RenderFrame();
        }
        finally
        {
            RenderSystem.Device = device;
            RasterizeAhead = ahead;
        }
        return _startedAhead - before;
    }

    private static int _startedAhead;

    private SvgPicture(SKPicture picture, string name)
    {
        _picture = picture;
        _source = picture.CullRect;
        Name = name;
    }

    /// <summary>Size in SVG pixels (the document's width and height, or its view box).</summary>
    public Vector2 NaturalSize => new(_source.Width, _source.Height);

    public float PixelsPerUnit
    {
        get => _pixelsPerUnit;
        set
        {
            if (value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), "Pixels per unit must be positive.");
            _pixelsPerUnit = value;
        }
    }

    /// <summary>Normalised point of the picture at the transform's position ((0.5, 0.5) is the centre, origin bottom-left).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>World size at scale 1.</summary>
    public Vector2 WorldSize => NaturalSize / _pixelsPerUnit;

    /// <summary>Parses SVG text; throws <see cref="InvalidDataException"/> naming the picture when it is not a drawable SVG.</summary>
    public static SvgPicture FromSvgText(string svgText, string name = "")
    {
        var document = Document.Parse(svgText, name);
        return new SvgPicture(document.Picture, name);
    }

    /// <summary>Reads the file, or takes the picture read ahead for it (see <see cref="Resources.PrepareReferencedPictures"/>).</summary>
    public static SvgPicture FromFile(string path, string? name = null)
    {
        name ??= Path.GetFileNameWithoutExtension(path);
        var document = SvgPreparation.Take(path);
        if (document == null)
        {
            if (FileParsedInLoad is { } parsing) parsing(name);
            document = Document.Parse(File.ReadAllText(path), name);
        }
        return new SvgPicture(document.Picture, name);
    }

    /// <summary>Told the name of each picture file a load parsed itself, none having been read ahead for it; none listen in the game.</summary>
    internal static event Action<string>? FileParsedInLoad;

    /// <summary>Told the name of each picture parsed, on the thread that parses it, read ahead or not; none listen in the game.</summary>
    internal static event Action<string>? DocumentParsed;

    /// <summary>
    /// A parsed SVG before it becomes an engine object; parsing touches no engine state, so any thread may do it.
    /// Only the recorded drawing is kept: the reader's document and models (several times the picture's own size on
    /// the managed heap) are let go once it is recorded.
    /// </summary>
    internal sealed record Document(SKPicture Picture)
    {
        /// <summary>Throws <see cref="InvalidDataException"/> naming the picture when it is not a drawable SVG.</summary>
        public static Document Parse(string svgText, string name)
        {
            ArgumentNullException.ThrowIfNull(svgText);
            DocumentParsed?.Invoke(name);
            var svg = new SKSvg();
            SKPicture? picture;
            try
            {
                picture = svg.FromSvg(svgText);
            }
            catch (Exception e)
            {
                svg.Dispose();
                throw new InvalidDataException($"SVG picture '{name}' could not be read: {e.Message}", e);
            }
            if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                svg.Dispose();
                throw new InvalidDataException($"SVG picture '{name}' has no size or nothing to draw.");
            }
            // Not disposed: that would dispose the picture too. The rest of the reader is collected.
            return new Document(picture);
        }
    }

    /// <summary>
    /// A texture at least <paramref name="pixelWidth"/> x <paramref name="pixelHeight"/> with the picture's aspect,
    /// from the cache when that size step was made before. The texture belongs to the picture: do not change it. It
    /// stays while the picture lives (the cache does not let go of a texture handed out here) or until each call for
    /// it is matched by a <see cref="ReleaseTexture"/>.
    /// </summary>
    public Texture2D GetTexture(int pixelWidth, int pixelHeight)
    {
        var raster = RasterFor(AspectKey(pixelWidth, pixelHeight), inDraw: false);
        raster.Holders++;
        return raster.Texture;
    }

    /// <summary>
    /// Starts on a worker the raster <see cref="GetTexture"/> of the same size would make, unless it is made or on
    /// the way already: a texture asked for a frame or two later is then taken (or waited for) instead of made.
    /// </summary>
    public void PrepareTextureAhead(int pixelWidth, int pixelHeight)
    {
        EngineRuntime.AssertMainThread();
        var key = AspectKey(pixelWidth, pixelHeight);
        if (Cached(key) == null) StartAhead(key);
    }

    /// <summary>
    /// Hands back a texture <see cref="GetTexture"/> gave: once every holder has, the cache keeps it as a size last
    /// drawn now and may let go of it when room is needed. A texture not handed out by this picture is left alone.
    /// </summary>
    public void ReleaseTexture(Texture2D? texture)
    {
        if (texture == null) return;
        foreach (var raster in _rasters)
        {
            if (!ReferenceEquals(raster.Texture, texture) || !raster.Held) continue;
            raster.Holders--;
            if (!raster.Held) SvgRasterCache.Touch(raster);
            return;
        }
    }

    /// <summary>
    /// As <see cref="ReleaseTexture"/>, and once no holder is left and nothing drew it this frame the cache lets go of
    /// it now, its GPU copy with it, instead of keeping it as a size last drawn: for a picture not shown again for a
    /// while (a loading screen's theme, read again on its next showing).
    /// </summary>
    public void ReleaseTextureNow(Texture2D? texture)
    {
        if (texture == null) return;
        foreach (var raster in _rasters)
        {
            if (!ReferenceEquals(raster.Texture, texture) || !raster.Held) continue;
            bool drawnNow = raster.LastFrame == Time.FrameCount;
            ReleaseTexture(texture);
            if (raster.Held || drawnNow) return;
            SvgRasterCache.Remove(raster);
            Forget(raster);
            return;
        }
    }

    /// <summary>
    /// Makes now, when not made yet, the raster a draw of <paramref name="pixelWidth"/> x <paramref name="pixelHeight"/>
    /// logical pixels would take, so that draw makes none (a picture an animation swaps in, or one shown later).
    /// Pictures large enough to be drawn in tiles are left to their draws.
    /// </summary>
    public void PrepareDraw(int pixelWidth, int pixelHeight, bool trimmed = false)
    {
        int width = Scaled(pixelWidth), height = Scaled(pixelHeight);
        var key = DrawKey(width, height) with { Trimmed = trimmed };
        if (!key.Stretched && TiledKey(width, height).Bytes > TiledFromBytes) return;
        RasterFor(key, inDraw: false);
    }

    /// <summary>
    /// As <see cref="PrepareDraw"/>, and the raster is held as <see cref="GetTexture"/>'s are, kept through the cache's
    /// evictions until <see cref="ReleaseTexture"/> is given the texture returned: for a picture first drawn long after
    /// its set-up, in a scene whose rasters fill the cache. Null for a picture left to tiled draws.
    /// </summary>
    public Texture2D? HoldDraw(int pixelWidth, int pixelHeight)
    {
        int width = Scaled(pixelWidth), height = Scaled(pixelHeight);
        var key = DrawKey(width, height);
        if (!key.Stretched && TiledKey(width, height).Bytes > TiledFromBytes) return null;
        var raster = RasterFor(key, inDraw: false);
        raster.Holders++;
        return raster.Texture;
    }

    /// <summary>
    /// Sends to the GPU now the raster <see cref="GetTexture"/> of this size takes, when it is made or a worker has
    /// finished it (see <see cref="PrepareTextureAhead"/>); never makes it nor waits for it. For a texture first shown
    /// in the next frame, which then uploads none of it. False when there was nothing ready to send.
    /// </summary>
    public bool UploadAhead(int pixelWidth, int pixelHeight)
    {
        EngineRuntime.AssertMainThread();
        if (RenderSystem.Device is not { } device) return false;
        var key = AspectKey(pixelWidth, pixelHeight);
        var raster = Cached(key);
        if (raster == null)
        {
            int started = InFlightIndex(key);
            if (started < 0 || !_inFlight[started].IsCompleted) return false;
            raster = TakeRaster(started);
        }
        device.Upload(raster.Texture);
        return true;
    }

    /// <summary>
    /// As <see cref="PrepareDraw"/>, but while <see cref="RasterizeAhead"/> is set (under a loader's cover) a raster
    /// not made yet is started on a worker instead of made here; the cover stays until it is taken. Without the cover
    /// it is made now.
    /// </summary>
    public void PrepareDrawAhead(int pixelWidth, int pixelHeight, bool trimmed = false)
    {
        if (!RasterizeAhead)
        {
            PrepareDraw(pixelWidth, pixelHeight, trimmed);
            return;
        }
        int width = Scaled(pixelWidth), height = Scaled(pixelHeight);
        var key = DrawKey(width, height) with { Trimmed = trimmed };
        if (!key.Stretched && TiledKey(width, height).Bytes > TiledFromBytes) return;
        if (Cached(key) == null) StartAhead(key);
    }

    /// <summary>
    /// As <see cref="PrepareDrawAhead"/>, but the raster is started on a worker with or without a loader's cover, and
    /// whole at any size (a UI image is never drawn in tiles): for a picture about to come on the screen, whose first
    /// draw takes it (waiting for it while it is still being made).
    /// </summary>
    public void PrepareDrawOnWorker(int pixelWidth, int pixelHeight, bool trimmed = false)
    {
        EngineRuntime.AssertMainThread();
        int width = Scaled(pixelWidth), height = Scaled(pixelHeight);
        var key = DrawKey(width, height) with { Trimmed = trimmed };
        if (Cached(key) == null) StartAhead(key);
    }

    /// <summary>
    /// Lets go now of the picture's rasters no one holds and nothing drew this frame, their pixels and GPU copies with
    /// them, and gives up those on the way: for a picture taken off the screen until some later moment, made again
    /// when next drawn. Gives how many were let go of or given up.
    /// </summary>
    public int ReleaseRastersNow()
    {
        EngineRuntime.AssertMainThread();
        int released = _inFlight.Count;
        foreach (var job in _inFlight) job.Cancel();
        _inFlight.Clear();
        _withRastersInFlight.Remove(this);
        return released + ReleaseRastersNotDrawnSince(Time.FrameCount);
    }

    /// <summary>
    /// For draws: a texture for a picture drawn <paramref name="pixelWidth"/> x <paramref name="pixelHeight"/>
    /// logical pixels, made at <see cref="DrawScale"/> times that. A raster prepared ahead is taken (waited for when
    /// still on a worker); one not started is made now. While <see cref="RasterizeAhead"/> is set a size not made
    /// yet is started on a worker instead and none is given (the caller draws nothing this time), as is a finished one
    /// past this frame's <see cref="AheadBytesPerFrame"/>. The cache may let
    /// go of the texture once it is not drawn in a frame: ask again each draw.
    /// </summary>
    public Texture2D? TryGetTexture(int pixelWidth, int pixelHeight) => TryGetRaster(DrawKey(Scaled(pixelWidth), Scaled(pixelHeight)))?.Texture;

    /// <summary>
    /// As <see cref="TryGetTexture"/>, but the texture holds only the part of the raster with any cover (a picture
    /// mostly transparent keeps the rest out of memory): <paramref name="part"/> is where it lies in the whole, in
    /// fractions of it from the bottom-left. For a draw that places the texture there (a UI image).
    /// </summary>
    public Texture2D? TryGetTrimmedTexture(int pixelWidth, int pixelHeight, out Rect part)
    {
        var whole = DrawKey(Scaled(pixelWidth), Scaled(pixelHeight));
        var key = whole with { Trimmed = true };
        // A whole raster made, or on its way, for this size (one made ahead by a path that keeps pictures whole) serves as it is.
        var raster = Cached(key) ?? Cached(whole);
        raster ??= InFlightIndex(key) < 0 && InFlightIndex(whole) >= 0 ? TryGetRaster(whole) : TryGetRaster(key);
        if (raster == null)
        {
            part = new Rect(0, 0, 1, 1);
            return null;
        }
        var covered = raster.Covered;
        part = new Rect((float)covered.X / key.Width, (float)covered.Y / key.Height, (float)covered.Width / key.Width, (float)covered.Height / key.Height);
        return raster.Texture;
    }

    private SvgRaster? TryGetRaster(SvgRasterKey key)
    {
        if (!RasterizeAhead) return RasterFor(key, inDraw: true);
        if (Cached(key) is { } hit) return hit;
        int started = InFlightIndex(key);
        if (started >= 0 && _inFlight[started].IsCompleted && FitsThisFrame(key.Bytes)) return TakeRaster(started);
        StartAhead(key);
        return null;
    }

    /// <summary>Forgets the rasters on the way of a destroyed picture: finished ones free their pixels, the rest are left to their workers.</summary>
    private void DropInFlight()
    {
        foreach (var job in _inFlight)
        {
            if (!job.IsCompleted) continue;
            job.DropResult();
            SvgRasterWorkers.Return(job);
        }
        _inFlight.Clear();
    }

    /// <summary>
    /// The whole logical pixels a draw <paramref name="drawn"/> pixels across takes. A size worked out from device
    /// corners comes a few ten-thousandths over the whole pixel it is (a full-screen picture placed off the centre
    /// measures 1280.0001): that is not a pixel more, and the next size step would make a raster a tenth larger or
    /// more, sampled down where it is drawn.
    /// </summary>
    internal static int DrawnPixels(float drawn) => (int)MathF.Ceiling(drawn - DrawnSizeNoise);

    private const float DrawnSizeNoise = 0.01f;

    /// <summary>
    /// The device pixels <paramref name="logicalPixels"/> of the logical screen cover on the window (as many headless),
    /// for a texture asked for by size (<see cref="GetTexture"/>) and drawn on the screen: made at that size, it is not
    /// sampled down from more texels than are shown.
    /// </summary>
    public static int PixelsOnScreen(float logicalPixels) => Scaled((int)MathF.Ceiling(logicalPixels - DrawnSizeNoise));

    private static int Scaled(int pixels) => _drawScale == 1f ? pixels : Math.Max(1, (int)MathF.Ceiling(pixels * _drawScale - 0.01f));

    private SvgRaster RasterFor(SvgRasterKey key, bool inDraw)
    {
        if (Cached(key) is { } hit) return hit;
        int started = InFlightIndex(key);
        if (started >= 0) return TakeRaster(started);
        if (inDraw)
        {
            RastersMadeInDraws++;
            MadeInDraw?.Invoke(this);
        }
        // Needed in this draw: made here and now.
        RastersMadeOnMainThread++;
        var job = SvgRasterWorkers.Rent();
        job.Set(this, _picture, _source, key);
        SvgRasterWorkers.RunNow(job);
        var raster = job.TakeResult();
        SvgRasterWorkers.Return(job);
        return Keep(raster);
    }

    // A plain loop: a lambda capturing the key would allocate on every draw.
    private int InFlightIndex(SvgRasterKey key)
    {
        for (int i = 0; i < _inFlight.Count; i++)
            if (_inFlight[i].Key == key) return i;
        return -1;
    }

    /// <summary>Starts the raster on a worker unless it is on the way; <paramref name="first"/> puts it before those queued.</summary>
    private void StartAhead(SvgRasterKey key, bool first = false)
    {
        if (InFlightIndex(key) >= 0) return;
        var job = SvgRasterWorkers.Rent();
        job.Set(this, _picture, _source, key);
        _inFlight.Add(job);
        if (_inFlight.Count == 1) _withRastersInFlight.Add(this);
        _startedAhead++;
        SvgRasterWorkers.Queue(job, first);
    }

    /// <summary>The size step holding the asked size with the picture's aspect.</summary>
    private SvgRasterKey AspectKey(int pixelWidth, int pixelHeight)
    {
        var natural = NaturalSize;
        float wanted = MathF.Max(pixelWidth / natural.X, pixelHeight / natural.Y) * MathF.Max(natural.X, natural.Y);
        float scale = Bucket(wanted) / MathF.Max(natural.X, natural.Y);
        return new SvgRasterKey(Math.Max(1, (int)MathF.Ceiling(natural.X * scale - 0.01f)), Math.Max(1, (int)MathF.Ceiling(natural.Y * scale - 0.01f)), false);
    }

    /// <summary>
    /// A draw's raster: the aspect-keeping step, unless the draw stretches the picture so far that raster would be
    /// large and at least twice the pixels of one stretched to the drawn size's own steps (a square drawn as a band).
    /// </summary>
    private SvgRasterKey DrawKey(int pixelWidth, int pixelHeight)
    {
        var aspect = AspectKey(pixelWidth, pixelHeight);
        var stretched = new SvgRasterKey(Bucket(pixelWidth), Bucket(pixelHeight), true);
        return aspect.Bytes > StretchFromBytes && aspect.Bytes >= 2 * stretched.Bytes ? stretched : aspect;
    }

    private const long StretchFromBytes = 4L * 1024 * 1024;

    private SvgRaster? Cached(SvgRasterKey key)
    {
        for (int i = 0; i < _rasters.Count; i++)
        {
            var raster = _rasters[i];
            if (raster.Key != key) continue;
            if (raster.Texture.IsDestroyed)
            {
                raster.Texture.DropPixels();
                SvgRasterCache.Remove(raster);
                _rasters.RemoveAt(i);
                return null;
            }
            SvgRasterCache.Touch(raster);
            return raster;
        }
        return null;
    }

    private SvgRaster TakeRaster(int index)
    {
        var job = _inFlight[index];
        _inFlight.RemoveAt(index);
        if (_inFlight.Count == 0) _withRastersInFlight.Remove(this);
        var raster = job.TakeResult();
        SvgRasterWorkers.Return(job);
        return Keep(raster);
    }

    /// <summary>
    /// A cache entry over rasterised pixels, not kept yet. Touches no engine state, so a worker makes it with the
    /// pixels and the main thread only keeps it.
    /// </summary>
    internal static SvgRaster MakeRaster(SvgPicture owner, SKPicture picture, SKRect source, SvgRasterKey key, NativePixels pixels)
    {
        var covered = new RectInt(0, 0, key.PixelWidth, key.PixelHeight);
        if (key.Trimmed && !key.IsTile)
        {
            covered = CoveredPart.Of(pixels.Span, key.PixelWidth, key.PixelHeight);
            if (covered.Width != key.PixelWidth || covered.Height != key.PixelHeight)
            {
                var whole = pixels;
                pixels = CoveredPart.Copy(whole, key.PixelWidth, covered);
                whole.Dispose();
            }
        }
        int width = covered.Width, height = covered.Height;
        var texture = new Texture2D(width, height, pixels) { Name = owner.Name };
        texture.NoteOpaqueTexels(OpaqueTexels.Of(pixels.Span, width, height));
        Span<RectInt> flat = stackalloc RectInt[FlatTexels.MaxRectangles];
        texture.NoteFlatTexels(flat[..FlatTexels.Of(pixels.Span, width, height, flat)]);
        // Made in native memory for the GPU copy: a device uploads from there and lets go of them; a read makes them again.
        if (width == key.PixelWidth && height == key.PixelHeight)
            texture.AllowDroppingPixels(_ => SvgRasterizer.RasterizePixels(picture, source, key));
        else
            texture.AllowDroppingPixels(_ => SvgRasterizer.RasterizePart(picture, source, key, covered));
        return new SvgRaster(owner, key, texture, covered);
    }

    private SvgRaster Keep(SvgRaster raster)
    {
        _rasters.Add(raster);
        SvgRasterCache.Add(raster);
        return raster;
    }

    /// <summary>
    /// The cache let go of a raster: the texture and its GPU copy go, and its pixels at once (one never uploaded, a
    /// tile made ahead and passed by, still holds them, and a destroyed texture would leave them to a finalizer).
    /// </summary>
    internal void Forget(SvgRaster raster)
    {
        _rasters.Remove(raster);
        raster.Texture.DropPixels();
        DestroyImmediate(raster.Texture);
    }

    /// <summary>
    /// A new texture of exactly this size (not cached; the caller owns it), the picture fitted inside the padding
    /// (x left, y right, z top, w bottom, in pixels) keeping its aspect, on transparent black.
    /// </summary>
    public Texture2D Rasterize(int width, int height, Vector4 padding = default)
        => SvgRasterizer.Rasterize(_picture, _source, width, height, padding, Name);

    /// <summary>Rasterises at a size with padding and writes a PNG file.</summary>
    public void SaveAsPng(string path, int width, int height, Vector4 padding = default)
    {
        var texture = Rasterize(width, height, padding);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        AtomicFile.WriteAllBytes(path, texture.EncodeToPNG());
        Destroy(texture);
    }

    /// <summary>
    /// Size steps, so a raster is never smaller than asked: 16, 24, 32, 48, 64, 96, ... 512 (each at most 1.5 times
    /// the last), then every 128 pixels to 2048 and every 256 beyond, where a coarse step would cost megabytes (a
    /// page drawn 587 pixels high took 768 of them, 1.7 times its pixels).
    /// </summary>
    internal static int Bucket(float pixels)
    {
        if (pixels > FineStepsFrom)
        {
            int fine = pixels <= 2048f ? 128 : 256;
            return Math.Min(MaxRasterSize, (int)MathF.Ceiling(pixels / fine - 0.0001f) * fine);
        }
        int step = 16;
        while (step < pixels && step < MaxRasterSize)
            step = (step & (step - 1)) == 0 ? step + step / 2 : step / 3 * 4;
        return Math.Min(step, MaxRasterSize);
    }

    private const float FineStepsFrom = 512f;

    internal int CachedSizeCount => _rasters.Count;
}
