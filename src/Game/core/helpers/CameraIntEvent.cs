using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>An event whose listeners take a camera and a number, for wiring in scenes.</summary>
public sealed class CameraIntEvent
{
    private readonly List<Action<Camera, int>> _listeners = new();

    public void AddListener(Action<Camera, int> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<Camera, int> listener) => _listeners.Remove(listener);

    public void Invoke(Camera camera, int value)
    {
        foreach (var listener in _listeners.ToArray()) listener(camera, value);
    }
}
