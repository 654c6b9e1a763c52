namespace BravikWorld.House;

/// <summary>Told about a house draggable's drag.</summary>
public delegate void DraggableItemHandler(DraggableBase item);
