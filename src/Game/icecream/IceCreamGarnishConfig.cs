using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>A garnish: the looks of its pieces, its bottle and how many pieces one shake drops at what spread.</summary>
[Serializable]
public sealed class IceCreamGarnishConfig : IceCreamIngredientConfig
{
    public SvgPicture?[] ItemTextures = Array.Empty<SvgPicture?>();
    public Template? BottleTemplate;
    public byte MinDropCountPerShake = 1;
    public byte MaxDropCountPerShake = 1;
    public float RandomAngle = 30f;
}
