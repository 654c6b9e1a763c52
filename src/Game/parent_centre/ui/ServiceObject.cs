using BravikWorld.Engine;

namespace BravikWorld.ParentCentre;

/// <summary>One service's element in a row of the overlay.</summary>
public sealed class ServiceObject(string id, int order, RectTransform objectTransform)
{
    public string ID { get; } = id;

    public int Order { get; } = order;

    public RectTransform ObjectTransform { get; } = objectTransform;

    public event Action<ServiceObject>? OnServiceRemoved;

    public void Remove() => OnServiceRemoved?.Invoke(this);
}
