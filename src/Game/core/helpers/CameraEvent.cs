using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>An event whose listeners take a camera, for wiring in scenes.</summary>
public sealed class CameraEvent
{
    private readonly List<Action<Camera>> _listeners = new();

    public void AddListener(Action<Camera> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<Camera> listener) => _listeners.Remove(listener);

    public void Invoke(Camera camera)
    {
        foreach (var listener in _listeners.ToArray()) listener(camera);
    }
}
