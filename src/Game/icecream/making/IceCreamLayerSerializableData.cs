using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>One layer of a ball's record.</summary>
[Serializable]
public sealed class IceCreamLayerSerializableData
{
    public byte ConfigIndex;
    public Vector2 Offset;
    public Vector4 Color;
}
