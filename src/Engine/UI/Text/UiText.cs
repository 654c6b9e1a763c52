namespace BravikWorld.Engine;

/// <summary>
/// A text label: size, alignment, optional word wrap, preferred size for layout. Glyphs come from
/// <see cref="Renderer"/>, the one seam to the text engine.
/// </summary>
public sealed class UiText : Graphic, ILayoutElement
{
    [SerializeField] private string _text = "";
    [SerializeField] private float _fontSize = 32f;
    [SerializeField] private TextAnchor _alignment = TextAnchor.UpperLeft;
    [SerializeField] private bool _wrap = true;
    [SerializeField] private float _lineSpacing = 1f;
    private List<string>? _lines;
    private float _linesWidth = -1f;

    static UiText()
    {
        EngineRuntime.ResetHooks += static () => Renderer = new EngineTextRenderer();
    }

    /// <summary>Measures and draws all UI text.</summary>
    public static IUiTextRenderer Renderer { get; set; } = new EngineTextRenderer();

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_text == value) return;
            _text = value;
            _lines = null;
            SetLayoutDirty();
        }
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
    public float PreferredHeight => Lines.Count * LineHeight;
    public float FlexibleHeight => -1f;
    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal() => _lines = null;

    public void CalculateLayoutInputVertical() => _lines = null;

    protected override void OnPopulateMesh(UiMesh mesh)
    {
    }

    public override void SetNativeSize() => RectTransform.SizeDelta = new Vector2(PreferredWidth, Lines.Count * LineHeight);

    private List<string> LinesFor(float width)
    {
        if (_lines != null && _linesWidth == width) return _lines;
        _linesWidth = width;
        _lines = new List<string>();
        foreach (var paragraph in _text.Split('\n'))
        {
            if (float.IsInfinity(width) || Renderer.Measure(paragraph, _fontSize).X <= width)
            {
                _lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Renderer.Measure(candidate, _fontSize).X > width)
                {
                    _lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            _lines.Add(line);
        }
        return _lines;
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

    internal override void Draw(UiDrawContext context, float alpha)
    {
        if (_text.Length == 0) return;
        var color = Color * FadeColor;
        color.A *= alpha;
        if (color.A <= 0f) return;
        float scale = context.DeviceScale(Transform);
        var matrix = Transform.LocalToWorldMatrix;
        var lines = Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Length == 0) continue;
            var origin = LineOrigin(i, lines[i]);
            var device = context.WorldToDevice(matrix.MultiplyPoint3x4(new Vector3(origin.X, origin.Y, 0f)));
            Renderer.Draw(context.Device, lines[i], device, _fontSize * scale, color);
        }
    }
}
