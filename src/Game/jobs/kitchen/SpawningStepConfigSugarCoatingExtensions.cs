/*
 * Instantiates one decoration under the given transform and gives it the next picture, a rotation
 * and a scale from its set. The SpawnContext carries the picture order between calls, so a block
 * should pass the same one each time.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.Tracing;
using BravikWorld.Playables;

namespace BravikWorld.Jobs;

/// <summary>Decorations from a decoration set: fresh copies of its stamp template, all drawn at the block's one order.</summary>
public static class SpawningStepConfigSugarCoatingExtensions
{
    public static GameObject SpawnSugar(this SpawningStepConfig config, Transform transform, SpawnContext context)
    {
        // Must come before GetNextSVG, which reads the set chosen here. Passing the same set again
        // keeps the running order; another set starts a new shuffle.
        context.SetupConfig(config);
        var template = config.ClipTemplate ?? throw new InvalidOperationException(config.ResourcePath + ": the decoration set has no stamp template.");
        var sugar = template.Instantiate(transform);
        var randomizer = sugar.GetComponent<ClippedRandomizer>()
            ?? throw new InvalidOperationException(sugar.Name + ": the decoration template carries no clipped randomizer.");
        randomizer.SetEntry(context.GetNextSVG(), config.OnPopSound);
        randomizer.SetRotation(config.MinZRotation, config.MaxZRotation);
        randomizer.SetScaleOffset(config.MinScale, config.MaxScale, Vector3.Zero);
        randomizer.SetSortingOrder(context.SortingOrder);
        return sugar;
    }
}
