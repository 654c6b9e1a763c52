using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>The headless App's pointer: the simulated mouse and one simulated finger.</summary>
public sealed class HeadlessPointer : IScenePointer
{
    private const int FingerId = 4;

    public void Mouse(Vector2 screen, bool down)
    {
        InputSimulator.MoveMouse(screen);
        InputSimulator.SetMouseButton(0, down);
    }

    public void Finger(Vector2? screen)
    {
        if (screen is { } at) InputSimulator.SetTouch(FingerId, at);
        else InputSimulator.LiftTouch(FingerId);
    }
}
