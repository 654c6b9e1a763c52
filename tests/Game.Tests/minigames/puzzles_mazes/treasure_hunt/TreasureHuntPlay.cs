using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Minigames.TreasureHunt;
using BravikWorld.Playables;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.TreasureHunt;

/// <summary>Plays the treasure hunt the way a child does: flags dragged from the dock onto fork cells, the map dragged sideways.</summary>
public static class TreasureHuntPlay
{
    public static GameObject? Level => MinigameController.Instance?.CurrentLevel;

    public static TreasureHuntController? Current => Level?.GetComponentInChildren<TreasureHuntController>(true);

    public static TreasureHuntTutorialMapController? Tutorial => Level?.GetComponentInChildren<TreasureHuntTutorialMapController>(true);

    /// <summary>Presses on the flag, slides it over the slot, waits there, and lifts.</summary>
    public static void Drag(Finger finger, TreasureHuntFlag flag, TreasureHuntFlagSlot slot, Action<int> step)
    {
        // While a dropped flag flies into its slot the game takes no touches.
        for (int i = 0; i < 120 && ZunInputManager.Instance?.HeldKeys.Contains(TreasureHuntFlag.AttachInputKey) == true; i++) step(1);
        finger.Down(flag.Transform.Position);
        step(2);
        finger.SlideTo(slot.Transform.Position, 0.4f);
        step(10);
        finger.Up();
    }

    /// <summary>A finger on an empty part of the map, slid sideways by <paramref name="dx"/>.</summary>
    public static void DragMap(Finger finger, Vector3 from, float dx, Action<int> step)
    {
        finger.Down(from);
        step(2);
        finger.SlideTo(from + new Vector3(dx, 0f, 0f), 0.25f);
        step(2);
        finger.Up();
    }

    /// <summary>The right slot of each fork on the way to the right treasure, in walking order.</summary>
    public static List<TreasureHuntFlagSlot> RightSlots(TreasureHuntMap map)
        => map.FlagSlots.Where(static s => s.HuntCell!.CellData.IsCorrectCell).OrderBy(static s => s.HuntCell!.CellData.InstanceId).ToList();

    /// <summary>A slot of the first fork that leads away from the right treasure.</summary>
    public static TreasureHuntFlagSlot WrongSlot(TreasureHuntMap map)
    {
        var first = RightSlots(map)[0];
        return map.FlagSlots.First(s => s.HuntCell!.CellData.TeamId == first.HuntCell!.CellData.TeamId && !s.HuntCell.CellData.IsCorrectCell);
    }

    public static TreasureHuntFlag FreeFlag(TreasureHuntController level)
        => level.FlagDock!.Flags.First(f => f.Transform.Parent == f.ParentRoot && f.Collider2D!.Enabled);
}
