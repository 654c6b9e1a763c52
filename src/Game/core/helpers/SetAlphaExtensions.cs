using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Sets the alpha of a colour-tinted renderer or image (clamped to [0, 1]), or of a renderer's own material.</summary>
public static class SetAlphaExtensions
{
    public static void SetAlpha(this SpriteRenderer renderer, float alpha) => renderer.Color = renderer.Color.WithAlpha(Mathf.Clamp01(alpha));

    public static void SetAlpha(this Image image, float alpha) => image.Color = image.Color.WithAlpha(Mathf.Clamp01(alpha));

    public static void SetAlpha(this SvgRenderer renderer, float alpha) => renderer.Color = renderer.Color.WithAlpha(Mathf.Clamp01(alpha));

    /// <summary>Sets "_Alpha" on the renderer's own material instance, unclamped.</summary>
    public static void SetAlpha(this Renderer renderer, float alpha) => renderer.Material.SetFloat(Material.AlphaProperty, alpha);
}
