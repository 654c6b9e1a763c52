namespace BravikWorld.Engine;

/// <summary>
/// UI text through the text engine: the fallback fonts (Latin, then Chinese) and glyph atlases. Layouts of recent
/// lines are kept, so a label that does not change is not laid out again each frame.
/// </summary>
public sealed class EngineTextRenderer : IUiTextRenderer
{
    private const int MaxCachedLayouts = 512;
    private static readonly Vector2 TopLeftPivot = new(0f, 1f);

    private readonly Dictionary<(string Text, float Size), TextLayout> _layouts = new();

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
        if (_layouts.Count >= MaxCachedLayouts) _layouts.Clear();
        var layout = TextGenerator.Generate(text, new TextSettings
        {
            FontSize = fontSize,
            Color = Color.White,
            RichText = false,
            Alignment = TextAnchor.UpperLeft,
            HorizontalOverflow = HorizontalWrapMode.Overflow,
            VerticalOverflow = VerticalWrapMode.Overflow,
            Pivot = TopLeftPivot,
        });
        _layouts[key] = layout;
        return layout;
    }
}
