using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>The icon of one ingredient the particle step drew.</summary>
public sealed class IceCreamParticleIngredient : Behaviour
{
    public SvgRenderer? _svgRenderer;

    public IceCreamParticleIngredientConfig? Config { get; private set; }

    public void ApplyConfig(IceCreamParticleIngredientConfig? config)
    {
        Config = config;
        if (_svgRenderer != null) _svgRenderer.Picture = config?.Icon;
    }
}
