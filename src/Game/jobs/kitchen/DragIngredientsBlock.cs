/*
 * Turns the chosen ingredients into spawn configurations, one plate each, and leaves the rest of
 * the step to the base class, adding negative feedback when a piece goes back.
 */
using BravikWorld.Core;
using BravikWorld.House;
using BravikWorld.Minigames.Tracing;

namespace BravikWorld.Jobs;

/// <summary>The pizzeria's topping step: one small plate for each chosen ingredient, offering that ingredient's pieces.</summary>
public sealed class DragIngredientsBlock : SugarCoatingBaseJobBlock
{
    public IngredientsLibrary? _debugIngredientsLibary;

    public override void InitializePlatesWithItems()
    {
        var library = _paintLibrary ?? throw new InvalidOperationException(GameObject.Name + ": the block has no paint library.");
        _spawnConfigs = new List<SpawningStepConfig>();
        // Fills an empty choice from the debug library. The picks go into the shared
        // ChoseIngredients list, so other readers of that list see them too.
        if (IngredientsManager.ChoseIngredients.Count == 0 && _debugIngredientsLibary != null)
            for (int i = 0; i < IngredientsManager.MaxIngredientCount; i++) IngredientsManager.ChoseIngredients.Add(_debugIngredientsLibary.GetRandomData());
        foreach (var ingredient in IngredientsManager.ChoseIngredients)
        {
            // The first entry of the category decides. If it is missing or has no configuration,
            // the ingredient is logged and skipped: three ingredients with one unmatched give two
            // configurations.
            var entry = library.PaintItemEntries.FirstOrDefault(e => e.SpawCategory == ingredient.Category);
            if (entry?.PaintConfig != null) _spawnConfigs.Add(entry.PaintConfig);
            else BravikWorld.Engine.EngineLog.Error(GameObject.Name + ": the paint library has no toppings for " + ingredient.IngredientType + ".");
        }
        // Called last, once the inherited _spawnConfigs is complete.
        base.InitializePlatesWithItems();
    }

    public override void ResetSugarToOriginalPosition(DraggableBase draggable)
    {
        base.ResetSugarToOriginalPosition(draggable);
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Actor_Feedback, JobFeedback.Negative, MessageReceiverID.UNLINKED);
    }
}
