namespace BravikWorld.Engine;

/// <summary>
/// A widget callback list. Listeners run oldest first over the list as it stood when the call began;
/// listeners added or removed during a call count from the next one.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();
    // The listeners as an array, made again only after they change, so a call makes no garbage.
    private Action[]? _snapshot;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        _listeners.Add(listener);
        _snapshot = null;
    }

    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener)) _snapshot = null;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _snapshot = null;
    }

    public void Invoke()
    {
        foreach (var listener in _snapshot ??= _listeners.ToArray()) listener();
    }
}
