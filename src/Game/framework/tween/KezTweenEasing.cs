namespace BravikWorld.Framework;

/// <summary>All ease curves behind one switch, as the framework's motions call them.</summary>
public static class KezTweenEasing
{
    /// <summary>
    /// The eased value at time <paramref name="t"/>. Note the argument order: <paramref name="d"/> is the change and
    /// <paramref name="c"/> the duration (the ease classes take them the other way round). Unknown ease values give 0.
    /// </summary>
    public static float GetEasingFactor(KezTweenEaseType easeType, float t, float b, float d, float c)
    {
        EaseDelegate? ease = Resolve(easeType);
        return ease == null ? 0f : (float)ease(t, b, d, c);
    }

    /// <summary>The ease class function an ease value selects, or none for a value outside the enumeration.</summary>
    public static EaseDelegate? Resolve(KezTweenEaseType easeType) => easeType switch
    {
        KezTweenEaseType.LinearNone => CsLinear.EaseNone,
        KezTweenEaseType.LinearEaseIn => CsLinear.EaseIn,
        KezTweenEaseType.LinearEaseOut => CsLinear.EaseOut,
        KezTweenEaseType.LinearEaseInOut => CsLinear.EaseInOut,
        KezTweenEaseType.BounceIn => CsBounce.EaseIn,
        KezTweenEaseType.BounceOut => CsBounce.EaseOut,
        KezTweenEaseType.BounceInOut => CsBounce.EaseInOut,
        KezTweenEaseType.BackIn => CsBack.EaseIn,
        KezTweenEaseType.BackOut => CsBack.EaseOut,
        KezTweenEaseType.BackInOut => CsBack.EaseInOut,
        KezTweenEaseType.CircularIn => CsCirc.EaseIn,
        KezTweenEaseType.CircularOut => CsCirc.EaseOut,
        KezTweenEaseType.CircularInOut => CsCirc.EaseInOut,
        KezTweenEaseType.CubicIn => CsCubic.EaseIn,
        KezTweenEaseType.CubicOut => CsCubic.EaseOut,
        KezTweenEaseType.CubicInOut => CsCubic.EaseInOut,
        KezTweenEaseType.ElasticIn => CsElastic.EaseIn,
        KezTweenEaseType.ElasticOut => CsElastic.EaseOut,
        KezTweenEaseType.ElasticInOut => CsElastic.EaseInOut,
        KezTweenEaseType.ExpoIn => CsExpo.EaseIn,
        KezTweenEaseType.ExpoOut => CsExpo.EaseOut,
        KezTweenEaseType.ExpoInOut => CsExpo.EaseInOut,
        KezTweenEaseType.QuadIn => CsQuad.EaseIn,
        KezTweenEaseType.QuadOut => CsQuad.EaseOut,
        KezTweenEaseType.QuadInOut => CsQuad.EaseInOut,
        KezTweenEaseType.QuartIn => CsQuart.EaseIn,
        KezTweenEaseType.QuartOut => CsQuart.EaseOut,
        KezTweenEaseType.QuartInOut => CsQuart.EaseInOut,
        KezTweenEaseType.QuintIn => CsQuint.EaseIn,
        KezTweenEaseType.QuintOut => CsQuint.EaseOut,
        KezTweenEaseType.QuintInOut => CsQuint.EaseInOut,
        KezTweenEaseType.SineIn => CsSine.EaseIn,
        KezTweenEaseType.SineOut => CsSine.EaseOut,
        KezTweenEaseType.SineInOut => CsSine.EaseInOut,
        KezTweenEaseType.StrongIn => CsStrong.EaseIn,
        KezTweenEaseType.StrongOut => CsStrong.EaseOut,
        KezTweenEaseType.StrongInOut => CsStrong.EaseInOut,
        _ => null,
    };
}
