namespace BravikWorld.Jobs;

/// <summary>The painting block: the car is painted, then dressed with description pictures, in one place.</summary>
public class GaragePaintingBlock : JobBlockInteger
{
    public override void LaunchBlock(int jobInput, Action<int>? jobOutput) => base.LaunchBlock(jobInput, jobOutput);

    public override void EndBlock() => base.EndBlock();
}
