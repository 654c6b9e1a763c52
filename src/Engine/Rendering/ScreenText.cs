/*
 * Registers with the render system while enabled, and draws its text through a layout that is
 * built on demand and kept between draws. Setters only store values; the next read of the layout
 * compares them with the ones it was built from.
 */
namespace BravikWorld.Engine;

/// <summary>A line of text drawn over the cameras with the default font, centred on a viewport point. Rich-text tags apply.</summary>
public sealed class ScreenText : Behaviour, IOverlayRenderer
{
    [SerializeField] private string _text = "";
    [SerializeField] private float _fontSize = 64f;
    [SerializeField] private Color _color = Color.White;
    [SerializeField] private Vector2 _viewportCenter = new(0.5f, 0.5f);
    [SerializeField] private int _sortOrder;

    private TextLayout? _layout;
    /// <summary>
    /// The inputs `_layout` was built from; anything new that affects generation must join this
    /// key, or the old layout stays in use.
    /// </summary>
    private (string Text, float Size, Color Color) _layoutKey;

    public string Text { get => _text; set => _text = value ?? ""; }
    public float FontSize { get => _fontSize; set => _fontSize = value; }
    public Color Color { get => _color; set => _color = value; }
    public Vector2 ViewportCenter { get => _viewportCenter; set => _viewportCenter = value; }
    public int OverlaySortOrder { get => _sortOrder; set => _sortOrder = value; }

    /// <summary>The laid-out text, centred on its origin.</summary>
    public TextLayout Layout
    {
        get
        {
            var key = (_text, _fontSize, _color);
            // An unchanged key is not enough: a layout that names released pages is generated
            // again too.
            if (_layout != null && key == _layoutKey && !_layout.NamesReleasedPages) return _layout;
            _layout = TextGenerator.Generate(_text, new TextSettings
            {
                FontSize = _fontSize,
                Color = _color,
                Alignment = TextAnchor.MiddleCenter,
                HorizontalOverflow = HorizontalWrapMode.Overflow,
                VerticalOverflow = VerticalWrapMode.Overflow,
            });
            _layoutKey = key;
            return _layout;
        }
    }

    protected override void OnEnable() => RenderSystem.AddOverlay(this);

    protected override void OnDisable() => RenderSystem.RemoveOverlay(this);

    public void DrawOverlay(IRenderDevice device)
    {
        if (_text.Length == 0) return;
        // Viewport y grows upward but device y grows downward, hence the flip: y 0.75 on a
        // 1080-pixel-high screen gives 270 from the top.
        var center = new Vector2(_viewportCenter.X * Screen.Width, (1f - _viewportCenter.Y) * Screen.Height);
        Layout.Draw(device, center);
    }
}
