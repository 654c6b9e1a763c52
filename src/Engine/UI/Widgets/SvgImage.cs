namespace BravikWorld.Engine;

/// <summary>
/// An SVG picture in the rectangle, rasterised at the size it takes on the device (from the picture's size cache),
/// so it stays sharp at any scale. Keeps the picture's aspect unless told otherwise.
/// </summary>
public sealed class SvgImage : Graphic
{
    [SerializeField] private SvgPicture? _picture;
    [SerializeField] private bool _preserveAspect = true;
    private Texture2D? _texture;
    // Where the texture lies in the whole picture: it holds only the part with any cover.
    private Rect _part = new(0, 0, 1, 1);

    public SvgPicture? Picture { get => _picture; set { _picture = value; _texture = null; } }

    public bool PreserveAspect { get => _preserveAspect; set => _preserveAspect = value; }

    public override Texture2D? MainTexture => _texture;

    public override void SetNativeSize()
    {
        if (_picture != null) RectTransform.SizeDelta = _picture.NaturalSize;
    }

    /// <summary>Where the picture lands in local units: the rectangle, or the largest part of it with the picture's aspect.</summary>
    public Rect DrawnRect => DrawnRectOf(_picture);

    private Rect DrawnRectOf(SvgPicture? picture)
    {
        var rect = RectTransform.Rect;
        if (!_preserveAspect || picture == null) return rect;
        var natural = picture.NaturalSize;
        if (natural.X <= 0f || natural.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f) return rect;
        float scale = MathF.Min(rect.Width / natural.X, rect.Height / natural.Y);
        var size = natural * scale;
        return new Rect(rect.Center.X - size.X * 0.5f, rect.Center.Y - size.Y * 0.5f, size.X, size.Y);
    }

    protected override void OnPopulateMesh(UiMesh mesh)
    {
        if (_texture == null) return;
        var drawn = DrawnRect;
        var quad = new Rect(drawn.X + drawn.Width * _part.X, drawn.Y + drawn.Height * _part.Y, drawn.Width * _part.Width, drawn.Height * _part.Height);
        mesh.AddQuad(quad, new Rect(0, 0, 1, 1), Color);
    }

    // The picture is asked for at its device size also when it lies off screen, so it is ready once it scrolls in.
    internal override bool PrepareDraw(UiDrawContext context, float alpha) => FetchTexture(context) && base.PrepareDraw(context, alpha);

    internal override void Draw(UiDrawContext context, float alpha)
    {
        if (!ReferenceEquals(context.Prepared, this) && !FetchTexture(context)) return;
        base.Draw(context, alpha);
    }

    /// <summary>
    /// Rasterises now the picture at the size it would be drawn where it stands, times <paramref name="scale"/>, so
    /// that its first draw there makes no raster. For set-up: an image shown later, or one an animation scales in.
    /// </summary>
    public void PrepareRaster(float scale = 1f)
    {
        if (_picture != null && DrawnPixels(_picture, scale, out int width, out int height)) _picture.PrepareDraw(width, height, trimmed: true);
    }

    /// <summary>
    /// As <see cref="PrepareRaster"/>, for <paramref name="picture"/> (the image's own when null) drawn in this image's
    /// place: a picture the image will be given later. Under a loader's cover the raster is made on a worker (see
    /// <see cref="SvgPicture.PrepareDrawAhead"/>).
    /// </summary>
    public void PrepareRasterAhead(SvgPicture? picture = null, float scale = 1f)
    {
        picture ??= _picture;
        if (picture != null && DrawnPixels(picture, scale, out int width, out int height)) picture.PrepareDrawAhead(width, height, trimmed: true);
    }

    /// <summary>
    /// Starts on a worker the raster of the picture at the size it would be drawn where it stands, with or without a
    /// loader's cover (see <see cref="SvgPicture.PrepareDrawOnWorker"/>): for an image about to be shown.
    /// </summary>
    public void PrepareRasterOnWorker()
    {
        if (_picture != null && DrawnPixels(_picture, 1f, out int width, out int height)) _picture.PrepareDrawOnWorker(width, height, trimmed: true);
    }

    // The device pixels the picture takes drawn here at the scale; false without a canvas.
    private bool DrawnPixels(SvgPicture picture, float scale, out int width, out int height)
    {
        width = height = 0;
        if (Canvas is not { } canvas) return false;
        var drawn = DrawnRectOf(picture);
        float pixels = UiDrawContext.DeviceScale(canvas.WorldToDevice(), Transform) * scale;
        width = Math.Max(1, (int)MathF.Ceiling(drawn.Width * pixels));
        height = Math.Max(1, (int)MathF.Ceiling(drawn.Height * pixels));
        return true;
    }

    private bool FetchTexture(UiDrawContext context)
    {
        if (_picture == null) return false;
        float scale = context.DeviceScale(Transform);
        var drawn = DrawnRect;
        int width = Math.Max(1, (int)MathF.Ceiling(drawn.Width * scale));
        int height = Math.Max(1, (int)MathF.Ceiling(drawn.Height * scale));
        // While pictures are rasterised ahead, one not made yet is drawn from the next frame on.
        var texture = _picture.TryGetTrimmedTexture(width, height, out var part);
        if (texture == null) return false;
        _texture = texture;
        _part = part;
        return true;
    }
}
