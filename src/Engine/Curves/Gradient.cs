/*
 * Turns a time into a colour by sampling two independent key lists, one for red, green and blue
 * and one for alpha, then joining the results. SetKeys sorts both lists by time, and Sample relies
 * on that order because it stops at the first key at or after the time. Arrays assigned straight
 * to the fields must already be in order.
 */
namespace BravikWorld.Engine;

/// <summary>Colour over [0, 1] from colour keys and separate alpha keys, blended or stepped.</summary>
[Serializable]
public sealed class Gradient
{
    public GradientColorKey[] ColorKeys = { new(Color.White, 0f), new(Color.White, 1f) };
    public GradientAlphaKey[] AlphaKeys = { new(1f, 0f), new(1f, 1f) };
    public GradientMode Mode = GradientMode.Blend;

    public Gradient() { }

    public Gradient(Color from, Color to)
    {
        SetKeys(new[] { new GradientColorKey(from, 0f), new GradientColorKey(to, 1f) },
            new[] { new GradientAlphaKey(from.A, 0f), new GradientAlphaKey(to.A, 1f) });
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        ColorKeys = colorKeys.OrderBy(static k => k.Time).ToArray();
        AlphaKeys = alphaKeys.OrderBy(static k => k.Time).ToArray();
    }

    public Color Evaluate(float time)
    {
        time = Mathf.Clamp01(time);
        var rgb = Sample(ColorKeys, time, static k => k.Time, static k => k.Color, Color.White, Color.LerpUnclamped);
        float alpha = Sample(AlphaKeys, time, static k => k.Time, static k => k.Alpha, 1f, Mathf.LerpUnclamped);
        // Alpha held in the colour keys is dropped here; only the alpha keys count.
        return new Color(rgb.R, rgb.G, rgb.B, alpha);
    }

    private T Sample<TKey, T>(TKey[] keys, float time, Func<TKey, float> timeOf, Func<TKey, T> valueOf, T empty, Func<T, T, float, T> lerp)
    {
        if (keys.Length == 0) return empty;
        if (time <= timeOf(keys[0])) return valueOf(keys[0]);
        for (int i = 1; i < keys.Length; i++)
        {
            float t1 = timeOf(keys[i]);
            if (time > t1) continue;
            // Fixed takes the key ahead: with keys at 0 and 1, time 0.3 gives the second.
            if (Mode == GradientMode.Fixed) return valueOf(keys[i]);
            float t0 = timeOf(keys[i - 1]);
            float f = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
            return lerp(valueOf(keys[i - 1]), valueOf(keys[i]), f);
        }
        return valueOf(keys[^1]);
    }
}
