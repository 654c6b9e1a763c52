using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.UI;

/// <summary>Scripted mouse gestures, one frame per step on the virtual clock.</summary>
internal sealed class PointerScript(TestEngine engine)
{
    public void Tap(Vector2 at)
    {
        InputSimulator.MoveMouse(at);
        engine.Step();
        InputSimulator.SetMouseButton(0, true);
        engine.Step();
        InputSimulator.SetMouseButton(0, false);
        engine.Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames, optionally releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames, bool release = true)
    {
        InputSimulator.MoveMouse(from);
        engine.Step();
        InputSimulator.SetMouseButton(0, true);
        engine.Step();
        for (int i = 1; i <= frames; i++)
        {
            InputSimulator.MoveMouse(Vector2.Lerp(from, to, i / (float)frames));
            engine.Step();
        }
        if (!release) return;
        InputSimulator.SetMouseButton(0, false);
        engine.Step();
    }
}
