/*
 * Spawns plates as children of a pivot and scales them up from zero, and destroys them again while
 * clearing the caller's reference.
 */
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Makes plates that pop up from nothing, and removes them.</summary>
public static class SpawnHelper
{
    public const float PLATE_SCALE_UP_TIME = 0.2f;

    public static GameObject SpawnPlate(Template plateTemplate, Transform pivot, Action<BravikWorld.House.DraggableBase>? onPlacedInPlate = null)
    {
        var plate = plateTemplate.Instantiate(pivot);
        plate.Transform.LocalScale = Vector3.Zero;
        plate.Transform.TweenScale(Vector3.One, PLATE_SCALE_UP_TIME);
        if (onPlacedInPlate == null) return plate;
        // Looked up only when a callback is given, so a plate without a food area is accepted if
        // nobody listens.
        var area = plate.GetComponentInChildren<FoodPlateArea>(includeInactive: true)
            ?? throw new InvalidOperationException(plate.Name + ": the plate template carries no food plate area.");
        area.ItemPlacedEvent.AddListener(onPlacedInPlate);
        return plate;
    }

    /// <summary>
    /// Takes the field by reference and clears it even when the plate is already gone, so repeated
    /// calls do no harm.
    /// </summary>
    public static void TryRemove(ref GameObject? plate)
    {
        if (plate != null && EngineObject.IsAlive(plate)) EngineObject.Destroy(plate);
        plate = null;
    }
}
