namespace BravikWorld.Engine;

/// <summary>
/// Draws a vector picture in the world at its natural size over its pixels per unit, placed by its pivot and
/// tinted by <see cref="Color"/> and the material's "_Color"/"_Alpha". The raster matches the size on screen.
/// </summary>
public sealed class SvgRenderer : Renderer, IFrameTarget
{
    [SerializeField] private SvgPicture? _picture;
    [SerializeField] private Color _color = Color.White;
    private SvgPicture? _heldPicture;
    private Texture2D? _heldTexture;

    /// <summary>The picture shown; swap it at any time.</summary>
    public SvgPicture? Picture { get => _picture; set => _picture = value; }

    public Color Color { get => _color; set => _color = value; }

    /// <summary>Frame animators show their frames as pictures.</summary>
    public void SetFrame(object? frame) => _picture = frame as SvgPicture;

    /// <summary>
    /// The texture drawn last (null before the first draw); it belongs to the picture's cache. A picture drawn in
    /// tiles gives its last tile drawn, or null while a tile on the screen is not drawn yet.
    /// </summary>
    public Texture2D? LastTexture { get; private set; }

    public override Bounds Bounds
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            FillWorldCorners(corners);
            return QuadCorners.BoundsOf(corners);
        }
    }

    private void FillWorldCorners(Span<Vector3> corners)
        => QuadCorners.FillPivoted(Transform, _picture?.WorldSize, _picture?.Pivot ?? default, corners);

    public override void Draw(RenderContext context)
    {
        if (_picture == null) return;
        var tint = Tint(_color);
        if (tint.A <= 0f) return;
        Span<Vector2> corners = stackalloc Vector2[4];
        var (width, height) = DeviceSize(context, _picture, corners);
        if (width < 0.5f || height < 0.5f) return;
        if (_picture.TryDrawTiled(context, corners, width, height, tint, out var tile))
        {
            LastTexture = tile;
            return;
        }
        var texture = _picture.TryGetTexture(SvgPicture.DrawnPixels(width), SvgPicture.DrawnPixels(height));
        if (texture == null) return;
        LastTexture = texture;
        context.Device.DrawTexturedQuad(texture, new Rect(0, 0, 1, 1), corners, tint);
    }

    /// <summary>The corners on the device and the drawn width and height of <paramref name="picture"/> in this renderer's place.</summary>
    private (float Width, float Height) DeviceSize(RenderContext context, SvgPicture picture, Span<Vector2> corners)
    {
        Span<Vector3> world = stackalloc Vector3[4];
        QuadCorners.FillPivoted(Transform, picture.WorldSize, picture.Pivot, world);
        QuadCorners.ToDevice(context, world, corners);
        float width = MathF.Max(Vector2.Distance(corners[0], corners[1]), Vector2.Distance(corners[3], corners[2]));
        float height = MathF.Max(Vector2.Distance(corners[0], corners[3]), Vector2.Distance(corners[1], corners[2]));
        return (width, height);
    }

    /// <summary>
    /// Rasterises now <paramref name="picture"/> (this renderer's own when null) at the size it would be drawn here
    /// through <paramref name="camera"/>, times <paramref name="scale"/>, so that its first draw makes no raster. For set-up:
    /// pictures an animation swaps in, and renderers under objects not shown yet, whose places are already set.
    /// </summary>
    public void PrepareRaster(Camera camera, SvgPicture? picture = null, float scale = 1f)
        => PrepareRaster(camera, picture, scale, ahead: false);

    /// <summary>
    /// As <see cref="PrepareRaster(Camera, SvgPicture?, float)"/>, but under a loader's cover the raster is made on a
    /// worker (see <see cref="SvgPicture.PrepareDrawAhead"/>), so a set-up readying many sizes makes no long frame.
    /// </summary>
    public void PrepareRasterAhead(Camera camera, SvgPicture? picture = null, float scale = 1f)
        => PrepareRaster(camera, picture, scale, ahead: true);

    private void PrepareRaster(Camera camera, SvgPicture? picture, float scale, bool ahead)
    {
        picture ??= _picture;
        if (picture == null || !DrawnPixels(camera, picture, scale, out int pixelWidth, out int pixelHeight)) return;
        if (ahead) picture.PrepareDrawAhead(pixelWidth, pixelHeight);
        else picture.PrepareDraw(pixelWidth, pixelHeight);
    }

    // The device pixels the picture takes drawn by this renderer through the camera at the scale; false for none.
    private bool DrawnPixels(Camera camera, SvgPicture picture, float scale, out int pixelWidth, out int pixelHeight)
    {
        pixelWidth = pixelHeight = 0;
        if (RenderSystem.Device is not { } device) return false;
        Span<Vector2> corners = stackalloc Vector2[4];
        var context = RenderContext.StartMeasuring(camera, device);
        var (width, height) = DeviceSize(context, picture, corners);
        RenderContext.EndMeasuring(context);
        width *= scale;
        height *= scale;
        if (width < 0.5f || height < 0.5f) return false;
        pixelWidth = SvgPicture.DrawnPixels(width);
        pixelHeight = SvgPicture.DrawnPixels(height);
        return true;
    }

    /// <summary>
    /// As <see cref="PrepareRaster"/> for this renderer's picture, and that raster is kept through the cache's evictions
    /// until <see cref="ReleaseHeldRaster"/> or the renderer's end: for a picture first shown long after its set-up
    /// (a hint's), in a scene whose other rasters fill the cache meanwhile. Holding again lets go of the last one.
    /// </summary>
    public void HoldRaster(Camera camera)
    {
        ReleaseHeldRaster();
        if (_picture == null || !DrawnPixels(camera, _picture, 1f, out int pixelWidth, out int pixelHeight)) return;
        _heldTexture = _picture.HoldDraw(pixelWidth, pixelHeight);
        if (_heldTexture != null) _heldPicture = _picture;
    }

    /// <summary>Lets the cache evict the raster <see cref="HoldRaster"/> kept again.</summary>
    public void ReleaseHeldRaster()
    {
        if (_heldPicture is { IsDestroyed: false } picture) picture.ReleaseTexture(_heldTexture);
        _heldPicture = null;
        _heldTexture = null;
    }

    protected override void OnDestroy()
    {
        ReleaseHeldRaster();
        base.OnDestroy();
    }
}
