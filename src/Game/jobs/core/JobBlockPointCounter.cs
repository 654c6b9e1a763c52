namespace BravikWorld.Jobs;

/// <summary>A block that ends only on the call of its parameterless end that brings its points to zero.</summary>
public class JobBlockPointCounter : JobBlockInteger
{
    public int _points = 3;

    public override void EndBlock()
    {
        _points--;
        if (_points > 0) return;
        base.EndBlock();
    }
}
