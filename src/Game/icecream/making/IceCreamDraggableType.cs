namespace BravikWorld.IceCream;

/// <summary>What an ice-cream draggable is; a drop area accepts items whose value has no bit outside its own.</summary>
public enum IceCreamDraggableType
{
    Ingredient = 0,
    Bucket = 1,
    Ball = 2,
    BallSlot = 3,
    Cone = 4,
    Garnish = 5,
}
