using BravikWorld.Engine;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>How the star tip looks from a number of stars on.</summary>
[Serializable]
public sealed class RewardTipsData
{
    public int StarCount = 1;
    public Color StarColor = Color.White;
    public Color TextColor = Color.White;
    public float CloudSize = 1f;
}
