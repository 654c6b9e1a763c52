using BravikWorld.Engine;

namespace BravikWorld.NativeShell;

/// <summary>The tube the level page shows from <see cref="Level"/> on: its picture, liquid colours and particles.</summary>
[Serializable]
public sealed class GrowUpTubeLibrary
{
    public int Level;
    public SvgPicture? Asset;
    public Color LiquidColor = new(1f, 1f, 1f, 1f);
    public Color LiquidWaveColor = new(1f, 1f, 1f, 1f);
    /// <summary>The star that flies into the tube when experience is added.</summary>
    public Template? AddExpParticle;
    /// <summary>The sparkle that plays around the tube while the page shows it.</summary>
    public Template? Particle;
}
