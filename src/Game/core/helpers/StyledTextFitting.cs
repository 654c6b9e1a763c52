using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// Automatic sizing for styled texts: the largest whole size from min to max at which the text fits its box. One
/// fitting belongs to one text: it answers again without laying out while nothing it depends on changed, and lays
/// out into the same settings and layout when something did, so a text fitted every frame makes no garbage.
/// </summary>
public sealed class StyledTextFitting
{
    private readonly TextSettings _settings = new()
    {
        ResizeTextForBestFit = true,
        HorizontalOverflow = HorizontalWrapMode.Wrap,
        VerticalOverflow = VerticalWrapMode.Overflow,
    };

    private TextLayout? _layout;
    private string? _text;
    private float _fontSize;
    private Vector2 _box;
    private int _minSize;
    private int _maxSize;
    private Font? _font;
    private float _fitted;

    public float Fit(string text, float fontSize, Vector2 box, int minSize, int maxSize, Font? font = null)
    {
        if (_layout != null && ReferenceEquals(text, _text) && fontSize.Equals(_fontSize) && box.Equals(_box)
            && minSize == _minSize && maxSize == _maxSize && ReferenceEquals(font, _font))
            return _fitted;
        (_text, _fontSize, _box, _minSize, _maxSize, _font) = (text, fontSize, box, minSize, maxSize, font);
        _settings.FontSize = Math.Max(1f, fontSize);
        _settings.ResizeTextMinSize = minSize;
        _settings.ResizeTextMaxSize = maxSize;
        _settings.Extents = box;
        _settings.Font = font ?? Font.Default;
        _layout = TextGenerator.Generate(text.Length == 0 ? " " : text, _settings, _layout);
        _fitted = _layout.FontSize;
        return _fitted;
    }
}
