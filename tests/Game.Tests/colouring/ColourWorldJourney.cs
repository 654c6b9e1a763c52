using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

/// <summary>A test that walks into the colouring world from the menu with every animal area open, on an engine of its own.</summary>
public abstract class ColourWorldJourney : IDisposable
{
    protected readonly TestEngine _engine = new();

    protected ColourWorldJourney()
    {
        ColourWorldState.Reset();
        // Every released area has been presented before, so the world opens on its first island.
        Preferences.SetInt(ColorWorldUnlockAnimalManager.OpenAnimalsAreaKey, 99);
    }

    public void Dispose()
    {
        MenuSession.Close();
        StackStateMachine.DestroySingleton();
        // The colouring singletons save into this test's data folder, not the next test's.
        ColourWorldState.Reset();
        _engine.Dispose();
    }

    protected void Step(int frames) => _engine.StepSettled(frames);
}
