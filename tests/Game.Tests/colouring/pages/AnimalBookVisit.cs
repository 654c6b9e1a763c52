using BravikWorld.Colouring;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

/// <summary>Opens the animal book from the map's book button, closing an animal card that opened by itself first.</summary>
public sealed class AnimalBookVisit
{
    private readonly Action<int> _step;

    public AnimalBookVisit(Action<int> step) => _step = step;

    public ColorWorldAnimalBookPage Open()
    {
        var ui = ColourWorldVisit.MapUI!;
        MenuSession.StepUntil(_step, () => ui.AnimalCard?.IsShowing == true, 2);
        if (ui.AnimalCard?.IsShowing == true) ColourWorldVisit.CloseCard(_step);
        MenuSession.Tap(_step, ui.AnimalBookButton!);
        Assert.True(MenuSession.StepUntil(_step, () => ui.AnimalBook?.IsShowing == true, 3), "the animal book did not open");
        _step(10);
        return ui.AnimalBook!;
    }
}
