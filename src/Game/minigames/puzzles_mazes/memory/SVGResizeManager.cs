/*
 * Evens out card pictures by looking up a renderer's picture, by reference, in a serialized list
 * of scale factors.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Memory;

/// <summary>Per-picture scale factors that even out the sizes of card pictures.</summary>
public sealed class SVGResizeManager : DataAsset
{
    public const string ASSET_NAME = "SVGResizeData";

    [SerializeField] private List<SVGSize> _SVGSizeDatas = new();

    public void UpdateSVGSize(SvgRenderer? renderer)
    {
        if (renderer == null || renderer.Picture == null) return;
        var record = _SVGSizeDatas.FirstOrDefault(r => ReferenceEquals(r.Asset, renderer.Picture));
        // Multiplies the scale already there, so calls add up: a factor of 0.5 applied twice
        // leaves a quarter.
        if (record != null) renderer.Transform.LocalScale *= record.Size;
    }
}
