using BravikWorld.Engine;
using BravikWorld.Minigames.Tangram;
using BravikWorld.Playables;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Tangram;

/// <summary>Scripted tangram play: waits for a figure to fall apart, then drags each piece onto its own slot.</summary>
public static class TangramPlay
{
    public static TangramLevel? CurrentFigure() => MinigameController.Instance?.CurrentLevel?.GetComponent<TangramLevel>();

    /// <summary>True once every piece of the figure lies at home and the board stands still.</summary>
    public static bool HasFallenApart(TangramLevel figure)
        => figure.GetComponentsInChildren<TangramSlotLoader>().All(static s => s.Shape?.Element is { } e && e.Transform.LocalPosition.SqrMagnitude < 1e-6f);

    /// <summary>Waits for the next figure (not <paramref name="previous"/>) to lie apart and its board to stop sliding.</summary>
    public static TangramLevel WaitForFigure(Func<Func<bool>, double, bool> stepUntil, TangramLevel? previous)
    {
        TangramLevel? figure = null;
        Vector3 last = new(float.NaN, 0f, 0f);
        Assert.True(stepUntil(() =>
        {
            figure = CurrentFigure();
            if (figure == null || ReferenceEquals(figure, previous) || !HasFallenApart(figure)) return false;
            var here = figure.Transform.Position;
            bool still = Vector3.Distance(here, last) < 1e-5f;
            last = here;
            return still;
        }, 20), "no new figure");
        return figure!;
    }

    public static void Drag(Finger finger, TangramShape piece, Vector3 target)
    {
        finger.Down(piece.Transform.Position);
        finger.SlideTo(target);
        // The piece trails the finger a little: hold still until it has caught up.
        for (int i = 0; i < 30; i++) finger.SlideTo(target);
        finger.Up();
    }

    /// <summary>Drags every piece onto its own slot, in slot order, waiting for each to land.</summary>
    public static void PlaceAll(Finger finger, TangramLevel figure, Action<int>? afterEach = null, Func<Func<bool>, double, bool>? stepUntil = null)
    {
        var slots = figure.GetComponentsInChildren<TangramSlotLoader>();
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            Drag(finger, slot.Shape!, slot.Transform.Position);
            Assert.True(slot.HasReceiveShape, slot.Name + " refused its piece");
            if (stepUntil != null) Assert.True(stepUntil(() => Vector3.Distance(slot.Shape!.Transform.Position, slot.Transform.Position) < 1e-3f, 3), slot.Name + ": its piece did not land");
            afterEach?.Invoke(i);
        }
    }
}
