using BravikWorld.Engine;
using BravikWorld.Minigames.Cookies;
using BravikWorld.Playables;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Cookies;

/// <summary>Plays the cookies game the way a child does: taps on the plates, a symbol dragged from the dock to the slot.</summary>
public static class CookiesPlay
{
    public static CookiesController? Current => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<CookiesController>(true);

    public static void Tap(Finger finger, Component target)
    {
        finger.Down(target.Transform.Position);
        finger.Up();
    }

    /// <summary>Presses on the symbol, slides it over the slot, waits there, and lifts.</summary>
    public static void Drag(Finger finger, CookiesSymbolItem item, SymbolArea slot, Action<int> step)
    {
        finger.Down(item.Transform.Position);
        step(2);
        finger.SlideTo(slot.Transform.Position, 0.4f);
        step(10);
        finger.Up();
    }

    public static CookiesSymbolItem Item(CookiesController level, CookiesSymbolType symbol)
        => level.SymbolDock!.Items.First(i => i.CookiesSymbolType == symbol);
}
