using BravikWorld.Engine;

namespace BravikWorld.Minigames.BuyFood;

/// <summary>Marks where an animal holds its basket.</summary>
public sealed class BuyFoodHandBindPoint : Behaviour
{
}
