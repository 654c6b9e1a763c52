namespace BravikWorld.InputSound;

/// <summary>Tells where a touch receiver is drawn: a higher layer value, then a higher order, is in front.</summary>
public interface IKezRaycastReceiverSortingProxy
{
    int GetLayerValue();

    int GetSortingOrder();
}
