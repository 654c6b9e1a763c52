/*
 * Switches parts of a level on or off through the cache's CountUpdater: in each array the entries
 * below the set amount are turned on and the rest off, after a shuffle if the order is random.
 */
using BravikWorld.Core;

namespace BravikWorld.Playables;

/// <summary>Decides how many slots, objects and groups of a level take part: the first ones, or random ones.</summary>
public class CountsModifier : DifficultyModifier
{
    public int SlotAmount = 1;
    public int ObjectAmount = 1;
    public int GroupAmount = 1;

    public override void ApplyModifier(TemplateComponentsCache cache)
    {
        var updater = cache.CountUpdater;
        if (updater == null) return;
        // Comes before the counting, so with RemoveDisabled set, inactive objects do not use up
        // places in ObjectAmount.
        updater.CheckDisabled();
        ShowFirst(updater.Slots, SlotAmount, updater.RandomOrder);
        ShowFirst(updater.Objects, ObjectAmount, updater.RandomOrder);
        var groups = updater.SharedUpdaters;
        if (groups.Length == 0) return;
        if (updater.RandomOrder) groups.Shuffle();
        for (int i = 0; i < groups.Length; i++)
            if (groups[i] != null) groups[i]!.Setup(i < GroupAmount);
    }

    private static void ShowFirst(Engine.GameObject?[] objects, int amount, bool randomOrder)
    {
        if (objects.Length == 0) return;
        if (randomOrder) objects.Shuffle();
        // An amount of 2 shows indices 0 and 1; a null entry still uses up its index.
        for (int i = 0; i < objects.Length; i++)
            if (objects[i] != null) objects[i]!.SetActive(i < amount);
    }
}
