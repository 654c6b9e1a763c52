using BravikWorld.Engine;
using BravikWorld.Minigames.PanFlute;
using BravikWorld.Playables;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.PanFlute;

/// <summary>Plays the pan flute the way a child does: a finger presses on a worm, carries it along the row and lifts.</summary>
public static class PanFlutePlay
{
    public static OrderedItemHandler? Current => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<OrderedItemHandler>(true);

    public static Vector3 Centre(OrderedItem worm) => worm.HintPoint!.Position;

    /// <summary>
    /// Carries worm <paramref name="worm"/> to just left (or right) of where slot <paramref name="slot"/> stands while
    /// the row is spread, so that slot steps aside to the other side of the finger, and lifts it there.
    /// </summary>
    public static void CarryTo(Finger finger, OrderedItemHandler handler, int worm, int slot, Action<int> step, bool leftOf = true)
    {
        var item = handler.ItemSlotMap[worm].Key;
        var start = Centre(item);
        finger.Down(start);
        step(3);
        var row = handler.GetComponent<SlotPositioner>()!;
        var spread = row.Transform.TransformPoint(new Vector3(row.StretchedPositions[slot], 0f, 0f));
        finger.SlideTo(new Vector3(spread.X + (leftOf ? -0.3f : 0.3f), start.Y, start.Z), 0.25f);
        step(30);
        finger.Up();
    }

    /// <summary>Worm k belongs in slot k: puts worm 0, then 1, … in place, each from the right of its slot.</summary>
    public static int Solve(Finger finger, OrderedItemHandler handler, Func<Func<bool>, bool> stepUntil, Action<int> step)
    {
        int moves = 0;
        for (int k = 0; k < handler.ItemSlotMap.Count && !handler.IsEnding; k++)
        {
            if (handler.ItemSlotMap[k].Value == k) continue;
            // Every worm before k stands right, so worm k stands right of its slot and is carried leftwards.
            CarryTo(finger, handler, k, k, step);
            moves++;
            Assert.True(stepUntil(() => !handler.IsMoving));
            Assert.Equal(k, handler.ItemSlotMap[k].Value);
        }
        return moves;
    }
}
