using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>A list of a job's blocks, kept with the job template for reference.</summary>
public sealed class JobDescription : Behaviour
{
    public JobBlockBase?[] _jobBlocks = Array.Empty<JobBlockBase?>();

    public void StartJob()
    {
    }
}
