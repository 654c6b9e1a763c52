namespace BravikWorld.House;

/// <summary>Called with the item when one of its placing tweens completes.</summary>
public delegate void ItemTweenerCallback(DraggableBase item);
