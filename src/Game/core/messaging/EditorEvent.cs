namespace BravikWorld.Core;

/// <summary>An event whose handlers scene data wires; raising it calls them in the order they were added.</summary>
public class EditorEvent
{
    private readonly List<Action> _handlers = new();

    public int HandlerCount => _handlers.Count;

    public void AddListener(Action handler) => _handlers.Add(handler);

    public void RemoveListener(Action handler) => _handlers.Remove(handler);

    public void Invoke()
    {
        HandlerSnapshot.InvokeAll(_handlers);
    }
}

/// <summary>An editor event with one argument.</summary>
public class EditorEvent<T>
{
    private readonly List<Action<T>> _handlers = new();

    public int HandlerCount => _handlers.Count;

    public void AddListener(Action<T> handler) => _handlers.Add(handler);

    public void RemoveListener(Action<T> handler) => _handlers.Remove(handler);

    public void Invoke(T arg)
    {
        HandlerSnapshot.InvokeAll(_handlers, arg);
    }
}
