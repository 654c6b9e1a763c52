using BravikWorld.Engine;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>The item's look, effect and speed from an item level on.</summary>
[Serializable]
public sealed class ControllerItemData
{
    public int Level;
    public Template? Template;
    public Template? Effect;
    public float Speed;
}
