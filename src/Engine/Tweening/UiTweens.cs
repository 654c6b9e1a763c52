/*
 * Wraps a property of a UI object in a getter and setter pair and hands it to the RendererTweens
 * helpers, which return the tween. The getter runs when the tween starts, after any delay, so the
 * start value is the one found then.
 */
namespace BravikWorld.Engine;

/// <summary>Tweens of UI placement and colour. Each tween's target is the rect transform, graphic or group it changes.</summary>
public static class UiTweens
{
    public static Tweener<Vector2> TweenAnchorPos(this RectTransform rect, Vector2 end, float duration, bool snapping = false)
        => RendererTweens.Vector2Of(rect, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetSnapping(snapping);

    /// <summary>
    /// The setter reads Y afresh on each write, so an X and a Y tween can run on one rect together.
    /// </summary>
    public static Tweener<float> TweenAnchorPosX(this RectTransform rect, float end, float duration, bool snapping = false)
        => RendererTweens.FloatOf(rect, () => rect.AnchoredPosition.X, x => rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y), end, duration).SetSnapping(snapping);

    public static Tweener<float> TweenAnchorPosY(this RectTransform rect, float end, float duration, bool snapping = false)
        => RendererTweens.FloatOf(rect, () => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y), end, duration).SetSnapping(snapping);

    /// <summary>
    /// On a root canvas in a screen-space mode, Canvas.UpdatePlacement also writes SizeDelta and
    /// overwrites the tweened size.
    /// </summary>
    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 end, float duration, bool snapping = false)
        => RendererTweens.Vector2Of(rect, () => rect.SizeDelta, v => rect.SizeDelta = v, end, duration).SetSnapping(snapping);

    /// <summary>Tweens the colour of any UI graphic (image, raw image, text).</summary>
    public static Tweener<Color> TweenColor(this Graphic graphic, Color end, float duration)
        => RendererTweens.ColorOf(graphic, () => graphic.Color, c => graphic.Color = c, end, duration);

    public static Tweener<float> TweenFade(this Graphic graphic, float endAlpha, float duration)
        => RendererTweens.AlphaOf(graphic, () => graphic.Color, c => graphic.Color = c, endAlpha, duration);

    /// <summary>
    /// Fades the whole branch, since CanvasDrawer multiplies group alphas down the tree (0.5 inside
    /// 0.5 draws at 0.25) unless a group ignores its parents. At 0 drawing skips the branch, but
    /// the raycast walk still collects it.
    /// </summary>
    public static Tweener<float> TweenFade(this CanvasGroup group, float endAlpha, float duration)
        => RendererTweens.FloatOf(group, () => group.Alpha, a => group.Alpha = a, endAlpha, duration);
}
