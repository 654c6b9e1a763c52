using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Tracing;

public static class SpawningStepConfigTracingLetterExtensions
{
    /// <summary>Fills a spawner with decorations of the set, the set's pictures shuffled and taken in turn.</summary>
    public static void SetupStepController(this SpawningStepConfig set, SplineObjectSpawner? spawner, int amount)
    {
        if (spawner == null || set.ClipTemplate == null) return;
        var pictures = set.StepSvgs;
        pictures.Shuffle();
        var template = set.ClipTemplate;
        for (int i = 0; i < amount; i++)
        {
            var copy = template.Instantiate(spawner.Transform);
            // Copies start hidden; the spawner shows them when it lays them out.
            copy.SetActive(false);
            var entry = copy.GetComponent<ClippedRandomizer>();
            if (entry == null) continue;
            entry.SetScaleOffset(set.MinScale, set.MaxScale, new Vector3(set.PositionOffset, set.PositionOffset, set.PositionOffset));
            entry.SetRotation(set.MinZRotation, set.MaxZRotation);
            entry.SetEntry(pictures.Length == 0 ? null : pictures[i % pictures.Length], set.OnPopSound);
        }
        spawner.Rebuild();
    }
}
