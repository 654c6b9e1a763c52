namespace BravikWorld.Jobs;

/// <summary>A block with an input and an output: it is launched with the one and reports the other to the runner at its end.</summary>
public abstract class JobBlock<TInput, TOutput> : JobBlockBase
{
    protected TInput _jobInput = default!;
    protected Action<TOutput>? _onJobBlockEnds;
    protected TOutput _jobOutput = default!;

    public TInput JobInput => _jobInput;

    public virtual void LaunchBlock(TInput jobInput, Action<TOutput>? jobOutput)
    {
        _jobInput = jobInput;
        _onJobBlockEnds = jobOutput;
        PlaceCamera();
    }

    /// <summary>The early end with an output: stores it, then ends as the parameterless end does.</summary>
    public virtual void EndBlock(TOutput jobOutput)
    {
        _jobOutput = jobOutput;
        EndBlock();
    }

    /// <summary>Where derived blocks hand their items on; empty here.</summary>
    protected virtual void OnBlockEnded(TInput jobInput, TOutput jobOutput)
    {
    }

    protected override void OnBlockEnded()
    {
        base.OnBlockEnded();
        OnBlockEnded(_jobInput, _jobOutput);
        _onJobBlockEnds?.Invoke(_jobOutput);
    }
}
