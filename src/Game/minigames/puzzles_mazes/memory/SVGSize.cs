using BravikWorld.Engine;

namespace BravikWorld.Minigames.Memory;

/// <summary>A scale factor for one card picture.</summary>
[Serializable]
public sealed class SVGSize
{
    public SvgPicture? Asset;
    public float Size = 1f;
}
