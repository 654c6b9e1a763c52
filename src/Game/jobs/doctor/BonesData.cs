using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>The picture of one kind of bone.</summary>
[Serializable]
public sealed class BonesData
{
    public BonesType Type;
    public SvgPicture? Asset;
}
