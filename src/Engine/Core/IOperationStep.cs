namespace BravikWorld.Engine;

/// <summary>A piece of pending work the frame loop steps once per frame until it reports done.</summary>
internal interface IOperationStep
{
    /// <summary>Advances the work; true when finished.</summary>
    bool Step();
}

internal sealed class DelegateStep(Func<bool> step) : IOperationStep
{
    public bool Step() => step();
}
