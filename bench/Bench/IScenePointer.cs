using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>The finger of a bench: the mouse for the UI, a touch for the world (screen pixels, origin bottom-left).</summary>
public interface IScenePointer
{
    void Mouse(Vector2 screen, bool down);

    /// <summary>A finger on the screen at <paramref name="screen"/>, or lifted when null.</summary>
    void Finger(Vector2? screen);

    /// <summary>A key held down or let go (the back key).</summary>
    void Key(KeyCode key, bool down)
    {
        if (down) InputSimulator.PressKey(key);
        else InputSimulator.ReleaseKey(key);
    }
}
