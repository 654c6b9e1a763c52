namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>What touching a thing on the way does to the item.</summary>
public enum ObstacleType
{
    Unassigned = 0,
    Eat = 1,
    Obstacle = 2,
    SpecialObstacle = 3,
    LengthEat = 4,
}
