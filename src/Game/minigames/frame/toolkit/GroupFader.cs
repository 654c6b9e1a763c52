/*
 * Starts a fade on each listed renderer when invoked, with one shared time, delay and target
 * alpha. Enabled is set from _setActive at the call itself, before the delay has passed, and null
 * entries are skipped. Sprite and image tweens are kept in CachedTweeens, while those of vector
 * pictures are not.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Fades sprites, images and vector pictures to a target alpha; vector pictures fade up from 0.</summary>
public class GroupFader : InvokableGroup
{
    [SerializeField] private float _tweenTime = 0.5f;
    [SerializeField] private float _delay = default;
    [SerializeField] private float _finalValue = default;
    [SerializeField] private SpriteRenderer[] _sprites = Array.Empty<SpriteRenderer>();
    [SerializeField] private Image[] _images = Array.Empty<Image>();
    [SerializeField] private SvgRenderer[] _svgs = Array.Empty<SvgRenderer>();
    [SerializeField] private bool _setActive = default;

    public override void InvokeAction()
    {
        foreach (var sprite in _sprites)
        {
            if (sprite == null) continue;
            sprite.Enabled = _setActive;
            CachedTweeens.Add(sprite.TweenFade(_finalValue, _tweenTime).SetDelay(_delay));
        }
        foreach (var image in _images)
        {
            if (image == null) continue;
            image.Enabled = _setActive;
            CachedTweeens.Add(RendererTweens.AlphaOf(image, () => image.Color, c => image.Color = c, _finalValue, _tweenTime).SetDelay(_delay));
        }
        // The tween runs from 0, not from the alpha the picture has now: one at 0.5 with a target
        // of 1 drops to 0 at the first write and then rises.
        foreach (var svg in _svgs)
        {
            if (svg == null) continue;
            svg.Enabled = _setActive;
            // Not cached: the fade writes only while its renderer lives.
            Tween.Value(0f, _finalValue, _tweenTime, a => { if (EngineObject.IsAlive(svg)) svg.Color = svg.Color with { A = a }; })
                .SetDelay(_delay).SetTarget(svg);
        }
    }
}
