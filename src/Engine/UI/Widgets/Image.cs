namespace BravikWorld.Engine;

/// <summary>
/// A sprite (or any texture, or plain colour) in the rectangle: simple (optionally keeping the aspect),
/// sliced with a pixel border, or filled by an amount from an origin.
/// </summary>
public sealed class Image : Graphic
{
    [SerializeField] private ImageType _type = ImageType.Simple;
    [SerializeField] private FillMethod _fillMethod = FillMethod.Horizontal;
    [SerializeField] private float _fillAmount = 1f;
    [SerializeField] private int _fillOrigin;
    [SerializeField] private bool _fillClockwise = true;
    [SerializeField] private bool _preserveAspect;
    [SerializeField] private Vector4 _border;
    [SerializeField] private float _pixelsPerUnitMultiplier = 1f;
    private Sprite? _sprite;
    private Texture2D? _texture;

    public Sprite? Sprite { get => _sprite; set { _sprite = value; SetLayoutDirty(); } }

    /// <summary>A whole texture to draw when there is no sprite.</summary>
    public Texture2D? Texture { get => _texture; set { _texture = value; SetLayoutDirty(); } }

    public ImageType Type { get => _type; set => _type = value; }

    public FillMethod FillMethod { get => _fillMethod; set => _fillMethod = value; }

    public float FillAmount { get => _fillAmount; set => _fillAmount = Mathf.Clamp01(value); }

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get => _fillOrigin; set => _fillOrigin = value; }

    public bool FillClockwise { get => _fillClockwise; set => _fillClockwise = value; }

    public bool PreserveAspect { get => _preserveAspect; set => _preserveAspect = value; }

    /// <summary>Slice border in texture pixels: left, bottom, right, top (X, Y, Z, W).</summary>
    public Vector4 Border { get => _border; set => _border = value; }

    public float PixelsPerUnitMultiplier { get => _pixelsPerUnitMultiplier; set => _pixelsPerUnitMultiplier = Math.Max(0.01f, value); }

    public override Texture2D? MainTexture => _sprite?.Texture ?? _texture;

    private Rect SourcePixels => _sprite?.Rect ?? (_texture != null ? new Rect(0, 0, _texture.Width, _texture.Height) : new Rect(0, 0, 1, 1));

    private Rect SourceUv
    {
        get
        {
            var texture = MainTexture;
            if (texture == null || _sprite == null) return new Rect(0, 0, 1, 1);
            var r = _sprite.Rect;
            return new Rect(r.X / texture.Width, r.Y / texture.Height, r.Width / texture.Width, r.Height / texture.Height);
        }
    }

    public override void SetNativeSize()
    {
        if (MainTexture == null) return;
        var pixels = SourcePixels;
        RectTransform.SizeDelta = new Vector2(pixels.Width, pixels.Height);
    }

    protected override void OnPopulateMesh(UiMesh mesh)
    {
        var rect = RectTransform.Rect;
        switch (_type)
        {
            case ImageType.Sliced when _border != Vector4.Zero && MainTexture != null:
                AddSliced(mesh, rect);
                break;
            case ImageType.Filled:
                AddFilled(mesh, _preserveAspect ? Fit(rect) : rect);
                break;
            default:
                mesh.AddQuad(_preserveAspect ? Fit(rect) : rect, SourceUv, Color);
                break;
        }
    }

    /// <summary>The largest rectangle of the source's aspect inside <paramref name="rect"/>, centred on the pivot.</summary>
    private Rect Fit(Rect rect)
    {
        var source = SourcePixels;
        if (MainTexture == null || source.Width <= 0f || source.Height <= 0f || rect.Height <= 0f) return rect;
        float aspect = source.Width / source.Height;
        var pivot = RectTransform.Pivot;
        if (rect.Width / rect.Height > aspect)
        {
            float width = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - width) * pivot.X, rect.Y, width, rect.Height);
        }
        float height = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - height) * pivot.Y, rect.Width, height);
    }

    private void AddSliced(UiMesh mesh, Rect rect)
    {
        var uv = SourceUv;
        var pixels = SourcePixels;
        float ppu = _pixelsPerUnitMultiplier;
        // Borders shrink together when the rectangle is smaller than both borders.
        float left = _border.X / ppu, bottom = _border.Y / ppu, right = _border.Z / ppu, top = _border.W / ppu;
        float shrinkX = left + right > rect.Width && left + right > 0 ? rect.Width / (left + right) : 1f;
        float shrinkY = bottom + top > rect.Height && bottom + top > 0 ? rect.Height / (bottom + top) : 1f;
        left *= shrinkX; right *= shrinkX; bottom *= shrinkY; top *= shrinkY;
        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax };
        Span<float> us = stackalloc float[] { uv.XMin, uv.XMin + uv.Width * _border.X / pixels.Width, uv.XMax - uv.Width * _border.Z / pixels.Width, uv.XMax };
        Span<float> vs = stackalloc float[] { uv.YMin, uv.YMin + uv.Height * _border.Y / pixels.Height, uv.YMax - uv.Height * _border.W / pixels.Height, uv.YMax };
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
                mesh.AddQuad(Rect.MinMaxRect(xs[x], ys[y], xs[x + 1], ys[y + 1]), Rect.MinMaxRect(us[x], vs[y], us[x + 1], vs[y + 1]), Color);
    }

    private void AddFilled(UiMesh mesh, Rect rect)
    {
        if (_fillAmount <= 0f) return;
        var uv = SourceUv;
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = rect.Width * _fillAmount, u = uv.Width * _fillAmount;
                var part = _fillOrigin == 1 ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : new Rect(rect.X, rect.Y, w, rect.Height);
                var partUv = _fillOrigin == 1 ? new Rect(uv.XMax - u, uv.Y, u, uv.Height) : new Rect(uv.X, uv.Y, u, uv.Height);
                mesh.AddQuad(part, partUv, Color);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = rect.Height * _fillAmount, v = uv.Height * _fillAmount;
                var part = _fillOrigin == 1 ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : new Rect(rect.X, rect.Y, rect.Width, h);
                var partUv = _fillOrigin == 1 ? new Rect(uv.X, uv.YMax - v, uv.Width, v) : new Rect(uv.X, uv.Y, uv.Width, v);
                mesh.AddQuad(part, partUv, Color);
                break;
            }
            default:
                AddRadial(mesh, rect, uv);
                break;
        }
    }

    /// <summary>A fan from the centre sweeping the fill amount of a full turn from the origin side.</summary>
    private void AddRadial(UiMesh mesh, Rect rect, Rect uv)
    {
        const int Segments = 48;
        var center = rect.Center;
        float startAngle = _fillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f } * Mathf.Deg2Rad;
        float sweep = _fillAmount * MathF.PI * 2f * (_fillClockwise ? -1f : 1f);
        int steps = Math.Max(1, (int)MathF.Ceiling(Segments * _fillAmount));
        int centerIndex = mesh.VertexCount;
        mesh.AddVertex(center, Color, Rect.NormalizedToPoint(uv, new Vector2(0.5f, 0.5f)));
        for (int i = 0; i <= steps; i++)
        {
            float angle = startAngle + sweep * i / steps;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Project onto the rectangle's edge so the fill covers the corners.
            float scale = 1f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
            var normalized = new Vector2(0.5f + direction.X * scale * 0.5f, 0.5f + direction.Y * scale * 0.5f);
            mesh.AddVertex(Rect.NormalizedToPoint(rect, normalized), Color, Rect.NormalizedToPoint(uv, normalized));
            if (i > 0) mesh.AddTriangle(centerIndex, centerIndex + i, centerIndex + i + 1);
        }
    }
}
