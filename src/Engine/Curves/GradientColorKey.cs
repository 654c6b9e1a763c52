/*
 * Pairs a colour with the time where Gradient reaches it exactly.
 */
namespace BravikWorld.Engine;

public struct GradientColorKey
{
    public Color Color;
    public float Time;

    public GradientColorKey(Color color, float time)
    {
        Color = color;
        Time = time;
    }
}
