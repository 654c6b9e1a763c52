using BravikWorld.Jobs;

namespace BravikWorld.Tests.Jobs;

/// <summary>The test job's block: lays the items it was handed on its holders and hands them on under a fresh collector id.</summary>
public sealed class HandOnItemsBlock : CreateItemFromCollectorBlock
{
    public override void LaunchBlock(int jobInput, Action<int>? jobOutput)
    {
        base.LaunchBlock(jobInput, jobOutput);
        _jobOutput = ItemCollector.Instance.NewCollector();
    }
}
