using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Ends its block each time its object becomes active, so a timeline or scene event can end a block.</summary>
public sealed class JobBlockEnd : Behaviour
{
    public JobBlockInteger? _block;

    protected override void OnEnable() => _block?.EndBlock();
}
