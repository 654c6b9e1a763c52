/*
 * Names the active slots and objects first, then dresses the sprites and children by the name now
 * on their own object, since names differ within one level. It replaces the base's single draw,
 * and it logs an error and changes nothing when active objects are fewer than active slots.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Gives every active slot its own drawn name and one object of it; extra objects copy a random slot's name.</summary>
public class RandomMultipleMachUpdater : MatchUpdater
{
    public override void ApplyFilters()
    {
        var objects = Objects.Where(static o => o != null && o.ActiveInHierarchy).Select(static o => o!).ToList();
        var slots = Slots.Where(static s => s != null && s.ActiveInHierarchy).Select(static s => s!).ToList();
        if (objects.Count < slots.Count)
        {
            KezLogger.LogError(nameof(RandomMultipleMachUpdater), "should not have less objects than slots enabled to use RandomMultipleMachUpdater");
            return;
        }
        if (Filters == null) return;
        foreach (var slot in slots)
        {
            slot.Name = Filters.GetARandomFilter();
            // Objects are used up from the front: with three slots and five objects, the first
            // three pair up and two are left as extras.
            objects[0].Name = slot.Name;
            objects.RemoveAt(0);
        }
        // Without slots there is no name to copy.
        if (slots.Count > 0)
            foreach (var extra in objects) extra.Name = slots.RandomEntry().Name;
        foreach (var sprite in Sprites)
            if (sprite != null) sprite.SwapSprites(sprite.GameObject.Name);
        foreach (var child in ChildUpdaters)
            if (child != null) child.SwapChild(child.GameObject.Name);
    }
}
