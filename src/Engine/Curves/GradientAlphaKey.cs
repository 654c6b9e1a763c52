/*
 * Pairs an alpha with its time for Gradient's separate alpha list.
 */
namespace BravikWorld.Engine;

public struct GradientAlphaKey
{
    public float Alpha;
    public float Time;

    public GradientAlphaKey(float alpha, float time)
    {
        Alpha = alpha;
        Time = time;
    }
}
