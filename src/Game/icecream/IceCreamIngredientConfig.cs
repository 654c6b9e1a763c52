using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>One catalogue entry: its name, whether it must be earned first, how it applies, its taste and its looks.</summary>
[Serializable]
public class IceCreamIngredientConfig
{
    public string Name = "";
    public bool IsNeedUnlock;
    public IceCreamLayerType LayerType;
    public IceCreamTasteType TasteType;
    public Color ParticleColor = Color.White;
    public Template? ShownItem;
    public SvgPicture? CollectionGotIcon;
    public SvgPicture? CollectionMissIcon;

    /// <summary>Shows the entry on a picture renderer; entries without a picture of their own leave it as it is.</summary>
    public virtual void ApplyToSVGRenderer(SvgRenderer? renderer)
    {
    }
}
