namespace BravikWorld.Engine;

/// <summary>A colour that is single, from a gradient, random between two colours, or random on a gradient.</summary>
[Serializable]
public sealed class MinMaxGradient
{
    private Color _color = Engine.Color.White;

    public MinMaxGradientMode Mode;
    public Color ColorMin = Engine.Color.White;
    public Color ColorMax = Engine.Color.White;
    public Gradient? Gradient;

    public MinMaxGradient() { }

    public MinMaxGradient(Color color) => Color = color;

    public MinMaxGradient(Color min, Color max)
    {
        Mode = MinMaxGradientMode.TwoColors;
        ColorMin = min;
        ColorMax = max;
    }

    public MinMaxGradient(Gradient gradient, bool random = false)
    {
        Mode = random ? MinMaxGradientMode.RandomColor : MinMaxGradientMode.Gradient;
        Gradient = gradient;
    }

    /// <summary>Setting the single colour replaces whatever mode was set: every particle gets this colour.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            Mode = MinMaxGradientMode.Color;
        }
    }

    public static implicit operator MinMaxGradient(Color color) => new(color);

    public Color Evaluate(float time, float random = 0.5f) => Mode switch
    {
        MinMaxGradientMode.Gradient => Gradient?.Evaluate(time) ?? _color,
        MinMaxGradientMode.TwoColors => Engine.Color.LerpUnclamped(ColorMin, ColorMax, random),
        MinMaxGradientMode.RandomColor => Gradient?.Evaluate(random) ?? _color,
        _ => _color,
    };
}
