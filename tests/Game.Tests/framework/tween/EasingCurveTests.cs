/*
 * Checks the easing curves of KezTweenEasing, CsBounce, CsElastic and CsBack against formulas
 * restated here in double precision. Reference picks the formula for an ease type, handing bounces
 * to BounceOut and elastics to Elastic, and one theory compares its result with both
 * GetEasingFactor and the delegate from Resolve. The remaining tests fix what a tolerance over a
 * few points would blur: exact end points, overshoot, undefined ease values, argument order and
 * optional parameters.
 */
using BravikWorld.Framework;

namespace BravikWorld.Tests.Framework.Tween;

public sealed class EasingCurveTests
{
    private const double S = 1.70158;

    // The normalised curves written out from their definitions, independently of the ease classes.
    private static double BounceOut(double p)
    {
        // k equals 2.75 squared, so the first parabola reaches 1 at p = 1/2.75. The later pieces
        // join at 1 as well: at p = 2/2.75 the second gives 0.25 + 0.75.
        const double k = 7.5625;
        if (p < 1 / 2.75) return k * p * p;
        if (p < 2 / 2.75) return k * Math.Pow(p - 1.5 / 2.75, 2) + 0.75;
        if (p < 2.5 / 2.75) return k * Math.Pow(p - 2.25 / 2.75, 2) + 0.9375;
        return k * Math.Pow(p - 2.625 / 2.75, 2) + 0.984375;
    }

    private static double Elastic(KezTweenEaseType type, double p)
    {
        // The ends are returned outright because the sine formulas miss them: ElasticOut at p = 1
        // would give 2^-10 * 0.5 + 1, about 1.0005.
        if (p == 0) return 0;
        bool inOut = type == KezTweenEaseType.ElasticInOut;
        if (!inOut && p == 1) return 1;
        if (inOut && p * 2 == 2) return 1;
        double period = inOut ? 0.45 : 0.3;
        double s = period / 4;
        double w = 2 * Math.PI / period;
        if (type == KezTweenEaseType.ElasticIn) return -Math.Pow(2, 10 * (p - 1)) * Math.Sin((p - 1 - s) * w);
        if (type == KezTweenEaseType.ElasticOut) return Math.Pow(2, -10 * p) * Math.Sin((p - s) * w) + 1;
        // q runs from -1 to 1. The halves join at p = 0.5, where q = 0 and the second formula
        // gives -1 / 2 + 1 = 0.5.
        double q = 2 * p - 1;
        if (q + 1 < 1) return -Math.Pow(2, 10 * q) * Math.Sin((q - s) * w) / 2;
        return Math.Pow(2, -10 * q) * Math.Sin((q - s) * w) / 2 + 1;
    }

    private static double Reference(KezTweenEaseType type, double p)
    {
        // r is progress doubled for the in-out curves: below 1 it drives the ease-in half, and
        // from 1 on u runs from -1 to 0 for the ease-out half.
        double r = 2 * p, u = r - 2, q = p - 1, s2 = S * 1.525;
        switch (type)
        {
            case KezTweenEaseType.LinearNone or KezTweenEaseType.LinearEaseIn or KezTweenEaseType.LinearEaseOut or KezTweenEaseType.LinearEaseInOut:
                return p;
            case KezTweenEaseType.QuadIn: return p * p;
            case KezTweenEaseType.QuadOut: return -p * (p - 2);
            case KezTweenEaseType.QuadInOut: return r < 1 ? r * r / 2 : -((r - 1) * (r - 3) - 1) / 2;
            case KezTweenEaseType.CubicIn: return Math.Pow(p, 3);
            case KezTweenEaseType.CubicOut: return Math.Pow(p - 1, 3) + 1;
            case KezTweenEaseType.CubicInOut: return r < 1 ? Math.Pow(r, 3) / 2 : (Math.Pow(u, 3) + 2) / 2;
            case KezTweenEaseType.QuartIn: return Math.Pow(p, 4);
            case KezTweenEaseType.QuartOut: return -(Math.Pow(p - 1, 4) - 1);
            case KezTweenEaseType.QuartInOut: return r < 1 ? Math.Pow(r, 4) / 2 : -(Math.Pow(u, 4) - 2) / 2;
            case KezTweenEaseType.QuintIn or KezTweenEaseType.StrongIn: return Math.Pow(p, 5);
            case KezTweenEaseType.QuintOut or KezTweenEaseType.StrongOut: return Math.Pow(p - 1, 5) + 1;
            case KezTweenEaseType.QuintInOut or KezTweenEaseType.StrongInOut: return r < 1 ? Math.Pow(r, 5) / 2 : (Math.Pow(u, 5) + 2) / 2;
            case KezTweenEaseType.SineIn: return 1 - Math.Cos(p * Math.PI / 2);
            case KezTweenEaseType.SineOut: return Math.Sin(p * Math.PI / 2);
            case KezTweenEaseType.SineInOut: return -(Math.Cos(Math.PI * p) - 1) / 2;
            case KezTweenEaseType.CircularIn: return 1 - Math.Sqrt(1 - p * p);
            case KezTweenEaseType.CircularOut: return Math.Sqrt(1 - q * q);
            case KezTweenEaseType.CircularInOut: return r < 1 ? -(Math.Sqrt(1 - r * r) - 1) / 2 : (Math.Sqrt(1 - u * u) + 1) / 2;
            // The 0.001 offset makes this curve end at 0.999. The guard at 0 avoids 2^-10 - 0.001,
            // a slightly negative start.
            case KezTweenEaseType.ExpoIn: return p == 0 ? 0 : Math.Pow(2, 10 * (p - 1)) - 0.001;
            case KezTweenEaseType.ExpoOut: return p == 1 ? 1 : 1 - Math.Pow(2, -10 * p);
            case KezTweenEaseType.ExpoInOut:
                if (p == 0) return 0;
                if (p == 1) return 1;
                return r < 1 ? Math.Pow(2, 10 * (r - 1)) / 2 : (2 - Math.Pow(2, -10 * (r - 1))) / 2;
            case KezTweenEaseType.BackIn: return p * p * ((S + 1) * p - S);
            case KezTweenEaseType.BackOut: return q * q * ((S + 1) * q + S) + 1;
            case KezTweenEaseType.BackInOut: return r < 1 ? r * r * ((s2 + 1) * r - s2) / 2 : (u * u * ((s2 + 1) * u + s2) + 2) / 2;
            case KezTweenEaseType.BounceOut: return BounceOut(p);
            case KezTweenEaseType.BounceIn: return 1 - BounceOut(1 - p);
            case KezTweenEaseType.BounceInOut: return p < 0.5 ? (1 - BounceOut(1 - 2 * p)) / 2 : BounceOut(2 * p - 1) / 2 + 0.5;
            case KezTweenEaseType.ElasticIn or KezTweenEaseType.ElasticOut or KezTweenEaseType.ElasticInOut: return Elastic(type, p);
            // The theory feeds in the whole enumeration, so an ease type added without a formula
            // fails here instead of going unchecked.
            default: throw new ArgumentOutOfRangeException(nameof(type));
        }
    }

    /// <summary>
    /// Includes points where formulas switch: 0.5 for the in-out curves and 1/2.75 for the first
    /// bounce. The cast to float may push the latter across its switch, but the pieces meet there,
    /// so the tolerance still holds.
    /// </summary>
    private static readonly double[] Checkpoints = { 0, 0.05, 0.2, 1 / 2.75, 0.42, 0.5, 0.63, 0.8, 0.95, 1 };

    public static TheoryData<KezTweenEaseType, double> EveryCurveAtEveryCheckpoint()
    {
        var data = new TheoryData<KezTweenEaseType, double>();
        foreach (KezTweenEaseType type in Enum.GetValues<KezTweenEaseType>())
            foreach (double p in Checkpoints) data.Add(type, p);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryCurveAtEveryCheckpoint))]
    public void Each_curve_matches_its_formula_through_the_switch_and_the_class(KezTweenEaseType type, double p)
    {
        double expected = Reference(type, p);

        // GetEasingFactor works with float, hence the loose tolerance; the delegate below is held
        // to 1e-9. For QuadIn at p = 0.5 the delegate must give 3 + 2 * 0.25 = 3.5.
        Assert.Equal(expected, KezTweenEasing.GetEasingFactor(type, (float)p, 0, 1, 1), 2e-5);
        // Through the class form with a begin, change and duration other than 0, 1, 1.
        Assert.Equal(3 + 2 * expected, KezTweenEasing.Resolve(type)!(p * 4, 3, 2, 4), 1e-9);
    }

    public static TheoryData<KezTweenEaseType> AllButExpoIn()
    {
        var data = new TheoryData<KezTweenEaseType>();
        foreach (KezTweenEaseType type in Enum.GetValues<KezTweenEaseType>())
            if (type != KezTweenEaseType.ExpoIn) data.Add(type);
        return data;
    }

    /// <summary>
    /// Compared without tolerance, so a finished tween lands on its target and not merely near it.
    /// ExpoIn is left out because it ends at 0.999.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllButExpoIn))]
    public void Curves_start_exactly_at_0_and_end_exactly_at_1(KezTweenEaseType type)
    {
        Assert.Equal(0f, KezTweenEasing.GetEasingFactor(type, 0, 0, 1, 1));
        Assert.Equal(1f, KezTweenEasing.GetEasingFactor(type, 1, 0, 1, 1));
    }

    [Fact]
    public void Expo_in_ends_at_nine_hundred_ninety_nine_thousandths()
    {
        Assert.Equal(0f, KezTweenEasing.GetEasingFactor(KezTweenEaseType.ExpoIn, 0, 0, 1, 1));
        Assert.Equal(0.999f, KezTweenEasing.GetEasingFactor(KezTweenEaseType.ExpoIn, 1, 0, 1, 1), 6);
    }

    [Fact]
    public void Back_dips_below_zero_and_overshoots_above_one_while_elastic_leaves_the_band_on_both_sides()
    {
        var samples = Enumerable.Range(0, 1001).Select(static i => i / 1000f).ToArray();
        float Min(KezTweenEaseType t) => samples.Min(p => KezTweenEasing.GetEasingFactor(t, p, 0, 1, 1));
        float Max(KezTweenEaseType t) => samples.Max(p => KezTweenEasing.GetEasingFactor(t, p, 0, 1, 1));

        // The dip of BackIn lies at p = 2S / (3(S + 1)), about 0.42, where the curve is about
        // -0.1. The samples are 0.001 apart, fine enough to find both the depth and the place.
        Assert.InRange(Min(KezTweenEaseType.BackIn), -0.102f, -0.099f);
        float atMinimum = samples.MinBy(p => KezTweenEasing.GetEasingFactor(KezTweenEaseType.BackIn, p, 0, 1, 1));
        Assert.InRange(atMinimum, 0.40f, 0.44f);
        Assert.True(Max(KezTweenEaseType.BackOut) > 1.05f);
        Assert.True(Min(KezTweenEaseType.ElasticIn) < -0.1f);
        Assert.True(Max(KezTweenEaseType.ElasticOut) > 1.1f);
        Assert.True(Min(KezTweenEaseType.ElasticInOut) < 0f);
        Assert.True(Max(KezTweenEaseType.ElasticInOut) > 1f);
    }

    [Theory]
    [InlineData(1 / 2.75, 1.0)]
    [InlineData(1.0, 1.0)]
    public void Bounce_out_touches_the_target_at_its_first_bounce_and_at_the_end(double p, double expected)
        => Assert.Equal(expected, CsBounce.EaseOut(p, 0, 1, 1), 12);

    /// <summary>
    /// The begin value of 10 tells the outcomes apart: an undefined ease value yields a plain 0,
    /// not the begin value.
    /// </summary>
    [Theory]
    [InlineData(37)]
    [InlineData(100)]
    [InlineData(-1)]
    public void An_ease_value_outside_the_enumeration_gives_zero(int value)
        => Assert.Equal(0f, KezTweenEasing.GetEasingFactor((KezTweenEaseType)value, 0.5f, 10, 1, 1));

    /// <summary>
    /// 10 + 5 * (1/2)^2 = 11.25, whereas change and duration swapped would give 10 + 2 * (1/5)^2 =
    /// 10.08.
    /// </summary>
    [Fact]
    public void The_switch_takes_change_before_duration()
        => Assert.Equal(11.25f, KezTweenEasing.GetEasingFactor(KezTweenEaseType.QuadIn, 1, 10, 5, 2));

    [Theory]
    [InlineData(0.3)]
    [InlineData(0.7)]
    public void An_elastic_ease_with_no_change_stays_at_its_begin_value(double t)
    {
        Assert.Equal(4, CsElastic.EaseIn(t, 4, 0, 1));
        Assert.Equal(4, CsElastic.EaseOut(t, 4, 0, 1));
        Assert.Equal(4, CsElastic.EaseInOut(t, 4, 0, 1));
    }

    [Fact]
    public void Elastic_with_an_amplitude_larger_than_the_change_uses_the_arcsine_phase()
    {
        // a = 2, c = 1, p = 0.3: s = 0.3 / 2pi * asin(0.5).
        double s = 0.3 / (2 * Math.PI) * Math.Asin(0.5);
        // asin(0.5) is pi/6, so s = 0.025 and the sine is taken at 1.5833 turns, which is -0.5.
        // The result is 1 - 0.03125 = 0.96875.
        double expected = 2 * Math.Pow(2, -10 * 0.5) * Math.Sin((0.5 - s) * 2 * Math.PI / 0.3) + 1;
        Assert.Equal(expected, CsElastic.EaseOut(0.5, 0, 1, 1, 2, 0.3), 12);
    }

    [Fact]
    public void Back_with_its_own_overshoot_uses_it_and_in_out_scales_it()
    {
        // The last argument replaces the default overshoot: 0.25 * (1.5 - 2) = -0.125. The in-out
        // form scales 2 to 3.05 and works on doubled progress, so t = 0.25 becomes r = 0.5.
        Assert.Equal(0.25 * (3 * 0.5 - 2), CsBack.EaseIn(0.5, 0, 1, 1, 2), 12);
        double s2 = 2 * 1.525, r = 0.5;
        Assert.Equal(r * r * ((s2 + 1) * r - s2) / 2, CsBack.EaseInOut(0.25, 0, 1, 1, 2), 12);
    }
}
