namespace BravikWorld.Engine;

/// <summary>A line of text drawn over the cameras with the built-in font, centred on a viewport point.</summary>
public sealed class ScreenText : Behaviour, IOverlayRenderer
{
    [SerializeField] private string _text = "";
    [SerializeField] private float _fontSize = 64f;
    [SerializeField] private Color _color = Color.White;
    [SerializeField] private Vector2 _viewportCenter = new(0.5f, 0.5f);
    [SerializeField] private int _sortOrder;

    public string Text { get => _text; set => _text = value ?? ""; }
    public float FontSize { get => _fontSize; set => _fontSize = value; }
    public Color Color { get => _color; set => _color = value; }
    public Vector2 ViewportCenter { get => _viewportCenter; set => _viewportCenter = value; }
    public int OverlaySortOrder { get => _sortOrder; set => _sortOrder = value; }

    protected override void OnEnable() => RenderSystem.AddOverlay(this);

    protected override void OnDisable() => RenderSystem.RemoveOverlay(this);

    public void DrawOverlay(IRenderDevice device)
    {
        if (_text.Length == 0) return;
        var size = device.MeasureText(_text, _fontSize);
        var center = new Vector2(_viewportCenter.X * Screen.Width, (1f - _viewportCenter.Y) * Screen.Height);
        device.DrawText(_text, center - size * 0.5f, _fontSize, _color);
    }
}
