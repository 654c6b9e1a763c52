/*
 * Turns linear progress into eased progress with one switch over formulas that keep no state.
 * Evaluate is the entry point; the bounce cases share OutBounce, and a value without a case of its
 * own goes through Evaluate again with the default ease. Back and Elastic curves leave the 0..1
 * range on the way, so a setter fed with the result must cope with values a little below 0 or
 * above 1.
 */
namespace BravikWorld.Engine;

/// <summary>The easing formulas: progress in [0, 1] to eased progress (0 at 0 and 1 at 1 for every ease).</summary>
public static class Easing
{
    /// <summary>
    /// With this amount InBack dips to about -0.1 near x = 0.42 before it rises; only the Back
    /// eases use it.
    /// </summary>
    public const float DefaultOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float x, float overshoot = DefaultOvershoot)
    {
        switch (ease)
        {
            case Ease.Linear: return x;
            case Ease.InSine: return 1f - MathF.Cos(x * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(x * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * x) - 1f) / 2f;
            case Ease.InQuad: return x * x;
            case Ease.OutQuad: return 1f - (1f - x) * (1f - x);
            // The InOut powers scale the In curve into the first half and its mirror into the
            // second. Their factors 2, 4, 8 and 16 make both halves meet at 0.5: InOutCubic gives
            // 0.0625 at 0.25 and 0.9375 at 0.75.
            case Ease.InOutQuad: return x < 0.5f ? 2f * x * x : 1f - MathF.Pow(-2f * x + 2f, 2f) / 2f;
            case Ease.InCubic: return x * x * x;
            case Ease.OutCubic: return 1f - MathF.Pow(1f - x, 3f);
            case Ease.InOutCubic: return x < 0.5f ? 4f * x * x * x : 1f - MathF.Pow(-2f * x + 2f, 3f) / 2f;
            case Ease.InQuart: return x * x * x * x;
            case Ease.OutQuart: return 1f - MathF.Pow(1f - x, 4f);
            case Ease.InOutQuart: return x < 0.5f ? 8f * x * x * x * x : 1f - MathF.Pow(-2f * x + 2f, 4f) / 2f;
            case Ease.InQuint: return x * x * x * x * x;
            case Ease.OutQuint: return 1f - MathF.Pow(1f - x, 5f);
            case Ease.InOutQuint: return x < 0.5f ? 16f * x * x * x * x * x : 1f - MathF.Pow(-2f * x + 2f, 5f) / 2f;
            // The power alone gives 2^-10, about 0.001, at x = 0, so the end point is returned
            // exactly.
            case Ease.InExpo: return x <= 0f ? 0f : MathF.Pow(2f, 10f * x - 10f);
            case Ease.OutExpo: return x >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * x);
            case Ease.InOutExpo:
                if (x <= 0f) return 0f;
                if (x >= 1f) return 1f;
                return x < 0.5f ? MathF.Pow(2f, 20f * x - 10f) / 2f : (2f - MathF.Pow(2f, -20f * x + 10f)) / 2f;
            // Max keeps the root from turning into NaN when x strays just outside 0..1.
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - x * x));
            case Ease.OutCirc: return MathF.Sqrt(MathF.Max(0f, 1f - (x - 1f) * (x - 1f)));
            case Ease.InOutCirc:
                return x < 0.5f
                    ? (1f - MathF.Sqrt(MathF.Max(0f, 1f - 4f * x * x))) / 2f
                    : (MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow(-2f * x + 2f, 2f))) + 1f) / 2f;
            case Ease.InBack: return (overshoot + 1f) * x * x * x - overshoot * x * x;
            case Ease.OutBack: return 1f + (overshoot + 1f) * MathF.Pow(x - 1f, 3f) + overshoot * MathF.Pow(x - 1f, 2f);
            case Ease.InOutBack:
                {
                    // The larger overshoot applies to each half-length curve; whatever its value,
                    // both branches give 0.5 at x = 0.5.
                    float c2 = overshoot * 1.525f;
                    return x < 0.5f
                        ? MathF.Pow(2f * x, 2f) * ((c2 + 1f) * 2f * x - c2) / 2f
                        : (MathF.Pow(2f * x - 2f, 2f) * ((c2 + 1f) * (x * 2f - 2f) + c2) + 2f) / 2f;
                }
            case Ease.InElastic:
                if (x <= 0f) return 0f;
                if (x >= 1f) return 1f;
                // The sine swings once per 0.3 of progress while the power grows it towards 1.
                return -MathF.Pow(2f, 10f * x - 10f) * MathF.Sin((x * 10f - 10.75f) * (2f * MathF.PI / 3f));
            case Ease.OutElastic:
                if (x <= 0f) return 0f;
                if (x >= 1f) return 1f;
                return MathF.Pow(2f, -10f * x) * MathF.Sin((x * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            case Ease.InOutElastic:
                {
                    if (x <= 0f) return 0f;
                    if (x >= 1f) return 1f;
                    // One swing takes 4.5 units of 20x, or 0.225 of progress; at x = 0.5 the sine
                    // is -1, so both branches give 0.5.
                    float c5 = 2f * MathF.PI / 4.5f;
                    return x < 0.5f
                        ? -(MathF.Pow(2f, 20f * x - 10f) * MathF.Sin((20f * x - 11.125f) * c5)) / 2f
                        : MathF.Pow(2f, -20f * x + 10f) * MathF.Sin((20f * x - 11.125f) * c5) / 2f + 1f;
                }
            // Out played backwards and upside down, so the small bounces come first.
            case Ease.InBounce: return 1f - OutBounce(1f - x);
            case Ease.OutBounce: return OutBounce(x);
            case Ease.InOutBounce: return x < 0.5f ? (1f - OutBounce(1f - 2f * x)) / 2f : (1f + OutBounce(2f * x - 1f)) / 2f;
            // Falling back to OutQuad when the default is itself Unassigned stops this call from
            // recursing forever.
            default: return Evaluate(TweenSettings.DefaultEase == Ease.Unassigned ? Ease.OutQuad : TweenSettings.DefaultEase, x, overshoot);
        }
    }

    /// <summary>
    /// Four parabolas of equal steepness, each reaching 1 where it meets the next. The later arcs
    /// dip to 0.75, 0.9375 and 0.984375; x = 0.5 lies in the second and gives 0.765625.
    /// </summary>
    private static float OutBounce(float x)
    {
        const float n1 = 7.5625f, d1 = 2.75f;
        if (x < 1f / d1) return n1 * x * x;
        if (x < 2f / d1) { x -= 1.5f / d1; return n1 * x * x + 0.75f; }
        if (x < 2.5f / d1) { x -= 2.25f / d1; return n1 * x * x + 0.9375f; }
        x -= 2.625f / d1;
        return n1 * x * x + 0.984375f;
    }
}
