using BravikWorld.Engine;

namespace BravikWorld.Minigames.DumplingDash;

/// <summary>One frog of a group and how long after the one before it the frog sets off.</summary>
[Serializable]
public sealed class FrogData
{
    public FrogMoveAnimation? Frog;
    public float Delay;
}
