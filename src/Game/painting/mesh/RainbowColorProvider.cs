using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>Walks the fully saturated hues as time passes: one full circle per second.</summary>
public sealed class RainbowColorProvider
{
    private float _rainbowPercentage;

    public Color GetRainbowColors(float timeAdd)
    {
        float p = _rainbowPercentage + timeAdd;
        if (p > 1f) p %= 1f;
        _rainbowPercentage = p;
        return HSBColorModel.FromAhsb(255, p * 360f, 1f, 0.5f);
    }
}
