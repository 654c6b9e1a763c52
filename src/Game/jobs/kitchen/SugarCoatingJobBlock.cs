namespace BravikWorld.Jobs;

/// <summary>The bakery's decorating step: its small plates offer the sets of random entries of the paint library.</summary>
public sealed class SugarCoatingJobBlock : SugarCoatingBaseJobBlock
{
    public override void InitializePlatesWithItems()
    {
        var library = _paintLibrary ?? throw new System.InvalidOperationException(GameObject.Name + ": the block has no paint library.");
        _spawnConfigs = library.TakeRandomEntries(_plateCount).Select(static e => e.PaintConfig).OfType<BravikWorld.Minigames.Tracing.SpawningStepConfig>().ToList();
        base.InitializePlatesWithItems();
    }
}
