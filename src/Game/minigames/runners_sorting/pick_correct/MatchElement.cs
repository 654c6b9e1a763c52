/*
 * Turns a set of allowed option bits into one concrete choice and builds the matching body under
 * the given parent. Create draws the choice through MatchTypesHandler, uses the place of the drawn
 * bits in their groups to look up the configuration arrays, and colours the new body. A net also
 * gets its slot's attach points and its scale here. The choice is returned for the caller to
 * store, since nothing is kept in this class.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>Dresses a fish or a net: picks its concrete colour, shape and size from the allowed ones and makes its body.</summary>
public static class MatchElement
{
    private const string LogTag = nameof(MatchElement);

    public static MatchType Create(string name, PickCorrectConfiguration configuration, MatchType allowed, bool isNet, Transform parent, bool patchCollider)
    {
        var chosen = MatchTypesHandler.GetRandom(allowed);
        // A group without any allowed bit makes the whole draw Unassigned; leaving here means no
        // body is made and the parent is untouched.
        if (chosen == MatchType.Unassigned) return MatchType.Unassigned;
        var shapes = isNet ? configuration.slotShapeConfiguration : configuration.objectShapeConfiguration;
        // The index is the option's place in its group's list, so the configuration arrays must
        // follow the same order: SStar gives 1 and reads shapes[1].
        var template = shapes[MatchTypesHandler.GetIndex(chosen, MatchGroupType.Shape)].shapeValue
            ?? throw new InvalidOperationException($"{configuration.Name} has no body for {chosen}.");
        var color = configuration.colorConfiguration[MatchTypesHandler.GetIndex(chosen, MatchGroupType.Color)].colorValue;
        var body = template.Instantiate(parent);
        if (isNet) CopySlotPoints(parent, body.Transform);
        foreach (var updater in body.GetComponentsInChildren<ColorUpdater>(true)) updater.ReceiveColor(color);
        // Scaling the parent scales the net's body with it. A fish is not scaled here; its size
        // comes from ChosenScale, which DraggableToMatchGroup tweens to.
        if (isNet)
        {
            float scale = configuration.sizeConfiguration[MatchTypesHandler.GetIndex(chosen, MatchGroupType.Size)].sizeValue;
            parent.LocalScale = new Vector3(scale, scale, scale);
        }
        // DraggableToMatchLoader finds its new body by this name after Create returns, so both
        // sides must use the same one.
        body.Name = name;
        if (patchCollider) PatchCollider(parent, body);
        return chosen;
    }

    private static void PatchCollider(Transform parent, GameObject body)
    {
        var own = parent.GetComponent<PolygonCollider2D>();
        var bodyCollider = body.GetComponent<PolygonCollider2D>();
        if (own == null || bodyCollider == null)
        {
            KezLogger.Log(LogTag, "FAILED TO UPDATE COLLIDERS");
            return;
        }
        // The parent takes over the body's outline, then the body's collider is destroyed so that
        // the shape is not left on two nodes.
        own.Points = bodyCollider.Points;
        EngineObject.Destroy(bodyCollider);
    }

    /// <summary>Every node below the body's "points" node becomes an attach point of the net's slot.</summary>
    public static void CopySlotPoints(Transform net, Transform body)
    {
        var points = body.Find("points");
        var slot = net.GetComponent<BcSlotMultiple>();
        if (points == null || slot == null)
        {
            KezLogger.Log(LogTag, "FAILED TO UPDATE Points");
            return;
        }
        // The search returns the "points" node along with its descendants, so that node is
        // filtered out.
        slot.InjectPoints(points.GetComponentsInChildren<Transform>(true).Where(t => !ReferenceEquals(t, points)));
    }
}
