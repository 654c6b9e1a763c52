/*
 * Works on a queue owned by the calling area: Show adds at the back and trims from the front, and
 * Clear empties it.
 */
using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>The effects a destroy area shows: a bounded queue, oldest destroyed first.</summary>
internal static class DestroyEffects
{
    /// <summary>
    /// With a limit of 3, a fourth effect destroys the first. A null template adds nothing, but
    /// trimming still runs.
    /// </summary>
    public static void Show(Template? effectTemplate, Transform parent, Vector3 worldPosition, Queue<GameObject> instances, int maxCount)
    {
        if (effectTemplate != null)
        {
            var effect = effectTemplate.Instantiate(parent, false);
            effect.Transform.Position = worldPosition;
            instances.Enqueue(effect);
        }
        while (instances.Count > maxCount) EngineObject.Destroy(instances.Dequeue());
    }

    public static void Clear(Queue<GameObject> instances)
    {
        while (instances.Count > 0) EngineObject.Destroy(instances.Dequeue());
    }
}
