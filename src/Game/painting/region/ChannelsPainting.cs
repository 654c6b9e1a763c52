/*
 * Paints strokes and fills on CPU colour arrays and copies the result into the page's texture.
 * Initialize or a SetupBy method builds the page, and SetBrushStrokes must supply a brush before
 * strokes leave a mark. GetUVByRay turns rays into texture coordinates; DrawLineByUV then clips
 * the stroke's box to the page, asks BrushAlpha for the coverage of its pixels and uploads the
 * box. Two arrays run side by side: _target keeps the plain painted colours that later mixing
 * builds on, while _mixDetailTarget holds what is shown. The paint and detail setters affect later
 * painting and leave existing pixels alone.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>
/// Colours a page split into regions: strokes between two texture coordinates are painted on a CPU copy of the page
/// with a line-shaped brush sample, and only the stroke's box is uploaded to the working texture.
/// </summary>
public class ChannelsPainting : Behaviour
{
    public const string MainTexPropertyName = Material.MainTextureProperty;
    public const float ByteMaxValueToOneFactor = 1f / 255f;
    /// <summary>
    /// Doubles as the largest page size, since a fill gathers the whole page in the cache before
    /// uploading it.
    /// </summary>
    public const int DrawPixelsCacheSize = 1024 * 1024;
    public static readonly Color32 ClearColor32 = new(0, 0, 0, 0);
    public static readonly Color32 WhiteClearColor32 = new(255, 255, 255, 0);
    /// <summary>
    /// The negative Y keeps this apart from coordinates on the page, which run from 0 to 1.
    /// </summary>
    public static readonly Vector2 MissedUV = new(0f, -1f);
    /// <summary>
    /// Squared, so it stands for a distance of 0.00001 in texture coordinates.
    /// </summary>
    private const float SamePointSquaredDistance = 1e-10f;

    [SerializeField] private bool _initOnAwake;
    [SerializeField] private MeshRenderer? _meshRenderer;
    [SerializeField] private MeshCollider? _meshCollider;
    [SerializeField] private int _brushSize = 16;
    [SerializeField] private bool _useBrushAlpha;
    [SerializeField] private bool _needMix;
    [SerializeField] private int _brushWindowWidth = 32;
    [SerializeField] private bool _onlyPaintInChannel;
    [SerializeField] private float _detailMixFactor = 1f;
    private Texture2D? _oldTexture;
    private Texture2D? _currentTexture;
    /// <summary>
    /// Changes together with _paintTexture and _paintScrape: the Texture and Scrape types are set
    /// only with their texture present, which is what the null-forgiving reads while painting rely
    /// on.
    /// </summary>
    private ChannelsPaintingType _paintType = ChannelsPaintingType.Color;
    private Color32 _paintColor = ClearColor32;
    private TextureColors32Info? _mixDetailTarget;
    private TextureColors32Info? _target;
    private TextureColors32Info? _paintTexture;
    private TextureColors32Info? _paintScrape;
    private TextureColors32Info? _brush;
    private TextureColors32Info? _lineBrushSample;
    private TextureColors32Info? _detailTexture;
    private TexturePixelBitSign? _channel;
    private TexturePixelBitSign? _drewPixelSign;
    /// <summary>
    /// Scratch space for uploads, packed row by row at the width of the block being sent. Its
    /// contents mean nothing between calls.
    /// </summary>
    private Color32[]? _drawPixelsCache;
    /// <summary>
    /// Pixels with non-zero alpha when the page was set up; later painting does not change it. Kept
    /// as a float so DrewPixelRate divides without truncating.
    /// </summary>
    private float _targetVisiblePixelsCount;
    private Vector2 _brushToTextureFactor;
    private Vector2 _targetToScrapeFactor;
    private bool _initialized;
    private bool _isInPainting;

    public event Action<bool>? OnPaintStateChange;

    public bool InitOnAwake { get => _initOnAwake; set => _initOnAwake = value; }
    public MeshRenderer? MeshRenderer { get => _meshRenderer; set => _meshRenderer = value; }
    public MeshCollider? MeshCollider { get => _meshCollider; set => _meshCollider = value; }
    public bool UseBrushAlpha { get => _useBrushAlpha; set => _useBrushAlpha = value; }
    public bool NeedMix { get => _needMix; set => _needMix = value; }
    /// <summary>
    /// Read only while the line sample is built, so a new value takes effect at the next
    /// SetBrushStrokes.
    /// </summary>
    public int BrushWindowWidth { get => _brushWindowWidth; set => _brushWindowWidth = value; }
    public bool OnlyPaintInChannel { get => _onlyPaintInChannel; set => _onlyPaintInChannel = value; }
    public float DetailMixFactor { get => _detailMixFactor; set => _detailMixFactor = value; }
    public int BrushSize => _brushSize;
    public bool IsInPainting => _isInPainting;
    public bool IsInitialized => _initialized;

    protected bool Initialized { get => _initialized; set => _initialized = value; }
    public ChannelsPaintingType PaintType => _paintType;
    public Color32 PaintColor => _paintColor;

    /// <summary>The page as painted, and as shown (with the detail darkening).</summary>
    public TextureColors32Info? Target => _target;
    public TextureColors32Info? MixDetailTarget => _mixDetailTarget;
    public TexturePixelBitSign? DrewPixelSign => _drewPixelSign;
    protected TexturePixelBitSign? Channel => _channel;

    /// <summary>Painted pixels over the page's visible pixels; 0 for a page without visible pixels.</summary>
    public float DrewPixelRate =>
        _drewPixelSign == null || _targetVisiblePixelsCount <= 0f ? 0f : _drewPixelSign.TotalVisiblePixelCount / _targetVisiblePixelsCount;

    protected override void Awake()
    {
        if (_initOnAwake) Initialize();
    }

    protected override void OnDestroy()
    {
        // A page set up without Initialize leaves _initialized false and Uninitialize(false)
        // returns at once, so the page texture is destroyed below as well. After a full
        // Uninitialize that field is already null.
        if (_initOnAwake) Uninitialize(false);
        if (_currentTexture != null) Destroy(_currentTexture);
        _currentTexture = null;
    }

    public virtual void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        _drawPixelsCache ??= new Color32[DrawPixelsCacheSize];
        // Without a Texture2D on the material there is no page yet, and strokes and fills return
        // early until a SetupBy method is called.
        if (_meshRenderer?.Material.GetTexture(MainTexPropertyName) is Texture2D texture) SetupByTexture(texture);
    }

    /// <summary>
    /// With force it runs even when Initialize was not called. Brush, channel, detail and paint are
    /// dropped too, so they must be set again before the next page is painted; brush size and the
    /// option flags stay.
    /// </summary>
    public virtual void Uninitialize(bool force)
    {
        if (!_initialized && !force) return;
        _initialized = false;
        _drawPixelsCache = null;
        _target = null;
        _mixDetailTarget = null;
        _drewPixelSign = null;
        _channel = null;
        _brush = null;
        _lineBrushSample = null;
        _detailTexture = null;
        _paintType = ChannelsPaintingType.Color;
        _paintColor = ClearColor32;
        _paintTexture = null;
        _paintScrape = null;
        if (_oldTexture != null) Destroy(_oldTexture);
        if (_currentTexture != null) Destroy(_currentTexture);
        _oldTexture = null;
        _currentTexture = null;
    }

    public void SetupByTexture(Texture2D texture) => SetupByPixels(texture.GetPixels32(), texture.Width, texture.Height, "CopyTexture");

    public void SetupByRenderTexture(RenderTexture renderTexture)
    {
        var previous = RenderTexture.Active;
        // ReadPixels is given no source, so the render texture is made the active one around the
        // call and the previous one is put back.
        RenderTexture.Active = renderTexture;
        var read = new Texture2D(renderTexture.Width, renderTexture.Height);
        read.ReadPixels(new Rect(0, 0, renderTexture.Width, renderTexture.Height), 0, 0);
        RenderTexture.Active = previous;
        SetupByPixels(read.GetPixels32(), read.Width, read.Height, "CopyFromRenderTexture");
        Destroy(read);
    }

    private void SetupByPixels(Color32[] pixels, int width, int height, string name)
    {
        // 1024x1024 just fits; 1025x1024 is refused. The stroke code depends on this limit too, as
        // a box clipped to the page then fits the cache.
        if (width * height > DrawPixelsCacheSize)
            throw new ArgumentException($"A page holds at most {DrawPixelsCacheSize} pixels; {width}x{height} is too large.");
        // The texture being replaced is kept for one more round and the one before it is
        // destroyed, so a third set-up frees the first page's texture. The material thus keeps a
        // live texture until the new one is assigned below.
        if (_oldTexture != null) Destroy(_oldTexture);
        _oldTexture = _currentTexture;
        _currentTexture = new Texture2D(width, height)
        {
            Name = name,
            WrapMode = TextureWrapMode.Repeat,
            FilterMode = FilterMode.Point,
        };
        _target = new TextureColors32Info(pixels, width, height);
        // The copy matters: with one shared array the detail darkening would be written into the
        // painted colours and deepen with each mixed stroke.
        _mixDetailTarget = new TextureColors32Info((Color32[])pixels.Clone(), width, height);
        _drewPixelSign = new TexturePixelBitSign(width, height);
        int visible = 0;
        foreach (var pixel in pixels) if (pixel.A != 0) visible++;
        _targetVisiblePixelsCount = visible;
        _drawPixelsCache ??= new Color32[DrawPixelsCacheSize];
        // The page goes up as it came: detail darkening is applied to pixels when they are painted
        // or filled, not at set-up.
        _currentTexture.SetPixels32(_mixDetailTarget.Colors32);
        _currentTexture.Apply();
        _meshRenderer?.Material.SetTexture(MainTexPropertyName, _currentTexture);
        RefreshFactors();
    }

    public Texture2D? GetTexture() => _currentTexture;

    public void SetPaintByColor(Color color)
    {
        _paintType = ChannelsPaintingType.Color;
        _paintColor = ToBytes(color);
        _paintTexture = null;
        _paintScrape = null;
        RefreshFactors();
    }

    public void SetPaintByTexture(Texture2D? paintTexture)
    {
        // Null is ignored and the earlier paint stays in use; SetPaintByScrape does the same.
        if (paintTexture == null) return;
        _paintType = ChannelsPaintingType.Texture;
        _paintColor = new Color32(255, 255, 255, 255);
        _paintTexture = new TextureColors32Info(paintTexture);
        _paintScrape = null;
        RefreshFactors();
    }

    public void SetPaintByScrape(Texture2D? paintScrape)
    {
        if (paintScrape == null) return;
        _paintType = ChannelsPaintingType.Scrape;
        _paintTexture = null;
        _paintColor = new Color32(255, 255, 255, 255);
        _paintScrape = new TextureColors32Info(paintScrape);
        RefreshFactors();
    }

    public void SetBrushStrokes(Texture2D? brushStrokes, int brushSize)
    {
        if (brushStrokes == null) return;
        _brush = new TextureColors32Info(brushStrokes);
        _brushSize = brushSize;
        // The sample depends on the brush's pixels and window width but not on the brush size,
        // which BrushAlpha scales by. That is why SetBrushSize can change the size without a
        // rebuild.
        RefreshBrushSample();
        RefreshFactors();
    }

    public void SetBrushSize(int brushSize) => _brushSize = brushSize;

    /// <summary>
    /// Detail pixels are looked up by page index, so the texture should have the page's width and
    /// height. Null turns the darkening off.
    /// </summary>
    public void SetDetailTexture(Texture2D? detailTexture) =>
        _detailTexture = detailTexture == null ? null : new TextureColors32Info(detailTexture);

    public void SetChannel(Texture2D? texture) => SetChannelInfo(texture == null ? null : new TexturePixelBitSign(texture));

    public void SetChannelInfo(TexturePixelBitSign? mask)
    {
        _channel = mask;
        RefreshFactors();
    }

    /// <summary>
    /// The painting state begins even if the ray misses, so EndPainting is still needed after a
    /// false result. The event is raised only on the change, not on repeated calls. A miss yields a
    /// Y of -1 and therefore false.
    /// </summary>
    public virtual bool StartPainting(Ray ray)
    {
        if (!_isInPainting)
        {
            _isInPainting = true;
            OnPaintStateChange?.Invoke(true);
        }
        var uv = GetUVByRay(ray);
        return uv.X > 0f && uv.Y > 0f;
    }

    public virtual void ContinuePainting(Ray startRay, Ray endRay) => PaintLineByRay(startRay, endRay);

    public void PaintLineByRay(Ray startRay, Ray endRay) => DrawLineByUV(GetUVByRay(startRay), GetUVByRay(endRay));

    public void PaintLineByUV(Vector2 startUV, Vector2 endUV) => DrawLineByUV(startUV, endUV);

    public bool PaintLineByPoint(Vector3 startPoint, Vector3 endPoint)
    {
        // The rays start one unit before the points and run along +Z, so the page has to face that
        // axis to be hit. The result is true whether or not something was painted.
        var forward = new Vector3(0f, 0f, 1f);
        PaintLineByRay(new Ray(startPoint - forward, forward), new Ray(endPoint - forward, forward));
        return true;
    }

    public virtual void EndPainting()
    {
        if (!_isInPainting) return;
        _isInPainting = false;
        OnPaintStateChange?.Invoke(false);
    }

    public Vector2 GetUVByRay(Ray ray) =>
        _meshCollider != null && _meshCollider.Raycast(ray, out var hit, 9999f) ? hit.TextureCoord : MissedUV;

    /// <summary>Paints every pixel of a region at once; filled pixels are not counted as painted.</summary>
    public void FullChannelColor(Color paintColor, TexturePixelBitSign? channel)
    {
        if (_target == null || _mixDetailTarget == null || _currentTexture == null || _drawPixelsCache == null) return;
        int width = _target.Width, height = _target.Height;
        var color = ToBytes(paintColor);
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
            {
                int i = x + y * width;
                // Paint replaces the pixel outright here; brush alpha and NeedMix play no part.
                if (CheckChannel(i, channel))
                {
                    var paint = _paintType switch
                    {
                        ChannelsPaintingType.Scrape => _paintScrape!.GetColorByXY(
                            (int)(_targetToScrapeFactor.X * x + 0.5f), (int)(_targetToScrapeFactor.Y * y + 0.5f)),
                        ChannelsPaintingType.Texture => PatternAt((int)(_brushToTextureFactor.X * y + 0.5f), (int)(_brushToTextureFactor.Y * x + 0.5f)),
                        _ => color,
                    };
                    _target.Colors32[i] = paint;
                    _mixDetailTarget.Colors32[i] = MixDetailColor(i, paint);
                }
                // Pixels outside the region are copied as well, because the upload below replaces
                // the whole page.
                _drawPixelsCache[i] = _mixDetailTarget.Colors32[i];
            }
        }
        _currentTexture.SetPixels32(0, 0, width, height, _drawPixelsCache);
        _currentTexture.Apply();
    }

    /// <summary>Marks a page pixel as painted.</summary>
    protected virtual void OnDrawOnIndex(int index) => _drewPixelSign?.SetSignByIndex(index, true);

    /// <summary>
    /// A mask decides by its own bit and the flag is not consulted. The flag matters only without a
    /// mask: painting is then allowed everywhere or, with OnlyPaintInChannel, nowhere.
    /// </summary>
    private bool CheckChannel(int index, TexturePixelBitSign? mask) => mask?.GetSignByIndex(index) ?? !_onlyPaintInChannel;

    private Color32 MixDetailColor(int index, Color32 color)
    {
        if (_detailTexture == null) return color;
        float d = _detailTexture.GetColorByIndex(index).R;
        // White detail leaves the colour alone and black darkens it by the full mix factor. With
        // factor 0.5 and detail 0, x is 0.5 and a red of 200 becomes (int)100.5 = 100. A mix
        // factor from 0 to 1 keeps x in that range, so the byte casts do not wrap.
        float x = 1f - _detailMixFactor * (1f - d * ByteMaxValueToOneFactor);
        return new Color32((byte)(int)(x * color.R + 0.5f), (byte)(int)(x * color.G + 0.5f), (byte)(int)(x * color.B + 0.5f), color.A);
    }

    private void DrawLineByUV(Vector2 startUV, Vector2 endUV)
    {
        if (IsMissed(startUV) || IsMissed(endUV) || _brush == null || _lineBrushSample == null) return;
        if (_target == null || _mixDetailTarget == null || _currentTexture == null || _drawPixelsCache == null) return;
        // Ordered by X because the box's left edge is taken from a0 and its width from b0.X -
        // a0.X.
        var a0 = startUV.X <= endUV.X ? startUV : endUV;
        var b0 = startUV.X <= endUV.X ? endUV : startUV;
        int width = _target.Width, height = _target.Height;
        int s = _brushSize;
        float h = s / 2f;
        // The box is the line's extent widened by half a brush on each side. On a 128x128 page
        // with brush size 16, a stroke from (0.25, 0.5) to (0.5, 0.5) gives left 24, bottom 56, bw
        // 33 + 16 = 49 and bh 1 + 16 = 17.
        int left = (int)(a0.X * width - h);
        int bottom = (int)(MathF.Min(a0.Y, b0.Y) * height - h);
        int bw = Math.Abs((int)((b0.X - a0.X) * width + 1f)) + s;
        int bh = Math.Abs((int)((b0.Y - a0.Y) * height + 1f)) + s;
        // Clips the box to the page, leaving columns c0 to c1 and rows r0 to r1. With left -8 and
        // bw 49 on a page 128 wide, c0 is 8, c1 is 49 and 41 columns remain. Without this, x could
        // leave the page and its index would land in a neighbouring row.
        int c0 = Math.Max(0, -left), c1 = bw - Math.Max(0, left + bw - width);
        int r0 = Math.Max(0, -bottom), r1 = bh - Math.Max(0, bottom + bh - height);
        int blockWidth = c1 - c0, blockHeight = r1 - r0;
        if (blockWidth <= 0 || blockHeight <= 0) return;

        float dx = (b0.X - a0.X) * width, dy = (b0.Y - a0.Y) * height;
        float length = MathF.Sqrt(dx * dx + dy * dy);
        // A tap has no direction, so it keeps the brush unrotated and avoids dividing by a length
        // near zero.
        float cos = 1f, sin = 0f;
        if (length > 1e-5f)
        {
            cos = dx / length;
            sin = dy / length;
        }
        // Both ends are turned into a frame centred on the stroke's midpoint with p along the
        // line. They land near (-length / 2, 0) and (length / 2, 0), so ax is not greater than bx
        // and BrushAlpha can tell caps from body by p alone.
        float mx = (a0.X + b0.X) * 0.5f * width, my = (a0.Y + b0.Y) * 0.5f * height;
        Rotate(a0.X * width - mx, a0.Y * height - my, cos, sin, out float ax, out float ay);
        Rotate(b0.X * width - mx, b0.Y * height - my, cos, sin, out float bx, out float by);

        int brushWidth = _brush.Width, brushHeight = _brush.Height;
        int sampleWidth = _lineBrushSample.Width;
        float halfSample = sampleWidth / 2f;
        float hh = h * h;
        var target = _target.Colors32;
        var shown = _mixDetailTarget.Colors32;
        var cache = _drawPixelsCache;
        for (int c = c0; c < c1; c++)
        {
            for (int r = r0; r < r1; r++)
            {
                int x = left + c, y = bottom + r;
                int i = x + y * width;
                // The box's centre stands for the stroke's midpoint, which puts the pixel in the
                // same frame as the ends.
                Rotate(c - bw / 2f, r - bh / 2f, cos, sin, out float p, out float q);
                // Position in the packed upload block, counted from the first visible row and
                // column, not from the unclipped corner.
                int j = (r - r0) * blockWidth + (c - c0);
                if (CheckChannel(i, _channel))
                {
                    if (j >= cache.Length || i >= target.Length || i < 0)
                    {
                        EngineLog.Warning("out of range", this);
                        continue;
                    }
                    int alpha = BrushAlpha(p, q, ax, ay, bx, by, h, hh, s, brushWidth, brushHeight, halfSample);
                    if (alpha > 0)
                    {
                        var paint = _paintType switch
                        {
                            ChannelsPaintingType.Scrape => _paintScrape!.GetColorByXY(
                                (int)(_targetToScrapeFactor.X * x + 0.5f), (int)(_targetToScrapeFactor.Y * y + 0.5f)),
                            ChannelsPaintingType.Texture => PatternAt((int)(_brushToTextureFactor.X * r + 0.5f), (int)(_brushToTextureFactor.Y * c + 0.5f)),
                            _ => _paintColor,
                        };
                        // The alpha stored is the brush's or the paint's, depending on
                        // UseBrushAlpha. With NeedMix off, even a faint brush pixel replaces the
                        // page colour completely.
                        var painted = new Color32(paint.R, paint.G, paint.B, _useBrushAlpha ? (byte)alpha : paint.A);
                        if (alpha != 255 && _needMix)
                        {
                            // Mixing starts from the plain painted colour, not the shown one, so
                            // repeated strokes do not darken the detail again.
                            var under = target[i];
                            painted = TextureUtility.MixColor32AndAlpha(ref under, painted, alpha);
                        }
                        target[i] = painted;
                        shown[i] = MixDetailColor(i, painted);
                        OnDrawOnIndex(i);
                    }
                }
                // Masked and untouched pixels are copied too: the upload replaces the whole box,
                // and the cache still holds whatever an earlier upload left there. The uint cast
                // also rejects a negative index.
                if ((uint)i < (uint)shown.Length && j < cache.Length) cache[j] = shown[i];
            }
        }
        // The origin is the clipped corner, equal to left + c0 and bottom + r0, so the block lines
        // up with the cache.
        _currentTexture.SetPixels32(Math.Max(left, 0), Math.Max(bottom, 0), blockWidth, blockHeight, cache);
        _currentTexture.Apply();
    }

    /// <summary>The line sample's alpha under a stroke-frame point, 0 outside the stroke.</summary>
    private int BrushAlpha(float p, float q, float ax, float ay, float bx, float by, float h, float hh, int s,
        int brushWidth, int brushHeight, float halfSample)
    {
        float e, f, dist2;
        if (p < ax)
        {
            e = p - ax;
            f = q - ay;
            dist2 = e * e + f * f;
        }
        else if (p > bx)
        {
            e = p - bx;
            f = q - by;
            dist2 = e * e + f * f;
        }
        else
        {
            e = p - ax;
            f = q;
            dist2 = q * q;
        }
        // Strictly inside the radius, measured from the nearer end in the caps and from the line
        // in the body. A brush size of 0 returns here, before the divisions by s.
        if (dist2 >= hh) return 0;
        var sample = _lineBrushSample!;
        // The start cap reads the left half of the sample's first brush copy. With size 16, a
        // 64-pixel-wide brush and e = -4, the column is (8 - 4) / 16 * 64 = 16.
        if (p < ax) return sample.GetAlphaByXY((int)((h + e) / s * brushWidth), (int)((h + f) / s * brushHeight));
        // The end cap reads the right half of the sample's second half. With the same brush and e
        // = 4, the column is 12 / 16 * 64 + 64 = 112 of 128.
        if (p > bx) return sample.GetAlphaByXY((int)((h + e) / s * brushWidth + halfSample), (int)((h + f) / s * brushHeight));
        // The body starts at the brush's middle, where the start cap ends, and wraps after one
        // brush width. For a 64-wide brush and e = 70, the remainder is 6 and the column 38.
        // Across the line, q is scaled from brush size to brush height.
        int sx = (int)(brushWidth / 2f + (int)(e % halfSample + 0.5f) + 0.5f);
        int sy = (int)(brushHeight / 2f + (float)brushHeight / s * q + 0.5f);
        return sample.GetAlphaByXY(sx, sy);
    }

    /// <summary>Builds the brush repeated along a line, twice the brush's width; only its alpha is used.</summary>
    private void RefreshBrushSample()
    {
        if (_brush == null) return;
        int bw = _brush.Width, bh = _brush.Height;
        // A brush narrower than the window repeats at its own width, so the sample's second half still holds a copy.
        int ww = Math.Min(Math.Max(4, _brushWindowWidth), Math.Max(1, bw));
        int n = bw / ww;
        var sample = new TextureColors32Info(2 * bw, bh);
        var white = new Color32(255, 255, 255, 255);
        for (int y = 0; y < bh; y++)
        {
            for (int x = 0; x < 2 * bw; x++)
            {
                // Starts as fully transparent white, so overlapping copies build up alpha without
                // bringing in another colour.
                var pixel = WhiteClearColor32;
                // The range of copies covering column x, with copy k starting at k * ww. For a
                // 64-wide brush and ww 32, column 70 is covered by k = 1 and k = 2, reading brush
                // columns 38 and 6.
                int first = Math.Max(0, (int)MathF.Floor((x - bw) / (float)ww + 1f));
                int last = Math.Min(n, x / ww);
                for (int k = first; k <= last; k++)
                {
                    int bx = x - k * ww;
                    if (bx < bw) TextureUtility.MixColor32AndAlpha(ref pixel, white, _brush.GetAlphaByXY(bx, y));
                }
                sample.Colors32[x + y * 2 * bw] = pixel;
            }
        }
        _lineBrushSample = sample;
    }

    /// <summary>The pattern tiles, so strokes and fills larger than it stay patterned instead of turning clear.</summary>
    private Color32 PatternAt(int x, int y)
    {
        var pattern = _paintTexture!;
        // An empty pattern would make the remainders below divide by zero.
        if (pattern.Width <= 0 || pattern.Height <= 0) return ClearColor32;
        x %= pattern.Width;
        y %= pattern.Height;
        // The remainder keeps the sign of a negative coordinate: -3 in a pattern 8 wide stays -3
        // and becomes 5 here.
        return pattern.GetColorByXY(x < 0 ? x + pattern.Width : x, y < 0 ? y + pattern.Height : y);
    }

    /// <summary>
    /// Both ratios depend on two textures that may be set in either order, so the setters that
    /// replace one of them call this again. A ratio is zero while one of its textures is missing.
    /// </summary>
    private void RefreshFactors()
    {
        _brushToTextureFactor = _brush != null && _paintTexture != null
            ? new Vector2((float)_paintTexture.Width / _brush.Width, (float)_paintTexture.Height / _brush.Height)
            : Vector2.Zero;
        _targetToScrapeFactor = _target != null && _paintScrape != null
            ? new Vector2((float)_paintScrape.Width / _target.Width, (float)_paintScrape.Height / _target.Height)
            : Vector2.Zero;
    }

    private static void Rotate(float x, float y, float cos, float sin, out float p, out float q)
    {
        // Turns by the line's angle backwards, so the line's own direction falls on p. With cos
        // 0.6 and sin 0.8, (3, 4) becomes (5, 0).
        p = cos * x + sin * y;
        q = -sin * x + cos * y;
    }

    private static bool IsMissed(Vector2 uv)
    {
        float dx = uv.X - MissedUV.X, dy = uv.Y - MissedUV.Y;
        return dx * dx + dy * dy < SamePointSquaredDistance;
    }

    private static Color32 ToBytes(Color color) => new(Byte01(color.R), Byte01(color.G), Byte01(color.B), Byte01(color.A));

    /// <summary>
    /// Clamping first keeps the cast from wrapping: 1.5 gives 255. A value of 0.5 gives 127.5,
    /// which rounds to the even 128.
    /// </summary>
    private static byte Byte01(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
