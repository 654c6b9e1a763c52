/*
 * Places one stamp of a decoration set on a paintable surface, using the surface's SprayContext to
 * remember which picture and which drawing order come next. Stamps are borrowed from the scene
 * pool and go back through DestroyOneSpray.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Minigames.Tracing;
using BravikWorld.Playables;

namespace BravikWorld.Jobs;

/// <summary>Spray stamps from a decoration set: pooled copies of its stamp template, its pictures in turn per surface.</summary>
public static class SpawningStepConfigSprayingExtensions
{
    /// <summary>The picture index of the set's next stamp on this surface; the pictures come in turn.</summary>
    public static int GetAndAddIndex(this SpawningStepConfig config, SprayContext context)
    {
        // At least 1, so a set without pictures doesn't divide by zero below. With three pictures
        // the returned indices run 0, 1, 2, 0; a set new to this surface starts at 0.
        int count = Math.Max(1, config.StepSvgs.Length);
        context.Index.TryGetValue(config, out int index);
        context.Index[config] = (index + 1) % count;
        return index;
    }

    public static GameObject Spray(this SpawningStepConfig config, Vector3 position, SprayContext context)
    {
        var template = config.ClipTemplate ?? throw new InvalidOperationException(config.ResourcePath + ": the decoration set has no stamp template.");
        var stamp = SceneObjectPool.Instance.Obtain(template.Root);
        stamp.Transform.SetParent(context.Transform, false);
        stamp.SetActive(true);
        // Set after the parent, because SetParent with false keeps the local position and would
        // shift the stamp in the world.
        stamp.Transform.Position = position;
        var randomizer = stamp.GetComponent<ClippedRandomizer>()
            ?? throw new InvalidOperationException(stamp.Name + ": the stamp template carries no clipped randomizer.");
        float offset = config.PositionOffset;
        randomizer.SetScaleOffset(config.MinScale, config.MaxScale, new Vector3(offset, offset, offset));
        randomizer.SetRotation(config.MinZRotation, config.MaxZRotation);
        int index = config.GetAndAddIndex(context);
        // The index is out of range only for a set without pictures, which gives a stamp with no
        // picture.
        randomizer.SetEntry(index < config.StepSvgs.Length ? config.StepSvgs[index] : null, config.OnPopSound);
        randomizer.SetSortingOrder(context.SortingOrder);
        // Raised per stamp, so later stamps are drawn over earlier ones.
        context.SortingOrder++;
        return stamp;
    }

    public static void DestroyOneSpray(this SpawningStepConfig config, GameObject stamp) => SceneObjectPool.Instance.Release(stamp);
}
