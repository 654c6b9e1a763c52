using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.Minigames.DumplingDash;
using BravikWorld.Playables;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.DumplingDash;

/// <summary>Plays dumpling dash the way a child does: plates dragged by a finger onto the steamer.</summary>
public static class DumplingDashPlay
{
    public static BcSlotCalculate? Current => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<BcSlotCalculate>(true);

    public static int Value(GameObject plate) => int.Parse(plate.Name, CultureInfo.InvariantCulture);

    public static List<BcDraggable> Plates(BcSlotCalculate slot)
        => slot.Transform.Parent!.GetComponentsInChildren<BcDraggable>().Where(static p => p.GameObject.ActiveInHierarchy).ToList();

    /// <summary>Presses on the plate, slides it over the steamer, waits there, and lifts.</summary>
    public static void Drag(Finger finger, BcDraggable plate, BcSlotCalculate slot, Action<int> step)
    {
        finger.Down(plate.Transform.Position);
        step(2);
        finger.SlideTo(slot.Transform.Position, 0.4f);
        step(10);
        finger.Up();
    }

    /// <summary>A plate that can never help make the sum: too big, or without a partner for what is missing.</summary>
    public static BcDraggable? Hopeless(BcSlotCalculate slot)
    {
        var plates = Plates(slot);
        int sum = slot.SlotCountValue;
        return plates.FirstOrDefault(p => Value(p.GameObject) != sum
            && (Value(p.GameObject) > sum || !plates.Any(o => !ReferenceEquals(o, p) && Value(o.GameObject) == sum - Value(p.GameObject))));
    }

    /// <summary>The plates a child would bring: the plate of the sum alone, else two that add up to it.</summary>
    public static List<BcDraggable> Answer(BcSlotCalculate slot)
    {
        var plates = Plates(slot);
        int sum = slot.SlotCountValue;
        var single = plates.FirstOrDefault(p => Value(p.GameObject) == sum);
        if (single != null) return new List<BcDraggable> { single };
        foreach (var a in plates)
            foreach (var b in plates)
                if (!ReferenceEquals(a, b) && Value(a.GameObject) + Value(b.GameObject) == sum) return new List<BcDraggable> { a, b };
        throw new InvalidOperationException("no plates make " + sum);
    }

    public static CharacterRandomize Guests(BcSlotCalculate slot) => slot.Transform.Parent!.GetComponentInChildren<CharacterRandomize>(true)!;
}
