namespace BravikWorld.Engine;

/// <summary>
/// UI text through the text engine: the fallback fonts (Latin, then Chinese) and glyph atlases. Layouts of recent
/// lines are kept, so a label that does not change is not laid out again each frame; once the cache is full, the
/// oldest layout is laid out again for the new line, so a label drawn at a changing size makes no garbage.
/// </summary>
public sealed class EngineTextRenderer : IUiTextRenderer
{
    private const int MaxCachedLayouts = 512;
    private static readonly Vector2 TopLeftPivot = new(0f, 1f);

    private readonly Dictionary<(string Text, float Size), TextLayout> _layouts = new(MaxCachedLayouts);
    // The cached keys in the order they came, a ring: the next to go is at _oldest once it is full.
    private readonly (string Text, float Size)[] _order = new (string, float)[MaxCachedLayouts];
    private int _oldest;
    private readonly TextSettings _settings = new()
    {
        Color = Color.White,
        RichText = false,
        Alignment = TextAnchor.UpperLeft,
        HorizontalOverflow = HorizontalWrapMode.Overflow,
        VerticalOverflow = VerticalWrapMode.Overflow,
        Pivot = TopLeftPivot,
    };

    public Vector2 Measure(string text, float fontSize)
    {
        var layout = Layout(text.Length == 0 ? " " : text, fontSize);
        float lineHeight = layout.Lines.Count > 0 ? layout.Lines[0].Height : fontSize;
        return new Vector2(text.Length == 0 ? 0f : layout.PreferredWidth, lineHeight);
    }

    public void Draw(IRenderDevice device, string text, Vector2 deviceTopLeft, float fontSize, Color color)
    {
        if (text.Length == 0) return;
        // Laid out in white and tinted as drawn, so a label that fades is not laid out again each frame.
        Layout(text, fontSize).Draw(device, deviceTopLeft, 1f, color);
    }

    private TextLayout Layout(string text, float fontSize)
    {
        var key = (text, fontSize);
        if (_layouts.TryGetValue(key, out var cached)) return cached;
        TextLayout? reuse = null;
        if (_layouts.Count >= MaxCachedLayouts && _layouts.Remove(_order[_oldest], out var evicted)) reuse = evicted;
        // Every setting but the size is the same for all lines, and a layout reads them only while it is made.
        _settings.FontSize = fontSize;
        var layout = TextGenerator.Generate(text, _settings, reuse);
        _layouts[key] = layout;
        _order[_oldest] = key;
        _oldest = (_oldest + 1) % MaxCachedLayouts;
        return layout;
    }
}
