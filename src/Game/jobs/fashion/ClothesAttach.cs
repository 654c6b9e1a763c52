using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Where garment pieces of one part type go on the character's body.</summary>
[Serializable]
public sealed class ClothesAttach
{
    public ClothesPartType PartType;
    public Transform? AttachPoint;
}
