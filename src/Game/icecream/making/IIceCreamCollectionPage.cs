namespace BravikWorld.IceCream;

/// <summary>The collection page a step opens over the paused game; it calls back when the child closes it.</summary>
public interface IIceCreamCollectionPage
{
    void SetCloseCallback(Action? onClose);
}
