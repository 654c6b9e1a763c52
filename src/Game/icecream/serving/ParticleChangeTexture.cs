/*
 * Writes a picture or colour into a particle system's material, either as a scene action using the
 * fields or by direct call; both ways end in the static methods, which ignore a missing particle
 * system.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>A scene action that gives a particle system another picture and, when asked, another colour.</summary>
public sealed class ParticleChangeTexture : Invokable
{
    public ParticleSystem? _particle;
    public Texture? _texture;
    /// <summary>
    /// Guards _color in InvokeAction only; ChangeColor applies its colour regardless.
    /// </summary>
    public bool _needChangeColor;
    public Color _color = Color.White;

    public override void InvokeAction()
    {
        ChangeParticleTexture(_particle, _texture);
        if (_needChangeColor) ChangeParticleColor(_particle, _color);
    }

    public void ChangeTexture(Texture? texture) => ChangeParticleTexture(_particle, texture);

    public void ChangeColor(Color color) => ChangeParticleColor(_particle, color);

    public static void ChangeParticleTexture(ParticleSystem? particle, Texture? texture)
    {
        // A null texture is not skipped: it is passed on to the material.
        if (particle != null) particle.Material.SetTexture(Material.MainTextureProperty, texture);
    }

    public static void ChangeParticleColor(ParticleSystem? particle, Color color)
    {
        if (particle != null) particle.Material.SetColor(Material.ColorProperty, color);
    }
}
