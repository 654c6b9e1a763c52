using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>A sorting proxy over a sprite renderer: its sorting layer's value and its order.</summary>
public sealed class KezSortingProxyExample : Behaviour, IKezRaycastReceiverSortingProxy
{
    public SpriteRenderer? spriteRenderer;

    public int GetLayerValue() => spriteRenderer != null ? SortingLayer.GetLayerValueFromId(spriteRenderer.SortingLayerID) : 0;

    public int GetSortingOrder() => spriteRenderer != null ? spriteRenderer.SortingOrder : 0;
}
