using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// A styled UI text: the UI text of its object with automatic sizing into its rectangle. While auto-sizing is on,
/// <see cref="FontSize"/> is the size the fitting chose; switching it off keeps that size.
/// </summary>
public sealed class StyledTextUI : Behaviour
{
    private readonly StyledTextFitting _fitting = new();

    [SerializeField] private bool _enableAutoSizing;
    [SerializeField] private int _fontSizeMin = 10;
    [SerializeField] private int _fontSizeMax = 72;
    private UiText? _text;

    public UiText Text => _text ??= GetComponent<UiText>() ?? throw new InvalidOperationException("A UiText is missing on " + GameObject.Name);

    public bool EnableAutoSizing
    {
        get => _enableAutoSizing;
        set
        {
            if (_enableAutoSizing && !value) Text.FontSize = FittedSize();
            _enableAutoSizing = value;
        }
    }

    public int FontSizeMin { get => _fontSizeMin; set => _fontSizeMin = value; }

    public int FontSizeMax { get => _fontSizeMax; set => _fontSizeMax = value; }

    /// <summary>The size shown: the fitted size while auto-sizing, else the text's own size. Setting it sets the text's size.</summary>
    public float FontSize
    {
        get => _enableAutoSizing ? FittedSize() : Text.FontSize;
        set => Text.FontSize = value;
    }

    protected override void LateUpdate()
    {
        if (_enableAutoSizing) Text.FontSize = FittedSize();
    }

    private float FittedSize()
    {
        var rect = Text.RectTransform.Rect;
        return _fitting.Fit(Text.Text, Text.FontSize, new Vector2(rect.Width, rect.Height), _fontSizeMin, _fontSizeMax);
    }
}
