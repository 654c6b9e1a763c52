namespace BravikWorld.IceCream;

/// <summary>A ball's record; created empty with each ball and never filled (looks are copied by cloning mixtures).</summary>
[Serializable]
public sealed class IceCreamBallSerializableData
{
    public byte Index;
    public byte LeftTimes;
    public float Size;
    public IceCreamLayerSerializableData BaseLayerData = new();
    public IceCreamLayerSerializableData PatternLayerData = new();
}
