using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>One kind of thing that comes towards the item, with its speed and the wait it adds before the next.</summary>
[Serializable]
public sealed class ObstacleData
{
    public ObstacleType Type;
    public Template? Template;
    public MinMaxRange Speed = new(1f, 1f);
    public MinMaxRange CreateIntervalTime = new(1f, 1f);
    /// <summary>For a special thing: the chance that it comes once it is due.</summary>
    public float Change;
    /// <summary>For a special thing: draws that must pass before it can come again.</summary>
    public int IntervalCount = 1;
}
