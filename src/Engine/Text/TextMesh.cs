namespace BravikWorld.Engine;

/// <summary>
/// Text in the world at its transform, drawn in its sorting slot. One world unit holds
/// 10 / <see cref="CharacterSize"/> font pixels; <see cref="Anchor"/> says which point of the text sits at the transform.
/// Glyphs are rasterised at the size the camera shows them.
/// </summary>
public sealed class TextMesh : Renderer
{
    public const float UnitsPerFontPixel = 0.1f;
    private const float PixelScaleStep = 0.125f;

    [SerializeField] private string _text = "";
    [SerializeField] private Font? _font;
    [SerializeField] private int _fontSize = 13;
    [SerializeField] private FontStyle _fontStyle;
    [SerializeField] private float _characterSize = 1f;
    [SerializeField] private float _lineSpacing = 1f;
    [SerializeField] private TextAnchor _anchor = TextAnchor.UpperLeft;
    [SerializeField] private TextAlignment _alignment = TextAlignment.Left;
    [SerializeField] private bool _richText = true;
    [SerializeField] private Color _color = Color.White;

    private TextLayout? _layout;
    private readonly TextSettings _settings = new();
    private float _pixelScale = 1f;
    private (string, Font?, int, FontStyle, float, TextAnchor, TextAlignment, bool, Color, float) _layoutKey;

    public string Text { get => _text; set => _text = value ?? ""; }

    /// <summary>Null draws with <see cref="Font.Default"/>.</summary>
    public Font? Font { get => _font; set => _font = value; }

    public int FontSize { get => _fontSize; set => _fontSize = Math.Max(1, value); }
    public FontStyle FontStyle { get => _fontStyle; set => _fontStyle = value; }
    public float CharacterSize { get => _characterSize; set => _characterSize = value; }
    public float LineSpacing { get => _lineSpacing; set => _lineSpacing = value; }
    public TextAnchor Anchor { get => _anchor; set => _anchor = value; }
    public TextAlignment Alignment { get => _alignment; set => _alignment = value; }
    public bool RichText { get => _richText; set => _richText = value; }
    public Color Color { get => _color; set => _color = value; }

    /// <summary>World units per layout unit (one font pixel).</summary>
    public float WorldScale => _characterSize * UnitsPerFontPixel;

    /// <summary>
    /// The current layout (laid out now if the text changed), in font pixels around the anchor. A change lays out into
    /// the same object again: its <see cref="TextLayout.Generation"/> tells.
    /// </summary>
    public TextLayout Layout => GetLayout(_pixelScale);

    public override Bounds Bounds
    {
        get
        {
            var r = Layout.GlyphBounds;
            var m = Transform.LocalToWorldMatrix;
            float s = WorldScale;
            var bounds = new Bounds(m.MultiplyPoint3x4(new Vector3(r.XMin * s, r.YMin * s, 0f)), Vector3.Zero);
            bounds.Encapsulate(m.MultiplyPoint3x4(new Vector3(r.XMax * s, r.YMin * s, 0f)));
            bounds.Encapsulate(m.MultiplyPoint3x4(new Vector3(r.XMax * s, r.YMax * s, 0f)));
            bounds.Encapsulate(m.MultiplyPoint3x4(new Vector3(r.XMin * s, r.YMax * s, 0f)));
            return bounds;
        }
    }

    public override void Draw(RenderContext context)
    {
        if (_text.Length == 0 || _color.A <= 0f) return;
        var m = Transform.LocalToWorldMatrix;
        float s = WorldScale;
        _pixelScale = PixelScaleIn(context, m, 1f);
        GetLayout(_pixelScale).Draw(context, m, s);
    }

    /// <summary>
    /// Lays out each of <paramref name="texts"/> at the size <paramref name="camera"/> shows this text at, grown by
    /// <paramref name="scale"/> (for a text whose parent swells), and then its own text again as it was: when the
    /// text later changes to one of them, its glyphs are rasterised and its buffers made already.
    /// </summary>
    public void PrepareTexts(Camera camera, IReadOnlyList<string> texts, float scale = 1f)
    {
        if (RenderSystem.Device is not { } device) return;
        var context = RenderContext.StartMeasuring(camera, device);
        float pixelScale = PixelScaleIn(context, Transform.LocalToWorldMatrix, scale);
        RenderContext.EndMeasuring(context);
        string own = _text;
        for (int i = 0; i < texts.Count; i++)
        {
            _text = texts[i] ?? "";
            GetLayout(pixelScale);
        }
        _text = own;
        GetLayout(pixelScale);
        GetLayout(_pixelScale);
    }

    // Device pixels per font pixel where the text stands, so the glyphs are rasterised at the size they appear.
    private float PixelScaleIn(RenderContext context, Matrix4x4 m, float scale)
    {
        var origin = context.WorldToDevice(m.MultiplyPoint3x4(Vector3.Zero));
        var unit = context.WorldToDevice(m.MultiplyPoint3x4(new Vector3(WorldScale, 0f, 0f)));
        return MathF.Max(PixelScaleStep, MathF.Round((unit - origin).Magnitude * scale / PixelScaleStep) * PixelScaleStep);
    }

    private TextLayout GetLayout(float pixelScale)
    {
        var key = (_text, _font, _fontSize, _fontStyle, _lineSpacing, _anchor, _alignment, _richText, _color, pixelScale);
        if (_layout != null && key.Equals(_layoutKey) && !_layout.NamesReleasedPages) return _layout;
        int row = (int)_anchor / 3, column = (int)_anchor % 3;
        // One settings object, filled again for each layout, so a changed text makes no new one.
        var settings = _settings;
        settings.FontSize = _fontSize;
        settings.FontStyle = _fontStyle;
        settings.Color = _color;
        settings.RichText = _richText;
        settings.LineSpacing = _lineSpacing;
        settings.Alignment = (TextAnchor)(row * 3 + (int)_alignment);
        settings.HorizontalOverflow = HorizontalWrapMode.Overflow;
        settings.VerticalOverflow = VerticalWrapMode.Overflow;
        settings.Pivot = new Vector2(column * 0.5f, 1f - row * 0.5f);
        settings.PixelScale = pixelScale;
        // No font of its own falls back to the default font.
        settings.Font = _font!;
        _layout = TextGenerator.Generate(_text, settings, _layout);
        _layoutKey = key;
        return _layout;
    }
}
