using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.Tracing;

namespace BravikWorld.Jobs;

/// <summary>
/// Makes the mascot react to the food it was fed: the first reaction, in list order, whose category one of the
/// food's parts carries fires its animator trigger; otherwise the fallback trigger fires.
/// </summary>
public sealed class FoodReaction : Behaviour
{
    /// <summary>The animator trigger for food of one category.</summary>
    [Serializable]
    public sealed class Reaction
    {
        public SpawningStepConfig.Category Category;
        public string Trigger = "";
    }

    public Animator? _animator;
    public List<Reaction> _reactions = new();
    public string _fallbackReactionTrigger = "";

    /// <summary>Bound to a container's completion, raised while it still lists the food delivered into it.</summary>
    public void CheckReactions(ContainerToReceiveAction action)
    {
        var categories = new HashSet<SpawningStepConfig.Category>();
        foreach (var item in action.DraggablesInContainer)
        {
            if (!EngineObject.IsAlive(item)) continue;
            foreach (var properties in item.GetComponentsInChildren<ItemProperties>())
                categories.Add(CategoryOf(properties));
        }
        var reaction = _reactions.FirstOrDefault(r => categories.Contains(r.Category));
        Fire(reaction != null ? reaction.Trigger : _fallbackReactionTrigger);
    }

    public static SpawningStepConfig.Category CategoryOf(ItemProperties properties)
        => properties.GetProperty(SugarCoatingBaseJobBlock.PROP_CATEGORY, out var value) && value is SpawningStepConfig.Category category
            ? category
            : SpawningStepConfig.Category.None;

    private void Fire(string trigger)
    {
        if (_animator == null)
        {
            EngineLog.Error(GameObject.Name + ": the food reaction has no animator for '" + trigger + "'.");
            return;
        }
        _animator.SetTrigger(trigger);
    }
}
