namespace BravikWorld.Engine;

/// <summary>
/// A text label: size, alignment, optional word wrap, preferred size for layout. Glyphs come from
/// <see cref="Renderer"/>, the one seam to the text engine. With <see cref="SupportRichText"/> on, the whole label is
/// laid out at once by the text engine (tags, wrapping, mixed fonts) and subclasses may edit its glyph geometry.
/// </summary>
public class UiText : Graphic, ILayoutElement
{
    [SerializeField] private string _text = "";
    [SerializeField] private float _fontSize = 32f;
    [SerializeField] private TextAnchor _alignment = TextAnchor.UpperLeft;
    [SerializeField] private bool _wrap = true;
    [SerializeField] private float _lineSpacing = 1f;
    [SerializeField] private bool _supportRichText;
    private List<string>? _lines;
    private readonly List<string> _lineList = new();
    private readonly List<int> _lineStarts = new();
    private float _linesWidth = -1f;
    private TextLayout? _layout;
    private bool _layoutDirty = true;
    // Laid out again into the same layout and settings, so a label drawn at a changing scale makes no garbage.
    private readonly TextSettings _richSettings = new() { RichText = true, VerticalOverflow = VerticalWrapMode.Overflow };
    private (string Text, float Size, Vector2 Box, Vector2 Pivot, TextAnchor Alignment, bool Wrap, float Spacing, Color Color, float PixelScale) _layoutKey;

    static UiText()
    {
        EngineRuntime.ResetHooks += static () => Renderer = new EngineTextRenderer();
    }

    /// <summary>Measures and draws all UI text.</summary>
    public static IUiTextRenderer Renderer { get; set; } = new EngineTextRenderer();

    public virtual string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_text == value) return;
            _text = value;
            _lines = null;
            SetVerticesDirty();
            SetLayoutDirty();
        }
    }

    /// <summary>The stored text as given, for subclasses that override <see cref="Text"/>.</summary>
    protected string StoredText { get => _text; set { _text = value ?? ""; _lines = null; } }

    /// <summary>Lays the label out through the text engine with its tags (bold, italic, colour, size, quads).</summary>
    public bool SupportRichText { get => _supportRichText; set { _supportRichText = value; SetVerticesDirty(); SetLayoutDirty(); } }

    /// <summary>The rich-text geometry in local units (four vertices per visible glyph), built on demand; none in plain mode.</summary>
    public TextLayout? TextGeometry => _supportRichText ? EnsureLayout(_layoutKey.PixelScale > 0f ? _layoutKey.PixelScale : 1f) : null;

    /// <summary>Drops the rich-text geometry; it is built again at the next draw or read.</summary>
    public void SetVerticesDirty() => _layoutDirty = true;

    /// <summary>The text handed to the text engine; subclasses may rewrite it (the stored text stays as it is).</summary>
    protected virtual string GetLayoutText() => _text;

    /// <summary>Called with each new rich-text geometry (local units); vertices may be edited here.</summary>
    protected virtual void OnPopulateTextGeometry(TextLayout geometry)
    {
    }

    public float FontSize { get => _fontSize; set { _fontSize = Math.Max(1f, value); _lines = null; SetLayoutDirty(); } }

    public TextAnchor Alignment { get => _alignment; set => _alignment = value; }

    /// <summary>Wraps at word boundaries to the rectangle's width; off keeps each line whole.</summary>
    public bool Wrap { get => _wrap; set { _wrap = value; _lines = null; SetLayoutDirty(); } }

    public float LineSpacing { get => _lineSpacing; set { _lineSpacing = value; SetLayoutDirty(); } }

    public float LineHeight => Renderer.Measure("Ag", _fontSize).Y * _lineSpacing;

    /// <summary>The lines as laid out in the current width.</summary>
    public IReadOnlyList<string> Lines => LinesFor(_wrap ? RectTransform.Rect.Width : float.PositiveInfinity);

    public float MinWidth => 0f;
    public float PreferredWidth => _text.Split('\n').Max(l => Renderer.Measure(l, _fontSize).X);
    public float FlexibleWidth => -1f;
    public float MinHeight => 0f;
    public float PreferredHeight => _supportRichText ? RichPreferredHeight() : Lines.Count * LineHeight;
    public float FlexibleHeight => -1f;
    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal() => _lines = null;

    public void CalculateLayoutInputVertical() => _lines = null;

    protected override void OnPopulateMesh(UiMesh mesh)
    {
    }

    public override void SetNativeSize() => RectTransform.SizeDelta = new Vector2(PreferredWidth, Lines.Count * LineHeight);

    /// <summary>Where each line of <see cref="Lines"/> starts in the text (a break at a space drops the space).</summary>
    public IReadOnlyList<int> LineStarts
    {
        get
        {
            _ = Lines;
            return _lineStarts;
        }
    }

    private List<string> LinesFor(float width)
    {
        if (_lines != null && _linesWidth == width) return _lines;
        _linesWidth = width;
        // One list, filled again: the lines are read through it, never kept.
        _lines = _lineList;
        _lines.Clear();
        _lineStarts.Clear();
        int offset = 0;
        while (true)
        {
            int end = _text.IndexOf('\n', offset);
            // A text without a break is its own paragraph, so a one-line label makes no new string.
            string paragraph = offset == 0 && end < 0 ? _text : _text[offset..(end < 0 ? _text.Length : end)];
            if (float.IsInfinity(width) || Renderer.Measure(paragraph, _fontSize).X <= width) AddLine(paragraph, offset);
            else BreakParagraph(paragraph, offset, width);
            if (end < 0) break;
            offset = end + 1;
        }
        return _lines;
    }

    // Greedy: a line may end at a space (which is dropped) or between two characters of a script written without
    // spaces (Chinese, Japanese, Korean), never before closing punctuation; a word wider than the line stays whole.
    private void BreakParagraph(string paragraph, int offset, float width)
    {
        int lineStart = 0, breakEnd = -1, breakNext = -1;
        for (int i = 0; i < paragraph.Length; i++)
        {
            char c = paragraph[i];
            if (c == ' ')
            {
                if (i > lineStart)
                {
                    breakEnd = i;
                    breakNext = i + 1;
                }
                continue;
            }
            if (i > lineStart && TextBreaks.BreaksBefore(paragraph[i - 1], c))
            {
                breakEnd = i;
                breakNext = i;
            }
            if (breakEnd > lineStart && Renderer.Measure(paragraph[lineStart..(i + 1)], _fontSize).X > width)
            {
                AddLine(paragraph[lineStart..breakEnd], offset + lineStart);
                lineStart = breakNext;
                breakEnd = -1;
            }
        }
        AddLine(paragraph[lineStart..], offset + lineStart);
    }

    private void AddLine(string line, int start)
    {
        _lines!.Add(line);
        _lineStarts.Add(start);
    }

    /// <summary>Where each line starts in local units (top-left of the line), for the caret and hit tests.</summary>
    public Vector2 LineOrigin(int lineIndex, string line)
    {
        var rect = RectTransform.Rect;
        var lines = Lines;
        float lineHeight = LineHeight;
        float blockHeight = lines.Count * lineHeight;
        int column = (int)_alignment % 3, row = (int)_alignment / 3;
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + blockHeight * 0.5f,
            _ => rect.YMin + blockHeight,
        };
        float width = Renderer.Measure(line, _fontSize).X;
        float x = column switch
        {
            0 => rect.XMin,
            1 => rect.Center.X - width * 0.5f,
            _ => rect.XMax - width,
        };
        return new Vector2(x, top - lineIndex * lineHeight);
    }

    private TextSettings RichSettings(float pixelScale)
    {
        var settings = _richSettings;
        settings.FontSize = _fontSize;
        settings.Color = Color;
        settings.Alignment = _alignment;
        settings.HorizontalOverflow = _wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        settings.LineSpacing = _lineSpacing;
        settings.Extents = RectTransform.Rect.Size;
        settings.Pivot = RectTransform.Pivot;
        settings.PixelScale = pixelScale;
        return settings;
    }

    private float RichPreferredHeight() => TextGenerator.GetPreferredHeight(GetLayoutText(), RichSettings(1f));

    // Local space equals layout space: the box is the rectangle and the layout's origin is its pivot.
    private TextLayout EnsureLayout(float pixelScale)
    {
        var rect = RectTransform.Rect;
        var key = (_text, _fontSize, rect.Size, RectTransform.Pivot, _alignment, _wrap, _lineSpacing, Color, pixelScale);
        if (_layout != null && !_layoutDirty && key == _layoutKey && !_layout.NamesReleasedPages) return _layout;
        _layoutKey = key;
        _layoutDirty = false;
        _layout = TextGenerator.Generate(GetLayoutText(), RichSettings(pixelScale), _layout);
        OnPopulateTextGeometry(_layout);
        return _layout;
    }

    // The draw in progress, read by the one mapping kept for every draw (so drawing makes no garbage).
    private UiDrawContext? _drawContext;
    private Matrix4x4 _drawMatrix;
    private Func<Vector2, Vector2>? _toDevice;

    private Vector2 ToDevice(Vector2 p) => _drawContext!.WorldToDevice(_drawMatrix.MultiplyPoint3x4(new Vector3(p.X, p.Y, 0f)));

    // Text may overflow its rectangle: what is drawn is bounded by the glyphs, or by each line's measure.
    internal override bool PrepareDraw(UiDrawContext context, float alpha)
    {
        if (_text.Length == 0 || (Color * FadeColor).A * alpha <= 0f) return false;
        float scale = context.DeviceScale(Transform);
        if (_supportRichText)
        {
            var geometry = EnsureLayout(MathF.Max(0.25f, scale));
            return geometry.VertexCount > 0 && context.Shows(Transform, geometry.GlyphBounds);
        }
        if (context.View == null) return true;
        var matrix = Transform.LocalToWorldMatrix;
        var lines = Lines;
        for (int i = 0; i < lines.Count; i++)
            if (lines[i].Length > 0 && context.Shows(LineBounds(context, matrix, i, lines[i], scale))) return true;
        return false;
    }

    // A plain line's device rectangle, with a line's height around it for glyphs that reach past their measure.
    private Rect LineBounds(UiDrawContext context, Matrix4x4 matrix, int index, string line, float scale)
    {
        var origin = LineOrigin(index, line);
        var device = context.WorldToDevice(matrix.MultiplyPoint3x4(new Vector3(origin.X, origin.Y, 0f)));
        var size = Renderer.Measure(line, _fontSize * scale);
        float pad = MathF.Max(size.Y, _fontSize * scale);
        return new Rect(device.X - pad, device.Y - pad, size.X + 2f * pad, size.Y + 2f * pad);
    }

    internal override void Draw(UiDrawContext context, float alpha)
    {
        if (_text.Length == 0) return;
        var color = Color * FadeColor;
        color.A *= alpha;
        if (color.A <= 0f) return;
        float scale = context.DeviceScale(Transform);
        var matrix = Transform.LocalToWorldMatrix;
        if (_supportRichText)
        {
            var geometry = EnsureLayout(MathF.Max(0.25f, scale));
            var tint = FadeColor;
            tint.A *= alpha;
            _drawContext = context;
            _drawMatrix = matrix;
            try { geometry.Draw(context.Device, _toDevice ??= ToDevice, tint); }
            finally { _drawContext = null; }
            return;
        }
        var lines = Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Length == 0 || (context.View != null && !context.Shows(LineBounds(context, matrix, i, lines[i], scale)))) continue;
            var origin = LineOrigin(i, lines[i]);
            var device = context.WorldToDevice(matrix.MultiplyPoint3x4(new Vector3(origin.X, origin.Y, 0f)));
            Renderer.Draw(context.Device, lines[i], device, _fontSize * scale, color);
        }
    }
}
