namespace BravikWorld.Engine;

/// <summary>
/// UI text through the text engine: the fallback fonts (Latin, then Chinese) and glyph atlases. Layouts of recent
/// lines are kept, so a label that does not change is not laid out again each frame; once the cache is full, the
/// oldest layout is laid out again for the new line, and a label drawn at a changing size meets a few cached sizes.
/// </summary>
public sealed class EngineTextRenderer : IUiTextRenderer
{
    private const int MaxCachedLayouts = 512;
    private static readonly Vector2 TopLeftPivot = new(0f, 1f);

    private readonly Dictionary<(string Text, float Size), TextLayout> _layouts = new(MaxCachedLayouts);
    // The cached keys in the order they came, a ring: the next to go is at _oldest once it is full.
    private readonly (string Text, float Size)[] _order = new (string, float)[MaxCachedLayouts];
    private int _oldest;
    // The atlas's start the kept layouts were made under: once it starts again they all name pages let go of.
    private int _atlasGeneration = GlyphAtlas.Generation;
    private readonly TextSettings _settings = new()
    {
        Color = Color.White,
        RichText = false,
        Alignment = TextAnchor.UpperLeft,
        HorizontalOverflow = HorizontalWrapMode.Overflow,
        VerticalOverflow = VerticalWrapMode.Overflow,
        Pivot = TopLeftPivot,
    };

    // Lines are laid out at sizes in these steps and scaled to the size asked for as drawn, so a label that grows and
    // shrinks (a tile's bounce) meets the same few sizes again and again. Glyphs are rasterised at whole pixels anyway.
    private const float SizeStep = 0.25f;

    private static float LayoutSize(float fontSize) => MathF.Max(SizeStep, MathF.Round(fontSize / SizeStep) * SizeStep);

    public Vector2 Measure(string text, float fontSize)
    {
        float size = LayoutSize(fontSize), scale = fontSize / size;
        var layout = Layout(text.Length == 0 ? " " : text, size);
        float lineHeight = layout.Lines.Count > 0 ? layout.Lines[0].Height : size;
        return new Vector2(text.Length == 0 ? 0f : layout.PreferredWidth * scale, lineHeight * scale);
    }

    public void Draw(IRenderDevice device, string text, Vector2 deviceTopLeft, float fontSize, Color color)
    {
        if (text.Length == 0) return;
        float size = LayoutSize(fontSize);
        // Laid out in white and tinted as drawn, so a label that fades is not laid out again each frame.
        Layout(text, size).Draw(device, deviceTopLeft, fontSize / size, color);
    }

    /// <summary>The layouts kept and the bytes of their arrays.</summary>
    internal (int Count, long Bytes) Kept()
    {
        long bytes = 0;
        foreach (var layout in _layouts.Values) bytes += layout.RetainedBytes();
        return (_layouts.Count, bytes);
    }

    // Lets every kept layout go (the lines still drawn are laid out again), so those of a left scene's texts go too.
    private void Forget()
    {
        _layouts.Clear();
        Array.Clear(_order);
        _oldest = 0;
        _atlasGeneration = GlyphAtlas.Generation;
    }

    private TextLayout Layout(string text, float fontSize)
    {
        if (_atlasGeneration != GlyphAtlas.Generation) Forget();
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
