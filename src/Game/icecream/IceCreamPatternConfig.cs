using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>A pattern over a flavour, and the flavour put first when it lands in an empty bucket.</summary>
[Serializable]
public sealed class IceCreamPatternConfig : IceCreamIngredientConfig
{
    public SvgPicture? PatternImage;
    public int DefaultBaseLayerIndex;

    public override void ApplyToSVGRenderer(SvgRenderer? renderer)
    {
        if (renderer == null) return;
        renderer.Picture = PatternImage;
        renderer.Color = new Color(1f, 1f, 1f, 1f);
    }
}
