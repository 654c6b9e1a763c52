namespace BravikWorld.NativeShell;

/// <summary>One row of the level table: the experience needed to reach <see cref="Level"/> from the level below.</summary>
public sealed class GrowUpLevelConfig
{
    public int Level;
    public int CostExpValue;
}
