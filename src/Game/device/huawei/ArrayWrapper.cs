namespace BravikWorld.Device;

/// <summary>Holds a top-level JSON array as one member, for readers that only read objects.</summary>
[Serializable]
public sealed class ArrayWrapper<T>
{
    public T[]? Items { get; set; }
}
