/*
 * Wraps a typed UI event so that holders can subscribe to, leave or raise it without reaching the
 * inner event itself.
 */
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Raised with the object a take brought in.</summary>
public sealed class OnReceivedEvent
{
    private readonly UiEvent<GameObject> _event = new();

    public void AddListener(Action<GameObject> listener) => _event.AddListener(listener);

    public void RemoveListener(Action<GameObject> listener) => _event.RemoveListener(listener);

    public void Invoke(GameObject received) => _event.Invoke(received);
}
