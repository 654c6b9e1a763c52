namespace BravikWorld.Engine;

/// <summary>
/// How to lay out a text. The box is <see cref="Extents"/> wide and high (0 on an axis: unbounded on it) and
/// placed so that <see cref="Pivot"/> (0..1 across the box) is the layout's origin; y points up.
/// </summary>
public sealed class TextSettings
{
    private Font? _font;

    /// <summary>Null means <see cref="Font.Default"/>.</summary>
    public Font Font { get => _font ?? Font.Default; set => _font = value; }

    public float FontSize { get; set; } = 14f;

    public FontStyle FontStyle { get; set; } = FontStyle.Normal;

    public Color Color { get; set; } = Color.White;

    /// <summary>Reads &lt;b&gt;, &lt;i&gt;, &lt;color=…&gt;, &lt;size=…&gt;, &lt;material=…&gt; and &lt;quad …/&gt; as tags.</summary>
    public bool RichText { get; set; } = true;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Multiplies the distance from one line to the next.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Picks the largest whole font size from min to max at which the text fits the box.</summary>
    public bool ResizeTextForBestFit { get; set; }

    public int ResizeTextMinSize { get; set; } = 10;

    public int ResizeTextMaxSize { get; set; } = 40;

    public Vector2 Extents { get; set; } = Vector2.Zero;

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Raster pixels per layout unit, so text drawn scaled up stays sharp.</summary>
    public float PixelScale { get; set; } = 1f;

    /// <summary>Called with the finished layout; it may move, recolour or collapse vertices.</summary>
    public Action<TextLayout>? ModifyVertices { get; set; }

    public TextSettings Clone() => (TextSettings)MemberwiseClone();
}
