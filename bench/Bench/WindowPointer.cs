using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>
/// The window's pointer: the backend's simulated mouse, placed in window pixels (origin top-left). A finger on the
/// world is the held mouse, as on a desktop.
/// </summary>
public sealed class WindowPointer(RaylibBackend backend, int windowWidth) : IScenePointer
{
    public void Mouse(Vector2 screen, bool down) => backend.SimulatedPointer = (ToWindow(screen), down);

    public void Finger(Vector2? screen)
        => backend.SimulatedPointer = screen is { } at ? (ToWindow(at), true) : (backend.SimulatedPointer?.WindowPosition ?? Vector2.Zero, false);

    // The window reads its keys afresh each frame; the simulated ones are added to them.
    public void Key(KeyCode key, bool down)
    {
        if (down) backend.SimulatedKeys.Add(key);
        else backend.SimulatedKeys.Remove(key);
    }

    private Vector2 ToWindow(Vector2 screen)
    {
        float scale = windowWidth / (float)Screen.Width;
        return new Vector2(screen.X * scale, (Screen.Height - screen.Y) * scale);
    }
}
