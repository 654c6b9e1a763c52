using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>A flavour: its picture in a bucket and on a ball, the pattern shown while a ball has none, and its front picture.</summary>
[Serializable]
public sealed class IceCreamBaseLayerConfig : IceCreamIngredientConfig
{
    public Template? VisualItem;
    public SvgPicture? Image;
    public SvgPicture? FakePattern;
    public SvgPicture? FrontImage;
    public IceCreamTasteType IngredientType;

    public override void ApplyToSVGRenderer(SvgRenderer? renderer)
    {
        if (renderer == null) return;
        renderer.Picture = Image;
        renderer.Color = new Color(1f, 1f, 1f, 1f);
    }
}
