/*
 * Passes each call straight to the assigned animator and keeps no state of its own, so without an
 * animator the calls do nothing.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Jobs;

/// <summary>An item's frame animation: forwards its frames, layer, speed and playing to its frame animator.</summary>
public sealed class ItemFrameAnimation : Behaviour
{
    public SingleSequenceAnimator? _frameAnimation;

    public void SetFrameIntoAnimation(SvgPicture?[] assets) => _frameAnimation?.SetFrameAssets(assets);

    public void SetSVGLayer(string sortingLayerName, int orderValue)
    {
        // A missing animator and a missing renderer both end up as null here, so layer and order
        // are set together or not at all.
        var renderer = _frameAnimation?.SvgRenderer;
        if (renderer == null) return;
        renderer.SortingLayerName = sortingLayerName;
        renderer.SortingOrder = orderValue;
    }

    public void SetFrameAnimationTimeScale(float timeScale) => _frameAnimation?.SetTimeScale(timeScale);

    public void PlayAnimation() => _frameAnimation?.Play();

    public void StopAnimation() => _frameAnimation?.Stop();
}
