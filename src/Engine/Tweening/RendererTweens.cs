namespace BravikWorld.Engine;

/// <summary>
/// Tweens of renderers and cameras. Another feature's target gets one line each in the same style, e.g.
/// <c>public static Tweener&lt;Color&gt; TweenColor(this Image g, Color end, float d) =&gt; ColorOf(g, () =&gt; g.Color, c =&gt; g.Color = c, end, d);</c>
/// </summary>
public static class RendererTweens
{
    public static Tweener<Color> TweenColor(this SpriteRenderer renderer, Color end, float duration)
        => ColorOf(renderer, () => renderer.Color, c => renderer.Color = c, end, duration);

    public static Tweener<float> TweenFade(this SpriteRenderer renderer, float endAlpha, float duration)
        => AlphaOf(renderer, () => renderer.Color, c => renderer.Color = c, endAlpha, duration);

    public static Tweener<Color> TweenColor(this SvgRenderer renderer, Color end, float duration)
        => ColorOf(renderer, () => renderer.Color, c => renderer.Color = c, end, duration);

    public static Tweener<float> TweenFade(this SvgRenderer renderer, float endAlpha, float duration)
        => AlphaOf(renderer, () => renderer.Color, c => renderer.Color = c, endAlpha, duration);

    public static Tweener<Color> TweenColor(this TextMesh text, Color end, float duration)
        => ColorOf(text, () => text.Color, c => text.Color = c, end, duration);

    public static Tweener<float> TweenFade(this TextMesh text, float endAlpha, float duration)
        => AlphaOf(text, () => text.Color, c => text.Color = c, endAlpha, duration);

    public static Tweener<float> TweenFloat(this Material material, string property, float end, float duration)
        => FloatOf(material, () => material.GetFloat(property), v => material.SetFloat(property, v), end, duration);

    public static Tweener<Color> TweenColor(this Material material, string property, Color end, float duration)
        => ColorOf(material, () => material.GetColor(property), c => material.SetColor(property, c), end, duration);

    public static Tweener<float> TweenOrthoSize(this Camera camera, float end, float duration)
        => FloatOf(camera, () => camera.OrthographicSize, v => camera.OrthographicSize = v, end, duration);

    /// <summary>A colour tween with <paramref name="target"/> as its kill target.</summary>
    public static Tweener<Color> ColorOf(object target, Func<Color> getter, Action<Color> setter, Color end, float duration)
        => Tween.To(getter, setter, end, duration).SetTarget(target);

    /// <summary>Tweens only the alpha of a colour property, leaving the colour channels as they are at each step.</summary>
    public static Tweener<float> AlphaOf(object target, Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
        => Tween.To(() => getter().A, a => setter(getter().WithAlpha(a)), endAlpha, duration).SetTarget(target);

    public static Tweener<float> FloatOf(object target, Func<float> getter, Action<float> setter, float end, float duration)
        => Tween.To(getter, setter, end, duration).SetTarget(target);

    public static Tweener<Vector2> Vector2Of(object target, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => Tween.To(getter, setter, end, duration).SetTarget(target);
}
